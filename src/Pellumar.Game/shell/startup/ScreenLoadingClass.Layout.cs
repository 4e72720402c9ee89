namespace Pellumar.Game.Shell;

public sealed partial class ScreenLoadingClass
{
    const float FadeSeconds = 0.5f;

    Canvas _screenCanvas = null!;
    Canvas _alertCanvas = null!;
    Image _loadingScreenBg = null!;
    Image _fillImage = null!;
    Label _displayText = null!;

    public static Scene BuildScene()
    {
        var scene = new Scene("loadingScreen");
        var screen = new ScreenLoadingClass
        {
            _screenCanvas = MainScene.AddCanvas(scene, "LoadingScreenCanvas", CanvasOrder.LoadingScreen),
            _alertCanvas = MainScene.AddCanvas(scene, "LoadingAlertCanvas", CanvasOrder.LoadingAlerts),
        };
        screen._screenCanvas.Node.With(screen.Build());
        scene.Add(new Node("LoadingScreen").With(screen));
        return scene;
    }

    public void UpdateProgressBar() => _fillImage.FillAmount = GetNumLoadedUnits() / (float)LoadingProgress.TOTAL_LOAD_TIME_UNITS;

    Node Build() => new Node("Picture").Stretched().With(new Image(), out _loadingScreenBg).With(
        new Node("Bar").Sized(320f, 12f).Pinned(Alignment.Bottom, 0f, 110f).With(new Image(), out _fillImage),
        new Node("Message").Sized(Theme.ContentWidth, 30f).Pinned(Alignment.Bottom, 0f, 66f).With(new Label(), out _displayText));

    void ShowPicture(Sprite? picture) => _loadingScreenBg.Sprite = picture;

    // The picture outlives its scene for a moment and melts into the game, which already takes presses.
    void FadeAway()
    {
        var node = Stage.Current.Persistent.Add(_screenCanvas.Node).With(new AlphaGroup { BlocksHits = false });
        var fade = new Tween(node.Add<EasyBehaviour>(), FadeSeconds, Common.Transitions.EASE_IN_OUT).fadeTo(0f);
        fade.OnComplete += (_, _) => node.Destroy();
        fade.Activate();
    }
}
