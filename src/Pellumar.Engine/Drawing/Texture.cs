using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>A picture. One made from encoded bytes is decoded the first time it is drawn.</summary>
public sealed partial class Texture
{
    readonly Func<SKImage>? _load;
    SKImage? _image;

    public Texture(string name, SKImage image) => (Name, _image, Width, Height) = (name, image, image.Width, image.Height);

    public Texture(string name, int width, int height, Func<SKImage> load) => (Name, Width, Height, _load) = (name, width, height, load);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether a material that samples past the edge wraps round.</summary>
    public bool Repeats { get; set; }

    /// <summary>The decoded picture, in the computer's own memory.</summary>
    public SKImage Image
    {
        get
        {
            Use();
            return _image ??= _load!();
        }
    }

    /// <summary>Hands the picture to <paramref name="use"/>, and doesn't keep it decoded if it wasn't.</summary>
    internal void Lend(Action<SKImage> use)
    {
        if (_image is not null || _load is null)
        {
            use(Image);
            return;
        }
        using var image = _load();
        use(image);
    }

    /// <summary>Reads PNG or JPEG bytes; null when they are no picture.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return DecodeImage(data) is { } image ? new Texture(name, image) : null;
    }

    internal static SKImage? DecodeImage(SKData data)
    {
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec);
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }
}
