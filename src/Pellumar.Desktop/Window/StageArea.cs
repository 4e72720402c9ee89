using SkiaSharp;

namespace Pellumar.Desktop;

/// <summary>Where the stage sits in a window: as large as fits, in the middle, on whole pixels.</summary>
/// <param name="Density">Pixels to each of the window's own points, in which the system reports the mouse.</param>
public readonly record struct StageArea(SKSizeI Window, float Density)
{
    public SKRect Pixels
    {
        get
        {
            float scale = MathF.Min(Window.Width / Stage.Width, Window.Height / Stage.Height);
            var size = new SKSize(MathF.Max(1, MathF.Round(Stage.Width * scale)), MathF.Max(1, MathF.Round(Stage.Height * scale)));
            return SKRect.Create(new SKPoint((int)(Window.Width - size.Width) / 2, (int)(Window.Height - size.Height) / 2), size);
        }
    }

    public bool FillsWindow => Pixels.Size == (SKSize)Window;

    /// <summary>From a window point to stage pixels, which count from the bottom left.</summary>
    public Vector2 ToStage(float x, float y)
    {
        var area = Pixels;
        return new Vector2((x * Density - area.Left) / area.Width * Stage.Width, (area.Bottom - y * Density) / area.Height * Stage.Height);
    }

    public Vector2 ToWindow(Vector2 stage)
    {
        var area = Pixels;
        return new Vector2(area.Left + stage.X / Stage.Width * area.Width, area.Bottom - stage.Y / Stage.Height * area.Height) / Density;
    }
}
