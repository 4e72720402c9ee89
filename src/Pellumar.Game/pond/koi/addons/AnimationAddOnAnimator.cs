namespace Pellumar.Game.Pond;

/// <summary>Holds an animator, by default the one on its node, still while the pond is paused.</summary>
public sealed class AnimationAddOnAnimator(Animator? animator = null) : AnimationAddOn
{
    public const string speedFloatName = Animator.SpeedParameter;

    (string State, float NormalisedTime)? _asi;

    Animator? Target => Node.IsActiveInHierarchy ? animator ?? Node.Get<Animator>() : null;

    public override void SaveClipInfoBeforePause(object? sender, EventArgs e)
    {
        if (Target is not { IsLive: true } target)
            return;

        target.SetFloat(speedFloatName, 0f);
        _asi = (target.CurrentState, target.NormalisedTime);
        AwaitUnpause();
    }

    public override void ResumeAnimation(object? sender, EventArgs e)
    {
        // A creature that is out of view now has started afresh; held on to, the pose would freeze it when it came back.
        PlayHeldState(speed: 1f);
        Release();
    }

    public override void ResumeAnimationWithPause() => PlayHeldState(speed: 0f);

    public override void ResetValues()
    {
        if (_asi is not null && (animator ?? Node.Get<Animator>()) is { } held)
            Thaw(held, 1f);
        _asi = null;
    }

    static void Thaw(Animator target, float speed)
    {
        target.SetFloat(speedFloatName, 1f);
        target.Speed = speed;
    }

    void PlayHeldState(float speed)
    {
        if (_asi is not var (state, time) || Target is not { } target)
            return;
        Thaw(target, speed);
        target.Play(state, time);
    }
}
