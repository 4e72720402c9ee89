using SkiaSharp;

namespace Pellumar.Game.Ui;

/// <summary>
/// The soft shadow under a plate. Blurring every plate anew each frame is costly, so a blurred corner is painted once
/// for each size and stretched over plates large enough that their edges run straight between the corners.
/// Smaller plates are blurred as they are drawn.
/// </summary>
static class PlateShadow
{
    const float Darkness = 0.3f;

    static readonly SKPaint StretchPaint = new() { IsAntialias = false };
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    static readonly Dictionary<float, SKPaint> BlurPaints = [];
    static readonly Dictionary<(float Spread, float Radius, float Scale), Stretch> Stretches = [];

    /// <param name="covered">The plate's fill hides everything under it, so the shadow's middle need not be drawn.</param>
    public static void Draw(SKCanvas canvas, SKRect cast, float radius, float spread, float alpha, bool covered)
    {
        var matrix = canvas.TotalMatrix;
        float scale = MathF.Abs(matrix.ScaleX);
        if (matrix.SkewX == 0f && matrix.SkewY == 0f && matrix.Persp2 == 1f && scale > 0f && MathF.Abs(matrix.ScaleY) == scale
            && Stretch.Fits(cast, spread * 0.5f, radius, scale))
        {
            StretchPaint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(255f * Darkness * alpha));
            var stretch = StretchFor(spread, radius, scale);

            // The corners keep their size in pixels, and their edges land between pixels as the plate's do.
            canvas.Save();
            canvas.ResetMatrix();
            stretch.Draw(canvas, matrix.MapRect(stretch.Around(cast, scale)), covered);
            canvas.Restore();
            return;
        }

        if (!BlurPaints.TryGetValue(spread, out var paint))
            BlurPaints[spread] = paint = new SKPaint { MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread * 0.5f) };
        paint.Color = Color.Black.WithAlpha(Darkness * alpha).ToSkia();
        canvas.DrawRoundRect(cast, radius, radius, paint);
    }

    static Stretch StretchFor(float spread, float radius, float scale)
    {
        var key = (spread, radius, scale);
        if (!Stretches.TryGetValue(key, out var stretch))
            Stretches[key] = stretch = Stretch.Paint(spread * 0.5f, radius, scale);
        return stretch;
    }

    /// <summary>A plate's shadow painted in pixels: margin, corner and a flat middle two pixels wide, on each axis.</summary>
    sealed class Stretch
    {
        public required SKImage Image { get; init; }
        /// <summary>How far the shadow reaches past the plate, in pixels.</summary>
        public required int Margin { get; init; }

        /// <summary>Where the corner ends, and the middle, in the picture's pixels.</summary>
        public required int Corner { get; init; }

        /// <summary>Nine pieces side by side; without smoothing their edges, no seam shows where two meet.</summary>
        public void Draw(SKCanvas canvas, SKRect onScreen, bool covered)
        {
            float[] fromX = [0, Corner, Corner + 2, Image.Width], fromY = [0, Corner, Corner + 2, Image.Height];
            float[] toX = [onScreen.Left, onScreen.Left + Corner, onScreen.Right - Corner, onScreen.Right];
            float[] toY = [onScreen.Top, onScreen.Top + Corner, onScreen.Bottom - Corner, onScreen.Bottom];
            for (int row = 0; row < 3; row++)
            {
                for (int column = 0; column < 3; column++)
                {
                    if (covered && row == 1 && column == 1)
                        continue;
                    canvas.DrawImage(
                        Image,
                        new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]),
                        new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]),
                        Sampling,
                        StretchPaint);
                }
            }
        }

        public static bool Fits(SKRect cast, float sigma, float radius, float scale)
        {
            var (margin, corner) = Sizes(sigma, radius, scale);
            return (MathF.Min(cast.Width, cast.Height) * scale) + (2 * margin) >= 2 * corner;
        }

        // The blur fades out within three sigmas; past a further three from the rounding, an edge's shadow no longer
        // feels the corner, so everything from there on repeats the middle.
        static (int Margin, int Corner) Sizes(float sigma, float radius, float scale)
        {
            int margin = (int)MathF.Ceiling(3f * sigma * scale) + 1;
            return (margin, (int)MathF.Ceiling(radius * scale) + (2 * margin));
        }

        public SKRect Around(SKRect cast, float scale)
        {
            cast.Inflate(Margin / scale, Margin / scale);
            return cast;
        }

        public static Stretch Paint(float sigma, float radius, float scale)
        {
            var (margin, corner) = Sizes(sigma, radius, scale);
            int size = 2 * corner + 2;

            var info = new SKImageInfo(size, size);
            using var surface = SKSurface.Create(info);
            using var blur = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.Black,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma * scale),
            };
            float inner = size - margin;
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawRoundRect(new SKRect(margin, margin, inner, inner), radius * scale, radius * scale, blur);

            return new Stretch
            {
                Image = surface.Snapshot(),
                Corner = corner,
                Margin = margin,
            };
        }
    }
}
