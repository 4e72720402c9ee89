/*
 * Takes the announcement from loaded picture to removal. TryShowCallableInterstitial calls Show,
 * which pauses the pond and brings the picture up; a press on the picture or its close button then
 * goes through Leave to a fade-out that ends in DestroySelf. State steers this path, because
 * FadeTo and OnFrame both choose what to do by it. Obj is the current instance, set in OnCreated
 * and cleared in DestroySelf.
 */
namespace Pellumar.Game.Social;

/// <summary>The server's own announcement: a picture that is fetched while the game loads, and shown at most once.</summary>
public sealed partial class CallableInterstitial : EasyBehaviour
{
    const float TWEEN_FADE_IN_DURATION = 0.8f;
    const float TWEEN_FADE_OUT_DURATION = 0.6f;

    Tween? _tween;

    static CallableInterstitial() => GameStatics.OnReset(() => (Obj, OnShow) = (null, null));

    public enum InterstitialState { Idle, IsLoading, IsLoaded, IsFadingIn, HasFadedInFully, IsFadingOut }

    public static event EventHandler? OnShow;

    /// <summary>While there is one, closing a popup does not unpause the pond.</summary>
    public static CallableInterstitial? Obj { get; private set; }

    public InterstitialState State { get; private set; }
    public bool IsLoaded => State == InterstitialState.IsLoaded;

    /// <summary>Its one chance: a picture that is not there yet is given up.</summary>
    public static bool TryShowCallableInterstitial(bool inInstant)
    {
        // The pattern fails for a null Obj and for each state but IsLoaded, so a picture that is
        // still loading is destroyed here and the caller gets false.
        if (Obj is not { IsLoaded: true } announcement)
        {
            Obj?.DestroySelf();
            return false;
        }

        announcement.Show(inInstant);
        return true;
    }

    public void Show(bool inInstant)
    {
        PondClass.Paused = true;
        _parentGroup.Interactable = _parentGroup.BlocksHits = true;
        // The instant way has no tween to complete, so it sets the final state itself; without
        // that OnFrame would go on ignoring presses.
        if (inInstant)
            (_uiRectGroup.alpha, State) = (1f, InterstitialState.HasFadedInFully);
        else
            FadeTo(1f, TWEEN_FADE_IN_DURATION, Common.Transitions.EASE_IN);
        OnShow?.Invoke(this, EventArgs.Empty);
    }

    public void CloseButtonTriggeredHandler() => Leave(tapped: false);

    public void StartHide() => FadeTo(0f, TWEEN_FADE_OUT_DURATION, Common.Transitions.LINEAR);

    public void FadeTo(float inAlpha, float inDuration, Common.Transitions inTransition)
    {
        _tween = _tween?.RunTimeReset(_uiRectGroup, inDuration, inTransition) ?? new Tween(_uiRectGroup, inDuration, inTransition);
        // The state on entry decides what the end of the fade means: from IsLoaded it opens the
        // picture to presses, from HasFadedInFully it destroys the announcement.
        if (State == InterstitialState.IsLoaded)
        {
            State = InterstitialState.IsFadingIn;
            _tween.OnComplete += (_, _) => State = InterstitialState.HasFadedInFully;
        }
        else if (State == InterstitialState.HasFadedInFully)
        {
            State = InterstitialState.IsFadingOut;
            _tween.OnComplete += (_, _) => DestroySelf();
        }

        _tween.fadeTo(inAlpha).Activate();
    }

    public void DestroySelf()
    {
        Obj = null;
        StopAllRoutines();
        _urlData?.Dispose();
        (_callableInterstitialCanvas?.Node ?? _parentGroup.Node).Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Obj = this;
    }

    protected override void OnFrame()
    {
        // Presses during either fade are ignored here.
        if (State != InterstitialState.HasFadedInFully || !Input.PointerPressed)
            return;

        var pressed = UiEvents.HitTest(Input.PointerPosition);
        if (pressed == Node || pressed == _closeButton.Node)
            Leave(tapped: pressed == Node);
    }

    void Leave(bool tapped)
    {
        AnalyticsLogClass.LogCustomEvent("Interstitial", _adTypeID ?? "", tapped ? "1" : "0");
        if (tapped)
            FollowLink();

        // Any other screen keeps the pond paused until the player goes back to it.
        if (GameController.Obj.screenNavigator.activeScreen is ScreenPondClass)
            PondClass.Paused = false;
        StartHide();
    }

    void FollowLink()
    {
        if (!string.IsNullOrEmpty(_clickToUrl))
        {
            // A link that does not begin with lower-case "http" gets the https scheme put in
            // front.
            OpenURL.OpenURLScheme(_clickToUrl.StartsWith("http", StringComparison.Ordinal) ? _clickToUrl : "https://" + _clickToUrl);
            return;
        }

        // TryProcessScreenStack takes no arguments, so the stack and the product must be set
        // before it is called.
        StackProcessor.ScreenStack = _screenStackString;
        StackProcessor.ProductIdOfInterest = _productID;
        StackProcessor.TryProcessScreenStack();
    }
}
