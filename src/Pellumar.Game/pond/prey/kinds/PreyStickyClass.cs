/*
 * Goes from searching to chasing to riding, with _target and AttachedToTarget telling which.
 * UpdateStatus measures the way to the target, and from that sets the status, takes hold or gives
 * up; UpdateVelocity then searches, rides or swims accordingly. AimAt refreshes the two shared
 * vectors that chasing, gripping and riding all read. Every way of losing a target goes through
 * DropTarget, so that the slowing effect does not stay behind.
 */
namespace Pellumar.Game.Pond;

/// <summary>
/// Chases a fast swimmer, holds on and slows it down. Its status tells how near it is to its target, and so how fast it swims.
/// </summary>
public partial class PreyStickyClass : PreyBaseClass
{
    const float FIND_TARGET_INTERVAL = 0.5f;
    const float MinTargetSpeedToTarget = 50f;
    /// <summary>
    /// Lower than the speed of 50 that draws it to a koi, so a chase survives some slowing down.
    /// </summary>
    const float MinTargetSpeedToChase = 20f;
    const float MinKoiSpeedToHold = 5f;
    const float GripReach = 10f;
    const float CoolDownSeconds = 2f;

    readonly Vec2 _vDistFromTarget = new();
    readonly Vec2 _targetStickPosition = new();
    MovingObject? _target;
    int _targetFishSpineId;
    int _last_detach_time;
    float _lastFindTargetTime;

    /// <summary>A search walks over all prey, so only one sticky may search in a frame.</summary>
    public static bool HasTriedFindingTargetThisFrame { get; set; }

    protected override PondClass.eHolder Holder => PondClass.eHolder.Stickies;
    protected override string defaultAnimationName => "PlanktonAnimation";
    protected virtual float minTimeAfterDetachToChaseTarget => 0.5f;

    float SecondsSinceDetach => (PondClass.GetCurrentTime() - _last_detach_time) / 1000f;

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        _effectOfSticking.speed_normal = _effectOfSticking.speed_fast = _effectOfSticking.speed_fastest = inData["rate_fish_slow_down"].AsFloat;
        AllowToStickOn = false;
        scaleXY = 0.8f;
    }

    public override void RunTimeReset()
    {
        // Comes first, so that a target from its last life is freed of the effect.
        DropTarget();
        base.RunTimeReset();
        _targetFishSpineId = Rng.Range(3, 7);
        // Starts the cooldown as well: a fresh sticky may chase early, but cannot take hold for
        // two seconds.
        _last_detach_time = PondClass.GetCurrentTime();
    }

    public override void Die()
    {
        DropTarget();
        base.Die();
    }

    protected override void UpdateStatus(float inElapsedSeconds)
    {
        // Only a koi shakes it off by stopping; a slow prey is let go by chance, in Ride.
        bool koiHasStopped = AttachedToTarget && _target is FishControlClass { Speed: < MinKoiSpeedToHold };
        // A null target fails this pattern too, so below here there is a live target that can be
        // held.
        if (_target is not { IsDead: false, AllowToStickOn: true } || koiHasStopped)
        {
            DropTarget();
            _status = NORMAL;
            return;
        }

        // Done even while attached, because Ride places the sticky by the grip point found here.
        AimAt(_target);
        if (AttachedToTarget)
            return;

        float distance = _vDistFromTarget.length;
        if (distance < GripReach)
        {
            _status = NORMAL;
            if (SecondsSinceDetach > CoolDownSeconds)
                HoldOnTo(_target);
        }
        else if (distance <= _attributes.distance_detect)
        {
            _status = distance <= _attributes.distance_fatal ? FATAL : PREDATOR_DETECTED;
        }
        else if (distance > 1.1f * _attributes.distance_detect)
        {
            // Between 1 and 1.1 times the detection range nothing changes, which stops it from
            // dropping and retaking a target at the edge. With a range of 100, it keeps one at 105
            // and drops one at 111.
            DropTarget();
        }
    }

    protected override void UpdateVelocity(float inElapsedSeconds, int inCurrentTick)
    {
        if (_target is null)
        {
            base.UpdateVelocity(inElapsedSeconds, inCurrentTick);
            // The time is noted even when nothing is found, so a failed search also waits half a
            // second before the next.
            if (!HasTriedFindingTargetThisFrame && Time.Now - _lastFindTargetTime > FIND_TARGET_INTERVAL)
                (_target, _lastFindTargetTime) = (FindTarget(), Time.Now);
        }
        else if (AttachedToTarget)
        {
            // Riding replaces steering altogether; the position is set directly.
            Ride(_target, inElapsedSeconds);
        }
        else if (_target.Speed < MinTargetSpeedToChase || SecondsSinceDetach < minTimeAfterDetachToChaseTarget)
        {
            DropTarget();
        }
        else
        {
            UpdateVelocityWhenHaveTarget(inElapsedSeconds);
        }
        _lastStatus = _status;
    }

    /// <summary>
    /// Yields the vector from itself to the grip point. The spine id matters only for a koi; a prey
    /// is asked for position 0.
    /// </summary>
    void AimAt(MovingObject target) => _vDistFromTarget
        .Copy(target.GetStickablePosition(target is FishControlClass ? _targetFishSpineId : 0, _targetStickPosition))
        .Subtract(_p);

    void UpdateVelocityWhenHaveTarget(float inElapsedSeconds)
    {
        _targetAngle = _v.AngleBetween(_vDistFromTarget);
        _isTurning |= _targetAngle != 0f;
        // A change of status pushes it straight towards the target and restarts the turn clock.
        // While the status stays the same, it turns only when that clock allows.
        if (_lastStatus != _status)
        {
            if (_attributes.acceleration != 0f)
                SetAcceleration(_attributes.acceleration, _vDistFromTarget);
            _time_count_to_turn = TurnCooldown;
        }
        else if (TurnCooldown > 0f)
        {
            if (IsTimeToTurn(inElapsedSeconds))
                StartTurn(inElapsedSeconds);
            PerformTurn();
        }
        PerformMove(inElapsedSeconds);
    }

    /// <summary>Only a passing koi stirs it; a prey that is nearer than the koi is then taken instead.</summary>
    MovingObject? FindTarget()
    {
        // Set before the early return, so a search that fails at once still uses up the frame's
        // turn. The flag must be cleared again for each frame, or no further search would start.
        HasTriedFindingTargetThisFrame = true;
        float best = _vFromFishToPrey.length;
        if (best > _attributes.distance_detect || _pond.Fish is not { Speed: > MinTargetSpeedToTarget } koi)
            return null;

        MovingObject nearest = koi;
        // The koi's distance is the one to beat: with the koi at 80 and prey at 60 and 70, the
        // prey at 60 wins. Stickies turn AllowToStickOn off for themselves, so none picks itself
        // or another.
        foreach (var prey in PreyManagerClass.Obj.InUsePreys)
        {
            float distance = Vec2.Distance(_p, prey.Position);
            if (prey is { IsDead: false, AllowToStickOn: true, Speed: > 0f } && distance < best)
                (nearest, best) = (prey, distance);
        }
        AimAt(nearest);
        return nearest;
    }
}

public sealed class PreySnowflakeClass : PreyStickyClass
{
    protected override string defaultAnimationName => "SnowflakeAnimation";
    /// <summary>
    /// Equal to the cooldown on gripping, so it does not trail a target that it cannot hold yet.
    /// </summary>
    protected override float minTimeAfterDetachToChaseTarget => 2f;
}
