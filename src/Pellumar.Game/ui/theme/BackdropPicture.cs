using SkiaSharp;

namespace Pellumar.Game.Ui;

/// <summary>
/// The backdrop's water, kept in a picture of its own on the graphics card. The water drifts by a small fraction of a
/// pixel each frame, so each frame repaints only one band of the picture and shows the whole: the shader, which costs
/// far more than a plain copy, then runs over a quarter of the screen. While the backdrop moves on the screen, fades,
/// or has just come back into sight, it is drawn directly as any picture is, and its bands are painted anew.
/// The CPU raster draws it directly.
/// </summary>
sealed class BackdropPicture : Image
{
    const int Bands = 4;

    static readonly SKPaint CopyPaint = new();

    SKSurface? _surface;
    (SKMatrix Matrix, SKRectI Pixels)? _paintedFor;
    SKSizeI _size;
    int _bandsPainted;
    int _lastFrame = -1;

    protected override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var area = Node.Rect.Local;
        if (canvas.Context is not { } device || Color.A < 1f || context.Alpha < 1f || area.Width <= 0f || area.Height <= 0f)
        {
            base.Draw(context);
            return;
        }

        int saved = canvas.Save();
        context.EnterFlipped(Node);
        var box = Box;
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width, box.Height);
        var toScreen = canvas.TotalMatrix;
        canvas.RestoreToCount(saved);

        var onScreen = toScreen.MapRect(SKRect.Create(1f, 1f));
        var pixels = SKRectI.Intersect(SKRectI.Round(onScreen), canvas.DeviceClipBounds);
        if (pixels.IsEmpty || toScreen.SkewX != 0f || toScreen.SkewY != 0f || toScreen.Persp0 != 0f || toScreen.Persp1 != 0f)
        {
            Forget();
            base.Draw(context);
            return;
        }

        // Bands painted before a frame that left the backdrop out, or before it moved, are of another time or place.
        var key = (toScreen, pixels);
        bool isRepeat = Time.Frame == _lastFrame;
        bool isSteady = _paintedFor == key && (isRepeat || Time.Frame == _lastFrame + 1);
        (_paintedFor, _lastFrame) = (key, Time.Frame);
        if (!isSteady)
            _bandsPainted = 0;
        else if (!isRepeat)
        {
            // The paint picks its picture's size for the pixels that it covers, so it is made on the screen's matrix.
            canvas.Save();
            canvas.SetMatrix(toScreen);
            var paint = context.Paint(null, Material, Color, 1f);
            canvas.Restore();
            PaintBand(paint, device, toScreen, pixels);
        }

        if (_surface is null || _bandsPainted < Bands)
        {
            base.Draw(context);
            return;
        }

        canvas.Save();
        canvas.ResetMatrix();
        _surface.Draw(canvas, pixels.Left, pixels.Top, CopyPaint);
        canvas.Restore();
    }

    protected override void OnDisabled() => Forget();

    protected override void OnDestroyed() => Forget();

    void PaintBand(SKPaint paint, GRRecordingContext device, SKMatrix toScreen, SKRectI pixels)
    {
        var size = new SKSizeI(pixels.Width, pixels.Height);
        if (_surface is null || _size != size)
        {
            DropPicture();
            _surface = SKSurface.Create(device, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            (_size, _bandsPainted) = (size, 0);
            if (_surface is null)
                return;
        }

        int band = Time.Frame % Bands;
        var target = _surface.Canvas;
        target.Save();
        target.ClipRect(SKRect.Create(0f, (float)size.Height * band / Bands, size.Width, (float)size.Height / Bands + 1f));
        target.Clear(SKColors.Transparent);
        target.SetMatrix(toScreen.PostConcat(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top)));
        target.DrawRect(SKRect.Create(1f, 1f), paint);
        target.Restore();
        _bandsPainted = Math.Min(_bandsPainted + 1, Bands);
    }

    void Forget()
    {
        DropPicture();
        _paintedFor = null;
        _bandsPainted = 0;
    }

    void DropPicture()
    {
        _surface?.Dispose();
        _surface = null;
    }
}
