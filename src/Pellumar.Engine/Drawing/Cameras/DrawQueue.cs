using System.Runtime.InteropServices;

namespace Pellumar.Engine;

/// <summary>Gathers drawables and draws them by sorting order, then from far to near, then in tree order.</summary>
internal sealed class DrawQueue
{
    // Shorter runs of one picture are drawn as fast one by one.
    const int ShortestBatch = 4;

    readonly List<Entry> _entries = [];

    /// <summary>Adds what is live on and below a node, on the given layers and in view. Canvases draw themselves.</summary>
    public void Gather(Node node, Layers layers, Rect view)
    {
        if (!node.IsActiveInHierarchy || node.Get<Canvas>() is not null)
            return;

        if ((node.Layer & layers) != 0)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is Drawable { IsLive: true } drawable && view.Overlaps(drawable.WorldBounds))
                    Add(drawable);
            }
        }
        foreach (var child in node.ChildList)
            Gather(child, layers, view);
    }

    public void Add(Drawable drawable) => _entries.Add(new Entry(drawable, drawable.SortingOrder, drawable.Depth, _entries.Count));

    public void Flush(DrawContext context)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();

        // The CPU raster gains nothing from batches, and loses its mipmaps in them.
        bool batches = context.IsAccelerated;
        try
        {
            while (!entries.IsEmpty)
            {
                int run = batches ? CountAlikeSprites(entries, context) : 0;
                if (run >= ShortestBatch)
                    DrawBatch(context, entries[..run]);
                else
                    entries[0].Drawable.Draw(context);
                entries = entries[(run >= ShortestBatch ? run : 1)..];
            }
        }
        finally
        {
            _entries.Clear();
        }
    }

    static int CountAlikeSprites(ReadOnlySpan<Entry> entries, DrawContext context)
    {
        if (entries[0].Drawable is not SpriteRenderer { Sprite: not null } first)
            return 0;

        int count = 1;
        while (count < Math.Min(entries.Length, QuadBatch.Capacity) && entries[count].Drawable is SpriteRenderer next && first.BatchesWith(next, context))
            count++;
        return count;
    }

    static void DrawBatch(DrawContext context, ReadOnlySpan<Entry> entries)
    {
        foreach (var entry in entries)
            ((SpriteRenderer)entry.Drawable).AddToBatch(context);

        // From the copy of a fitting size, as each would be drawn alone.
        var first = (SpriteRenderer)entries[0].Drawable;
        context.EnterWorld();
        QuadBatch.Flush(context, context.PaintCovering(first.Sprite!.Texture, first.Material, Color.White, first.TexturePixels(context)));
    }

    readonly record struct Entry(Drawable Drawable, int Order, float Depth, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Index.CompareTo(other.Index);
    }
}
