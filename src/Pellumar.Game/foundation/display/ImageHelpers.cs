/*
 * Composes new textures from existing ones, leaving the sources as they are. AlphaBlend lets Skia
 * draw two layers, while BasedColouredAlphaBlend computes each pixel itself from the colours that
 * PixelsOf reads. Both check sizes first and name the result after the upper texture.
 */
using SkiaSharp;

namespace Pellumar.Game.Foundation;

public static class ImageHelpers
{
    /// <summary>A new texture with the top one laid over the bottom one.</summary>
    public static Texture AlphaBlend(Texture inBottom, Texture inTop)
    {
        RequireSameSize(inBottom, inTop, nameof(AlphaBlend));
        using var surface = SKSurface.Create(InfoOf(inTop));
        surface.Canvas.DrawImage(inBottom.Image, 0f, 0f, SKSamplingOptions.Default);
        // Drawn second so that it covers the bottom texture; swapping the two calls would reverse
        // the layers.
        surface.Canvas.DrawImage(inTop.Image, 0f, 0f, SKSamplingOptions.Default);
        return new Texture(inTop.Name, surface.Snapshot());
    }

    /// <summary>A new texture: the spots in their colour on the base colour, under the overlay, cut out by the mask's red.</summary>
    public static Texture BasedColouredAlphaBlend(Color inBaseColour, Color inSpotColour, Texture inSpots, Texture inOverlay, Texture inMask)
    {
        RequireSameSize(inSpots, inOverlay, nameof(BasedColouredAlphaBlend));
        var pixels = new SKColor[inOverlay.Width * inOverlay.Height];
        int index = 0;
        // The three textures are walked in step, pixel by pixel. With spot alpha 1, overlay alpha
        // 0 and mask red 0.5, the result is the spot colour at half opacity.
        foreach (var (spot, overlay, mask) in PixelsOf(inSpots).Zip(PixelsOf(inOverlay), PixelsOf(inMask)))
            pixels[index++] = Color.Lerp(Color.Lerp(inBaseColour, inSpotColour, spot.A), overlay, overlay.A).WithAlpha(mask.R).ToSkia();

        using var bitmap = new SKBitmap(InfoOf(inOverlay)) { Pixels = pixels };
        return new Texture(inOverlay.Name, SKImage.FromBitmap(bitmap));
    }

    static SKImageInfo InfoOf(Texture texture) => new(texture.Width, texture.Height);

    static IEnumerable<Color> PixelsOf(Texture texture)
    {
        using var bitmap = SKBitmap.FromImage(texture.Image);
        // Pixels is read into an array before the bitmap is disposed; only the conversion over
        // that array is deferred.
        return bitmap.Pixels.Select(pixel => Color.Hex((uint)pixel, pixel.Alpha / 255f));
    }

    /// <summary>
    /// Throws InvalidOperationException on a mismatch in width or height, with the operation's name
    /// at the start of the message.
    /// </summary>
    static void RequireSameSize(Texture first, Texture second, string operation)
    {
        if (InfoOf(first) != InfoOf(second))
            throw new InvalidOperationException(operation + " only works with two equal sized images");
    }
}
