/*
 * Draws the tail, whisker and foot of the dragon, with their joint at the origin and reaching
 * along +x. Paint moves the brush to the joint of a sheet part, limits it to the area of that part
 * and runs the painter it is given. Within a painter the order of calls is the order of layers, so
 * later strokes cover earlier ones. FineScales is for use after a shape is painted, since it only
 * darkens.
 */
using Pellumar.Engine;
using Pellumar.Game.Dragons;
using static Pellumar.ContentBuilder.DragonBrush;
using static Pellumar.ContentBuilder.Stuff;

namespace Pellumar.ContentBuilder;

/// <summary>What the dragon has in common from the side and from above.</summary>
static class DragonParts
{
    public static Color Ink => Hide.Lit(0.06f);

    public static void Paint(this DragonBrush brush, DragonPart part, Action<DragonBrush> paint) => brush.At(part.Joint, () =>
    {
        // The clip is set after the move to the joint, so Area is measured from the joint, not
        // from the corner of the sheet.
        brush.Canvas.ClipRect(SkiaSharp.SKRect.Create(part.Area.X, part.Area.Y, part.Area.Width, part.Area.Height));
        paint(brush);
    });

    public static void Tail(DragonBrush brush)
    {
        // Three of the six numbers change sign with the side, which gives mirrored pairs. The
        // uneven middle locks then go on top.
        foreach (float side in (float[])[-1f, 1f])
        {
            brush.Lock(Flick(-12f, 0f, 20f * side, 74f, 18f * side, 110f * side), 13f, 0.56f);
            brush.Lock(Flick(-6f, 0f, 9f * side, 106f, 16f * side, 70f * side), 16f, 0.62f);
        }
        brush.Lock(Flick(-4f, 0f, 3f, 112f, 9f, 30f), 18f, 0.66f);
        brush.Lock(Flick(-6f, 0f, -1f, 126f, -11f, -20f), 17f);
        brush.Lock(Flick(-14f, 0f, 5f, 76f, 14f, 60f), 12f, 0.74f);
        brush.Lock(Flick(-14f, 0f, -4f, 62f, -14f, -60f), 11f, 0.76f);
    }

    public static void Whisker(DragonBrush brush)
    {
        var shape = Taper("M 1 0 L 150 0", 3f, 0.5f);
        // The darker outline comes first, so that the fill hides the part of it that lies inside
        // the shape.
        brush.Fill(shape, Gold.Lit(0.36f, 0.8f), outline: 0.8f);
        brush.Fill(shape, Gold.Lit(0.9f));
    }

    /// <summary>A foot at the origin that reaches along +x: four toes, each with its talon.</summary>
    public static void Foot(DragonBrush brush)
    {
        (float Angle, float Size, float Hook)[] toes = [(112f, 0.72f, -1f), (-48f, 0.9f, 1f), (-6f, 1f, 1f), (38f, 0.92f, 1f)];
        foreach (var (angle, size, hook) in toes)
        {
            brush.At(Vector2.Zero, degrees: angle, scale: size, paint: () =>
            {
                // A hook of -1 mirrors the toe, so its talon ends at (32, -9) instead of (32, 9).
                brush.Canvas.Scale(1f, hook);
                // The talon goes before the toe, whose end at (19, -1) then covers the talon's
                // root.
                brush.Form(Taper("M 19 -1 Q 29 -1 32 9", 5.6f), Gold, 1.6f, 0.9f);
                brush.Form(Taper("M 2 0 Q 11 -4.5 19 -1", 9f, 6.8f), Hide, 2.6f);
                brush.Line("M 10 -6 Q 11.5 -3 10 0", 0.8f, Hide.Lit(0.3f));
                brush.Line("M 15 -5.6 Q 16 -2.5 14.4 0.4", 0.8f, Hide.Lit(0.3f));
            });
        }
        // Covers the origin, where the four toes meet.
        brush.Dab(0f, 0f, 7f, 6.5f, Hide.Lit(0.68f), 1.2f);
    }

    /// <summary>Small scales over a limb or a cheek, as darker lines on what is there.</summary>
    public static void FineScales(DragonBrush brush, SkiaSharp.SKPath over, float degrees, float width, Func<Vector2, float>? strength = null)
    {
        var bounds = over.Bounds;
        brush.Canvas.Save();
        brush.Canvas.ClipPath(over, antialias: true);
        // Shade works on the whole bounding box; the clip keeps the lines within the shape.
        brush.Shade(new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height), point =>
        {
            var (_, _, clear) = Outlines.Scales(point.From(0f, 0f, float.DegreesToRadians(degrees)), width);
            // Darkest where a covering scale ends: the alpha is 0.3 at a clearance of 0 and about
            // 0.15 at 0.45.
            return Color.Black.WithAlpha((0.22f * Outlines.Bell(clear, 0.45f) + 0.08f * Outlines.Bell(clear, 1.5f))
                * (strength?.Invoke(point) ?? 1f));
        });
        brush.Canvas.Restore();
    }
}
