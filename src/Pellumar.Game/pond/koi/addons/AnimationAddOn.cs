/*
 * Freezes a clip by noting its name and time at a pause, stopping it, and playing it from that
 * time afterwards. Pond events drive it: a pause saves the clip and subscribes to the unpause, and
 * both unpause and reset end in Release, which forgets the clip and drops the subscription.
 */
namespace Pellumar.Game.Pond;

/// <summary>Holds the clip player on its node still while the pond is paused.</summary>
public class AnimationAddOn : Component
{
    string _lastPlayedClipName = "";
    float _pausedTime;

    ClipPlayer? Player => Node.IsActiveInHierarchy ? Node.Get<ClipPlayer>() : null;

    public virtual void SaveClipInfoBeforePause(object? sender, EventArgs e)
    {
        if (Player is not { Current: { } playing } player)
            return;

        (_lastPlayedClipName, _pausedTime) = (playing.Name, playing.Time);
        player.Stop();
        AwaitUnpause();
    }

    public virtual void ResumeAnimation(object? sender, EventArgs e)
    {
        PlayHeldClip();
        Release();
    }

    /// <summary>Shows the held pose on a creature that came back into view during the pause.</summary>
    public virtual void ResumeAnimationWithPause()
    {
        if (PlayHeldClip() is not { } player)
            return;
        // Sampling applies the pose once, and stopping keeps it from running on. The clip stays
        // held, so the unpause can still resume it.
        player.Sample();
        player.Stop();
    }

    public virtual void OnPondResetHandler(object? sender, EventArgs e) => Release();

    public virtual void ResetValues() => (_lastPlayedClipName, _pausedTime) = ("", 0f);

    public void ClearResumeEvent() => PondClass.PondUnpauseEvent -= ResumeAnimation;

    protected override void OnCreated()
    {
        PondClass.PondPauseEvent += SaveClipInfoBeforePause;
        PondClass.PondResetEvent += OnPondResetHandler;
    }

    protected override void OnDestroyed()
    {
        // These events belong to the class PondClass, not to an instance, and would go on calling
        // a destroyed component.
        PondClass.PondPauseEvent -= SaveClipInfoBeforePause;
        PondClass.PondResetEvent -= OnPondResetHandler;
        ClearResumeEvent();
    }

    protected void AwaitUnpause()
    {
        // Removing the handler first keeps a repeated pause from subscribing it twice.
        ClearResumeEvent();
        PondClass.PondUnpauseEvent += ResumeAnimation;
    }

    protected void Release()
    {
        ResetValues();
        ClearResumeEvent();
    }

    ClipPlayer? PlayHeldClip()
    {
        if (Player is not { } player || !player.Play(_lastPlayedClipName))
            return null;
        player[_lastPlayedClipName].Time = _pausedTime;
        return player;
    }
}
