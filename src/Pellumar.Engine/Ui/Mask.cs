/*
 * Limits what a node's children show to its rectangle, with optional round corners, soft edges and
 * a sprite's shape. Begin comes before the children are drawn and End after them, with the count
 * that Begin returned. A plain clip needs only canvas state; a sprite or softness sends the
 * children to a layer of their own, which End wears away before restoring merges it into the
 * canvas.
 */
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Clips its node's children, and presses on them, to the node's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>
    /// DstOut scales what is already drawn by 1 minus the brush's alpha, and DstIn by the alpha
    /// itself.
    /// </summary>
    static readonly SKPaint Eraser = new() { BlendMode = SKBlendMode.DstOut };
    static readonly SKPaint Keeper = new() { BlendMode = SKBlendMode.DstIn };

    // Opaque at x = 0 and clear at x = 1; each edge stretches it into place.
    static readonly SKShader Fade = SKShader.CreateLinearGradient(
        new SKPoint(0f, 0f), new SKPoint(1f, 0f), [SKColors.Black, SKColors.Transparent], SKShaderTileMode.Clamp);

    readonly SKRoundRect _rounded = new();

    public float CornerRadius { get; set; }

    /// <summary>How far in from the side edges (X) and from the top and bottom (Y) the children fade out.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Stretched over the rectangle; the children show where it is opaque.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Both Begin and End read this, so Sprite and Softness must hold still between them: End would
    /// otherwise erase with no layer open.
    /// </summary>
    bool NeedsLayer => Sprite is not null || Softness != Vector2.Zero;

    protected internal override void OnAttached() => _ = Node.Rect;

    internal int Begin(DrawContext context)
    {
        var canvas = context.Canvas;
        var box = Graphic.Flip(Node.Rect.Local);
        int saved = canvas.Save();
        context.EnterFlipped(Node);
        if (CornerRadius > 0f)
        {
            _rounded.SetRect(box, CornerRadius, CornerRadius);
            canvas.ClipRoundRect(_rounded, antialias: true);
        }
        else
            canvas.ClipRect(box);

        // The blend modes used in End change whatever lies under them, so without a layer they
        // would also eat into what was drawn before the children.
        if (NeedsLayer)
            canvas.SaveLayer(box, null);
        return saved;
    }

    internal void End(DrawContext context, int saved)
    {
        if (NeedsLayer)
        {
            var box = Graphic.Flip(Node.Rect.Local);
            context.EnterFlipped(Node);
            if (Sprite is { StoredUvs: var uvs } && Sprite.Texture.ImageOn(context.Device, mipmapped: false) is { } image)
            {
                var part = SKRect.Create(uvs.X * image.Width, uvs.Y * image.Height, uvs.Width * image.Width, uvs.Height * image.Height);
                context.Canvas.DrawImage(image, part, box, new SKSamplingOptions(SKFilterMode.Linear), Keeper);
            }
            FadeEdge(context.Canvas, new SKPoint(box.Left, box.MidY), 0f, Softness.X, box.Height);
            FadeEdge(context.Canvas, new SKPoint(box.MidX, box.Top), 90f, Softness.Y, box.Width);
            FadeEdge(context.Canvas, new SKPoint(box.Right, box.MidY), 180f, Softness.X, box.Height);
            FadeEdge(context.Canvas, new SKPoint(box.MidX, box.Bottom), 270f, Softness.Y, box.Width);
        }
        context.Canvas.RestoreToCount(saved);
    }

    static void FadeEdge(SKCanvas canvas, SKPoint middle, float degrees, float depth, float length)
    {
        if (depth <= 0f)
            return;
        canvas.Save();
        canvas.Translate(middle);
        canvas.RotateDegrees(degrees);
        // After this, x = 0 is on the edge and x = 1 is depth inside it. With a depth of 20,
        // children are gone at the edge, half there at 10 and whole from 20 on.
        canvas.Scale(depth, length);
        Eraser.Shader = Fade;
        canvas.DrawRect(-1f, -1f, 2f, 2f, Eraser);
        canvas.Restore();
    }
}
