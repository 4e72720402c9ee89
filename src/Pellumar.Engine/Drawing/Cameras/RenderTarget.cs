using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>An off-screen picture that a camera draws into, for materials to read.</summary>
/// <param name="scale">Its size as a share of the stage's size in pixels.</param>
public sealed class RenderTarget(float scale = 1f) : IDisposable
{
    SKSurface? _surface;
    (SKSizeI Size, GRRecordingContext? Device) _madeFor;

    /// <summary>The latest picture; clear until there is one.</summary>
    public Texture Texture { get; } = Texture.FromFunction("RenderTarget", 1, 1, _ => Color.Clear);

    /// <summary>Frees the picture. The target makes a new one if it is drawn into again.</summary>
    public void Dispose()
    {
        Texture.Replace(null);
        _surface?.Dispose();
        _surface = null;
    }

    /// <summary>Turns the context to this target, cleared, and returns the area to draw in.</summary>
    internal SKRect Begin(DrawContext context, SKRect stageArea)
    {
        var size = new SKSizeI(Math.Max(1, (int)(stageArea.Width * scale)), Math.Max(1, (int)(stageArea.Height * scale)));
        var device = context.Device;
        if (_surface is null || _madeFor != (size, device))
        {
            Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = device is null ? SKSurface.Create(info) : SKSurface.Create(device, true, info);
            _madeFor = (size, device);
        }

        // While the last snapshot lives, drawing would copy the surface first.
        Texture.Replace(null);
        context.Canvas = _surface.Canvas;
        context.Canvas.Clear();
        return SKRect.Create(size);
    }

    internal void End() => Texture.Replace(_surface!.Snapshot());
}
