/*
 * Draws a prey's icons and supplies the glow used for its other pictures. Plain and InPool move
 * the origin to the middle of the icon and call Pose, which turns, scales and centres the
 * creature, then draws it twice: once through Glow and once as itself. A drawing with sway goes
 * through DrawBent, which paints it flat into a bitmap and stretches that over a wavy strip.
 */
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>A prey posed for the interface: swimming up and to the right, in its glow.</summary>
static class PreyIcons
{
    /// <summary>
    /// Y runs down the canvas, so a negative angle turns a creature that faces +x upwards.
    /// </summary>
    const float Heading = -40f;
    const int Slices = 32;

    public static void Plain(SKCanvas canvas, float size, PreyDrawing drawing, SKColor glow)
    {
        canvas.Translate(size / 2f, size / 2f);
        Pose(canvas, 0.92f * size, drawing, glow);
    }

    /// <summary>In the round pool that the quests' koi have.</summary>
    public static void InPool(SKCanvas canvas, float size, PreyDrawing drawing, SKColor glow)
    {
        float radius = 0.43f * size;
        canvas.Translate(size / 2f, size / 2f);
        using var water = SKShader.CreateRadialGradient(default, radius, [0xff0f6672, 0xff06303f], SKShaderTileMode.Clamp);
        using var pool = new SKPaint { IsAntialias = true, Shader = water };
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 1.6f, Color = 0xffbff3ea };
        canvas.DrawCircle(0f, 0f, radius, pool);
        Pose(canvas, 0.72f * size, drawing, glow);
        // After the creature, so that the rim crosses over anything that reaches the edge.
        canvas.DrawCircle(0f, 0f, radius, rim);
    }

    /// <summary>The blurred outline of whatever is drawn, in one colour.</summary>
    public static void Glow(SKCanvas canvas, SKColor colour, float blur, Action<SKCanvas> draw)
    {
        using var filter = SKImageFilter.CreateDropShadowOnly(0f, 0f, blur, blur, colour);
        using var paint = new SKPaint { ImageFilter = filter };
        // The filter works on the whole layer at Restore and leaves out the drawing itself, so a
        // caller that wants the creature too must draw it again.
        canvas.SaveLayer(paint);
        draw(canvas);
        canvas.Restore();
    }

    static void Pose(SKCanvas canvas, float span, PreyDrawing drawing, SKColor glow)
    {
        var bounds = drawing.Bounds;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(Heading);
        // The sum of the sides stands in for the room a tilted box takes. A box of 80 by 20 is
        // scaled by its width, 80, but one of 60 by 60 by 72.
        canvas.Scale(span / MathF.Max(bounds.Width, 0.6f * (bounds.Width + bounds.Height)));
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        Action<SKCanvas> draw = drawing.Sway > 0f ? target => DrawBent(target, drawing) : drawing.Draw;
        // This alpha replaces the one that came with the colour.
        Glow(canvas, glow.WithAlpha(160), 2.2f, draw);
        draw(canvas);
    }

    static void DrawBent(SKCanvas canvas, PreyDrawing drawing)
    {
        // Pixels for each unit of the drawing, so that the bitmap stays sharp when bent: 80 by 20
        // becomes 480 by 120.
        const float density = 6f;
        var bounds = drawing.Bounds;
        using var straight = new SKBitmap((int)(bounds.Width * density), (int)(bounds.Height * density));
        using (var flat = new SKCanvas(straight))
        {
            flat.Clear();
            flat.Scale(density);
            flat.Translate(-bounds.Left, -bounds.Top);
            drawing.Draw(flat);
        }

        List<SKPoint> corners = [], texels = [];
        for (int i = 0; i <= Slices; i++)
        {
            float along = (float)i / Slices;
            var (sin, cos) = MathF.SinCos(along * MathF.Tau);
            // One full wave from end to end: the spine is off by the sway at a quarter, by its
            // opposite at three quarters, and by nothing at the ends and middle.
            var spine = new SKPoint(bounds.Left + along * bounds.Width, drawing.Sway * sin);
            // Square to the wave's slope and half the height long, so the body keeps its thickness
            // through the bends.
            var across = Vector2.Normalize(new Vector2(-drawing.Sway * cos * MathF.Tau / bounds.Width, 1f)) * bounds.Height / 2f;
            // The strip needs its two edges in turn, and the texels below must keep the same
            // order.
            corners.AddRange(spine - new SKPoint(across.X, across.Y), spine + new SKPoint(across.X, across.Y));
            texels.AddRange(new SKPoint(along * straight.Width, 0f), new SKPoint(along * straight.Width, straight.Height));
        }

        using var skin = straight.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = skin };
        canvas.DrawVertices(SKVertexMode.TriangleStrip, [.. corners], [.. texels], null!, paint);
    }
}
