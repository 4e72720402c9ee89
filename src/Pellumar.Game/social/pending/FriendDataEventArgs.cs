namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class FriendDataEventArgs(UserProfileClass inProfile) : EventArgs
{
    public UserProfileClass Profile => inProfile;
}
