/*
 * Takes pearls or essence from the player's record and queues the matching action for the server.
 * BuyItem and BuyEssenceItem check the balance, deduct the price, log it and pass the goods to
 * Send; BuyFishSlot and BuyHatchNow build on BuyItem. When the balance is too low nothing is
 * deducted or sent, and a dialog offers the way to the popup for getting more. Prices passed in
 * are charged as they are, so callers should take them from the price methods or the egg.
 */
using DeliveryType = Pellumar.Game.Server.ServerInterfaceClass.DeliveryType;

namespace Pellumar.Game.Data;

/// <summary>A purchase that has been paid for and written down.</summary>
/// <param name="Tick">The message that carries it; none when no tick could be sent, and it leaves with the next one.</param>
public sealed record Purchase(QueuedServerMessageClass? Tick);

/// <summary>Spending pearls and essence. The price is taken at once; the server mirrors it from the "BUY|" action.</summary>
public static class GameShopClass
{
    public const string SLOT = Prices.Slot;
    public const string CLONE_COMMON = Prices.CloneCommon;
    public const string CLONE_RARE = Prices.CloneRare;

    private static GameDataClass Record => GameClass.Obj.GameData;

    public static int NextFishSlotPrice() => Prices.NextSlot(DataDocuments.Items, Record.FishSlotCount);

    public static int ClonePrice(bool inIsRare) => Prices.Clone(DataDocuments.Items, inIsRare);

    /// <summary>Buys with pearls. None, after offering the player more, when they do not suffice.</summary>
    public static Purchase? BuyItem(string inId, string? inAdditionalData, int inPrice, int inSlotIndex, DeliveryType inDeliveryType)
    {
        PondSessionClass session = Record.CurrentSession;
        if (Record.PremiumCurrency < inPrice)
        {
            // Offers just the shortfall: a price of 50 with 30 pearls in hand asks for 20.
            NotEnoughPearlsAskBuyPearls(inPrice - Record.PremiumCurrency);
            return null;
        }

        Record.PremiumCurrency -= inPrice;
        // The slot index goes only into the log, and only for SLOT. The server's action does not
        // contain it.
        AnalyticsLogClass.LogInGamePurchases(GameClass.EVENT_SPEND_PEARLS, inId == SLOT ? inId + Wire.Text(inSlotIndex) : inId, inPrice);
        // The two strings are joined without a separator, so additional data has to begin with its
        // own "|". Null adds nothing.
        return Send(session, inId + inAdditionalData, inDeliveryType);
    }

    /// <summary>Buys with essence, which always travels guaranteed.</summary>
    public static bool BuyEssenceItem(string inId, string? inAdditionalData, int inPrice, int inTid)
    {
        if (Record.EssenceCurrency < inPrice)
        {
            NotEnoughEssenceAskBuyEssence(inPrice - Record.EssenceCurrency);
            return false;
        }

        PondSessionClass session = Record.CurrentSession;
        Record.EssenceCurrency -= inPrice;
        // The tid is used for the log alone; whatever the server needs must be in the additional
        // data.
        AnalyticsLogClass.LogInGamePurchases(GameClass.EVENT_SPEND_ESSENCES, Wire.Text(inTid), inPrice);
        // The result is dropped, so true means paid and queued, not that a message has left.
        Send(session, inId + inAdditionalData, DeliveryType.Guaranteed);
        return true;
    }

    public static bool BuyFishSlot(int inPrice, int inSlotIndex)
    {
        // Only null means refused. A Purchase without a tick has been paid for, and the slot is
        // granted all the same.
        if (BuyItem(SLOT, null, inPrice, inSlotIndex, DeliveryType.Normal) is null)
        {
            return false;
        }

        AlertManager.ShowAlertOk(
            Loc.T("You now have an additional free slot in your Koi List.", "IDS_NEW_SLOT_MESSAGE"),
            Loc.T("New Koi Slot Unlocked!", "IDS_NEW_SLOT_TITLE"),
            AlertClass.Type.ALERT_SUCCESS);
        // Raised only after the payment. NextFishSlotPrice reads this count, so the next slot is
        // priced from the new one.
        Record.FishSlotCount++;
        return true;
    }

