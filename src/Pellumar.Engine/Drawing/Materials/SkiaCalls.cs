/*
 * Hands meshes, shaders and tints to native Skia as raw handles, which the garbage collector
 * doesn't free. For a material with a shader, Material.Apply wraps its textures with Transform,
 * joins them with MakeShader, puts the result on the paint with SetShader and then releases them
 * all. SetTint follows on the same paint, which DrawTriangles can then draw with. Each native
 * object made here starts with one reference, to be given up exactly once.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>
/// The few Skia calls that are made for every mesh and material in every frame. SkiaSharp's own wrappers
/// make a managed object for each, and take whole arrays only.
/// </summary>
internal static unsafe partial class SkiaCalls
{
    const string Library = "libSkiaSharp";

    public static void DrawTriangles(
        SKCanvas canvas, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<SKColor> colours,
        ReadOnlySpan<ushort> indices, SKPaint paint)
    {
        if (uvs.Length != points.Length || (!colours.IsEmpty && colours.Length != points.Length))
            throw new ArgumentException("Every vertex needs one uv, and one colour if any has.");
        if (indices.IsEmpty)
            return;
        // With 4 points, indices 0 to 3 pass and 4 throws. Empty points are tested first, because
        // a length of 0 would give -1, which the cast turns into 65535, letting every index
        // through.
        if (points.IsEmpty || indices.ContainsAnyExceptInRange((ushort)0, (ushort)Math.Min(points.Length - 1, ushort.MaxValue)))
            throw new ArgumentException("A triangle names a vertex that isn't there.");

        // An empty span pins as null, which tells Skia that there are no colours.
        fixed (void* p = points, u = uvs, c = colours, i = indices)
        {
            nint vertices = sk_vertices_make_copy(SKVertexMode.Triangles, points.Length, p, u, c, indices.Length, i);
            sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            sk_vertices_unref(vertices);
        }
    }

    /// <summary>The caller releases the result.</summary>
    public static nint MakeShader(SKRuntimeEffect effect, ReadOnlySpan<float> uniforms, ReadOnlySpan<nint> children)
    {
        fixed (void* u = uniforms, c = children)
        {
            nint data = sk_data_new_with_copy(u, uniforms.Length * sizeof(float));
            // The shader keeps its own reference to the data, so ours can go at once.
            nint shader = sk_runtimeeffect_make_shader(effect.Handle, data, c, children.Length, null);
            sk_data_unref(data);
            return shader;
        }
    }

    /// <summary>The caller releases the result.</summary>
    public static nint Transform(SKShader shader, SKMatrix matrix) => sk_shader_with_local_matrix(shader.Handle, &matrix);

    public static void Release(nint shader) => sk_shader_unref(shader);

    /// <summary>
    /// The paint takes a reference of its own, so the caller may release the shader straight after.
    /// </summary>
    public static void SetShader(SKPaint paint, nint shader) => sk_paint_set_shader(paint.Handle, shader);

    /// <summary>Multiplies whatever the paint draws by a colour.</summary>
    public static void SetTint(SKPaint paint, SKColor tint)
    {
        // Alpha goes in the paint and the colour in the filter. Red at alpha 128 becomes white at
        // 128 and a filter of opaque red; with alpha in both, it would count twice.
        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        var opaque = tint.WithAlpha(255);
        // White changes nothing, so it needs no filter, but the 0 must still be set to clear the
        // last tint from a shared paint.
        nint filter = opaque == SKColors.White ? 0 : sk_colorfilter_new_mode((uint)opaque, SKBlendMode.Modulate);
        sk_paint_set_colorfilter(paint.Handle, filter);
        if (filter != 0)
            sk_colorfilter_unref(filter);
    }

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode, int count, void* points, void* uvs, void* colours, int indexCount, void* indices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);

    [LibraryImport(Library)]
    private static partial nint sk_data_new_with_copy(void* bytes, nint length);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(nint data);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_make_shader(nint effect, nint uniforms, void* children, nint childCount, void* matrix);

    [LibraryImport(Library)]
    private static partial nint sk_shader_with_local_matrix(nint shader, void* matrix);

    [LibraryImport(Library)]
    private static partial void sk_shader_unref(nint shader);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Library)]
    private static partial nint sk_colorfilter_new_mode(uint colour, SKBlendMode mode);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_colorfilter(nint paint, nint filter);

    [LibraryImport(Library)]
    private static partial void sk_colorfilter_unref(nint filter);
}
