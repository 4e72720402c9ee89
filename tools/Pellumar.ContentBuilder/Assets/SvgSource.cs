/*
 * Reads an SVG's size and options early and leaves the drawing for later. The constructor takes
 * them from the attributes of the root element, and Picture.Svg copies them into a picture whose
 * paint step calls Draw. Draw then parses the kept markup in full, so a fault below the root shows
 * up only when the picture is painted.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Pellumar.ContentBuilder;

/// <summary>SVG text. Only its root element is read until it is drawn.</summary>
sealed class SvgSource
{
    readonly string _markup;

    public SvgSource(string markup)
    {
        _markup = markup;
        using var root = XmlReader.Create(new StringReader(markup));
        root.MoveToContent();
        // A single number in both width and height wins. Otherwise the last two of the viewBox's
        // four count, so "0 0 200 100" gives 200 by 100. A unit, as in "200px", makes the parse
        // throw.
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
        // The filter inputs are rewired in the model, so that has to come before the model is
        // turned into the picture that is drawn.
        using var svg = new SKSvg();
        svg.FromSvg(_markup);
        var model = svg.Model ?? throw new FormatException("The SVG draws nothing.");

        // The picture of an feImage cannot be told from a filter's source.
        if (!_markup.Contains("<feImage"))
            SvgFilterInputs.UseDrawnLayers(model);
        using var picture = new SkiaModel(svg.Settings).ToSKPicture(model);
        canvas.DrawPicture(picture);
    }
}
