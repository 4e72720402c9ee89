/*
 * Chooses headings and carries the turns out over several frames. When the cooldown has run out,
 * UpdateVelocity sums the pulls of koi, pond edge and plants into a target angle. StartTurn
 * divides that into equal steps, and PerformTurn applies one per frame until the target is
 * reached. Movement follows the turn, so it uses the new direction.
 */
namespace Pellumar.Game.Pond;

// Now and then a prey adds up what draws and repels it, and turns that way.
public abstract partial class PreyBaseClass
{
    const float AlarmedTurnCooldown = 0.1f;
    const float EdgeMargin = 200f;
    const float EdgePull = 10f;

    /// <summary>A pull of the kind's own.</summary>
    protected readonly Vec2 _vectorToTurnAdditional = new();

    protected DecorationClass? _hidingPlace;
    protected DecorationClass? _stingingPlace;
    protected float _targetAngle;
    protected float _time_count_to_turn;
    protected bool _isTurning;

    float _targetingFish;
    float _targetingHidingPlant;
    float _targetingStingingPlant;
    float _eachTurnAngle;
    float _accumulateTurnAngle;

    public override float SteerAngle
    {
        set
        {
            _steerAngle = rotationRadians = value;
            // The field of view must face where the prey does, or CanSeePredator would test an old
            // heading.
            _fOV?.SetRotateAngle(value);
        }
    }

    /// <summary>Seconds between two choices of heading; negative for a prey that swims straight.</summary>
    protected float TurnCooldown =>
        _status != NORMAL ? AlarmedTurnCooldown
        : _attributes.turn_cooldown == 0f ? -1f
        : _attributes.turn_cooldown;

    protected virtual void UpdateVelocity(float inElapsedSeconds, int inCurrentTick)
    {
        // Skipped in the frame of a status change, when StatusChangedTo has just chosen a target
        // and filled the count; the turn then starts in the next frame.
        if (_lastStatus == _status && IsTimeToTurn(inElapsedSeconds))
        {
            _targetAngle = AboutToTurnSoGetNewTargetAngle();
            StartTurn(inElapsedSeconds);
        }

        PerformTurn();
        PerformMove(inElapsedSeconds);
        _lastStatus = _status;
    }

    /// <summary>
    /// The first test stops a straight swimmer, whose cooldown is -1, from counting at all.
    /// </summary>
    protected bool IsTimeToTurn(float elapsedSeconds) => TurnCooldown > 0f && (_time_count_to_turn += elapsedSeconds) >= TurnCooldown;

    protected void StartTurn(float elapsedSeconds)
    {
        // The step is fixed for the whole turn from this frame's time. A target of 1 radian at
        // rate 2 and 0.016 seconds gives 0.032 per frame, so it ends after 32 frames, at 1.024.
        // The cap keeps a single step from passing the target.
        _eachTurnAngle = MathF.CopySign(MathF.Min(_attributes.turn_rate * elapsedSeconds, MathF.Abs(_targetAngle)), _targetAngle);
        _accumulateTurnAngle = 0f;
        _time_count_to_turn = 0f;
        _isTurning = true;
    }

    protected void PerformTurn()
    {
        if (!_isTurning)
            return;

        _v.rotate(_eachTurnAngle);
        // Acceleration turns along with the velocity, or it would drag the prey back to its old
        // course.
        _a.rotate(_eachTurnAngle);
        _accumulateTurnAngle += _eachTurnAngle;
        if ((_targetAngle < 0f && _targetAngle >= _accumulateTurnAngle) || (_targetAngle > 0f && _targetAngle <= _accumulateTurnAngle))
            (_isTurning, _eachTurnAngle, _targetAngle) = (false, 0f, 0f);
        SteerAngle = _v.AngleInRadians;
    }

    /// <summary>The turn, within -π to π, from its heading to the way it wants to go.</summary>
    float AboutToTurnSoGetNewTargetAngle()
    {
        var toFish = _pond.Fish is { } koi ? PullOf(koi, _targetingFish) : Vector2.Zero;
        var sum = toFish + PullFromEdge() + _vectorToTurnAdditional;

        // Plants are refuges: they matter only while the koi does.
        _stingingPlace = _hidingPlace = null;
        // The koi's pull is zero when it is absent, out of reach or has no weight for this kind;
        // plants are then left out.
        if (toFish.Length() > 1e-6f)
        {
            sum += PullOfNearest(_pond.DecorationManager.StingingPlants, _targetingStingingPlant, out _stingingPlace);
            sum += PullOfNearest(_pond.DecorationManager.HidingPlants, _targetingHidingPlant, out _hidingPlace);
        }

        // With nothing pulling, the prey wanders in a random direction.
        float direction = sum == Vector2.Zero ? Rng.Range(-MathF.PI, MathF.PI) : MathF.Atan2(sum.Y, sum.X);
        // Takes the short way round: from heading -3 to direction 3 the difference is 6, which
        // becomes about -0.28.
        return MathF.IEEERemainder(direction - SteerAngle, MathF.Tau);
    }

    Vector2 OffsetTo(EasyBehaviour thing) => new(thing.x - _p.x, thing.y - _p.y);

    /// <summary>Full strength close by, fading to nothing at the detection distance.</summary>
    Vector2 PullOf(EasyBehaviour thing, float weight)
    {
        var offset = OffsetTo(thing);
        var (distance, reach) = (offset.Length(), _attributes.distance_detect);
        // A positive weight draws and a negative one repels. Weight -4 at distance 50 with a reach
        // of 200 gives a push of 3. Distance zero has no direction and gives nothing.
        return distance > 0f && distance <= reach ? offset / distance * weight * (1f - distance / reach) : Vector2.Zero;
    }

    Vector2 PullOfNearest(IReadOnlyList<DecorationClass> plants, float weight, out DecorationClass? chosen)
    {
        chosen = null;
        if (weight == 0f)
            return Vector2.Zero;

        for (int i = 0; i < plants.Count; i++)
        {
            float distance = OffsetTo(plants[i]).Length();
            // The first plant must lie within detection distance; later ones need only be nearer
            // than the one chosen.
            if (chosen is null ? distance <= _attributes.distance_detect : distance < OffsetTo(chosen).Length())
                chosen = plants[i];
        }
        return chosen is null ? Vector2.Zero : PullOf(chosen, weight);
    }

    Vector2 PullFromEdge()
    {
        float fromCentre = _p.length;
        // Zero at 200 from the limit and 1 at the limit. With a limit of 1000, a prey 900 from the
        // centre gets 0.5, a pull of 5 inwards.
        float intoMargin = 1f - (_pond.WorldMoveLimit - fromCentre) / EdgeMargin;
        return intoMargin > 0f && fromCentre > 0f ? -(Vector2)_p / fromCentre * intoMargin * EdgePull : Vector2.Zero;
    }
}
