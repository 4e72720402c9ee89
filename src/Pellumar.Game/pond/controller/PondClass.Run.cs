/*
 * Decides, whenever the pond is activated, whether its run goes on or starts anew. Refresh calls
 * ResumeRun if the same koi is there at the level it left with, and StartRun otherwise. StartRun
 * drops the old koi, brings in the player's koi or, for a new player, its two parents, and then
 * replaces the managers and clears what the last run left. The type of _fish1 tells the two kinds
 * of run apart, and Fish is null while it is a parent.
 */
namespace Pellumar.Game.Pond;

// Each time the pond comes up, its run is either resumed as it was left or set up afresh.
public sealed partial class PondClass
{
    const float IntroMusicDelay = 0.6f;
    const float FirstPreyHintDelay = 3f;

    // Error reports quote the latest of these letters, to tell how the pond came by its koi.
    const char DEBUG_ASSIGN_FISH_NULL = 'n';
    const char DEBUG_ASSIGN_FISH_MATE = 'm';
    const char DEBUG_BEGIN_PLAY_AUDIO_ON_REFRESH = 'a';
    const char DEBUG_END_PLAY_AUDIO_ON_REFRESH = 'e';
    const char DEBUG_ASSIGN_FISH_PLAYER = 'p';
    const char DEBUG_ASSIGN_FISH_NULL_HATCH_INSTANTLY = 'h';

    TreasureManagerClass? _treasureManager;
    Routine? _introMusic;
    /// <summary>
    /// Letters are appended and never cleared here. Replacing one player koi by another adds
    /// "naep"; an "a" without its "e" points to a failure while the music was being started.
    /// </summary>
    string _debugFish1Sequence = "";
    /// <summary>
    /// Stored by RememberLevel when the pond is put away, or when it is activated while still in
    /// view.
    /// </summary>
    int _lastFishLevelInPond;
    bool _pondResumePlay;
    bool _screenIsPrepared;

    /// <summary>Null before the first run.</summary>
    public PreyManagerClass PreyManager { get; private set; } = null!;

    bool IsIntroduction => _fish1 is PartnerFishClass;

    static T MakeKoi<T>() where T : FishControlClass, new() => TemplateInstantiator.Obj.MakeKoi().Add<T>();

    void Refresh()
    {
        Trace("Refresh");
        PrepareScreenOnce();
        if (Record.EggList.Count < Settings.MAX_EGG_SLOTS)
        {
            RemoveEggsFullNotice();
        }

        // A koi that left at level 4 and is now at 5 gets a fresh run, as does a different koi or
        // a record without one.
        _pondResumePlay = Record.CurrentPondFish is { } koi && _fish1?.Genetics == koi && koi.Level == _lastFishLevelInPond;
        if (_pondResumePlay)
        {
            ResumeRun();
        }
        else
        {
            StartRun();
        }

        if (_eggToHatch is { } egg)
        {
            // Cleared after both branches, since ShowHeaderUnlessHatching reads it to keep the
            // header hidden for the hatching.
            _eggToHatch = null;
            LaunchEgg(egg, EggClass.EggMode.HATCH_TO_FISH);
        }

        // A countdown begun before the pond was left would otherwise count the time away.
        _goingToPortalReminderTime = 0;
        DecorationManager.SetBubbles();
        _loginReminder.TryOnce();
    }

    void PrepareScreenOnce()
    {
        if (_screenIsPrepared)
        {
            return;
        }

        _screenIsPrepared = true;
        GemCraftingButtonController.Initialise(this);
        GemCraftingButtonController.GameplayVisible = false;
        Header.Hide(true);
    }

    void ResumeRun()
    {
        ShowHeaderUnlessHatching();
        // Babies whose koi has left the record while the pond was away go; the others swim on.
        _babyFish.RemoveWhere(static baby => !Record.FishList.Contains(baby.Genetics));
        InfoPanelControllerClass.Obj?.ResetAndClearFishSpecificPanels(false);

        // Leaving stops the burst that an egg hatches in, and the egg asks for it only once.
        if (Egg is { HatchingAnimationCompleteFactor: >= 1f, Genetics: not null })
        {
            CompleteEggToFishSequence();
        }
    }

    void StartRun()
    {
        // Gives the record a current koi where it has none, which the throw below relies on.
        // Activate catches that exception and reports it.
        Record.UpdateCurrentFishIfNone();
        _gemPortalProximityCheckStarted = false;

        // A waiting ascension is the last koi's. Its crafted portal arms itself again when that koi is back.
        _shouldResumeAscension = false;
        DropKoi(DEBUG_ASSIGN_FISH_NULL);
        var koi = Record.CurrentPondFish ?? throw new InvalidOperationException("The record has no koi to put in the pond.");
        // Comes before EnterWith and ResumePortal, which read the portal's state from the gems.
        koi.Gems.LoadData();
        if (IsNewPlayer)
        {
            StartIntroduction(koi);
        }
        else
        {
            EnterWith(koi);
        }

        // Must be set before ResumePortal, which can release the gems at once and compares the
        // koi's portal level with this number.
        NumPortalsToAscend = koi.Fid == FirstFid ? FIRST_FISH_NUM_PORTALS_TO_ASCEND : WORLD_RADII.Length;
        DecorationManager.PondStart();
        PondCamera.RunTimeReset();
        Header.InitialiseGauges();
        // After the koi has been made, because the prey depend on its portal level and the
        // treasure on whether this is the introduction.
        ReplaceManagers();
        ClearLastRun();
        if (Fish is { } fish)
        {
            ResumePortal(fish);
            Header.ShowGameName();
            Header.DelayedChoosePreyHint(FirstPreyHintDelay);
        }

        // Last, since a waiting portal sets a course: a koi that has just come in must not ascend unasked.
        ClickTap.Hide();
        PondResetEvent?.Invoke(this, EventArgs.Empty);
    }

