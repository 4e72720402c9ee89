/*
 * Lists the halves, common and rare, of each pattern the player has begun, filtered by the chosen
 * tab. A tab change resets the scroll and starts a reveal; RefreshListItems then filters the data,
 * makes room and fills the rows a few at a time. Rows are kept and reused between fills. The
 * scroll position and top row saved by SetActive on leaving decide where the next fill begins.
 * Subclasses supply the masks, the recently completed keys, the row template and the text for an
 * empty collection.
 */
namespace Pellumar.Game.Screens;

/// <summary>A collection by pattern, koi or dragons: two rows for each pattern begun, under tabs and a search field.</summary>
public abstract partial class ScreenPatternsBaseClass : ScreenPanelListClass
{
    public enum PatternCategory { ALL, INCOMPLETE, COMPLETED, SEARCH }

    /// <summary>
    /// The view's value to restore after a fill; 1 goes with row 0, the start of the list.
    /// </summary>
    float _lastKnownScrollPos = 1f;
    int _indexOfCollectionItemAtTopOfScreen;
    /// <summary>
    /// One flag for each pattern, by pattern index, written by PatternSearch and read by Belongs.
    /// </summary>
    bool[] _searchFlags = [];

    /// <summary>Shown in place of the rows while the collection is empty.</summary>
    protected abstract string NothingCollectedText { get; }

    /// <summary>
    /// The cast relies on the enum having the same order as the tab labels given in Initialise.
    /// </summary>
    PatternCategory Category => (PatternCategory)_categoryToggleGroup.GetCurrentToggleIndex();

    public override void Initialise()
    {
        base.Initialise();
        _categoryToggleGroup.Initialise(PopulateListItems,
            [Loc.T("All", "IDS_ALL"), Loc.T("Incomplete", "IDS_INCOMPLETE"), Loc.T("Completed", "IDS_COMPLETED"), Loc.T("Search", "IDS_SEARCH")]);
        _searchField.PointerDown += SelectSearchToggle;
        _searchField.Changed += OnSearchStringChanged;
        _searchFlags = new bool[GameClass.Obj.PondData["numberOfSkinPatterns"].AsInt];
        FishNamesClass.PatternSearch(null, _searchFlags);
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        // Read before the base call, while the list still stands as the player left it. The check
        // on Node.Active keeps a second deactivation from overwriting the saved place.
        if (!inActive && Node.Active)
        {
            _lastKnownScrollPos = _view.Range > 0f ? _view.Value : 1f;
            _indexOfCollectionItemAtTopOfScreen = GetIndexOfItemAtTopOfScreenInTheList(_view.Content);
        }

        base.SetActive(inActive, inMode);
    }

    public void PopulateListItems(int inCategory)
    {
        (_lastKnownScrollPos, _indexOfCollectionItemAtTopOfScreen) = (1f, 0);
        StartListReveal();
    }

    public void SelectSearchToggle()
    {
        // Tapping the field while already on the search tab must not reset the list.
        if (Category != PatternCategory.SEARCH)
            _categoryToggleGroup.ShowCategory((int)PatternCategory.SEARCH);
    }

    public void OnSearchStringChanged(string inText)
    {
        // The flags come first, because Belongs reads them when the rows are next filtered.
        FishNamesClass.PatternSearch(inText, _searchFlags);
        _categoryToggleGroup.ShowCategory((int)PatternCategory.SEARCH);
    }

    /// <summary>
    /// A pattern whose mask is zero is left out; any other gives its common half, then its rare
    /// one. Under ALL, masks of 0, 5, 0, 9 give four rows: 1 common, 1 rare, 3 common, 3 rare.
    /// </summary>
    public List<ListItemDataPatternClass> GetFilteredPatternsData(GameDataClass inRecord, PatternCategory inCategory) =>
    [
        .. from pattern in MasksOf(inRecord).Index()
           where pattern.Item != 0
           from rare in (bool[])[false, true]
           let isNew = RecentlyCompleted(inRecord).Contains(GameDataClass.HalfKey(pattern.Index, rare))
           let half = new ListItemDataPatternClass(pattern.Index, pattern.Item, rare, isNew)
           where Belongs(half, inCategory)
           select half,
    ];

