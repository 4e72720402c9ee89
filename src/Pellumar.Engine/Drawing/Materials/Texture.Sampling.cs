using SkiaSharp;

namespace Pellumar.Engine;

public sealed partial class Texture
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    SKShader? _plainShader;
    SKShader? _mipmappedShader;
    bool _uvShadersRepeat;
    bool _isRedrawn;
    GRRecordingContext? _shadersDevice;
    Texture? _halved;

    public static Texture White { get; } = FromFunction("White", 2, 2, _ => Color.White);

    /// <summary>A white spot that fades out toward its rim.</summary>
    public static Texture SoftDot { get; } = FromFunction(
        "SoftDot", 64, 64, uv => Color.White.WithAlpha(MathF.Pow(Maths.SmoothStep(0.5f, 0f, Vector2.Distance(uv, new Vector2(0.5f))), 1.5f)));

    /// <summary>Shows the picture between (0, 0) and (1, 1), where it will cover so many pixels, if that is known.</summary>
    internal SKShader UvShader(float? pixels, GRRecordingContext? device)
    {
        if (_uvShadersRepeat != Repeats || _shadersDevice != device)
            DropShaders();
        (_uvShadersRepeat, _shadersDevice) = (Repeats, device);

        // Mipmaps nearly double the cost of a picture where OpenGL runs in software, and one near its own size needs none.
        // Those of a picture that changes every frame would cost more than the picture.
        bool isPlain = _isRedrawn || (pixels is { } known && Suits(known));
        var image = ImageOn(device, mipmapped: !isPlain);
        return isPlain
            ? _plainShader ??= MakeShader(image, new SKSamplingOptions(SKFilterMode.Linear))
            : _mipmappedShader ??= MakeShader(image, Smooth);
    }

    /// <summary>A small picture given by its colour at each uv, 0 to 1 from the top left. It is worked out when first drawn.</summary>
    public static Texture FromFunction(string name, int width, int height, Func<Vector2, Color> colourAt) => new(name, width, height, () =>
    {
        var pixels = new SKColor[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colourAt(new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height)).ToSkia();
        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        return SKImage.FromBitmap(bitmap);
    });

    public byte[] EncodeJpeg(int quality = 90)
    {
        using var data = Image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    /// <summary>This picture, or a smaller copy that is about right for covering so many pixels.</summary>
    internal Texture ReducedFor(float pixels)
    {
        if (_isRedrawn || Math.Min(Width, Height) < 8 || Suits(pixels))
            return this;

        _halved ??= new Texture(Name, Width / 2, Height / 2, () =>
        {
            // A picture decoded only to be halved is let go again, so that both sizes are not held at once.
            bool wasHeld = _image is not null;
            using var bitmap = new SKBitmap(Width / 2, Height / 2);
            using var target = bitmap.PeekPixels();
            Image.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));
            if (!wasHeld)
                Release();
            return SKImage.FromBitmap(bitmap);
        });
        _halved.Repeats = Repeats;
        return _halved.ReducedFor(pixels);
    }

    /// <summary>Swaps in an off-screen target's latest picture.</summary>
    internal void Replace(SKImage? image)
    {
        DropShaders();
        _image?.Dispose();
        _image = image;
        _isRedrawn = true;
    }

    bool Suits(float pixels) => !(Width * Height > 3.5f * pixels);

    SKShader MakeShader(SKImage image, SKSamplingOptions sampling)
    {
        var edge = Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        return image.ToShader(edge, edge, sampling, SKMatrix.CreateScale(1f / image.Width, 1f / image.Height));
    }

    void DropShaders()
    {
        _plainShader?.Dispose();
        _mipmappedShader?.Dispose();
        (_plainShader, _mipmappedShader) = (null, null);
    }
}
