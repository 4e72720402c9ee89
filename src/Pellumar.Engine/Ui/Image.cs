using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Which part of an image shows while it is partly filled.</summary>
public enum FillMode { FromLeft, FromRight, FromBottom, FromTop, Clockwise, Anticlockwise }

/// <summary>A sprite stretched over its node's rectangle and tinted. With no sprite and no material it is a plain box.</summary>
public class Image(Sprite? sprite = null) : Graphic, IMeasurable
{
    public Sprite? Sprite { get; set; } = sprite;
    public Material? Material { get; set; }

    /// <summary>Draws the sprite as large as fits in the middle of the rectangle, unstretched; with no sprite, nothing.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The round ones start at the top.</summary>
    public FillMode FillMode { get; set; }

    /// <summary>Kept within 0 to 1.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <summary>The part of the sprite to show, 0 to 1 from its bottom left.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public float PreferredWidth => Sprite?.Size.X ?? 0f;

    public float HeightFor(float width) => Sprite?.Size.Y ?? 0f;

    protected internal override void Draw(DrawContext context)
    {
        var tint = Faded(Color, context);
        var area = Node.Rect.Local;
        if (tint.A <= 0f || !(FillAmount > 0f) || area.Width <= 0f || area.Height <= 0f)
            return;
        if (PreserveAspect && Sprite is null && Material is null)
            return;
        if (PreserveAspect && Sprite is { Size: var size })
            area = Rect.Around(area.Centre, size * MathF.Min(area.Width / size.X, area.Height / size.Y));

        var canvas = context.Canvas;
        int saved = canvas.Save();
        context.EnterFlipped(Node);
        var box = Flip(area);
        if (FillAmount < 1f)
            ClipToFill(canvas, box);

        var part = Sprite?.UvRect ?? Sprite.WholeTexture;
        var shown = new Rect(part.X + UvRect.X * part.Width, part.Y + UvRect.Y * part.Height, UvRect.Width * part.Width, UvRect.Height * part.Height);
        var uv = SKRect.Create(shown.X, 1f - shown.Max.Y, shown.Width, shown.Height);
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / uv.Width, box.Height / uv.Height);
        canvas.Translate(-uv.Left, -uv.Top);

        // The uv square covers an area of 1 here; told so, the graphics card leaves out mipmaps that aren't needed.
        canvas.DrawRect(uv, context.Paint(Sprite?.Texture, Material, tint, context.IsAccelerated ? 1f : null));
        canvas.RestoreToCount(saved);
    }

    void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(box.MidX, box.MidY);
            float sweep = (FillMode == FillMode.Clockwise ? 360f : -360f) * MathF.Min(FillAmount, 0.9999f);
            builder.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90f, sweep, forceMoveTo: false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        float width = box.Width * FillAmount, height = box.Height * FillAmount;
        canvas.ClipRect(FillMode switch
        {
            FillMode.FromLeft => box with { Right = box.Left + width },
            FillMode.FromRight => box with { Left = box.Right - width },
            FillMode.FromBottom => box with { Top = box.Bottom - height },
            _ => box with { Bottom = box.Top + height },
        }, antialias: true);
    }
}
