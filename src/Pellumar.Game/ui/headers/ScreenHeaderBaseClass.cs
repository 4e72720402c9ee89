namespace Pellumar.Game.Ui;

/// <summary>The bar that slides in at the top of the pond and the realm. Input is off while it moves. Its parent is centred on the stage.</summary>
public abstract class ScreenHeaderBaseClass : EasyBehaviour
{
    const float SlideSeconds = 1f;
    const float UsableFromProgress = 0.7f;

    protected readonly List<Button> _headerButtons = [];

    Tween? _moveTween;

    public bool IsInteractable => _headerButtons is [{ Interactable: true }, ..];
    public float ExtendedPosition => PageTop - Node.Rect.Height / 2f;
    public float RetractedPosition => PageTop + Node.Rect.Height / 2f;

    static float PageTop => Stage.Height / 2f * DeviceCanvasScaler.Scale;

    public abstract void Show(bool inInstant);

    public abstract void Hide(bool inInstant);

    public void SetHeaderButtonsInteractable(bool inIsInteractable)
    {
        for (int i = _headerButtons.Count - 1; i >= 0; i--)
            _headerButtons[i].Interactable = inIsInteractable;
    }

    protected void Move(bool inInstant, bool inShow, Common.Transitions inTransition)
    {
        float target = inShow ? ExtendedPosition : RetractedPosition;
        if (inInstant)
        {
            // A slide under way ends with it, or it would drag the bar back; it still hands the input back.
            _moveTween?.advanceTime(SlideSeconds);
            y = target;
            return;
        }
        if (y == target)
            return;

        GameController.DisableInput(SlideSeconds);
        _moveTween = _moveTween?.RunTimeReset(this, SlideSeconds, inTransition) ?? new Tween(this, SlideSeconds, inTransition);
        if (inShow)
            _moveTween.OnUpdate += ShowUpdateHandler;
        else
            _moveTween.OnComplete += (_, _) => GameController.EnableInput();
        _moveTween.moveY(target).Activate();
    }

    // A bar that is hidden in mid-slide would never hand the input back.
    protected override void OnDisabled() => _moveTween?.advanceTime(SlideSeconds);

    void ShowUpdateHandler(object? sender, EventArgs args)
    {
        if (_moveTween!.progress <= UsableFromProgress)
            return;
        _moveTween.OnUpdate -= ShowUpdateHandler;
        GameController.EnableInput();
    }
}
