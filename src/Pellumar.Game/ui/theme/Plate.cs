/*
 * Draws a rounded box in up to three layers: shadow, fill and rim. Draw works out the frame's
 * colours, radius and alpha into fields, then either hands Paint to a picture cache or calls it
 * directly. Paint reads those fields, so Draw must set them first. The two SKPaint objects are
 * static and shared between plates, so Paint sets what varies on them before each use.
 */
using SkiaSharp;

namespace Pellumar.Game.Ui;

/// <summary>The rounded surface of every panel, button and gauge. Its colour tints the style's gradient.</summary>
public sealed class Plate(PlateStyle style) : Graphic
{
    static readonly SKPaint FillPaint = new() { IsAntialias = true };
    static readonly SKPaint RimPaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    SKShader? _gradient;
    Action<SKCanvas>? _paint;
    /// <summary>
    /// Read by the _paint delegate, which is made once and kept, so it can't hold one frame's box
    /// itself.
    /// </summary>
    SKRect _box;
    Color _top, _bottom;
    float _radius, _alpha;
    (Color Top, Color Bottom, SKRect Box) _gradientKey;

    public PlateStyle Style { get; set; } = style;

    /// <summary>The share of the width that is drawn, from the left.</summary>
    public float Fill { get; set; } = 1f;

    /// <summary>Lightens toward 1 and darkens toward -1.</summary>
    public float Shade { get; set; }

    public override Rect LocalBounds => base.LocalBounds.Inflate(Style.Shadow * 1.5f);

    protected override void Draw(DrawContext context)
    {
        var box = Box;
        box.Right = box.Left + box.Width * Maths.Clamp01(Fill);
        float alpha = Faded(Color, context).A;
        if (box.Width <= 0f || alpha <= 0f)
            return;

        var canvas = context.Canvas;
        // A corner takes at most half the shorter side: a style radius of 1000 on a box of 200 by
        // 52 becomes 26, a pill.
        float radius = MathF.Min(Style.Radius, MathF.Min(box.Width, box.Height) / 2f);
        context.EnterFlipped(Node);
        (_top, _bottom, _radius, _alpha) = (Shaded(Style.Top), Shaded(Style.Bottom), radius, alpha);
        // Look carries no overall alpha, so a fading plate is painted directly rather than sharing
        // an opaque picture.
        if (alpha >= 1f && !IsFlat)
        {
            // The shadow reaches three of its blur's widths past the plate, and drops a little below it.
            var look = new Look(_top, _bottom, RimColor(1f), Style.RimWidth, radius, Style.Shadow, Style.Sideways);
            // 1.9 is 1.5 for the blur plus 0.4 for the drop, in pixels: a shadow of 8 at scale 2
            // gives 31 + 2 = 33.
            int margin = (int)MathF.Ceiling(1.9f * Style.Shadow * canvas.TotalMatrix.ScaleX) + 2;
            _box = box;
            if (PictureCache<Look>.TryDraw(canvas, look, box, margin, _paint ??= target => Paint(target, _box)))
                return;
        }
        Paint(canvas, box);
    }

    /// <summary>One plain shape, which a copy would not save.</summary>
    bool IsFlat => Style.Shadow <= 0f && Style.Rim.A <= 0f && _top == _bottom;

    void Paint(SKCanvas canvas, SKRect box)
    {
        var cast = box;
        cast.Offset(0f, Style.Shadow * 0.4f);
        if (Style.Shadow > 0f)
            PlateShadow.Draw(canvas, cast, _radius, Style.Shadow, _alpha, covered: _alpha >= 1f && _top.A >= 1f && _bottom.A >= 1f);

        if (_top.A > 0f || _bottom.A > 0f)
        {
            FillPaint.Shader = _top == _bottom ? null : Gradient(_top, _bottom, box);
            // Gradient stops bring their own alpha, so the paint adds only the fade; a flat fill
            // has no shader and needs both multiplied here.
            FillPaint.Color = _top.WithAlpha(_top == _bottom ? _top.A * _alpha : _alpha).ToSkia();
            canvas.DrawRoundRect(box, _radius, _radius, FillPaint);
        }

        if (Style.Rim.A > 0f)
        {
            // A stroke straddles its path, so moving in by half its width keeps the rim inside the
            // box.
            float inset = Style.RimWidth / 2f;
            box.Inflate(-inset, -inset);
            RimPaint.StrokeWidth = Style.RimWidth;
            RimPaint.Color = RimColor(_alpha).ToSkia();
            canvas.DrawRoundRect(box, _radius - inset, _radius - inset, RimPaint);
        }
    }

    /// <summary>
    /// A positive Shade also strengthens the rim: 0.07 raises a rim alpha of 0.2 to 0.34.
    /// </summary>
    Color RimColor(float alpha) => Style.Rim.WithAlpha(Maths.Clamp01(Style.Rim.A + 2f * MathF.Max(Shade, 0f)) * alpha);

    protected override void OnDestroyed() => _gradient?.Dispose();

    /// <summary>
    /// The stop's alpha is put back last, so neither tint nor shade changes how see-through the
    /// fill is.
    /// </summary>
    Color Shaded(Color stop) => Color.Lerp(stop * Color, Shade > 0f ? Color.White : Color.Black, MathF.Abs(Shade)).WithAlpha(stop.A);

    SKShader Gradient(Color top, Color bottom, SKRect box)
    {
        // The shader's end points lie on the box, so a moved or resized box needs a new one just
        // as new colours do.
        if (_gradient is not null && _gradientKey == (top, bottom, box))
            return _gradient;

        _gradient?.Dispose();
        _gradientKey = (top, bottom, box);
        var end = Style.Sideways ? new SKPoint(box.Right, box.Top) : new SKPoint(box.Left, box.Bottom);
        return _gradient = SKShader.CreateLinearGradient(box.Location, end, [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
    }

    /// <summary>Everything but the size that decides how a plate looks.</summary>
    readonly record struct Look(Color Top, Color Bottom, Color Rim, float RimWidth, float Radius, float Shadow, bool Sideways);
}
