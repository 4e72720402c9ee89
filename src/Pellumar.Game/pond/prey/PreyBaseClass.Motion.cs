/*
 * Keeps velocity, acceleration and the stored Speed in step. PerformMove adds the acceleration to
 * the velocity and then caps the result by mood; the position itself is advanced by the caller.
 */
namespace Pellumar.Game.Pond;

public abstract partial class PreyBaseClass
{
    const float FallbackSpeed = 50f;

    protected float SpeedCap => _status switch
    {
        NORMAL => _attributes.speed_normal,
        PREDATOR_DETECTED => _attributes.speed_fast,
        _ => _attributes.speed_fastest,
    };

    public void SetPosition(float inX, float inY) => SetXY(inX, inY);

    /// <summary>With no direction it takes a random one, and faces that way.</summary>
    public void SetVelocity(float inSpeed, Vec2? inDirection)
    {
        if (inDirection is null)
        {
            float across = Rng.Range(-1f, 1f);
            // Makes a unit vector from one random component: 0.6 across gives 0.8 up or down. The
            // sign is drawn separately, so both halves of the circle are reached.
            _v.Set(across, MathF.CopySign(MathF.Sqrt(1f - across * across), Rng.Value - 0.5f)).Scale(inSpeed);
            SteerAngle = _v.AngleInRadians;
        }
        else
        {
            // Only the velocity changes here; the heading stays until a turn or another call sets
            // it.
            _v.CopyAndNormalize(inDirection).Scale(inSpeed);
        }
        Speed = inSpeed;
    }

    /// <summary>With no direction it goes along the velocity.</summary>
    public void SetAcceleration(float inValue, Vec2? inDirection) => _a.CopyAndNormalize(inDirection ?? _v).Scale(inValue);

    /// <summary>
    /// Keeps the direction and leaves Speed alone, so a caller that relies on Speed must set it, as
    /// LimitSpeed does.
    /// </summary>
    protected void SetSpeed(float inSpeed) => _v.Normalize().Scale(inSpeed);

    /// <summary>For kinds that swim in strokes: a share of the speed that their mood allows.</summary>
    protected void Pulse(float share)
    {
        if (SpeedCap != 0f)
            SetSpeed(SpeedCap * share);
    }

    protected void LimitSpeed(float inMaxValue)
    {
        // A cap this close to zero stops the prey outright.
        if (inMaxValue < 0.0001f)
        {
            _v.Set(0f, 0f);
            Speed = 0f;
        }
        else if (Speed > inMaxValue)
        {
            SetSpeed(inMaxValue);
            Speed = inMaxValue;
        }
    }

    protected virtual void PerformMove(float inElapsedSeconds)
    {
        Accelerate(inElapsedSeconds);
        LimitSpeedForStatus();
    }

    /// <summary>
    /// Speed is measured again after the sum, because LimitSpeed compares it with the cap.
    /// </summary>
    protected void Accelerate(float seconds) => Speed = _v.Sum(_a.x * seconds, _a.y * seconds).length;

    protected void LimitSpeedForStatus()
    {
        float cap = SpeedCap;
        // A cap of zero would freeze the prey, so it is reported and replaced by 50.
        if (cap == 0f)
        {
            GameClass.HandleError("Unset speed attribute.", true);
            cap = FallbackSpeed;
        }
        LimitSpeed(cap);
    }
}
