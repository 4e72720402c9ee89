/*
 * Turns the koi gradually, so that its heading chases a goal at a limited, smoothed rate.
 * ControlUpdate picks the goal, takes the shorter way round to it, has UpdateTurnRate derive a
 * rate from agility, swimming speed and recent rates, and hands the new angle to Face. SteerAngle
 * and _steerVector hold the same heading in two forms, and Face keeps them in step.
 */
namespace Pellumar.Game.Pond;

public partial class FishControlClass
{
    /// <summary>Radians a second squared, with which a slow turn eases onto its target.</summary>
    const float TurnDeceleration = 1.1f;

    protected readonly Vec2 _controlVector = new(1f, 0f);
    protected readonly Vec2 _steerVector = new(1f, 0f);
    protected float _turnRate;
    protected float _currentAngle = 3f * Common.HALF_PI;
    protected float _targetAngle = 3f * Common.HALF_PI;

    readonly float[] _turnRateAccumulator = new float[6];
    int _turnRateAccumulatorNextIndex;

    public float TurnRate => _turnRate;

    /// <summary>The live unit vector of the heading.</summary>
    public Vec2 SteerVector => _steerVector;

    public float EffectiveMaxTurnSpeed =>
        Scaled(MathF.Min(EffectiveAgility, 10f), GeneticsClass.MIN_TURN_SPEED, GeneticsClass.MAX_TURN_SPEED);

    float EffectiveAgility =>
        Effects.CombinedEffect.turn_rate * (_genetics?.AgilityAttribute.Value ?? 0) + Effects.CombinedEffect.turn_rate_add;

    /// <summary>One step of turning toward the target, else the tap, else wherever the koi is drifting.</summary>
    public void ControlUpdate(float inElapsedSeconds, bool inMouseButtonState, Vec2? inTap, Vec2? inTarget)
    {
        if (inElapsedSeconds == 0f)
            return;

        if ((inTarget ?? inTap) is { } goal)
            _controlVector.Copy(goal).Subtract(_p);
        else
            _controlVector.Copy(_v);

        _currentAngle = SteerAngle;
        _targetAngle = _controlVector.AngleInRadians;
        // Brings the target within half a turn of the heading. From 0.2 to 6.0, the target becomes
        // 6.0 - 2π = -0.28, a turn of -0.48 instead of 5.8.
        while (_targetAngle < _currentAngle - MathF.PI)
            _targetAngle += Common.TWO_PI;
        while (_targetAngle > _currentAngle + MathF.PI)
            _targetAngle -= Common.TWO_PI;

        UpdateTurnRate(_targetAngle - _currentAngle);
        Face(SteerAngle + _turnRate * inElapsedSeconds);
    }

    public void ResetTarget()
    {
        _targetAngle = SteerAngle;
        _controlVector.Copy(_steerVector);
    }

    void UpdateTurnRate(float remaining)
    {
        float sign = remaining < 0f ? -1f : 1f;
        float pace = MathF.Min(1f, _v.length / GeneticsClass.MAX_VELOCITY);
        ref float slot = ref _turnRateAccumulator[_turnRateAccumulatorNextIndex];
        // The raw rate goes in first because the average has to include it; then the average takes
        // its place. From rest with a raw rate of 12, the rates run 2.0, then (2 + 12) / 6 = 2.33.
        slot = sign * EffectiveMaxTurnSpeed * pace * pace;
        slot = _turnRate = _turnRateAccumulator.Average();

        if (_turnRate != 0f && MathF.Abs(_turnRate) < TurnDeceleration)
        {
            // The rate from which a steady deceleration of 1.1 ends the turn just at the target:
            // with 0.2 left it is √0.44 = 0.66. Filling the whole buffer makes the next average
            // start from this rate.
            _turnRate = sign * MathF.Sqrt(2f * TurnDeceleration * MathF.Abs(remaining));
            Array.Fill(_turnRateAccumulator, _turnRate);
        }
        _turnRateAccumulatorNextIndex = (_turnRateAccumulatorNextIndex + 1) % _turnRateAccumulator.Length;
    }

    void ResetSteering(float orientation)
    {
        Face(orientation % Common.TWO_PI);
        _controlVector.Copy(_steerVector);
        _turnRate = 0f;
        // Old rates left here would go on turning the koi after it was placed anew.
        Array.Clear(_turnRateAccumulator);
        _turnRateAccumulatorNextIndex = 0;
    }

    void Face(float radians)
    {
        SteerAngle = radians;
        _steerVector.PolarToCartesian(1f, radians);
    }

    /// <summary>What an attribute of 0 to 10 comes to; boosts may carry it past the top.</summary>
    float Scaled(float attribute, float atZero, float atTen) => _genetics is null ? 0f : attribute / 10f * (atTen - atZero) + atZero;
}
