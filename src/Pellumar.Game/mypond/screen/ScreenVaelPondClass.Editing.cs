/*
 * Drives the panel of the decoration selected in the pond. The touch handler's selection event
 * fills the panel in and shows it, and the button handlers then cancel, put away, repeat, confirm
 * or buy. Those handlers are static and read the selection afresh from the world at each press, so
 * no copy of it can go stale here. A selection is either a kept placement or a preview not yet
 * among the player's placements; Manager.IsKept tells them apart and decides most branches.
 * InitialiseEditing needs the buttons that Build assigns, so it has to run after the layout is
 * built.
 */
using Manager = Pellumar.Game.MyPond.VaelPondDecorationManagerClass;

namespace Pellumar.Game.MyPond;

// The panel of the selected decoration, and what its buttons do.
public sealed partial class ScreenVaelPondClass
{
    public delegate void RemovingPlacedDecorationEditEventHandler();

    /// <summary>A placed decoration has been put away, which counts as an edit.</summary>
    public static event RemovingPlacedDecorationEditEventHandler? RemovedPlacedDecorationEditEvent;

    static VaelPondDecorationDataClass? Selected => World.SelectedDecorationData;

    /// <summary>
    /// Shared with the shop's rows, which show it when each owned copy of a non-purchasable
    /// decoration is already placed.
    /// </summary>
    public static void ShowCannotBuyMoreAlert() => AlertManager.ShowAlertOk(
        Loc.T("This is a non-purchasable decoration.\nYou cannot buy more.", "IDS_CANNOT_BUY_MORE"),
        Loc.T("Non-purchasable decoration", "IDS_NON_PURCHASABLE_DECORATION"),
        AlertClass.Type.ALERT_STOP);

    /// <summary>False when nothing is selected, or it is one of the player's placements already.</summary>
    public static bool AddNewPlacedDecorationToGameData() => Selected is { } selected && Manager.SavePlacedDecorationToGameData(selected);

    /// <summary>
    /// Both conditions matter: a decoration without an essence price type cannot be bought again,
    /// and a single purchase must not be repeated even though it is sold for essence.
    /// </summary>
    static bool CanHaveMore(int tid) => Manager.GetDecoType(tid) == VPDecoType.ESSENCE && !Manager.IsSinglePurchase(tid);

    static void CancelTriggeredHandler()
    {
        // A kept decoration goes back to its state before the edit, while a preview is dropped
        // altogether. With nothing selected the second branch runs, which is how Arrive and Leave
        // can call this without checking first.
        if (Selected is { } selected && Manager.IsKept(selected))
            World.StopEditingAndDiscardChanges();
        else
            World.CancelPreviewPlacement();
    }

    /// <summary>The decoration stays the player's, and can be placed again.</summary>
    static void RemoveTriggeredHandler()
    {
        if (Selected is { } selected && Manager.IsKept(selected))
        {
            // The record lets go first, while the world still has the decoration selected.
            // Subscribers are told last, so they find both the record and the world already
            // changed.
            Record.RemoveDecoration(selected);
            World.RemoveConfirmedPlacedDecorationFromPond();
            RemovedPlacedDecorationEditEvent?.Invoke();
        }
        else
        {
            World.CancelPreviewPlacement();
        }
        AudioClass.Play("Vael_SFX_Deco_Keep");
    }

    static void PlaceAnotherTriggeredHandler()
    {
        if (Selected is not { } selected)
            return;

        // The panel hides this button for such decorations too; the test here repeats the rule at
        // the moment of the press.
        if (!CanHaveMore(selected.tid))
        {
            ShowCannotBuyMoreAlert();
            return;
        }

        // The current one is saved before the world turns to the next copy, since Selected may be
        // another decoration afterwards. The result can be ignored: with a selection present,
        // false only means that it was kept already.
        AddNewPlacedDecorationToGameData();
        World.PlaceAnotherCurrentDecoration();
        AudioClass.Play("Vael_SFX_Deco_Clone");
    }

    /// <summary>
    /// The argument is evaluated first, so the record is updated before the world confirms. The
    /// world gets true for a new placement and false when one that was already kept has only been
    /// edited.
    /// </summary>
    static void ConfirmButtonTriggeredHandler() => World.ConfirmPlacement(AddNewPlacedDecorationToGameData());

