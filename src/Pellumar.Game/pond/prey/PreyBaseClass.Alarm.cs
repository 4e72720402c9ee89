/*
 * Decides how alarmed a prey is and what each change of mood sets off. UpdateStatus reads the
 * vector from koi to prey, so that must be refreshed earlier in the frame; a change goes through
 * StatusChangedTo, which prepares the escape turn.
 */
namespace Pellumar.Game.Pond;

// A calm prey notices the koi only in its field of view; once alarmed, it goes by distance alone.
public abstract partial class PreyBaseClass
{
    public const int NORMAL = 0;
    public const int PREDATOR_DETECTED = 1;
    public const int FATAL = 2;

    protected int _status;
    protected int _lastStatus;

    FieldOfViewClass? _fOV;

    public int Status => _status;

    protected virtual bool CanCalmDown => true;

    protected bool CanSeePredator() => _fOV?.CheckInside(_vFromFishToPrey) ?? false;

    protected virtual void UpdateStatus(float inElapsedSeconds)
    {
        if (_status == NORMAL && !CanSeePredator())
            return;

        float distance = _vFromFishToPrey.length;
        int status = distance <= _attributes.distance_fatal ? FATAL : PREDATOR_DETECTED;
        // Only a prey already alarmed can calm down here. With a fatal distance of 50 and a
        // detection distance of 200, 40 gives FATAL, 120 PREDATOR_DETECTED and 250 NORMAL.
        if (_status != NORMAL && distance > _attributes.distance_detect && CanCalmDown)
            status = NORMAL;
        if (status != _status)
            StatusChangedTo(status);
    }

    protected void StatusChangedTo(int inStatus)
    {
        _status = inStatus;
        if (inStatus == NORMAL)
        {
            _time_count_to_turn = 0f;
            return;
        }

        // A full count makes the turn due at once. The status must be set first, since
        // TurnCooldown depends on it.
        _time_count_to_turn = TurnCooldown;
        _targetAngle = AboutToTurnSoGetNewTargetAngle();
        if (_attributes.acceleration != 0f)
            SetAcceleration(_attributes.acceleration, null);
    }

    void InitialBehavior(float inSightSector)
    {
        if (_attributes.distance_detect > 0f)
            (_fOV ??= new FieldOfViewClass()).Initialise(_attributes.distance_detect, inSightSector);

        if (_attributes.speed_normal != 0f)
        {
            SetVelocity(_attributes.speed_normal * (_attributes.acceleration == 0f ? 1f : Rng.Range(0.6f, 0.9f)), null);
            // Follows SetVelocity because, without a direction, acceleration takes that of the
            // velocity.
            SetAcceleration(_attributes.acceleration * Rng.Range(0.9f, 1f), null);
        }
        _status = NORMAL;
    }
}
