/*
 * Fills the koi list row by row, keeps it current and sells further slots. SetActive resets the
 * indexes to 0, and RefreshListItems then walks the slots plus one more row for the offer, making
 * each row or replacing its data. RefreshAfterNewFishAdded restarts that walk at the first empty
 * slot. While the server still owes an answer a waiting alert stays up, which OnFrame ends when
 * the answer is in.
 */
namespace Pellumar.Game.Screens;

/// <summary>"My Koi": the player's koi, oldest first, then the empty slots and the offer of one more.</summary>
public sealed class ScreenFishSlotsClass : ScreenPanelListClass
{
    const float LongestWait = 10f;

    /// <summary>
    /// Where the next fill starts; _nextAddListItemIndex is the row that the running fill has
    /// reached.
    /// </summary>
    int _currentAddingIndex;
    /// <summary>
    /// Lowest empty slot met since the last reset, or null if none was met.
    /// </summary>
    int? _firstEmptySlot;
    /// <summary>
    /// The open waiting alert, or null when there is none to end.
    /// </summary>
    ServerWait? _news;

    static GameDataClass Record => GameClass.Obj.GameData;

    // A hatchling or a bought koi may be on its way.
    static bool IsNewsAwaited => GameClass.Obj.ServerPhp.WaitingForGuaranteedMessageResponse;

    public override void Initialise()
    {
        _headerTitle = Loc.T("My Koi", "IDS_KOI_SLOTS_HEADER");
        base.Initialise();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
            return;

        _currentAddingIndex = _nextAddListItemIndex = 0;
        _firstEmptySlot = null;
        if (IsNewsAwaited)
        {
            ServerWait.Replace(ref _news, AlertManager.ShowWaitingForServerAlert(
                Loc.T("Getting the latest data...", "IDS_WFS_GET_GAME_START_DATA"), NewsTimedOut, LongestWait));
        }
    }

    public void RefreshAfterNewFishAdded()
    {
        if (!IsLive)
            return;

        // With 5 slots and 3 koi the first empty index is 3, so the fill redoes rows 3 to 5 and
        // leaves the koi above alone. The field is cleared so that the fill can find the next
        // empty slot, here 4.
        _currentAddingIndex = _firstEmptySlot ?? _nextAddListItemIndex;
        _firstEmptySlot = null;
        StartListReveal();
    }

    // The list shows what the game knows; what the server still has to say comes whenever it can.
    void NewsTimedOut()
    {
        _news = null;
        GameClass.ShowNoConnectionAlert();
    }

    protected override void OnFrame()
    {
        if (_news is null || IsNewsAwaited)
            return;

        _news.End();
        _news = null;
    }

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        _nextAddListItemIndex = _currentAddingIndex;
        // The loop waits CONSTANTDELAY before each row, so taking it off here brings the first row
        // at inDelayTime.
        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);
        // The bound is inclusive because the row after the last slot is the offer. The count is
        // read on each pass, so a slot bought during the fill gets its row too.
        while (_nextAddListItemIndex <= Record.FishSlotCount)
        {
            yield return Wait.Seconds(CONSTANTDELAY);
            MakeOrRefreshListItem(_nextAddListItemIndex++, inScrollToBottom: false);
        }
        _currentAddingIndex = _nextAddListItemIndex;
    }

    protected override Node Build() => Page(Header(HeaderPremiumCurrencyClass.Make(out _currencyBox)), ScrollingList(out _, out _));

    void MakeOrRefreshListItem(int index, bool inScrollToBottom)
    {
        bool unlocked = index < Record.FishSlotCount;
        // Sorting by Fid gives each koi its place; an index past the last koi yields null, an
        // empty slot.
        var koi = unlocked ? Record.FishList.OrderBy(owned => owned.Fid).ElementAtOrDefault(index) : null;
        if (unlocked && koi is null)
            _firstEmptySlot ??= index;

        var data = new ListItemDataFishSlotClass(koi, unlocked);
        if (index < ListCollection.Count)
        {
            ListCollection.ReplaceData(index, data);
            ListCollection.ShowItem(index, true);
            return;
        }

        var row = TemplateInstantiator.Obj.MakeListItemFishSlot().Named("KoiRow" + (index + 1)).Get<ListItemFishSlotClass>()!;
        row.Node.SetParent(ListCollection.Node);
        row.Data = data;
        // The handler asks the row for its koi when pressed, so a row whose data is replaced needs
        // no new wiring.
        row.ButtonEvent!.Clicked += () => ButtonTriggeredHandler(row);
        row.UnlockButtonTriggered = UnlockButtonTriggeredHandler;
        ListCollection.AddItem(row, inScrollToBottom, true);
    }

    static void ButtonTriggeredHandler(ListItemFishSlotClass row)
    {
        if (row.Genetics is null)
            return;

        var details = GameController.GetScreen<ScreenFishDetailsClass>();
        details.SetContext(row.Genetics);
        Navigator.PushScreen(details);
    }

    void UnlockButtonTriggeredHandler() => AlertManager.ShowAlertYesNo(
        Loc.T("Would you like to buy an additional slot in your Koi List?", "IDS_BUY_SLOT_MESSAGE"),
        Loc.T("Buy Slot", "IDS_BUY_SLOT_TITLE"),
        AlertClass.Type.ALERT_INFO,
        BuyKoiSlotHandler);

    void BuyKoiSlotHandler()
    {
        // Taken before the purchase: this index is the row of the current offer, which becomes the
        // new empty slot.
        int offered = Record.FishSlotCount;
        if (!GameShopClass.BuyFishSlot(GameShopClass.NextFishSlotPrice(), offered))
            return;

        // A fill that is still under way comes to both rows by itself.
        if (_nextAddListItemIndex <= offered)
            return;

        // With 5 slots and a finished fill, offered is 5 and the next index 6. Row 5 turns from
        // offer to empty slot, row 6 is made as the new offer, and the next index moves to 7.
        MakeOrRefreshListItem(offered, inScrollToBottom: false);
        MakeOrRefreshListItem(offered + 1, inScrollToBottom: true);
        _currentAddingIndex = ++_nextAddListItemIndex;
    }
}
