/*
 * Runs the purchase page for one pattern. The list page calls SetContext and then pushes this
 * screen, whose SetActive fills in the parts made by Build. GetPurchaseDetails is the one source
 * of item and price, both for showing a card and for handling its button. A press checks the
 * pearls, asks for confirmation and then passes the details to the inherited ItemTriggered.
 */
namespace Pellumar.Game.Social;

/// <summary>Sells a koi of the chosen pattern, in common or in rare colours. The server draws which.</summary>
public sealed partial class ScreenShopRandomKoiClass : ScreenShopCategoryBaseClass
{
    /// <summary>
    /// This is the number of colourings on one card, and both cards use it as the total in their
    /// count.
    /// </summary>
    const int KoiInAHalf = GeneticsClass.NUMBER_BASE_COLOR * GeneticsClass.NUMBER_COMMON_SPOT_COLOURS;

    ListItemDataShopItemClass? _context;
    string _patternName = "";

    public void SetContext(ListItemDataShopItemClass? inContext) => _context = inContext;

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        // Without a context there is nothing to show, and the page keeps what it had.
        if (!inActive || _context is not { PatternIndex: var pattern } context)
            return;

        // The same screen serves both kinds of pattern, so the header is rewritten on each visit
        // as well as the stored title.
        _headerProperties!.Text = _headerTitle = context.IsCollectorsPattern
            ? Loc.T("Collector's Koi", "IDS_SHOP_COLLECTORS_KOI_HEADER")
            : Loc.T("Random Koi", "IDS_SHOP_RANDOM_KOI_HEADER");
        // The name is stored before the offers are shown, because OfferName puts it into their
        // captions.
        _fishPatternLabel.Text = _patternName = FishNamesClass.PatternName(pattern);
        foreach (var (spot, swatch) in _spotColors.Index())
            swatch.Color = GeneticsClass.GetSpotColor(spot, pattern);
        _fish.Initialise(pattern, 0, 3);
        foreach (var offer in _offers)
            ShowOffer(offer, context.PatternData);
    }

    /// <summary>None when the shop does not sell that half.</summary>
    public ListItemDataShopItemClass? GetPurchaseDetails(bool isRare)
    {
        if (_context is not { PatternIndex: var pattern } context)
            return null;

        string id = Prices.RandomKoiId(context.IsCollectorsPattern, isRare);
        // A half is for sale only if its id is among the rows on sale and a price exists for the
        // pattern. The result is a new entry, so the context stays unchanged.
        return RowsOnSale.Any(row => row.Id == id) && Prices.RandomKoi(DataDocuments.Items, DataDocuments.Pond, pattern, isRare) is { } price
            ? new ListItemDataShopItemClass { Id = id, Price = price, PatternIndex = pattern }
            : null;
    }

    /// <summary>
    /// This page has no list of rows to reveal, so the inherited step is emptied.
    /// </summary>
    protected override void StartListReveal() { }

    void ShowOffer(Offer offer, uint collected)
    {
        var details = GetPurchaseDetails(offer.IsRare);
        // Only the button goes when the half is not sold; the title, the swatches and the count
        // stay. The zero price written below is then out of sight.
        offer.Button.Node.Active = details is not null;
        offer.Button.Caption().Text = OfferName(offer.IsRare);
        offer.Price.Text = Wire.Text(details?.Price ?? 0);
        // The mask keeps the bits of one half. With five colourings collected, two of them rare,
        // the common card counts 3 and the rare card 2.
        offer.Count.Text = $"{Common.NumberOfSetBits(collected & Collections.Half(offer.IsRare))}/{KoiInAHalf}";
    }

    string OfferName(bool isRare) => isRare
        ? Loc.T($"Random rare {_patternName}", "IDS_BTN_BUY_RANDOM_RARE", _patternName)
        : Loc.T($"Random common {_patternName}", "IDS_BTN_BUY_RANDOM_COMMON", _patternName);

    void RandomKoiButtonTriggeredHandler(bool isRare)
    {
        // The details are looked up again here, so the press goes by the current rows and prices,
        // not by what the card displayed.
        if (GetPurchaseDetails(isRare) is not { } details)
            return;

        // Holding exactly the price is enough. With 30 pearls and a price of 50, the player is
        // asked to get the missing 20.
        if (Record.PremiumCurrency < details.Price)
        {
            GameShopClass.NotEnoughPearlsAskBuyPearls(details.Price - Record.PremiumCurrency);
            return;
        }

        string question = isRare
            ? Loc.T(
                $"You are about to purchase a random rare {_patternName}.\nThe colour combination given will be random.\nDo you wish to proceed?",
                "IDS_CONFIRM_BUY_RANDOM_RARE", _patternName)
            : Loc.T(
                $"You are about to purchase a random common {_patternName}.\nThe colour combination given will be random.\nDo you wish to proceed?",
                "IDS_CONFIRM_BUY_RANDOM_COMMON", _patternName);
        AlertManager.ShowAlertYesNo(question, OfferName(isRare), AlertClass.Type.ALERT_INFO, () => ItemTriggered(details));
    }
}
