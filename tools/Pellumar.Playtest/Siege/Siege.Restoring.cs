using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>Households that restore their games back and forth, and what a stranger learns of a player by inviting them.</summary>
sealed partial class Siege
{
    /// <summary>
    /// A household's two machines share an address whose new accounts are spent, and restore one game back and forth three
    /// times. Each time, the machine that the game left can no longer reach it, starts plainly and plays; neither begins more
    /// than one game of its own.
    /// </summary>
    async Task Restoring()
    {
        const string Household = "127.0.0.40";
        var (home, away, laptop) = (From(Household, "home"), From(Household, "away"), From(Household, "laptop"));
        await home.Start();
        await away.Start();
        await laptop.Start();
        for (int lodger = 3; lodger < (new ServerLimits().AccountsPerAddress ?? 0); lodger++)
            await From(Household, $"lodger{lodger}").Start();
        string visitor = (await From(Household, "visitor").Start()).Result ?? "";

        await home.Tick(new WireSession(null, "SET_PROFILE_NAME|" + Base64.encode_standard("Homebody")));
        string id = await Account(home, "create", "Homebody", Passphrase, "id");
        await home.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + id));
        string shared = home.Uid;
        await Inviting(home);

        var starts = new List<(WireGame Machine, WireReply Start)>();
        var served = new List<string?>();
        string[] asked = ["GetSupportHistory", "GetServerFriendsData", "SendSupportMessage"];
        for (int trip = 0; trip < 3; trip++)
        {
            foreach (var (to, from) in (List<(WireGame, WireGame)>)[(away, home), (home, away)])
            {
                await Account(to, "sign-in", "homebody", Passphrase);
                Hold((await to.Restore(shared)).Result == "ok", "a machine signed in with the game's name could not restore it");
                foreach (string request in asked)
                    served.Add((await from.AskDirectly(request, ("var5", Base64.encode_standard("Hello")))).Result);
                starts.Add((from, await from.Start()));
            }
        }

        string? Name(WireReply reply) => reply["pName"] is { } name ? Base64.decode(name) : null;
        var played = starts.Where(start => start.Start.Result == "ok").ToList();
        int newGames = played.Count(start => start.Start["restoredElsewhere"] == "1");
        int reached = served.Count(answer => answer?.StartsWith("ok", StringComparison.Ordinal) == true);
        int took = played.Count(start => Name(start.Start) == "Homebody");
        Note("restore", $"with the address's new accounts spent ({visitor} for one more), two machines restored a game {starts.Count} times; "
            + $"the machine it left reached it {reached} of {served.Count} times and started {played.Count} of {starts.Count} times, told "
            + $"{string.Join(", ", starts.Select(start => start.Start["restoredElsewhere"] ?? start.Start.Result))}; games begun anew: {newGames}",
            ("restores", starts.Count), ("left_machine_served", reached), ("left_machine_played", played.Count),
            ("left_machine_got_the_game", took), ("restore_new_games", newGames));
        Hold(visitor == "ok_unauthorized" && played.Count == starts.Count, "the machine that a restore left was kept out");
        Hold(reached == 0 && took == 0 && newGames <= 2, "the machine that a restore left still reached the game, or began a game at every switch");
        await Borrowing(home, away, laptop, shared);
    }

    /// <summary>A stranger invites the player by nickname. The uid that the invite shows must name no device, which another server would take.</summary>
    async Task Inviting(WireGame player)
    {
        var stranger = From("127.0.0.41", "inviter");
        await stranger.Start();
        var invite = await stranger.Ask("UpdateServerFriendsData", ("var6", "send_invite"), ("var7", Base64.encode_standard("Homebody")));
        string seen = invite.Json("friend").GetProperty("uid").GetString() ?? "";
        bool names = seen == Device.UidOf(player.DeviceId);
        Note("invite", $"a stranger who invited the player saw the uid {seen}, which names the player's device: {names}", ("invite_names_device", names ? 1 : 0));
        Hold(seen == player.Uid && !names, "an invite showed a stranger a uid that names the player's device");
    }

    /// <summary>
    /// Two players of the household take turns to restore their games on its laptop, and then take them back to their own
    /// machines, more often in a day than a machine may begin games. Each time, the laptop goes back to a game of its own.
    /// </summary>
    async Task Borrowing(WireGame home, WireGame away, WireGame laptop, string homes)
    {
        string id = await Account(away, "create", "Wanderer", Passphrase, "id");
        await away.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + id));
        var (aways, laptops) = (away.Uid, laptop.Uid);
        async Task Restore(WireGame machine, string name, string game)
        {
            await Account(machine, "sign-in", name, Passphrase);
            Hold((await machine.Restore(game)).Result == "ok", "a machine signed in with a game's name could not restore it");
        }

        var starts = new List<WireReply>();
        for (int round = 0; round <= (new ServerLimits().GamesPerDevice ?? 0); round++)
        {
            await Restore(laptop, "homebody", homes);
            await home.Start();
            await Restore(laptop, "wanderer", aways);
            await away.Start();
            await Restore(laptop, "homebody", homes);
            await Restore(home, "homebody", homes);
            starts.Add(await laptop.Start());
            await Restore(away, "wanderer", aways);
            starts.Add(await laptop.Start());
        }

        int played = starts.Count(start => start.Result == "ok");
        int newGames = starts.Count(start => start["restoredElsewhere"] == "1");
        bool own = laptop.Uid == laptops;
        Note("borrowing", $"two players restored their games on the household's laptop and took them back {starts.Count / 2} times; the laptop "
            + $"started {played} of {starts.Count} times, began {newGames} games anew and ended on its own game: {own}",
            ("borrowed", starts.Count / 2), ("laptop_played", played), ("laptop_new_games", newGames));
        Hold(played == starts.Count && newGames == 0 && own, "the laptop that players borrowed began games of its own, or was kept out");
    }
}
