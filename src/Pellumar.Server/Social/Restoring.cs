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
    /// The games in a machine's line, its own among them: a household's players and a few more. A start or a restore walks
    /// no further, so what it reads is bounded however many games a machine has restored; an older game drops out.
    /// </summary>
    const int GamesInLine = 10;

    /// <summary>
    /// The machines whose game before this one a game remembers, those that restored it last: a player's own machines and a
    /// friend's. So however many machines restore one game, its record stays small.
    /// </summary>
    const int MachinesRemembered = 10;

    /// <summary>
    /// The list of <see cref="RestoreList"/>. A game played lately and not closed since is listed too, so that the game can say
    /// that it is open on another device; one that was never played is not, since there is nothing in it to restore, and takes
    /// no place from one that was. The device's own game may be among those linked, so one more is read.
    /// </summary>
    public static string ListOtherGames(Request request) => string.Join('~', request.Store.LinkedGames(request.Device, MaxListed + 1)
        .Where(game => game.Uid != request.Device.Uid)
        .Take(MaxListed)
        .Select(game => Entry(game, Math.Max(0, request.Player.Now - game.LastPlayed))));

    static string Entry(Listed game, int secondsIdle) => game.Resting && secondsIdle <= RestoreList.SecondsIdleBeforeListed
        ? Wire.Join('^', game.Uid, game.DragonPoints, game.Pearls, secondsIdle, RestoreList.Closed)
        : Wire.Join('^', game.Uid, game.DragonPoints, game.Pearls, secondsIdle);

    /// <summary>
    /// The game holds nothing but what a new one is given. A device that signs in files its own game under the name, and so
    /// does one that has begun afresh since its game was restored elsewhere, however soon it restores another. Anything that
    /// play, a purchase, a gift, a video, a second day, a nickname or an icon brings counts as progress, and so does a friend
    /// that the player made or invited, whom the store keeps beside the record. The store keeps this beside the record too, as
    /// each game was last saved, so a change to it needs a step of the schema that marks the games again.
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
        store.SignOutLeftMachine(game.Uid, game.ActiveDevice, moved);
        var restored = new Request(form, moved, store, request.World);
        if (game.Uid != device.Uid)
        {
            Unlink(game.Uid, device, store);
            Remember(restored.Account, device);
        }

        return GameStart.Begin(restored);
    }

    /// <summary>
    /// The games that a device has played run, newest first, from the one that it plays through each one's former game.
    /// A game that it restores again leaves its place in that line for the head, and the one before it takes its former
    /// game, so that no game of the device's own drops out of the line. Only the newest <see cref="GamesInLine"/> are looked at.
    /// </summary>
    static void Unlink(string uid, Device device, Transaction store)
    {
        var passed = new HashSet<string>();
        for (string? at = device.Uid; at is not null && passed.Count < GamesInLine && passed.Add(at);)
        {
            string? next = store.ReadInLine(at)?.FormerGames?.GetValueOrDefault(device.Id);
            if (next == uid)
            {
                var before = store.EditAccount(at)!.FormerGames!;
                if (store.ReadInLine(uid)?.FormerGames?.GetValueOrDefault(device.Id) is { } after && after != at)
                    before[device.Id] = after;
                else
                    before.Remove(device.Id);
                return;
            }

            at = next;
        }
    }

    /// <summary>The device's game until now, as the one that it goes back to when this one leaves it. The newest is last.</summary>
    static void Remember(Account game, Device device)
    {
        var others = (game.FormerGames ?? []).Where(machine => machine.Key != device.Id).TakeLast(MachinesRemembered - 1);
        game.FormerGames = new(others.Append(KeyValuePair.Create(device.Id, device.Uid)));
    }

    /// <summary>
    /// The game that this device played before it restored the one that has now left it, if the device still holds it.
    /// One that has gone on to another machine too is passed by for the game before it, within the line.
    /// </summary>
    public static string? FormerGame(Device device, Transaction store)
    {
        var passed = new HashSet<string> { device.Uid };
        for (string? uid = store.ReadInLine(device.Uid)?.FormerGames?.GetValueOrDefault(device.Id);
            uid is not null && passed.Count < GamesInLine && passed.Add(uid);)
        {
            var game = store.ReadInLine(uid);
            if (game?.ActiveDevice == device.Id)
            {
                return uid;
            }

            uid = game?.FormerGames?.GetValueOrDefault(device.Id);
        }

        return null;
    }
}
