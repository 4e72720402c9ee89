namespace Pellumar.Game.Ui;

/// <summary>The themed pieces that layouts are written in. Each returns a detached node and fills typed fields.</summary>
public static partial class Widgets
{
    /// <summary>A whole screen: the backdrop, and a column inside the margins. Make one child flexible to fill the height.</summary>
    public static Node Page(params ReadOnlySpan<Node> children) => Page(Scenery.Water, children);

    public static Node Page(Scenery scenery, params ReadOnlySpan<Node> children)
    {
        var page = Overlay(Backdrop.Make(scenery), PageColumn(children));
        return scenery == Scenery.Realm ? page.InRealm() : page;
    }

    /// <summary>Gives the pills, quiet buttons and dialog cards under the node the realm's colours.</summary>
    public static Node InRealm(this Node node)
    {
        foreach (var plate in node.GetAllInChildren<Plate>(includeInactive: true))
        {
            plate.Style = plate.Style == PlateStyle.Pill ? PlateStyle.RealmPill
                : plate.Style == PlateStyle.Quiet ? PlateStyle.RealmQuiet
                : plate.Style == PlateStyle.Dialog ? PlateStyle.RealmDialog
                : plate.Style;
        }

        return node;
    }

    /// <summary>The column of a page, for screens that show a world behind them.</summary>
    public static Node PageColumn(params ReadOnlySpan<Node> children) =>
        Column(children).Padded(new Padding(Theme.Margin, 0f, Theme.Margin, Theme.Margin)).Stretched();

    /// <summary>Fills its parent and leaves its children where they put themselves.</summary>
    public static Node Overlay(params ReadOnlySpan<Node> children) => new Node("Overlay").Stretched().With(children);

    /// <summary>A rectangle that leaves its children where they put themselves; unpinned ones sit in the middle.</summary>
    public static Node Box(float width, float height, params ReadOnlySpan<Node> children) =>
        new Node("Box").Sized(width, height).With(children);

    public static Node Column(params ReadOnlySpan<Node> children) => Column(Theme.Gap, children);

    public static Node Column(float gap, params ReadOnlySpan<Node> children) =>
        new Node("Column").With(new StackLayout(Axis.Vertical, gap)).With(children);

    public static Node Row(params ReadOnlySpan<Node> children) => Row(Theme.Gap, children);

    public static Node Row(float gap, params ReadOnlySpan<Node> children) =>
        new Node("Row").With(new StackLayout(Axis.Horizontal, gap)).With(children);

    public static Node Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> cells) => new Node("Grid")
        .With(new GridLayout(new Vector2(cellWidth, cellHeight)) { Columns = columns, Spacing = new Vector2(Theme.Gap) })
        .With(cells);

    /// <summary>A column on a panel.</summary>
    public static Node Card(params ReadOnlySpan<Node> children) => Column(children).Padded(Theme.Padding).On(PlateStyle.Panel);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Flexible();

    public static Node Space(float length) => new Node("Space").Sized(length, length);

    public static Node Divider() => new Node("Divider").Sized(0f, 1f).On(PlateStyle.Flat(Theme.Foam.WithAlpha(0.14f), 0f));

    /// <summary>A flexible view that scrolls a column. It reaches past the margins so that shadows aren't cut off.</summary>
    public static Node Scrolling(out ScrollView view, Node column)
    {
        var layout = column.Get<LayoutGroup>()!;
        layout.FitHeight = true;
        layout.Padding = new Padding(Theme.Gap, Theme.Gap);
        var window = new Node("View").Stretched(new Padding(-Theme.Gap, -Theme.SmallGap))
            .With(new Mask { Softness = new Vector2(0f, Theme.Gap) })
            .With(new ScrollView(column), out view);
        return new Node("Scrolling").Flexible().With(window, FadingScrollBar(view));
    }

    /// <summary>Draws a plate behind the node's children.</summary>
    public static Node On(this Node node, PlateStyle style) => node.With(new Plate(style));

    public static Node On(this Node node, PlateStyle style, out Plate plate) => node.With(new Plate(style), out plate);

    public static Node Padded(this Node stack, Padding padding)
    {
        stack.Get<LayoutGroup>()!.Padding = padding;
        return stack;
    }

    /// <summary>Where a stack's children, or a label's text, sit when there is room to spare.</summary>
    public static Node Aligned(this Node node, Alignment alignment)
    {
        node.Get<LayoutGroup>()?.Alignment = alignment;
        node.Get<Label>()?.Alignment = alignment;
        return node;
    }

    /// <summary>A stack takes the size of its content, and is not stretched by a column around it.</summary>
    public static Node Snug(this Node stack)
    {
        var layout = stack.Get<LayoutGroup>()!;
        layout.FitWidth = layout.FitHeight = true;
        return stack;
    }

    /// <summary>The stack around it passes over the node, which keeps its own anchors.</summary>
    public static Node Floating(this Node node)
    {
        (node.Get<LayoutElement>() ?? node.Add<LayoutElement>()).Ignored = true;
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.Active = false;
        return node;
    }
}
