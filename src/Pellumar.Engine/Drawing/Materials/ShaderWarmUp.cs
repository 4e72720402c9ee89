using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>
/// The graphics driver compiles a shader the first time it is drawn. Drawing one in each of the first frames,
/// while the game is still loading, keeps those hitches out of play.
/// </summary>
internal sealed class ShaderWarmUp
{
    Queue<string>? _waiting;

    /// <summary>Draws a speck in a corner, to be painted over.</summary>
    public void Step(DrawContext context, SKRect area)
    {
        _waiting ??= new Queue<string>(Shader.Names);
        if (!_waiting.TryDequeue(out string? name))
            return;

        var material = new Material(name);
        var speck = Mesh.Quad(new Rect(0f, 0f, 1f, 1f));
        context.View = Matrix3x2.CreateTranslation(area.Left, area.Top);
        foreach (var tint in (Color[])[Color.White, Color.White.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f)])
        {
            context.EnterWorld();
            context.DrawTriangles(speck.Vertices, speck.Uvs, [], speck.Triangles, context.Paint(null, material, tint));
            context.DrawQuad(speck.Bounds, null, material, tint);
        }
    }
}
