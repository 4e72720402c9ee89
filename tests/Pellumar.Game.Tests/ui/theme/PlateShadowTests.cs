/*
 * Draws shadows on bitmaps and judges them by alpha alone: a stretched shadow is compared pixel by
 * pixel with one blurred in a single piece, and a covered one is sampled at three points.
 */
using SkiaSharp;

namespace Pellumar.Game.Tests;

public class PlateShadowTests
{
    [Theory]
    [InlineData(540f, 112f, 24f, 8f, 1f)]
    [InlineData(540f, 112f, 24f, 8f, 1.5f)]
    [InlineData(300f, 90f, 45f, 22f, 1f)]
    [InlineData(200f, 60f, 16f, 6f, 0.75f)]
    [InlineData(120f, 40f, 20f, 6f, 1f)]
    public void AStretchedShadowLooksLikeOneBlurredWhole(float width, float height, float radius, float spread, float scale)
    {
        var cast = SKRect.Create(40f, 30f, width, height);
        using var stretched = Shadow(scale, canvas => PlateShadow.Draw(canvas, cast, radius, spread, 1f, covered: false));
        using var blurred = Shadow(scale, canvas =>
        {
            // The reference blur takes half the spread as its sigma, and 77 is the alpha of a
            // shadow that has not faded.
            using var paint = new SKPaint { MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread * 0.5f), Color = SKColors.Black.WithAlpha(77) };
            canvas.DrawRoundRect(cast, radius, radius, paint);
        });

        int worst = 0;
        for (int y = 0; y < blurred.Height; y++)
            for (int x = 0; x < blurred.Width; x++)
                worst = Math.Max(worst, Math.Abs(stretched.GetPixel(x, y).Alpha - blurred.GetPixel(x, y).Alpha));

        // A blur laid at a fraction of a pixel may land up to half a pixel from the other; a corner out of place is far more.
        Assert.InRange(worst, 0, 8);
    }

    [Fact]
    public void AShadowUnderAnOpaquePlateLeavesItsMiddleOut()
    {
        var cast = SKRect.Create(40f, 30f, 540f, 112f);
        using var covered = Shadow(1f, canvas => PlateShadow.Draw(canvas, cast, 24f, 8f, 1f, covered: true));

        Assert.Equal(0, covered.GetPixel((int)cast.MidX, (int)cast.MidY).Alpha);
        // With a spread of 8 the sigma is 4, so 12 inside the edge is three sigmas deep and the
        // shadow has almost its full 77.
        Assert.InRange(covered.GetPixel((int)cast.MidX, (int)cast.Bottom - 12).Alpha, 74, 77);
        Assert.InRange(covered.GetPixel((int)cast.MidX, (int)cast.Bottom + 2).Alpha, 10, 60);
    }

    /// <summary>
    /// The room of 700 by 220 is counted before scaling, and the caller must dispose of the bitmap.
    /// </summary>
    static SKBitmap Shadow(float scale, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap((int)(700 * scale), (int)(220 * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        draw(canvas);
        return bitmap;
    }
}
