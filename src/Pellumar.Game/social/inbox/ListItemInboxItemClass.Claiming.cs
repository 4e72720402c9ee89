/*
 * Handles the two answers to an inbox item: claiming it, or removing a koi for good. Both are
 * written as actions into the current session. A claim is sent at once and waited for, with
 * PendingResponse locking the item meanwhile, while a removal takes effect locally and is not
 * waited for. A Claim object joins the time-out and the reply, which may both come, in that order:
 * the time-out takes the row away, and a later reply must not touch it again.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

// Claiming a gift, and refusing a koi.
public sealed partial class ListItemInboxItemClass
{
    const float ClaimSeconds = 20f;

    static GameDataClass Record => GameClass.Obj.GameData;
    static ScreenNavigator Navigator => GameController.Obj.screenNavigator;

    public void AcceptItemHandler()
    {
        if (Item is not { PendingResponse: false } item)
            return;
        if (!SocialAlerts.IsReachable)
        {
            ScreenNavigator.ShowNoInternetReachabilityAlert();
            return;
        }
        // A koi needs a free slot, and pending ones count as if they had arrived. With 5 slots, 4
        // koi and 1 pending, 4 + 1 >= 5 leads to the offer of another slot. Essence and pearls
        // skip this check.
        if (item.Genetics is not null && Record.FishList.Count + Record.Inbox.PendingCount >= Record.FishSlotCount)
        {
            GameShopClass.AskBuyFishSlot();
            return;
        }

        // Locks the item against a second claim or a removal until a failed reply releases it.
        item.PendingResponse = true;
        Record.CurrentSession.AddAction("CLAIM_INBOX_ITEM|" + item);
        // Set before the tick that sends the session, so that the claim in it goes out as
        // guaranteed.
        Record.CurrentSession.deliveryType = ServerInterfaceClass.DeliveryType.Guaranteed;
        if (GameClass.Obj.CommunicationsTickHandler() is not { } tick)
            return;

        // The claim stays queued after the time-out, and the shell takes in whatever its reply grants, whenever it comes.
        var claim = new Claim(item);
        // A reply after the time-out still reaches OnClaimCompleteHandler, which learns from
        // HasRow that the row is gone.
        claim.Wait = AlertManager.AwaitAnswer(
            tick, null, ClaimSeconds, () => OnClaimTimeoutHandler(claim), (_, reply) => OnClaimCompleteHandler(claim, reply.data), lateAnswerCounts: true);
    }

    public void DeleteItemHandler()
    {
        // The item is captured now and handed to the confirmation, so the answer applies to the
        // koi that was asked about, whatever the row holds by then.
        if (Item is not { PendingResponse: false } item)
            return;
        AlertManager.ShowAlertYesNo(
            Loc.T("This koi will be permanently removed from your inbox. Do you want to remove this koi?", "IDS_GIFT_CONFIRM_REMOVE_KOI_MESSAGE"),
            null, Kind.ALERT_WARNING, () => YesRejectKoiButtonHandler(item));
    }

    /// <summary>
    /// Essence and pearls get an alert naming the amount. A koi gets the offer to see the koi list,
    /// unless the rewards popup is the active screen: then the slots screen is only placed beneath
    /// it, and no question is asked.
    /// </summary>
    static void Celebrate(InboxItemClass item)
    {
        if (item.Genetics is null)
        {
            string reward = item.Type == InboxItemClass.ItemType.essence ? Amounts.Essence(item.Value) : Amounts.Pearls(item.Value);
            AlertManager.ShowAlertOk(Amounts.Rewarded(reward), Loc.T("Congratulations!", "IDS_CONGRATULATIONS_LABEL"), Kind.ALERT_SUCCESS);
        }
        else if (Navigator.activeScreen is PopupRewardsClass)
        {
            Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenFishSlotsClass), typeof(PopupRewardsClass));
        }
        else
        {
            AlertManager.ShowAlertYesNo(
                Loc.T("Your new koi will added to your koi list. \nDo you want to see your koi list now?", "IDS_GIFT_ACCEPTED_MESSAGE"),
                null, Kind.ALERT_SUCCESS, ShowKoiList);
        }
    }

    static void ShowKoiList()
    {
        Navigator.Push<ScreenFishSlotsClass>();
        // The push brings the slots screen up, and the rewrite then leaves only the main menu
        // under it, so the inbox is no longer on the way back.
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenFishSlotsClass));
    }

    // The shell has already taken in what the reply grants, or said that it was refused.
    void OnClaimCompleteHandler(Claim claim, URLVariables reply)
    {
        var item = claim.Item;
        if (!Record.DataLoaded)
            return;
        // No answer for the claim counts as a failure, just like "failed". The item is released so
        // that it can be claimed again. If its row went at the time-out, the whole inbox is
        // updated instead of the count, and only when it is the screen on show.
        if (reply.getSingleValue("CLAIM_INBOX_ITEM") is null or "failed")
        {
            item.PendingResponse = false;
            if (claim.HasRow)
                Navigator.GetScreen<ScreenInboxClass>().UpdateInboxCount();
            else if (Navigator.activeScreen is ScreenInboxClass inbox)
                inbox.UpdateInboxScreen();
            return;
        }

        Celebrate(item);
        if (claim.HasRow)
            DestroyListItem();
    }

    // Resetting the game here would drop all unsent play with the claim, which the queue still carries to the server.
    void OnClaimTimeoutHandler(Claim claim)
    {
        claim.HasRow = false;
        AlertManager.ShowAlertOk(
            Loc.T("There is no connection to the Server at the moment. Your gift will arrive as soon as we get a connection again.",
                "IDS_CLAIM_GIFT_NO_CONNECTION"),
            Loc.T("Connection failed", "IDS_CONNECTION_FAILED"), Kind.ALERT_INFO);
        DestroyListItem();
    }

    void YesRejectKoiButtonHandler(InboxItemClass item)
    {
        if (!Record.DataLoaded)
            return;

        string action = "NUKE_INBOX_ITEM|" + item;
        // The action text contains the item, so an equal entry means that this removal is already
        // noted in the session. It is reported and not added twice.
        if (Record.CurrentSession.Actions.Contains(action))
        {
            GameClass.HandleError("YesRejectKoiButtonHandler::ListItemInboxItemClass, Duplicate message in current session: " + action, true);
            return;
        }

        Record.CurrentSession.AddAction(action);
        Record.Inbox.RemoveItem(item);
        // The row may have been given another item while the question was open. Destroying it then
        // would take away the wrong one, so the screen is updated instead.
        if (Item == item)
            DestroyListItem();
        else
            Navigator.GetScreen<ScreenInboxClass>().UpdateInboxScreen();
    }

    void DestroyListItem()
    {
        // Fetched by type and not taken from activeScreen, because a time-out or a reply can come
        // while the player is on another screen.
        var screen = Navigator.GetScreen<ScreenInboxClass>();
        screen.ListCollection.RemoveItem(this);
        Node.Destroy();
        screen.UpdateInboxCount();
    }

    /// <summary>A claim whose tick has left, and whether the player still waits for its reply.</summary>
    sealed class Claim(InboxItemClass item)
    {
        public InboxItemClass Item => item;
        public ServerWait? Wait { get; set; }

        /// <summary>Its row shows it as waiting, until the time-out takes the row away.</summary>
        public bool HasRow { get; set; } = true;
    }
}
