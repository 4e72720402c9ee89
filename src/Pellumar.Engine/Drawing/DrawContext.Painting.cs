using SkiaSharp;

namespace Pellumar.Engine;

public sealed partial class DrawContext
{
    static readonly SKPaint SharedPaint = new();
    static readonly Material Plain = new();

    /// <summary>The graphics card's context; none on the CPU raster.</summary>
    internal GRRecordingContext? Device { get; private set; }

    internal bool IsAccelerated => Device is not null;

    /// <summary>
    /// The one shared paint, good until the next call, set to show a picture or a material over uvs 0 to 1.
    /// The tint is used as it is: multiply <see cref="Alpha"/> in first.
    /// </summary>
    /// <param name="area">
    /// What uvs 0 to 1 will cover, in the space last entered. Given this, a picture is drawn from a copy of a fitting size
    /// without mipmaps: the CPU raster uses none in meshes and shaders, and where OpenGL runs in software they nearly double the cost.
    /// </param>
    public SKPaint Paint(Texture? picture, Material? material, Color tint, float? area = null)
    {
        float? pixels = null;
        if (area is not null && Canvas.TotalMatrix is var m)
            pixels = MathF.Abs(area.Value * (m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        return PaintCovering(picture, material, tint, pixels);
    }

    /// <summary>Like <see cref="Paint"/>, told how many pixels uvs 0 to 1 will cover.</summary>
    internal SKPaint PaintCovering(Texture? picture, Material? material, Color tint, float? pixels)
    {
        (material ?? Plain).Apply(SharedPaint, picture, pixels, Device);
        SkiaCalls.SetTint(SharedPaint, tint.ToSkia());
        SharedPaint.BlendMode = material?.Blend switch
        {
            Blend.Additive => SKBlendMode.Plus,
            Blend.Screen => SKBlendMode.Screen,
            Blend.Multiply => SKBlendMode.Multiply,
            _ => SKBlendMode.SrcOver,
        };
        return SharedPaint;
    }

    /// <summary>Fills a rectangle of the space last entered, y up, with a picture, a material or both.</summary>
    public void DrawQuad(Rect area, Texture? picture, Material? material, Color tint) => DrawQuad(area, picture, Sprite.WholeTexture, material, tint);

    /// <summary>Like <see cref="DrawQuad(Rect, Texture?, Material?, Color)"/>, with the part of the picture given in uvs from the top left.</summary>
    internal void DrawQuad(Rect area, Texture? picture, Rect uvs, Material? material, Color tint)
    {
        int saved = EnterUvs(area, uvs);
        Canvas.DrawRect(uvs.X, uvs.Y, uvs.Width, uvs.Height, Paint(picture, material, tint, material?.Shader is null && !IsAccelerated ? null : 1f));
        Canvas.RestoreToCount(saved);
    }

    /// <summary>Like <see cref="DrawQuad"/>, but leaves out the clear space round the picture.</summary>
    internal void DrawOutline(Rect area, Texture picture, Material? material, Color tint)
    {
        int saved = EnterUvs(area, Sprite.WholeTexture);
        DrawTriangles(picture.Outline.Vertices, picture.Outline.Uvs, [], picture.Outline.Triangles, Paint(picture, material, tint, 1f));
        Canvas.RestoreToCount(saved);
    }

    /// <summary>Draws in the space last entered. Colours may be empty; if not, they tint the paint.</summary>
    public void DrawTriangles(
        ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<SKColor> colours, ReadOnlySpan<ushort> indices, SKPaint paint) =>
        SkiaCalls.DrawTriangles(Canvas, points, uvs, colours, indices, paint);

    // The uvs' top left goes to the area's, y up, and uvs 0 to 1 cover the whole picture.
    int EnterUvs(Rect area, Rect uvs)
    {
        int saved = Canvas.Save();
        float across = area.Width / uvs.Width, down = area.Height / uvs.Height;
        Canvas.Concat(SKMatrix.CreateScaleTranslation(across, -down, area.X - uvs.X * across, area.Y + area.Height + uvs.Y * down));
        return saved;
    }
}
