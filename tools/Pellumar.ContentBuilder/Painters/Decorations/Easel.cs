/*
 * Wraps a canvas with the drawing steps that the decorations are built from. Decoration puts the
 * origin in the middle, seeds the random numbers and runs the painter inside Lifted. At, Inside
 * and Lifted take a paint action and restore the canvas after it, so they can be nested freely.
 * Fill, Line, Radiant and the rest end in Draw, which paints on whatever canvas is current. At
 * also keeps count of the rotation, so that shadows and lit edges keep one direction however a
 * part is turned.
 */
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>Paints things seen from above, about the origin, with the light coming from the top left.</summary>
sealed class Easel(SKCanvas canvas, int seed)
{
    const string Bundle = "qj2_server_decorations";

    /// <summary>
    /// The same seed gives the same numbers, but they are handed out in order: one more random call
    /// early in a picture changes all that depends on later ones.
    /// </summary>
    readonly Random _random = new(seed);
    /// <summary>
    /// The sum of the angles of the At calls now open, in degrees.
    /// </summary>
    float _turned;

    /// <summary>A decoration's picture. The higher it stands above the floor, the further its shadow falls.</summary>
    public static Picture Decoration(string name, float width, float height, float lift, Action<Easel> paint) =>
        Picture.Drawn(Bundle, name, width, height, canvas =>
        {
            canvas.Translate(width / 2f, height / 2f);
            // The seed is the sum of the letter codes, so a picture comes out alike in each run. A
            // string's own hash code would differ from run to run.
            var easel = new Easel(canvas, name.Sum(letter => letter));
            easel.Lifted(lift, () => paint(easel));
        });

    /// <summary>
    /// The plain numbers leave the top byte 0, which SKColor reads as fully transparent, so alpha
    /// has to be set here. It runs from 0 to 1.
    /// </summary>
    public static SKColor Rgb(uint rgb, float alpha = 1f) => new SKColor(rgb).WithAlpha((byte)(alpha * 255f));

    /// <summary>
    /// Blends the three channels one by one and cuts off fractions: halfway from 0 to 255 is 127.
    /// The share has to stay within 0 to 1, as a channel outside 0 to 255 would spill into its
    /// neighbours.
    /// </summary>
    public static uint Mix(uint from, uint to, float share)
    {
        uint Channel(int shift) => (uint)float.Lerp(from >> shift & 255, to >> shift & 255, share) << shift;
        return Channel(16) | Channel(8) | Channel(0);
    }

    /// <summary>
    /// As y grows downward on the canvas, angles run clockwise: 90 degrees points down.
    /// </summary>
    public static Vector2 Polar(float radius, float degrees) =>
        radius * new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    public float Any(float from, float to) => float.Lerp(from, to, _random.NextSingle());

    /// <summary>
    /// The square root spreads points evenly over the disc. Without it half of them would fall
    /// within half the radius, which is only a quarter of the area.
    /// </summary>
    public Vector2 Within(float radius) => Polar(radius * MathF.Sqrt(Any(0f, 1f)), Any(0f, 360f));

    public void At(float x, float y, float degrees, Action paint) => At(new Vector2(x, y), degrees, paint);

    public void At(Vector2 place, float degrees, Action paint)
    {
        canvas.Save();
        // Moved before it is turned, so the place is measured along the axes outside and not along
        // the turned ones.
        canvas.Translate(place.X, place.Y);
        canvas.RotateDegrees(degrees);
        _turned += degrees;
        paint();
        _turned -= degrees;
        canvas.Restore();
    }

    /// <summary>Paints once in each of several directions, each time pointing along +x.</summary>
    public void Around(int count, float firstDegrees, Action paint, float jitter = 0f)
    {
        // Any is called even when jitter is 0, so each direction uses up a random number.
        for (int i = 0; i < count; i++)
            At(Vector2.Zero, firstDegrees + 360f * i / count + Any(-jitter, jitter), paint);
    }

    /// <summary>
    /// Passes only a sign and leaves the canvas unflipped, so the action has to multiply its y
    /// values and angles itself. The light therefore falls the same way on both sides.
    /// </summary>
    public void Mirrored(Action<float> paint)
    {
        paint(-1f);
        paint(1f);
    }

    public void Lifted(float lift, Action paint)
    {
        // Recorded first: blurring only what was painted, and not the whole picture, is many times quicker.
        using var recorder = new SKPictureRecorder();
        // Swapping the field of the whole easel sends each drawing call inside paint to the
        // recorder. Nested calls keep their own target, and it has to be back in place before the
        // layer below is drawn.
        var target = canvas;
        canvas = recorder.BeginRecording(new SKRect(-400f, -400f, 400f, 400f), useRTree: true);
        paint();
        canvas = target;
        using var picture = recorder.EndRecording();

        // Taken after paint, when the rotation is again that of the caller. A lift of 8 moves the
        // shadow by 8 and blurs it by 0.6 + 3.36 = 3.96; a lift of 0 gets no shadow at all.
        var fall = AwayFromLight * lift;
        float blur = 0.6f + lift * 0.42f;
        using var shadow = SKImageFilter.CreateDropShadow(fall.X, fall.Y, blur, blur, Rgb(0x02141c, 0.5f));
        using var layer = new SKPaint { ImageFilter = lift > 0f ? shadow : null };
        canvas.SaveLayer(SKRect.Inflate(picture.CullRect, 1f, 1f), layer);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public void Inside(SKPath shape, Action paint)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        paint();
        canvas.Restore();
    }

