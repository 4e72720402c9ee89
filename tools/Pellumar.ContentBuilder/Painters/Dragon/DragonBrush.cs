/*
 * Paints dragon parts in a code of materials rather than in final colours: red, green and blue
 * carry hide, hair and gold, and their strength carries the light. Path data or Flick gives a line
 * of points, Band gives the line a width, and Fill lays the shape on the canvas. Form and Lock
 * stack several fills, from shadow and ink up to highlight, so their order matters. At,
 * OnBothSides and Within change the canvas's transform or clip around a callback and undo the
 * change afterwards.
 */
using Pellumar.Engine;
using SkiaSharp;
using static System.MathF;

namespace Pellumar.ContentBuilder;

/// <summary>What a piece of a dragon is made of. The shader "dragon" turns it into a colour.</summary>
public readonly record struct Stuff(float Skin, float Fur, float Gilt)
{
    /// <summary>The light in which a stuff shows its own colour; 0 is ink and 1 a highlight.</summary>
    public const float Plain = 0.7f;

    /// <summary>
    /// One channel per stuff: while the weights add up to 1, a pixel's channel sum is its light and
    /// a channel's share of that sum is the amount of its stuff. DragonPainter.Shading reads keys
    /// back in this way.
    /// </summary>
    public static readonly Stuff Hide = new(1f, 0f, 0f);
    public static readonly Stuff Hair = new(0f, 1f, 0f);
    public static readonly Stuff Gold = new(0f, 0f, 1f);

    public Stuff Toward(Stuff other, float amount) =>
        new(Maths.Lerp(Skin, other.Skin, amount), Maths.Lerp(Fur, other.Fur, amount), Maths.Lerp(Gilt, other.Gilt, amount));

    /// <summary>
    /// Clamping lets callers ask for more than full light: 1.36 times a light of 0.8 is 1.09 and
    /// ends as 1.
    /// </summary>
    public Color Lit(float light, float alpha = 1f)
    {
        light = Maths.Clamp01(light);
        return new Color(Skin * light, Fur * light, Gilt * light, alpha);
    }
}

/// <summary>Strokes that swell and taper, and forms shaded as if they were round. Shapes are written as SVG path data.</summary>
public sealed class DragonBrush(SKCanvas canvas)
{
    const int Steps = 48;

    public SKCanvas Canvas => canvas;

