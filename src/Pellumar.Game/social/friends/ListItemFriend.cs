/*
 * Shows one entry of a friends list and carries out its action. RunTimeReset reads the row's data
 * and sets captions, colours and visible parts by its layout; ActionButtonHandler later switches
 * on the same layout to accept an invitation, start a visit or open a screen. The two must agree,
 * since a layout with a caption but no case would show a button that does nothing.
 * DeleteFriendHandler leaves the question and the request to GameFriendsClass.
 */
namespace Pellumar.Game.Social;

/// <summary>A friend, an invitation or the player, with the action that fits.</summary>
public sealed partial class ListItemFriend : ListItemBaseClass
{
    const float DimmedAlpha = 0.5f;
    const float VisitSeconds = 5f;

    /// <summary>
    /// Null when the row has no data or data of another kind; the methods below then do nothing
    /// with it.
    /// </summary>
    ListItemDataFriendClass? Friend => _data as ListItemDataFriendClass;

    /// <summary>
    /// Turns the server's number into a layout and keeps it within 1 to 5: 3 gives MutualFriend,
    /// while 0, 6 or 9 gives Invalid. So a number from the server can not pick a layout such as
    /// Player, which is reserved for the screens.
    /// </summary>
    public static eFriendLayout GetFriendLayoutFromFriendshipType(int inType) =>
        (eFriendLayout)inType is >= eFriendLayout.IncomingInvite and <= eFriendLayout.RejectedInvite and var layout ? layout : eFriendLayout.Invalid;

    public static eFriendLayout LayoutOf(UserProfileClass inFriend) => GetFriendLayoutFromFriendshipType(inFriend.FriendshipType);

    public override void Initialise()
    {
        base.Initialise();
        // The handlers look up Friend at the time of the click, so a row that is given new data
        // acts on that data without new subscriptions.
        _actionButton.Clicked += ActionButtonHandler;
        _deleteButton.Clicked += DeleteFriendHandler;
    }

    public override void RunTimeReset()
    {
        if (Friend is not { Layout: var layout, UserProfile: var profile })
            return;

        // An empty action means that the row has no action button, and it also dims the row below.
        // An empty info hides its label.
        var (action, info) = layout switch
        {
            eFriendLayout.IncomingInvite => (Loc.T("Accept", "IDS_ACTION_ACCEPT"), Loc.T("Invitation to be friends", "IDS_FRIEND_INVITE_INCOMING")),
            eFriendLayout.OutgoingInvite => ("", Loc.T("Invited", "IDS_FRIEND_INVITE_OUTGOING")),
            eFriendLayout.MutualFriend => (Loc.T("Visit", "IDS_VISIT"), ""),
            eFriendLayout.CancelledFriend => ("", Loc.T("Friendship expired", "IDS_FRIEND_REMOVED")),
            eFriendLayout.RejectedInvite => ("", Loc.T("Invitation rejected", "IDS_FRIEND_INVITE_REJECTED")),
            eFriendLayout.Player => (Loc.T("Edit", "IDS_ACTION_EDIT"), ""),
            eFriendLayout.GiftToFriend => (Loc.T("Gift", "IDS_GIFT_FRIEND_BUTTON"), ""),
            eFriendLayout.ManageFriends => (Loc.T("Manage", "IDS_ACTION_MANAGE"), ""),
            _ => ("", ""),
        };
        bool isLit = layout is eFriendLayout.IncomingInvite or eFriendLayout.GiftToFriend;
        // The node is named after the layout, so a mutual friend's button becomes
        // "MutualFriendButton".
        _actionButton.Node.Named(layout + "Button").Active = action != "";
        _actionButton.Caption().Text = action;
        _actionButton.Caption().Color = isLit ? Theme.WaterDeep : Theme.Ivory;
        _actionButton.Node.Get<ButtonSkin>()!.Plate.Style = isLit ? PlateStyle.Lit : PlateStyle.Quiet;
        // This range relies on the order of the enum: it covers the five kinds of friendship from
        // the server, and leaves out the player, gift and manage rows.
        _deleteButton.Node.Active = layout is >= eFriendLayout.IncomingInvite and <= eFriendLayout.RejectedInvite;
        _plate.Style = layout == eFriendLayout.Player ? PlateStyle.Selected : PlateStyle.Panel;

        _person.Node.Active = layout != eFriendLayout.Invalid;
        // Invitations sent, expired friendships and rejected invitations have no action, so they
        // are dimmed to half strength.
        _person.Alpha = action == "" ? DimmedAlpha : 1f;
        _score.Active = layout is eFriendLayout.MutualFriend or eFriendLayout.Player or eFriendLayout.GiftToFriend;
        _scoreText.Text = Wire.Text(profile?.Score ?? 0);
        _infoText.Text = info;
        _infoText.Node.Active = info != "";
        // The row that leads to the friends screen has no profile, so its whole details line goes.
        _details.Active = profile is not null;
        UpdateNameImageAndAlts(profile, layout == eFriendLayout.Player);
    }

