using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Pictures computed pixel by pixel. The point runs from (0, 0) at the top left to (1, 1).</summary>
public static class Raster
{
    /// <summary>A new bitmap, for use as one layer of a drawing.</summary>
    public static SKBitmap Shade(int width, int height, Func<Vector2, Color> shade)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Shade(bitmap, shade);
        return bitmap;
    }

    public static void Shade(SKBitmap bitmap, Func<Vector2, Color> shade)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = new SKColor[width * height];
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = shade(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)).ToSkia();
        });
        bitmap.Pixels = pixels;
    }
}
