/*
 * Copies a built-in texture into a bitmap and hands it to SDL as the window's icon.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellumar.Desktop;

static class WindowIcon
{
    public static unsafe void Set(SDL_Window* window)
    {
        if (ContentFolder.BuiltIn.Texture("window-icon") is not { } icon)
            return;

        using var bitmap = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        // SDL names the packed value, so on little-endian machines ABGR8888 is R, G, B, A in
        // memory. The surface borrows the bitmap's pixels.
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
