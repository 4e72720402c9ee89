/*
 * Runs one mating as a timeline that FrameUpdate advances. Each step first steers both koi in
 * DrivePair, then does the work of the current phase in Circle, Part or Stop, and last lets
 * ZoomOut draw the camera back. SpawnEggs only stores the egg and raises the arrival flag; Circle
 * lays it on a later step, and LayEgg then times the rest from that moment. The phases run one
 * way, through PostMating to MatingStopped, and HandBack returns the camera and the pond.
 */
namespace Pellumar.Game.Pond;

/// <summary>
/// Two koi circle each other while the camera closes in, an egg appears between them, and they part. The egg is the
/// server's, but in the introduction, where both koi are partners, it is made here. Times are pond seconds since the first step.
/// </summary>
public sealed class MatingWheelClass
{
    public const float MAX_MATING_TIME = 16.1f;

    const float Radius = 45f;
    /// <summary>
    /// A full turn would take 40 seconds, so in 16.1 seconds the pair goes round by about 145
    /// degrees.
    /// </summary>
    const float TurnSpeed = MathF.PI / 20f;
    const float ZoomInStart = 1f;
    const float YieldEggStart = 5f;
    const float ZoomInStop = 6f;
    const float ZoomOutSeconds = 5f;
    const float PostMatingDelay = 2f;
    const float EggSettleSeconds = 0.1f;
    const float CloseUp = 1.5f;

    readonly PondClass _pond;
    readonly FishControlClass _fish1;
    readonly PartnerFishClass _partnerFish;
    readonly Vec2 _p1 = new();
    readonly Vec2 _p2 = new();
    YieldEggAnimationClass? _yieldEggAnimation;
    EggClass? _egg;
    float _currentRotation;
    int? _startTick;
    int? _eggArrivedTick;
    float _lastDuration;
    bool _eggArrivedFlag;
    bool _eggLaunched;
    /// <summary>
    /// Until an egg is laid, these fields hold the longest course: the koi part at 16.1 seconds,
    /// and the camera draws back from 13.1 to 18.1, when Stop falls due.
    /// </summary>
    float _stopMatingTime = MAX_MATING_TIME;
    float _zoomOutStart = MAX_MATING_TIME + PostMatingDelay - ZoomOutSeconds;
    float _zoomOutFrom = CloseUp;

    public MatingWheelClass(PondClass inPond, float inCenterX, float inCenterY, FishControlClass inFish1, PartnerFishClass inPartnerFish)
    {
        (_pond, _fish1, _partnerFish) = (inPond, inFish1, inPartnerFish);
        Position = new Vec2(inCenterX, inCenterY);
        // Held off while the wheel steers the koi; Part allows it again.
        _fish1.AllowToStickOn = false;
        _pond.ClickTap.Hide();
        InitYieldEggAnimation();
    }

    /// <summary>The centre of the circle.</summary>
    public Vec2 Position { get; }

    /// <summary>The circling has ended.</summary>
    public bool PostMating { get; private set; }

    public bool MatingStopped { get; private set; }
    public bool YieldEggAnimationIsPlaying => _yieldEggAnimation?.IsPlaying ?? false;

    bool IsIntroduction => _fish1 is PartnerFishClass;
    bool EggAwaitsLaunch => _eggArrivedFlag && !_eggLaunched;

    public void InitYieldEggAnimation() => _yieldEggAnimation ??= YieldEggAnimationClass.Make(YieldEggAnimationMidPoint, YieldEggAnimationEndPoint);

    public void FrameUpdate(float inElapsedSeconds, int inCurrentUpdateTick)
    {
        _startTick ??= inCurrentUpdateTick;
        // The arrival is dated by the first step after it, since neither SpawnEggs nor the burst's
        // midpoint is given a tick.
        if (_eggArrivedFlag)
            _eggArrivedTick ??= inCurrentUpdateTick;
        float now = (inCurrentUpdateTick - _startTick.Value) / 1000f;

        DrivePair(inElapsedSeconds, inCurrentUpdateTick);

        // An egg that was accepted at the last moment holds the pair until it is laid, or the player would never see it.
        if (!PostMating && (now < _stopMatingTime || EggAwaitsLaunch))
            Circle(now, eggAge: (inCurrentUpdateTick - (_eggArrivedTick ?? inCurrentUpdateTick)) / 1000f);
        else if (!PostMating)
            Part(inElapsedSeconds, inCurrentUpdateTick);
        else if (!MatingStopped && now > _stopMatingTime + PostMatingDelay)
            Stop();

        ZoomOut(now);
        _lastDuration = now;
    }

    /// <returns>False when the egg comes too late to be laid here.</returns>
    public bool SpawnEggs(EggDataClass inEggData)
    {
        if (PostMating)
            return false;

        // A second egg may come before the first is laid, whose node would otherwise be left
        // undestroyed.
        DiscardUnlaidEgg();
        _egg = EggClass.MakeInPond(inEggData, EggClass.EggMode.INCUBATING);
        _eggArrivedFlag = true;
        return true;
    }

    /// <summary>
    /// Plays the burst in the middle of the view, which need not be the centre of the circle. False
    /// means that the burst has been disposed of or that Play refused.
    /// </summary>
    public bool StartYieldEggAnimation()
    {
        if (_yieldEggAnimation is not { } animation)
            return false;
        animation.Node.SetParent(_pond.Environment);
        animation.Node.XY = _pond.PondCamera.Center;
        return animation.Play();
    }