    /// <summary>
    /// Without a free slot the player is offered one and nothing is charged for the egg; hatching
    /// has to be asked for again afterwards.
    /// </summary>
    public static bool BuyHatchNow(EggDataClass inEgg)
    {
        if (!Record.HasFreeFishSlot)
        {
            AskBuyFishSlot();
            return false;
        }

        // Read once, because it is derived from the time left and could change between two reads.
        // The price sent and the price taken must agree.
        int cost = inEgg.HatchNowCost;
        // Egg 7 at a cost of 12 sends "BUY|HCH|7|12". The -1 stands where only a slot purchase
        // needs an index.
        return BuyItem("HCH", "|" + Wire.Join('|', inEgg.Egid, cost), cost, -1, DeliveryType.Guaranteed) is not null;
    }

    public static void AskBuyFishSlot() => AlertManager.ShowAlert(
        Loc.T("You have no more free slots in the koi list. Would you like to unlock one?", "IDS_NO_MORE_FISH_SLOTS_MESSAGE"),
        Loc.T("Stop", "IDS_NO_MORE_FISH_SLOTS_TITLE"),
        AlertClass.Type.ALERT_WARNING,
        new ButtonSpecifier(Loc.T("No", "IDS_NO"), BackButtonDefault: true),
        new ButtonSpecifier(
            Wire.Text(NextFishSlotPrice()),
            YesBuySlotButtonTriggeredHandler,
            IconImage: AssetBundleManager.LoadSprite(GameClass.ASSETS_ASSETBUNDLE_NAME, "pearl")));

    public static void NotEnoughPearlsAskBuyPearls(int inPearlsNeeded)
    {
        string needed = Wire.Text(inPearlsNeeded);
        AlertManager.ShowAlertYesNo(
            Loc.T($"You need {needed} more pearls. Would you like to get more?", "IDS_NOT_ENOUGH_PEARLS_ASK_BUY", needed),
            Loc.T("You need more pearls", "IDS_NOT_ENOUGH_PEARLS_TITLE"),
            AlertClass.Type.ALERT_STOP,
            YesBuyMorePearlsTriggeredHandler);
    }

    private static void NotEnoughEssenceAskBuyEssence(int essenceNeeded)
    {
        string needed = Wire.Text(essenceNeeded);
        AlertManager.ShowAlertYesNo(
            Loc.T($"You need {needed} more essence. Would you like to buy some essence?", "IDS_NOT_ENOUGH_ESSENCE", needed),
            Loc.T("You need more essence", "IDS_NOT_ENOUGH_ESSENCE_TITLE"),
            AlertClass.Type.ALERT_STOP,
            YesBuyMoreEssenceTriggeredHandler);
    }

    /// <summary>
    /// Price and index are worked out again at the press, so the charge follows the slot count of
    /// that moment and not the one when the dialog opened.
    /// </summary>
    private static void YesBuySlotButtonTriggeredHandler() => BuyFishSlot(NextFishSlotPrice(), Record.FishSlotCount);

    private static void YesBuyMorePearlsTriggeredHandler() => GameController.GetPopup<PopupGetPearlsClass>().Show();

    private static void YesBuyMoreEssenceTriggeredHandler() => GameController.GetPopup<PopupGetEssenceClass>().Show();

    private static Purchase Send(PondSessionClass session, string goods, DeliveryType delivery)
    {
        // The action and its delivery type have to be on the session before the tick handler runs,
        // as that call is what may send them.
        session.AddAction("BUY|" + goods);
        session.deliveryType = delivery;
        return new Purchase(GameClass.Obj.CommunicationsTickHandler());
    }
}
