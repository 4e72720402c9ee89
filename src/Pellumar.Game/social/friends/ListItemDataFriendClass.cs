namespace Pellumar.Game.Social;

/// <summary>The first six are the server's kinds of friendship; the screens choose the rest.</summary>
public enum eFriendLayout
{
    Invalid,
    IncomingInvite,
    OutgoingInvite,
    MutualFriend,
    CancelledFriend,
    RejectedInvite,
    Player,
    GiftToFriend,
    ManageFriends,
}

public sealed class ListItemDataFriendClass(UserProfileClass? inProfile, eFriendLayout inLayout) : ListItemDataBaseClass
{
    /// <summary>None for the row that leads to the friends screen.</summary>
    public UserProfileClass? UserProfile => inProfile;

    public eFriendLayout Layout => inLayout;
}
