namespace Pellumar.ContentBuilder;

/// <summary>Repeatable noise with features about one unit apart. With a period it tiles every that many units.</summary>
public static class Noise
{
    /// <summary>From 0 up to 1, unrelated from one whole point to the next.</summary>
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        uint bits = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u ^ (uint)(seed + 1) * 0xC2B2AE3Du;
        bits = (bits ^ bits >> 16) * 0x7FEB352Du;
        bits = (bits ^ bits >> 15) * 0x846CA68Bu;
        return ((bits ^ bits >> 16) >> 8) / 16777216f;
    }

    /// <summary>Rolling hills from about 0 to 1, around 0.5.</summary>
    public static float Smooth(Vector2 point, int seed = 0, int period = 0)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var inside = point - new Vector2(x, y);
        var ease = inside * inside * inside * (inside * (inside * 6f - new Vector2(15f)) + new Vector2(10f));
        float top = float.Lerp(Slope(0, 0), Slope(1, 0), ease.X);
        float bottom = float.Lerp(Slope(0, 1), Slope(1, 1), ease.X);
        return 0.5f + 0.9f * float.Lerp(top, bottom, ease.Y);

        float Slope(int right, int down) =>
            Vector2.Dot(Scatter(x + right, y + down, seed, period) * 2f - Vector2.One, inside - new Vector2(right, down));
    }

    /// <summary>Layers of <see cref="Smooth"/>, each twice as fine and half as strong.</summary>
    public static float Fractal(Vector2 point, int octaves = 4, int seed = 0, int period = 0)
    {
        var (sum, total) = (0f, 0f);
        for (int octave = 0; octave < octaves; octave++)
        {
            int scale = 1 << octave;
            sum += Smooth(point * scale, seed + 101 * octave, period * scale) / scale;
            total += 1f / scale;
        }
        return sum / total;
    }

    /// <summary>The point pushed about by up to roughly <paramref name="strength"/>, to bend whatever is sampled there.</summary>
    public static Vector2 Warp(Vector2 point, float strength, int seed = 0, int period = 0) =>
        point + 2f * strength * new Vector2(Smooth(point, seed + 17, period) - 0.5f, Smooth(point, seed + 43, period) - 0.5f);

    /// <summary>Distances to the two nearest of a field of scattered points, and a number from 0 to 1 that tells the cells apart.</summary>
    public static (float Nearest, float Second, float Id) Cells(Vector2 point, int seed = 0, int period = 0)
    {
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (nearest, second, id) = (9f, 9f, 0f);
        for (int row = y - 1; row <= y + 1; row++)
        {
            for (int column = x - 1; column <= x + 1; column++)
            {
                var offset = Scatter(column, row, seed, period);
                float distance = Vector2.Distance(point, new Vector2(column, row) + offset);
                if (distance < nearest)
                    (nearest, second, id) = (distance, nearest, offset.X * 97f % 1f);
                else
                    second = MathF.Min(second, distance);
            }
        }
        return (nearest, second, id);
    }

    static Vector2 Scatter(int x, int y, int seed, int period)
    {
        if (period > 0)
            (x, y) = ((x % period + period) % period, (y % period + period) % period);
        return new Vector2(Hash(x, y, seed), Hash(x, y, seed + 7919));
    }
}
