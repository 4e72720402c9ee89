/*
 * Places children one after another along an axis. Measure fills _sizes with widths, then heights,
 * and Arrange turns them into slots. ShareOut splits the spare length among flexible children: a
 * row needs it inside Measure, before heights are asked for, while a column needs it afterwards,
 * once heights are known. HeightFor runs Measure too and so overwrites _sizes, which is why
 * Arrange measures afresh before reading them.
 */
namespace Pellumar.Engine;

/// <summary>A column, from the top down, or a row, from left to right.</summary>
public sealed class StackLayout : LayoutGroup
{
    // Each child's size, in step with the node's children.
    readonly List<Vector2> _sizes = [];

    public StackLayout(Axis axis = Axis.Vertical, float spacing = 0f)
    {
        (Axis, Spacing, Stretch) = (axis, spacing, axis == Axis.Vertical);
        Alignment = axis == Axis.Vertical ? Alignment.Top : Alignment.Centre;
    }

    public Axis Axis { get; }
    public float Spacing { get; set; }

    /// <summary>Children with no size of their own across the stack fill it. On for a column, off for a row.</summary>
    public bool Stretch { get; set; }

    public override float PreferredWidth
    {
        get
        {
            // Starting one gap below zero makes n children count n - 1 gaps. With no children the
            // total stays negative, and is raised to 0 at the end.
            float total = -Spacing, widest = 0f;
            foreach (var child in Node.ChildList)
            {
                if (!TakesPart(child))
                    continue;
                float width = WidthOf(child);
                total += width + Spacing;
                widest = MathF.Max(widest, width);
            }
            return Padding.Total.X + (Axis == Axis.Vertical ? widest : MathF.Max(total, 0f));
        }
    }

    public override float HeightFor(float width) => Measure(width - Padding.Total.X).Y + Padding.Total.Y;

    private protected override void Arrange()
    {
        var room = Node.Rect.Size - Padding.Total;
        var content = Measure(room.X);
        // HeightFor has no such step, so a column's preferred height counts flexible children at
        // their content's height, not at their share.
        if (Axis == Axis.Vertical)
            content.Y = ShareOut(room.Y);

        int along = (int)Axis, across = 1 - along;
        var shares = Alignment.Shares();
        var corner = new Vector2(Padding.Left, Padding.Top);
        float next = corner[along] + (room[along] - content[along]) * shares[along];
        for (int i = 0; i < _sizes.Count; i++)
        {
            var child = Node.ChildList[i];
            if (!TakesPart(child))
                continue;

            var size = _sizes[i];
            // Stretching replaces the measured height only where none was set by hand.
            if (Axis == Axis.Horizontal && Stretch && FixedLength(child, Axis.Vertical) == 0f)
                size.Y = room.Y;

            var at = corner;
            at[along] = next;
            at[across] += (room[across] - size[across]) * shares[across];
            child.Rect.TakeSlot(new Rect(at.X, at.Y, size.X, size.Y));
            next += size[along] + Spacing;
        }
    }

    /// <summary>Settles the widths first, because a wrapped text's height depends on its width. Returns the content's size.</summary>
    Vector2 Measure(float roomWidth)
    {
        // Children that are passed over still get an entry, so that an index means the same child
        // here and in ChildList.
        _sizes.Clear();
        foreach (var child in Node.ChildList)
            _sizes.Add(TakesPart(child) ? new Vector2(WidthIn(child, roomWidth), 0f) : Vector2.Zero);
        float width = Axis == Axis.Horizontal ? ShareOut(roomWidth) : roomWidth;

        float total = -Spacing, tallest = 0f;
        for (int i = 0; i < _sizes.Count; i++)
        {
            if (!TakesPart(Node.ChildList[i]))
                continue;
            float height = HeightOf(Node.ChildList[i], _sizes[i].X);
            _sizes[i] = _sizes[i] with { Y = height };
            total += height + Spacing;
            tallest = MathF.Max(tallest, height);
        }
        return new Vector2(width, Axis == Axis.Vertical ? MathF.Max(total, 0f) : tallest);
    }

    float WidthIn(Node child, float roomWidth)
    {
        if (Axis == Axis.Horizontal || roomWidth <= 0f || FixedLength(child, Axis.Horizontal) > 0f)
            return WidthOf(child);
        // With 200 of room, a stretched child gets 200. One that is not stretched keeps a content
        // width of 80, but is held to 200 if it wants 260.
        return Stretch && child.GetEnabled<LayoutGroup>() is not { FitWidth: true } ? roomWidth : MathF.Min(WidthOf(child), roomWidth);
    }

    /// <summary>Gives the flexible children the room that the others leave, and returns the stack's length.</summary>
    float ShareOut(float room)
    {
        int along = (int)Axis;
        float length = -Spacing, weights = 0f;
        for (int i = 0; i < _sizes.Count; i++)
        {
            if (!TakesPart(Node.ChildList[i]))
                continue;
            float flex = FlexOf(Node.ChildList[i]);
            weights += flex;
            length += Spacing + (flex > 0f ? 0f : _sizes[i][along]);
        }

        // With room for 300, gaps of 10, one fixed child of 100 and two flexible ones of weights 1
        // and 2, length is 120 here, so 180 is spare and the two get 60 and 120.
        float spare = MathF.Max(room - length, 0f);
        for (int i = 0; i < _sizes.Count && weights > 0f; i++)
        {
            var child = Node.ChildList[i];
            if (!TakesPart(child) || FlexOf(child) <= 0f)
                continue;
            var size = _sizes[i];
            float share = spare * FlexOf(child) / weights;
            if (child.Get<LayoutElement>()!.OnlyShrinks)
                share = MathF.Min(share, size[along]);
            // A least length can push the stack past its room. What an OnlyShrinks child leaves
            // unused is not handed to the others, as the spare room is worked out once.
            length += size[along] = MathF.Max(share, MinLength(child, Axis));
            _sizes[i] = size;
        }
        return MathF.Max(length, 0f);
    }

    static float FlexOf(Node child) => child.GetEnabled<LayoutElement>()?.Flex ?? 0f;
}