    static void BuyButtonTriggeredHandler()
    {
        if (Selected is not { } selected || Manager.GetEssencePrice(selected.tid) is not { } price)
            return;

        string name = Manager.DisplayName(selected.tid);
        string cost = Loc.T($"{price} essence", "IDS_ESSENCE_PRICE", price);
        AlertManager.ShowAlertYesNo(
            Loc.T($"Buy {name} for {cost}?", "IDS_PURCHASE_DECO_BODY", name, cost),
            Loc.T("Confirmation", "IDS_PURCHASE_DECO_TITLE"),
            AlertClass.Type.ALERT_INFO,
            ConfirmBuyWithEssenceHandler);
    }

    static void ConfirmBuyWithEssenceHandler()
    {
        // Selection and price are read again because the player's answer arrives some time after
        // the question was put.
        if (Selected is not { tid: var tid } || Manager.GetEssencePriceAsInt(tid) is not { } price)
            return;
        // On false this method leaves the record and the preview as they were.
        if (!GameShopClass.BuyEssenceItem("DCO", $"|{Wire.Text(tid)}|{Wire.Text(price)}|essence", price, tid))
            return;

        // Ownership is counted before the placement is saved, so the record does not hold a placed
        // copy that is not yet owned.
        Record.IncrementDecorationOwned(tid);
        AddNewPlacedDecorationToGameData();
        World.ConfirmPlacement(true);
    }

    void InitialiseEditing()
    {
        _cancelButton.RippleEndEvent = CancelTriggeredHandler;
        _removeDecorationButton.RippleEndEvent = RemoveTriggeredHandler;
        _placeAnotherButton.RippleEndEvent = PlaceAnotherTriggeredHandler;
        _confirmButton.RippleEndEvent = ConfirmButtonTriggeredHandler;
        _buyButton.RippleEndEvent = BuyButtonTriggeredHandler;
        // These handlers are added, where the buttons above have theirs replaced, so running this
        // method twice would update the panel twice for each selection.
        VaelPondTouchHandlerClass.OnDecorationSelectedEvent += UpdateDecorationEditingPanel;
        VaelPondTouchHandlerClass.OnCancelEditEvent += DeactivateDecorationEditingPanel;
    }

    void UpdateDecorationEditingPanel()
    {
        // The event must be raised only once something is selected, since a null here would fail
        // on the next line.
        var selected = Selected!;
        // A spare copy is not the only proof of ownership: when the single owned copy is the one
        // being edited, IsKept is what makes it count.
        bool isOwned = Record.HasMoreDecorationOfType(selected.tid) || Manager.IsKept(selected);
        _nameText.Text = Manager.DisplayName(selected.tid);
        _removeDecorationButton.Node.Active = _confirmButton.Node.Active = isOwned;
        _placeAnotherButton.Node.Active = isOwned && CanHaveMore(selected.tid);
        // Buy and the preview label are the exact opposite of Done and Put away, so the panel
        // offers either to buy or to confirm, not both.
        _buyButton.Node.Active = _previewBox.Active = !isOwned;
        ShowPrice(isOwned, Manager.GetEssencePrice(selected.tid));
        ShowWhatItReplaces(World.GetConflictingUniqueGroupDecoration(selected));
        ShowEditPanel(true);
    }

    void DeactivateDecorationEditingPanel() => ShowEditPanel(false);

    /// <summary>
    /// An owned decoration shows no price, and an unowned one shows its price with the icon. An
    /// unowned one without a price leaves both hidden and is reported as an error, since the player
    /// could neither confirm nor buy it.
    /// </summary>
    void ShowPrice(bool isOwned, string? price)
    {
        _priceText.Text = price ?? "";
        _priceText.Node.Active = _essencePriceIcon.Active = !isOwned && price is not null;
        if (!isOwned && price is null)
            GameClass.HandleError("Should not have come into VaelPond with a non-purchasable decoration if player does not own it.", true);
    }

    void ShowWhatItReplaces(int? rivalTid)
    {
        // Without a rival the line is only hidden and keeps its old text, which is written anew
        // before it is next seen.
        _uniqueGroupInfoText.Node.Active = rivalTid.HasValue;
        if (rivalTid is not { } tid)
            return;

        string name = Manager.DisplayName(tid);
        _uniqueGroupInfoText.Text = Loc.T($"{name} will be switched out and stored away.", "IDS_UNIQUE_GROUP_INFO_TEXT", name);
    }

    /// <summary>
    /// The panel and the navigation buttons take turns on the screen. IsInUserPond has to be up to
    /// date before this is called, because the shop and camera buttons return only in the player's
    /// own pond.
    /// </summary>
    void ShowEditPanel(bool isShown)
    {
        _decorationButtonPanel.Active = isShown;
        _backButton!.Node.Active = !isShown;
        _decorationShopButton.Node.Active = _cameraButton.Node.Active = IsInUserPond && !isShown;
    }
}
