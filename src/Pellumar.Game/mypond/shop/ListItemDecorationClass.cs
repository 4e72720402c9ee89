/*
 * Shows one catalogue entry as a row and decides what a tap on it does. GetLockStatus works the
 * state out afresh from the entry and the player's record; RunTimeReset draws from it, FadeIn sets
 * whether the row responds, and DecorationSelectedHandler acts on it. Rows are reused for other
 * entries, so RunTimeReset has to set each visible part again and renew the claim subscription.
 * Nothing is stored about the state except the rejected claims.
 */
using static Pellumar.Game.MyPond.VPDecorationDataKeys;
using Manager = Pellumar.Game.MyPond.VaelPondDecorationManagerClass;
using Status = Pellumar.Game.MyPond.ListItemDecorationClass.ListItemDecoLockStatus;

namespace Pellumar.Game.MyPond;

/// <summary>A row of the decoration shop: how many are placed and spare, the price of the next, or why it is locked.</summary>
public sealed partial class ListItemDecorationClass : ListItemBaseClass
{
    const float INTERACTABLE_ALPHA_VALUE = 1f;
    const float NON_INTERACTABLE_ALPHA_VALUE = 0.5f;

    static readonly Color REQUIRED_TEXT_COLOR = new(58f / 255f, 60f / 255f, 111f / 255f);

    public enum ListItemDecoLockStatus
    {
        UNLOCKED,
        LOCKED_BY_DRAGON_PATTERN,
        PENDING_CLAIMABLE_CHECK,
        CLAIM_REJECTED,
        SINGLE_PURCHASE_MADE_AND_ALREADY_IN_POND,
    }

    static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>
    /// A row without data reads from JsonView.Missing, so the properties below need no null checks.
    /// </summary>
    JsonView Entry => (Data as ListItemDataDecorationClass)?.JsonData ?? JsonView.Missing;
    int Tid => Entry[INDEX].AsInt;
    /// <summary>
    /// A decoration absent from the record counts as 0, both here and in Placed.
    /// </summary>
    int Owned => Record.DecorationsOwned.GetValueOrDefault(Tid);
    int Placed => Record.DecorationsPlaced.GetValueOrDefault(Tid);
    bool IsPurchasable => Manager.GetDecoType(Entry) == VPDecoType.ESSENCE;

    public Status GetLockStatus()
    {
        // The order of the tests matters. An unowned claimable is settled first, and once owned it
        // falls through to the tests below like any other.
        if (!IsPurchasable && Entry.Has(CLAIMABLE_DESC_IDS) && Owned <= 0)
            return _rejectedClaimTids.Contains(Tid) ? Status.CLAIM_REJECTED : Status.PENDING_CLAIMABLE_CHECK;
        // With 1 owned and 1 placed there is nothing left to do in the shop. With 1 owned and 0
        // placed the row stays unlocked, so a decoration that was put away can be placed again.
        if (IsPurchasable && Manager.IsSinglePurchase(Tid) && Owned == 1 && Placed == 1)
            return Status.SINGLE_PURCHASE_MADE_AND_ALREADY_IN_POND;
        // ElementAtOrDefault gives 0 for an index outside the collection, so a pattern it has no
        // entry for counts as not yet collected and locks the row.
        return Entry.Has(PATTERN) && Record.DragonCollection.ElementAtOrDefault(Entry[PATTERN].AsInt) == 0
            ? Status.LOCKED_BY_DRAGON_PATTERN
            : Status.UNLOCKED;
    }

    public override void Initialise()
    {
        base.Initialise();
        _rowButton.RippleEndEvent = DecorationSelectedHandler;
    }

    public override void RunTimeReset()
    {
        // Detaching first keeps a redrawn row from listening twice, and stops a reused one from
        // answering for its former decoration. Only a pending row attaches again below.
        OnReceivedClaimResult -= ClaimReceivedHandler;
        Node.Name = "Decoration" + Tid;
        _decorationNameText.Text = Manager.DisplayName(Tid);
        _picture.Show(Tid);

        var status = GetLockStatus();
        if (status is Status.UNLOCKED or Status.SINGLE_PURCHASE_MADE_AND_ALREADY_IN_POND)
        {
            ShowStock(status == Status.UNLOCKED);
        }
        else if (status == Status.LOCKED_BY_DRAGON_PATTERN)
        {
            string pattern = FishNamesClass.PatternName(Entry[PATTERN].AsInt);
            ShowRequirement(Loc.T($"Dragon Required: {pattern}", "IDS_LISTITEM_DECORATION_DRAGON_REQUIRED", pattern), "Lock_White");
        }
        else
        {
            // Pending and rejected rows read the same; they differ in the subscription here and in
            // the dimming done by FadeIn.
            ShowRequirement(ClaimDescription(), badge: null);
            if (status == Status.PENDING_CLAIMABLE_CHECK)
                OnReceivedClaimResult += ClaimReceivedHandler;
        }
    }