    void StartIntroduction(GeneticsClass koi)
    {
        Header.Hide(true);
        Trace("Refresh - start breeding sequence (the players first fish)");
        AudioClass.MusicPlay(AudioClass.FIRST_GAME_START);
        PondSizeIndex = 0;
        // DropKoi removes a partner just when the introduction is being replaced, so one left from
        // an ordinary run goes here, without a spurn report.
        DropPartner();
        // One parent wears the koi's spot colour and the other its base colour. Headings of pi and
        // 0 turn them in opposite directions.
        _fish1 = MakeParent(-1, koi.ColourSpotIndex, MathF.PI);
        _debugFish1Sequence += DEBUG_ASSIGN_FISH_MATE;
        PartnerFish = MakeParent(-2, koi.ColourBaseIndex, 0f);
        _fid0NeverHadPartner = Fid0NeverSpurnedOrMated = true;
        // A repeated introduction would otherwise leave the earlier delayed sound pending and play
        // it twice.
        _introMusic?.Stop();
        _introMusic = DelayedCallUtility.DelayCall(IntroMusicDelay, () => AudioClass.Play("Vael_Music_Intro"));
        _preyHint.Arm(GetCurrentTime());
    }

    static PartnerFishClass MakeParent(int fid, int colour, float heading)
    {
        var parent = MakeKoi<PartnerFishClass>();
        parent.Initialise(GeneticsClass.MakeFirstParent(fid, colour), heading, fid);
        return parent;
    }

    void EnterWith(GeneticsClass koi)
    {
        _debugFish1Sequence += DEBUG_BEGIN_PLAY_AUDIO_ON_REFRESH;
        AudioClass.MusicPlay(AudioClass.GAME_START);
        Trace("Refresh - fish entering the pond");
        _debugFish1Sequence += DEBUG_END_PLAY_AUDIO_ON_REFRESH;
        MakePlayerKoi(koi);
        ShowHeaderUnlessHatching();
        if (_eggToHatch is null)
        {
            InfoPanelControllerClass.Obj?.ResetAndClearFishSpecificPanels(true);
        }

        // The pond has grown once the portal of the koi's level is open: at level 3 the index is 3
        // with it open and 2 before that.
        PondSizeIndex = koi.Gems.PortalOpened ? koi.PortalLevel : koi.PortalLevel - 1;
    }

    void MakePlayerKoi(GeneticsClass koi)
    {
        _fish1 = MakeKoi<PlayerFishClass>();
        _fish1.Initialise(koi, 0f, 0f, Common.HALF_PI);
        _debugFish1Sequence += DEBUG_ASSIGN_FISH_PLAYER;
    }

    // The two parents come and go together: one that has mated before would never mate again.
    void DropKoi(char reason)
    {
        if (_fish1 is null)
        {
            return;
        }

        // Asked before _fish1 is cleared, since IsIntroduction reads that field.
        if (IsIntroduction)
        {
            DropPartner();
        }

        _fish1.Node.Destroy();
        _fish1 = null;
        _debugFish1Sequence += reason;
    }

    void ShowHeaderUnlessHatching()
    {
        if (_eggToHatch is null)
        {
            Header.Show(false);
        }
        else
        {
            Header.Hide(true);
        }
    }

    void ReplaceManagers()
    {
        // Null before the first run, despite the declared type.
        PreyManager?.dispose();
        _treasureManager?.dispose();
        PreyManager = new PreyManagerClass();
        // During the introduction there is no player koi, so prey are chosen as for portal level
        // 1.
        PreyManager.UpdateAvailablePrey(Fish?.Genetics.PortalLevel ?? 1);
        _treasureManager = new TreasureManagerClass();
        if (IsIntroduction)
        {
            _treasureManager.SetStartingTreasure();
        }
    }

    void ClearLastRun()
    {
        _babyFish.RemoveWhere(static _ => true);
        for (int slot = 0; slot < _eaten.Count; slot++)
        {
            _eaten[slot]?.Die();
            // The slot is emptied but kept, so the list's length stays the same.
            _eaten[slot] = null;
        }

        // Also sets the zoom back to 1, even when there was no wheel.
        DropMatingWheel();
        _lastUpdateTick = 0;
        // A press held over from the last run no longer steers; FollowPointer needs a new one.
        _mouseButtonState = false;
        _preyTouched = null;
        (DamageFrameClass.Obj.alpha, DamageFrameClass.Obj.Triggered) = (0f, false);
        Egg = null;
        _portalOpenAnimation.Node.Active = false;
        RingGauge.Value = 0f;
        RingGauge.HideImmediately();
    }
}
