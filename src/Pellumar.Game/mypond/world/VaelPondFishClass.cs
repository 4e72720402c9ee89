/*
 * Steers a koi between random target points, inside the view normally and outside it during an
 * edit. The touch handler's static events switch between the two, and Refresh picks the one that
 * fits at that moment. Each RemoteFrameUpdate sets the speed, renews the target when due, then
 * moves and steers. During an edit, a koi that is out of sight is set to alpha 0, which halts its
 * updates until the edit stops and it is placed outside the view again.
 */
namespace Pellumar.Game.MyPond;

/// <summary>A koi of the personal pond. It wanders wherever the camera looks, and darts out of sight while a decoration is edited.</summary>
public sealed partial class VaelPondFishClass : FishControlClass
{
    public const float Z_SPACING = 0.3f;

    const float SNAP_TIME_INTERVAL = 1f;
    const float OUT_OF_RANGE_DISTANCE = 100f;
    /// <summary>
    /// Less than OUT_OF_RANGE_DISTANCE, so a koi that was just fetched back does not count as lost
    /// again while the camera rests.
    /// </summary>
    const float SNAP_DISTANCE_OFFSET = 60f;
    const float DISTANCE_BEFORE_CHANGING_TARGET = 15f;
    const float ShortestCrossing = 50f;
    const int TriesForPoint = 10;

    readonly Vec2 _targetPoint = new();
    bool _hasInit;
    bool _fishWanderInView = true;
    float _timeTakenToGetToPoint;
    float _timeToNextPoint = 10f;
    float _lastTimeSnapTriggered;

    static Vector2 ViewCentre => Camera.Main!.Node.XY;
    static Vector2 HalfView => DeviceDetailsClass.ScreenSizeInWorldUnits;

    public static Vector2 GetNewPointOutsideView()
    {
        var reach = HalfView + new Vector2(OUT_OF_RANGE_DISTANCE);
        // Sides 0 and 2 fix x at the negative and positive reach, 3 and 1 do the same for y, and
        // the other coordinate is random. With a reach of (500, 400), side 3 gives y = -400 and x
        // from -500 to 500, relative to the view's centre.
        int side = Rng.Range(0, 4);
        float sign = side is 0 or 3 ? -1f : 1f;
        return ViewCentre + reach * (side % 2 == 1 ? new Vector2(Rng.Range(-1f, 1f), sign) : new Vector2(sign, Rng.Range(-1f, 1f)));
    }

    /// <summary>In the other half of the view than the last one, if that is inside the pond.</summary>
    public Vector2 GetNewPointWithinView()
    {
        var reach = HalfView * 0.9f;
        Between heights = _targetPoint.y > ViewCentre.Y ? (-reach.Y, -ShortestCrossing) : (ShortestCrossing, reach.Y);
        for (int i = 0; i < TriesForPoint; i++)
        {
            var point = ViewCentre + new Vector2(Rng.Range(-reach.X, reach.X), heights.Pick());
            // The pond is a circle around the world's origin, so the point's own length is tested.
            // After one miss the whole height is allowed, and after ten the view's centre is used.
            if (point.LengthSquared() < VaelPondClass.CurrentWorldRadiusSquared)
                return point;
            heights = (-reach.Y, reach.Y);
        }
        return ViewCentre;
    }

    public override void Initialise(GeneticsClass? inGenetics, float inX, float inY, float inInitialOrientationInRadiansAnticlockwiseFrom3oClock)
    {
        // The pond initialises the same koi again with new genetics. Without this check each
        // handler would be attached twice and each wake listed twice.
        if (!_hasInit)
        {
            _hasInit = true;
            PrepareBoosts(Node.Get<FishAnimationClass>()!);
            VaelPondTouchHandlerClass.OnStartEditEvent += ToggleFishToWanderOutsideView;
            VaelPondTouchHandlerClass.OnCancelEditEvent += EditModeStoppedHandler;
        }
        base.Initialise(inGenetics, inX, inY, 0f);
    }

    public override void Refresh()
    {
        base.Refresh();
        ShowBoostWakes();
        SetStartingPositionAngleAndMakeVisible();
        if (VaelPondTouchHandlerClass.IsEditing)
            ToggleFishToWanderOutsideView();
        else
            ToggleFishToWanderInView();
    }

