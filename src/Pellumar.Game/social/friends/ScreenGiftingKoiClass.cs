using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>Gives one of the player's koi to a mutual friend.</summary>
public sealed class ScreenGiftingKoiClass : ScreenFriendListClass
{
    const float KoiScale = 0.8f;

    GeneticsClass? _context;
    FishAnimationClass _koiAnimation = null!;
    Label _giftNameLabel = null!;

    static GameDataClass Record => Shell.GameData;

    public void SetContext(GeneticsClass? inKoi) => _context = inKoi;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Gift your koi", "IDS_GIFTING_KOI_HEADER");
        base.Initialise();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
            return;

        if (inMode == Mode.Add)
            ShowKoi();
        ListCollection.RunTimeReset();
        if (HasProfile)
            RequestFriends();
        else
            InsertManageFriendsListItem();
    }

    public void FriendActionButtonClickedHandler(ListItemDataFriendClass inData)
    {
        if (inData.UserProfile is { } friend)
            GiftToFriend(friend.Uid);
        else
            GameClass.HandleError("Trying to gifting Koi to friend but inData does not have a UserProfile.", false);
    }

    public void GiftToFriend(string inFriendUid)
    {
        if (_context is not { Fid: >= 0 } koi)
            return;
        if (!SocialAlerts.IsReachable)
        {
            ScreenNavigator.ShowNoInternetReachabilityAlert();
            return;
        }

        // Whatever the koi has done must reach the server before it leaves.
        if (Record.CurrentPondFish == koi)
        {
            koi.StopSession();
            Record.CurrentPondFish = null;
        }
        Shell.CommunicationsTickHandler();

        Shell.ServerPhp.SendGiftRequest(inFriendUid, (uint)koi.Fid).ServerResponseForQueuedMessage +=
            (_, reply) => SendGiftRequest_CompleteHandler(koi, reply.data);
        AlertManager.ShowWaitingForServerAlternatingMessageAlert(
            Loc.T("Sending koi to your friend...", "IDS_WFS_GIFT_TO_FRIEND"), Loc.T("Sending koi to your friend..", "IDS_WFS_GIFT_TO_FRIEND"));
    }

    protected override void Populate()
    {
        var mutual = Shell.ServerFriendsProfiles.Where(friend => ListItemFriend.LayoutOf(friend) == eFriendLayout.MutualFriend);
        foreach (var friend in mutual.OrderByDescending(friend => friend.LastActive))
            AddRow(friend, eFriendLayout.GiftToFriend);
        InsertManageFriendsListItem();
    }

    protected override Node Build() => Page(
        Header(),
        Box(0f, 180f, KoiPicture.Make(out _koiAnimation, 340f, KoiScale).Drifting(10f)),
        Text(out _giftNameLabel, Theme.Title.In(Theme.Gold)).OneLine().Literal(),
        Text(Loc.T("Choose a friend to give this koi to.", "IDS_GIFT_KOI_CHOOSE_FRIEND"), Theme.Secondary),
        ScrollingList(out _, out _));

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

    void ShowKoi()
    {
        if (_context is null)
        {
            GameClass.HandleError("The gifting screen was shown without a koi.", false);
            return;
        }

        _giftNameLabel.Text = _context.DisplayName;
        _koiAnimation.Show(_context, withBoosts: true);
        _koiAnimation.ScaleByLevel(_context.Level, KoiScale);
    }

    void InsertManageFriendsListItem() => AddRow(null, eFriendLayout.ManageFriends);

    void SendGiftRequest_CompleteHandler(GeneticsClass koi, URLVariables reply)
    {
        AlertManager.HideWaitingForServerAlert();
        string? result = reply.getSingleValue("result");
        if (result == "ok")
        {
            Record.RemoveFishFromSlots(koi);
            if (reply.tryGetSingleValue("achievements", out string? awards))
                Record.AddNewlyUnlockedAchievements(new FlagsClass(awards));
            AlertManager.ShowAlertOk(
                Loc.T("The koi was successfully delivered", "IDS_GIFT_REQUEST_SUCCESS"), null, Kind.ALERT_INFO, GiftingCompleteTriggeredHandler);
        }
        else if (Refusal(result) is { } refusal)
        {
            AlertManager.ShowAlertOk(refusal, null, Kind.ALERT_INFO, BackButtonTriggeredHandler);
        }

        Record.UpdateCurrentFishIfNone();
    }

    void GiftingCompleteTriggeredHandler()
    {
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenFishSlotsClass), typeof(ScreenGiftingKoiClass));
        Navigator.Pop(this);
    }
}
