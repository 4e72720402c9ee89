namespace Pellumar.Game.Foundation;

/// <summary>
/// Moves one value under constant acceleration so that it comes to rest exactly on its destination: a first phase
/// up to a peak velocity, then a second that brakes. It follows the game clock.
/// </summary>
public sealed class AcceleratorClass(float inDefaultAcceleration)
{
    float _start;
    float _startVelocity;
    float _position;
    float _velocity;
    float _acceleration;
    float _sign;
    int _startTime;
    float _peakTime;
    float _peakVelocity;
    float _peakDistance;

    public float DefaultAcceleration { get; set; } = inDefaultAcceleration;
    public float Destination { get; private set; }
    public float TimeFromSetupToDestination { get; private set; }

    /// <summary>The last position. Setting it brings the mover to rest there.</summary>
    public float LastValue
    {
        get => _position;
        set => Setup(value, value, _velocity, DefaultAcceleration, 0);
    }

    /// <summary>Plans a move to <paramref name="inX1"/> from <paramref name="inX0"/>, starting at velocity <paramref name="inV0"/>.</summary>
    public void Setup(float inX1, float inX0, float inV0, float inA, int inDelayMillisecs)
    {
        RunTimeReset();
        Destination = inX1;
        _start = _position = inX0;
        _startVelocity = _velocity = inV0;
        _acceleration = MathF.Abs(inA);
        _startTime = Common.getTimer() + inDelayMillisecs;

        float distance = inX1 - inX0;
        if (distance == 0f || _acceleration == 0f)
            return;

        // Push toward the destination if braking at once would stop short of it, and against the motion otherwise.
        float stoppingDistance = inV0 * MathF.Abs(inV0) / (2f * _acceleration);
        _sign = distance >= stoppingDistance ? 1f : -1f;
        _peakDistance = (distance - _sign * MathF.Abs(stoppingDistance)) / 2f;
        _peakVelocity = _sign * MathF.Sqrt(2f * _acceleration * MathF.Abs(distance - _peakDistance));
        _peakTime = MathF.Abs(_peakVelocity - inV0) / _acceleration;
        TimeFromSetupToDestination = _peakTime + MathF.Abs(_peakVelocity) / _acceleration;
    }

    public void SetNewDestination(float inX1) => Setup(inX1, _position, _velocity, DefaultAcceleration, 0);

    public void JumpTo(float inX1) => Setup(inX1, inX1, 0f, DefaultAcceleration, 0);

    /// <summary>The position now.</summary>
    public float FrameUpdate()
    {
        float t = (Common.getTimer() - _startTime) / 1000f;
        if (t < 0f || _acceleration == 0f)
            return _position;

        float push = _sign * _acceleration;
        if (t >= TimeFromSetupToDestination)
        {
            _position = Destination;
            _velocity = _acceleration = 0f;
        }
        else if (t <= _peakTime)
        {
            _velocity = _startVelocity + t * push;
            _position = _start + t * _startVelocity + 0.5f * push * t * t;
        }
        else
        {
            t -= _peakTime;
            _velocity = _peakVelocity - t * push;
            _position = _start + _peakDistance + t * _peakVelocity - 0.5f * push * t * t;
        }
        return _position;
    }

    public void RunTimeReset()
    {
        Destination = _start = _position = _startVelocity = _velocity = _acceleration = _sign = 0f;
        TimeFromSetupToDestination = _peakTime = _peakVelocity = _peakDistance = 0f;
    }
}
