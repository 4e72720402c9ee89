using SkiaSharp;

namespace Pellumar.Engine;

public sealed partial class Texture
{
    const int OutlineBands = 24;
    const byte FaintestAlpha = 3;

    /// <summary>A strip, in uvs, that covers whatever shows in the picture and little of the clear space to either side.</summary>
    public Mesh Outline => field ??= TraceOutline();

    Mesh TraceOutline()
    {
        using var alphas = new SKBitmap(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul);
        Image.ReadPixels(alphas.Info, alphas.GetPixels(), alphas.RowBytes);

        // A rung is as wide as the bands above and below it. It is never less than a point in the middle.
        var rungs = Enumerable.Repeat((Left: Width / 2, Right: Width / 2), OutlineBands + 1).ToArray();
        for (int y = 0; y < Height; y++)
        {
            var row = alphas.GetPixelSpan().Slice(y * alphas.RowBytes, Width);
            int first = row.IndexOfAnyInRange(FaintestAlpha, byte.MaxValue);
            if (first < 0)
                continue;

            int last = row.LastIndexOfAnyInRange(FaintestAlpha, byte.MaxValue);
            foreach (ref var rung in rungs.AsSpan(y * OutlineBands / Height, 2))
                rung = (Math.Min(rung.Left, first - 1), Math.Max(rung.Right, last + 2));
        }

        var strip = Mesh.Grid(1, OutlineBands, uv =>
        {
            var (left, right) = rungs[(int)MathF.Round(uv.Y * OutlineBands)];
            return uv with { X = Maths.Clamp01(float.Lerp(left, right, uv.X) / Width) };
        });
        return new Mesh(strip.Vertices, strip.Vertices, strip.Triangles);
    }
}