    public override void RemoteFrameUpdate(
        float inElapsedSeconds, int inCurrentUpdateTick, Vec2? inControlTarget, bool inForceFlowMode, float inTargetSpeed)
    {
        if (!IsLive || alpha == 0f)
            return;

        ResumeWakesAfterJump();
        // Must precede MoveOnWhenDue, which divides by _speed. The control target passed in is not
        // used: the koi steers for its own _targetPoint.
        _speed = inTargetSpeed < 0f ? EffectiveMaxSpeed : inTargetSpeed;
        MoveOnWhenDue(inElapsedSeconds);
        if (_fishWanderInView)
        {
            FetchBackIfLost(inElapsedSeconds);
        }
        else if (!_animation.SkinRenderer.IsVisible)
        {
            SetInvisible();
            SetBoostEmissionTo(false);
        }

        _v.Copy(_steerVector).Scale(_speed);
        SetXY(x + _v.x * inElapsedSeconds, y + _v.y * inElapsedSeconds);
        ControlUpdate(inElapsedSeconds, false, _targetPoint, null);
        _animation.UpdateAnimation(inCurrentUpdateTick, _speed, SteerAngle, false);
    }

    public void ToggleFishToWanderOutsideView()
    {
        AddBoost();
        _fishWanderInView = false;
        ChooseTarget();
    }

    public void ToggleFishToWanderInView()
    {
        RemoveBoost();
        _fishWanderInView = true;
        ChooseTarget();
    }

    public void EditModeStoppedHandler()
    {
        ToggleFishToWanderInView();
        // A koi that had not yet left the view simply turns back; one that was hidden has to enter
        // from outside.
        if (alpha != 1f)
            SetStartingPositionAngleAndMakeVisible();
    }

    public void SetStartingPositionAngleAndMakeVisible()
    {
        var start = GetNewPointOutsideView();
        RepositionFishTo(start);
        // Faces from the start towards the world's origin: a start at (0, 300) gives -π/2.
        AngleInRadians = MathF.Atan2(-start.Y, -start.X);
        alpha = 1f;
    }

    public void SetInvisible() => alpha = 0f;

    public void DestroySelf()
    {
        // The events are static and would go on calling a destroyed koi if it stayed subscribed.
        VaelPondTouchHandlerClass.OnStartEditEvent -= ToggleFishToWanderOutsideView;
        VaelPondTouchHandlerClass.OnCancelEditEvent -= EditModeStoppedHandler;
        Node.Destroy();
    }

    void ChooseTarget() => _targetPoint.Set(_fishWanderInView ? GetNewPointWithinView() : GetNewPointOutsideView());

    // A target inside the koi's turning circle is never reached, hence the time limit.
    void MoveOnWhenDue(float seconds)
    {
        _timeTakenToGetToPoint += seconds;
        if (Vec2.Distance(_p, _targetPoint) >= DISTANCE_BEFORE_CHANGING_TARGET && _timeTakenToGetToPoint <= _timeToNextPoint)
            return;

        ChooseTarget();
        _timeTakenToGetToPoint = 0f;
        // Measured to the new target, so it follows ChooseTarget. The limit allows for 70% of full
        // speed: 140 units at speed 100 give 2 seconds, where a straight swim takes 1.4.
        _timeToNextPoint = Vec2.Distance(_p, _targetPoint) / (_speed * 0.7f);
    }

    // The camera is far quicker than a koi.
    void FetchBackIfLost(float seconds)
    {
        _lastTimeSnapTriggered += seconds;
        if (_lastTimeSnapTriggered <= SNAP_TIME_INTERVAL)
            return;

        _lastTimeSnapTriggered = 0f;
        var offset = Node.XY - ViewCentre;
        // How far the koi is past the edge on each axis, negative when inside. With HalfView (400,
        // 300) and an offset of (600, -50) this is (200, -250), so x is too far. The corner is
        // (460, -360), and the koi returns at x = 460 with a random share of -360 as y, on the
        // side where it was lost.
        var beyond = Vector2.Abs(offset) - HalfView;
        if (beyond.X <= OUT_OF_RANGE_DISTANCE && beyond.Y <= OUT_OF_RANGE_DISTANCE)
            return;

        var corner = Vector2.CopySign(HalfView + new Vector2(SNAP_DISTANCE_OFFSET), offset);
        RepositionFishTo(ViewCentre + corner * (beyond.X > OUT_OF_RANGE_DISTANCE ? new Vector2(1f, Rng.Value) : new Vector2(Rng.Value, 1f)));
        ChooseTarget();
    }
}
