using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>
/// Drawings that are painted once into pictures and copied from there on the graphics card, where one copy costs
/// less than the shapes and blurs that made it. A drawing gets a picture only once it has looked the same for two
/// frames running, so one that changes is drawn directly until it settles; pictures that no frame has asked for in a
/// while are let go. Pictures are painted in memory and uploaded, because the card copies those fastest. Copies land
/// on whole pixels. Only for an accelerated canvas: anywhere else the drawing is cheaper made directly.
/// </summary>
/// <typeparam name="TKey">Everything that decides how the drawing looks, other than its size and place on the screen.</typeparam>
public static class PictureCache<TKey> where TKey : IEquatable<TKey>
{
    const int KeptFrames = 120;
    const int FramesBetweenSweeps = 30;
    const long MostBytesEach = 2L << 20;
    const long MostBytes = 16L << 20;

    static readonly SKPaint CopyPaint = new();
    static readonly Dictionary<Look, Entry> Entries = [];
    static readonly List<Look> Unused = [];
    static int s_sweptFrame;
    static long s_bytes;

    /// <summary>Draws from the picture, painting it first if it is due; false when the caller must draw directly.</summary>
    /// <param name="bounds">Everything that <paramref name="paint"/> draws, in the canvas's current space.</param>
    /// <param name="margin">Pixels around the bounds that the drawing may still reach, as a blur does.</param>
    public static bool TryDraw(SKCanvas canvas, TKey key, SKRect bounds, int margin, Action<SKCanvas> paint)
    {
        if (canvas.Context is null || bounds.IsEmpty)
            return false;
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0f || matrix.SkewY != 0f || matrix.Persp0 != 0f || matrix.Persp1 != 0f || matrix.Persp2 != 1f
            || matrix.ScaleX <= 0f || matrix.ScaleY <= 0f)
            return false;

        Sweep();
        var look = new Look(key, bounds.Size, matrix.ScaleX, matrix.ScaleY);
        int frame = Time.Frame;
        if (!Entries.TryGetValue(look, out var entry))
        {
            Entries[look] = new Entry { LastUsed = frame };
            return false;
        }

        bool wasSteady = entry.LastUsed >= frame - 1;
        entry.LastUsed = frame;
        if (entry.Image is null && (!wasSteady || !Paint(entry, look, bounds, margin, paint)))
            return false;

        var onScreen = matrix.MapRect(bounds);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(entry.Image, MathF.Round(onScreen.Left) - entry.Margin, MathF.Round(onScreen.Top) - entry.Margin, SKSamplingOptions.Default, CopyPaint);
        canvas.Restore();
        return true;
    }

    static bool Paint(Entry entry, Look look, SKRect bounds, int margin, Action<SKCanvas> paint)
    {
        float width = bounds.Width * look.ScaleX, height = bounds.Height * look.ScaleY;
        var info = new SKImageInfo((int)MathF.Ceiling(width) + 2 * margin, (int)MathF.Ceiling(height) + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (info.BytesSize64 > MostBytesEach || s_bytes + info.BytesSize64 > MostBytes)
            return false;

        using var surface = SKSurface.Create(info);
        if (surface is null)
            return false;
        var target = surface.Canvas;
        target.Clear(SKColors.Transparent);
        target.SetMatrix(SKMatrix.CreateScaleTranslation(
            look.ScaleX, look.ScaleY, margin - bounds.Left * look.ScaleX, margin - bounds.Top * look.ScaleY));
        paint(target);
        (entry.Image, entry.Margin, entry.Bytes) = (surface.Snapshot(), margin, info.BytesSize64);
        s_bytes += entry.Bytes;
        return true;
    }

    static void Sweep()
    {
        int frame = Time.Frame;
        if (frame - s_sweptFrame < FramesBetweenSweeps && frame >= s_sweptFrame)
            return;
        s_sweptFrame = frame;
        foreach (var (look, entry) in Entries)
        {
            if (entry.LastUsed < frame - KeptFrames || entry.LastUsed > frame)
                Unused.Add(look);
        }
        foreach (var look in Unused)
        {
            var entry = Entries[look];
            entry.Image?.Dispose();
            s_bytes -= entry.Bytes;
            Entries.Remove(look);
        }
        Unused.Clear();
    }

    readonly record struct Look(TKey Key, SKSize Size, float ScaleX, float ScaleY);

    sealed class Entry
    {
        public SKImage? Image;
        public int Margin;
        public long Bytes;
        public int LastUsed;
    }
}
