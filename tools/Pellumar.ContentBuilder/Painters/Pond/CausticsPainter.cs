using Pellumar.Engine;

namespace Pellumar.ContentBuilder;

/// <summary>The nets of light on the pond, found by letting sunlight fall through a tile of ripples and counting where it lands.</summary>
sealed class CausticsPainter : Painter
{
    const int Side = 1024;
    const int RaysPerSide = 3;
    const int Waves = 56;

    public override IEnumerable<Asset> Assets()
    {
        var wide = new Lazy<float[]>(() => Gather(ripplesPerTile: 11f, depth: 1.25f, new Dice(1)));
        var fine = new Lazy<float[]>(() => Gather(ripplesPerTile: 18f, depth: 1.2f, new Dice(2)));
        yield return Picture.Shaded("qjpond", "PondCaustics", Side, Side, uv =>
        {
            int pixel = Index((int)(uv.X * Side), (int)(uv.Y * Side));
            return new Color(Glare(wide.Value[pixel]), Glare(fine.Value[pixel]), Maths.SmoothStep(0.1f, 0.9f, Noise.Fractal(uv * 4, 2, 3, 4)));
        }) with
        { Repeats = true, Density = 1 };
    }

    // Plain daylight is 1.
    static float Glare(float light) => 1f - MathF.Exp(-0.2f * MathF.Pow(MathF.Max(0f, light - 0.45f), 1.25f));

    static int Index(int x, int y) => (y & Side - 1) * Side + (x & Side - 1);

    /// <param name="depth">At 1 a typical ripple brings its light to a line just at the floor.</param>
    static float[] Gather(float ripplesPerTile, float depth, Dice dice)
    {
        var bends = Bends(ripplesPerTile, depth, dice);
        float[] light = new float[Side * Side];
        for (int ray = 0; ray < light.Length * RaysPerSide * RaysPerSide; ray++)
        {
            var start = new Vector2(ray % (Side * RaysPerSide), ray / (Side * RaysPerSide)) / RaysPerSide;
            var end = start;
            for (int corner = 0; corner < 4; corner++)
                end += bends[Corner(start, corner, out float share)] * share;
            for (int corner = 0; corner < 4; corner++)
                light[Corner(end, corner, out float share)] += share / (RaysPerSide * RaysPerSide);
        }

        var sharp = Blur(light, 1);
        var glow = Blur(Blur(sharp, 4), 4);
        return [.. sharp.Zip(glow, (line, haze) => 0.72f * line + 0.28f * haze)];
    }

    /// <summary>How far the light is thrown aside at each pixel. Only waves that fit the tile a whole number of times are used.</summary>
    static Vector2[] Bends(float ripplesPerTile, float depth, Dice dice)
    {
        var waves = Enumerable.Range(0, Waves)
            .Select(i => (Way: Vector2.Round(Brush.Toward(i * 2.4f) * ripplesPerTile * dice.Range(0.55f, 1.4f)) * MathF.Tau / Side, Phase: dice.Angle()))
            .ToArray();
        var bends = new Vector2[Side * Side];
        Parallel.For(0, bends.Length, pixel =>
        {
            foreach (var (way, phase) in waves)
                bends[pixel] += way / way.LengthSquared() * MathF.Sin(Vector2.Dot(way, new Vector2(pixel % Side, pixel / Side)) + phase);
            bends[pixel] *= depth * MathF.Sqrt(2f / Waves);
        });
        return bends;
    }

    /// <summary>One of the four pixels round a point, and its share of that point.</summary>
    static int Corner(Vector2 point, int corner, out float share)
    {
        var (x, y) = ((int)MathF.Floor(point.X) + corner % 2, (int)MathF.Floor(point.Y) + corner / 2);
        share = (1f - MathF.Abs(point.X - x)) * (1f - MathF.Abs(point.Y - y));
        return Index(x, y);
    }

    static float[] Blur(float[] values, int reach) => Smear(Smear(values, reach, 1, 0), reach, 0, 1);

    static float[] Smear(float[] values, int reach, int right, int down)
    {
        float[] smeared = new float[values.Length];
        for (int pixel = 0; pixel < values.Length; pixel++)
        {
            for (int step = -reach; step <= reach; step++)
                smeared[pixel] += values[Index(pixel % Side + step * right, pixel / Side + step * down)] / (2 * reach + 1);
        }
        return smeared;
    }
}
