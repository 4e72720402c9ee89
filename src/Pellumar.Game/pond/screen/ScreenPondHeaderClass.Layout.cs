/*
 * Builds the header's bar and the prey hint below it, and wires them to a new
 * ScreenPondHeaderClass. Make creates the header object first, fills its fields while building the
 * row, and attaches it to the finished box last. The out arguments hand the shared controls to the
 * calling screen.
 */
namespace Pellumar.Game.Pond;

public sealed partial class ScreenPondHeaderClass
{
    const float PillHeight = 48f;
    const float HintHeight = 40f;

    public static Node Make(
        out ScreenPondHeaderClass header, out RipplingButtonClass back, out HeaderDragonPointsClass points, out HeaderCurrencyBaseClass pearls)
    {
        // Must exist before the row, because MakeKoiFace writes to its fields and the hint is
        // stored in it.
        header = new ScreenPondHeaderClass();
        var bar = Row(8f,
            GlyphButton(out back, "back"),
            Pressable(out Button level, PlateStyle.Pill, header.MakeKoiFace()).Named("LevelButton").Sized(0f, PillHeight).Flexible(),
            HeaderDragonPointsClass.Make(out points),
            HeaderPremiumCurrencyClass.Make(out var purse));

        (header._dragonPointsBox, pearls) = (points, purse);
        // Collected once the bar is complete; a button added to it later would be missing from
        // this list.
        header._headerButtons.AddRange(bar.GetAllInChildren<Button>());
        level.Clicked += header.LevelGaugeTriggeredHandler;

        // The room below the hint takes its shadow off the stage too, when the header slides out.
        return Box(Stage.Width, Theme.HeaderHeight + HintHeight + Theme.Gap,
            HeaderPreyHintClass.Make(out header._preyHint).Sized(128f, HintHeight).Pinned(Alignment.Top, 0f, 8f - Theme.HeaderHeight),
            bar.Padded(new Padding(16f, 0f)).Sized(Stage.Width, Theme.HeaderHeight).Pinned(Alignment.Top)).Named("Header").With(header);
    }

    /// <summary>
    /// An instance method because it fills _koiName and _levelGauge, which InitialiseGauges later
    /// writes to.
    /// </summary>
    Node MakeKoiFace() => Column(0f,
        Text(out _koiName, Theme.Strong).OneLine().Literal().Aligned(Alignment.Left).Sized(0f, 20f),
        Row(5f,
            Text("", Theme.Caption with { Size = 11f, Bold = true }).OneLine().Named("LevelText"),
            Text("", Theme.Caption with { Color = Theme.Gold, Bold = true }).OneLine(),
            Gauge.MakeBar(out _, PlateStyle.GoldGauge, 7f).Flexible()).Sized(0f, 17f).With(new LevelGaugeClass(), out _levelGauge))
        .Padded(new Padding(20f, 5f));
}