    public override void FadeIn()
    {
        base.FadeIn();
        // Names can be longer than their label and are cut here. The row without a profile keeps
        // its fixed text whole.
        if (Friend?.UserProfile is not null)
            _nameLabel.TruncateTextToAccomodateLengthWithFiller("...");
    }

    public void ActionButtonHandler()
    {
        // Accepting and visiting need a profile, so their cases also test for one. Layouts without
        // an action match no case, and neither does a null Friend.
        switch (Friend)
        {
            case { Layout: eFriendLayout.IncomingInvite, UserProfile: { } profile }:
                GameFriendsClass.AcceptFriend(profile);
                break;
            case { Layout: eFriendLayout.MutualFriend, UserProfile: { } profile }:
                GetFriendsPond(profile.Uid, VisitSeconds);
                break;
            case { Layout: eFriendLayout.Player }:
                GameController.Obj.screenNavigator.Push<ScreenTVGProfileClass>();
                break;
            case { Layout: eFriendLayout.GiftToFriend } friend:
                GameController.GetScreen<ScreenGiftingKoiClass>().FriendActionButtonClickedHandler(friend);
                break;
            case { Layout: eFriendLayout.ManageFriends }:
                GameController.Obj.screenNavigator.Push<ScreenFriendsClass>();
                break;
        }
    }

    public void DeleteFriendHandler()
    {
        if (Friend?.UserProfile is { } profile)
            GameFriendsClass.RemoveFriend(profile);
    }

    // The player's own row names the account they signed in with beside their nickname, when the two differ. A friend is named
    // once: the server names them by their nickname alone, on every list.
    void UpdateNameImageAndAlts(UserProfileClass? profile, bool isPlayer)
    {
        _picture.Show(profile);
        // Needs both names to be present and different. The comparison minds upper and lower case,
        // so "Koi" beside "koi" still shows the account.
        _alt.Active = isPlayer && profile is { Nickname.Length: > 0, FBProfile.Name: { Length: > 0 } account } && account != profile.Nickname;
        if (profile is null)
        {
            _nameLabel.Text = Loc.T("Manage Your Friends", "IDS_MANAGE_FRIENDS");
            return;
        }

        // The "You" mark needs a nickname; a player without one is named in the same way as a
        // friend.
        _nameLabel.Text = isPlayer && profile.Nickname is { Length: > 0 } ? $"({Loc.T("You", "IDS_YOU")}) {profile.Nickname}" : profile.NicknameOrFBName;
        _altName.Text = profile.FBProfile.Name ?? "";
        // The account picture is asked for only when its part of the row is visible.
        if (_alt.Active)
            _altPicture.SetImage(profile.FBProfile.PictureUrl, IconSprite("icon-account"));
    }
}