    public void EggNeverArrivedHandler() => HandBack();

    public void Dispose()
    {
        _yieldEggAnimation?.Node.Destroy();
        _yieldEggAnimation = null;
        DiscardUnlaidEgg();
    }

    /// <summary>
    /// The introduction's egg is not sent by the server, so the burst's midpoint, one second into
    /// it, counts as the arrival. In other matings the flag stays as it was.
    /// </summary>
    void YieldEggAnimationMidPoint(object? sender, EventArgs args) => _eggArrivedFlag |= IsIntroduction;

    void YieldEggAnimationEndPoint(object? sender, EventArgs args) => _yieldEggAnimation?.Node.SetParent(null);

    void DrivePair(float seconds, int tick)
    {
        if (PostMating)
        {
            // Without a target from the wheel, the partner falls back on its own course.
            _fish1.FrameUpdate(seconds, tick, false, null, null);
            _partnerFish.RemoteFrameUpdate(seconds, tick, null, false, -1f);
            return;
        }

        _currentRotation += TurnSpeed * seconds;
        _p1.Set(0f, Radius).rotate(_currentRotation);
        // The second target mirrors the first through the centre, so it must be taken while _p1 is
        // still a bare offset, before the centre is added.
        _p2.Copy(Position).Subtract(_p1);
        _p1.Sum(Position);

        float speed = 0.8f * _fish1.Genetics.SpeedStat;
        _fish1.RemoteFrameUpdate(seconds, tick, _p1, true, speed);
        _partnerFish.RemoteFrameUpdate(seconds, tick, _p2, true, speed);
    }

    void Circle(float now, float eggAge)
    {
        if (now is > ZoomInStart and < ZoomInStop)
            _pond.PondCamera.Zoom = Maths.Lerp(1f, CloseUp, Maths.InverseLerp(ZoomInStart, ZoomInStop, now));
        // Comparing with the previous step's time starts the burst on the one step that crosses 5
        // seconds, however long that step is. A failure is not silent in the introduction, where
        // the egg depends on the burst's midpoint.
        if (now > YieldEggStart && _lastDuration <= YieldEggStart && !StartYieldEggAnimation())
            GameClass.HandleError("StartYieldEggAnimation wouldn't play()", inSilent: !IsIntroduction);
        if (now > ZoomInStop && eggAge > EggSettleSeconds && EggAwaitsLaunch)
            LayEgg(now);
    }

    /// <summary>
    /// An egg laid at 7 seconds has the camera back by 12, when the koi part, and Stop follows just
    /// after 14.
    /// </summary>
    void LayEgg(float now)
    {
        if (IsIntroduction)
        {
            var record = new EggDataClass(EggDataClass.IntroEgid, _fish1.Genetics, _partnerFish.Genetics, GameClass.Obj.ServerTimeNow);
            _egg = EggClass.MakeInPond(record, EggClass.EggMode.GAME_INTRO_SEQUENCE);
        }
        _egg!.LaunchNewEgg(_pond, _fish1, _partnerFish);
        _egg = null;
        _eggLaunched = true;

        // A late egg finds the camera drawing back already; it goes on from there.
        if (now > _zoomOutStart)
            _zoomOutFrom = _pond.PondCamera.Zoom;
        // Replaced only now, because the test above needs the old start. For an egg laid at 15
        // seconds, the zoom that began at 13.1 has come down to about 1.31.
        _zoomOutStart = now;
        _stopMatingTime = now + ZoomOutSeconds;
    }

    void Part(float seconds, int tick)
    {
        PostMating = true;
        _fish1.AllowToStickOn = true;
        _partnerFish.RemoteFrameUpdate(seconds, tick, _p2.Set(0f, 1000f).rotate(Rng.Value * Common.TWO_PI), true, -1f);
        _fish1.ResetTarget();
        if (_fish1 is not PartnerFishClass parent)
            return;

        // Both parents leave and the pond is handed back at once, whereas an ordinary mating waits
        // for Stop.
        parent.ChangeState(VisitingFishClass.eFLEE_STRAIGHT);
        _partnerFish.ChangeState(VisitingFishClass.eFLEE_STRAIGHT);
        HandBack();
    }

    void Stop()
    {
        // Set first, so that later steps don't raise the warning again while it waits for its
        // answer.
        MatingStopped = true;
        // An egg that SpawnEggs refused leaves this flag down, so that mating ends in the warning
        // too, whose handler hands the pond back.
        if (_eggArrivedFlag)
        {
            HandBack();
            return;
        }

        AlertManager.ShowAlertOk(
            Loc.T(
                "To get a new egg, you must have an active internet connection. Your egg will be available when your connection is restored.",
                "IDS_EGG_NEVER_CAME_BODY"),
            Loc.T("Connection Lost", "IDS_EGG_NEVER_CAME_TITLE"),
            AlertClass.Type.ALERT_WARNING,
            EggNeverArrivedHandler);
    }

    void HandBack()
    {
        _pond.PondCamera.Zoom = 1f;
        _pond.StopMating();
    }

    void ZoomOut(float now)
    {
        if (now > _zoomOutStart && _pond.PondCamera.Zoom != 1f)
            _pond.PondCamera.Zoom = Maths.Lerp(_zoomOutFrom, 1f, (now - _zoomOutStart) / ZoomOutSeconds);
    }

    void DiscardUnlaidEgg()
    {
        _egg?.Node.Destroy();
        _egg = null;
    }
}
