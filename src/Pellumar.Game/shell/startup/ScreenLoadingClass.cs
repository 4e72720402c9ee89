namespace Pellumar.Game.Shell;

/// <summary>The first scene. Its creation starts the game, and it carries the alerts until the scene "main" takes over.</summary>
public sealed partial class ScreenLoadingClass : Component
{
    readonly LoadingProgress _progress = new();
    readonly SlowLoadWatch _slowLoads = new();

    /// <summary>Set for exactly as long as the loading screen shows.</summary>
    public static ScreenLoadingClass? Obj { get; private set; }

    /// <summary>The canvas for alerts, while there is a loading screen.</summary>
    public static Canvas LoadingScreenCanvas => Obj!._alertCanvas;

    public bool ReadyToCloseLoadingScene => GetNumLoadedUnits() == LoadingProgress.TOTAL_LOAD_TIME_UNITS;

    public int GetNumLoadedUnits() => _progress.Units;

    public void LoadingScreenEventHandler(LoadingPhase inPhase, float inProgress) => _progress.Report(inPhase, inProgress);

    public void AddScreenToLoadingScreenCanvas(ScreenPanelBaseClass inScreen) => Adopt(_screenCanvas, inScreen.Node);

    /// <summary>Hands open alerts and popups over to the scene "main", just before this scene is unloaded.</summary>
    public void YouAreAboutToDie()
    {
        FadeAway();
        _slowLoads.Finish();
        foreach (var child in _alertCanvas.Node.Children.ToArray())
            Adopt(GameController.Obj.AlertCanvas, child);
        Obj = null;
        Enabled = false;
    }

    protected override void OnCreated()
    {
        Obj = this;
        QJGameInitialiser.ScreenLoadingEvent += LoadingScreenEventHandler;
        GameClass.LoadingScreenEvent += LoadingScreenEventHandler;
        GameController.LoadingScreenEvent += LoadingScreenEventHandler;
        Loc.OnLoadSuccess += OnLocLoadedHandler;
        QJGameInitialiser.InitialiseGame();

        SpecialEventManager.TryLoadSpecialEventAssetBundleFromCache();
        ShowPicture(SpecialEventManager.TryRetrieveEventSprite("loadingScreen") ?? ContentFolder.BuiltIn.Sprite("loadingScreen"));
    }

    protected override void OnStart()
    {
        _displayText.Text = Loc.T("Populating the pond...", "IDS_LOADING_MESSAGE");
        CallableInterstitial.Obj?.LoadInterstitialData(PlatformInterfaceClass.Uid, DeviceDetailsClass.Obj.ContentScaleFactor);
    }

    protected override void OnFrame()
    {
        _progress.Creep();
        _slowLoads.Check(_progress);
        GameClass.Obj?.CheckForRetryDownloadData();
        UpdateProgressBar();
    }

    protected override void OnDestroyed()
    {
        _slowLoads.Stop();
        QJGameInitialiser.ScreenLoadingEvent -= LoadingScreenEventHandler;
        GameController.LoadingScreenEvent -= LoadingScreenEventHandler;
        if (Obj == this)
            Obj = null;
    }

    static void Adopt(Canvas canvas, Node child) => canvas.Node.AddChild(child).Stretched().Scale = Vector2.One;

    void OnLocLoadedHandler()
    {
        Loc.OnLoadSuccess -= OnLocLoadedHandler;
        LoadingScreenEventHandler(LoadingPhase.DOWNLOADING_LOC, 1f);
    }
}
