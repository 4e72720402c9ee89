/*
 * Builds the friends screen from top to bottom: header, ranking heading with counter, list,
 * invitation field and two notes. Build only creates the nodes and stores those that change later;
 * Initialise connects the buttons, and SetActive and UpdateFriendsCounter decide which parts are
 * visible.
 */
namespace Pellumar.Game.Social;

public sealed partial class ScreenFriendsClass
{
    /// <summary>
    /// The fields are null until Build has run, so code that uses them has to come after it.
    /// </summary>
    Button _leaderboardButton = null!;
    Node _heading = null!;
    /// <summary>
    /// Built without a text; UpdateFriendsCounter writes it, as in "12/50".
    /// </summary>
    Label _counterText = null!;
    /// <summary>
    /// Lies over the list and takes the place of the heading while the player has no nickname.
    /// </summary>
    Node _createProfile = null!;
    Label _createProfileText = null!;
    RipplingButtonClass _createProfileButton = null!;
    /// <summary>
    /// Shares its role with _maximumFriends: once the counter is known, one of the two is visible,
    /// depending on whether a friend slot is free.
    /// </summary>
    Node _invitation = null!;
    TextField _nicknameField = null!;
    Button _inviteButton = null!;
    Node _maximumFriends = null!;
    Node _sharedServerNote = null!;

    protected override Node Build() => Page(
        Header(Pressable(out _leaderboardButton, PlateStyle.Pill, Row(Icon("icon-leaderboard", 34f))).Sized(48f, 48f).Named("LeaderboardButton")),
        Row(
            Column(
                0f,
                Text(Loc.T("Friends Ranking", "IDS_FRIENDS_RANKING_HEADING"), Theme.Heading.In(Theme.Gold)).Aligned(Alignment.Left),
                Text(Loc.T("Ranked by dragon points", "IDS_GLOBAL_RANKING_SUBHEADING"), Theme.Caption).Aligned(Alignment.Left)).Flexible(),
            Text(out _counterText, Theme.Heading).OneLine()).Padded(new Padding(Theme.SmallGap, 0f)).As(out _heading),
        ScrollingList(out _, out _).With(
            EmptyList.Make(
                "icon-friends", out _createProfileText,
                Row(PrimaryButton(out _createProfileButton, Loc.T("Create Profile", "IDS_PROFILE_CREATE")).Named("CreateProfileButton")))
                .As(out _createProfile)),
        Row(
            Icon("search-icon", 32f),
            Field(out _nicknameField, Loc.T("Enter Friend Nickname", "IDS_FRIEND_ENTER_NICKNAME")).Named("FriendField").Flexible(),
            PrimaryButton(out _inviteButton, Loc.T("Invite", "IDS_ACTION_INVITE")).Named("InviteButton")).As(out _invitation),
        Text(Loc.T("Maximum Friends Reached", "IDS_MAXIMUM_FRIENDS"), Theme.Strong.In(Theme.Coral)).As(out _maximumFriends),
        Text(Loc.T("To play with friends, you all need to join one shared server.", "IDS_FRIENDS_NEED_SHARED_SERVER"), Theme.Caption)
            .OneLine().As(out _sharedServerNote));
}
