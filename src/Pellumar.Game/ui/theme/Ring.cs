/*
 * Strokes an arc whose sweep follows Fill: 0.25 covers 90 degrees, and 1 or more closes the
 * circle.
 */
using SkiaSharp;

namespace Pellumar.Game.Ui;

/// <summary>An arc just inside its rectangle, clockwise from the top.</summary>
public sealed class Ring(float thickness) : Graphic
{
    static readonly SKPaint Paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    public float Fill { get; set; } = 1f;

    protected override void Draw(DrawContext context)
    {
        if (Fill <= 0f)
            return;

        var box = Box;
        // A stroke spreads half its thickness to either side of its path, so the path moves in by
        // that much.
        box.Inflate(-thickness / 2f, -thickness / 2f);
        Paint.StrokeWidth = thickness;
        Paint.Color = Faded(Color, context).ToSkia();
        context.EnterFlipped(Node);
        context.Canvas.DrawArc(box, -90f, 360f * Maths.Clamp01(Fill), false, Paint);
    }
}
