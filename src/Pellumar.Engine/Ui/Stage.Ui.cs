/*
 * Arranges the layouts of each scene's root nodes, and paints the canvases in list order, so that
 * a later one covers those before it.
 */
namespace Pellumar.Engine;

public sealed partial class Stage
{
    readonly CanvasPainter _canvasPainter = new();

    /// <summary>The live canvases, from back to front.</summary>
    internal List<Canvas> Canvases { get; } = [];

    partial void LayOut()
    {
        foreach (var scene in _scenes)
        {
            foreach (var root in scene.RootList)
                LayoutGroup.ArrangeTree(root);
        }
    }

    partial void DrawCanvases(DrawContext context)
    {
        foreach (var canvas in Canvases)
            _canvasPainter.Paint(canvas, context);
    }
}
