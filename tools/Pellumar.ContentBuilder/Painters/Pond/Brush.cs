using Pellumar.Engine;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Strokes for painting things seen from above, lit from the top left.</summary>
public static class Brush
{
    static readonly Color ShadowColour = Color.Hex(0x01141d);
    static readonly Vector2 ShadowFall = new(0.6f, 0.8f);
    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, -0.62f, 0.72f));

    public static Vector2 Toward(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>A square picture, painted round its middle.</summary>
    public static Picture Centred(string bundle, string name, float side, Action<SKCanvas> paint) => Picture.Drawn(bundle, name, side, side, canvas =>
    {
        canvas.Translate(side / 2f, side / 2f);
        paint(canvas);
    });

    /// <summary>How much light a surface of these heights catches at a point: 1 where it is level.</summary>
    public static float Relief(Func<Vector2, float> height, Vector2 point)
    {
        const float Step = 0.4f;
        float here = height(point);
        var normal = new Vector3(here - height(point + new Vector2(Step, 0f)), here - height(point + new Vector2(0f, Step)), Step);
        return MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), Sun)) / Sun.Z;
    }

    /// <summary>Below 1 a colour sinks toward the water's blue; above 1 it pales toward warm light.</summary>
    public static Color Lit(this Color colour, float light) => light < 1f
        ? Color.Lerp(colour * new Color(0.16f, 0.3f, 0.42f), colour, light)
        : Color.Lerp(colour, Color.Hex(0xf2ffdc, colour.A), (light - 1f) * 0.55f);

    /// <summary>Paints pixel by pixel within a reach of a centre. The function is given the offset from that centre.</summary>
    public static void Stamp(this SKCanvas canvas, Vector2 centre, float reach, Func<Vector2, Color> shade)
    {
        int pixels = (int)MathF.Ceiling(2f * reach * canvas.TotalMatrix.MapVector(1f, 0f).Length * 1.3f);
        using var bitmap = Raster.Shade(pixels, pixels, uv => shade((uv * 2f - Vector2.One) * reach));
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(centre.X - reach, centre.Y - reach, 2f * reach, 2f * reach), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Gives whatever is painted meanwhile one shadow, further off and softer the higher it stands.</summary>
    public static void Raised(this SKCanvas canvas, float height, float strength, Action paint)
    {
        var (fall, blur) = (ShadowFall * height, 0.5f + 0.42f * height);
        using var filter = SKImageFilter.CreateDropShadow(fall.X, fall.Y, blur, blur, ShadowColour.WithAlpha(strength).ToSkia());
        using var layer = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
    }

    public static void Dot(this SKCanvas canvas, Vector2 centre, float radius, Color colour, float blur = 0f)
    {
        using var paint = PaintOf(colour, blur);
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    public static void Line(this SKCanvas canvas, IEnumerable<Vector2> points, float width, Color colour)
    {
        using var paint = PaintOf(colour);
        (paint.Style, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (SKPaintStyle.Stroke, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        using var path = PathOf(points, closed: false);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The middle line of a leaf, which turns by <paramref name="curl"/> radians on its way.</summary>
    public static Vector2[] Spine(Vector2 root, float heading, float length, float curl = 0f, int steps = 20)
    {
        var points = new Vector2[steps + 1];
        points[0] = root;
        for (int i = 1; i <= steps; i++)
            points[i] = points[i - 1] + Toward(heading + curl * i * i / (steps * steps)) * length / steps;
        return points;
    }

    /// <summary>A leaf or petal, creased along its spine, with the side toward the light the brighter.</summary>
    /// <param name="halfWidth">From its root, at 0, to its tip, at 1.</param>
    public static void Blade(this SKCanvas canvas, Vector2[] spine, Func<float, float> halfWidth, Color[] rootToTip, float crease = 0.16f)
    {
        Vector2 Across(int i) => Vector2.Normalize(spine[Math.Min(i + 1, spine.Length - 1)] - spine[Math.Max(i - 1, 0)]) is var along
            ? new Vector2(-along.Y, along.X)
            : default;
        IEnumerable<Vector2> Edge(float side) => spine.Select((point, i) => point + Across(i) * side * halfWidth((float)i / (spine.Length - 1)));

        float toLight = Vector2.Dot(Across(spine.Length / 2), -ShadowFall) >= 0f ? 1f : -1f;
        Fill(Edge(1f).Concat(Edge(-1f).Reverse()), 1f - crease);
        Fill(Edge(toLight).Concat(Enumerable.Reverse(spine)), 1f + crease / 3f);

        void Fill(IEnumerable<Vector2> outline, float light)
        {
            using var path = PathOf(outline, closed: true);
            using var paint = PaintOf(Color.White);
            using var gradient = SKShader.CreateLinearGradient(
                Point(spine[0]), Point(spine[^1]), [.. rootToTip.Select(colour => colour.Lit(light).ToSkia())], SKShaderTileMode.Clamp);
            paint.Shader = gradient;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A width for <see cref="Blade"/>, pointed at both ends. A lean below 1 puts the widest part nearer the root.</summary>
    public static Func<float, float> Lens(float halfWidth, float lean = 1f) =>
        along => halfWidth * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Pow(along, lean))), 0.8f);

    static SKPoint Point(Vector2 point) => new(point.X, point.Y);

    static SKPaint PaintOf(Color colour, float blur = 0f) =>
        new() { IsAntialias = true, Color = colour.ToSkia(), MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null };

    static SKPath PathOf(IEnumerable<Vector2> points, bool closed)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(Point).ToArray(), closed);
        return builder.Detach();
    }
}