    /// <summary>
    /// Points lie at equal distances along the path's first contour, both ends included. The query
    /// is lazy, so it must be spread into an array here, before the measure and path are disposed.
    /// </summary>
    public static Vector2[] Along(string data)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var measure = new SKPathMeasure(path, false, 8f);
        var points = Enumerable.Range(0, Steps + 1).Select(i => measure.GetPosition(measure.Length * i / Steps));
        return [.. points.Select(point => new Vector2(point.X, point.Y))];
    }

    /// <summary>A line like a flame's: it sets off at an angle, snakes, and curls at its tip. Angles are degrees, clockwise.</summary>
    public static Vector2[] Flick(float x, float y, float angle, float length, float snake, float curl = 0f)
    {
        var line = new Vector2[Steps + 1];
        line[0] = new Vector2(x, y);
        for (int i = 1; i <= Steps; i++)
        {
            float t = (float)i / Steps;
            // The sine runs slightly past one full wave, since 6.6 exceeds 2π, so the line sways
            // to one side and then the other. The cube holds the curl back until the tip: halfway
            // along only an eighth of it is felt.
            float heading = float.DegreesToRadians(angle + snake * Sin(t * 6.6f) + curl * t * t * t);
            line[i] = line[i - 1] + new Vector2(Cos(heading), Sin(heading)) * length / Steps;
        }
        return line;
    }

    /// <summary>
    /// Runs out along one edge and back along the other to close a polygon. The line needs at least
    /// two points, and neighbours must not coincide, because their difference is normalised into a
    /// direction. The caller owns the path.
    /// </summary>
    public static SKPath Band(Vector2[] line, Func<float, float> halfWidth, Func<float, float>? aside = null)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Edge(1f), .. Edge(-1f).Reverse()], true);
        return builder.Detach();

        IEnumerable<SKPoint> Edge(float side) => line.Select((point, i) =>
        {
            float t = (float)i / (line.Length - 1);
            var ahead = Vector2.Normalize(line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)]);
            // Only the half width changes sign with the side; the aside shift moves both edges the
            // same way. On a line running right, a positive shift goes down the canvas.
            var at = point + new Vector2(-ahead.Y, ahead.X) * (side * halfWidth(t) + (aside?.Invoke(t) ?? 0f));
            return new SKPoint(at.X, at.Y);
        });
    }

    public static SKShader Fade(Vector2 from, Vector2 to, params Color[] colours) => SKShader.CreateLinearGradient(
        new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), [.. colours.Select(colour => colour.ToSkia())], SKShaderTileMode.Clamp);

    /// <summary>Paints with the origin moved, and turned or scaled if asked.</summary>
    public void At(Vector2 origin, Action paint, float degrees = 0f, float scale = 1f)
    {
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        paint();
        canvas.Restore();
    }

    /// <summary>
    /// Mirrors across the X axis of the current origin. Flipping twice restores the transform
    /// without a Save, so the callback must leave the transform as it found it.
    /// </summary>
    public void OnBothSides(Action paint)
    {
        paint();
        canvas.Scale(1f, -1f);
        paint();
        canvas.Scale(1f, -1f);
    }

    public void Within(string data, Action paint)
    {
        canvas.Save();
        canvas.ClipPath(SKPath.ParseSvgPathData(data), antialias: true);
        paint();
        canvas.Restore();
    }

    /// <summary>
    /// The shade function receives points in the units of the area, while density sets how many
    /// pixels are computed per unit. Truncated pixel counts do no harm to the placing, as the image
    /// is stretched over the whole area.
    /// </summary>
    public void Shade(Rect area, Func<Vector2, Color> shade, float density = 4f)
    {
        using var bitmap = Raster.Shade((int)(area.Width * density), (int)(area.Height * density), uv => shade(area.Min + uv * area.Size));
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(area.X, area.Y, area.Width, area.Height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// An outline above zero strokes the path instead of filling it. The stroke is centred on the
    /// edge, so only half its width shows once the shape itself is filled on top.
    /// </summary>
    public void Fill(SKPath path, Color colour, float blur = 0f, float outline = 0f, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour.ToSkia(),
            IsStroke = outline > 0f,
            StrokeWidth = outline,
            StrokeJoin = SKStrokeJoin.Round,
            BlendMode = blend,
            MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        canvas.DrawPath(path, paint);
    }

    public void Fill(SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public void Fill(string data, Color colour, float blur = 0f) => Fill(SKPath.ParseSvgPathData(data), colour, blur);

    public static SKPath Ellipse(float x, float y, float halfWidth, float halfHeight)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(x - halfWidth, y - halfHeight, x + halfWidth, y + halfHeight));
        return builder.Detach();
    }

    public void Dab(float x, float y, float halfWidth, float halfHeight, Color colour, float blur = 0f) =>
        Fill(Ellipse(x, y, halfWidth, halfHeight), colour, blur);

    /// <summary>A pen line, thin at both ends.</summary>
    public void Line(string data, float width, Color colour, float blur = 0f) => Line(Along(data), width, colour, blur);

    /// <summary>
    /// Abs is needed because the float sine of PI comes out slightly negative, and a fractional
    /// power of a negative number is NaN. The power keeps the line full for longer: a quarter of
    /// the way along it has 78% of its width, not 71%.
    /// </summary>
    public void Line(Vector2[] line, float width, Color colour, float blur = 0f) =>
        Fill(Band(line, t => width / 2f * Pow(Abs(Sin(PI * t)), 0.7f)), colour, blur);

    public void Form(string data, Stuff stuff, float depth, float light = Stuff.Plain) =>
        Form(SKPath.ParseSvgPathData(data), stuff, depth, light);

    /// <summary>A solid lit from above, inked round, that casts a little shadow on what is already there.</summary>
    public void Form(SKPath path, Stuff stuff, float depth, float light = Stuff.Plain)
    {
        // SrcATop darkens only what is already painted and leaves transparent canvas transparent,
        // so no shadow spills beyond the dragon.
        At(new Vector2(0f, 0.3f * depth), () => Fill(path, Color.Black.WithAlpha(0.4f), 0.4f * depth, blend: SKBlendMode.SrcATop));
        Fill(path, stuff.Lit(0.2f * light), outline: 1.2f);
        Fill(path, stuff.Lit(0.58f * light));
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        // The raised, blurred copy leaves the darker base showing along the lower edge. At the
        // plain light of 0.7 the base is 0.41 and this layer 0.74.
        At(new Vector2(0f, -0.75f * depth), () => Fill(path, stuff.Lit(1.06f * light), 0.5f * depth));
        At(new Vector2(0f, 0.55f * depth), () =>
        {
            // Xor with a huge ellipse turns the shape inside out. Moved down within the clip, this
            // surrounding area creeps over the upper edge as a bright rim. The path must stay
            // inside the ellipse.
            using var outside = path.Op(Ellipse(0f, 0f, 2000f, 2000f), SKPathOp.Xor);
            Fill(outside, stuff.Lit(1.36f * light, 0.8f), 0.35f * depth);
        });
        canvas.Restore();
    }

    /// <summary>A horn, a claw or a toe: blunt at the root.</summary>
    public static SKPath Taper(string data, float rootWidth, float tipWidth = 0f)
    {
        var line = Along(data);
        // The power delays the narrowing: a root of 10 with a tip of 0 is still 6.2 wide halfway
        // along.
        var band = Band(line, t => float.Lerp(rootWidth, tipWidth, Pow(t, 1.4f)) / 2f);
        return Join(band, Ellipse(line[0].X, line[0].Y, rootWidth / 2f, rootWidth / 2f),
            Ellipse(line[^1].X, line[^1].Y, tipWidth / 2f, tipWidth / 2f));
    }

    /// <summary>
    /// A piece whose union fails is left out, and at least one path is required. Joining before
    /// Form draws the ink round the whole shape instead of across its seams.
    /// </summary>
    public static SKPath Join(params SKPath[] paths) => paths.Aggregate((all, next) => all.Op(next, SKPathOp.Union) ?? all);

    /// <summary>A lock of hair, dark at the root and gilded at the tip.</summary>
    public void Lock(Vector2[] line, float width, float light = Stuff.Plain, float gilding = 0.55f, Stuff? of = null)
    {
        var stuff = of ?? Stuff.Hair;
        using var shape = Band(line, Swell);
        Fill(shape, Color.Black.WithAlpha(0.3f), 0.16f * width, blend: SKBlendMode.SrcATop);
        Fill(shape, stuff.Lit(0.34f * light), outline: 0.9f);
        Fill(shape, Fade(
            line[0], line[^1], stuff.Lit(0.72f * light), stuff.Lit(0.98f * light), stuff.Lit(1.08f * light),
            stuff.Toward(Stuff.Gold, 0.35f * gilding).Lit(1.14f * light), stuff.Toward(Stuff.Gold, 1.5f * gilding).Lit(1.25f * light)));

        // The first number places a strand as a share of the lock's half width and the second sets
        // its thickness. The outermost reaches at most 0.62 + 0.3 = 0.92, so the strands stay
        // inside the lock.
        Strand(0.62f, 0.3f, stuff.Lit(0.55f * light, 0.55f));
        Strand(0.08f, 0.06f, stuff.Lit(0.45f * light, 0.75f));
        Strand(-0.42f, 0.14f, stuff.Toward(Stuff.Gold, 0.4f * gilding).Lit(1.38f * light, 0.75f));

        // Half width along the lock: about a tenth of the width at the root, widest near 30% of
        // the way at 0.54 of the width, and nothing at the tip.
        float Swell(float t) => width * 0.56f * Pow(1f - t, 1.15f) * Sqrt(0.03f + 7f * t);

        void Strand(float aside, float share, Color colour) =>
            Fill(Band(line, t => share * Swell(t) * Sin(PI * t), t => aside * Swell(t)), colour);
    }
}
