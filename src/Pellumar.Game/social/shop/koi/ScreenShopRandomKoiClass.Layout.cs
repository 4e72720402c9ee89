/*
 * Lays out the purchase page: a large koi, the pattern's name and one card each for common and
 * rare colours. OfferCard builds a card and records its swatches and controls in _spotColors and
 * _offers. SetActive later fills these in for the chosen pattern, so nothing here depends on the
 * pattern.
 */
namespace Pellumar.Game.Social;

public sealed partial class ScreenShopRandomKoiClass
{
    /// <summary>
    /// The position in this list is the spot colour's index, so the common card must be built
    /// before the rare one. If each card had four swatches, the common ones would be 0 to 3 and the
    /// rare ones 4 to 7. Build appends without clearing, so it should run once for each instance.
    /// </summary>
    readonly List<Image> _spotColors = [];
    readonly List<Offer> _offers = [];
    FishAnimationClass _fish = null!;
    Label _fishPatternLabel = null!;

    protected override Node Build() => Page(
        Glow(Stage.Width, 380f, Theme.WaterBright.WithAlpha(0.5f)).At(0f, 190f).Floating(),
        Header(HeaderPremiumCurrencyClass.Make(out _currencyBox)).Sized(0f, Theme.HeaderHeight),
        Box(0f, 0f, KoiPicture.Make(out _fish, 340f).Drifting(14f)).Flexible(),
        Column(0f,
            Text(Loc.T("Koi Pattern ", "IDS_LABEL_PATTERN_NAME"), Theme.Body.In(Theme.Foam)).OneLine().Shadowed(),
            Text(out _fishPatternLabel, Theme.Title).OneLine().Shadowed()),
        OfferCard(isRare: false, Loc.T("Possible common colours", "IDS_LABEL_POSSIBLE_COMMON_COLOURS")),
        OfferCard(isRare: true, Loc.T("Possible rare colours", "IDS_LABEL_POSSIBLE_RARE_COLOURS")));

    Node OfferCard(bool isRare, string title)
    {
        var swatches = Row(Theme.SmallGap);
        for (int i = 0; i < GeneticsClass.NUMBER_COMMON_SPOT_COLOURS; i++)
        {
            swatches.With(Box(42f, 42f, Picture(out var swatch, 40f, IconSprite("colour-indicator-base")))
                .On(PlateStyle.Flat(Theme.Foam.WithAlpha(0.3f), PlateStyle.Round)));
            _spotColors.Add(swatch);
        }

        var priceTag = PriceTag(out var price, Theme.Heading.In(isRare ? Theme.Ink : Theme.Ivory));
        RipplingButtonClass button;
        // The caption is left empty because it names the pattern; ShowOffer writes it on each
        // activation.
        var buy = isRare ? PrimaryButton(out button, "", Spacer(), priceTag) : QuietButton(out button, "", Spacer(), priceTag);
        button.Caption().FontSize = 19f;
        button.RippleScale = 1.05f;
        // Only the rarity is captured, and the handler works out the item and price afresh at each
        // press.
        button.RippleEndEvent = () => RandomKoiButtonTriggeredHandler(isRare);

        var card = Card(
            Row(
                Column(2f,
                    Text(title, Theme.Strong.In(isRare ? Theme.Gold : Theme.Ivory)).OneLine().Aligned(Alignment.Left),
                    Row(Theme.SmallGap, Icon("menu-collection", 24f), Text(out var count, Theme.Secondary).OneLine()).Aligned(Alignment.Left))
                    .Flexible(),
                swatches),
            buy.Named(isRare ? "BuyRareButton" : "BuyCommonButton"));
        // ShowOffer reaches the card's changing parts through this record; the title and swatches
        // are not in it.
        _offers.Add(new Offer(isRare, button, price, count));
        return card;
    }

    sealed record Offer(bool IsRare, Button Button, Label Price, Label Count);
}
