/*
 * Starts the game inside the main scene and then runs its frame loop. OnCreated publishes Obj,
 * OnStart launches AwakeRoutine, and that routine spreads the start-up over several frames while
 * reporting to the loading screen. OnFrame does nothing until the routine has set _initialiased;
 * from then on it updates the touch position, the input watch, the game, audio and ads, in that
 * order. Pauses of the app reach the game through Deactivated.
 */
namespace Pellumar.Game.Shell;

/// <summary>Boots the scene "main", then drives the game every frame and hands out its screens and popups.</summary>
public sealed partial class GameController : Component
{
    public const int InternalWidth = (int)Stage.Width;
    public const int InternalHeight = (int)Stage.Height;
    public const string Version = VersionClass.Version;

    GameClass _game = null!;
    bool _initialiased;

    /// <summary>
    /// Static members outlive the scene, so a reset must clear them. Otherwise a new run would
    /// still call the handlers of the last one and find its old controller.
    /// </summary>
    static GameController() => GameStatics.OnReset(() =>
    {
        Obj = null!;
        LoadingScreenEvent = null;
        OnAwakeRoutineCompleted = null;
    });

    public static event LoadingScreenEventHandler? LoadingScreenEvent;
    public static event EventHandler? OnAwakeRoutineCompleted;

    /// <summary>Null until the scene "main" has loaded.</summary>
    public static GameController Obj { get; private set; } = null!;

    public required Canvas ScreenCanvas { get; init; }
    public required Canvas PopupCanvas { get; init; }
    public required Canvas NonFishPopupCanvas { get; init; }
    public required Canvas AlertCanvas { get; init; }
    public required ScreenNavigator screenNavigator { get; init; }
    public required PondClass Pond { private get; init; }
    public required ChallengesDisplayGroup QuestDisplayGroup { get; init; }
    public required PondColourController MainPondColourController { get; init; }
    public required VaelPondClass MyPond { get; init; }
    public PondColourController MyPondColourController => MyPond.Water.Colours;

    /// <summary>
    /// Null until AwakeRoutine has come past its first wait.
    /// </summary>
    public DecoratorManagerClass DecorationManager { get; private set; } = null!;

    /// <summary>The point of the world where the pointer last went down.</summary>
    public Vector3 LastTouchPosition { get; private set; }

    /// <summary>
    /// Needs Obj, so it fails before the scene "main" has created its controller. GetPopup has the
    /// same condition.
    /// </summary>
    public static T GetScreen<T>() where T : ScreenPanelBaseClass => Obj.screenNavigator.GetScreen<T>();

    public static T GetPopup<T>() where T : PopupBaseClass => Obj.screenNavigator.GetPopup<T>();

    public static void GenericButtonClickHandler() => AudioClass.PlayAudioGroup(AudioClass.BUTTON_AUDIO_GROUP);

    /// <summary>
    /// With 0 frames the loading screen is cleared as soon as the routine runs.
    /// </summary>
    public IEnumerator<Wait> WaitAndClearLoadingScreen(int inNumFramesToWait)
    {
        for (int frame = 0; frame < inNumFramesToWait; frame++)
            yield return Wait.Frame;
        _game.ClearLoadingScreen();
    }

    protected override void OnCreated() => Obj = this;

    // Not sooner: by now every other root of the scene has been created too.
    protected override void OnStart() => StartRoutine(AwakeRoutine());

    protected override void OnFrame()
    {
        // _game is null until AwakeRoutine begins, and the routine then takes several frames to
        // set up what the calls below rely on.
        if (!_initialiased)
            return;

        if (Input.PointerPressed && Camera.Main is { } camera)
            LastTouchPosition = new Vector3(camera.ScreenToWorld(Input.PointerPosition), 0f);
        WatchDisabledInput();
        _game.FrameUpdate();
        AudioClass.AdvanceTime(Time.Delta);
        AdsManager.Obj?.FrameUpdate(_game.InternetReachable);
    }

    IEnumerator<Wait> AwakeRoutine()
    {
        Stage.Current.ActiveScene = Node.Scene!;
        _game = GameClass.Obj;
        PondClass.Initialise(Pond);
        QuestDisplayGroup.Init();

        // The player hears of it in plain words once the game has started, and plays on meanwhile.
        if (PlatformInterfaceClass.Error is { } error)
            GameClass.HandleError(error, true);
        LoadingScreenEvent?.Invoke(LoadingPhase.GAME_CONTROLLER_AWAKE, 0f);
        // Handing back a frame after each report lets the loading screen show it before the next
        // stretch of work holds up the thread.
        yield return Wait.Frame;

        // The first sprite taken from the dictionary shows how long the bundle takes to open on this machine.
        int before = Common.getTimer();
        AssetBundleManager.LoadSprite(GameClass.ASSETS_ASSETBUNDLE_NAME, "panelIconCollectionAlert");
        Common.OutputAppendText($"panelIconCollectionAlert took {(Common.getTimer() - before) / 1000f} s", Common.LOG_SYSTEM);
        DecorationManager = new DecoratorManagerClass();
        AnalyticsLogClass.Initialise(PlatformInterfaceClass.Uid);
        LoadingScreenEvent?.Invoke(LoadingPhase.GAME_CONTROLLER_AWAKE, 1f);
        yield return Wait.Frame;

        var app = Stage.Service<AppLifecycle>();
        app.PauseChanged += PauseChangedHandler;
        Node.Add(new SaveOnQuit(app, _game));
        // The event tells only of later changes, so the present state is copied once by hand.
        // Without this, a game started while paused would count as active.
        _game.Deactivated = app.IsPaused;
        // Subscribed before the completion event below, so that a listener which starts the game
        // from there is still heard.
        _game.StartGameEvent += StartGameHandler;
        OnAwakeRoutineCompleted?.Invoke(this, EventArgs.Empty);
        // Set last, so that the first frame update finds everything above in place and comes after
        // the completion listeners.
        _initialiased = true;
    }

    void StartGameHandler(object? sender, EventArgs e)
    {
        GameClass.CurrentCStep = 7;
        // Unsubscribes itself, so it runs for one start only.
        _game.StartGameEvent -= StartGameHandler;
        // Replaces the position of any touch made before the game started.
        LastTouchPosition = new Vector3(10f, 10f, 0f);
    }

    void PauseChangedHandler(bool paused)
    {
        // The flag is set before the communications check, so the check already sees the game as
        // deactivated. Coming back from a pause only clears the flag.
        _game.Deactivated = paused;
        if (paused)
            _game.CommunicationsTickCheck();
    }
}
