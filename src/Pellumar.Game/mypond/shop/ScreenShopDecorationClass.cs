/*
 * Lists the catalogue under one tab for each kind and fills the list a row at a time. The toggle
 * group calls PopulateListItems with the tab's index, which filters the entries and starts a
 * routine that reuses existing rows and adds more as needed. The tab is shown again after each
 * inward transition, so counts and locks are up to date after a visit to the pond. _filling holds
 * the one routine that may write to the rows.
 */
using Direction = Pellumar.Game.Ui.ScreenNavigator.Direction;

namespace Pellumar.Game.MyPond;

/// <summary>The decoration catalogue by kind. Nothing is bought here: a row leads to the pond, to try its decoration out.</summary>
public sealed class ScreenShopDecorationClass : ScreenPanelBaseClass
{
    /// <summary>
    /// A tab of 20 decorations takes about a second to fill.
    /// </summary>
    const float SecondsPerRow = 0.05f;

    ListItemCategoryToggleGroup _categoryToggleGroup = null!;
    ListCollectionBaseClass _listCollection = null!;
    Label _emptyCategoryText = null!;
    Routine? _filling;

    /// <summary>
    /// The order is shared by the toggle index, the labels in Initialise and the tabs in Build, so
    /// a new kind must go in the same place in all of them. Except for ESSENCE, the lower-case
    /// names are also the catalogue's tags, so renaming one would empty its tab.
    /// </summary>
    public enum DecoCategory { ESSENCE, ROCK, PLANT, EFFECT, CURIO }

    /// <summary>
    /// The index is cast straight to DecoCategory, and the entries keep the order of the catalogue.
    /// </summary>
    public static List<ListItemDataDecorationClass> GetCategoryListItemDatas(int inCurrentIndex) =>
    [
        .. VaelPondDecorationManagerClass.Entries
            .Where(entry => IsOnTab(entry, (DecoCategory)inCurrentIndex))
            .Select(entry => new ListItemDataDecorationClass(entry)),
    ];

    public override void Initialise()
    {
        _headerTitle = Loc.T("Decorations", "IDS_SHOP_DECORATION_TITLE");
        base.Initialise();
        _listCollection.Initialise();
        _categoryToggleGroup.Initialise(PopulateListItems,
        [
            Loc.T("Essence", "IDS_ESSENCE_LABEL"),
            Loc.T("Rocks", "IDS_ROCKS_LABEL"),
            Loc.T("Plants", "IDS_PLANTS_LABEL"),
            Loc.T("Effects", "IDS_EFFECTS_LABEL"),
            Loc.T("Curios", "IDS_CURIOS_LABEL"),
        ]);
    }

    public override void StartTransition(
        Direction direction, Mode inMode, out ScreenNavigator.OnTransitionUpdate? update, out ScreenNavigator.OnTransitionComplete? complete) =>
        (update, complete) = (null, RefreshCategoryToggleGroup);

    protected override Node Build()
    {
        var tabs = CategoryTabs(out _categoryToggleGroup, Enum.GetValues<DecoCategory>().Length);
        // Tabs and categories are paired by position, which gives names such as rockTab.
        foreach (var (tab, category) in tabs.Children.Zip(Enum.GetValues<DecoCategory>()))
            tab.Named(TagOf(category) + "Tab");

        return Page(
            Header(HeaderEssenceClass.Make(out _currencyBox)),
            tabs,
            ScrollingList(out _listCollection, out _)
                .With(Text(out _emptyCategoryText, Theme.Secondary, Loc.T("No items available", "IDS_NO_ITEMS_AVAILABLE")).Stretched().Hidden()));
    }

    static string TagOf(DecoCategory category) => category.ToString().ToLowerInvariant();

    /// <summary>
    /// Essence goes by the way a decoration is sold and the other tabs by its tags, so an essence
    /// decoration tagged plant is on two tabs. An entry with no tags is on none, not even Essence,
    /// because the test runs once for each tag.
    /// </summary>
    static bool IsOnTab(JsonView entry, DecoCategory tab) => entry[VPDecorationDataKeys.TAG].Items.Any(tag =>
        tab == DecoCategory.ESSENCE ? VaelPondDecorationManagerClass.GetDecoType(entry) == VPDecoType.ESSENCE : tag.Text == TagOf(tab));

    void RefreshCategoryToggleGroup(Direction direction, Mode inMode)
    {
        // Filling waits for the end of the inward transition; on the way out there is nothing to
        // refresh.
        if (direction == Direction.In)
            _categoryToggleGroup.ShowCategory();
    }

    void PopulateListItems(int inCurrentToggleIndex)
    {
        // A quick change of tab can come while the last one is still filling. Left running, the
        // old routine would go on writing its entries into the same rows.
        _filling?.Stop();
        _filling = StartRoutine(PopulateListItemsRoutine(inCurrentToggleIndex));
    }

    IEnumerator<Wait> PopulateListItemsRoutine(int index)
    {
        // Cleared before the first wait, so the former tab's rows do not linger while the new ones
        // come in.
        _listCollection.HideListAndClearData();
        _listCollection.SetHeightToNonScrollable();
        _listCollection.ScrollToTop();

        var datas = GetCategoryListItemDatas(index);
        _emptyCategoryText.Node.Active = datas.Count == 0;
        for (int i = 0; i < datas.Count; i++)
        {
            // Rows are made only when the list runs out. With 8 rows and 10 entries, indices 0 to
            // 7 are reused, and 8 and 9 each add one, which raises Count for the next turn.
            if (i == _listCollection.Count)
                _listCollection.AddList([_listCollection.Node.AddChild(ListItemDecorationClass.Make()).Get<ListItemDecorationClass>()!]);
            // The data goes in before the row is shown, so it does not appear with its former
            // content.
            _listCollection.ReplaceData(i, datas[i]);
            _listCollection.ShowItem(i, true);
            yield return Wait.Seconds(SecondsPerRow);
        }
    }
}