    public void Fill(SKPath shape, uint rgb, float alpha = 1f, float blur = 0f) => Draw(shape, new SKPaint { Color = Rgb(rgb, alpha) }, blur);

    public void Line(string path, uint rgb, float width, float alpha = 1f) => Line(Shapes.Path(path), rgb, width, alpha);

    public void Line(SKPath shape, uint rgb, float width, float alpha = 1f, float blur = 0f) => Draw(
        shape,
        new SKPaint { Color = Rgb(rgb, alpha), IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round },
        blur);

    /// <summary>Fills with colours that follow each other outward from the origin.</summary>
    public void Radiant(SKPath shape, float radius, params SKColor[] colours) =>
        Draw(shape, new SKPaint { Shader = SKShader.CreateRadialGradient(SKPoint.Empty, radius, colours, SKShaderTileMode.Clamp) });

    /// <summary>
    /// The colours are evenly spaced, so the glow drops to 35 % of its strength halfway out and to
    /// nothing at the rim, which leaves no visible edge.
    /// </summary>
    public void Glow(float radius, uint rgb, float alpha) =>
        Radiant(Shapes.Disc(radius), radius, Rgb(rgb, alpha), Rgb(rgb, alpha * 0.35f), Rgb(rgb, 0f));

    /// <summary>Gives a flat shape a body: lit along the edge that faces the light, shaded along the other.</summary>
    public void Solid(SKPath shape, uint rgb, float bevel, float grain = 0f)
    {
        Fill(shape, rgb);
        Inside(shape, () =>
        {
            if (grain > 0f)
            {
                Grain(shape, 0.06f, grain);
                Grain(shape, 0.7f, grain * 0.8f);
            }
            // Moving the surroundings toward the light makes them spill over the far edge, which
            // becomes the shaded one. The next line moves them the other way for the lit edge.
            EdgeLight(shape, -AwayFromLight * bevel, Rgb(Mix(rgb, 0x03101c, 0.8f), 0.75f), bevel * 0.75f);
            EdgeLight(shape, AwayFromLight * bevel * 0.8f, Rgb(Mix(rgb, 0xfffbe8, 0.75f), 0.55f), bevel * 0.6f);
            Line(shape, Mix(rgb, 0x03101c, 0.7f), MathF.Min(bevel * 0.4f, 1.6f), 0.45f);
        });
    }

    public void Grain(SKPath shape, float frequency, float strength)
    {
        // The red channel feeds all three colours, which makes the noise grey, and the strength
        // becomes its alpha. The factor 1.6 with -0.3 raises the contrast around the middle: 0.5
        // stays 0.5, which soft light leaves unchanged.
        using var grey = SKColorFilter.CreateColorMatrix([1.6f, 0, 0, 0, -0.3f, 1.6f, 0, 0, 0, -0.3f, 1.6f, 0, 0, 0, -0.3f, 0, 0, 0, 0, strength]);
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, 4, _random.Next(99));
        Draw(shape, new SKPaint { Shader = noise.WithColorFilter(grey), BlendMode = SKBlendMode.SoftLight });
    }

    /// <summary>An uneven oval.</summary>
    public SKPath Blob(float halfWidth, float halfHeight, float roughness = 0.12f)
    {
        // Random phases make each blob different. The waves repeat 2, 3 and 5 times in a full
        // turn, so the outline meets itself again. The swell stays within 1.4, so a roughness of
        // 0.12 moves the edge by at most about 17 %.
        var (a, b, c) = (Any(0f, 7f), Any(0f, 7f), Any(0f, 7f));
        return Shapes.Loop(48, degrees =>
        {
            float t = float.DegreesToRadians(degrees);
            float swell = 0.6f * MathF.Sin(2f * t + a) + 0.55f * MathF.Sin(3f * t + b) + 0.25f * MathF.Sin(5f * t + c);
            return Polar(1f + roughness * swell, degrees) * new Vector2(halfWidth, halfHeight);
        });
    }

    /// <summary>
    /// The shadow direction on the finished picture is 55 degrees, down and to the right. Taking
    /// the rotation away cancels what the canvas adds: inside a turn of 90 this gives -35, which
    /// the canvas turns back to 55.
    /// </summary>
    Vector2 AwayFromLight => Polar(1f, 55f - _turned);

    // Everything outside the shape, shifted and blurred, spills over the opposite edge.
    void EdgeLight(SKPath shape, Vector2 shift, SKColor colour, float blur)
    {
        // The disc only has to be larger than any shape with its shift and blur, so that its own
        // rim stays out of sight.
        using var outside = Shapes.Disc(900f).Op(shape, SKPathOp.Difference);
        At(shift, 0f, () => Draw(outside, new SKPaint { Color = colour }, blur));
    }

    /// <summary>
    /// Takes over the paint and disposes of it, so callers pass a new one each time. A blur of 0
    /// means a sharp edge.
    /// </summary>
    void Draw(SKPath shape, SKPaint paint, float blur = 0f)
    {
        using (paint)
        {
            paint.IsAntialias = true;
            paint.MaskFilter = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            canvas.DrawPath(shape, paint);
        }
    }
}
