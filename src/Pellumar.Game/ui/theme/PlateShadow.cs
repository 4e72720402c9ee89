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

    static readonly SKPaint StretchPaint = new();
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
            var stretch = StretchFor(spread, radius, scale);
            StretchPaint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(255f * Darkness * alpha));
            canvas.DrawImageLattice(stretch.Image, covered ? stretch.Ring : stretch.Whole, stretch.Around(cast), SKFilterMode.Linear, StretchPaint);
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
        public required SKLattice Whole { get; init; }
        public required SKLattice Ring { get; init; }

        /// <summary>How far the shadow reaches past the plate, and how much of each side is corner, in the plate's units.</summary>
        public required float Margin { get; init; }
        public required float Corner { get; init; }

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

        public SKRect Around(SKRect cast)
        {
            cast.Inflate(Margin, Margin);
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

            int[] divs = [corner, corner + 2];
            var ringTypes = Enumerable.Repeat(SKLatticeRectType.Default, 9).ToArray();
            ringTypes[4] = SKLatticeRectType.Transparent;
            return new Stretch
            {
                Image = surface.Snapshot(),
                Whole = new SKLattice { XDivs = divs, YDivs = divs },
                Ring = new SKLattice { XDivs = divs, YDivs = divs, RectTypes = ringTypes },
                Margin = margin / scale,
                Corner = corner / scale,
            };
        }
    }
}
