/*
 * Moves an orb through its stages: waiting to appear, coming out of its source, circling the koi
 * and flying to a destination. Step picks the stage each frame from the startup time, the _flying
 * flag and the parent. Circle watches for a good moment to leave once a destination is set, and
 * Release then moves the node into the destination's frame and starts the flight. Fly ends by
 * running the callback and disposing of the orb. Angles are in radians and times in seconds.
 */
namespace Pellumar.Game.Pond;

public sealed partial class OrbClass
{
    public const float STARTUP_SECONDS = 0.5f;
    public const float MAX_ORB_SPEED = 250f;

    /// <summary>
    /// The ellipse itself turns once in 10 seconds, while the orb goes round it once in 2.
    /// </summary>
    const float EllipseTurnSpeed = Common.TWO_PI / 10f;
    const float OrbitSpeed = MathF.PI;
    const float GoodHeading = MathF.PI / 8f;
    const float FlightAcceleration = 300f;

    static readonly Vector2 HalfAxes = new(75f, 55f);

    readonly AcceleratorClass _acceleratorX = new(1f);
    readonly AcceleratorClass _acceleratorY = new(1f);
    readonly Vec2 _toDestination = new();
    readonly Vec2 _heading = new();

    /// <summary>What the orb is still coming out of.</summary>
    Node? _start;

    /// <summary>Below zero while the orb waits to appear.</summary>
    float _startupAccumulatedTime;

    /// <summary>
    /// How far the ellipse is turned; _theta2 is the orb's place along it.
    /// </summary>
    float _theta1;
    float _theta2;
    Destination? _destination;
    /// <summary>
    /// Seconds left to wait for a good heading before the orb leaves anyway.
    /// </summary>
    float _patience;
    bool _flying;

    /// <summary>The orb leaves when its circling heads it toward the point, or else after the delay.</summary>
    public void AccelerateToDestination(Node inEnd, float inX, float inY, float inDelay, BasicCallback? inCallback) =>
        (_destination, _patience) = (new Destination(inEnd, new Vector2(inX, inY), inCallback), inDelay);

    public void AccelerateToDestinationFromFishOrbit(Node inEnd, float inX, float inY, float inDelay, BasicCallback? inCallback) =>
        AccelerateToDestination(inEnd, inX, inY, inDelay, inCallback);

    /// <summary>The orb leaves at once, from rest.</summary>
    public void AccelerateToDestinationFromFlower(Node inEnd, float inX, float inY, float inDelay, BasicCallback? inCallback)
    {
        // Step skips an orb that is still before pickup, so without this the flight would not
        // advance.
        _isBeforePickup = false;
        AccelerateToDestination(inEnd, inX, inY, inDelay, inCallback);
        // Sets _flying, so Circle is not reached and the delay stored above has no effect.
        Release(_destination!, Vector2.Zero);
    }

    void Step(float seconds)
    {
        if (Node.Parent is null || _isBeforePickup || PondClass.Paused)
            return;

        // The wait is tested first, so an orb that has not yet appeared neither circles nor flies.
        if (_startupAccumulatedTime < 0f)
            WaitToAppear(seconds);
        else if (_flying)
            Fly(_destination!);
        else if (Node.Parent.Get<PlayerFishClass>() is not null)
            Circle(seconds);
    }

    void WaitToAppear(float seconds)
    {
        _startupAccumulatedTime += seconds;
        // When the wait ends, an orb that is not first in its group starts a quarter turn on from
        // the first one in both angles, which keeps the two apart.
        if (_startupAccumulatedTime >= 0f && _orbsGroup is [var first, ..] && first != this)
            (_theta1, _theta2) = (first._theta1 + Common.HALF_PI, first._theta2 + Common.HALF_PI);
    }

