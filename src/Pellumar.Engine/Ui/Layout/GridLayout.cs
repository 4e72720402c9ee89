/*
 * Lays children out in equal cells, filling a row before starting the next. Shape turns a width
 * into columns and rows, and Span turns those into a size, so HeightFor and Arrange agree on the
 * grid for the same width.
 */
namespace Pellumar.Engine;

/// <summary>Equal cells, filled from left to right and from the top down.</summary>
public sealed class GridLayout(Vector2 cellSize) : LayoutGroup
{
    public Vector2 CellSize { get; set; } = cellSize;
    public Vector2 Spacing { get; set; }

    /// <summary>At 0, as many as fit.</summary>
    public int Columns { get; set; }

    public override float PreferredWidth => Span(new Vector2(Columns > 0 ? Columns : Count, 0f)).X + Padding.Total.X;

    int Count
    {
        get
        {
            int count = 0;
            foreach (var child in Node.ChildList)
                count += TakesPart(child) ? 1 : 0;
            return count;
        }
    }

    public override float HeightFor(float width) => Span(Shape(width)).Y + Padding.Total.Y;

    private protected override void Arrange()
    {
        var shape = Shape(Node.Rect.Width);
        var corner = new Vector2(Padding.Left, Padding.Top) + (Node.Rect.Size - Padding.Total - Span(shape)) * Alignment.Shares();
        int index = 0, columns = (int)shape.X;
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;
            var at = corner + new Vector2(index % columns, index / columns) * (CellSize + Spacing);
            child.Rect.TakeSlot(new Rect(at.X, at.Y, CellSize.X, CellSize.Y));
            index++;
        }
    }

    /// <summary>Columns and rows.</summary>
    Vector2 Shape(float width)
    {
        // At width 320 with no padding, cells of 100 and gaps of 10, 330.01 / 110 gives 3 columns.
        // The added gap makes up for the last column having none after it, and 0.01 keeps rounding
        // from losing a column that just fits.
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((width - Padding.Total.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));
        // Rounds up: 7 children in 3 columns take 3 rows.
        return new Vector2(columns, (Count + columns - 1) / columns);
    }

    Vector2 Span(Vector2 shape) => Vector2.Max(shape * (CellSize + Spacing) - Spacing, Vector2.Zero);
}
