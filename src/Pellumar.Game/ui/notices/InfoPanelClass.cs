namespace Pellumar.Game.Ui;

/// <summary>
/// One notice of the stack at the pond's left edge. It fades in, stays a moment and slides away; the info button brings
/// it back. Whatever moves several notices runs as a chain, each starting its neighbour.
/// </summary>
public partial class InfoPanelClass : EasyBehaviour
{
    public const float HIDE_DELAY = 3f;
    public const float PANEL_WIDTH = 216f;
    public const float HIDE_X_POSITION = -1.5f * PANEL_WIDTH;
    public const float DELAY_BETWEEN_PANELS = 0.15f;
    public const float PANEL_HEIGHT = 72f;
    public const float INFO_PANELS_SEPARATION = -7f;

    const float Pitch = PANEL_HEIGHT + INFO_PANELS_SEPARATION;
    const float DimAlpha = 0.5f;

    TransitionState _transitionState;
    Button _buttonComponent = null!;

    public enum TransitionState { Minimised, Minimising, Extending, Extended, FadingOut, FadingIn, WaitingToFadeIn }

    /// <summary>Work that waits for the running chain to end.</summary>
    public enum PanelState { Normal, PendingRefresh, PendingRemoval }

    public TransitionState CurrentTransitionState
    {
        get => _transitionState;
        set
        {
            _transitionState = value;
            if (value is TransitionState.Minimised or TransitionState.Minimising && _buttonComponent.Interactable)
                TryUpdateInfoPanelInteractable(false);
            else if (value is TransitionState.Extended or TransitionState.FadingIn && !IsCollapsing && !_buttonComponent.Interactable)
                TryUpdateInfoPanelInteractable(true);
        }
    }

    public PanelState CurrentPanelState { get; set; }
    public float SecondsToStartMinimiseAfterFadeIn { private get; set; } = HIDE_DELAY;
    public LinkedListNode<InfoPanelClass>? ListNode { private get; set; }

    /// <summary>It is cleared when another koi enters the pond.</summary>
    public virtual bool IsFishSpecific => false;

    protected virtual Sprite? PanelIconTexture => null;
    protected virtual string PanelTitleText => "";
    protected virtual string PanelDescriptionText => "";
    protected virtual bool ShowGotoSymbol => true;

    protected static ScreenNavigator Navigator => GameController.Obj.screenNavigator;

    InfoPanelClass? PreviousPanel => ListNode?.Previous?.Value;
    bool IsInSlot => _transitionState is TransitionState.Extending or TransitionState.Extended;

    /// <summary>Fills in the template and announces the notice, so that the controller stacks it.</summary>
    public virtual void Initialise()
    {
        var parts = Node.Get<InfoPanelComponentLookupClass>()!;
        parts.title.Text = PanelTitleText;
        parts.Describe(PanelDescriptionText);
        parts.Icon.Sprite = PanelIconTexture;
        parts.taskArrow.Alpha = ShowGotoSymbol ? 1f : 0f;
        _buttonComponent = Node.Get<Button>()!;
        _buttonComponent.Clicked += TouchTriggeredHandler;
        OnInitialiseEvent?.Invoke(this, EventArgs.Empty);
    }

    public void TryStartProcess()
    {
        if (_transitionState == TransitionState.Minimised)
            StartExtending();
        else if (_transitionState == TransitionState.Extended)
            StartMinimisingAfter(0f);
        else if (_transitionState == TransitionState.WaitingToFadeIn)
            StartFadingIn();
    }

    /// <summary>Announces the notice again, unless it is on view or about to be.</summary>
    public void TryRefresh()
    {
        if (_transitionState == TransitionState.Minimising)
            CurrentPanelState = PanelState.PendingRefresh;
        else if (_transitionState == TransitionState.Minimised)
        {
            LeaveList();
            OnInitialiseEvent?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>Puts the notice back at rest. One that was still fading in will fade in again.</summary>
    public virtual void ResetPanel()
    {
        if (_transitionState == TransitionState.WaitingToFadeIn)
            return;

        // A tap that opens a screen can hide the pond before the notice has faded, and it must not come back.
        if (_transitionState == TransitionState.FadingOut)
        {
            Discard();
            return;
        }

        StopTweens();
        SetXY(HIDE_X_POSITION, 0f);
        alpha = 0f;
        CurrentTransitionState = _transitionState == TransitionState.FadingIn ? TransitionState.WaitingToFadeIn : TransitionState.Minimised;
    }

    /// <summary>What a tap does.</summary>
    public virtual void TriggerInfoPanel() => StartFadingOut(0f);

    public void TouchTriggeredHandler()
    {
        bool visibleEnough = _transitionState == TransitionState.FadingIn && _alphaTween?.progress > 0.5f;
        if (_transitionState != TransitionState.Extended && !visibleEnough)
            return;
        IsProcessing = true;
        TriggerInfoPanel();
    }

    public void TryUpdateInfoPanelInteractable(bool inInteractable)
    {
        _buttonComponent.Interactable = inInteractable && CurrentPanelState != PanelState.PendingRemoval;
        float target = _buttonComponent.Interactable ? 1f : DimAlpha;
        if (Node.IsActiveInHierarchy && _transitionState == TransitionState.Extended)
            Replace(ref _alphaTween, 0.1f, Common.Transitions.LINEAR).fadeTo(target).Activate();
        else
            alpha = target;
    }

    public InfoPanelClass? GetNextPanel()
    {
        if (ListNode?.List is not null)
            return ListNode.Next?.Value;
        string fault = ListNode is null ? "listnode is null" : "_listNode.List is null";
        GameClass.HandleError($"[{GetType().Name}] GetNextPanel() {fault}, {Environment.StackTrace}", true);
        return null;
    }

    /// <summary>The slot after the previous notice's, also while that one is still moving.</summary>
    public float GetPositionY() => PreviousPanel is { } previous ? (MathF.Round(previous.y / Pitch) + 1f) * Pitch : 0f;

    public void DestroyInfoPanel()
    {
        StopTweens();
        LeaveList();
        Node.Active = false;
        Node.SetParent(null);
        Node.Destroy();
    }

    protected static void Trace(string inStep) => Common.OutputAppendText("InfoPanel " + inStep, Common.LOG_GAME_INFO);

    /// <summary>Goes through the controller, which has its button to put right when the stack becomes empty.</summary>
    protected void Discard() => InfoPanelControllerClass.Obj!.DestroyInfoPanel(this);

    void LeaveList() => ListNode?.List?.Remove(ListNode);
}
