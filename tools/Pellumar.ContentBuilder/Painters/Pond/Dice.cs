namespace Pellumar.ContentBuilder;

/// <summary>A repeatable run of numbers, for scattering things over a picture.</summary>
public sealed class Dice(int seed)
{
    int _throws;

    public float Next() => Noise.Hash(_throws++, 0, seed);

    public float Range(float from, float to) => float.Lerp(from, to, Next());

    public float Angle() => Range(0f, MathF.Tau);

    public int Seed() => (int)Range(0f, 100000f);

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(Next() * items.Count)];

    /// <summary>A point between two distances from the origin.</summary>
    public Vector2 Around(float near, float far) => Brush.Toward(Angle()) * MathF.Sqrt(Range(near * near, far * far));
}
