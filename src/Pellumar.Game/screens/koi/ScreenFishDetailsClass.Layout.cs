/*
 * Builds the page of the koi screen and holds the controls that the rest of the class works with.
 * Build runs from the header down to the action buttons, and its out arguments fill the fields,
 * which are null until then. NameLines lays the name over its text field, and PathToAscension lays
 * the portal symbols over the progress bar. Texts, values and handlers are set elsewhere in the
 * class, once the page exists.
 */
namespace Pellumar.Game.Screens;

public sealed partial class ScreenFishDetailsClass
{
    const int LongestName = 24;
    const float SymbolSize = 46f;

    /// <summary>
    /// Filled once, in portal order: index i is portal i + 1. Its count is also the length of the
    /// path for every koi but the first.
    /// </summary>
    readonly List<Image> _portalSymbols = [];
    FishAnimationClass _fish = null!;
    LevelGaugeClass _levelGauge = null!;
    Node _ascendedBadge = null!;
    Label _fishNameLabel = null!, _fishNameSubLabel = null!;
    TextField _nameInput = null!;
    Gauge _pathToAscensionIndicator = null!;
    AbilityPanel _abilities = null!;
    BoostButton _agilityBoost = null!, _speedBoost = null!;
    RipplingButtonClass _playButton = null!, _releaseButton = null!, _giftButton = null!, _shareButton = null!;

    protected override Node Build() => Page(
        Column(10f,
            Header(GlyphButton(out _shareButton, "share").Named("ShareButton")),
            Box(0f, 0f,
                Glow(460f, 260f, Theme.WaterBright.WithAlpha(0.45f)),
                KoiPicture.Make(out _fish, 270f, KoiSize).Drifting(8f).At(0f, 10f),
                LevelGaugeClass.Make(out _levelGauge, 72f).Pinned(Alignment.Left, 0f, 10f),
                Icon("dragon-badge", 64f).Named("DragonBadge").Pinned(Alignment.Right, 0f, 10f).As(out _ascendedBadge)).Flexible(),
            NameLines(),
            PathToAscension(),
            AbilityPanel.Make(out _abilities),
            Row(BoostButton.Make(out _agilityBoost, "boost-agility", Loc.T("Agility", "IDS_FISH_ABILITY_AGILITY")).Named("AgilityBoostButton"),
                BoostButton.Make(out _speedBoost, "boost-speed", Loc.T("Speed", "IDS_FISH_ABILITY_SPEED")).Named("SpeedBoostButton")),
            Row(QuietButton(out _releaseButton, Loc.T("Release", "IDS_RELEASE_FISH")).Named("ReleaseButton").Sized(140f, Theme.ButtonHeight),
                QuietButton(out _giftButton, Loc.T("Gift", "IDS_GIFT_FISH")).Named("GiftButton").Sized(140f, Theme.ButtonHeight),
                PrimaryButton(out _playButton, Loc.T("Play", "IDS_PLAY_KOI"), Glyph("play", 22f, Theme.Ink)).Named("PlayButton").Flexible()))
        .Flexible());

    Node NameLines()
    {
        var field = Field(out _nameInput).Named("NameField").Stretched(new Padding(30f, 0f));
        _nameInput.CharacterLimit = LongestName;
        // Typed text has the size that the name shrinks to when touched, so the prompt and the
        // typing match.
        _nameInput.Label.FontSize = PromptSize;
        _nameInput.Label.Alignment = Alignment.Centre;

        // The name itself is the field's placeholder: it shows while the field is empty, and prompts for a new one.
        var name = Text(out _fishNameLabel, Theme.Title).OneLine().Literal().Shadowed().Stretched(new Padding(Theme.Gap, 0f));
        _nameInput.Placeholder = _fishNameLabel;
        return Column(0f,
            Box(0f, Theme.Touch, field, name),
            Row(Theme.SmallGap, Glyph("edit", 16f, Theme.Mist), Text(out _fishNameSubLabel, Theme.Caption).OneLine()));
    }

    // Each symbol stands at the end of its own stretch of the path.
    Node PathToAscension()
    {
        var symbols = Row(0f).Stretched();
        // The page is built before a koi is shown, so it gets a symbol for each entry of
        // WORLD_RADII; ShowPathToAscension later hides those beyond the koi's own path.
        for (int i = 0; i < PondClass.WORLD_RADII.Length; i++)
        {
            // Equal flexible boxes share the width, and each symbol is pinned to the right of its
            // box. With four boxes, the second symbol would end at half the width, where a gauge
            // value of 2 / 4 stops.
            symbols.AddChild(Box(0f, SymbolSize, Picture(out var symbol, SymbolSize).Pinned(Alignment.Right, 4f)).Flexible());
            _portalSymbols.Add(symbol);
        }

        var path = Row(Gauge.MakeBar(out _pathToAscensionIndicator, PlateStyle.GoldGauge, 6f).Flexible()).Stretched();
        // The bar and the symbols are stretched over the same box, which is what lets a fraction
        // of the bar line up with a symbol.
        return Column(0f,
                Text(Loc.T("Path to ascension", "IDS_FISH_DETAILS_PATH_TO_ASCENSION"), Theme.Caption).OneLine().Aligned(Alignment.Left),
                Box(0f, SymbolSize, path, symbols))
            .Padded(new Padding(Theme.Padding, 8f)).On(PlateStyle.Panel);
    }
}
