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
    /// "uid^dragonPoints^pearls^secondsIdle^resting" for each, joined by "~". The game hides those played lately, unless no
    /// machine plays them any more ("1"), so that a game just closed elsewhere can be restored at once.
    /// </summary>
    public static string ListOtherGames(Request request) => string.Join('~',
        from game in request.Store.LinkedAccounts(request.Device, MaxListed)
        where game.Uid != request.Device.Uid
        select Wire.Join('^', game.Uid, game.DragonPoints, game.Pearls, Math.Max(0, request.Player.Now - game.LastPlayed), game.Resting ? 1 : 0));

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
