using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>A picture whose size is in stage units. Set its options with <c>with { ... }</c>.</summary>
public sealed record Picture : Asset
{
    const float MaxPixels = 2048f;

    readonly Action<SKBitmap> _paint;

    Picture(string bundle, string name, Vector2 size, Action<SKBitmap> paint) : base(bundle, name) => (Size, _paint) = (size, paint);

    public Vector2 Size { get; }

    /// <summary>From the bottom left, 0 to 1.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public bool Repeats { get; init; }

    /// <summary>Pixels per unit in every variant: low for a blur, 1 for a texture that is measured in pixels.</summary>
    public float? Density { get; init; }

    /// <summary>Stores an opaque picture as JPEG, for backgrounds.</summary>
    public bool Lossy { get; init; }

    /// <summary>Drawn on a canvas that is scaled to units, with its origin at the top left.</summary>
    public static Picture Drawn(string bundle, string name, float width, float height, Action<SKCanvas> draw) =>
        new(bundle, name, new Vector2(width, height), bitmap =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Scale(bitmap.Width / width, bitmap.Height / height);
            draw(canvas);
        });

    /// <summary>Coloured pixel by pixel. The point runs from (0, 0) at the top left to (1, 1).</summary>
    public static Picture Shaded(string bundle, string name, float width, float height, Func<Vector2, Color> shade) =>
        new(bundle, name, new Vector2(width, height), bitmap => Raster.Shade(bitmap, shade));

    /// <summary>From SVG text, whose root gives the size and the options.</summary>
    public static Picture Svg(string bundle, string name, string markup)
    {
        var source = new SvgSource(markup);
        return Drawn(bundle, name, source.Size.X, source.Size.Y, source.Draw) with
        {
            Pivot = source.Pivot,
            Repeats = source.Repeats,
            Density = source.Density,
            Lossy = source.Lossy,
        };
    }

    public PictureInfo Measure(float variantDensity)
    {
        float density = MathF.Min(Density ?? variantDensity, MaxPixels / MathF.Max(Size.X, Size.Y));
        return new PictureInfo(Pixels(Size.X), Pixels(Size.Y), Size.X, Size.Y, Pivot.X, Pivot.Y, Repeats);

        int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * density));
    }

    public byte[] Encode(PictureInfo measured)
    {
        using var bitmap = new SKBitmap(measured.PixelWidth, measured.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        _paint(bitmap);
        using var pixels = bitmap.PeekPixels();
        using var data = Lossy
            ? pixels.Encode(new SKJpegEncoderOptions(93, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.BlendOnBlack))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 4));
        return data!.ToArray();
    }
}
