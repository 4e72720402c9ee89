/*
 * Carries the profile that a friend event is about, without a sender.
 */
namespace Pellumar.Game.Social;

public delegate void FriendDataEvent(FriendDataEventArgs inArgs);

public sealed class FriendDataEventArgs(UserProfileClass inProfile) : EventArgs
{
    public UserProfileClass UserProfile => inProfile;
}
