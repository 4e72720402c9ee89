/*
 * Takes the pond screen from arrival to departure. SetContext names the pond and a decoration to
 * try out, SetActive then runs Arrive when the screen is added and Leave when it is removed, and
 * leaving saves the edits. SetContext has to come before the screen is pushed, because Arrive
 * reads the parameters and Leave clears them. A decoration to try out waits until the world has
 * finished populating, and touches are ignored during a transition.
 */
using Direction = Pellumar.Game.Ui.ScreenNavigator.Direction;

namespace Pellumar.Game.MyPond;

/// <summary>What lies over the personal pond: the player's own, which can be edited, or a friend's, which is only looked at.</summary>
public sealed partial class ScreenVaelPondClass : ScreenPanelBaseClass
{
    static ScreenVaelPondClass? _built;

    ScreenVaelPondParameters _currentParams = new();

    /// <summary>Whose decorations the world holds.</summary>
    string? _currentUidDataInPond;

    /// <summary>
    /// The reset also drops the event's subscribers, so whoever listens must subscribe again
    /// afterwards.
    /// </summary>
    static ScreenVaelPondClass() => GameStatics.OnReset(() => (_built, IsInUserPond, RemovedPlacedDecorationEditEvent) = (null, false, null));

    /// <summary>
    /// Decided in Arrive, and false until the first arrival.
    /// </summary>
    public static bool IsInUserPond { get; private set; }

    public override bool ShowsWorld => true;

    static VaelPondClass World => GameController.Obj.MyPond;
    static GameDataClass Record => GameClass.Obj.GameData;

    /// <summary>Lets go of everything from the player's record.</summary>
    public static void ResetPond()
    {
        if (_built is not { } screen)
            return;

        (screen._currentUidDataInPond, screen._currentParams) = (null, new());
        // With the uid cleared above, the next arrival populates the world again even if it is the
        // same player's pond.
        World.ResetPond();
    }

    /// <summary>With no uid it shows the player's own pond, and there previews the tid.</summary>
    public void SetContext(string? inUid, int? inTid, List<VaelPondDecorationDataClass>? inDecorations, List<GeneticsClass>? inKoi) =>
        _currentParams = new ScreenVaelPondParameters(inUid, inTid, inDecorations, inKoi);

    public override void Initialise()
    {
        base.Initialise();
        World.Initialise();
        _decorationShopButton.Clicked += OpenShop;
        _cameraButton.Clicked += CameraButtonHandler;
        InitialiseEditing();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        // Before Initialise has run, the world is not ready to be switched on.
        if (!_hasInit)
            return;

        // The world is switched on before Arrive fills it. Becoming active in a mode other than
        // Add skips Arrive, so the decorations stay and just the fish are refreshed.
        World.SetActive(inActive, inMode);
        if (inActive && inMode == Mode.Add)
            Arrive();
        // This comes after Arrive, which has by then settled whose fish to show.
        if (inActive)
            World.RefreshPondFishes(IsInUserPond ? Record.FishList : _currentParams.fishData ?? []);
        else if (inMode == Mode.Remove)
            Leave();
    }

    public override void BackButtonTriggeredHandler()
    {
        // During an edit, back gives up the edit and stays in the pond; a second press leaves.
        if (VaelPondTouchHandlerClass.IsEditing)
            CancelTriggeredHandler();
        else
            base.BackButtonTriggeredHandler();
    }

    public override void StartTransition(
        Direction direction, Mode inMode, out ScreenNavigator.OnTransitionUpdate? update, out ScreenNavigator.OnTransitionComplete? complete)
    {
        (update, complete) = (null, TransitionCompleteHandler);
        // Touches stay off until the transition is complete, and come back only if it was inwards.
        World.SetTouchHandlerActiveTo(false);
    }

    static void TransitionCompleteHandler(Direction direction, Mode inMode)
    {
        if (direction == Direction.In)
            World.SetTouchHandlerActiveTo(true);
    }

    static void CameraButtonHandler() => QJShareSheet.ShareVaelPond(Camera.Main!);

    static void SaveEdits()
    {
        VaelPondTouchHandlerClass.TrySaveDecorationEditsToServer(1);
        PondLayoutSaver.SaveIfChanged();
    }

    void Arrive()
    {
        // A rewritten stack may have dropped the screen in the middle of an edit.
        CancelTriggeredHandler();
        // An earlier visit may have ended while the world was still populating, leaving this
        // handler attached. Without removing it, the decoration could be placed too early or the
        // handler added twice.
        VaelPondClass.DecorationPopulationCompleteHandler -= TryPlaceNewDecoration;

        string ownUid = Record.PlayerProfile.Uid ?? "";
        // No uid means the player's own pond, so both sides of the next comparison are then equal.
        string uid = _currentParams.Uid ?? ownUid;
        IsInUserPond = uid == ownUid;
        _headerProperties!.Text = IsInUserPond ? Loc.T("My Pond", "IDS_VAELPOND_HEADER") : GameClass.Obj.GetFriend(uid)?.NicknameOrFBName ?? "";
        _currencyBox!.Node.Active = IsInUserPond;
        ShowEditPanel(false);

        // The player's own pond is populated only if the world holds another's. Going from own to
        // friend to own populates on both later steps, while own to own keeps what is there. A
        // friend's pond is filled each time from the lists that came with the context.
        if (!IsInUserPond || _currentUidDataInPond != uid)
            World.PopulateDecorations(IsInUserPond ? Record.VaelPondDecorationPlacements : _currentParams.decoData ?? []);
        _currentUidDataInPond = uid;
        if (!IsInUserPond)
            return;

        PondLayoutSaver.Watch();
        // Placing must wait for the existing decorations; if they are all there already, no event
        // will come and it is done at once.
        if (World.IsPopulating)
            VaelPondClass.DecorationPopulationCompleteHandler += TryPlaceNewDecoration;
        else
            TryPlaceNewDecoration();
    }

    void Leave()
    {
        // The open edit is cancelled before saving, so that an unconfirmed change is not saved
        // with the rest.
        CancelTriggeredHandler();
        SaveEdits();
        _currentParams = new();
    }

    void TryPlaceNewDecoration()
    {
        // Detaches itself first, so it runs once for each arrival.
        VaelPondClass.DecorationPopulationCompleteHandler -= TryPlaceNewDecoration;
        if (_currentParams.Tid is not { } tid)
            return;

        // The tid is used up before placing, so that a later call does not preview the same
        // decoration again.
        _currentParams = _currentParams with { Tid = null };
        World.PlaceNewDecoration(tid);
    }

    void OpenShop()
    {
        // With a shop already on the stack this steps back instead of piling another one on top.
        if (Navigator.Stack.Any(panel => panel is ScreenShopClass))
            BackButtonTriggeredHandler();
        else
            Navigator.Push<ScreenShopDecorationClass>();
    }

    sealed record ScreenVaelPondParameters(
        string? Uid = null, int? Tid = null, List<VaelPondDecorationDataClass>? decoData = null, List<GeneticsClass>? fishData = null);
}
