/*
 * Show binds the popup to the gem progress of the pond's koi and fills the rows in use. A press on
 * a row goes to CraftButtonTriggeredHandler, which refuses it, asks first, or passes it to
 * ProcessCraftButtonPress to change the progress and play the effects. Crafting the portal also
 * starts the hiding, and the pond hears of it only in OnFadeOutComplete, once the popup has faded.
 */
namespace Pellumar.Game.Screens;

/// <summary>Turns caught prey into gems, and gems into the symbol that opens the next portal.</summary>
public sealed partial class PopupLevelUnlockClass : PopupBaseClass
{
    GemProgressDataClass _gemProgressData = null!;
    /// <summary>
    /// Copied from the progress on Show, so that ProcessCraftButtonPress can tell a portal crafted
    /// just now from an earlier one. Closing reports either to the pond.
    /// </summary>
    bool _portalCrafted;

    /// <summary>
    /// A static event outlives the objects that subscribe to it, so a reset has to drop the
    /// handlers.
    /// </summary>
    static PopupLevelUnlockClass() => GameStatics.OnReset(() => OnGemCrafted = null);

    public delegate void OnGemCraftedHandler(int inGemColor);

    public static event OnGemCraftedHandler? OnGemCrafted;

    /// <summary>
    /// With a row3_length of 2, only rows 0 and 1 are filled and checked.
    /// </summary>
    IEnumerable<CraftPanelClass> ShownRows => _unlockEquationRowList.Take(_gemProgressData.row3_length);

    // The last portal leads to the ascension, which no partner can follow.
    bool WouldLosePartner =>
        _gemProgressData.PortalLevel == PondClass.NumPortalsToAscend && PondClass.Obj.PartnerFish is { MatingTriggered: false };

    public override void Initialise()
    {
        base.Initialise();
        foreach (var row in _unlockEquationRowList)
            row.CraftButton.Clicked += () => CraftButtonTriggeredHandler(row);
    }

    public override void Show()
    {
        if (PondClass.Obj.Fish is not { } koi)
            return;

        base.Show();
        _gemProgressData = koi.Genetics.Gems;
        _portalCrafted = _gemProgressData.PortalCrafted;
        // Both checks come before UpdateEquationRows, so the rows are filled from the progress as
        // these leave it.
        _gemProgressData.CheckForCraftingHiddenRows(0);
        _gemProgressData.CheckForCraftingHiddenRows(1);
        // StartHide switched the buttons off, so each opening has to switch them on again.
        SetButtonsInteractable(true);
        UpdateEquationRows();
        _view.Offset = 0f;
    }

    public override void StartHide()
    {
        RemoveFlyingGems();
        // Prevents another craft while the popup fades out.
        SetButtonsInteractable(false);
        CloseAdverts();
        base.StartHide();
    }

    public override void BackButtonTriggeredHandler() => StartHide();

    protected override void OnFadeInComplete() => OpenAdverts();

    protected override void OnFadeOutComplete(Mode inMode)
    {
        // In other modes the rows keep their contents and the pond is not told.
        if (inMode == Mode.Remove)
        {
            _unlockEquationRowList.ForEach(row => row.Clear());
            if (_portalCrafted)
                PondClass.Obj.GemPortalCreated();
            PondClass.Obj.Header.DelayedChoosePreyHint(1f);
        }
        base.OnFadeOutComplete(inMode);
    }

    void UpdateEquationRows()
    {
        // Clears all the rows, not just the shown ones, so that nothing of a previous koi stays in
        // a row this one does not use.
        _unlockEquationRowList.ForEach(row => row.Clear());
        foreach (var row in ShownRows)
            row.Fill(_gemProgressData);
    }

    void SetButtonsInteractable(bool interactable) => _unlockEquationRowList.ForEach(row => row.CraftButton.Interactable = interactable);

    void CraftButtonTriggeredHandler(CraftPanelClass row)
    {
        bool isPortal = row.Result.type == GemItemType.portal;
        // Checked before the partner warning, so the player is never asked to confirm a portal
        // that cannot be crafted yet.
        if (!_gemProgressData.row3_CanCraftRow(row.Index))
        {
            AlertManager.ShowAlertOk(
                isPortal ? Loc.T("You need to craft more gems", "IDS_UNLOCK_LEVEL_GEMS") : Loc.T("You need to catch more prey", "IDS_UNLOCK_LEVEL_PREYS"),
                isPortal
                    ? Loc.T("Cannot activate symbol", "IDS_UNLOCK_LEVEL_CANNOT_ACTIVATE_TITLE")
                    : Loc.T("Cannot craft gem", "IDS_UNLOCK_LEVEL_CANNOT_CRAFT_TITLE"),
                AlertClass.Type.ALERT_STOP);
        }
        else if (isPortal && WouldLosePartner)
        {
            // The first action goes on with the craft; the second closes the popup with nothing
            // crafted.
            AlertManager.ShowAlertYesNo(
                Loc.T(
                    "You are about to Activate the final portal. This will remove any koi mate that might be in the pond. Do you wish to continue?",
                    "IDS_LAST_PORTAL_MATE_WARNING"),
                null,
                AlertClass.Type.ALERT_WARNING,
                () => ProcessCraftButtonPress(row),
                StartHide);
        }
        else
        {
            ProcessCraftButtonPress(row);
        }
    }

    void ProcessCraftButtonPress(CraftPanelClass row)
    {
        _gemProgressData.row3_CraftGem(row.Index);
        // Read after the craft: if the portal is still not made, this was an ordinary gem.
        if (!_gemProgressData.PortalCrafted)
        {
            OnGemCrafted?.Invoke(GemDataClass.GemColourFromID(row.Result.id));
            AudioClass.Play(GameClass.CraftingSoundFor(row.Result.id));
        }
        else if (!_portalCrafted)
        {
            AudioClass.Play("Vael_SFX_Activate");
            TreasureManagerClass.Obj?.GemPortalCraftedHandler();
            _portalCrafted = true;
            if (WouldLosePartner)
                PondClass.Obj.RemovePartnerFish();
            StartHide();
        }

        AnimateCraftGemPart1(row);
        // The rows share one progress, so a craft in one can matter to the others.
        CheckAllRowsForCompletion();
    }

    void CheckAllRowsForCompletion()
    {
        foreach (var row in ShownRows)
            row.CheckRowCompleted();
    }
}
