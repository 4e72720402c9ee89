/*
 * Covers the time from grip to release. HoldOnTo stores where the sticky sits relative to its
 * target and adds the slowing effect, Ride puts it back there as the target moves, and Detach
 * takes the effect off and notes the time for the cooldown.
 */
namespace Pellumar.Game.Pond;

public partial class PreyStickyClass
{
    const float MinTargetSpeedToStick = 3f;

    /// <summary>The chance each second that it tires of a target that hardly moves.</summary>
    const float LetGoRate = 0.15f;

    readonly PreyRawAttributesClass _effectOfSticking = new();
    Vector2 _attachPosition;
    float _attachRotation;

    public bool AttachedToTarget { get; private set; }

    public bool IsAttachedTo(MovingObject inTarget) => AttachedToTarget && _target == inTarget;

    public void Detach()
    {
        AttachedToTarget = false;
        _last_detach_time = PondClass.GetCurrentTime();
        MakeMeEdible(true);

        // From a dead prey too: it keeps its effects for its next life.
        _target?.Effects.RemoveEffect(_effectOfSticking);
    }

    void DropTarget()
    {
        // Detach needs _target to take the effect off, so the reference is cleared only after it.
        if (AttachedToTarget)
            Detach();
        _target = null;
    }

    void HoldOnTo(MovingObject target)
    {
        AttachedToTarget = true;
        MakeMeEdible(target is not FishControlClass);
        // Relies on AimAt having run. With the grip point at (10, 5) and itself at (7, 5), the
        // distance is (3, 0) and the stored offset (-3, 0).
        _attachPosition = -(Vector2)_vDistFromTarget;
        _attachRotation = rotationRadians - target.SteerAngle;
        target.Effects.AddEffect(_effectOfSticking);
    }

    void Ride(MovingObject target, float elapsedSeconds)
    {
        LimitSpeed(0f);
        // Scaling by the time step makes this a rate: 0.15 a second is 0.003 for a step of 0.02 s.
        if (target.Speed <= MinTargetSpeedToStick && Rng.Value < LetGoRate * elapsedSeconds)
        {
            DropTarget();
            return;
        }

        rotationRadians = target.SteerAngle + _attachRotation;
        SetPosition(_targetStickPosition.x + _attachPosition.X, _targetStickPosition.y + _attachPosition.Y);
    }
}
