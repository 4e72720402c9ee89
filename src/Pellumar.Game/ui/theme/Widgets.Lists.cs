namespace Pellumar.Game.Ui;

public static partial class Widgets
{
    /// <summary>A scrolling column for a list screen. Put rows under the collection's node, and give each a height.</summary>
    public static Node ScrollingList(out ListCollectionBaseClass list, out ScrollView view) =>
        ScrollingList(list = new ListCollectionBaseClass(), out view);

    /// <summary>The same, for a screen with a collection class of its own.</summary>
    public static Node ScrollingList(ListCollectionBaseClass list, out ScrollView view)
    {
        var column = Column().Named("List").With(list);
        var scrolling = Scrolling(out view, column);

        // The collection sizes itself, since it keeps spare rows that must not count.
        column.Get<LayoutGroup>()!.FitHeight = false;
        return scrolling;
    }

    /// <summary>A thin bar in the margin beside a vertical view. It shows only while the player scrolls.</summary>
    public static Node FadingScrollBar(ScrollView view)
    {
        var handle = new Node("Handle").Stretched(new Padding(6f, 0f)).On(PlateStyle.Flat(Theme.Foam.WithAlpha(0.5f), PlateStyle.Round))
            .With(new AlphaGroup()).With(new EasyBehaviour(), out var fader);
        var bar = new Node("ScrollBar").Sized(16f, -Theme.Gap).Pinned(Alignment.Right, 20f).With(handle);
        bar.Rect.SpanAnchors(Axis.Vertical, 0f, 1f);
        view.Bar = bar.Add(new ScrollBar { Handle = handle });
        return bar.With(new ScrollBarFadingClass(view, fader));
    }

    /// <summary>A row of tabs, the first of them on. The group's own initialise gives them their texts.</summary>
    public static Node CategoryTabs(out ListItemCategoryToggleGroup tabs, int count)
    {
        var row = Row(Theme.SmallGap).Named("Tabs").With(new ToggleGroup(), out var group);
        for (int i = 0; i < count; i++)
            row.AddChild(Tab(out _, "", group));
        group.Toggles[0].IsOn = true;
        return row.With(new ListItemCategoryToggleGroup([.. group.Toggles]), out tabs);
    }
}