    void Circle(float seconds)
    {
        var last = _orb!.XY;
        _theta1 += seconds * EllipseTurnSpeed;
        _theta2 += seconds * OrbitSpeed;
        // Must come before ComeOutOfSource, which reads this position as the point to move
        // towards.
        Place(OnEllipse(0f));
        // While the orb is coming out, the trail stays gathered under it; afterwards each dot
        // follows the same ellipse at its own lag.
        if (_start is null || !ComeOutOfSource(_start, seconds))
        {
            for (int i = 0; i < _trail.Count; i++)
                _trail[i].XY = OnEllipse(TrailLag[i]);
        }

        // A frame of no length would make the velocity below a division by zero.
        if (_destination is not { } destination || seconds <= 0f)
            return;

        _heading.Set(_orb.XY - last);
        _toDestination.Set(destination.Frame.ToWorld(destination.Point) - Node.ToWorld(last));
        // Leaves when the heading is within 22.5 degrees of the destination, or when patience has
        // run out. Patience is spent only in frames with a poor heading.
        if (_patience > 0f && MathF.Abs(_toDestination.AngleBetween(_heading)) > GoodHeading)
            _patience -= seconds;
        else
            Release(destination, (_orb.XY - last) / seconds);
    }

    Vector2 OnEllipse(float lag)
    {
        // The point is found on an upright ellipse with half axes 75 and 55, then turned by
        // _theta1. At both angles zero and no lag it is (75, 0).
        var (sin, cos) = MathF.SinCos(_theta2 - lag);
        return Vector2.Transform(HalfAxes * new Vector2(cos, sin), Matrix3x2.CreateRotation(_theta1));
    }

    /// <returns>False once the orb has reached its ellipse.</returns>
    bool ComeOutOfSource(Node source, float seconds)
    {
        _startupAccumulatedTime += seconds;
        if (_startupAccumulatedTime >= STARTUP_SECONDS)
        {
            (_start, _startupAccumulatedTime) = (null, 0f);
            return false;
        }

        var origin = source.WorldXY;
        // A source on a canvas has canvas coordinates, which must become world ones before
        // ToLocal.
        if (source.GetInParents<Canvas>() is not null && Camera.Main is { } camera)
            origin = camera.CanvasToWorld(origin);
        // After 0.25 of the 0.5 seconds the orb is halfway between source and ellipse. Both ends
        // are read anew each frame, as either may move.
        Place(Vector2.Lerp(Node.ToLocal(origin), _orb!.XY, _startupAccumulatedTime / STARTUP_SECONDS));
        return true;
    }

    void Release(Destination destination, Vector2 velocity)
    {
        if (destination.Frame == PondClass.GetHolder(PondClass.eHolder.Symbol))
            AudioClass.Play("Vael_SFX_GemPortal");

        // Taken before the node changes parent and is put at the frame's origin, which would lose
        // where the picture was.
        var from = destination.Frame.ToLocal(_orb!.WorldXY);
        Node.SetParent(destination.Frame, keepWorldPlacement: true);
        Node.XY = Vector2.Zero;
        Node.Scale = Vector2.One;
        Node.Active = _flying = true;
        // An orb made without a group has had no trail until now.
        if (_trail.Count == 0)
            AddTrail();
        Place(from);

        // Caps the speed and keeps the direction: (300, 400) has length 500 and becomes (150,
        // 200). A zero velocity does not get here, so Normalize has a length to divide by.
        if (velocity.Length() > MAX_ORB_SPEED)
            velocity = Vector2.Normalize(velocity) * MAX_ORB_SPEED;
        _acceleratorX.Setup(destination.Point.X, from.X, velocity.X, FlightAcceleration, 0);
        _acceleratorY.Setup(destination.Point.Y, from.Y, velocity.Y, FlightAcceleration, 0);
    }

    void Fly(Destination destination)
    {
        Place(new Vector2(_acceleratorX.FrameUpdate(), _acceleratorY.FrameUpdate()));
        // An exact comparison: the flight ends in the frame where both accelerators return the
        // destination's own coordinates.
        if (_orb!.XY != destination.Point)
            return;
        // The callback may dispose of this orb itself, as LandPearl does. The second dispose is
        // harmless, because CleanUp returns once _orb is null and a destroyed node is not
        // destroyed again.
        destination.Arrived?.Invoke();
        dispose();
    }

    /// <summary>Shows the picture at a point, with the whole trail gathered under it.</summary>
    void Place(Vector2 point)
    {
        (_orb!.XY, _orb.Active) = (point, true);
        foreach (var dot in _trail)
            (dot.XY, dot.Active) = (point, true);
    }

    sealed record Destination(Node Frame, Vector2 Point, BasicCallback? Arrived);
}
