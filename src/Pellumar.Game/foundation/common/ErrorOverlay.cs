/*
 * Collects error texts in one label on a topmost canvas in the persistent scene, which the first
 * call builds and later calls extend.
 */
namespace Pellumar.Game.Foundation;

/// <summary>A developer's error text, drawn over everything else.</summary>
internal static class ErrorOverlay
{
    const string NodeName = "AssertCanvasObj";

    public static void Append(string text, Color color)
    {
        var scene = Stage.Current.Persistent;
        if (scene.Roots.FirstOrDefault(root => root.Name == NodeName)?.GetInChildren<Label>() is { } shown)
        {
            // The label keeps the colour of its first message; color is not used here.
            shown.Text += "\n\n\n" + text;
            return;
        }

        var label = new Label(text, 13f) { Color = color, RichText = false, Alignment = Alignment.TopLeft };
        scene.Add(new Node(NodeName).With(new Canvas { SortOrder = short.MaxValue }).With(new Node("AssertTextObj").Stretched(4f).With(label)));
    }
}
