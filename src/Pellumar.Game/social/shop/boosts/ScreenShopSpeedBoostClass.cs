/*
 * Limits the inherited boost page to items in the speed category, and on an offer shows a notice
 * only while Record.BoostSpeed is above zero.
 */
namespace Pellumar.Game.Social;

public sealed class ScreenShopSpeedBoostClass : ScreenShopBoostsClass
{
    protected override string Title => Loc.T("Speed Boost", "IDS_SHOP_SPEED_BOOST_HEADER");

    protected override bool IsShopItem(ShopItem inRow) => inRow.Category == SpeedCategory;

    protected override void OfferBoost()
    {
        if (Record.BoostSpeed > 0)
            PondClass.ShowNotice<InfoPanelBoostSpeedAgainClass>();
    }
}
