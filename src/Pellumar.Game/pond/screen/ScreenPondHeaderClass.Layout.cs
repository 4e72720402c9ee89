namespace Pellumar.Game.Pond;

public sealed partial class ScreenPondHeaderClass
{
    const float PillHeight = 48f;

    public static Node Make(
        out ScreenPondHeaderClass header, out RipplingButtonClass back, out HeaderDragonPointsClass points, out HeaderCurrencyBaseClass pearls)
    {
        header = new ScreenPondHeaderClass();
        var bar = Row(8f,
            GlyphButton(out back, "back"),
            Pressable(out Button level, PlateStyle.Pill, header.MakeKoiFace()).Named("LevelButton").Sized(0f, PillHeight).Flexible(),
            HeaderPreyHintClass.Make(out header._preyHint).Sized(124f, PillHeight),
            HeaderDragonPointsClass.Make(out points),
            HeaderPremiumCurrencyClass.Make(out var purse));

        (header._dragonPointsBox, pearls) = (points, purse);
        header._headerButtons.AddRange(bar.GetAllInChildren<Button>());
        level.Clicked += header.LevelGaugeTriggeredHandler;
        return bar.Named("Header").Padded(new Padding(16f, 0f)).Sized(Stage.Width, Theme.HeaderHeight).With(header);
    }

    // The name lies beside the level gauge, not under it: the gauge takes every text that it finds for its own.
    Node MakeKoiFace()
    {
        var level = Row(4f, Text("", Theme.Caption with { Size = 11f }).OneLine().Named("LevelText"), Text("", Theme.Strong).OneLine());
        var gauge = Column(2f, level.Aligned(Alignment.Right).Sized(0f, 20f), Gauge.MakeBar(out _, PlateStyle.GoldGauge, 7f));
        var inset = new Padding(18f, 7f, 18f, 11f);
        return Box(0f, PillHeight,
            gauge.Stretched(inset).With(new LevelGaugeClass(), out _levelGauge),
            Text(out _koiName, Theme.Strong).OneLine().Literal().Aligned(Alignment.Left).Stretched(new Padding(18f, 6f, 76f, 20f)));
    }
}
