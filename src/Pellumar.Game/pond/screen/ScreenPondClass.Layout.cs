/*
 * Stacks the screen's overlays and fills its fields through out arguments, so Build must run
 * before Initialise or any getter uses them.
 */
namespace Pellumar.Game.Pond;

public sealed partial class ScreenPondClass
{
    protected override Node Build() => Overlay(
        DamageFrameClass.Make(),
        FullScreenCircularGaugeClass.Make(out _fullScreenCircularGauge),
        TextRiser.Make(out _textRiser),
        InfoPanelControllerClass.Make(out _notices),
        GemCraftingButtonControllerClass.Make(out _gemButton),
        ScreenPondHeaderClass.Make(out _header, out _backButton, out _dragonPointsBox, out _currencyBox));
}
