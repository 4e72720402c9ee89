/*
 * Pages through the colours in one half of a dragon pattern. A SetContext overload must choose the
 * half and the opening page before the screen is activated. RefreshListItems then fills the pages
 * and snaps to that page, and from there OnFrame follows the scroll and moves the selected dot and
 * the buttons with it. _listItemsPopulated holds OnFrame back until the fill is done.
 */
namespace Pellumar.Game.Screens;

/// <summary>Half of one pattern's dragons, a page for each colour. A collected one can be awakened or shared.</summary>
public sealed partial class ScreenDragonsColoursClass : ScreenPanelListClass
{
    const int Pages = ListItemDataPatternClass.ColoursInHalf;

    ListItemDataPatternClass _half = new(0, 0, false, false);
    /// <summary>
    /// The page to open on, unlike _currentListItemIndex, which is the page now in view.
    /// </summary>
    int _positionIndex;
    int _currentListItemIndex;
    bool _listItemsPopulated;

    static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>
    /// A null pattern falls back to the common half of pattern 0, with nothing collected.
    /// </summary>
    public void SetContext(ListItemDataPatternClass? inPattern, int inPage) =>
        SetContext(inPattern?.Index ?? 0, inPattern?.PatternMask ?? 0, inPattern?.Rare ?? false, inPage);

    /// <summary>
    /// The page is clamped, so the snap always has a page to land on.
    /// </summary>
    public void SetContext(int inPattern, uint inMask, bool inRare, int inPage) =>
        (_half, _positionIndex) = (new ListItemDataPatternClass(inPattern, inMask, inRare, false), Math.Clamp(inPage, 0, Pages - 1));

    public void SetContext(int inPattern, uint inMask, bool inRare, int inBaseColour, int inSpotColour)
    {
        // Rare spot colours are numbered after the common ones, so their start is taken off first.
        // With n common spot colours, rare spot n + 1 on base 2 gives page 2n + 1, and common spot
        // 1 on base 2 gives the same page of the other half.
        int page = (inRare ? inSpotColour - KoiLook.CommonSpotColours : inSpotColour) + inBaseColour * KoiLook.CommonSpotColours;
        // Happens, for example, when a common spot colour on base 0 comes with the rare flag. The
        // error is reported, and the overload called below clamps the page to 0.
        if (page < 0)
        {
            GameClass.HandleError(
                "[ScreenDragonColoursClass.SetContext] Trying to set position to a negative value, this should not happen. "
                + $"{inBaseColour}, {inSpotColour}, {inRare}", true);
        }

        SetContext(inPattern, inMask, inRare, page);
    }

    /// <summary>Opens on this dragon's page, with the collection as it is now.</summary>
    public void SetContext(KoiLook inDragon) =>
        SetContext(inDragon.Pattern, Record.DragonCollection[inDragon.Pattern], inDragon.IsRare, inDragon.Base, inDragon.Spot);

    public override void Initialise()
    {
        base.Initialise();
        _shareButton.Clicked += ShareButtonTriggeredHandler;
        _awakenButton.Clicked += AwakenButtonTriggeredHandler;
        _backButton!.Clicked += OnBackBtnTapped;
        foreach (var (page, indicator) in _pageToggleIndicator.Index())
        {
            indicator.Initialise(page);
            indicator.TouchEvent += TouchHandler;
        }
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        // Stops OnFrame from reading the scroll until RefreshListItems has filled the pages again.
        _listItemsPopulated = false;
        if (!inActive)
        {
            // Undoes the override made on entry, so that the drag threshold of 1 applies to this
            // screen only.
            DragThresholdAdjusterClass.Restore();
            return;
        }

        _snapScroll.RunTimeReset();
        // Must come before the header is written, since it sets _headerTitle.
        PopuplateUsingContext();
        _headerProperties!.Text = _headerTitle;
        DragThresholdAdjusterClass.Override(1f);
        // Clears what the last half left behind. The buttons and the hint stay hidden until
        // UpdateButtons knows the page.
        foreach (var indicator in _pageToggleIndicator)
            (indicator.isSelected, indicator.isCollected) = (indicator.Index == 0, false);
        _shareButton.Node.Active = _awakenButton.Node.Active = _hint.Active = false;
    }

    public void PopuplateUsingContext()
    {
        _headerTitle = FishNamesClass.PatternName(_half.Index);
        // Opening a half counts as having seen it, so its key leaves the recently completed list.
        Record.DragonCollectionsRecentlyCompleted.Remove(GameDataClass.HalfKey(_half.Index, _half.Rare));
    }

    /// <summary>
    /// Only starts the scroll; OnFrame changes the selection when the page in view changes.
    /// </summary>
    public void TouchHandler(object? sender, EventArgs e) => _snapScroll.AccelerateToIndex(((ToggleIndicator)sender!).Index);

