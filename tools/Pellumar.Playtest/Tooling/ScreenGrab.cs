/*
 * Talks to Xlib directly: Save opens its own connection, copies the root window into an XImage in
 * this process, reads three fields of that struct by offset, and has SkiaSharp encode the pixels
 * as PNG. Each check on the way throws a StepFailure. The nested finally blocks still free the
 * image first and close the connection last.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellumar.Playtest;

/// <summary>Takes a picture of a whole X display as a person would see it, whatever program drew it.</summary>
static class ScreenGrab
{
    const string X11 = "libX11.so.6";
    const int ZPixmap = 2;

    // Where an XImage keeps its pixels, the length of a row and the size of a pixel, on a 64-bit machine.
    const int DataOffset = 16;
    const int RowBytesOffset = 44;
    const int PixelBitsOffset = 48;

    public static void Save(string display, string pngFile)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
            throw new StepFailure($"The display {display} cannot be opened.");
        try
        {
            int screen = XDefaultScreen(connection);
            var (width, height) = (XDisplayWidth(connection, screen), XDisplayHeight(connection, screen));
            // All plane bits are set, so no colour bits are masked out.
            nint image = XGetImage(connection, XRootWindow(connection, screen), 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            if (image == 0)
                throw new StepFailure($"The display {display} gave no picture.");
            try
            {
                // Bgra8888 below takes four bytes a pixel, so any other size would be misread.
                if (Marshal.ReadInt32(image, PixelBitsOffset) != 32)
                    throw new StepFailure($"The display {display} does not keep 32 bits a pixel.");
                // Opaque, because the fourth byte of a screen pixel need not hold alpha.
                var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
                // The row length comes from the image, since rows may be padded beyond width * 4
                // bytes.
                using var pixels = SKImage.FromPixelCopy(info, Marshal.ReadIntPtr(image, DataOffset), Marshal.ReadInt32(image, RowBytesOffset));
                using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
                // A bare "shot.png" has an empty directory part, which CreateDirectory rejects, so
                // the path is made full first.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngFile))!);
                File.WriteAllBytes(pngFile, png.ToArray());
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    static extern int XDefaultScreen(nint display);

    [DllImport(X11)]
    static extern nint XRootWindow(nint display, int screen);

    [DllImport(X11)]
    static extern int XDisplayWidth(nint display, int screen);

    [DllImport(X11)]
    static extern int XDisplayHeight(nint display, int screen);

    [DllImport(X11)]
    static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport(X11)]
    static extern int XDestroyImage(nint image);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);
}
