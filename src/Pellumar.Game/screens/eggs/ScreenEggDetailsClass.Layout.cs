/*
 * Builds the egg's own screen: the egg, its status and countdown, the offspring diagram and the
 * buttons. The views for an incubating and for a ready egg are both built here, and UpdateActiveUI
 * shows the one that applies.
 */
namespace Pellumar.Game.Screens;

public sealed partial class ScreenEggDetailsClass
{
    EggClass _eggDisplay = null!;
    Label _statusLabel = null!, _hatchCountdownLabel = null!;
    Gauge _hatchCountdownProgressBarGauge = null!;
    /// <summary>
    /// Opposites: the countdown shows while the egg incubates, the gold glow once it is ready.
    /// </summary>
    Node _countdown = null!, _readyGlow = null!;
    PossibleOffspringsDiagramClass _offspringsDiagram = null!;
    /// <summary>
    /// The two hatch buttons share the space beside the release button, and only one is active at a
    /// time. The paid one is built without a caption, since OnFrame writes its price.
    /// </summary>
    RipplingButtonClass _buyHatchNowButton = null!, _releaseEggButton = null!, _hatchReadyKoiButton = null!;

    protected override Node Build() => Page(
        Header(HeaderPremiumCurrencyClass.Make(out _currencyBox)),
        Box(0f, 0f,
            Glow(420f, 280f, Theme.WaterBright.WithAlpha(0.6f)),
            Glow(340f, 300f, Theme.Gold.WithAlpha(0.4f)).As(out _readyGlow),
            EggPicture.Make(out _eggDisplay, 150f).At(0f, 8f)).Flexible(),
        Column(2f,
            Text(out _statusLabel, Theme.Heading with { Bold = false }).OneLine(),
            Column(Theme.SmallGap,
                    Text(out _hatchCountdownLabel, Theme.Title).OneLine(),
                    Gauge.MakeBar(out _hatchCountdownProgressBarGauge, PlateStyle.GoldGauge, 10f))
                .Padded(new Padding(110f, 0f, 110f, Theme.SmallGap)).As(out _countdown)),
        PossibleOffspringsDiagramClass.Make(out _offspringsDiagram),
        Row(QuietButton(out _releaseEggButton, Loc.T("Release Egg", "IDS_EGG_DETAIL_RELEASE_EGG")).Named("ReleaseButton")
                .Sized(180f, Theme.ButtonHeight),
            PrimaryButton(out _buyHatchNowButton, "", Icon("pearl", 30f)).Named("HatchNowButton").Flexible(),
            PrimaryButton(out _hatchReadyKoiButton, Loc.T("Hatch Koi", "IDS_EGG_DETAIL_HATCH_KOI")).Named("HatchButton").Flexible()));
}
