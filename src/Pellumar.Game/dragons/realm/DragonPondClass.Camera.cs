/*
 * Steps the camera through its modes and, in the same call, tells FrameUpdate where the dragon
 * should steer. Positions go into _dragonPondCameraPosition, which FrameUpdate then copies to the
 * camera's node. StartRun sets the idle mode, DisperseEssences begins the catching up, nearness to
 * the dragon turns that into normal following, and gathering the last essence calls StartZoomOut.
 * InitialiseCameras must run before the first run, because the sizes start from _defaultCamSize.
 */
namespace Pellumar.Game.Dragons;

// The camera waits for the dragon, catches up with it, follows it, and at last draws back to show the whole constellation.
public sealed partial class DragonPondClass
{
    public const float ZoomOutSeconds = 10f;

    const float MIN_ZOOMED_OUT_SIZE = 1800f;
    const float MAX_ZOOMED_OUT_SIZE = 2100f;
    const float DRAGON_SWIM_IN_TARGET_Y = -150f;
    const float NarrowestAspect = 375f / 812f;
    const float SpaceZoomedOutSize = 500f;
    const float CatchUpSpeed = 0.8f;
    const float FollowSpeed = 1.9f;
    const float CaughtUpSquared = 1000f;

    static readonly Curve _cameraZoomOutMovementCurve = Curve.Smooth((0f, 0f), (0.1f, 0.025f), (0.55f, 0.66f), (0.9f, 0.985f), (1f, 1f));
    static readonly Vector2 _cameraFinalPanPosition = Vector2.Zero;

    readonly Vec2 _dragonPondCameraPosition = new();
    /// <summary>
    /// Reused for each steering target, so a returned target holds only until the next step
    /// overwrites it.
    /// </summary>
    readonly Vec2 _tempVec2 = new();
    Node? _mainCameraObject;
    CameraMovementMode _camMoveMode;
    Vector2 _initialCamPanPosition;
    float _defaultCamSize;
    float _cameraZoomOutFullSize;
    float _timeSpentZoomingOut;

    public enum CameraMovementMode { JUST_ENTERED_POND_IDLE, JUST_ENTERED_POND_FOLLOW, NORMAL_FOLLOW, ZOOM_OUT }

    public static event BasicCallback? OnZoomOutStart;
    public static event BasicCallback? OnZoomOutComplete;

    public CameraMovementMode CameraMode => _camMoveMode;
    public Camera DragonPondCamera => _dragonPondCamera;
    public Vector3 DragonPondCameraPosition => _dragonPondCamera.Node.WorldPosition;
    public Vector2 DragonPondCameraTarget => _playerDragon?.Node.WorldXY ?? Vector2.Zero;

    /// <summary>How many times further away than usual the camera is.</summary>
    public float Remoteness => _dragonPondCamera.Size / _defaultCamSize;

    void InitialiseCameras()
    {
        var device = DeviceDetailsClass.Obj;
        // This is 0 at the default aspect and 1 at 375:812, and is clamped beyond both. A screen
        // halfway between them draws back to 1950.
        float narrowness = (device.AspectRatio - device.DefaultAspectRatio) / (NarrowestAspect - device.DefaultAspectRatio);
        _cameraZoomOutFullSize = Maths.Lerp(MIN_ZOOMED_OUT_SIZE, MAX_ZOOMED_OUT_SIZE, Maths.Clamp01(narrowness));
        _mainCameraObject = Camera.Main?.Node;
        _defaultCamSize = _dragonPondCamera.Size;
    }

    /// <returns>Where the dragon should steer, if anywhere.</returns>
    Vec2? StepCameraMode(float seconds)
    {
        switch (_camMoveMode)
        {
            case CameraMovementMode.JUST_ENTERED_POND_IDLE:
                return _tempVec2.Set(0f, DRAGON_SWIM_IN_TARGET_Y);

            case CameraMovementMode.JUST_ENTERED_POND_FOLLOW:
                _dragonPondCameraPosition.InterpTo(DragonPondCameraTarget, seconds, CatchUpSpeed);
                // The distance is compared squared, so 1000 means within about 31.6 units of the
                // dragon.
                if (Vector2.DistanceSquared(_dragonPondCameraPosition, DragonPondCameraTarget) < CaughtUpSquared)
                    _camMoveMode = CameraMovementMode.NORMAL_FOLLOW;
                return _tempVec2.Set(0f, DRAGON_SWIM_IN_TARGET_Y);

            case CameraMovementMode.NORMAL_FOLLOW:
                _dragonPondCameraPosition.InterpTo(DragonPondCameraTarget, seconds, FollowSpeed);
                _starsManager.ShowStars();
                // With no live marker the target is null, which leaves the dragon without a
                // destination.
                return DragonClickTap.IsLive ? _tempVec2.Set(DragonClickTap.Node.XY) : null;

            default:
                StepZoomOut(seconds);
                return null;
        }
    }

    void StartZoomOut()
    {
        _timeSpentZoomingOut = 0f;
        // The pan starts from where the camera is now, so the view does not jump when the mode
        // changes.
        _initialCamPanPosition = _dragonPondCamera.Node.WorldXY;
        _camMoveMode = CameraMovementMode.ZOOM_OUT;
        OnZoomOutStart?.Invoke();

        // The sky stays where it is, and so seems far behind the constellation.
        _spaceCamera.Node.SetParent(Node, keepWorldPlacement: true);
    }

    void StepZoomOut(float seconds)
    {
        // The clamp below brings the time to exactly ten seconds, after which each step stops
        // here. OnZoomOutComplete is therefore raised once for each zoom.
        if (_timeSpentZoomingOut >= ZoomOutSeconds)
            return;

        _timeSpentZoomingOut = Math.Clamp(_timeSpentZoomingOut + seconds, 0f, ZoomOutSeconds);
        // Both sizes and the pan share this progress, so they finish together. At 5.5 seconds the
        // curve stands at 0.66, and the camera has covered 66% of its way to the origin.
        float progress = _cameraZoomOutMovementCurve.Evaluate(_timeSpentZoomingOut / ZoomOutSeconds);
        _dragonPondCamera.Size = Maths.Lerp(_defaultCamSize, _cameraZoomOutFullSize, progress);
        _spaceCamera.Size = Maths.Lerp(_defaultCamSize, SpaceZoomedOutSize, progress);
        _dragonPondCameraPosition.Set(Vector2.Lerp(_initialCamPanPosition, _cameraFinalPanPosition, progress));
        if (_timeSpentZoomingOut >= ZoomOutSeconds)
            OnZoomOutComplete?.Invoke();
    }
}
