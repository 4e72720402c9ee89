namespace Pellumar.Game.Social;

// Pending: the whole class.
public static class GameFriendsClass
{
    public static UserProfileClass FriendJsonToUserProfile(JsonView inFriend) => new() { Uid = inFriend["uid"].Text };
}
