using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>One file of content/prey: a whole creature, facing +x, whose top-level groups are its moving parts.</summary>
sealed class PreyDrawing(XElement root, SvgParts shared)
{
    /// <summary>What the creature covers, about its centre.</summary>
    public SKRect Bounds { get; } = BoxOf(root, "viewBox");

    public float? Density => (float?)root.Attribute("data-density");

    /// <summary>How far its icon curves from side to side.</summary>
    public float Sway => (float?)root.Attribute("data-sway") ?? 0f;

    public IEnumerable<Part> Parts => root.Elements().Where(group => group.Attribute("data-box") is not null).Select(group =>
        new Part((string)group.Attribute("id")!, BoxOf(group, "data-box"), (bool?)group.Attribute("data-trails") ?? false, group));

    public void Draw(SKCanvas canvas) => Draw(canvas, Bounds, root.Elements());

    public void Draw(SKCanvas canvas, Part part) => Draw(canvas, part.Box, [part.Group]);

    static SKRect BoxOf(XElement element, string attribute) =>
        Array.ConvertAll(((string?)element.Attribute(attribute) ?? "").Split(' '), text => float.Parse(text, CultureInfo.InvariantCulture))
            is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException($"{attribute} needs four numbers.");

    void Draw(SKCanvas canvas, SKRect box, IEnumerable<XElement> content)
    {
        var svg = new XElement(
            root.Name,
            new XAttribute("width", box.Width),
            new XAttribute("height", box.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}")),
            content);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Left, box.Top);
        new SvgSource(shared.Inline(svg.ToString())).Draw(canvas);
    }

    /// <param name="Trails">It is stretched along a line that starts at the head, and has its glow painted in.</param>
    public sealed record Part(string Name, SKRect Box, bool Trails, XElement Group);
}
