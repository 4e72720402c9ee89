/*
 * Ties the koi screen together: it wires the controls, fills them for the koi in _context and
 * saves spent ability points. Callers must use SetContext before the screen is activated;
 * SetActive then shows the koi and Refresh updates the rest. Button handlers are wired once in
 * Initialise and find the current koi through WithKoi at each press.
 */
namespace Pellumar.Game.Screens;

/// <summary>One owned koi: its name, its way to ascension, its abilities and boosts, and what can be done with it.</summary>
public sealed partial class ScreenFishDetailsClass : ScreenPanelBaseClass
{
    const float KoiSize = 0.8f;

    GeneticsClass? _context;

    static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>The first koi was a present: it ascends sooner, and cannot be parted with.</summary>
    static bool IsFirstKoi(GeneticsClass koi) => koi.Fid == 1;

    public void SetContext(GeneticsClass? inContext) => _context = inContext;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Koi Details", "IDS_KOI_DETAILS_HEADER");
        // The controls are wired after this call because their fields stay null until Build has
        // run.
        base.Initialise();
        _playButton.RippleEndEvent = WithKoi(ToPondButtonTriggered);
        _releaseButton.RippleEndEvent = WithKoi(ReleaseButtonTriggered);
        _giftButton.RippleEndEvent = WithKoi(GiftButtonTriggered);
        _shareButton.RippleEndEvent = WithKoi(ShareButtonTriggered);
        _agilityBoost.Button.Clicked += WithKoi(koi => BoostTriggered(koi, _agilityBoost));
        _speedBoost.Button.Clicked += WithKoi(koi => BoostTriggered(koi, _speedBoost));
        _levelGauge.UpdateAfter = 0.4f;

        _nameInput.PointerDown += FishNameLabelTouchTriggeredHandler;
        _nameInput.EditEnded += FishNameTextEnterKeyHandler;
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
            return;

        // Without a koi the error is reported and the controls keep whatever they showed before.
        if (_context is not { } koi)
        {
            GameClass.HandleError(
                "[ScreenFishDetailsClass.SetActive] _context is null when ScreenFishDetailsClass is SetActive(true). This should not happen.", false);
            return;
        }

        _fish.Show(koi);
        _fish.ScaleByLevel(koi.Level, KoiSize);
        Refresh(koi);
    }

    public override void BackButtonTriggeredHandler()
    {
        SaveAbilityPointChanges();
        base.BackButtonTriggeredHandler();
    }

    // A reload of the record takes the koi away, even from under an open question.
    Action WithKoi(Action<GeneticsClass> action) => () =>
    {
        // The koi is read at the press and not at the wiring, so one wiring serves each koi shown,
        // and a press without a koi does nothing.
        if (_context is { } koi)
            action(koi);
    };

    void Refresh(GeneticsClass koi)
    {
        // With no fish in the pond the left side is null, which equals no Fid, so the panel stays.
        if (PondClass.Obj.Fish?.Genetics.Fid == koi.Fid)
            InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelLevelUpClass));

        ShowName(koi);
        _levelGauge.genetics = koi;
        _abilities.Show(koi);
        ShowPathToAscension(koi);
        _ascendedBadge.Active = Record.HasKoiPatternBeenAscendedToDragonBefore(koi.SkinPatternIndex, koi.ColourBaseIndex, koi.ColourSpotIndex);
        ShowBoosts(koi);
    }

    void ShowPathToAscension(GeneticsClass koi)
    {
        int portals = IsFirstKoi(koi) ? PondClass.FIRST_FISH_NUM_PORTALS_TO_ASCEND : _portalSymbols.Count;
        // The portal of the current level counts only once it is open. At PortalLevel 3 with the
        // portal closed, opened is 2: on a path of 5 the gauge stands at 0.4, and symbols 1 and 2
        // are "on". The float cast matters, as 2 / 5 in integers is 0.
        int opened = koi.Gems.PortalOpened ? koi.PortalLevel : koi.PortalLevel - 1;
        _pathToAscensionIndicator.Value = opened / (float)portals;
        for (int i = 0; i < _portalSymbols.Count; i++)
        {
            _portalSymbols[i].Sprite = IconSprite($"symbol-portal-{i + 1}-{(i < opened ? "on" : "off")}");
            // The box around the symbol is switched off, not just its picture, for portals past
            // the end of a shorter path.
            _portalSymbols[i].Node.Parent!.Active = i < portals;
        }
    }

    void SaveAbilityPointChanges()
    {
        // The points are reported to the record only when Save returns true.
        if (_context is not null && _abilities.Save())
            Record.ReportAbilities(_context);
    }
}
