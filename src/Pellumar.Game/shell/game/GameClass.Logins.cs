/*
 * Passes Facebook and game-services logins on to the server as session actions. Both connection
 * handlers go through RecordLogin, which adds an action only for an id that differs from the one
 * the server is known to have, and then remember that id in GameData. A new Facebook id is sent at
 * once, while a game-services id waits for the next tick unless SendNewLogin is called.
 * Achievements, leaderboards and friends' Facebook profiles are brought up to date along the way.
 */
namespace Pellumar.Game.Shell;

// Tells the server about the player's social and game-services logins, by which an account can be found again.
public sealed partial class GameClass
{
    public static void TrySyncAchievementsAndLeaderboard()
    {
        if (GameServicesClass.Initialised && GameServicesClass.Authenticated)
            SyncAchievementsAndLeaderboards();
    }

    public static void SyncAchievementsAndLeaderboards()
    {
        // The services document and the player's record may arrive in either order, so a call that
        // comes before both are there does nothing.
        if (Obj is not { GameServicesData.Exists: true, GameData: { DataLoaded: true } record })
            return;
        record.SynchroniseAchievementsToSocialPlatform();
        record.SynchroniseLeaderboardsToSocialPlatform();
    }

    public void InitialiseSocialPlatform()
    {
        var network = FacebookClass.Obj;
        // Once the network is initialised, returning here keeps the handlers below from being
        // added a second time.
        if (network.Initialised)
            return;
        network.Initialise(HandleError);
        network.FacebookConnectedHandler += (_, _) => Guard("SocialPlatformConnectedHandler", FacebookConnectedHandler);
        network.FriendProfilesReceived += (_, _) => FacebookGetFriendProfilesHandler();
    }

    public bool LogIntoOutOfFacebook(bool inLogin)
    {
        if (inLogin)
            FacebookClass.Obj.Connect();
        else
            FacebookClass.Obj.Disconnect();
        return true;
    }

    public void TrySyncGameServicesAndReportIdToServer(object? sender, EventArgs e)
    {
        // A null or empty id is not reported.
        if (!GameServicesClass.Authenticated || GameServicesClass.Id is not { Length: > 0 } id)
            return;
        SyncAchievementsAndLeaderboards();
        // Remembered as soon as the action is queued, so a further connected event with the same
        // id adds no second action.
        if (RecordLogin("SET_GPG_ID", id, GameData.ServerGameServicesUid))
            GameData.ServerGameServicesUid = id;
    }

    /// <summary>A sign-in to the game services waits for the next tick. This sends it now, ahead of a request that depends on it.</summary>
    public void SendNewLogin()
    {
        // Looks through the actions of each queued session. Without a session queue there is
        // nothing to send, and no tick is forced.
        if (GameData.SessionQueue?.SelectMany(session => session.Actions).Any(IsGameServicesLogin) ?? false)
            CommunicationsTickHandler();

        static bool IsGameServicesLogin(string action) => action.StartsWith("SET_GPG_ID|", StringComparison.Ordinal);
    }

    void FollowGameServices()
    {
        GameServicesClass.ServiceConnectedEvent -= TrySyncGameServicesAndReportIdToServer;
        GameServicesClass.ServiceConnectedEvent += TrySyncGameServicesAndReportIdToServer;
        // Called directly as well, because a sign-in completed before the subscription would not
        // raise the event for it.
        TrySyncGameServicesAndReportIdToServer(this, EventArgs.Empty);
    }

    void FacebookConnectedHandler()
    {
        var network = FacebookClass.Obj;
        if (!network.Connected || network.SocialPlatformUid is not { } id)
            return;

        if (RecordLogin("SET_FACEBOOK_ID", id, GameData.ServerFacebookUid))
        {
            GameData.ServerFacebookUid = id;
            CommunicationsTickHandler();
        }

        // Updated even when the id is already known to the server, since the name and picture may
        // have changed.
        var profile = GameData.PlayerProfile.FBProfile;
        (profile.FbID, profile.PictureUrl, profile.Name) = (id, network.MyPictureURL, network.MyName);
        network.GetFriendProfiles();
    }

    void FacebookGetFriendProfilesHandler()
    {
        foreach (var friend in ServerFriendsProfiles)
        {
            // A friend without a Facebook id, or without a fetched profile, keeps the present one.
            if (friend.FBProfile.FbID is { } id && FacebookClass.Obj.GetFriendFBProfile(id) is { } profile)
                friend.FBProfile = profile;
        }
    }

    /// <returns>True when the id is news to the server.</returns>
    bool RecordLogin(string action, string id, string? knownId)
    {
        // False without a session also keeps the callers from marking the id as known, so a later
        // call can still report it.
        if (GameData.SessionQueue is null)
            return false;
        // Comes before the comparison, so the login panel goes away for an id that the server
        // already has too.
        InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelAccountLoginClass));
        if (id == knownId)
            return false;
        GameData.CurrentSession.AddAction($"{action}|{id}");
        return true;
    }
}
