/*
 * Runs the realm from its first showing to the end of each run. SetPondActive initialises once,
 * starts or ends a run and swaps the cameras; FrameUpdate then steps the camera, dragon, stars,
 * essences and constellation in that order. A run begins with the dragon swimming in, and
 * DisperseEssences later hands it to the player. _playerDragon marks whether a run is on: while it
 * is null, FrameUpdate does nothing. Static state is cleared through GameStatics.OnReset, as it
 * outlives the realm object.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The realm, where an awakened dragon gathers essences. It runs while <see cref="ScreenDragonPondClass"/> is up.</summary>
public sealed partial class DragonPondClass : Component
{
    public const string DRAGON_REALM_ASSETBUNDLE_NAME = DragonArt.Realm;

    const int EdgeGap = 10;
    const int EdgeWidth = 1068;

    static readonly int[] WORLD_RADII = [640, 1240, 1840, 2440, 3040, 3640, 4240, 4840];
    static readonly Vector2 DRAGON_START_V2 = new(0f, -860f);
    static readonly PauseClock Clock = new();

    readonly StarsManagerClass _starsManager = new();
    DragonControlClass? _playerDragon;
    /// <summary>
    /// Starting at -1 lets the first assignment pass the equality test in the setter and so lay out
    /// the boundary.
    /// </summary>
    int _pondSizeIndex = -1;
    bool _hasInit;

    static DragonPondClass() => GameStatics.OnReset(() =>
    {
        Obj = null;
        OnZoomOutStart = OnZoomOutComplete = null;
        (_minEssenceCount, _maxEssenceCount) = (UsualFewest, UsualMost);
        Clock.Reset();
    });

    public enum eHolder { Stars, PlayerDragon }

    /// <summary>None until the first dragon is awakened.</summary>
    public static DragonPondClass? Obj { get; private set; }

    public static bool Paused { get => Clock.Paused; set => Clock.Paused = value; }
    /// <summary>
    /// Before the realm is initialised, index 1 stands in and the limit is 1240.
    /// </summary>
    public static int WorldMoveLimit => WORLD_RADII[Obj?.PondSizeIndex ?? 1];

    public PlayerDragonClass? PlayerDragon => _playerDragon as PlayerDragonClass;

    public int PondSizeIndex
    {
        get => Math.Max(0, _pondSizeIndex);
        set
        {
            if (value == _pondSizeIndex)
                return;
            _pondSizeIndex = Math.Clamp(value, 0, WORLD_RADII.Length - 1);
            // The edge begins just past the limit of movement: index 1 gives 1240 + 10 = 1250. An
            // index of 9 is clamped to 7.
            _pondBoundary.RunTimeReset(_pondSizeIndex, [WORLD_RADII[_pondSizeIndex] + EdgeGap, EdgeWidth]);
        }
    }

    /// <summary>Realm time: milliseconds that leave out every pause.</summary>
    public static int GetCurrentTime() => Clock.Now;

    public static Node? GetHolder(eHolder inHolderType) => inHolderType switch
    {
        eHolder.PlayerDragon => Obj?._dragonHolder,
        eHolder.Stars => Obj?._starsHolder,
        _ => null,
    };

    /// <summary>Adding the screen starts a run and removing it ends one. Covering it only hides the realm.</summary>
    public void SetPondActive(bool inActive, int inPatternIndex, int inBaseColourIndex, int inSpotColourIndex, ScreenPanelBaseClass.Mode inMode)
    {
        Node.Active = inActive;
        // This comes before StartRun, which sets both cameras to the _defaultCamSize that
        // Initialise reads.
        if (!_hasInit)
            Initialise();

        if (inActive && inMode == ScreenPanelBaseClass.Mode.Add)
            StartRun(inPatternIndex, inBaseColourIndex, inSpotColourIndex);
        else if (!inActive && inMode == ScreenPanelBaseClass.Mode.Remove)
            EndRun();

        _mainCameraObject?.Active = !inActive;
        _dragonPondCamera.Node.Active = inActive;
        _spaceDistortionImageEffect.SetActive(inActive);
    }

    public void FrameUpdate(float inElapsedSeconds, int inTicks)
    {
        if (!IsLive || _playerDragon is not { } dragon)
            return;
        if (Paused)
        {
            DragonClickTap.Hide();
            return;
        }

        // The dragon moves further down, so the camera follows the place it reached in the step
        // before.
        var target = StepCameraMode(inElapsedSeconds);
        if (_camMoveMode != CameraMovementMode.ZOOM_OUT)
            DragonClickTap.FrameUpdate(GetCurrentTime());
        _dragonPondCamera.Node.XY = _dragonPondCameraPosition;
        _spaceDistortionImageEffect.UpdateCameraSizes(_dragonPondCamera.Size);

        // A dragon faded to nothing is no longer stepped, but its last position still feeds the
        // stars, essences and constellation below.
        if (dragon.alpha > 0f)
        {
            dragon.FrameUpdate(inElapsedSeconds, inTicks, target, null);
            _spaceGradient.FrameUpdate(dragon.x, dragon.y);
            _spaceDistortionField.FrameUpdate(dragon.x, dragon.y);
        }

        _starsManager.FrameUpdate(dragon.x, dragon.y, inElapsedSeconds);
        Essence.FrameUpdate_Static(DragonPondCameraTarget, _essenceCounterTargetImage.Node.WorldXY);
        ConstellationManager.FrameUpdate(DragonPondCameraTarget);
    }

    void Initialise()
    {
        _hasInit = true;
        Obj = this;
        _starsManager.Initialise(_starsHolder, DeviceDetailsClass.Obj.InternalWidth, DeviceDetailsClass.Obj.InternalHeight);
        InitialiseCameras();
        _pondBoundary.Initialise();
        PondSizeIndex = 1;
        Essence.Init(RealmTemplates.Hint, _essenceHolder, RealmTemplates.Trail, _dragonPondCamera.Node);
        // Initialise runs once for each realm, so this is subscribed once; a second subscription
        // would count each essence twice and upset the test for the last one.
        Essence.OnEssenceCollected += CollectedEssenceHandler;
        ConstellationManager.Init(RealmTemplates.Star, _interstellarLinesHolder, RealmTemplates.Line, _interstellarLinesHolder);
    }

    void StartRun(int pattern, int baseColour, int spotColour)
    {
        Clock.DropPause();
        DragonClickTap.Hide();
        // The upper bound is left out, so the usual counts of 12 and 18 give 12 to 17 essences.
        NumTotalEssences = Rng.Range(_minEssenceCount, _maxEssenceCount);
        _camMoveMode = CameraMovementMode.JUST_ENTERED_POND_IDLE;
        // The last run may have ended zoomed out, so both cameras return to their usual size.
        _dragonPondCamera.Size = _spaceCamera.Size = _defaultCamSize;
        _spaceDistortionField.Node.Active = true;

        var genetics = new GeneticsClass();
        genetics.InitialiseFromSkinForDragon(pattern, baseColour, spotColour);
        _playerDragon = TemplateInstantiator.Obj.MakeDragon().Add(new PlayerDragonClass());
        // The dragon starts at y -860, 710 units below the point that StepCameraMode steers it to
        // while it swims in.
        _playerDragon.Initialise(genetics, DRAGON_START_V2.X, DRAGON_START_V2.Y, MathF.PI / 2f);
    }

    void EndRun()
    {
        // The touch events are static and would go on calling this realm after the run.
        IgnoreTouch();
        _playerDragon?.Node.Destroy();
        _playerDragon = null;
        _dragonPondCamera.Node.XY = _dragonPondCameraPosition.Set(0f, 0f);
        // Undoes the change of parent made by StartZoomOut, so that the sky follows the camera
        // again in the next run.
        _dragonPondCamera.Node.AddChild(_spaceCamera.Node).At(0f, 0f);
        NumCollectedEssences = 0;
        ConstellationManager.RuntimeReset();
        Essence.RuntimeReset_Static();
        _starsManager.RuntimeReset();
    }
}
