/*
 * Runs one showing of a loaded ad, from fade-in to fade-out. Show uses up the load, puts the page
 * from the subclass's Build on the ad canvas and raises Opening. Close calls OnClosing at once but
 * raises Closed after the fade, and until then Showing holds this ad.
 */
namespace Pellumar.Game.Social;

/// <summary>An ad that covers the stage, and so takes every press, until it is closed. One load is good for one showing.</summary>
public abstract class FullScreenAd(AdService service) : Ad(service)
{
    const float FadeSeconds = 0.35f;

    EasyBehaviour? _page;
    bool _isClosing;

    static FullScreenAd() => GameStatics.OnReset(() => Showing = null);

    public event Action? Opening;
    public event Action? Closed;

    public static FullScreenAd? Showing { get; private set; }

    public void Show()
    {
        // The page stays set until the fade-out ends, so a Show during it does nothing.
        if (!IsLoaded || _page is not null)
            return;

        (IsLoaded, _isClosing, Showing) = (false, false, this);
        var close = GlyphButton<Button>(out var button, "close").Named("CloseAd").Pinned(Alignment.TopRight, -16f, -16f);
        button.Clicked += Close;
        var page = Overlay(Build(), close).On(PlateStyle.Invisible).With(new AlphaGroup { Alpha = 0f });
        _page = Service.Canvas.AddChild(page).Add<EasyBehaviour>();
        new Tween(_page, FadeSeconds).fadeTo(1f).Activate();
        Opening?.Invoke();
    }

    public void Close()
    {
        // A second press during the fade must not start another and raise Closed twice.
        if (_page is not { } page || _isClosing)
            return;

        _isClosing = true;
        OnClosing();
        // A press within 0.35 seconds finds the fade-in unfinished, so the page's routines stop
        // before the fade-out starts.
        page.StopAllRoutines();
        var fade = new Tween(page, FadeSeconds).fadeTo(0f);
        fade.OnComplete += (_, _) =>
        {
            // The page and Showing are cleared before Closed is raised, so a handler finds the ad
            // ready to be loaded again.
            page.Node.Destroy();
            (_page, Showing) = (null, Showing == this ? null : Showing);
            Closed?.Invoke();
        };
        fade.Activate();
    }

    protected abstract Node Build();

    protected virtual void OnClosing() { }
}
