/*
 * Takes the koi from the start of its ascension to the rewards popup. StartAscension runs the
 * cutscene, changes the record and queues a tick for the server. When the cutscene ends, the share
 * bar comes up at once if no message is pending; otherwise it waits for the answer or the timeout,
 * and both lead to the same bar. Continuing from the bar hands the cutscene to the rewards popup.
 * _activeCutscene decides whether an ascension is on, and _pendingAscensionMessage is set only
 * while its tick is unanswered and still waited for.
 */
namespace Pellumar.Game.Pond;

// The record changes as the cutscene starts. The player gets past its end only once the server has agreed.
public sealed partial class PondClass
{
    const string AscensionSound = "Vael_SFX_Ascend";
    const string AscensionReward = "ascension";
    const float AscensionTimeoutSeconds = 15f;

    CutsceneBaseClass? _activeCutscene;
    QueuedServerMessageClass? _pendingAscensionMessage;
    ServerWait? _ascensionWait;
    bool _shouldResumeAscension;

    public bool IsAscending => _activeCutscene is CutsceneAscensionClass;

    public void StartAscension()
    {
        // Needs a live koi. The local keeps its genetics at hand while RecordAscension takes it
        // out of the record.
        var koi = Fish!.Genetics;
        if (Record.DragonPoints == 0)
        {
            GameClass.Obj.TrackSinceFirstDay("first_ascension");
        }

        // An ascension that had to wait finds the header back in place.
        if (Header.IsInteractable)
        {
            Header.Hide(false);
        }

        // From this assignment on IsAscending is true, so the frame update leaves eggs, babies and
        // prey alone.
        _activeCutscene = TemplateInstantiator.Obj.MakeAscensionCutscene().Get<CutsceneAscensionClass>()!;
        _activeCutscene.StartCutscene(GetCurrentTime());
        Stage.Service<AppLifecycle>().KeepAwake = true;
        // The event belongs to the class, not to this cutscene, so StopWatchingCutscene has to
        // take the handler off again.
        CutsceneBaseClass.OnCompleted += AscensionCutsceneCompleted;
        RecordAscension(koi);
        AudioClass.MusicPlay(AudioClass.ASCEND_START);
        AudioClass.Play(AscensionSound);

        // Comes after RecordAscension so that the tick can carry the changed record. A null result
        // means that there is no answer to wait for, and the share bar then follows the cutscene
        // directly.
        _pendingAscensionMessage = GameClass.Obj.CommunicationsTickHandler();
        _pendingAscensionMessage?.ServerResponseForQueuedMessage += AscensionAnsweredHandler;
    }

    static void RecordAscension(GeneticsClass koi)
    {
        // The action has to go into the session before the next line stops it.
        Record.SessionFor(koi).AddAction("OPEN_PORTAL");
        koi.StopSession();
        Record.RemoveFishFromSlots(koi);
        Record.CurrentPondFish = null;
        Record.GiveRewards(AscensionReward);
        Record.IncrementNumAscensionsByOne();
        // Copies the collection entry for this pattern before the dragon is registered. Swapped
        // with the next line, the mask could already include the new dragon.
        Record.PreAscensionMask = Record.DragonCollection[koi.SkinPatternIndex];
        Record.RegisterDragonInCollection(koi);
    }

    void AscensionAnsweredHandler(object? sender, ServerResponseEventArgs e) => ForgetAscensionMessage();

    void AscensionCutsceneCompleted()
    {
        StopWatchingCutscene();
        // An answer that came during the cutscene has cleared the field already, so a message
        // found here is still open.
        if (_pendingAscensionMessage is { } message)
        {
            ServerWait.Replace(
                ref _ascensionWait,
                AlertManager.AwaitAnswer(message, null, AscensionTimeoutSeconds, AscensionMessageTimeoutHandler, AscensionAnsweredLateHandler));
        }
        else
        {
            ShowShareBar();
        }
    }

    void AscensionAnsweredLateHandler(object? sender, ServerResponseEventArgs e)
    {
        // The ascension may have been closed while the answer was on its way; the bar must not
        // come up over a pond that has moved on.
        if (IsAscending)
        {
            ShowShareBar();
        }
    }

    // The tick stays queued and carries the ascension to the server when it can. Resetting the game here, as if it
    // had been refused, would drop it with all other unsent play.
    void AscensionMessageTimeoutHandler()
    {
        if (_pendingAscensionMessage is null)
        {
            GameClass.HandleError("[PondClass.AscensionMessageTimeoutHandler] _pendingAscensionMessage is null on timeout.", true);
        }

        // Drops only the interest in the answer. A reply that comes after this no longer reaches
        // AscensionAnsweredHandler.
        ForgetAscensionMessage();
        AlertManager.ShowAlertOk(
            Loc.T("There is no connection to the Server at the moment. Your dragon will be saved as soon as we get a connection again.",
                "IDS_ASCENSION_NO_CONNECTION"),
            Loc.T("Connection failed", "IDS_CONNECTION_FAILED"),
            AlertClass.Type.ALERT_INFO,
            () =>
            {
                if (IsAscending)
                {
                    ShowShareBar();
                }
            });
    }

    /// <summary>
    /// Can be called repeatedly: without a message both lines do nothing.
    /// </summary>
    void ForgetAscensionMessage()
    {
        _pendingAscensionMessage?.ServerResponseForQueuedMessage -= AscensionAnsweredHandler;
        _pendingAscensionMessage = null;
    }

    /// <summary>
    /// Runs when the cutscene completes and again when it is closed. The second run is harmless,
    /// because removing an absent handler has no effect.
    /// </summary>
    void StopWatchingCutscene()
    {
        CutsceneBaseClass.OnCompleted -= AscensionCutsceneCompleted;
        Stage.Service<AppLifecycle>().KeepAwake = false;
    }

    void ShowShareBar()
    {
        var bar = GameController.GetPopup<PopupShareClass>();
        bar.OnShare = ShareDragon;
        bar.OnContinue = AscensionCutsceneClose;
        bar.Show();
    }

    void ShareDragon()
    {
        var koi = Fish!.Genetics;
        AnalyticsLogClass.LogShareEvent("DragonShare", "AscensionShare");
        QJShareSheet.ShareDragon(koi.SkinPatternIndex, koi.ColourBaseIndex, koi.ColourSpotIndex, true, "AscensionShare");
    }

    // The rewards popup takes the cutscene over, and disposes of it when it closes.
    void AscensionCutsceneClose()
    {
        // Also stops a second call, since the first one clears the field below.
        if (_activeCutscene is not CutsceneAscensionClass cutscene)
        {
            return;
        }

        StopWatchingCutscene();
        // Ends IsAscending and stops the pond from stepping the cutscene. The local variable still
        // holds it for the rewards popup.
        _activeCutscene = null;
        AudioClass.StopSound(AscensionSound);
        AudioClass.MusicPlay(AudioClass.ASCEND_END);
        var rewards = GameController.GetPopup<PopupRewardsClass>();
        rewards.SetContext(new DataRewardClass(AscensionReward, Fish!.Genetics, cutscene));
        rewards.Show();
    }
}
