/*
 * Sets the koi's speed and moves it, one frame at a time. A frame first lets ControlUpdate turn
 * the koi, then chooses a speed, and at last Advance shifts the position by _v and animates the
 * body. _speed has to match the length of _v, which SwimAt and Glide see to by changing both.
 */
namespace Pellumar.Game.Pond;

public partial class FishControlClass
{
    public const float MIN_SPEED = 3f;

    const float LungeCone = MathF.PI / 5f;

    protected float _maxAcceleration = 50f;
    protected float _drag = 1.2f;

    /// <summary>Set while the koi is stung with a touch held: it brakes instead of speeding up.</summary>
    protected bool _dragging;

    readonly Vec2 _vectorToPrey = new();

    public float EffectiveMaxSpeed => Scaled(
        Effects.CombinedEffect.speed_normal * (_genetics?.SpeedAttribute.Value ?? 0) + Effects.CombinedEffect.speed_normal_add,
        GeneticsClass.MIN_VELOCITY,
        GeneticsClass.MAX_VELOCITY);

    public float EffectiveLungeAcceleration =>
        Scaled(EffectiveAgility, GeneticsClass.MIN_LUNGE_ACCELERATION, GeneticsClass.MAX_LUNGE_ACCELERATION);

    public float EffectiveLungeRange => Scaled(EffectiveAgility, GeneticsClass.MIN_LUNGE_RANGE, GeneticsClass.MAX_LUNGE_RANGE);

    /// <summary>One frame steered by the player. With no tap the koi glides.</summary>
    public virtual void FrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, bool inMouseButtonState, Vec2? inTap, PreyBaseClass? inPreyTouched)
    {
        MovingFrameUpdate(inCurrentUpdateTick);
        ControlUpdate(inElapsedSeconds, inMouseButtonState, inTap, null);

        // A step of 0.05 s keeps 1 - 1.2 × 0.05 = 0.94 of the speed. The inner limit stops a long
        // step from giving a negative share, which would reverse the koi.
        float keptByDrag = 1f - MathF.Min(_drag * inElapsedSeconds, 1f);
        if (inTap is null)
            Glide(keptByDrag);
        else if (_dragging)
            SwimAt(MathF.Max(0.4f * EffectiveMaxSpeed, MathF.Max(keptByDrag, 0.5f) * _v.length));
        else if (IsLunging(inTap, inPreyTouched))
            Accelerate(EffectiveLungeAcceleration * inElapsedSeconds, GeneticsClass.MAX_LUNGE_SPEED);
        else
            Accelerate(_maxAcceleration * inElapsedSeconds, EffectiveMaxSpeed);

        Advance(inElapsedSeconds, inCurrentUpdateTick, _eyesForcedClosed);
    }

    /// <summary>One frame steered by the game. A negative speed means the koi's own cruising speed, without effects.</summary>
    public virtual void RemoteFrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inControlTarget, bool inForceFlowMode, float inTargetSpeed)
    {
        MovingFrameUpdate(inCurrentUpdateTick);
        ControlUpdate(inElapsedSeconds, false, null, inControlTarget);
        SwimAt(inTargetSpeed < 0f ? 0.8f * _genetics.SpeedStat : inTargetSpeed);
        Advance(inElapsedSeconds, inCurrentUpdateTick, eyesClosed: false);
    }

    /// <summary>A catch ends the lunge.</summary>
    public virtual void Eat(PreyBaseClass inPrey)
    {
        if (_speed > EffectiveMaxSpeed)
            SwimAt(EffectiveMaxSpeed);
    }

    public bool IsLunging(Vec2 inTap, PreyBaseClass? inPreyTouched)
    {
        // Reach and angle are measured to the tap, not to the prey itself. The cone of π/5 allows
        // 36° to either side of the heading.
        _vectorToPrey.Copy(inTap).Subtract(_p);
        return inPreyTouched is { IsDead: false, Edible: true }
            && _vectorToPrey.length < EffectiveLungeRange
            && MathF.Abs(_steerVector.RangedAngleBetween(_vectorToPrey)) < LungeCone;
    }

    /// <summary>
    /// A koi above topSpeed drops to it at once, so a lunge that gives way to normal swimming
    /// leaves no surplus speed. The floor of MIN_SPEED holds even when the cap is lower.
    /// </summary>
    void Accelerate(float gain, float topSpeed) => SwimAt(MathF.Max(MathF.Min(_speed + gain, topSpeed), MIN_SPEED));

    void Glide(float kept)
    {
        // Gliding scales _v without turning it, so the body may turn while the motion keeps its
        // line. A step may end below MIN_SPEED, for example 3.1 × 0.94 = 2.91, and the next
        // gliding frame lifts it back to 3.
        if (_speed < MIN_SPEED)
            SwimAt(MIN_SPEED);
        else if (_speed > MIN_SPEED)
            _speed = _v.Scale(kept).length;
    }

    void SwimAt(float speed)
    {
        _speed = speed;
        _v.Copy(_steerVector).Scale(speed);
    }

    void Advance(float seconds, int tick, bool eyesClosed)
    {
        SetXY(_p.x + _v.x * seconds, _p.y + _v.y * seconds);
        _animation.UpdateAnimation(tick, _speed, SteerAngle, eyesClosed);
    }
}
