/*
 * Runs the purchase of a clone from the tap on a cell to the inbox. The tap stores the colour's
 * look and asks for a yes; the yes handler buys that look and waits for the server's answer. A
 * timeout brings up a message, and an answer with a bought fish offers the way to the inbox.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Screens;

// A clone is paid for at once and comes to the inbox.
public sealed partial class ScreenCollectionColoursClass
{
    const float CloneTimeoutSeconds = 20f;

    /// <summary>
    /// Carries the chosen look from the tap to the yes handler, which takes no arguments.
    /// </summary>
    KoiLook _cloneLook;
    ServerWait? _cloneWait;

    public void ButtonTriggeredHandler(ListItemCollectionColourClass inItem)
    {
        if (inItem.Data is not ListItemDataColourClass { IsCollected: true } colour)
            return;

        _cloneLook = colour.Look;
        // Ascended koi don't count, so owning only a dragon of this look brings the plain
        // question.
        if (Record.FishList.Any(koi => koi.Look == _cloneLook && !koi.Ascended))
        {
            AlertManager.ShowAlertYesNo(
                Loc.T(
                    "You already have a Koi of this pattern and colour in your Koi list, are you sure you wish to buy another?",
                    "IDS_CLONE_KOI_ALREADY_HAVE_ONE"),
                null, Kind.ALERT_WARNING, yesCloneFishButton_triggeredHandler);
            return;
        }

        AlertManager.ShowAlertYesNo(
            Loc.T("Clone this Koi?", "IDS_CLONE_KOI_COMFIRMATION"),
            _cloneLook.IsRare ? Loc.T("Clone rare Koi", "IDS_ITEM_LABEL_CLR") : Loc.T("Clone common Koi", "IDS_ITEM_LABEL_CLC"),
            Kind.ALERT_INFO, yesCloneFishButton_triggeredHandler);
    }

    public void yesCloneFishButton_triggeredHandler()
    {
        if (!Stage.Service<IReachability>().IsReachable)
        {
            ScreenNavigator.ShowNoInternetReachabilityAlert();
            return;
        }

        // The look follows the item as pattern, base and spot, in that order, and its rarity picks
        // both the item and the price.
        var purchase = GameShopClass.BuyItem(
            _cloneLook.IsRare ? GameShopClass.CLONE_RARE : GameShopClass.CLONE_COMMON,
            "|" + Wire.Join('|', _cloneLook.Pattern, _cloneLook.Base, _cloneLook.Spot),
            GameShopClass.ClonePrice(_cloneLook.IsRare), -1, ServerInterfaceClass.DeliveryType.Guaranteed);
        if (purchase?.Tick is not { } message)
            return;

        ServerWait.Replace(ref _cloneWait, AlertManager.AwaitAnswer(message, null, CloneTimeoutSeconds, KoiCloneTimeoutHandler, KoiCloneCompleteHandler));
    }

    /// <summary>
    /// Running out of time cancels nothing here: the order was placed for guaranteed delivery, and
    /// the player is told that the koi will follow.
    /// </summary>
    public static void KoiCloneTimeoutHandler()
    {
        AlertManager.ShowAlertOk(
            Loc.T(
                "There is no connection to the Server at the moment. Your new Koi will be delivered as soon as we get a connection again.",
                "IDS_BUY_KOI_NO_CONNECTION_MESSAGE"),
            null, Kind.ALERT_INFO);
    }

    public static void KoiCloneCompleteHandler(object? sender, ServerResponseEventArgs e)
    {
        // An answer without a bought fish brings up no message.
        if (e.data.getValues("BOUGHT_FISH") is not { Count: > 0 })
            return;

        AlertManager.ShowAlertYesNo(
            Loc.T("Your new koi will be delivered to your Inbox. Would you like to go to your Inbox now?", "IDS_BUY_KOI_GOTO_INBOX_MESSAGE"),
            null, Kind.ALERT_SUCCESS, yesGotoInboxButton_triggeredHandler);
    }

    public static void yesGotoInboxButton_triggeredHandler()
    {
        Navigator.Push<ScreenInboxClass>();
        // Leaves the main menu beneath the inbox in place of the collection screens.
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenInboxClass));
    }
}
