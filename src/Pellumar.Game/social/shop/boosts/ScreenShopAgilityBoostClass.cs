/*
 * Narrows the boost shop to agility packs, and on the way back to the pond suggests using one if
 * the player holds at least one.
 */
namespace Pellumar.Game.Social;

public sealed class ScreenShopAgilityBoostClass : ScreenShopBoostsClass
{
    protected override string Title => Loc.T("Agility Boost", "IDS_SHOP_AGILITY_BOOST_HEADER");

    protected override bool IsShopItem(ShopItem inRow) => inRow.Category == AgilityCategory;

    protected override void OfferBoost()
    {
        if (Record.BoostAgility > 0)
            PondClass.ShowNotice<InfoPanelBoostAgilityAgainClass>();
    }
}
