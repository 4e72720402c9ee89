using Direction = Pellumar.Game.Ui.ScreenNavigator.Direction;

namespace Pellumar.Game.Ui;

/// <summary>Base of every popup: a panel that fades instead of sliding, and pauses the pond while it is over it.</summary>
public abstract partial class PopupBaseClass : ScreenPanelBaseClass
{
    protected Label? _title;
    protected Label? _subtitle;

    /// <summary>An additive popup keeps the panels beneath it shown.</summary>
    protected bool _isAdditive;

    AlphaGroup? _canvasGroup;

    public bool IsAdditive => _isAdditive;
    public RipplingButtonClass? CloseButton => _backButton;

    public virtual float alpha { get => CanvasGroup.Alpha; set => CanvasGroup.Alpha = value; }

    protected AlphaGroup CanvasGroup => _canvasGroup ??= Node.Get<AlphaGroup>() ?? Node.Add<AlphaGroup>();

    public override void Initialise()
    {
        _hasInit = true;
        _currencyBox?.Initialise();
        _backButton?.RippleEndEvent = CloseButtonHandler;
        FindTitlePositions();
        ResetPositionsAndAlphas();
    }

    public virtual void Show() => Navigator.PushScreen(this, false);

    public virtual void ShowImmediate() => Navigator.PushScreen(this, true);

    public virtual void StartHide() => Navigator.Pop(this, false);

    public void HideImmediate() => Navigator.Pop(this, true);

    public virtual void CloseButtonHandler() => StartHide();

    public override void StartTransition(
        Direction direction,
        Mode inMode,
        out ScreenNavigator.OnTransitionUpdate? update,
        out ScreenNavigator.OnTransitionComplete? complete)
    {
        update = TransitionUpdate;
        complete = TransitionComplete;
        if (direction == Direction.Out)
            OnFadeOutStart();
        else
            OnFadeInStart(inMode);
    }

    protected virtual void TransitionUpdate(Direction direction, float t)
    {
        if (direction == Direction.Out)
            OnFadeOutUpdate();
        else
            OnFadeInUpdate();
    }

    protected virtual void TransitionComplete(Direction direction, Mode inMode)
    {
        if (direction == Direction.Out)
            OnFadeOutComplete(inMode);
        else
            OnFadeInComplete();
    }

    protected virtual void OnFadeInStart(Mode inMode)
    {
        ChooseBackdrop();
        if (inMode != Mode.Add)
        {
            SettleTitleAndButtons();
            return;
        }

        PopupWillPauseGame();
        AnalyticsLogClass.LogScreen(Node.Name);
        if (alpha < 1f)
            BringInTitleAndButtons();
        else
            SettleTitleAndButtons();
    }

    protected virtual void OnFadeInUpdate() { }

    protected virtual void OnFadeInComplete() { }

    protected virtual void OnFadeOutStart() => StopAllRoutines();

    protected virtual void OnFadeOutUpdate() { }

    protected virtual void OnFadeOutComplete(Mode inMode)
    {
        if (inMode != Mode.Remove)
            return;

        // The navigator leaves an additive popup active, where it would keep the pond paused and take every press.
        if (IsAdditive)
            SetActive(false, inMode);
        ResetPositionsAndAlphas();
        if (Navigator.activeScreen is ScreenPondClass && PondClass.CanUnpausePond)
            PondClass.Paused = false;
    }

    /// <summary>Runs before the popup is stacked, so the top panel is still the one it is shown over.</summary>
    protected virtual void PopupWillPauseGame()
    {
        if (Navigator.activeScreen is ScreenPondClass && Navigator.NumActivePopups > 0)
            PondClass.Paused = true;
    }
}
