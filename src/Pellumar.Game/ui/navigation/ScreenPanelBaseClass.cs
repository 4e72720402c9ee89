namespace Pellumar.Game.Ui;

/// <summary>Base of every screen and popup; <see cref="ScreenNavigator"/> shows and hides it.</summary>
public abstract partial class ScreenPanelBaseClass : Component
{
    /// <summary>Why a panel is shown or hidden; <see cref="None"/> when it is only covered or uncovered.</summary>
    public enum Mode { None, Add, Remove }

    protected Label? _headerProperties;
    protected RipplingButtonClass? _backButton;
    protected HeaderDragonPointsClass? _dragonPointsBox;
    protected HeaderCurrencyBaseClass? _currencyBox;
    protected string _headerTitle = "";
    protected bool _hasInit;

    bool _isBuilt;

    public event Action<ScreenPanelBaseClass>? OnInitialise;

    public HeaderCurrencyBaseClass? CurrencyBox => _currencyBox;

    /// <summary>True for a screen whose world stays in view behind an additive popup.</summary>
    public virtual bool ShowsWorld => false;

    /// <summary>Sideways offset, in widths of the panel.</summary>
    public float Position
    {
        get => Node.Rect.AnchoredPosition.X / Node.Rect.Width;
        set => Node.Rect.AnchoredPosition = new Vector2(value * Node.Rect.Width, 0f);
    }

    protected static ScreenNavigator Navigator => GameController.Obj.screenNavigator;

    public virtual void SetActive(bool inActive, Mode inMode)
    {
        EnsureBuilt();
        Node.Active = inActive;
        if (inActive && !_hasInit)
            Initialise();
    }

    /// <summary>One-time set-up, at the first activation. Assign <see cref="_headerTitle"/> before calling the base.</summary>
    public virtual void Initialise()
    {
        if (_backButton is not null)
        {
            _backButton.RippleEndEvent = BackButtonTriggeredHandler;
            _backButton.IsSquare = true;
        }

        _currencyBox?.Initialise();
        _dragonPointsBox?.Initialise();
        _headerProperties?.Text = _headerTitle;
        OnInitialise?.Invoke(this);
        _hasInit = true;
    }

    public virtual void BackButtonTriggeredHandler() => Navigator.RemoveInternal(this, false);

    public virtual void StartTransition(
        ScreenNavigator.Direction direction,
        Mode inMode,
        out ScreenNavigator.OnTransitionUpdate? update,
        out ScreenNavigator.OnTransitionComplete? complete) => (update, complete) = (null, null);

    /// <summary>The panel's layout. It is built once, when the panel is first fetched, so that start-up stays quick.</summary>
    protected abstract Node Build();

    internal void EnsureBuilt()
    {
        if (_isBuilt)
            return;
        _isBuilt = true;
        Node.AddChild(Build());
    }
}
