/*
 * Carries out a purchase and tells the player what comes next. PurchaseItem checks the connection,
 * then uses the entry's id to choose between boosts, a fish slot and a koi. Boosts are added to
 * the player's record at once, while a koi is an order whose arrival is awaited through
 * _purchaseWait. Both ways can end in a question that leads to another screen through LeaveFor.
 */
using DeliveryType = Pellumar.Game.Server.ServerInterfaceClass.DeliveryType;
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

public abstract partial class ScreenShopCategoryBaseClass
{
    const float LongestWaitForKoi = 20f;

    ServerWait? _purchaseWait;

    public static string GetBoostString(string inId)
    {
        if (Boosts.Pack(inId) is not { } pack)
            return "???";

        string count = Wire.Text(pack.Count);
        // The first matching arm wins, so a single speed boost must stand before the general speed
        // arm. A pack of 5 agility boosts fails the first three and reaches the last.
        return pack switch
        {
            { IsSpeed: true, Count: 1 } => Loc.T("1 Speed Boost", "IDS_ONE_SPEED_BOOST"),
            { IsSpeed: true } => Loc.T($"{count} Speed Boosts", "IDS_MANY_SPEED_BOOSTS", count),
            { Count: 1 } => Loc.T("1 Agility Boost", "IDS_ONE_AGILITY_BOOST"),
            _ => Loc.T($"{count} Agility Boosts", "IDS_MANY_AGILITY_BOOSTS", count),
        };
    }

    /// <returns>True when boosts have been bought, or a koi has been ordered.</returns>
    public bool PurchaseItem(ListItemDataShopItemClass inEntry)
    {
        if (!Stage.Service<IReachability>().IsReachable)
        {
            ScreenNavigator.ShowNoInternetReachabilityAlert();
            return false;
        }

        // Ids are tried in turn: a boost pack, then the slot, then the four koi ids. An id that
        // fits none of them gives false and buys nothing.
        if (Boosts.Pack(inEntry.Id) is { } pack)
            return BuyBoosts(inEntry, pack);
        if (inEntry.Id == GameShopClass.SLOT)
            GameShopClass.BuyFishSlot(inEntry.Price, Record.FishSlotCount);
        return inEntry.Id is "NKO" or "NRK" or "CKO" or "CRK" && BuyKoi(inEntry);
    }

    static bool BuyBoosts(ListItemDataShopItemClass entry, BoostPack pack)
    {
        // Null means that the purchase did not go through, so the counts below stay as they were.
        if (GameShopClass.BuyItem(entry.Id, null, entry.Price, -1, DeliveryType.Normal) is null)
            return false;

        // The pack is added to what the player holds: 3 speed boosts and a pack of 5 make 8.
        if (pack.IsSpeed)
            Record.BoostSpeed += pack.Count;
        else
            Record.BoostAgility += pack.Count;

        string title = Loc.T("Purchase successful", "IDS_PURCHASE_SUCCESSFUL_TITLE");
        // From the pond or a koi's details the player just gets a confirmation. From elsewhere
        // they are offered the way to their fish, where the boosts can be applied.
        if (Navigator.CanPopToPond() || Navigator.CheckPreviousScreenType(typeof(ScreenFishDetailsClass)))
        {
            string boosts = GetBoostString(entry.Id);
            AlertManager.ShowAlertOk(Loc.T($"You have bought {boosts}.", "IDS_BOOST_PURCHASED_MESSAGE", boosts), title, Kind.ALERT_SUCCESS);
        }
        else
        {
            string question = Loc.T(
                "Your boosts can be applied to a Koi from the Koi Details screen. Would you like to select a fish and apply now?",
                "IDS_APPLY_BOOST_MESSAGE");
            AlertManager.ShowAlertYesNo(question, title, Kind.ALERT_SUCCESS, LeaveFor<ScreenFishSlotsClass>);
        }

        return true;
    }

    bool BuyKoi(ListItemDataShopItemClass entry)
    {
        // The chosen pattern travels as text after a bar: index 12 is sent as "|12".
        if (GameShopClass.BuyItem(entry.Id, "|" + Wire.Text(entry.PatternIndex), entry.Price, -1, DeliveryType.Guaranteed) is not { } purchase)
            return false;

        // Without a tick to wait for, the order leaves with the next one.
        if (purchase.Tick is not { } tick)
        {
            OfferInbox();
            return true;
        }

        // The wait goes through the field by reference, so a second order puts its own wait in
        // place of the earlier one. The answer leads to the inbox offer; after 20 seconds without
        // one, the player is told that the koi will come later.
        ServerWait.Replace(ref _purchaseWait, AlertManager.AwaitAnswer(tick, null, LongestWaitForKoi, KoiPurchaseTimeoutHandler, KoiPurchaseCompleteHandler));
        return true;
    }

    // The game's own handler has run first, and taken in the koi.
    static void KoiPurchaseCompleteHandler(object? sender, ServerResponseEventArgs e) => OfferInbox();

    static void KoiPurchaseTimeoutHandler()
    {
        string message = Loc.T(
            "There is no connection to the Server at the moment. Your new Koi will be delivered as soon as we get a connection again.",
            "IDS_BUY_KOI_NO_CONNECTION_MESSAGE");
        AlertManager.ShowAlertOk(message, null, Kind.ALERT_INFO);
    }

    static void OfferInbox() => AlertManager.ShowAlertYesNo(
        Loc.T("Your new koi will be delivered to your Inbox. Would you like to go to your Inbox now?", "IDS_BUY_KOI_GOTO_INBOX_MESSAGE"),
        null,
        Kind.ALERT_SUCCESS,
        LeaveFor<ScreenInboxClass>);

    /// <summary>
    /// The stack is rewritten after the push to hold the main menu and the new screen, so that
    /// going back from there leads to the menu and not into the shop.
    /// </summary>
    static void LeaveFor<T>() where T : ScreenPanelBaseClass
    {
        Navigator.Push<T>();
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(T));
    }
}
