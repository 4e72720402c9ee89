using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Shows a mesh in its node's space, through a material.</summary>
public class MeshRenderer : Renderer
{
    SKColor[] _colours = [];

    public MeshRenderer(Mesh? mesh = null, Material? material = null) => (Mesh, Material) = (mesh, material);

    public Mesh? Mesh { get; set; }

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture { get; set; }

    public override Rect LocalBounds => Mesh?.Bounds ?? default;

    protected internal override void Draw(DrawContext context)
    {
        var tint = Tint(context);
        if (Mesh is null || tint.A <= 0f)
            return;

        var colours = Mesh.Colors ?? [];
        if (_colours.Length != colours.Length)
            _colours = new SKColor[colours.Length];
        for (int i = 0; i < colours.Length; i++)
            _colours[i] = colours[i].ToSkia();

        var vertices = EnterVertices(context, Mesh);
        var paint = context.Paint(Texture, Material, tint, FirstArea(vertices, Mesh.Triangles) / FirstArea(Mesh.Uvs, Mesh.Triangles));
        context.DrawTriangles(vertices, Mesh.Uvs, _colours, Mesh.Triangles, paint);
    }

    /// <summary>Enters the space that the returned vertices are in.</summary>
    private protected virtual Vector2[] EnterVertices(DrawContext context, Mesh mesh)
    {
        context.Enter(Node);
        return mesh.Vertices;
    }

    // A first triangle that is folded flat says nothing about the rest, so it asks for the full picture.
    static float? FirstArea(Vector2[] points, ushort[] triangles) =>
        triangles is [var a, var b, var c, ..] && points.Length > 0
        && Vector2.Cross(points[b] - points[a], points[c] - points[a]) is not 0f and var area ? area : null;
}