    /// <summary>The neighbouring page would otherwise follow this one across the stage.</summary>
    public void OnBackBtnTapped()
    {
        foreach (int page in Enumerable.Range(0, ListCollection.Count).Where(page => page != _currentListItemIndex))
            ListCollection.GetItem(page)!.FadeOut();
    }

    /// <summary>
    /// Deselecting changes just the dot. The buttons follow the page being selected, so on a change
    /// of page the old one is deselected first.
    /// </summary>
    public void UpdatePageToggleIndicator(int inPage, bool inSelected)
    {
        _pageToggleIndicator[inPage].isSelected = inSelected;
        if (inSelected)
            UpdateButtons(inPage);
    }

    public void UpdateButtons(int inPage)
    {
        // A page without colour data counts as not collected, which hides both buttons and shows
        // the hint.
        bool isCollected = _shareButton.Node.Active = _awakenButton.Node.Active = ColourOn(inPage) is { IsCollected: true };
        _hint.Active = !isCollected;
    }

    public void UpdateAwakenAndShareButtonsStatus(bool inMoving)
    {
        // While the pages move, the page in view may be about to change, so a tap must not act on
        // it.
        _shareButton.Interactable = _awakenButton.Interactable = !inMoving;
        _buttons.Alpha = inMoving ? 0.5f : 1f;
    }

    public void ShareButtonTriggeredHandler()
    {
        if (ColourOn(_currentListItemIndex) is { IsCollected: true, Look: var look })
            QJShareSheet.ShareDragon(look.Pattern, look.Base, look.Spot, false, "ScreenDragonColours");
    }

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        // Selection restarts at page 0, whatever page was asked for; after the snap, OnFrame finds
        // the difference and moves it.
        _currentListItemIndex = 0;
        for (int page = 0; page < Pages; page++)
        {
            FillPage(page, _half.ColourAt(page));
            UpdatePageToggleIndicator(page, page == 0);
        }

        yield return Wait.EndOfFrame;
        // The scroll runs from the first page to the start of the last, hence one width fewer than
        // there are pages. Page 2 lies two widths along.
        _snapScroll.ScrollWidth = ListItemDragonColourClass.PageWidth * (Pages - 1);
        _snapScroll.ScrollCount = Pages;
        _snapScroll.SnapToX(ListItemDragonColourClass.PageWidth * _positionIndex);
        _listItemsPopulated = true;
    }

    protected override void OnFrame()
    {
        if (!_listItemsPopulated)
            return;

        int page = _snapScroll.FrameUpdate(out bool isMoving);
        // Going from page 0 to page 1 turns dot 0 off, then dot 1 on, and the buttons are set for
        // page 1.
        if (page != _currentListItemIndex)
        {
            UpdatePageToggleIndicator(_currentListItemIndex, false);
            _currentListItemIndex = page;
            UpdatePageToggleIndicator(page, true);
        }

        UpdateAwakenAndShareButtonsStatus(isMoving);
    }

    /// <summary>
    /// Null when there is no item for the page or its data is of another kind; callers treat that
    /// as nothing to act on.
    /// </summary>
    ListItemDataColourClass? ColourOn(int page) => ListCollection.GetItem(page)?.Data as ListItemDataColourClass;

    void FillPage(int page, ListItemDataColourClass colour)
    {
        // Pages are filled in ascending order, so this is true only for the next page not yet
        // made. Later visits reuse the pages and replace their data.
        if (page == ListCollection.Count)
        {
            var item = TemplateInstantiator.Obj.MakeListItemDragonColour().Get<ListItemDragonColourClass>()!;
            item.Node.SetParent(ListCollection.Node);
            ListCollection.AddList([item]);
        }

        ListCollection.ReplaceData(page, colour);
        ListCollection.ShowItem(page, false);
        _pageToggleIndicator[page].isCollected = colour.IsCollected;
    }

    // The orb is spent in the realm, with the results.
    void AwakenButtonTriggeredHandler()
    {
        // Without an orb an alert is shown and the screen stays as it is.
        if (Record.Awakens <= 0)
        {
            AlertManager.ShowAlertOk(
                Loc.T(
                    "You do not have an Awaken Orb to wake your dragon, you get more Awaken Orbs over time, and by ascending your koi.",
                    "IDS_INSUFFICIENT_AWAKEN_ORB"),
                Loc.T("You need more Awaken Orbs", "IDS_INSUFFICIENT_AWAKEN_ORB_TITLE"),
                AlertClass.Type.ALERT_STOP).Dress(Scenery.Realm);
        }
        else if (ColourOn(_currentListItemIndex) is { Look: var look })
        {
            // Remembered so that the next fill snaps back to this dragon and not to the page first
            // opened.
            _positionIndex = _currentListItemIndex;
            GameController.GetScreen<ScreenDragonPondClass>().PlayAwakenDragonCutscene(look.Pattern, look.Base, look.Spot);
        }
    }
}
