/*
 * Builds the loading scene in code and moves its parts. BuildScene makes one canvas for the
 * picture and one for alerts, has Build fill the first, and then attaches the component. After
 * that UpdateProgressBar runs each frame and eases the shown progress towards the units that
 * LoadingProgress has counted. FadeAway is called at the hand-over to the scene "main".
 */
namespace Pellumar.Game.Shell;

public sealed partial class ScreenLoadingClass
{
    const float FadeSeconds = 0.5f;
    const float LogoY = 110f;
    /// <summary>
    /// The share of the remaining gap closed per second: at 60 frames a second, 14 / 60 or about
    /// 0.23 of it goes in each frame.
    /// </summary>
    const float BarEagerness = 14f;
    /// <summary>
    /// In texture widths per second, so the light needs about 17 seconds to come round once.
    /// </summary>
    const float ShimmerSpeed = 0.06f;

    static readonly Vector2 BarSize = new(280f, 10f);

    /// <summary>
    /// Build gives this same material to the bar's image, so setting its values each frame is
    /// enough to redraw the bar.
    /// </summary>
    readonly Material _fill = new Material("loading-bar").SetTexture("_OverlayTex", WaterLight).SetVector("_Size", BarSize);
    /// <summary>
    /// The two canvases are set by BuildScene's initialiser, the other parts by the out parameters
    /// in Build. None may be used before those have run.
    /// </summary>
    Canvas _screenCanvas = null!;
    Canvas _alertCanvas = null!;
    Image _loadingScreenBg = null!;
    Node _spark = null!;
    Label _displayText = null!;
    float _shownProgress;

    static Texture? WaterLight => ContentFolder.BuiltIn.Texture("water-light");

    public static Scene BuildScene()
    {
        var scene = new Scene("loadingScreen");
        var screen = new ScreenLoadingClass
        {
            _screenCanvas = MainScene.AddCanvas(scene, "LoadingScreenCanvas", CanvasOrder.LoadingScreen),
            _alertCanvas = MainScene.AddCanvas(scene, "LoadingAlertCanvas", CanvasOrder.LoadingAlerts),
        };
        // Must come before the component is attached below, because OnCreated shows a picture in
        // the image that Build makes.
        screen._screenCanvas.Node.With(screen.Build(), CallableInterstitial.Make());
        scene.Add(new Node("LoadingScreen").With(screen));
        return scene;
    }

    /// <summary>The bar glides after the loaded share instead of jumping with each phase.</summary>
    public void UpdateProgressBar()
    {
        _shownProgress = Maths.Lerp(_shownProgress, GetNumLoadedUnits() / (float)LoadingProgress.TOTAL_LOAD_TIME_UNITS, BarEagerness * Time.Delta);
        // The offset runs from 0 down towards -1 and then wraps, which keeps it small however long
        // the loading takes.
        _fill.SetFloat("_Fill", _shownProgress).SetOffset("_OverlayTex", new Vector2(-Maths.Repeat(Time.Now * ShimmerSpeed, 1f), 0f));
        // Measured from the middle of the bar. The travel is 280 - 10 = 270, so the spark goes
        // from -135 at 0 through 0 at half to 135 at 1, and stays half a bar's height inside each
        // end.
        _spark.X = (_shownProgress - 0.5f) * (BarSize.X - BarSize.Y);
    }

    Node Build()
    {
        var water = new Material("loading-water").SetTexture("_Light", WaterLight);
        return new Node("Picture").Stretched().With(new Image { Material = water }, out _loadingScreenBg).With(
            Glow(620f, 380f, Theme.WaterDeep.WithAlpha(0.8f)).At(0f, LogoY - 20f),
            Picture(ContentFolder.BuiltIn.Sprite("logo"), 400f).At(0f, LogoY),
            Box(BarSize.X + 6f, BarSize.Y + 6f).Named("ProgressBar").On(PlateStyle.Track with { Rim = Theme.Foam.WithAlpha(0.25f), Radius = 10f })
                .At(0f, -270f).With(
                    Glow(70f, 54f, Theme.Gold.WithAlpha(0.5f)).As(out _spark),
                    new Node("Fill").Sized(BarSize.X, BarSize.Y).With(new Image { Material = _fill })),
            Text(out _displayText, Theme.Body with { Size = 18f }).Named("LoadingMessage").OneLine().Shadowed().Sized(BarSize.X + 40f, 30f).At(0f, -304f));
    }

    void ShowPicture(Sprite? picture) => _loadingScreenBg.Sprite = picture;

    // The picture outlives its scene for a moment and melts into the game, which already takes presses.
    void FadeAway()
    {
        // Only the picture's canvas moves here; YouAreAboutToDie hands on the children of the
        // alert canvas by itself.
        var node = Stage.Current.Persistent.Add(_screenCanvas.Node).With(new AlphaGroup { BlocksHits = false });
        var fade = new Tween(node.Add<EasyBehaviour>(), FadeSeconds, Common.Transitions.EASE_IN_OUT).fadeTo(0f);
        // A persistent node does not go when a scene is unloaded, so the end of the fade has to
        // remove it.
        fade.OnComplete += (_, _) => node.Destroy();
        fade.Activate();
    }
}
