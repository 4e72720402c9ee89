namespace Pellumar.Game.Social;

/// <summary>All collector's patterns. Each is locked until the player has owned it or has earned the dragon points for it.</summary>
public sealed class ScreenShopChooseCollectorsPatternClass : ScreenShopChoosePatternBaseClass
{
    protected override bool IsCollectorsPattern => true;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Collector's Koi", "IDS_SHOP_COLLECTORS_KOI_HEADER");
        base.Initialise();
    }

    protected override IEnumerable<int> PatternsOnSale() => DataDocuments.Pond.CollectorsKoi.Select(entry => entry.Pattern);

    protected override void ItemTriggered(ListItemDataShopItemClass inEntry)
    {
        if (inEntry.IsUnlocked)
        {
            base.ItemTriggered(inEntry);
            return;
        }

        AlertManager.ShowAlertOk(
            Loc.T("You do not have enough Dragon Points.", "IDS_NOT_ENOUGH_DRAGON_POINTS_ALERT"),
            Loc.T("This Koi is locked", "IDS_LOCKED_KOI"),
            AlertClass.Type.ALERT_STOP);
    }
}