    /// <summary>
    /// Divides the scroll offset by the height of a row and its gap, and drops the fraction: 250
    /// over a pitch of 100 gives row 2. A negative offset gives row 0.
    /// </summary>
    public static int GetIndexOfItemAtTopOfScreenInTheList(Node inContent) =>
        Math.Max(0, (int)(inContent.Rect.AnchoredPosition.Y / (ListItemPatternBaseClass.Height + Theme.Gap)));

    public void AddCollectionPatternListItem(ListCollectionBaseClass inCollection, ListItemDataPatternClass inData, int inIndex)
    {
        MakeRowsUpTo(inIndex);
        inCollection.ReplaceData(inIndex, inData);
        inCollection.ShowItem(inIndex, false);
    }

    /// <summary>
    /// One mask for each pattern, placed by pattern index; zero means that nothing of it is
    /// collected.
    /// </summary>
    protected abstract uint[] MasksOf(GameDataClass record);

    /// <summary>
    /// Holds keys in the form made by GameDataClass.HalfKey.
    /// </summary>
    protected abstract List<int> RecentlyCompleted(GameDataClass record);

    protected abstract Node MakeRow();

    /// <summary>Fills outward from the row that was at the top, so that what is in sight comes first.</summary>
    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        var rows = GetFilteredPatternsData(GameClass.Obj.GameData, Category);
        ListCollection.HideListAndClearData();
        ShowEmptyText(rows.Count == 0);
        MakeRoomFor(rows.Count);
        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);

        // The saved row may lie past the end of a list that has since become shorter. With 5 rows
        // and a top of 2, the passes fill 2 and 1, then 3 and 0, then 4.
        int top = Math.Min(_indexOfCollectionItemAtTopOfScreen, rows.Count);
        for (int forward = top, backward = top - 1; forward < rows.Count || backward >= 0; forward++, backward--)
        {
            if (forward < rows.Count)
                AddCollectionPatternListItem(ListCollection, rows[forward], forward);
            if (backward >= 0)
                AddCollectionPatternListItem(ListCollection, rows[backward], backward);
            yield return Wait.Seconds(CONSTANTDELAY);
        }
    }

    protected void ShowEmptyText(bool isEmpty)
    {
        _emptyNotice.Active = isEmpty;
        // The first arm looks at the whole collection, so it wins over the wording of any tab.
        _emptyListText.Text = Category switch
        {
            _ when MasksOf(GameClass.Obj.GameData).All(mask => mask == 0) => NothingCollectedText,
            PatternCategory.COMPLETED => Loc.T("You have no completed patterns.", "IDS_NO_COMPLETED_PATTERNS"),
            PatternCategory.INCOMPLETE => Loc.T("You have no incomplete patterns.", "IDS_NO_INCOMPLETE_PATTERNS"),
            _ => Loc.T("No results.", "IDS_NO_RESULTS"),
        };
    }

    bool Belongs(ListItemDataPatternClass half, PatternCategory category) => category switch
    {
        PatternCategory.INCOMPLETE => !half.IsComplete,
        PatternCategory.COMPLETED => half.IsComplete,
        PatternCategory.SEARCH => _searchFlags.ElementAtOrDefault(half.Index),
        _ => true,
    };

    void MakeRoomFor(int count)
    {
        // Rows beyond the count are switched off, not removed. The height is set before the scroll
        // position, so that the position applies to the new length.
        MakeRowsUpTo(0);
        for (int i = 0; i < ListCollection.Count; i++)
            ListCollection.GetItem(i)!.Node.Active = i < count;
        ListCollection.AdjustHeight(count);
        _view.Value = _lastKnownScrollPos;
    }

    // A player can scroll past the rows made so far and leave; the next fill then begins beyond them.
    void MakeRowsUpTo(int index)
    {
        while (ListCollection.Count <= index)
        {
            // With 3 rows made and an index of 5, this makes PatternRow4 to PatternRow6. Each is
            // concealed until ShowItem reveals it.
            var row = MakeRow().Named("PatternRow" + (ListCollection.Count + 1)).Get<ListItemBaseClass>()!;
            row.Node.SetParent(ListCollection.Node);
            row.Conceal();
            ListCollection.AddList([row]);
        }
    }
}
