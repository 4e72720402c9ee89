using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>A red and white koi turning in a pool. It is drawn here because the window opens before any bundle.</summary>
public static class WindowIcon
{
    const int Size = 128;
    const string Body = "M92 24C103 32 98 49 83 59C68 69 58 78 53 96L48 96C44 72 49 50 64 35C74 25 85 19 92 24Z";
    const string Fins = "M51 90C58 98 68 103 69 115C60 114 54 109 51 104C47 110 40 114 31 112C34 102 44 98 51 90Z"
        + "M70 32C63 23 52 20 43 25C47 35 55 40 64 40Z M88 52C98 56 103 66 101 76C90 74 82 68 79 58Z";
    const string Patches = "M80 28C86 24 93 28 91 35C89 42 81 42 78 38C76 35 76 31 80 28Z"
        + "M56 42C64 38 70 44 72 49C75 54 82 56 76 66C68 68 66 60 61 59C52 58 50 48 56 42Z M44 68C50 64 58 68 62 76L54 86C50 80 44 80 44 68Z";

    public static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        using var water = SKShader.CreateRadialGradient(new(52, 44), 100, [new(0xff29948f), new(0xff0a5c6b), new(0xff031c2b)], SKShaderTileMode.Clamp);
        using (var pool = new SKPaint { IsAntialias = true, Shader = water })
            canvas.DrawRoundRect(4, 4, Size - 8, Size - 8, 28, 28, pool);
        using (var ripple = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 2, Color = new(0x40bff3ea) })
            canvas.DrawCircle(64, 64, 46, ripple);

        using var body = SKPath.ParseSvgPathData(Body);
        canvas.Translate(3, 5);
        Fill(canvas, Body, 0x66031c2b);
        canvas.Translate(-3, -5);
        Fill(canvas, Fins, 0xc0ffe9cf);
        Fill(canvas, Body, 0xfff4f1e6);
        canvas.ClipPath(body, antialias: true);
        Fill(canvas, Patches, 0xffe8522e);
        return bitmap;
    }

    internal static unsafe void Set(SDL_Window* window)
    {
        using var bitmap = Draw();
        var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    static void Fill(SKCanvas canvas, string outline, uint colour)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }
}
