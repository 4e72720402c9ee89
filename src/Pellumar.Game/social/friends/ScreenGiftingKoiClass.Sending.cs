using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

// The server decides whether a koi may go. The request is guaranteed, so it reaches the server once however long that
// takes. A player who stops waiting for it sees the koi leave at once, and has it back should the server refuse it.
public sealed partial class ScreenGiftingKoiClass
{
    const float LongestWait = 20f;

    readonly List<Gift> _underway = [];

    public void GiftToFriend(string inFriendUid)
    {
        if (_context is not { Fid: >= 0 } koi)
            return;
        if (!SocialAlerts.IsReachable)
        {
            ScreenNavigator.ShowNoInternetReachabilityAlert();
            return;
        }

        // A koi whose gift is still on its way is waited for again, never sent twice.
        _underway.RemoveAll(gift => !Shell.ServerPhp.IsQueued(gift.Request));
        if (_underway.Find(gift => gift.Koi == koi) is { } underway)
        {
            Await(underway);
            return;
        }

        // Whatever the koi has done must reach the server before it leaves.
        if (Record.CurrentPondFish == koi)
        {
            koi.StopSession();
            Record.CurrentPondFish = null;
        }
        Shell.CommunicationsTickHandler();

        var request = Shell.ServerPhp.SendGiftRequest(inFriendUid, (uint)koi.Fid);
        var gift = new Gift(koi, request);
        _underway.Add(gift);
        request.ServerResponseForQueuedMessage += (_, reply) => SendGiftRequest_CompleteHandler(gift, reply.data);
        Await(gift);
    }

    void Await(Gift gift)
    {
        ServerWait.Replace(ref gift.Wait, AlertManager.ShowWaitingForServerAlternatingMessageAlert(
            Loc.T("Sending koi to your friend...", "IDS_WFS_GIFT_TO_FRIEND"), Loc.T("Sending koi to your friend..", "IDS_WFS_GIFT_TO_FRIEND"),
            () => GiftTimedOut(gift), LongestWait));
    }

    static string? Refusal(string? result) => result switch
    {
        "ok_inbox_full" => Loc.T(
            "Your friends inbox is full. The fish could not be delivered and has been returned to you.", "IDS_GIFT_REQUEST_INBOX_FULL"),
        "ok_pattern_locked" => Loc.T(
            "Your friend has not unlocked this pattern yet. The fish could not be delivered and has been returned to you.",
            "IDS_GIFT_REQUEST_PATTERN_LOCKED"),
        "ok_fail_maxTimesFishCanBeGifted_exceeded" => Loc.T(
            "The Koi has been gifted too many times. The fish could not be delivered and has been returned to you.",
            "IDS_GIFT_REQUEST_REGIFT_ERROR"),
        "ok_fail_maxLevelFishCanBeGifted_exceeded" => Loc.T(
            "This Koi's Level is now too high for it to be gifted. The fish could not be delivered and has been returned to you.",
            "IDS_GIFT_REQUEST_LEVEL_ERROR"),
        "ok_fail_friendNotFound" => Loc.T(
            "Your friend's Inbox was not found. The fish could not be delivered and has been returned to you.",
            "IDS_GIFT_REQUEST_FRIEND_NOT_FOUND"),
        _ => null,
    };

    void SendGiftRequest_CompleteHandler(Gift gift, URLVariables reply)
    {
        string? result = reply.getSingleValue("result");
        gift.IsAnswered = true;
        if (result == "ok")
        {
            Record.RemoveFishFromSlots(gift.Koi);
            if (reply.tryGetSingleValue("achievements", out string? awards))
                Record.AddNewlyUnlockedAchievements(new FlagsClass(awards));
        }
        else if (gift.HasLeft && !Record.AddFishToSlots(gift.Koi))
        {
            GameClass.HandleError("A koi that the server kept came back to slots that were all taken.", true);
        }
        Record.UpdateCurrentFishIfNone();

        // The server asks the player to wait on, which they do until the time-out.
        if (result == "ok_waitForServer" && gift.Wait is { IsOpen: true })
            return;

        // Once the player has stopped waiting, a reply only says what became of the koi, wherever they are.
        bool awaited = gift.Wait?.End() ?? false;
        if (result == "ok")
        {
            AlertManager.ShowAlertOk(
                Loc.T("The koi was successfully delivered", "IDS_GIFT_REQUEST_SUCCESS"), null, Kind.ALERT_INFO,
                awaited ? GiftingCompleteTriggeredHandler : null);
        }
        else if (Refusal(result) is { } refusal)
        {
            AlertManager.ShowAlertOk(refusal, null, Kind.ALERT_INFO, awaited ? BackButtonTriggeredHandler : null);
        }
        else if (gift.HasLeft)
        {
            SocialAlerts.Oops(SocialAlerts.TryAgain, Kind.ALERT_INFO);
        }
    }

    void GiftTimedOut(Gift gift)
    {
        // The answer was to wait, so the server has not taken the koi, and nothing more will come of this request.
        if (gift.IsAnswered)
        {
            GameClass.ShowNoConnectionAlert();
            return;
        }

        gift.HasLeft = true;
        Record.RemoveFishFromSlots(gift.Koi);
        Record.UpdateCurrentFishIfNone();
        AlertManager.ShowAlertOk(
            Loc.T(
                "There is no connection to the Server at the moment. Your koi will be delivered to your friend as soon as we get a connection again.",
                "IDS_GIFT_REQUEST_NO_CONNECTION"),
            null, Kind.ALERT_INFO, () =>
            {
                // The details of a koi that has gone make no sense, so the player lands where a delivered gift leads.
                if (IsLive)
                    GiftingCompleteTriggeredHandler();
            });
    }

    /// <summary>One koi on its way to a friend.</summary>
    sealed class Gift(GeneticsClass koi, QueuedServerMessageClass request)
    {
        public GeneticsClass Koi => koi;
        public QueuedServerMessageClass Request => request;

        /// <summary>The player's latest wait for it, open until its reply or its time-out.</summary>
        public ServerWait? Wait;

        public bool IsAnswered { get; set; }

        /// <summary>Taken from the slots when the wait gave up, before the server had said.</summary>
        public bool HasLeft { get; set; }
    }
}
