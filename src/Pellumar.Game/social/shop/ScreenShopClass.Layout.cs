/*
 * Lays out the shop's front as a header, a welcome line and a grid of six tiles in two columns.
 * Tile makes one door and hands its button back for Initialise to wire. The two gated tiles also
 * get a padlock and a glow, and their parts go into _gatedTiles, which SetActive walks to show
 * whether My Pond is open.
 */
namespace Pellumar.Game.Social;

public sealed partial class ScreenShopClass
{
    /// <summary>
    /// Two tiles and the gap between them fill the content width: 600 with a gap of 20 would give
    /// 290 for each.
    /// </summary>
    const float TileWidth = (Theme.ContentWidth - Theme.Gap) / 2f;
    const float TileHeight = 196f;
    const float PictureSize = 132f;

    /// <summary>
    /// Filled by Tile while Build runs and not cleared, so Build should run once for a screen. A
    /// tile missing here would not have its lock and glow refreshed.
    /// </summary>
    readonly List<(Image Icon, Label Label, Image Padlock, EasyBehaviour Glow)> _gatedTiles = [];
    RipplingButtonClass _shopPearlsButton = null!, _shopBoostsButton = null!, _shopCollectorsKoiButton = null!;
    RipplingButtonClass _shopRandomKoiButton = null!, _shopEssencesButton = null!, _shopDecorationsButton = null!;

    protected override Node Build() => Page(Column(0f,
        Header(HeaderPremiumCurrencyClass.Make(out _currencyBox)),
        Text(Loc.T("Welcome to the Koi Shop", "IDS_SHOP_TITLE"), Theme.Heading with { Color = Theme.Foam, Bold = false })
            .OneLine().Shadowed().Sized(0f, 44f).Aligned(Alignment.Top),
        Grid(2, TileWidth, TileHeight,
            Tile(out _shopPearlsButton, "shop-pearls", Theme.Coral, Loc.T("Pearls", "IDS_SHOP_PEARLS_BUTTON_LABEL")).Named("PearlsButton"),
            Tile(out _shopBoostsButton, "shop-boosts", Theme.Amber, Loc.T("Boosts", "IDS_SHOP_BOOSTS_BUTTON_LABEL")).Named("BoostsButton"),
            Tile(out _shopCollectorsKoiButton, "shop-collectors", Theme.Gold, Loc.T("Collector's Koi", "IDS_SHOP_COLLECTORS_KOI_BUTTON_LABEL"))
                .Named("CollectorsButton"),
            Tile(out _shopRandomKoiButton, "shop-random", Theme.Mint, Loc.T("Random Koi", "IDS_SHOP_RANDOM_KOI_BUTTON_LABEL"))
                .Named("RandomKoiButton"),
            Tile(out _shopEssencesButton, "shop-essence", Theme.Lilac, Loc.T("Essence", "IDS_SHOP_ESSENCE_BUTTON_LABEL"), gated: true)
                .Named("EssenceButton"),
            Tile(out _shopDecorationsButton, "shop-decorations", Theme.Teal, Loc.T("Decorations", "IDS_SHOP_DECORATIONS_BUTTON_LABEL"), gated: true)
                .Named("DecorationsButton"))));

    /// <summary>
    /// With gated set, the tile gets the extra parts that MyPondGate.Show needs. The flag changes
    /// only the looks; what a tap does is decided where the button is wired.
    /// </summary>
    Node Tile(out RipplingButtonClass button, string picture, Color light, string text, bool gated = false)
    {
        var stand = Box(PictureSize, PictureSize, Glow(240f, 190f, light.WithAlpha(0.3f)));
        var icon = Picture(out var image, PictureSize, IconSprite(picture));
        var face = Column(Theme.SmallGap, Row(stand), Text(out var label, Theme.Heading, text).OneLine()).Padded(new Padding(Theme.Gap, 8f));
        if (gated)
        {
            // The order is the stacking: the golden glow lies behind the icon and the padlock in
            // front of it. The EasyBehaviour on the glow is the handle through which the gate
            // switches and pulses it.
            stand.With(
                Glow(250f, 200f, Theme.Gold).Named("ReadyGlow").With(new EasyBehaviour(), out var glow),
                icon,
                Picture(out var padlock, 54f, IconSprite("padlock")).Named("Padlock").At(40f, -34f));
            _gatedTiles.Add((image, label, padlock, glow));
        }
        else
        {
            stand.With(icon);
        }

        var tile = Pressable(out button, PlateStyle.Panel, face);
        button.RippleScale = 1.08f;
        return tile;
    }
}
