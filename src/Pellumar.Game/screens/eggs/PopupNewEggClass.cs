/*
 * Presents the egg held in the record's NewEgg and carries out the player's choice. Show copies
 * that egg into _eggData for display, and OnFrame keeps the price up to date. Keeping or releasing
 * clears the egg from both the record and the pond, whereas hatching leaves the pond's egg in
 * place to be launched. A result message waits in _textRiserMessage until the popup has been
 * removed.
 */
namespace Pellumar.Game.Screens;

/// <summary>Announces the egg of a mating, and asks whether to keep, hatch or release it.</summary>
public sealed partial class PopupNewEggClass : PopupBaseClass
{
    EggDataClass? _eggData;
    /// <summary>
    /// Set before StartHide and shown by OnFadeOutComplete; null when there is nothing to tell.
    /// </summary>
    string? _textRiserMessage;
    int? _shownSeconds;

    static GameDataClass Record => GameClass.Obj.GameData;
    static string StopTitle => Loc.T("STOP", "IDS_EGG_LIST_FULL_GOTO_LIST_TITLE");

    public override void Initialise()
    {
        _addToEggListButton.RippleEndEvent = AddToEggListButtonHandler;
        _hatchNowButton.RippleEndEvent = HatchNowButtonHandler;
        _releaseEggButton.RippleEndEvent = ReleaseEggButtonHandler;
        base.Initialise();
        _offspringsDiagram.SetActive(false);
    }

    public override void Show()
    {
        // Read before base.Show, which may change it. A repeated Show on an open popup must not
        // restart its egg and countdown.
        bool wasActive = Node.Active;
        base.Show();
        if (wasActive || Record.NewEgg is not { } egg)
            return;

        _eggData = egg;
        _egg.Initialise(egg, EggClass.EggMode.INCUBATING);
        _egg.alpha = 1f;
        // Only the parents are set here; the koi appear once OnFadeInComplete activates the
        // diagram.
        _offspringsDiagram.SetParentData(egg.SVR_triggerFishData, egg.SVR_partnerData);
        _shownSeconds = null;
        OnFrame();
    }

    // The egg needs a decision; the pond would only bring the popup straight back.
    public override void BackButtonTriggeredHandler() { }

    public override void StartTransition(
        ScreenNavigator.Direction direction,
        Mode inMode,
        out ScreenNavigator.OnTransitionUpdate? update,
        out ScreenNavigator.OnTransitionComplete? complete)
    {
        base.StartTransition(direction, inMode, out update, out complete);
        // Stops a reveal that is still running and hides its koi as the popup leaves.
        if (direction == ScreenNavigator.Direction.Out)
            _offspringsDiagram.SetActive(false);
    }

    protected override void OnFadeInComplete()
    {
        PondClass.Obj.DestroyMatingWheelAndPositionPond();
        _offspringsDiagram.SetActive(true);
    }

    protected override void OnFadeOutComplete(Mode inMode)
    {
        // Only a real removal shows the message. In any other mode it is kept for later.
        if (inMode == Mode.Remove)
        {
            if (_textRiserMessage is not null)
                GameController.GetScreen<ScreenPondClass>().TextRiser.Display(_textRiserMessage);
            // Cleared so that the next egg's popup does not repeat it.
            _textRiserMessage = null;
            GameClass.Obj.CheckCanAskForPlayerFeedback();
        }
        base.OnFadeOutComplete(inMode);
    }

    protected override void OnFrame()
    {
        if (_eggData is null)
            return;

        _egg.FrameUpdate();
        int seconds = _eggData.ClientSecondsRemainingUntilHatch;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        // From 0 seconds down the pearl goes and the caption loses its price. Before that the
        // price is read again each second, so it follows HatchNowCost.
        _pearlIcon.Active = !EggActions.IsReady(_eggData);
        _hatchNowButton.Caption().Text = _pearlIcon.Active ? EggActions.PriceText(_eggData) : EggActions.HatchNowText + " ";
    }

