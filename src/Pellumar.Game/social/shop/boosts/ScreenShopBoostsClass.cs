/*
 * Lists boost packs, asks before buying and keeps the two counts current. A tap goes from
 * ItemTriggered through a yes-or-no question to Buy, which calls the inherited PurchaseItem and
 * then refreshes the counts from the player's record. Subclasses narrow the goods with IsShopItem,
 * and change the Title and what OfferBoost suggests.
 */
namespace Pellumar.Game.Social;

/// <summary>Sells both kinds of boost, and shows how many the player holds.</summary>
public partial class ScreenShopBoostsClass : ScreenShopCategoryBaseClass
{
    protected const string SpeedCategory = "s_boost";
    protected const string AgilityCategory = "a_boost";

    const float BOOST_GROUP_START_SCALE = 1f;
    const float BOOST_GROUP_BIG_SCALE = 1.4f;
    const float PopSeconds = 0.5f;
    const int RowsThatFit = 5;

    protected virtual string Title => Loc.T("Boosts", "IDS_SHOP_BOOSTS_HEADER");

    public override void Initialise()
    {
        _headerTitle = Title;
        base.Initialise();
        // Five packs stand still and a sixth makes the list scroll. This needs both the entries
        // and the view, so it follows the base call.
        _view.Scrollable = _shopItemDatas.Count > RowsThatFit;
    }

    /// <summary>
    /// The counts are read again on arrival. On leaving, both groups return to scale 1, so that a
    /// pop cut short doesn't leave one enlarged.
    /// </summary>
    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (inActive)
            UpdateBoostCounts();
        else
            _speedBoostCountGroup.scaleXY = _agilityBoostCountGroup.scaleXY = BOOST_GROUP_START_SCALE;
    }

    public override void BackButtonTriggeredHandler()
    {
        // The offer is made before the base handles the button, while the stack still tells
        // whether the way back leads to the pond.
        if (Navigator.CanPopToPond())
            OfferBoost();
        base.BackButtonTriggeredHandler();
    }

    public void UpdateBoostCounts()
    {
        _speedBoostCountText.Text = Wire.Text(Record.BoostSpeed);
        _agilityBoostCountText.Text = Wire.Text(Record.BoostAgility);
    }

    /// <summary>On the way back to the pond, suggests using what the player came for.</summary>
    protected virtual void OfferBoost() { }

    protected override bool IsShopItem(ShopItem inRow) => inRow.Category is SpeedCategory or AgilityCategory;

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime) => RevealRows(inDelayTime, TemplateInstantiator.Obj.MakeListItemBoost);

    protected override void ItemTriggered(ListItemDataShopItemClass inEntry)
    {
        string boosts = GetBoostString(inEntry.Id);
        AlertManager.ShowAlertYesNo(Loc.T($"Buy {boosts}?", "IDS_BUY_BOOST_COMFIRMATION", boosts), null, AlertClass.Type.ALERT_INFO, () => Buy(inEntry));
    }

    void Buy(ListItemDataShopItemClass entry)
    {
        // A failed purchase ends here, so the counts don't pop for boosts that were not bought.
        if (!PurchaseItem(entry))
            return;

        UpdateBoostCounts();
        var group = Boosts.Pack(entry.Id) is { IsSpeed: true } ? _speedBoostCountGroup : _agilityBoostCountGroup;
        // The group jumps to 1.4 and shrinks back to 1 within half a second, which draws the eye
        // to the count that has grown.
        group.scaleXY = BOOST_GROUP_BIG_SCALE;
        new Tween(group, PopSeconds).scaleTo(BOOST_GROUP_START_SCALE).Activate();
    }
}
