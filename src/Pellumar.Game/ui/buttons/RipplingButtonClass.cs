namespace Pellumar.Game.Ui;

/// <summary>A button whose action runs once a ripple has spread over it. Input is off meanwhile.</summary>
public class RipplingButtonClass : Button
{
    const Common.Transitions RIPPLE_TRANSITION_TYPE = Common.Transitions.EASE_OUT;

    EasyBehaviour? _ripple;

    public static RipplingButtonClass? CurrentRipplingButton { get; private set; }

    public Action? RippleEndEvent { get; set; }
    public Vector2 RippleImageOffset { get; set; }
    public float RippleTime { get; set; } = 0.3f;
    public float RippleScale { get; set; } = 1.3f;

    /// <summary>A sprite of the interface bundle. Without one the ripple has the button's own shape.</summary>
    public string? RippleImageName { get; set; }

    public bool IsSquare { get; set; }

    /// <summary>For buttons whose owner plays a sound of its own in place of the usual click.</summary>
    public bool PlaysOwnSound { get; set; }

    public Tween? GetTween { get; private set; }

    public void TriggerWithoutRippleEffect() => RippleEndEvent?.Invoke();

    protected override void OnStart()
    {
        Clicked += TriggerRipple;
        if (!PlaysOwnSound)
            this.PlayClickSound();
    }

    // A button that is hidden in mid-ripple would never switch the input on again.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (CurrentRipplingButton == this)
            EndRipple();
    }

    void TriggerRipple()
    {
        if (!IsLive)
            return;

        CurrentRipplingButton?.EndRipple();
        GameController.DisableInput(RippleTime);
        CurrentRipplingButton = this;

        _ripple ??= MakeRipple();
        var size = Node.Rect.Size;
        var beyond = IsSquare ? (new Vector2(MathF.Max(size.X, size.Y)) - size) / 2f : Vector2.Zero;
        _ripple.Node.Rect.SetOffsets(RippleImageOffset - beyond, RippleImageOffset + beyond);
        _ripple.alpha = _ripple.scaleXY = 1f;

        GetTween = new Tween(_ripple, RippleTime, RIPPLE_TRANSITION_TYPE).scaleTo(RippleScale).fadeTo(0f);
        GetTween.OnComplete += (_, _) =>
        {
            EndRipple();
            RippleEndEvent?.Invoke();
        };
        GetTween.Activate();
    }

    void EndRipple()
    {
        GetTween?.StopRoutine();
        _ripple!.alpha = 0f;
        CurrentRipplingButton = null;
        GameController.EnableInput();
    }

    // The factory's image is the button's own shape; a sprite of the interface bundle can stand in for it.
    EasyBehaviour MakeRipple()
    {
        var node = Node.AddChild(TemplateInstantiator.Obj.MakeUiImage()).Stretched().Floating();
        var plate = node.Get<Plate>()!;
        if (RippleImageName is null)
            plate.Style = plate.Style with { Radius = Node.Get<ButtonSkin>()?.Plate.Style.Radius ?? PlateStyle.Round };
        else
        {
            plate.Enabled = false;
            node.AddChild(new Node("Sprite").Stretched().With(new Image { Sprite = IconSprite(RippleImageName), HitTestable = false }));
        }
        return node.Add<EasyBehaviour>();
    }
}
