using ShimSkiaSharp;

namespace Pellumar.ContentBuilder;

/// <summary>
/// The SVG library feeds a filter with a copy of its shapes that has lost their own opacity, clips and filters,
/// so nothing could be shaded inside a group that casts a shadow. This feeds it the layer that is really drawn.
/// </summary>
static class SvgFilterInputs
{
    public static void UseDrawnLayers(SKPicture picture)
    {
        foreach (var command in picture.Commands ?? [])
        {
            if (command is DrawPictureCanvasCommand { Picture: { } inner })
                UseDrawnLayers(inner);
            else if (command is SaveLayerCanvasCommand { Paint: { ImageFilter: { } filter } paint })
                paint.ImageFilter = Rewired(filter);
        }
    }

    static SKImageFilter Rewired(SKImageFilter filter)
    {
        // A filter without an input reads the layer.
        if (filter is PictureImageFilter { Picture: { } source } && !IsFlood(source))
            return SKImageFilter.CreateOffset(0f, 0f);

        // A score of filter kinds each keep their inputs under names of their own.
        var copy = filter with { };
        foreach (var property in copy.GetType().GetProperties())
        {
            object? value = property.GetValue(copy);
            if (value is SKImageFilter input)
                property.SetValue(copy, Rewired(input));
            else if (value is SKImageFilter[] inputs)
                property.SetValue(copy, Array.ConvertAll(inputs, Rewired));
        }
        return copy;
    }

    static bool IsFlood(SKPicture picture) =>
        picture.Commands is [DrawPathCanvasCommand { Path: { } path }] && path.Bounds.Equals(picture.CullRect);
}
