using SkiaSharp;

namespace Pellumar.Engine;

public sealed partial class Stage
{
    readonly DrawContext _drawContext = new();

    /// <summary>Draws the cameras' worlds, then the canvases, into an area of the target given in pixels.</summary>
    public void Draw(SKCanvas canvas, SKRect area)
    {
        Texture.BeginDrawing(Clock.Unscaled);
        int saved = canvas.Save();
        canvas.ClipRect(area);
        _drawContext.Canvas = canvas;
        DrawCameras(_drawContext, area);

        // The interface ignores the cameras: the world's origin is always the middle of the stage.
        _drawContext.View = new Matrix3x2(area.Width / Width, 0f, 0f, -area.Height / Height, area.MidX, area.MidY);
        DrawCanvases(_drawContext);
        canvas.RestoreToCount(saved);
    }

    partial void DrawCameras(DrawContext context, SKRect area);

    partial void DrawCanvases(DrawContext context);
}