    void AddToEggListButtonHandler()
    {
        // Checked before anything changes: with a full list the egg stays in NewEgg and the popup
        // stays open for another choice.
        if (Record.IsEggListFull)
        {
            AlertManager.ShowAlertOk(
                Loc.T("You have no more slots in the egg list", "IDS_NEW_EGG_NO_MORE_EGG_SLOTS_MESSAGE"), StopTitle, AlertClass.Type.ALERT_STOP);
            return;
        }

        Record.AddEggToList(_eggData!);
        TakeEggFromPond();
        // Asked again because this egg may have taken the last slot. With one slot free before,
        // the list is full now and the player is offered the egg list instead of going straight to
        // the pond.
        if (!Record.IsEggListFull)
        {
            _textRiserMessage = Loc.T("Your egg has been added to the egg list.", "IDS_NEW_EGG_ADDED_TO_LIST_MESSAGE");
            GotoPondButtonHandler();
            return;
        }

        AlertManager.ShowAlertYesNo(
            Loc.T(
                "Your egg has been added to the egg list. Your egg list is now full. You will not be able to add more eggs until you hatch or release some. Do you want to go to the egg list now?",
                "IDS_EGG_LIST_FULL_GOTO_LIST_MESSAGE"),
            StopTitle,
            AlertClass.Type.ALERT_INFO,
            GotoEggListButtonHandler,
            GotoPondButtonHandler);
    }

    /// <summary>
    /// Does not hide the popup: ScreenEggsClass removes it from the stack once its own fade-in is
    /// complete.
    /// </summary>
    static void GotoEggListButtonHandler() => Navigator.Push<ScreenEggsClass>();

    void GotoPondButtonHandler()
    {
        StartHide();
        PondClass.Obj.Header.Show(false);
    }

    void HatchNowButtonHandler() => EggActions.ConfirmHatchNow(_eggData!, ProcessHatchNow);

    // The record may have been reloaded while the question was up; the egg is then in the list.
    void ProcessHatchNow()
    {
        // TryHatch stands last because it is the step that buys or sends the hatch. If any
        // condition fails, NewEgg is untouched and the popup stays.
        if (Record.NewEgg is { } egg && EggActions.CheckReachable() && EggActions.TryHatch(egg))
            TidyUpAndGoToPond(egg);
    }

    void TidyUpAndGoToPond(EggDataClass egg)
    {
        var pond = PondClass.Obj;
        // Switches the pond's egg to hatching before the popup hides. Without a pond egg both
        // calls on it are skipped, but the record is still cleared.
        pond.Egg?.Initialise(egg, EggClass.EggMode.HATCH_TO_FISH);
        // Only the record lets go of the egg. TakeEggFromPond would also clear pond.Egg, which is
        // still needed for the launch below.
        Record.NewEgg = null;
        StartHide();
        pond.Egg?.LaunchNewEgg(pond, null, null);
    }

    void ReleaseEggButtonHandler() => AlertManager.ShowAlertYesNo(
        Loc.T("This egg will be permanently removed. Do you want to release egg?", "IDS_NEW_EGG_CONFIRM_RELEASE_EGG_MESSAGE"),
        null,
        AlertClass.Type.ALERT_WARNING,
        YesReleaseEggButtonHandler);

    void YesReleaseEggButtonHandler()
    {
        // Taken from the record again, since it may have changed while the question was open; with
        // no new egg left there is nothing to release.
        if (Record.NewEgg is not { } egg)
            return;

        AudioClass.Play("Vael_UI_Trash");
        // Queues the release in the session with the egg's Egid, before the egg is dropped
        // locally.
        EggActions.RecordRelease(egg);
        TakeEggFromPond();
        _textRiserMessage = Loc.T("Your egg has been released.", "IDS_NEW_EGG_EGG_RELEASED_MESSAGE");
        GotoPondButtonHandler();
    }

    static void TakeEggFromPond()
    {
        // Both references have to go: the record's one makes the popup appear, and the pond's one
        // makes CanHatchNow refuse other eggs.
        Record.NewEgg = null;
        PondClass.Obj.Egg = null;
    }
}
