using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pellumar.ContentBuilder;

/// <summary>SVG text. Only its root element is read until it is drawn.</summary>
sealed class SvgSource
{
    const int MaxDepth = 64;

    readonly string _markup;

    public SvgSource(string markup)
    {
        _markup = markup;
        using var root = XmlReader.Create(new StringReader(markup));
        root.MoveToContent();
        Size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new FormatException("The root needs a width and a height, or a viewBox."),
        };
        Pivot = Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f);
        Density = Numbers("data-density") is [var density] ? density : null;
        Repeats = root["data-repeats"] == "true";
        Lossy = root["data-lossy"] == "true";

        float[] Numbers(string attribute) => Array.ConvertAll(
            root[attribute]?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
            text => float.Parse(text, CultureInfo.InvariantCulture));
    }

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public float? Density { get; }
    public bool Repeats { get; }
    public bool Lossy { get; }

    public void Draw(SKCanvas canvas)
    {
        using var svg = new SKSvg();
        canvas.DrawPicture(svg.FromSvg(WithUsesExpanded(_markup)) ?? throw new FormatException("The SVG draws nothing."));
    }

    // The renderer drops the filters and the opacity of shapes that a "use" reaches from inside a filtered group.
    static string WithUsesExpanded(string markup)
    {
        var root = XElement.Parse(markup);
        var byId = root.Descendants().Where(element => element.Attribute("id") is not null).ToLookup(element => $"#{element.Attribute("id")!.Value}");
        foreach (var drawn in root.Elements().Where(element => element.Name.LocalName != "defs").ToList())
            Expand(drawn, depth: 0);
        return root.ToString(SaveOptions.DisableFormatting);

        void Expand(XElement element, int depth)
        {
            if (depth > MaxDepth)
                throw new FormatException("A shape uses itself.");

            var link = element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href");
            if (element.Name.LocalName == "use" && byId[link?.Value ?? ""].FirstOrDefault() is { Name.LocalName: not ("symbol" or "svg") } used)
            {
                var copy = new XElement(used);
                copy.DescendantsAndSelf().Attributes("id").Remove();
                string place = $"translate({(string?)element.Attribute("x") ?? "0"} {(string?)element.Attribute("y") ?? "0"})";
                element.SetAttributeValue("transform", $"{(string?)element.Attribute("transform")} {place}".Trim());
                element.Attributes().Where(attribute => attribute.Name.LocalName is "href" or "x" or "y").Remove();
                element.Name = element.Name.Namespace + "g";
                element.Add(copy);
            }

            // A clip path may hold a "use" but not a group.
            if (element.Name.LocalName == "g")
            {
                foreach (var child in element.Elements().ToList())
                    Expand(child, depth + 1);
            }
        }
    }
}
