/*
 * Lists the player and their friends in groups, and sends invitations by nickname. SetActive asks
 * the server for the friends, and the answer comes back through the base class, which empties the
 * list and calls Populate. While the screen is subscribed, events from GameFriendsClass keep it up
 * to date: an updated friend rebuilds the list, a removed one takes out a single row. The friends
 * themselves are held by Shell, so changes must reach it before the rows or the counter are
 * refreshed.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>The player among their friends, by dragon points, with invitations in both directions.</summary>
public sealed partial class ScreenFriendsClass : ScreenFriendListClass
{
    /// <summary>
    /// A group's place here is its sort key in Populate. A layout that is missing gets -1 from
    /// Array.IndexOf and would come first, so a new kind of friendship needs a place here.
    /// </summary>
    static readonly eFriendLayout[] GroupOrder =
    [
        eFriendLayout.IncomingInvite, eFriendLayout.MutualFriend, eFriendLayout.CancelledFriend, eFriendLayout.RejectedInvite,
        eFriendLayout.OutgoingInvite,
    ];

    static List<UserProfileClass> Friends => Shell.ServerFriendsProfiles;

    /// <summary>
    /// Invitations sent, expired friendships and rejected invitations all take up a slot until they
    /// are deleted: 3 mutual friends, 1 outgoing and 2 incoming invitations count as 4.
    /// </summary>
    public static int GetNumFriendsExcludingIncomingInvites() => Friends.Count(friend => ListItemFriend.LayoutOf(friend) != eFriendLayout.IncomingInvite);

    public static void LeaderboardsButtonHandler() => GameServicesClass.ShowLeaderboard();

    public override void Initialise()
    {
        _headerTitle = Loc.T("Friends", "IDS_FRIENDS");
        base.Initialise();
        _createProfileText.Text = Loc.T("Please create your Pellumar 2 profile to view your friends list.", "IDS_PROFILE_PLEASE_CREATE", "Pellumar 2");
        _createProfileButton.RippleEndEvent = Navigator.Push<ScreenTVGProfileClass>;
        _leaderboardButton.Clicked += LeaderboardsButtonHandler;
        _inviteButton.Clicked += TrySendFriendRequest;
        // Submitting the field does the same as the button, so both go through the same checks.
        _nicknameField.Submitted += _ => TrySendFriendRequest();
        _nicknameField.Filter = ScreenTVGProfileClass.OnNicknameValidateInput;
        _sharedServerNote.Active = Stage.Service<LaunchSettings>().ServerIsEmbedded;
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        // The base class drops its subscription to the friends data, so it has to run before
        // RequestFriends adds a new one.
        base.SetActive(inActive, inMode);
        // Mode.None leaves the subscriptions as they are. In other modes they are removed first,
        // so that Add can not subscribe the same handler twice.
        if (inMode != Mode.None)
        {
            GameFriendsClass.EVENT_FRIEND_DATA_UPDATED -= FriendUpdated;
            GameFriendsClass.EVENT_FRIEND_DATA_REMOVED -= RemoveFriend;
        }
        if (!inActive)
            return;

        // The counter, the note and the invitation field depend on the number of friends, so they
        // stay hidden until Populate has run.
        if (inMode == Mode.Add)
        {
            _counterText.Node.Active = _maximumFriends.Active = _invitation.Active = false;
            ListCollection.RunTimeReset();
            GameFriendsClass.EVENT_FRIEND_DATA_UPDATED += FriendUpdated;
            GameFriendsClass.EVENT_FRIEND_DATA_REMOVED += RemoveFriend;
        }

        _heading.Active = HasProfile;
        _createProfile.Active = !HasProfile;
        // Without a nickname nothing is requested, and the panel that asks for a profile is shown
        // in place of the rows.
        if (HasProfile)
            RequestFriends();
    }

    public void UpdateFriendsCounter()
    {
        int count = GetNumFriendsExcludingIncomingInvites();
        // With a maximum of 50, the field is there at 49 friends and gives way to the note at 50.
        _invitation.Active = count < Shell.MaxFriends;
        _maximumFriends.Active = !_invitation.Active;
        _counterText.Node.Active = true;
        _counterText.Text = $"{count}/{Shell.MaxFriends}";
    }

    public void TrySendFriendRequest()
    {
        // The limits are checked before the nickname, and the first problem found is the one that
        // is shown. Incoming invitations have a limit of their own, tested against the full number
        // of friends, so they can stop an invitation even while a slot is free.
        if (GetNumFriendsExcludingIncomingInvites() >= Shell.MaxFriends)
        {
            AlertManager.ShowAlertOk(
                Loc.T("You have no more friend slots!", "IDS_FRIEND_NO_MORE_SLOTS"), Loc.T("Too many friends", "IDS_TOO_MANY_FRIENDS"), Kind.ALERT_INFO);
        }
        else if (Friends.Count >= Shell.MaxFriendsIncludingIncoming)
        {
            AlertManager.ShowAlertOk(
                Loc.T("You have too many incoming invites!", "IDS_TOO_MANY_INCOMING_INVITES"),
                Loc.T("Too many invites", "IDS_TOO_MANY_INVITES"), Kind.ALERT_INFO);
        }
        else if (ReasonNotToInvite(_nicknameField.Text) is { Length: > 0 } reason)
        {
            SocialAlerts.Oops(reason, Kind.ALERT_INFO);
        }
        else
        {
            GameFriendsClass.AddFriend(_nicknameField.Text);
        }
    }

    /// <summary>
    /// Expects an empty list, because AddRow puts each row at the end. It also clears the nickname
    /// field, so a refresh discards what was typed there.
    /// </summary>
    protected override void Populate()
    {
        _nicknameField.Text = "";
        // The player's score is brought up to date first, as the sorting below ranks by it.
        Player.Score = Shell.GameData.DragonPoints;
        // The player joins the mutual friends for the sorting alone: with 250 points they land
        // between friends with 300 and 200. The row itself then gets the Player layout.
        var everyone = Friends.Select(friend => (Profile: friend, Group: ListItemFriend.LayoutOf(friend)))
            .Append((Profile: Player, Group: eFriendLayout.MutualFriend))
            .Where(entry => entry.Group != eFriendLayout.Invalid)
            .OrderBy(entry => Array.IndexOf(GroupOrder, entry.Group))
            .ThenByDescending(entry => entry.Profile.Score);
        foreach (var (profile, group) in everyone)
            AddRow(profile, profile == Player ? eFriendLayout.Player : group);
        UpdateFriendsCounter();
    }

    /// <summary>
    /// Gives the text to show, or an empty one or null when the nickname may be invited. The
    /// player's own name and known friends come before the syntax check, so they get the more exact
    /// message.
    /// </summary>
    static string ReasonNotToInvite(string nickname)
    {
        if (IsNamed(Player))
            return Loc.T("You can not add yourself as a friend.", "IDS_FRIEND_INVITE_SELF");
        if (Friends.Find(IsNamed) is not { } known)
            return ScreenTVGProfileClass.ValidateNicknameSyntax(nickname, false);

        return ListItemFriend.LayoutOf(known) switch
        {
            eFriendLayout.IncomingInvite => Loc.T("Friend has already invited you. Please accept their request.", "IDS_FRIEND_ALREADY_INVITED_YOU"),
            eFriendLayout.OutgoingInvite => Loc.T("Friend has already been invited", "IDS_FRIEND_ALREADY_INVITED"),
            eFriendLayout.MutualFriend => Loc.T("You are already friends!", "IDS_FRIEND_ALREADY_MUTUAL"),
            eFriendLayout.CancelledFriend => Loc.T("Please delete the expired friendship before re-inviting.", "IDS_FRIEND_EXPIRED_PLEASE_DELETE"),
            eFriendLayout.RejectedInvite =>
                Loc.T("Please delete the rejected invite if you are thinking of re-inviting them.", "IDS_FRIEND_REJECTED_PLEASE_DELETE"),
            _ => Loc.T("Friend is already in friend list!", "IDS_FRIEND_ALREADY_IN_LIST"),
        };

        // An empty nickname matches nobody, even a profile whose own nickname is empty, and so
        // goes on to the syntax check. Case is ignored: "KOI" finds "koi".
        bool IsNamed(UserProfileClass profile) => nickname != "" && nickname.Equals(profile.Nickname, StringComparison.OrdinalIgnoreCase);
    }

    void FriendUpdated(FriendDataEventArgs args)
    {
        // Stored before the list is rebuilt, because Populate reads the friends from Shell and
        // would otherwise show the old data.
        Shell.AddOrUpdateServerFriendProfile(args.UserProfile);
        PopulateListWithFriendsDataEventHandler(this, args);
    }

    /// <summary>
    /// GameFriendsClass has already taken the friend out of the local list when this runs, so only
    /// the row is left to remove and the counter comes out right.
    /// </summary>
    void RemoveFriend(FriendDataEventArgs args)
    {
        // Rows are matched by uid, and those without a profile are passed over unless the uid
        // sought is null too.
        var row = Enumerable.Range(0, ListCollection.Count).Select(ListCollection.GetItem)
            .FirstOrDefault(item => item?.Data is ListItemDataFriendClass data && data.UserProfile?.Uid == args.UserProfile.Uid);
        if (row is null)
            return;
        // The row leaves the list before the height is adjusted, so that its space is given up as
        // well.
        ListCollection.RemoveItem(row);
        row.Node.Destroy();
        ListCollection.AdjustHeight();
        UpdateFriendsCounter();
    }
}
