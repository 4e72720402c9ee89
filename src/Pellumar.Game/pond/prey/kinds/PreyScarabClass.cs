/*
 * Switches between swimming and sitting in the shell, judged once a frame in FrameRender from the
 * status. SetWithdrawn makes the whole change: flag, edibility, animator triggers and turn rate.
 * While out, its speed follows the point reached in the animation; while in, it is held almost
 * still.
 */
namespace Pellumar.Game.Pond;

/// <summary>Pulls into its shell when the koi comes close, and stays there until the koi has gone.</summary>
public sealed class PreyScarabClass : PreyBaseClass
{
    public const string WITHDRAW_ANIM_TRIGGER = "withdraw";
    public const string RETURN_ANIM_TRIGGER = "return";

    static readonly Curve SpeedCurve = Curve.Linear((0f, 0.6f), (0.08f, 1f), (1f, 0.6f));
    static float? _angleInRadiansOfVisionCone;

    Animator _animator = null!;
    bool _isWithDrawn;
    float _originalTurnRate;

    static PreyScarabClass() => GameStatics.OnReset(() => _angleInRadiansOfVisionCone = null);

    protected override float SightAngle => _angleInRadiansOfVisionCone ?? 0f;

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        _animator = Node.Get<Animator>()!;
        _angleInRadiansOfVisionCone ??= inData["angle_in_radians_of_vision_cone"].AsFloat;
    }

    public override void RunTimeReset()
    {
        base.RunTimeReset();
        _isWithDrawn = false;
        // A trigger left over from its last life would otherwise set off a transition in the new
        // one.
        _animator.ResetTrigger(WITHDRAW_ANIM_TRIGGER);
        _animator.ResetTrigger(RETURN_ANIM_TRIGGER);
    }

    /// <summary>
    /// At an animator time of 1.04 the curve is read at 0.04, halfway up from 0.6 to 1, which gives
    /// 0.8.
    /// </summary>
    public float CurrentSpeedFactor() => SpeedCurve.Evaluate(_animator.NormalisedTime % 1f);

    protected override void OnEnabled() => Node.Get<AnimationAddOn>()?.ResumeAnimationWithPause();

    protected override void FrameRender()
    {
        if (PondClass.Paused)
            return;

        if (_status != FATAL)
            _animator.Speed = _status == NORMAL ? 1f : 1.6f;
        // Out of the shell it waits for FATAL, inside it for NORMAL. PREDATOR_DETECTED matches
        // neither, so it does not flicker in and out at the edge of a range.
        if (_status == (_isWithDrawn ? NORMAL : FATAL))
            SetWithdrawn(!_isWithDrawn);

        if (_isWithDrawn)
            LimitSpeed(0.01f);
        else
            Pulse(CurrentSpeedFactor());
    }

    void SetWithdrawn(bool withdrawn)
    {
        _isWithDrawn = withdrawn;
        MakeMeEdible(!withdrawn);
        // A trigger stays set until a transition uses it up, so the opposite one is cleared first.
        _animator.ResetTrigger(withdrawn ? RETURN_ANIM_TRIGGER : WITHDRAW_ANIM_TRIGGER);
        _animator.SetTrigger(withdrawn ? WITHDRAW_ANIM_TRIGGER : RETURN_ANIM_TRIGGER);
        // Saved before the line below sets it to zero. Withdrawing twice in a row would save that
        // zero, so call this only on a change.
        if (withdrawn)
            _originalTurnRate = _attributes.RawAttributes.turn_rate;
        _attributes.RawAttributes.turn_rate = withdrawn ? 0f : _originalTurnRate;
    }
}
