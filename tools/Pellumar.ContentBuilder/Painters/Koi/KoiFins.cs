using Pellumar.Engine;
using static System.MathF;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>Fins as their shader reads them: red for the rays, green from root to edge, blue for the blush of the pattern's colour.</summary>
public static class KoiFins
{
    static readonly Color None = new(0f, 1f, 0f, 0f);

    /// <summary>Root at the origin, pointing along x. Its long, stiff edge is on the side of negative y.</summary>
    public static Color Pectoral(Vector2 point) => Fan(point, 31f, spread: 0.62f, lean: -0.3f, curl: 0.3f, rays: 11, density: 1.4f, blush: 0.65f);

    /// <summary>The upper lobe of the tail, which rolls from side to side over the fan.</summary>
    public static Color TailLobe(Vector2 point) => Fan(point, 35f, spread: 0.42f, lean: 0.25f, curl: 0.4f, rays: 8, density: 0.62f, blush: 0.5f);

    /// <summary>The tail fan, the small fins and the barbels, in the body's own measure.</summary>
    public static Color Veil(Vector2 point)
    {
        var half = point with { Y = Abs(point.Y) };
        if (point.X < 20f)
        {
            float along = Maths.InverseLerp(5.5f, 13f, half.Y);
            float barbel = Abs(half.X - 3f + 3.6f * Sin(along * 2.6f) - 4.5f * along * along) * 0.7f - 0.42f * (1f - 0.7f * along);
            return new Color(1f, 0.8f, 0f, 0.9f * Cover(barbel, 0.22f) * Maths.SmoothStep(13f, 10.5f, half.Y));
        }

        return point.X < 84f
            ? Fan(half.From(51f, 7.6f, 0.82f), 17f, spread: 0.52f, lean: 0.3f, curl: -0.3f, rays: 7, density: 0.9f, blush: 0.3f)
            : Over(Lobe(point with { Y = -point.Y }), Lobe(point));

        static Color Lobe(Vector2 point) =>
            Fan(point.From(91f, -0.6f, 0.17f), 47f, spread: 0.34f, lean: 0.42f, curl: 0.14f, rays: 9, density: 0.88f, blush: 0.55f);
    }

    /// <param name="spread">Half its angle, in radians.</param>
    /// <param name="lean">Where it is longest, from -1 at one edge to 1 at the other.</param>
    /// <param name="curl">How far its rays have turned by their ends.</param>
    static Color Fan(Vector2 point, float length, float spread, float lean, float curl, int rays, float density, float blush)
    {
        float radius = point.Length();
        float side = (Atan2(point.Y, point.X) - curl * radius / length) / spread;
        if (Abs(side) >= 1f)
            return None;

        float fromLongest = (side - lean) / (side > lean ? 1f - lean : 1f + lean);
        float ray = Cos(side * rays * PI);
        float reach = length * Pow(1f - Pow(Abs(fromLongest), 2.3f), 0.3f) * (0.994f + 0.006f * ray);
        float outward = Maths.Clamp01(radius / reach);
        float inside = Min((reach - radius) * (1f - 0.8f * Pow(fromLongest, 4f)), (1f - Abs(side)) * spread * radius);

        float rib = Pow(0.5f + 0.5f * ray, 2f) * Maths.SmoothStep(0.15f, 0.5f, radius / length);
        float opacity = float.Lerp(1f, 0.42f, Maths.SmoothStep(0.2f, 0.95f, radius / length)) + 0.17f * rib + 0.2f * Bell(inside, 0.9f);
        float colour = blush * Maths.SmoothStep(0.62f + 0.14f * rib, 0.2f, radius / length);
        return new Color(rib, outward * radius / length, colour, Maths.Clamp01(opacity * density) * Cover(0.3f - inside, 0.3f));
    }

    static Color Over(Color under, Color over)
    {
        float alpha = over.A + under.A * (1f - over.A);
        return alpha > 0f ? Color.Lerp(under, over, over.A / alpha).WithAlpha(alpha) : None;
    }
}
