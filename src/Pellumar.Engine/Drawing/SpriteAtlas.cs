using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>
/// Packs sprites onto a few shared pages, so that those drawn one after the other batch into one call.
/// A page is painted when it is first drawn, and keeps none of the pictures it was painted from.
/// </summary>
public static class SpriteAtlas
{
    // Any graphics card takes a texture this big.
    const int LongestSide = 4096;

    // Each picture's edge is stretched this far round it, so that it samples as it would alone, down to copies an eighth of its size.
    // Places are multiples of it, which halving keeps exact.
    const int Margin = 8;

    /// <summary>
    /// The sprites in the order given, each on its page. One that repeats, shows only part of its texture or could fill a page
    /// by itself is left as it was.
    /// </summary>
    public static IReadOnlyList<Sprite> Pack(string name, IReadOnlyList<Sprite> sprites)
    {
        var packed = sprites.ToArray();
        var waiting = Enumerable.Range(0, sprites.Count).Where(i => Fits(sprites[i].Texture) && sprites[i].IsWhole && !sprites[i].Texture.Repeats)
            .OrderByDescending(i => Cell(sprites[i].Texture.Height)).ThenBy(i => i).ToList();
        for (int pageIndex = 0; waiting.Count > 0; pageIndex++)
        {
            var (width, height, places) = Lay(waiting.Select(i => sprites[i].Texture).ToList());
            var onPage = waiting.Take(places.Count).ToArray();
            var page = new Texture($"{name}-{pageIndex}", width, height, () => Paint(width, height, onPage.Select(i => sprites[i].Texture), places));
            foreach (var (index, place) in onPage.Zip(places))
            {
                var texture = sprites[index].Texture;
                var uvs = new Rect(
                    (place.X + Margin) / (float)width, 1f - (place.Y + Margin + texture.Height) / (float)height,
                    texture.Width / (float)width, texture.Height / (float)height);
                packed[index] = sprites[index] with { Texture = page, UvRect = uvs };
            }
            waiting.RemoveRange(0, places.Count);
        }
        return packed;
    }

    static bool Fits(Texture texture) => Cell(Math.Max(texture.Width, texture.Height)) <= LongestSide / 2;

    static int Cell(int pixels) => (pixels + 2 * Margin + Margin - 1) / Margin * Margin;

    /// <summary>In rows, tallest first, on the narrowest page that takes them all within the longest side; else as many as fit.</summary>
    static (int Width, int Height, List<SKPointI> Places) Lay(List<Texture> pictures)
    {
        for (int width = 256; ; width *= 2)
        {
            var places = new List<SKPointI>();
            int x = 0, y = 0, row = 0;
            foreach (var picture in pictures)
            {
                var (across, down) = (Cell(picture.Width), Cell(picture.Height));
                if (x + across > width)
                    (x, y, row) = (0, y + row, 0);
                if (across > width || y + down > LongestSide)
                    break;
                places.Add(new SKPointI(x, y));
                (x, row) = (x + across, Math.Max(row, down));
            }
            if (places.Count == pictures.Count || width == LongestSide)
                return (width, y + row, places);
        }
    }

    static SKImage Paint(int width, int height, IEnumerable<Texture> pictures, List<SKPointI> places)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear();
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        foreach (var (picture, place) in pictures.Zip(places))
            picture.Lend(image => PaintWithEdges(canvas, image, place.X + Margin, place.Y + Margin, paint));
        return surface.Snapshot();
    }

    // The picture, and round it its outermost pixels drawn out, as a texture that stops at its edge samples them.
    static void PaintWithEdges(SKCanvas canvas, SKImage image, int left, int top, SKPaint paint)
    {
        int right = left + image.Width, bottom = top + image.Height;
        (int From, int To, int Source, int Width)[] columns =
            [(left - Margin, left, 0, 1), (left, right, 0, image.Width), (right, right + Margin, image.Width - 1, 1)];
        (int From, int To, int Source, int Height)[] rows =
            [(top - Margin, top, 0, 1), (top, bottom, 0, image.Height), (bottom, bottom + Margin, image.Height - 1, 1)];
        foreach (var column in columns)
        {
            foreach (var row in rows)
            {
                canvas.DrawImage(
                    image, SKRect.Create(column.Source, row.Source, column.Width, row.Height),
                    new SKRect(column.From, row.From, column.To, row.To), new SKSamplingOptions(SKFilterMode.Nearest), paint);
            }
        }
    }
}
