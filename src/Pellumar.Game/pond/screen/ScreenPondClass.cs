/*
 * Ties the pond's running to the screen's state and gives other code access to the overlays.
 * SetActive publishes the instance and passes the same state on to PondClass, Initialise readies
 * the gauge, notices and header, and StartTransition hangs the egg check on the end of the way in.
 */
namespace Pellumar.Game.Pond;

/// <summary>What lies over the main pond. The pond runs exactly while this screen is up.</summary>
public sealed partial class ScreenPondClass : ScreenPanelBaseClass
{
    FullScreenCircularGaugeClass _fullScreenCircularGauge = null!;
    ScreenPondHeaderClass _header = null!;
    TextRiser _textRiser = null!;
    InfoPanelControllerClass _notices = null!;
    GemCraftingButtonControllerClass _gemButton = null!;

    /// <summary>
    /// A static outlives a game reset, so it has to be cleared by hand.
    /// </summary>
    static ScreenPondClass() => GameStatics.OnReset(() => Obj = null);

    /// <summary>Null until the pond has first been shown.</summary>
    public static ScreenPondClass? Obj { get; private set; }

    public override bool ShowsWorld => true;
    public FullScreenCircularGaugeClass FullScreenCircularGauge => _fullScreenCircularGauge;
    public ScreenPondHeaderClass header => _header;
    public TextRiser TextRiser => _textRiser;
    public GemCraftingButtonControllerClass GemButton => _gemButton;

    public override void SetActive(bool inActive, Mode inMode)
    {
        // Set first, so that whatever the two calls below set off can already find this screen.
        Obj = this;
        base.SetActive(inActive, inMode);
        PondClass.Obj.SetPondActive(inActive, inMode);
    }

    public override void Initialise()
    {
        base.Initialise();
        _fullScreenCircularGauge.Initialise();
        _notices.Initialise();
        _header.Initialise();
    }

    public override void BackButtonTriggeredHandler()
    {
        // The press is dropped unless the header accepts input and the back button is live.
        if (_header.IsInteractable && _backButton is { IsLive: true })
        {
            base.BackButtonTriggeredHandler();
        }
    }

    public override void StartTransition(
        ScreenNavigator.Direction direction,
        Mode inMode,
        out ScreenNavigator.OnTransitionUpdate? update,
        out ScreenNavigator.OnTransitionComplete? complete)
    {
        update = null;
        // Only coming in has work at the end; going out leaves both callbacks null.
        complete = direction == ScreenNavigator.Direction.In ? PondClass.Obj.CheckForEggAfterTransitionCompletes : null;
    }
}
