/*
 * Drives the work of each frame and switches the game between active and deactivated. FrameUpdate
 * runs the due communications tick, the loading check and the request queue first, then input, the
 * ponds, pending rewards and the reachability check. The Deactivated setter holds or releases the
 * pond, the sound and the communications ticks, once per change.
 */
namespace Pellumar.Game.Shell;

public sealed partial class GameClass
{
    const float REACHABILITY_CHECK_INTERVAL = 1f;

    int _lastUpdateTick;
    /// <summary>
    /// Negative infinity makes the first frame's check due at once.
    /// </summary>
    float _lastInternetReachabilityCheck = float.NegativeInfinity;
    bool _deactivated;

    public bool InternetReachable { get; private set; }

    /// <summary>The window is minimised or closing: the game is silent, the pond stands still and no session runs.</summary>
    public bool Deactivated
    {
        get => _deactivated;
        set
        {
            if (value == _deactivated)
                return;
            // Stored before the switch because FollowAudioFlags, called from Reactivate, reads the
            // new value.
            _deactivated = value;
            if (value)
                Deactivate();
            else
                Reactivate();
        }
    }

    public void FrameUpdate()
    {
        TickIfDue();
        // A refresh brings the step back to 5 at most, so this check starts running again after
        // one.
        if (CurrentCStep <= LoadingStep)
            CheckForDataAndAssetsLoadComplete();
        ServerPhp.FrameUpdate();

        int ticks = Common.getTimer() - GetGameStartTime;
        // The first frame counts as no time passed. Later, ticks of 1016 after 1000 give 0.016
        // seconds.
        float elapsedSeconds = _lastUpdateTick == 0 ? 0f : (ticks - _lastUpdateTick) / 1000f;
        _lastUpdateTick = ticks;

        InputEventHandlersClass.FrameUpdate_ProcessTouch();
        VaelPondClass.Obj?.FrameUpdate(elapsedSeconds, ticks);
        DragonPondClass.Obj?.FrameUpdate(elapsedSeconds, ticks);
        PondClass.Obj.FrameUpdate(false);
        PayRewardsNoHatchlingWillShow();
        CheckReachability();
    }

    void CheckReachability()
    {
        if (Time.Now <= _lastInternetReachabilityCheck + REACHABILITY_CHECK_INTERVAL)
            return;
        _lastInternetReachabilityCheck = Time.Now;

        bool reachable = Stage.Service<IReachability>().IsReachable;
        if (reachable == InternetReachable)
            return;
        // Only a change reaches ServerPhp. The property starts as false, so a first check that
        // finds no network passes nothing on.
        InternetReachable = reachable;
        ServerPhp.InternetReachableNow = reachable;
    }

    void Deactivate()
    {
        // Frames go on behind a minimised window, and the koi should not swim on unwatched.
        PondClass.HoldWhileAway();
        // FlagMusic and FlagSound are left alone, so FollowAudioFlags can restore the player's
        // choice on return.
        AudioClass.MusicOn = AudioClass.SoundOn = false;
        CommunicationsPauseTicking();
    }

    void Reactivate()
    {
        FollowAudioFlags();
        CommunicationsResumeTicking();
        PondClass.ReleaseOnReturn();
        EndRest();
    }

    void FollowAudioFlags()
    {
        AudioClass.MusicOn = FlagMusic && !Deactivated;
        AudioClass.SoundOn = FlagSound && !Deactivated;
    }
}
