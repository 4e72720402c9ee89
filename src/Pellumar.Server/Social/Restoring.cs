namespace Pellumar.Server;

/// <summary>
/// Moving a game to this device. Knowing a uid or a social id is not enough: the device must have signed in with that id.
/// The machines that the game leaves are signed out, and at their next start go back to the game that they played before,
/// or begin one of their own.
/// </summary>
static class Restoring
{
    const int MaxListed = 20;

    /// <summary>
    /// The list of <see cref="RestoreList"/>. A game played lately and not closed since is listed too, so that the game can say
    /// that it is open on another device; one that was never played is not, since there is nothing in it to restore.
    /// </summary>
    public static string ListOtherGames(Request request) => string.Join('~',
        from game in request.Store.LinkedAccounts(request.Device, MaxListed)
        where game.Uid != request.Device.Uid && !(NeverPlayed(game) && !HasFriends(request.Store, game.Uid))
        select Entry(game, Math.Max(0, request.Player.Now - game.LastPlayed)));

    static string Entry(Account game, int secondsIdle) => game.Resting && secondsIdle <= RestoreList.SecondsIdleBeforeListed
        ? Wire.Join('^', game.Uid, game.DragonPoints, game.Pearls, secondsIdle, RestoreList.Closed)
        : Wire.Join('^', game.Uid, game.DragonPoints, game.Pearls, secondsIdle);

    /// <summary>
    /// The game holds nothing but what a new one is given. A device that signs in files its own game under the name, and so
    /// does one that has begun afresh since its game was restored elsewhere, however soon it restores another. Anything that
    /// play, a purchase, a gift, a video, a second day, a nickname or an icon brings counts as progress, and so does a friend,
    /// whom the store keeps beside the record.
    /// </summary>
    public static bool NeverPlayed(Account game) =>
        game is { Nickname: null, Icon: null }
        && game.Koi is [{ Data: { Fid: KoiData.FirstFid, Xp: 0, SpeedBoostSeconds: 0, AgilityBoostSeconds: 0 } }]
        && game is
        {
            DragonPoints: 0, Pearls: GameStart.StartingPearls, Essence: 0, Awakens: 0, SpeedBoosts: 0, AgilityBoosts: 0,
            Eggs: [], Inbox: [], Awards: [], VideosOwed: [], Dragons.Count: 0, StartingTreasureOpened: false,
        }
        && game.Slots == Fresh.Slots
        && Enum.GetValues<AwardStat>().All(stat => Awards.Measure(game, stat) <= (stat is AwardStat.LoginDays or AwardStat.KoiLevel
            or AwardStat.KoiCollected or AwardStat.PatternsCollected ? 1 : 0));

    /// <summary>A friend that the player made or invited; an invite that a stranger sent is nothing that the player did.</summary>
    static bool HasFriends(Transaction store, string uid) => store.Friends(uid).Exists(friend => friend.Type is Friendship.Mutual or Friendship.InviteSent);

    static readonly Account Fresh = new() { Uid = "" };

    public static Reply Restore(Request request)
    {
        var (form, device, store) = (request.Form, request.Device, request.Store);
        if (request.World.IsOutdated(form.ClientVersion))
        {
            return GameStart.Refuse(form, Reply.Outdated);
        }

        if (form.Run != device.Run)
        {
            return GameStart.Refuse(form, Reply.Reset);
        }

        if (store.ReadAccount(form["var4"]) is not { } game || !(store.HasProved(device, game.SocialId) || store.HasProved(device, game.GamesId)))
        {
            return GameStart.Refuse(form, new Reply("ok_unauthorized"));
        }

        var moved = game.Uid == device.Uid ? device : device with { Uid = game.Uid, StartNews = StartNews.None };
        store.SignOutOtherPlayers(game.Uid, moved);
        var restored = new Request(form, moved, store, request.World);
        if (game.Uid != device.Uid)
        {
            Unlink(game.Uid, device, store);
            (restored.Account.FormerGames ??= [])[device.Id] = device.Uid;
        }

        return GameStart.Begin(restored);
    }

    /// <summary>
    /// The games that a device has played run, newest first, from the one that it plays through each one's former game.
    /// A game that it restores again leaves its place in that line for the head, and the one before it takes its former
    /// game, so that no game of the device's own drops out of the line.
    /// </summary>
    static void Unlink(string uid, Device device, Transaction store)
    {
        var passed = new HashSet<string>();
        for (string? at = device.Uid; at is not null && passed.Add(at);)
        {
            string? next = store.ReadAccount(at)?.FormerGames?.GetValueOrDefault(device.Id);
            if (next == uid)
            {
                var before = store.EditAccount(at)!.FormerGames!;
                if (store.ReadAccount(uid)?.FormerGames?.GetValueOrDefault(device.Id) is { } after && after != at)
                    before[device.Id] = after;
                else
                    before.Remove(device.Id);
                return;
            }

            at = next;
        }
    }

    /// <summary>
    /// The game that this device played before it restored the one that has now left it, if the device still holds it.
    /// One that has gone on to another machine too is passed by for the game before it.
    /// </summary>
    public static string? FormerGame(Device device, Transaction store)
    {
        var passed = new HashSet<string> { device.Uid };
        for (string? uid = store.ReadAccount(device.Uid)?.FormerGames?.GetValueOrDefault(device.Id); uid is not null && passed.Add(uid);)
        {
            var game = store.ReadAccount(uid);
            if (game?.ActiveDevice == device.Id)
            {
                return uid;
            }

            uid = game?.FormerGames?.GetValueOrDefault(device.Id);
        }

        return null;
    }
}
