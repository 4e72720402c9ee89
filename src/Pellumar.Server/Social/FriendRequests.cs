namespace Pellumar.Server;

static class FriendRequests
{
    const string DefaultIcon = "0^FFFFFF^DC2725";

    public static Reply List(Request request) => new Reply().AddJson(
        "friends",
        request.Store.FriendsShown(request.Device.Uid, UnansweredShown(request.Player.Pond)).Select(friend => Entry(request, friend.Uid, friend.Type)));

    public static Reply Update(Request request) => request.Form["var6"] switch
    {
        "send_invite" => Invite(request, request.Form.Text("var7") ?? ""),
        "accept_invite" => Accept(request, request.Form["var4"]),
        "delete" => Delete(request, request.Form["var4"]),
        _ => throw new Desync("unknown change to a friend"),
    };

    static Reply Invite(Request request, string nickname)
    {
        var (store, me, pond) = (request.Store, request.Device.Uid, request.Player.Pond);
        if (store.FindUidByNickname(nickname) is not { } them || them == me)
        {
            return new Reply("ok_notFound");
        }

        if (store.FriendshipOf(me, them) != Friendship.None)
        {
            return WithFriend("ok_dataHasChanged", request, them);
        }

        // Only the player's own friends and invites count against them: invites from others never stop them inviting.
        if (HasMaxFriends(request))
        {
            return new Reply("ok_canNotAddMoreThanMaxFriends");
        }

        if (request.World.IsOutdated(store.ReadAccount(them)!.ClientVersion))
        {
            return new Reply("ok_recipientHasOldClient_Aborted");
        }

        store.SetFriendship(me, them, Friendship.InviteSent, request.Player.Now);
        store.SetFriendship(them, me, Friendship.InviteReceived, request.Player.Now, request.Form.Address);
        return WithFriend("ok", request, them);
    }

    /// <summary>
    /// The room that a player's list has beyond their own friends, for the invites from others that came first from each
    /// address in turn. The others wait behind them and none lapses, so strangers who invite in numbers from a few addresses
    /// push no friend's invite out, and turn none away.
    /// </summary>
    static int UnansweredShown(PondData pond) => pond.MaxFriendsInclIncoming - pond.MaxFriends;

    static Reply Accept(Request request, string them)
    {
        var (store, me) = (request.Store, request.Device.Uid);
        var mine = store.FriendshipOf(me, them);
        if (mine is not (Friendship.None or Friendship.InviteReceived))
        {
            return WithFriend("ok_dataHasChanged", request, them);
        }

        if (mine == Friendship.None || store.FriendshipOf(them, me) != Friendship.InviteSent)
        {
            return new Reply("ok_deletedInvite");
        }

        if (HasMaxFriends(request))
        {
            return new Reply("ok_canNotAddMoreThanMaxFriends");
        }

        store.SetFriendship(me, them, Friendship.Mutual, request.Player.Now);
        store.SetFriendship(them, me, Friendship.Mutual, request.Player.Now);
        return WithFriend("ok", request, them);
    }

    /// <summary>The other side keeps an entry that says what happened, until that player deletes it too.</summary>
    static Reply Delete(Request request, string them)
    {
        var (store, me) = (request.Store, request.Device.Uid);
        var theirs = store.FriendshipOf(them, me);
        store.RemoveFriend(me, them);
        if (theirs is Friendship.Mutual or Friendship.InviteSent)
        {
            store.SetFriendship(them, me, theirs == Friendship.Mutual ? Friendship.Expired : Friendship.Rejected, request.Player.Now);
        }

        return new Reply();
    }

    static bool HasMaxFriends(Request request) => request.Store.Friends(request.Device.Uid).Count >= request.Player.Pond.MaxFriends;

    static Reply WithFriend(string result, Request request, string uid) =>
        new Reply(result).AddJson("friend", Entry(request, uid, request.Store.FriendshipOf(request.Device.Uid, uid)));

    /// <summary>
    /// A row of the friends list. Until both are friends, it shows a name and an icon and nothing more: an invite tells a
    /// stranger neither score, nor when they played, nor what they signed in as. The uid is what the row acts on.
    /// </summary>
    static object Entry(Request request, string uid, Friendship type)
    {
        var friend = request.Store.FaceOf(uid)!;
        bool mutual = type == Friendship.Mutual;
        return new
        {
            uid,
            score = mutual ? friend.DragonPoints : 0,
            updated = mutual ? friend.LastPlayed : 0,
            type = (int)type,
            fbid = mutual ? friend.SocialId ?? "" : "",
            pName = Base64.encode_nonStandard(friend.Nickname ?? ""),
            pIcon = friend.Icon ?? DefaultIcon,
        };
    }
}