    public override void FadeIn()
    {
        base.FadeIn();
        // A pending row must stay tappable, since the tap sends the check, and a spent single
        // purchase stays so to explain itself in an alert.
        SetInteractable(GetLockStatus() is not (Status.LOCKED_BY_DRAGON_PATTERN or Status.CLAIM_REJECTED));
    }

    protected override void DisabledHandler()
    {
        // A hidden row must not react to an answer; RunTimeReset attaches it again if it is still
        // pending.
        OnReceivedClaimResult -= ClaimReceivedHandler;
        base.DisabledHandler();
    }

    static void PreviewInPond(int tid)
    {
        var navigator = GameController.Obj.screenNavigator;
        var pond = GameController.GetScreen<ScreenVaelPondClass>();
        // The pond may lie further down the stack, and has to be pushed anew for Arrive to run. It
        // is removed before SetContext because leaving clears the parameters.
        if (navigator.IsInStack(pond))
            navigator.Remove(pond);
        pond.SetContext(null, tid, null, null);
        navigator.PushScreen(pond);
        // Without a main shop on the stack, it is cut down to the menu and the pond, so going back
        // from the pond leads to the menu.
        if (!navigator.Stack.Any(panel => panel is ScreenShopClass))
            navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenVaelPondClass));
    }

    void DecorationSelectedHandler()
    {
        var status = GetLockStatus();
        // Pending must be tested first: with 0 owned and 0 placed, such a row would also pass the
        // next test and wrongly say that no more can be bought.
        if (status == Status.PENDING_CLAIMABLE_CHECK)
        {
            GameClass.Obj.CheckPellumarOneData(Tid, CheckPellumarOneDataCompleteCallback);
        }
        else if (!IsPurchasable && Placed >= Owned)
        {
            ScreenVaelPondClass.ShowCannotBuyMoreAlert();
        }
        else if (status == Status.SINGLE_PURCHASE_MADE_AND_ALREADY_IN_POND)
        {
            AlertManager.ShowAlertOk(
                Loc.T("This is a single purchase decoration.\nYou cannot buy more.", "IDS_SINGLE_PURCHASE_DECORATION_BODY"),
                Loc.T("Single purchase decoration", "IDS_SINGLE_PURCHASE_DECORATION_TITLE"),
                AlertClass.Type.ALERT_STOP);
        }
        else
        {
            // Rows locked by a pattern or a rejected claim have no branch of their own, and rely
            // on FadeIn having made them non-interactable.
            PreviewInPond(Tid);
        }
    }

    void ShowStock(bool isUnlocked)
    {
        // With 3 owned and 1 placed, 2 are spare and no price is shown. With 1 owned and 1 placed,
        // none is spare, so an unlocked purchasable row shows the price of the next.
        int spare = Owned - Placed;
        bool needsBuying = isUnlocked && spare <= 0;
        string placed = Wire.Text(Placed);
        ShowNote(Loc.T($"{placed} placed in pond", "IDS_LISTITEM_DECORATION_PLACED_IN_POND", placed), isRequirement: false);
        // The arrow promises that a tap leads to the pond, so a non-purchasable decoration gets it
        // only while a copy is spare.
        ShowBadge(isUnlocked && (IsPurchasable || !needsBuying) ? "task-arrow" : null);
        // Clamped so that the row does not show a negative count if more are placed than owned.
        _ownedCountText.Text = "×" + Wire.Text(Math.Max(spare, 0));
        _costText.Text = Manager.GetEssencePrice(Tid) ?? "";
        _ownedBox.Active = true;
        _costBox.Active = needsBuying && IsPurchasable;
    }

    void ShowRequirement(string text, string? badge)
    {
        ShowNote(text, isRequirement: true);
        ShowBadge(badge);
        // Both boxes may still be on from an earlier, unlocked entry in the same row.
        _ownedBox.Active = _costBox.Active = false;
    }

    void ShowBadge(string? sprite)
    {
        _lockImage.Node.Active = sprite is not null;
        _lockImage.Sprite = sprite is null ? null : IconSprite(sprite);
    }
}
