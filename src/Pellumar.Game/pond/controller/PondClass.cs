namespace Pellumar.Game.Pond;

/// <summary>The main pond: it owns everything that swims in the current run, and steps it while the pond screen is up.</summary>
public sealed partial class PondClass : Component
{
    public const int FIRST_FISH_NUM_PORTALS_TO_ASCEND = 2;

    /// <summary>The pond's radius at each of its sizes.</summary>
    public static readonly int[] WORLD_RADII = [640, 1240, 1840, 2440, 3040, 3640, 4240, 4840];

    const int FirstFid = 1;

    // The player's koi, or one of its two parents during the introduction.
    FishControlClass? _fish1;
    ScreenPondClass _pondUI = null!;
    bool _loaded;
    bool _repeatingErrorFound;

    static PondClass() => GameStatics.OnReset(() =>
    {
        Obj = null!;
        PondResetEvent = PondPauseEvent = PondUnpauseEvent = null;
        OnMainPondAddedOrRemoved = null;
        OnEggHatched = null;
        AllowRewardVideoInfoPanel = true;
        NumPortalsToAscend = WORLD_RADII.Length;
        Clock.Reset();
        (_heldWhileAway, _runsOnReturn) = (false, false);
    });

    /// <summary>A fresh run has been set up.</summary>
    public static event EventHandler? PondResetEvent;

    public static event Action<bool>? OnMainPondAddedOrRemoved;

    /// <summary>Null until the main scene has booted.</summary>
    public static PondClass Obj { get; private set; } = null!;

    /// <summary>Null during the introduction.</summary>
    public PlayerFishClass? Fish => _fish1 as PlayerFishClass;

    public float Width { get; private set; }
    public float Height { get; private set; }
    public ScreenPondHeaderClass Header => _pondUI.header;
    public FullScreenCircularGaugeClass RingGauge => _pondUI.FullScreenCircularGauge;
    public GemCraftingButtonControllerClass GemCraftingButtonController => _pondUI.GemButton;
    public DecoratorManagerClass DecorationManager => GameController.Obj.DecorationManager;

    static GameDataClass Record => GameClass.Obj.GameData;
    static ScreenNavigator Navigator => GameController.Obj.screenNavigator;

    /// <summary>The record belongs to someone who has never played: one koi, the first, and nothing eaten.</summary>
    static bool IsNewPlayer => Record is { CurrentPondFish: { Fid: FirstFid, Xp: 0 }, FishList.Count: 1 };

    public static void Initialise(PondClass inPond)
    {
        Trace("Initialise");
        Obj = inPond;
        Clock.PauseAt(GameClass.Obj?.GetGameStartTime ?? 0);
        inPond._pondBoundary.Initialise();
    }

    /// <summary>Runs at every start of the game, so also after a refresh or a restore.</summary>
    public void StartGame()
    {
        if (!_loaded)
        {
            Load();
        }

        // Before the pond is entered, since an introduction arms a hint.
        ResetHints();
        if (Navigator.DoesStackMatchExactly(typeof(ScreenMainMenuClass)))
        {
            Navigator.ResetStackToScreen<ScreenPondClass>();
            Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenPondClass));
        }

        FollowVideoOffers();
        if (IsNewPlayer)
        {
            AllowRewardVideoInfoPanel = false;
        }
    }

    public void SetPondActive(bool inActive, ScreenPanelBaseClass.Mode inMode)
    {
        if (inActive)
        {
            Activate();
        }
        else if (Enabled)
        {
            Deactivate();
        }
    }

    /// <summary>During the introduction this is where the first parent is.</summary>
    public void GetFishPosition(Vec2 outValue) => outValue.Set(_fish1?.x ?? 0f, _fish1?.y ?? 0f);

    static void Trace(string text, uint channel = Common.LOG_GAME_START) => Common.OutputAppendText("PondClass::" + text, channel);

    void Load()
    {
        Trace("Load");
        (Width, Height) = (DeviceDetailsClass.Obj.InternalWidth, DeviceDetailsClass.Obj.InternalHeight);
        PondCamera = new PondViewportClass(Camera.Main!, (int)Width, (int)Height);
        _pondUI = GameController.GetScreen<ScreenPondClass>();
        _eggToFishAnimation = YieldEggAnimationClass.Make(EggToFishAnimationMidPoint, EggToFishAnimationCompleteCallback);
        _portalOpenAnimation = YieldEggAnimationClass.Make(null, PortalOpenAnimationCompleteCallback);
        _loaded = true;
    }

    void Activate()
    {
        Trace("Activate");

        // A popup that kept the pond in view is closing. The koi never left, so whatever it has gained, it gained here.
        if (Node.Active)
        {
            RememberLevel();
        }

        Node.Active = true;
        try
        {
            if (_loaded)
            {
                Refresh();
                OnPondActivated();
            }
        }
        catch (Exception error)
        {
            GameClass.HandleError($"[catch PondClass::Activate] Error: {error.GetType()}, {error.Message} stack trace: {error.StackTrace}"
                + $" debugFish: {_debugFish1Sequence}", true);
        }

        OnMainPondAddedOrRemoved?.Invoke(true);
        FrameUpdate(true);
    }

    void Deactivate()
    {
        Trace("Deactivate");
        if (_loaded)
        {
            OnPondDeactivated();
        }

        Node.Active = false;
        OnMainPondAddedOrRemoved?.Invoke(false);
    }

    void OnPondActivated()
    {
        if (CanUnpausePond)
        {
            Paused = false;
        }

        if (Fish is not { Genetics: var koi } fish)
        {
            return;
        }

        if (koi.Session is null or { IsCompleted: true })
        {
            koi.StartNewSession();
        }

        FollowLevels(koi);
        if (!_pondResumePlay && PartnerFish is not null)
        {
            RemovePartnerFish();
        }

        GemCraftingButtonController.CurrentFish = fish;
        if (_shouldResumeAscension)
        {
            _shouldResumeAscension = false;
            StartAscension();
        }
    }

    void OnPondDeactivated()
    {
        // Leaving stops the burst, whose end is what brings the music back.
        if (_eggToFishAnimation.IsPlaying && Egg is null)
        {
            AudioClass.MusicPlay(AudioClass.HATCH_END);
        }

        Paused = true;
        FollowLevels(null);
        RememberLevel();
        _treasureManager?.LandPearl();
        _pondUI.TextRiser.DestroyAll();
        FinishExpansion();
        FadeOutStingSound();
        if (IsAscending)
        {
            AscensionCutsceneClose();
            Navigator.RemoveInternal(GameController.GetPopup<PopupRewardsClass>(), true);

            // A popup over the share bar puts the pond away too. The bar's Continue went with the ascension,
            // so the bar goes as well, and closing that popup brings the pond back.
            if (GameController.GetPopup<PopupShareClass>() is var bar && Navigator.IsInStack(bar) && Navigator.activeScreen != bar)
            {
                Navigator.RemoveInternal(bar, true);
            }
        }
    }

    void RememberLevel() => _lastFishLevelInPond = _fish1?.Level ?? _lastFishLevelInPond;

    // What is wrong in one frame is wrong in the next, and the server needs to hear of it only once.
    void ReportOnce(string text)
    {
        if (!_repeatingErrorFound)
        {
            _repeatingErrorFound = true;
            GameClass.HandleError(text, false);
        }
    }
}
