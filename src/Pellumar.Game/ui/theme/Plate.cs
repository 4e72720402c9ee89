using SkiaSharp;

namespace Pellumar.Game.Ui;

/// <summary>The rounded surface of every panel, button and gauge. Its colour tints the style's gradient.</summary>
public sealed class Plate(PlateStyle style) : Graphic
{
    static readonly SKPaint FillPaint = new() { IsAntialias = true };
    static readonly SKPaint RimPaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    SKShader? _gradient;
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
        float radius = MathF.Min(Style.Radius, MathF.Min(box.Width, box.Height) / 2f);
        context.EnterFlipped(Node);
        var cast = box;
        cast.Offset(0f, Style.Shadow * 0.4f);

        var (top, bottom) = (Shaded(Style.Top), Shaded(Style.Bottom));
        if (Style.Shadow > 0f)
            PlateShadow.Draw(canvas, cast, radius, Style.Shadow, alpha, covered: alpha >= 1f && top.A >= 1f && bottom.A >= 1f);

        if (top.A > 0f || bottom.A > 0f)
        {
            FillPaint.Shader = top == bottom ? null : Gradient(top, bottom, box);
            FillPaint.Color = top.WithAlpha(top == bottom ? top.A * alpha : alpha).ToSkia();
            canvas.DrawRoundRect(box, radius, radius, FillPaint);
        }

        if (Style.Rim.A > 0f)
        {
            float inset = Style.RimWidth / 2f;
            box.Inflate(-inset, -inset);
            RimPaint.StrokeWidth = Style.RimWidth;
            RimPaint.Color = Style.Rim.WithAlpha(Maths.Clamp01(Style.Rim.A + 2f * MathF.Max(Shade, 0f)) * alpha).ToSkia();
            canvas.DrawRoundRect(box, radius - inset, radius - inset, RimPaint);
        }
    }

    protected override void OnDestroyed() => _gradient?.Dispose();

    Color Shaded(Color stop) => Color.Lerp(stop * Color, Shade > 0f ? Color.White : Color.Black, MathF.Abs(Shade)).WithAlpha(stop.A);

    SKShader Gradient(Color top, Color bottom, SKRect box)
    {
        if (_gradient is not null && _gradientKey == (top, bottom, box))
            return _gradient;

        _gradient?.Dispose();
        _gradientKey = (top, bottom, box);
        var end = Style.Sideways ? new SKPoint(box.Right, box.Top) : new SKPoint(box.Left, box.Bottom);
        return _gradient = SKShader.CreateLinearGradient(box.Location, end, [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
    }
}
