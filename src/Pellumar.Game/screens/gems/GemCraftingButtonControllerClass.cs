/*
 * Listens to the current koi's PREY_EATEN event and answers it with a pooled energy ball, flown
 * from the koi to the button by two tweens; the landing returns the ball to the pool and starts a
 * pulse. Make builds the nodes, and Initialise has to follow before prey is eaten or the button is
 * pressed, since both paths read _screenPond. One scale tween does the pulsing, endless while
 * _gemsNeedToBeCrafted is set and single otherwise. The button is active only when GameplayVisible
 * and UiVisible were both last set to true.
 */
namespace Pellumar.Game.Screens;

/// <summary>The pond's gem button. Prey that count toward a gem fly to it as light, and it pulses while gems wait to be crafted.</summary>
public sealed class GemCraftingButtonControllerClass : Component
{
    public const float GEM_BUTTON_POND_SCREEN_OFFSET_X = 12f;
    public const float GEM_BUTTON_POND_SCREEN_OFFSET_Y = 12f;
    public const float GEM_BUTTON_WIDTH = 66f;
    public const float GEM_BUTTON_HEIGHT = 66f;

    /// <summary>
    /// Passed as repeatCount, where zero means no end; a ball that lands while no gems wait passes
    /// 1 instead.
    /// </summary>
    const int Endless = 0;
    const float FlightSeconds = 1f;

    readonly Pool<EasyBehaviour> _energyBallPool = new();
    PondClass _screenPond = null!;
    Button _gemButton = null!;
    EasyBehaviour _easyButton = null!;
    Node _offlineSymbol = null!;
    GeneticsClass? _currentFishGenetics;
    Tween? _gemButtonScaleTween;
    bool _gameplayVisible;
    bool _uiVisible;
    bool _gemsNeedToBeCrafted;

    public Button GemCraftingButton => _gemButton;

    /// <summary>Shown in the button's place while the next recipes are awaited from the server.</summary>
    public bool ShowingOfflineSymbol { get => _offlineSymbol.Active; set => _offlineSymbol.Active = value; }

    public FishControlClass? CurrentFish
    {
        set
        {
            // A null fish, or one without genetics, leaves the previous subscription in place.
            // Setting the same koi again must do nothing, or each prey would launch two balls.
            if (value?.Genetics is not { } koi || koi == _currentFishGenetics)
                return;
            _currentFishGenetics?.Gems.PREY_EATEN -= GemPreyEaten;
            _currentFishGenetics = koi;
            koi.Gems.PREY_EATEN += GemPreyEaten;
        }
    }

    public bool GemsNeedToBeCrafted
    {
        set
        {
            // Setting an unchanged value must not restart a pulse that is already running.
            if (value == _gemsNeedToBeCrafted)
                return;
            _gemsNeedToBeCrafted = value;
            if (value)
                PulsateGemCraftingButton(Endless);
            else
                ResetButtonPulsing();
        }
    }

    public bool GameplayVisible
    {
        set
        {
            _gameplayVisible = value;
            // Cleared on both true and false, so whoever wants the symbol has to set it after this
            // property.
            ShowingOfflineSymbol = false;
            ShowIfWanted();
        }
    }

    public bool UiVisible
    {
        set
        {
            _uiVisible = value;
            ShowIfWanted();
        }
    }

    /// <summary>Pins itself to the bottom right corner of its parent, across which the energy balls fly.</summary>
    public static Node Make(out GemCraftingButtonControllerClass controller)
    {
        controller = new GemCraftingButtonControllerClass();
        var button = Pressable(out controller._gemButton, PlateStyle.Pill, Row(Icon("prizeGem", 52f)))
            .Named("GemButton").Sized(GEM_BUTTON_WIDTH, GEM_BUTTON_HEIGHT).Hidden();

        // It has a sound of its own in place of the click.
        controller._gemButton.RemoveAllListeners();
        controller._gemButton.Clicked += controller.GemButtonTriggered;

        var offline = Picture(out var symbol, 48f, IconSprite("wifi-off")).Named("OfflineSymbol").Hidden().As(out controller._offlineSymbol);
        symbol.Alpha = 0.3f;
        // The scale is tweened on the overlay inside the box, so a pulse leaves the offline symbol
        // and the pinned node, which the balls aim for, at their size.
        return Box(GEM_BUTTON_WIDTH, GEM_BUTTON_HEIGHT, Overlay(button).With(new EasyBehaviour(), out controller._easyButton), offline)
            .Pinned(Alignment.BottomRight, -GEM_BUTTON_POND_SCREEN_OFFSET_X, GEM_BUTTON_POND_SCREEN_OFFSET_Y)
            .With(controller);
    }

