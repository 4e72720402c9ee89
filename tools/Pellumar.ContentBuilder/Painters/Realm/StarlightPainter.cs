/*
 * Draws white shapes whose alpha is a sum of soft falloffs, and one coloured strip for the edge.
 * Each light is a function of a point measured from the picture's middle, built from the shared
 * helpers for a glow, a round fade and a cross of rays. Sums may pass 1, since the strength is
 * clamped before it becomes alpha.
 */
using Pellumar.Engine;
using static System.MathF;

namespace Pellumar.ContentBuilder;

/// <summary>The white lights that stars, essences and comets are put together from, and the glow of the realm's edge.</summary>
sealed class StarlightPainter : Painter
{
    const string Bundle = "qj2_dragonrealm";
    /// <summary>
    /// Serves as the strip's height and as the scale of its shading, so Edge receives distances in
    /// the picture's own units.
    /// </summary>
    const float EdgeWidth = 1068f;

    /// <summary>
    /// Both axes run from -1 to 1 whatever the shape, so widths stretch with the picture. The
    /// meteor brightens from 0 at its left end through 0.25 in the middle, then is cut off between
    /// 0.95 and 1.
    /// </summary>
    public override IEnumerable<Asset> Assets() =>
    [
        Light("Bloom", 64f, 64f, p => (0.6f * Fall(p.Length(), 0.2f) + 0.4f * Fall(p.Length(), 0.5f)) * Inside(p)),
        Light("Ripple", 128f, 128f, p => Fall(p.Length() - 0.9f, 0.018f) * 0.8f + Fall(p.Length() - 0.84f, 0.1f) * 0.22f * Inside(p, 0.9f)),
        Light("Spark", 24f, 24f, p => (Fall(p.Length(), 0.15f) + 0.3f * Fall(p.Length(), 0.42f) + 0.7f * Cross(p, 0.07f, 1f)) * Inside(p)),
        Light("Flare", 128f, 128f, Flare),
        Light("Beam", 4f, 32f, p => (0.5f * Fall(p.Y, 0.16f) + 0.5f * Fall(p.Y, 0.5f)) * Inside(p with { X = 0f })),
        Light("Meteor", 96f, 4f, p => Fall(p.Y, 0.22f + 0.12f * p.X) * Pow(0.5f + 0.5f * p.X, 2f) * Maths.SmoothStep(1f, 0.95f, p.X)),
        Picture.Shaded(Bundle, "DragonPondBoundary", 4f, EdgeWidth, uv => Edge(uv.Y * EdgeWidth)) with { Density = 1f },
    ];

    /// <summary>The point runs from -1 to 1 across the picture.</summary>
    static Picture Light(string name, float width, float height, Func<Vector2, float> strength) =>
        Picture.Shaded(Bundle, name, width, height, uv => Color.White.WithAlpha(Maths.Clamp01(strength(uv * 2f - Vector2.One)))) with { Density = 3f };

    /// <summary>
    /// A bell curve: 1 at zero, 0.37 at one width. Squaring lets callers pass a signed distance, as
    /// the ripple does.
    /// </summary>
    static float Fall(float distance, float width) => Exp(-distance * distance / (width * width));

    /// <summary>
    /// The edges are reversed, so this is 1 up to the inner radius and 0 at radius 1, which hides
    /// the square border.
    /// </summary>
    static float Inside(Vector2 p, float from = 0.6f) => Maths.SmoothStep(1f, from, p.Length());

    static float Flare(Vector2 p)
    {
        // Rotates without changing lengths, so diagonals land on the axes: (0.5, 0.5) becomes
        // (0.71, 0). The second cross thus draws short diagonal rays.
        var turned = new Vector2(p.X + p.Y, p.X - p.Y) / Sqrt(2f);
        float core = 1.3f * Fall(p.Length(), 0.085f) + 0.35f * Fall(p.Length(), 0.22f);
        return core + 1.3f * Cross(p, 0.036f, 1f) + 0.8f * Cross(turned, 0.03f, 0.48f);
    }

    /// <summary>Four rays that taper to nothing.</summary>
    static float Cross(Vector2 p, float width, float length)
    {
        // The larger coordinate is the way along a ray, the smaller the distance from its axis.
        // Halfway out, a ray has half its strength and 0.4 of its width.
        float left = 1f - Max(Abs(p.X), Abs(p.Y)) / length;
        return left <= 0f ? 0f : Fall(Min(Abs(p.X), Abs(p.Y)), width * (0.2f + 0.8f * left * left)) * left;
    }

    /// <summary>A golden rim, a violet afterglow, and then the dark.</summary>
    static Color Edge(float beyond)
    {
        var night = Color.Lerp(Color.Hex(0x3d2a8c), Color.Hex(0x060418), 1f - Exp(-beyond / 230f));
        float rim = Fall(beyond - 26f, 30f);
        // Cover starts at 0, reaches 0.4 at 30 units and 0.82 at 420, so the strip begins without
        // a hard line.
        float cover = Maths.SmoothStep(0f, 30f, beyond) * (0.4f + 0.42f * Maths.SmoothStep(30f, 420f, beyond));
        return Color.Lerp(night, Color.Hex(0xffd9a0), 0.8f * rim).WithAlpha(cover);
    }
}
