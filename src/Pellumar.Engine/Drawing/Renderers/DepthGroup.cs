namespace Pellumar.Engine;

/// <summary>
/// Under a canvas, draws everything below its node by sorting order and z, as the world would, instead of
/// in tree order. A creature whose parts hang on bones needs it. In the world it does nothing.
/// </summary>
public sealed class DepthGroup : Drawable
{
    readonly DrawQueue _queue = new();

    public override Rect LocalBounds => default;

    protected internal override void Draw(DrawContext context)
    {
        foreach (var child in Node.ChildList)
            _queue.Gather(child, Layers.All, null);
        _queue.Flush(context);
    }
}
