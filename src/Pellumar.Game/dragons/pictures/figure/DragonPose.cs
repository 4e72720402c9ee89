namespace Pellumar.Game.Dragons;

/// <summary>A way of lying in the air, kept as the heading of each link of the spine, so that one pose uncoils into another.</summary>
public sealed class DragonPose
{
    public const int Links = 75;
    public const int Rearing = 0;
    public const int Coiled = 2;
    public const int Climbing = 4;

    // The spines run from the back of the skull to the tail's tuft, with y up. Only their shape counts, not their size.
    public static readonly DragonPose[] All =
    [
        new(-8f,
        [
            new(92, 88), new(44, 88), new(16, 50), new(40, 4), new(80, -36), new(72, -96), new(10, -112),
            new(-34, -72), new(-44, -14), new(-76, 24), new(-122, 16), new(-136, -28), new(-128, -66), new(-140, -100),
        ]),
        new(-14f,
        [
            new(120, 20), new(80, 44), new(36, 30), new(20, -20), new(-6, -66), new(-60, -70), new(-86, -20),
            new(-76, 36), new(-90, 86), new(-136, 96), new(-166, 60), new(-168, 10),
        ]),
        new(-4f,
        [
            new(40, 50), new(0, 46), new(-16, 10), new(14, -22), new(44, -58), new(24, -106), new(-40, -120),
            new(-104, -90), new(-134, -24), new(-122, 46), new(-96, 96), new(-70, 140),
        ]),
        new(-20f,
        [
            new(96, 30), new(62, 62), new(14, 70), new(-18, 36), new(-12, -10), new(-8, -58), new(-44, -94),
            new(-98, -88), new(-118, -40), new(-106, 12), new(-118, 58), new(-156, 76),
        ]),
        new(20f,
        [
            new(80, 110), new(40, 92), new(28, 50), new(52, 6), new(48, -46), new(0, -66), new(-44, -36),
            new(-92, -22), new(-128, -56), new(-114, -104), new(-64, -124), new(-10, -124), new(30, -136),
        ]),
    ];

    public DragonPose()
    {
    }

    DragonPose(float headDegrees, Vector2[] spine)
    {
        HeadTilt = float.DegreesToRadians(headDegrees);

        // Cutting the corners again and again leaves a curve with no kinks.
        for (int round = 0; round < 5; round++)
            spine = [spine[0], .. spine.Zip(spine.Skip(1), Quarters).SelectMany(points => points), spine[^1]];

        Vector2[] steps = [.. spine.Skip(1).Zip(spine, (to, from) => to - from)];
        float link = steps.Sum(step => step.Length()) / Links;
        float walked = 0f;
        float heading = MathF.PI;
        int next = 0;
        foreach (var step in steps)
        {
            heading += MathF.IEEERemainder(MathF.Atan2(step.Y, step.X) - heading, MathF.Tau);
            walked += step.Length();
            while (next < Links && (next + 0.5f) * link <= walked)
                Headings[next++] = heading;
        }

        for (int round = 0; round < 6; round++)
        {
            for (int i = 1; i < Links - 1; i++)
                Headings[i] = (Headings[i - 1] + 2f * Headings[i] + Headings[i + 1]) / 4f;
        }
    }

    /// <summary>Radians, toward the tail.</summary>
    public float[] Headings { get; } = new float[Links];

    public float HeadTilt { get; private set; }

    public void Blend(DragonPose from, DragonPose to, float amount)
    {
        HeadTilt = float.Lerp(from.HeadTilt, to.HeadTilt, amount);
        for (int i = 0; i < Links; i++)
            Headings[i] = float.Lerp(from.Headings[i], to.Headings[i], amount);
    }

    static Vector2[] Quarters(Vector2 from, Vector2 to) => [Vector2.Lerp(from, to, 0.25f), Vector2.Lerp(from, to, 0.75f)];
}
