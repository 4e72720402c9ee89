/*
 * Sends friend requests to the server and turns the replies into alerts and events. AddFriend,
 * AcceptFriend and RemoveFriendYesHandler each check the connection, then queue a request through
 * Await, which gives the player a time-out alert while the reply may still come. Replies to
 * invites and acceptances go through InviteAnswered or AcceptAnswered to AnnounceFriend, which
 * hands the updated event to an alert. Removal asks the player first and raises its own event
 * straight from the reply.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>Invites, accepts and removes friends, and tells the player what the server said.</summary>
public static class GameFriendsClass
{
    const float WaitSeconds = 10f;

    /// <summary>
    /// Carries the uid from RemoveFriend to RemoveFriendYesHandler, which takes no arguments. It
    /// holds one uid, so the latest question replaces the one before.
    /// </summary>
    static string friendUidToRemove = "";

    /// <summary>
    /// The events are static, so handlers left on them would outlive a reset if they were not
    /// cleared here.
    /// </summary>
    static GameFriendsClass() => GameStatics.OnReset(() => EVENT_FRIEND_DATA_UPDATED = EVENT_FRIEND_DATA_REMOVED = null);

    public static event FriendDataEvent? EVENT_FRIEND_DATA_UPDATED;
    public static event FriendDataEvent? EVENT_FRIEND_DATA_REMOVED;

    static ServerInterfaceClass Server => GameClass.Obj.ServerPhp;
    static string OwnLimitReached => Loc.T("You are too popular! You have reached your friend limit", "IDS_FRIEND_LIMIT_REACHED_SELF");

    public static UserProfileClass FriendJsonToUserProfile(JsonView inFriend)
    {
        var profile = new UserProfileClass
        {
            Uid = inFriend["uid"].Text,
            Score = inFriend["score"].AsInt,
            LastActive = inFriend["updated"].AsInt,
            FriendshipType = inFriend["type"].AsInt,
        };
        // The name arrives in Base64. The icon is read only when there is a name, so a friend
        // without one keeps the default nickname and icon.
        if (inFriend["pName"].Text is { Length: > 0 } name)
        {
            profile.Nickname = Base64.decode(name);
            profile.TrySetIconFromString(inFriend["pIcon"].Text);
        }
        // A friend unknown to FacebookClass still gets a profile that holds the social id, so code
        // that compares friends by FbID can match them.
        if (inFriend["fbid"].Text is { Length: > 0 } socialId)
            profile.FBProfile = FacebookClass.Obj.GetFriendFBProfile(socialId) ?? new FBProfileClass { FbID = socialId };
        return profile;
    }

    public static void AddFriend(string inNickname)
    {
        if (!SocialAlerts.IsReachable)
        {
            AlertManager.ShowAlertOk(
                Loc.T("Please connect to the Internet before adding friends.", "IDS_ADD_FRIEND_NO_NETWORK_MESSAGE"),
                Loc.T("Cannot add friend", "IDS_ADD_FRIEND_UNAVAILABLE_TITLE"), Kind.ALERT_STOP);
            return;
        }

        // The server gets the nickname encoded, while the plain one is captured for the reply,
        // where "Could not find" needs it in readable form.
        Await(
            Server.UpdateServerFriendsDataSendInvite("", Base64.encode_nonStandard(inNickname), ""),
            () => SocialAlerts.Oops(SocialAlerts.ConnectionRetry, Kind.ALERT_INFO),
            (_, reply) => InviteAnswered(inNickname, reply.data));
    }

    /// <summary>
    /// An unreachable server and a request that times out end in the same alert, so both use
    /// NoConnection.
    /// </summary>
    public static void AcceptFriend(UserProfileClass inFriend)
    {
        if (SocialAlerts.IsReachable)
            Await(Server.UpdateServerFriendsDataAcceptInvite(inFriend.Uid), NoConnection, (_, reply) => AcceptAnswered(reply.data));
        else
            NoConnection();

        static void NoConnection() => SocialAlerts.Oops(SocialAlerts.ConnectionRetry, Kind.ALERT_STOP);
    }

    public static void RemoveFriend(UserProfileClass inFriend)
    {
        // Must be set before the alert opens, because the Yes handler reads it. The connection is
        // not checked until the player has said yes.
        friendUidToRemove = inFriend.Uid;
        string name = inFriend.NicknameOrFBName;
        AlertManager.ShowAlertYesNo(
            Loc.T($"Would you like to remove '{name}' from your friend's list?", "IDS_ADD_FRIEND_ASK_REMOVE", name),
            Loc.T("Remove friend?", "IDS_ADD_FRIEND_ASK_REMOVE_TITLE"), Kind.ALERT_STOP, RemoveFriendYesHandler);
    }

    public static void RemoveFriendYesHandler()
    {
        if (!SocialAlerts.IsReachable)
        {
            NoConnection();
            return;
        }

        // Kept here: a late reply may find the player already asking about someone else.
        string uid = friendUidToRemove;
        Await(Server.UpdateServerFriendsDataDelete(uid), NoConnection, (_, reply) =>
        {
            // The order matters: the friend leaves the local list only once the server has said
            // "ok". The event needs a profile to have been found there, so a reply about a uid
            // that is no longer in the list raises nothing.
            if (reply.data.getSingleValue("result") == "ok" && GameClass.Obj.RemoveFriendProfileByUid(uid) is { } removed)
                EVENT_FRIEND_DATA_REMOVED?.Invoke(removed);
        });

        static void NoConnection() =>
            AlertManager.ShowAlertOk(SocialAlerts.ConnectionRetry, Loc.T("Connection failed", "IDS_CONNECTION_FAILED"), Kind.ALERT_STOP);
    }

    // The request stays queued after the time-out, so a late reply still counts.
    static void Await(QueuedServerMessageClass request, BasicCallback timedOut, EventHandler<ServerResponseEventArgs> answered) =>
        AlertManager.AwaitAnswer(request, null, WaitSeconds, timedOut, answered, lateAnswerCounts: true);

    static void InviteAnswered(string nickname, URLVariables reply)
    {
        const string request = "UpdateServerFriendsDataSendInvite";
        string? result = reply.getSingleValue("result");
        // The refusals also begin with "ok", so the whole text has to be compared. An unknown or
        // missing result gives null here, matches neither success below, and ends in the general
        // failure alert.
        string? refusal = result switch
        {
            "ok_canNotAddMoreThanMaxFriends" => OwnLimitReached,
            "ok_friendHasTooManyInvites_Aborted" =>
                Loc.T("Your friend is too popular! They have reached their friend limit.", "IDS_FRIEND_LIMIT_REACHED_RECIPIENT"),
            "ok_recipientHasOldClient_Aborted" => Loc.T("Your friend needs to update their game to a newer version.", "IDS_FRIEND_NEEDS_TO_UPDATE"),
            "ok_notFound" => Loc.T($"Could not find {nickname}", "IDS_FRIEND_NOT_FOUND", nickname),
            _ => null,
        };
        if (refusal is not null)
            SocialAlerts.Oops(refusal, Kind.ALERT_INFO);
        else if (result is "ok" or "ok_dataHasChanged")
            AnnounceFriend(request, reply, name => Loc.T($"You have invited\n{name}", "IDS_INVITE_FRIEND_SUCCESS_MESSAGE", name));
        else
            SocialAlerts.Failed($"{request} OnComplete result NOT ok", Loc.T("Unable to invite friend.", "IDS_PROFILE_SEND_INVITE_FAILED"));
    }

    static void AcceptAnswered(URLVariables reply)
    {
        const string request = "UpdateServerFriendsDataAcceptInvite";
        string? result = reply.getSingleValue("result");
        // The full list and the deleted invite have their own messages; a result that is not
        // listed here, null included, counts as a failure.
        if (result == "ok_canNotAddMoreThanMaxFriends")
            SocialAlerts.Oops(OwnLimitReached, Kind.ALERT_STOP);
        else if (result == "ok_deletedInvite")
            SocialAlerts.Oops(Loc.T("This invitation is no longer valid. Please delete it.", "IDS_FRIEND_INVITE_EXPIRED"), Kind.ALERT_STOP);
        else if (result is "ok" or "ok_dataHasChanged")
            AnnounceFriend(request, reply, name => Loc.T($"You are now friends with {name}", "IDS_FRIEND_MUTUAL", name));
        else
            SocialAlerts.Failed($"{request} OnComplete result NOT ok");
    }

    /// <summary>
    /// Expects a result of "ok" or "ok_dataHasChanged", which both callers have checked. The reply
    /// must also hold the friend as a JSON object; without it there is no profile to announce, so
    /// the failure is reported and no event is raised.
    /// </summary>
    static void AnnounceFriend(string request, URLVariables reply, Func<string, string> success)
    {
        if (JsonView.Parse(reply.getSingleValue("friend")) is not { IsObject: true } json)
        {
            SocialAlerts.Failed($"{request} OnComplete result ok but unable to grab friend json from result.");
            return;
        }

        var friend = FriendJsonToUserProfile(json);
        if (reply.getSingleValue("result") == "ok")
        {
            // Raise is given to the alert as its callback and not called here. The success text is
            // built for a plain "ok" alone; changed data gets the apology below, but raises the
            // same event, since the list has to take in the new profile either way.
            AlertManager.ShowAlertOk(success(friend.NicknameOrFBName), SocialAlerts.Success, Kind.ALERT_SUCCESS, Raise);
            return;
        }

        SocialAlerts.Oops(
            Loc.T("Sorry for the interruption. There has been an update to this person's data.", "IDS_FRIEND_DATA_UPDATE"), Kind.ALERT_STOP, Raise);

        void Raise() => EVENT_FRIEND_DATA_UPDATED?.Invoke(new FriendDataEventArgs(friend));
    }
}
