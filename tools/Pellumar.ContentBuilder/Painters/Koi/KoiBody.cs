using Pellumar.Engine;
using static System.MathF;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>The shape of a koi and the light on it. Points are in hundredths of its length, from the nose backward.</summary>
public static class KoiBody
{
    const float Girth = 13f;
    const float Shoulders = 29f;

    public static float HalfWidth(float x)
    {
        if (x < Shoulders)
            return Girth * Pow(1f - Pow(1f - Max(x, 0.02f) / Shoulders, 2.1f), 0.5f);
        float back = Maths.InverseLerp(Shoulders, 100f, x);
        return Girth * float.Lerp(1f, 0.2f, 0.5f - 0.5f * Cos(PI * Pow(back, 0.94f)));
    }

    public static SkinPoint At(Vector2 point) => new(point.X / 100f, point.Y / HalfWidth(point.X), HalfWidth(point.X));

    /// <summary>The distance to the outline, negative inside.</summary>
    public static float Outline(Vector2 point)
    {
        float x = Max(point.X, 0.12f);
        float slope = (HalfWidth(x + 0.1f) - HalfWidth(x - 0.1f)) / 0.2f;
        return Max((Abs(point.Y) - HalfWidth(x)) / Sqrt(1f + slope * slope), -point.X);
    }

    /// <summary>The body melts into the tail fan instead of ending at a line.</summary>
    public static float Coverage(Vector2 point) => Cover(Outline(point), 0.3f) * Maths.SmoothStep(100.5f, 95f, point.X);

    /// <summary>Shade, gloss, and light from the water along the flanks.</summary>
    public static Color Light(Vector2 point)
    {
        var p = At(point);
        float depth = Maths.Clamp01(-Outline(point) / Max(p.HalfWidth, 7f * Maths.InverseLerp(20f, 0f, p.X)));
        float roundness = Sqrt(depth * (2f - depth));

        float gill = Oval(point.From(8f, 0f), 14.5f, 15f);
        float scaled = Maths.SmoothStep(0f, 5f, gill);
        var (centre, inside, clear) = Scales(p.Wrapped, 3.9f);
        float lip = Bell(inside - 0.45f, 0.6f);
        float tuck = Bell(clear, 0.55f);
        float glint = Noise.Hash((int)Round(centre.X * 2f), (int)Round(centre.Y * 2f));

        // The dorsal fin lies folded along the spine.
        float dorsal = Sin(PI * Maths.InverseLerp(36f, 72f, p.X));
        float ridge = dorsal * Bell(p.Y, 0.55f);
        float nostrils = Cover(Oval(new Vector2(p.X, Abs(p.Y)).From(5.2f, 2.9f, 0.5f), 0.8f, 0.45f), 0.35f);

        float shade = Pow(roundness, 1.7f) * 1.06f
            - scaled * (0.17f * tuck + 0.05f * glint)
            - 0.3f * Bell(gill, 0.5f) * Maths.SmoothStep(0.3f, 0.8f, Abs(p.Across))
            - 0.3f * dorsal * Bell(Abs(p.Y) - 1.1f, 0.6f)
            - 0.45f * nostrils;

        float spine = Bell(p.Across + 0.12f, 0.4f) * Maths.SmoothStep(100f, 45f, p.X);
        float gloss = scaled * (spine * (0.08f + lip * (0.1f + 0.17f * glint)) + 0.035f * lip)
            + (1f - scaled) * 0.24f * Bell(Oval(point.From(12f, -1.2f), 8f, 4f) + 4f, 3.8f)
            + 0.26f * ridge;
        return new Color(shade, gloss, 0.42f * Bell(Outline(point), 0.9f));
    }
}
