namespace Pellumar.Engine;

/// <summary>A number drawn afresh each time from a range. Write <c>3</c> for a fixed one and <c>(2, 5)</c> for a range.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public static Between operator *(Between range, float factor) => new(range.Min * factor, range.Max * factor);

    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);
}
