/*
 * Caches the server's friends list and limits how often it is fetched. GetServerFriendsData either
 * announces the cached list at once or sends a request and opens a wait. The answer and the
 * time-out both end in ServerFriendsDataHandler, where a null answer stands for the time-out and
 * leaves the old list in place. The other methods edit the cached list between fetches, matching
 * friends by Uid.
 */
namespace Pellumar.Game.Shell;

// The friends list, kept between the screens that show it.
public sealed partial class GameClass
{
    const int MINIMUM_GET_SERVER_FRIENDS_DATA_SECONDS = 3;

    /// <summary>
    /// Whole seconds of unscaled time, taken when the request is sent and not when it is answered.
    /// Null after ForgetFriends or before any request.
    /// </summary>
    int? _timeOfLastGetServerFriendsData;
    ServerWait? _friendsDataWait;

    /// <summary>Also raised after a time-out, and when the list was fresh enough to reuse.</summary>
    public event EventHandler? ServerFriendsDataReadyEvent;

    public List<UserProfileClass> ServerFriendsProfiles { get; } = [];
    public bool HasGottenServerFriendsDataBefore => _timeOfLastGetServerFriendsData is not null;
    /// <summary>The friends list has been asked for, and neither its answer nor its time-out has come.</summary>
    public bool IsGettingServerFriendsData => _friendsDataWait is { IsOpen: true };

    public int SecondsSinceLastGetServerFriendsData => (int)Time.Unscaled - (_timeOfLastGetServerFriendsData ?? 0);

    public void GetServerFriendsData(float inSecondsTimeout)
    {
        // With a request at second 100, a call at 102 reuses the list and one at 103 asks again.
        // An empty list is not reused, however recent the request.
        if (SecondsSinceLastGetServerFriendsData < MINIMUM_GET_SERVER_FRIENDS_DATA_SECONDS && ServerFriendsProfiles.Count > 0)
        {
            ServerFriendsDataReadyEvent?.Invoke(this, EventArgs.Empty);
            return;
        }

        // Removing the handler first keeps a single subscription when an earlier request is still
        // unanswered; otherwise one answer would be handled twice.
        ServerPhp.ServerResponseGetServerFriendsData -= ServerFriendsDataHandler;
        ServerPhp.ServerResponseGetServerFriendsData += ServerFriendsDataHandler;
        _timeOfLastGetServerFriendsData = (int)Time.Unscaled;
        ServerPhp.GetServerFriendsData();
        ServerWait.Replace(ref _friendsDataWait, AlertManager.ShowWaitingForServerAlert(Loc.T("Retrieving friends data...", "IDS_WFS_GET_FRIENDS_DATA"), () =>
        {
            // The screens show the list that they had, and the player learns why it is not new.
            ServerFriendsDataHandler(this, null);
            ShowNoConnectionAlert();
        }, inSecondsTimeout));
    }

    public UserProfileClass? GetFriend(string inUid) => ServerFriendsProfiles.Find(friend => friend.Uid == inUid);

    public void AddOrUpdateServerFriendProfile(UserProfileClass inProfile)
    {
        if (GetFriend(inProfile.Uid) is null)
            ServerFriendsProfiles.Add(inProfile);
        // Replaces each entry with this Uid, duplicates included. A profile just added is merely
        // replaced by itself.
        for (int i = 0; i < ServerFriendsProfiles.Count; i++)
        {
            if (ServerFriendsProfiles[i].Uid == inProfile.Uid)
                ServerFriendsProfiles[i] = inProfile;
        }
    }

    /// <summary>
    /// Null when no friend has this Uid, so the caller gets event data only for a friend that was
    /// really removed.
    /// </summary>
    public FriendDataEventArgs? RemoveFriendProfileByUid(string inFriendUid) =>
        GetFriend(inFriendUid) is { } friend && ServerFriendsProfiles.Remove(friend) ? new FriendDataEventArgs(friend) : null;

    void ForgetFriends()
    {
        ServerFriendsProfiles.Clear();
        // Cleared along with the list, so HasGottenServerFriendsDataBefore reads false again.
        _timeOfLastGetServerFriendsData = null;
    }

    void ServerFriendsDataHandler(object? sender, ServerResponseEventArgs? answer)
    {
        // After a time-out this also means that a late answer no longer changes the list, unless a
        // new request has subscribed again.
        ServerPhp.ServerResponseGetServerFriendsData -= ServerFriendsDataHandler;
        _friendsDataWait?.End();
        if (answer is not null)
        {
            if (answer.data.getSingleValue("result") != "ok")
                return;
            ServerFriendsProfiles.Clear();
            ServerFriendsProfiles.AddRange(
                JsonView.Parse(answer.data.getSingleValue("friends")).Items.Select(GameFriendsClass.FriendJsonToUserProfile));
        }
        ServerFriendsDataReadyEvent?.Invoke(this, EventArgs.Empty);
    }
}