    public void Initialise(PondClass inScreenPond)
    {
        _screenPond = inScreenPond;
        CurrentFish = inScreenPond.Fish;
    }

    public void GemButtonTriggered()
    {
        _screenPond.GemButtonTriggered();
        GameController.GetPopup<PopupLevelUnlockClass>().Show();
        AudioClass.Play("Vael_UI_Gem");
        // Stops the pulse but leaves _gemsNeedToBeCrafted as it is, so the next ball to land
        // starts an endless one again if gems still wait.
        ResetButtonPulsing();
    }

    void ShowIfWanted() => _gemButton.Node.Active = _gameplayVisible && _uiVisible;

    void GemPreyEaten(object? sender, EventArgs args) => PlayGemPreyEatenEffect();

    void PlayGemPreyEatenEffect()
    {
        // Without a koi there is no place to start from, and without a camera no way to map it to
        // the canvas, so the effect is skipped.
        if (_screenPond.Fish is not { } koi || Camera.Main is not { } camera)
            return;

        var ball = _energyBallPool.Get() ?? MakeEnergyBall();
        ball.Node.Active = true;
        ball.Node.WorldXY = camera.WorldToCanvas(koi.Node.WorldXY);

        // The balls are children of this node's parent, so the goal is expressed in the parent's
        // space.
        var goal = Node.Parent!.ToLocal(Node.Rect.World.Centre);
        // X and Y run as separate tweens of equal length so that Y can have its own easing. Only
        // this one reports completion, so the ball is released once.
        var across = new Tween(ball, FlightSeconds, resumeOnEnable: true).moveX(goal.X);
        across.OnComplete += (_, _) => OnPlayGemPreyEatenEffectComplete(ball);
        new Tween(ball, FlightSeconds, Common.Transitions.EASE_IN, resumeOnEnable: true).moveY(goal.Y).Activate();
        across.Activate();
    }

    EasyBehaviour MakeEnergyBall()
    {
        var ball = Node.Parent!.AddChild(Icon("energyBall", 44f).Named("PreyEatenEnergyBall")).Add<EasyBehaviour>();
        // Added as active because the caller flies it at once; Release makes it available again.
        _energyBallPool.Add(ball, isActive: true);
        return ball;
    }

    void OnPlayGemPreyEatenEffectComplete(EasyBehaviour ball)
    {
        ball.Node.Active = false;
        _energyBallPool.Release(ball);
        PulsateGemCraftingButton(_gemsNeedToBeCrafted ? Endless : 1);
    }

    void PulsateGemCraftingButton(int inRepeatCount)
    {
        // The old tween has to stop first, or two of them would drive the same scale.
        _gemButtonScaleTween?.Deactivate();
        _easyButton.scaleXY = 1.25f;
        _gemButtonScaleTween = new Tween(_easyButton, 0.5f, Common.Transitions.EASE_OUT_BOUNCE, resumeOnEnable: true)
        {
            repeatCount = inRepeatCount,
            repeatDelay = 2f,
        };
        _gemButtonScaleTween.scaleTo(1f).Activate();
    }

    void ResetButtonPulsing()
    {
        if (_gemButtonScaleTween is not { isComplete: false } pulse)
            return;

        // In the middle of a bounce the repeat count is cut to 1, so the button settles instead of
        // snapping. Otherwise the tween is stopped and the scale restored by hand.
        if (pulse.currentTime > 0f)
        {
            pulse.repeatCount = 1;
            return;
        }
        pulse.Deactivate();
        _easyButton.scaleXY = 1f;
    }
}
