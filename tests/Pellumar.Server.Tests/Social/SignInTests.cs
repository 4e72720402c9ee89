/*
 * Covers named sign-in, linking a game to the signed-in id, and restoring that game on another
 * machine. Most tests follow one path: a game is linked, a second machine signs in under the same
 * name and restores it, and the machine left behind is started again to see which game it gets. A
 * start then reports restoredElsewhere, "1" for a game begun new and "2" for a return to an
 * earlier one. Signing in has to come before linking, listing or restoring, and a machine that
 * loses its game has to sign in again. The remaining tests look at what other players may see and
 * at what is written to disk.
 */
using System.Text;

namespace Pellumar.Server.Tests;

public class SignInTests : ServerTest
{
    /// <summary>
    /// One passphrase serves all names here, and the test of stored secrets searches the database
    /// file for this text.
    /// </summary>
    const string Passphrase = "still water runs deep";

    /// <summary>
    /// Creates the name first, which signs the machine in, then links its game by a tick. The tick
    /// alone would do nothing, as an id counts just for a machine that has signed in with it.
    /// </summary>
    static async Task<string> Link(WireGame game, string name, string service = "social")
    {
        string id = (await AskAccount(game, "create", name, Passphrase, service)).Text("id");
        await game.Tick(new WireSession(null, (service == "social" ? "SET_FACEBOOK_ID|" : "SET_GPG_ID|") + id));
        return id;
    }

    [Theory]
    [InlineData("social", "SET_FACEBOOK_ID", "FacebookUid")]
    [InlineData("games", "SET_GPG_ID", "GooglePlayUid")]
    public async Task Only_a_device_that_proves_the_id_can_link_list_or_restore(string service, string action, string key)
    {
        // The same story runs for both services, which differ in the action that links and in the
        // key that a start reports the id under.
        string id = await Link(Game, "Ada", service);
        await Arrange(player => player.Account.Pearls = 777);
        Server.Pass(400);

        var thief = await Join("thief");
        // The thief is signed in too, under a name of its own, so what follows fails over the id
        // and not for want of a sign-in.
        await AskAccount(thief, "create", "Thief", Passphrase, service);
        Assert.Null((await thief.Tick(new WireSession(null, $"{action}|{id}")))["SOCIAL_ID_UPDATE"]);
        Assert.Equal("", (await thief.Ask("GetGamesMatchingSocialIDs"))["list"]);
        Assert.Equal("ok_unauthorized", (await thief.Restore(Game.Uid)).Result);
        Assert.Null((await thief.Start())[key]);

        var laptop = await Join("laptop");
        Assert.Equal(id, (await AskAccount(laptop, "sign-in", "ADA", Passphrase, service)).Text("id"));
        // An entry reads uid, a number that is 0 here, pearls, and seconds since the game was last
        // played: 777 pearls and the 400 seconds passed above.
        Assert.Equal($"{Game.Uid}^0^777^400", (await laptop.Tick(new WireSession(null, $"{action}|{id}")))["SOCIAL_ID_UPDATE"]);
        Assert.Equal($"{Game.Uid}^0^777^400", (await laptop.Ask("GetGamesMatchingSocialIDs"))["list"]);
        var restored = await laptop.Restore(Game.Uid);
        Assert.Equal(("ok", 777, id), (restored.Result, restored.Int("pc"), restored[key]));

        await Refused();
        // The restored game can be played on: what the laptop buys is there at its next start.
        Assert.Equal("ok", (await laptop.Tick(new WireSession(null, "BUY|BS1"))).Result);
        Assert.Equal(1, (await laptop.Start()).Int("boostS"));
    }

    [Fact]
    public async Task A_restore_moves_the_game_and_the_machine_it_left_starts_afresh_until_it_restores_it_again()
    {
        string shared = Game.Uid;
        await Link(Game, "Ada");
        await Arrange(player => player.Account.Pearls = 777);
        var laptop = await Join("laptop");
        await AskAccount(laptop, "sign-in", "Ada", Passphrase);
        Assert.Equal(777, (await laptop.Restore(shared)).Int("pc"));

        // The game still runs on the machine it left, which can neither read it nor write to support any more.
        foreach (string request in (string[])["GetSupportHistory", "GetServerFriendsData", "SendSupportMessage", "GetFriendsPond"])
        {
            Assert.Equal("result=" + Reset, (await Game.AskDirectly(request, ("var5", Encoded("Hello")))).Body);
        }

        // Losing the game ended the sign-in as well.
        Assert.Equal("signedOut", (await AskAccount(Game, "awards")).Text("result"));
        var afresh = await Game.Start();
        // A new game with its 20 pearls, not the 777 that went to the laptop.
        Assert.Equal(("ok", "1", 20), (afresh.Result, afresh["restoredElsewhere"], afresh.Int("pc")));
        Assert.Equal("ok", (await Game.Tick(new WireSession(null))).Result);
        // The notice has gone once the machine has had a tick answered.
        Assert.Null((await Game.Start())["restoredElsewhere"]);
        Assert.Equal((777, null), ((await laptop.Start()).Int("pc"), (await laptop.Start())["restoredElsewhere"]));

        // Needed because the earlier sign-in ended when the laptop restored the game.
        await AskAccount(Game, "sign-in", "Ada", Passphrase);
        Assert.Equal(777, (await Game.Restore(shared)).Int("pc"));
        Assert.Equal("signedOut", (await AskAccount(laptop, "me")).Text("result"));
        // The laptop had a game of its own before it restored, so it goes back to that one, hence
        // "2" where the first machine heard "1".
        Assert.Equal(("2", 20), ((await laptop.Start())["restoredElsewhere"], (await laptop.Start()).Int("pc")));
        // Proves that the support message refused above was not stored either.
        Assert.Empty((await Server.Running.Store.RunAsync(store => store.SupportCorrespondents())));
    }

    /// <summary>
    /// A game whose machine has closed it is offered at once, however lately it was played, until that machine asks for anything
    /// again, but for the layout of its pond that it saves as it closes; another machine's requests change nothing. Only an entry that a game of before hides anyway says that it rests,
    /// since such a game drops every entry that has not four fields.
    /// </summary>
    [Theory]
    [InlineData("GetGameStartData", false)]
    [InlineData("CommunicationsTick", false)]
    [InlineData("UpdateUserPermissions", false)]
    [InlineData("GetServerFriendsData", false)]
    [InlineData("SaveVaelPond", true)]
    public async Task A_game_closed_on_the_machine_that_holds_it_rests_until_that_machine_asks_for_anything(string request, bool rests)
    {
        string shared = Game.Uid;
        var laptop = await LaptopRestores(shared);
        // Begins a new game on the machine that lost the shared one; it then signs in again, so
        // that it can ask for the list.
        await Game.Start();
        await AskAccount(Game, "sign-in", "Ada", Passphrase);
        // Asked from the other machine, so that looking at the list does not itself end the
        // laptop's rest.
        async Task<string?> Listed() => (await Game.Ask("GetGamesMatchingSocialIDs"))["list"];

        Assert.Equal("ok", (await laptop.Tick(new WireSession(null))).Result);
        string? afterLive = await Listed();
        await Close(laptop);
        string? afterClosing = await Listed();
        await AskForAnything(laptop, request);
        string? afterAsking = await Listed();
        await Close(laptop);
        Server.Pass(400);
        // The fifth field, 1, marks the rest. It shows while the game was played 0 seconds ago and
        // is dropped at 400 seconds, when the entry is back to four fields.
        Assert.Equal(
            ($"{shared}^0^20^0", $"{shared}^0^20^0^1", rests ? $"{shared}^0^20^0^1" : $"{shared}^0^20^0", $"{shared}^0^20^400"),
            (afterLive, afterClosing, afterAsking, await Listed()));
    }

    /// <summary>A request that ends a rest is play, as a tick is: a game closed long ago and then asked for anything is played now.</summary>
    [Theory]
    [InlineData("CommunicationsTick")]
    [InlineData("GetServerFriendsData")]
    [InlineData("UpdateUserPermissions")]
    public async Task A_request_that_ends_a_rest_counts_as_play(string request)
    {
        string shared = Game.Uid;
        var laptop = await LaptopRestores(shared);
        await Game.Start();
        await AskAccount(Game, "sign-in", "Ada", Passphrase);
        await Close(laptop);
        Server.Pass(400);

        // Without this request the list would show 400 seconds.
        await AskForAnything(laptop, request);
        Assert.Equal($"{shared}^0^20^0", (await Game.Ask("GetGamesMatchingSocialIDs"))["list"]);
    }

    /// <summary>The last tick of a game that closes, or goes to the background.</summary>
    static async Task Close(WireGame machine)
    {
        // An ordinary tick but for var5, which tells the server that the machine is going to rest.
        var closing = machine.TickForm(new WireSession(null));
        closing["var5"] = TickLimits.RestingTick;
        Assert.Equal(HttpStatusCode.OK, (await machine.Post("CommunicationsTick.php", closing)).Status);
    }

    /// <summary>
    /// Checks that each request succeeded, since one that was refused could also leave a rest as it
    /// was. The last arm serves UpdateUserPermissions, the one name in the tests without an arm of
    /// its own.
    /// </summary>
    static async Task AskForAnything(WireGame machine, string request) => Assert.Equal("ok", request switch
    {
        "GetGameStartData" => (await machine.Start()).Result,
        "CommunicationsTick" => (await machine.Tick(new WireSession(null))).Result,
        "GetServerFriendsData" => (await machine.AskDirectly(request)).Result,
        "SaveVaelPond" => (await machine.AskDirectly(request, ("var4", "1"), ("var5", new string('A', 160)))).Result,
        _ => (await machine.Ask(request, ("var4", "1"))).Result,
    });

    /// <summary>
    /// A machine that signs in files its own new game under the name, and so does one that began afresh when its game was
    /// restored elsewhere. Such a game holds nothing to restore, and is never offered beside the real one; any progress is.
    /// </summary>
    [Fact]
    public async Task A_game_never_played_is_not_offered_but_one_with_any_progress_is()
    {
        string shared = Game.Uid;
        var laptop = await LaptopRestores(shared);
        await Game.Start();
        // Starting after the loss gave Game another uid; from here on it is this new game that is
        // looked for in the list.
        string begun = Game.Uid;
        await AskAccount(Game, "sign-in", "Ada", Passphrase);
        // Links the new game to Ada's id as well, or it would be missing from the list for that
        // reason alone.
        await Game.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + (await AskAccount(Game, "me")).Text("id")));
        Server.Pass(420);
        Assert.NotEqual(shared, begun);
        Assert.Equal("", (await laptop.Ask("GetGamesMatchingSocialIDs"))["list"]);

        // Each copy of the record is a game of its own.
        foreach (var progress in (Action<Account>[])
            [
                game => game.Koi[0].Data.Xp = 1, game => game.Pearls = 25, game => game.Pearls = 0, game => game.Slots++,
                game => game.Tallies[AwardStat.LoginDays] = 2, game => game.Tallies[AwardStat.TreasuresOpened] = 1,
                game => game.Decorations[1] = 1, game => game.Awards = [0], game => game.VideosOwed = [new(0, 5)],
                game => game.Collection[3] = 1, game => game.Nickname = "Ada", game => game.Icon = "0^FFFFFF^DC2725",
            ])
        {
            var game = await Record();
            // Checked before the change as well, so the second result can come from nothing but
            // the change.
            Assert.True(Restoring.NeverPlayed(game));
            progress(game);
            Assert.False(Restoring.NeverPlayed(game));
        }

        // A friend is kept beside the record: one that the player made or invited counts, a stranger's invite does not.
        async Task<string?> ListedWith(Friendship friendship)
        {
            await Server.Running.Store.RunAsync(store => store.SetFriendship(begun, shared, friendship));
            return (await laptop.Ask("GetGamesMatchingSocialIDs"))["list"];
        }

        // The calls run in the order written and each replaces the friendship before it; the last
        // takes it away, and the game is hidden again.
        Assert.Equal(
            ("", $"{begun}^0^20^420", $"{begun}^0^20^420", ""),
            (await ListedWith(Friendship.InviteReceived), await ListedWith(Friendship.InviteSent), await ListedWith(Friendship.Mutual),
                await ListedWith(Friendship.None)));
        await Arrange(player => player.Account.Koi[0].Data.Xp = 1);
        Assert.Equal($"{begun}^0^20^420", (await laptop.Ask("GetGamesMatchingSocialIDs"))["list"]);
    }

    /// <summary>
    /// Games never played that share the id take no places, however they tie on points with real ones, and neither does the
    /// machine's own game. A database from before games were marked for the list lists the same once it is upgraded.
    /// </summary>
    [Fact]
    public async Task The_restore_list_passes_by_games_never_played_before_it_takes_twenty()
    {
        var laptop = await Join("laptop");
        string id = await Link(laptop, "Ada");
        // The laptop's own game has more points than the rest and some progress, so it would head
        // the list if it were counted.
        await Arrange(laptop, player => (player.Account.DragonPoints, player.Account.Koi[0].Data.Xp) = (5, 1));
        // With the one befriended game below, these 19 make up the twenty that the list takes.
        var real = await LinkedGames(id, 19, game => (game.Koi[0].Data.Xp, game.Pearls, game.LastPlayed, game.Resting) = (1, 33, Server.Now - 60, true));
        // Its record is that of a game never played; the invite it is given below is its whole
        // claim to a place.
        var befriended = await LinkedGames(id, 1);
        // Linked to the same id with equal points, these would push real games out if the twenty
        // were taken first and sorted through afterwards.
        await LinkedGames(id, 20);
        await Server.Running.Store.RunAsync(store => store.SetFriendship(befriended[0], laptop.Uid, Friendship.InviteSent));

        string list = (await laptop.Ask("GetGamesMatchingSocialIDs"))["list"]!;
        // Compared as sets, since no order among the entries is promised here.
        Assert.Equal(real.Concat(befriended).Order(), list.Split('~').Select(entry => entry.Split('^')[0]).Order());
        Assert.Contains($"{real[0]}^0^33^60^1", list.Split('~'));

        // The server has to let go of the database before the test alters the file directly.
        await Server.Running.DisposeAsync();
        using (var sql = new Sql(Path.Combine(Server.Folder, Store.FileName), Microsoft.Data.Sqlite.SqliteOpenMode.ReadWrite))
        {
            // Takes the file back to the step just before games were marked for the list, so that
            // the next start has to upgrade it.
            sql.RewindTo(OldDatabase.ListingKept - 1);
        }

        await Server.StartAsync();
        // The server that was started again may listen at another address, which the laptop's game
        // has to be told.
        laptop.Root = Server.Running.RootUrl;
        Assert.Equal(list, (await laptop.Ask("GetGamesMatchingSocialIDs"))["list"]);
    }

    /// <summary>Games of a new machine's first start, linked to the id; each may be changed first.</summary>
    Task<List<string>> LinkedGames(string id, int count, Action<Account>? change = null) => Server.Running.Store.RunAsync(store =>
        Enumerable.Range(0, count).Select(_ =>
        {
            // Made in the store without any device starting them. ToList makes the lazy query run
            // here, inside the store's own action, and not later in the caller.
            var game = GameStart.NewPlayer(Device.NewUid(), store, Server.Running.World).Account;
            game.SocialId = id;
            change?.Invoke(game);
            return game.Uid;
        }).ToList());

    /// <summary>
    /// A machine goes back through its newest ten games, its own among them, and no further, so that what a start or a restore
    /// reads stays bounded however many games it has restored.
    /// </summary>
    [Theory]
    [InlineData(9, "2")]
    [InlineData(10, "1")]
    public async Task A_machine_goes_back_through_its_newest_ten_games(int restored, string told)
    {
        var laptop = await Join("laptop");
        string own = laptop.Uid;
        string id = await Link(laptop, "Ada");
        // A little progress makes these worth offering, so that they can be restored.
        var games = await LinkedGames(id, restored, game => game.Koi[0].Data.Xp = 1);
        foreach (string game in games)
        {
            Assert.Equal("ok", (await laptop.Restore(game)).Result);
        }

        // Hands all restored games to another machine, so that the one place to go back to is the
        // laptop's own game, if it is within reach.
        await Server.Running.Store.RunAsync(store => games.ForEach(game => store.EditAccount(game)!.ActiveDevice = "elsewhere"));
        var start = await laptop.Start();
        Assert.Equal(told, start["restoredElsewhere"]);
        // Nine restored games and its own make ten, so the laptop finds its own. With ten restored
        // its own is the eleventh and out of reach, and a new game is begun.
        Assert.Equal(told == "2", await Played(laptop) == own);
    }

    /// <summary>A game remembers whence the ten machines that restored it last came, so its record stays small however many do.</summary>
    [Fact]
    public async Task A_game_that_many_machines_restore_remembers_whence_the_last_ten_came()
    {
        string shared = Game.Uid;
        await Link(Game, "Ada");
        var machines = new List<WireGame>();
        for (int i = 0; i < 12; i++)
        {
            var machine = await Join($"machine{i}");
            await AskAccount(machine, "sign-in", "Ada", Passphrase);
            Assert.Equal("ok", (await machine.Restore(shared)).Result);
            machines.Add(machine);
        }

        // Keyed by device id, oldest first; each value is the uid of the game which that machine
        // played before it restored this one.
        var remembered = (await Record()).FormerGames!;
        // Twelve machines restored the game, so machine0 and machine1 have dropped out.
        Assert.Equal(machines[2..].Select(machine => machine.DeviceId), remembered.Keys);
        var last = machines[^1];
        await AskAccount(Game, "sign-in", "Ada", Passphrase);
        await Game.Restore(shared);
        // The last machine loses the game to Game and goes back to the one remembered for it.
        Assert.Equal(("2", remembered[last.DeviceId]), ((await last.Start())["restoredElsewhere"], await Played(last)));
    }

    [Fact]
    public async Task A_household_that_restores_back_and_forth_always_plays_and_makes_one_new_game_at_most()
    {
        // One new game per address makes any further new game stand out; the limit on requests is
        // lifted because this test sends many.
        await Restart(new ServerLimits { AccountsPerAddress = 1, RequestsPerDevice = null });
        string shared = Game.Uid;
        await Link(Game, "Ada");
        var laptop = await Join("laptop");
        string laptops = await Played(laptop);
        // The address has used up its allowance, so the starts below succeed in spite of it and
        // not because there was room left.
        Assert.Equal("ok_unauthorized", (await Server.NewGame("visitor").Start()).Result);

        var left = new List<(string Machine, string? Result, string? Told, string Uid)>();
        for (int trip = 0; trip < 3; trip++)
        {
            foreach (var (to, from) in (List<(WireGame, WireGame)>)[(laptop, Game), (Game, laptop)])
            {
                await AskAccount(to, "sign-in", "Ada", Passphrase);
                Assert.Equal("ok", (await to.Restore(shared)).Result);
                // Started after the other machine has restored, so this is the start of a machine
                // whose game has just left it.
                var start = await from.Start();
                left.Add((from.DeviceId, start.Result, start["restoredElsewhere"], await Played(from)));
            }
        }

        // The machine that played the game first has no other to go back to, and begins one of its own once.
        Assert.All(left, start => Assert.Equal("ok", start.Result));
        string begun = left[0].Uid;
        Assert.DoesNotContain(begun, (string[])[shared, laptops]);
        // The first return of each machine settles where it goes, and the later trips lead to the
        // same game again. After its first time ada too hears "2", since it now has a game to go
        // back to.
        Assert.Equal(
            [("ada", "ok", "1", begun), ("laptop", "ok", "2", laptops), ("ada", "ok", "2", begun), ("laptop", "ok", "2", laptops),
            ("ada", "ok", "2", begun), ("laptop", "ok", "2", laptops)],
            left);
    }

    [Fact]
    public async Task A_machine_goes_back_past_former_games_that_have_gone_on_as_well()
    {
        var (tablet, laptop) = (await Join("tablet"), await Join("laptop"));
        var (own, tablets, laptops) = (Game.Uid, tablet.Uid, laptop.Uid);
        await Link(tablet, "Tab");
        // The two machines link through different services, so Game can gather both games by
        // signing in once with each.
        await Link(laptop, "Lap", "games");
        await AskAccount(Game, "sign-in", "Tab", Passphrase);
        await Game.Restore(tablets);
        await AskAccount(Game, "sign-in", "Lap", Passphrase, "games");
        await Game.Restore(laptops);

        // Each machine takes its game back, first starting so that it has a game to sign in from.
        foreach (var (machine, game, service) in (List<(WireGame, string, string)>)[(tablet, tablets, "social"), (laptop, laptops, "games")])
        {
            await machine.Start();
            await AskAccount(machine, "sign-in", service == "social" ? "Tab" : "Lap", Passphrase, service);
            Assert.Equal("ok", (await machine.Restore(game)).Result);
        }

        var back = await Game.Start();
        // Of Game's three, the laptop's and the tablet's are both held by others again, which
        // leaves its own.
        Assert.Equal(("ok", "2", own), (back.Result, back["restoredElsewhere"], await Played(Game)));
    }

    [Fact]
    public async Task A_shared_laptop_that_two_players_restore_their_games_on_goes_back_to_its_own_however_often()
    {
        await Link(Game, "Ada");
        var kid = await Join("kid");
        await Link(kid, "Bea");
        var laptop = await Join("laptop");
        var (ada, bea, laptops) = (Game.Uid, kid.Uid, laptop.Uid);
        async Task Restore(WireGame machine, string name, string game)
        {
            await AskAccount(machine, "sign-in", name, Passphrase);
            Assert.Equal("ok", (await machine.Restore(game)).Result);
        }

        // Each borrows the laptop in turn, and then takes their game home again, a few more times in a day than it may begin games.
        var back = new List<(string? Result, string? Told, string Uid)>();
        // One round more than the number of games a device may begin, so a laptop that began a new
        // game each time would run into the limit.
        for (int round = 0; round <= new ServerLimits().GamesPerDevice; round++)
        {
            await Restore(laptop, "Ada", ada);
            await Game.Start();
            await Restore(laptop, "Bea", bea);
            await kid.Start();
            // Ada's game comes to the laptop a second time in the round, with Bea's in between, so
            // Bea's is the latest that it can fall back to once Ada's leaves.
            await Restore(laptop, "Ada", ada);
            await Restore(Game, "Ada", ada);
            var start = await laptop.Start();
            back.Add((start.Result, start["restoredElsewhere"], await Played(laptop)));
            await Restore(kid, "Bea", bea);
            start = await laptop.Start();
            back.Add((start.Result, start["restoredElsewhere"], await Played(laptop)));
        }

        // Within a round the first start finds Bea's game still on the laptop; by the second the
        // kid has taken it home, and the laptop's own is left.
        Assert.All(back.Chunk(2), pair => Assert.Equal([("ok", "2", bea), ("ok", "2", laptops)], pair));
    }

    [Fact]
    public async Task A_machine_that_goes_back_to_a_game_whose_prize_is_due_hears_of_both_again_when_its_start_is_resent()
    {
        string shared = Game.Uid;
        var laptop = await LaptopRestores(shared);
        await AskAccount(Game, "sign-in", "Ada", Passphrase);
        await Game.Restore(shared);
        // Two days on, a login prize is due in the game that the laptop goes back to.
        Server.Pass(2 * Day);

        int seq = laptop.Seq;
        var back = await laptop.Start();
        // Repeats the start under the sequence number of the first, as a game does whose reply was
        // lost. The whole body must match, with both the notice and the prize in it.
        laptop.Seq = seq;
        Assert.Equal(back.Body, (await laptop.Start()).Body);
        Assert.Equal(("2", '1'), (back["restoredElsewhere"], back["login"]![0]));
    }

    /// <summary>
    /// Reads the device's game from the store, since asking by a request could itself move the
    /// machine to another game.
    /// </summary>
    Task<string> Played(WireGame game) => Server.Running.Store.RunAsync(store => store.FindDevice(game.DeviceId)!.Uid);

    [Fact]
    public async Task Signing_in_has_its_refusals_ends_at_sign_out_and_stores_no_secret()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        (string Request, string Name, string Passphrase, string Result)[] attempts =
        [
            ("create", "aDA", Passphrase, "nameTaken"), ("create", "a b", Passphrase, "badName"), ("create", "Birch", "short", "badPassphrase"),
            ("sign-in", "Ada", "wrong passphrase", "wrongNameOrPassphrase"), ("sign-in", "Nobody", Passphrase, "wrongNameOrPassphrase"),
            ("me", "", "", "ok"), ("sign-out", "", "", "ok"), ("me", "", "", "signedOut"), ("leaderboard", "", "", "signedOut"),
        ];
        // Runs in order, on one sign-in. Names are compared without regard to case, a wrong
        // passphrase and an unknown name get the same answer, and the failed attempts do not end
        // the sign-in: "me" still answers ok until the sign-out.
        foreach (var (request, name, passphrase, result) in attempts)
        {
            Assert.Equal(result, (await AskAccount(Game, request, name, passphrase)).Text("result"));
        }

        await Server.Running.DisposeAsync();
        // Latin-1 turns each byte into one character, so plain text can be searched for in a
        // binary file.
        string stored = File.ReadAllText(Path.Combine(Server.Folder, Store.FileName), Encoding.Latin1);
        await Server.StartAsync();
        // Shows that the search does find stored text; without it, the two checks that follow
        // could pass on an empty read.
        Assert.Contains(Game.Uid, stored);
        Assert.DoesNotContain(Passphrase, stored);
        Assert.DoesNotContain(Game.Secret!, stored);
    }

    [Fact]
    public async Task A_signed_in_player_sees_friends_awards_and_the_leaderboard()
    {
        var (friend, stranger) = (await Join("bo", "Birch"), await Join("cy"));
        await Befriend(Game, friend);
        await Link(Game, "Ada", "games");
        string friendId = await Link(friend, "Bob");
        await Link(friend, "Bob2", "games");
        // The stranger links through the other service, so their 90 points appear nowhere on the
        // board below.
        await Link(stranger, "Cyd");
        await Arrange(friend, player => player.Account.DragonPoints = 50);
        await Arrange(stranger, player => player.Account.DragonPoints = 90);
        // Award 1 is won outright, and award 0 has a tally of 3 to show as progress.
        await Arrange(player => (player.Account.Awards, player.Account.Tallies[player.AllAwards[0].Stat]) = ([1], 3));

        // Asked through games, yet the friend is given by the id linked through social.
        Assert.Equal([friendId], (await AskAccount(Game, "friends", service: "games")).GetProperty("data").Each("id"));
        var board = await AskAccount(Game, "leaderboard", service: "games");
        // The empty name is Game's own, which has no nickname. It ranks 2, behind Birch's 50
        // points and not behind the stranger.
        Assert.Equal(["Birch", ""], board.GetProperty("leaders").Each("name"));
        Assert.Equal("2", board.GetProperty("you").Text("rank"));
        var awards = (await AskAccount(Game, "awards", service: "games")).GetProperty("awards");
        Assert.Equal(("False", "3", "True"), (awards[0].Text("won"), awards[0].Text("progress"), awards[1].Text("won")));
    }

    /// <summary>Whatever a friend or a stranger sees of a player names them by nickname or by nothing, never by the name they sign in with.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Birch")]
    public async Task Nobody_else_sees_the_name_that_a_player_signs_in_with(string? nickname)
    {
        var (player, stranger) = (await Join("bo", nickname), await Join("cy"));
        await Befriend(Game, player);
        string id = await Link(player, "Hiddenname");
        // Signs in to the second service with the same name, so that the player can be on the
        // games leaderboard as well.
        await AskAccount(player, "sign-in", "Hiddenname", Passphrase, "games");
        await player.Tick(new WireSession(null, "SET_GPG_ID|" + id));
        await Link(Game, "Ada");
        await Link(stranger, "Cyd", "games");
        await Arrange(player, account => account.Account.DragonPoints = 50);

        // Four views of the player: the stranger's leaderboard, and the friend's lists from both
        // interfaces and visit to the pond. Whole bodies are kept, so a name in any field would be
        // found.
        string[] seen =
        [
            (await AskAccount(stranger, "leaderboard", service: "games")).GetRawText(),
            (await AskAccount(Game, "friends")).GetRawText(),
            (await Game.AskDirectly("GetServerFriendsData")).Body,
            (await Game.AskDirectly("GetFriendsPond", ("var4", player.Uid))).Body,
        ];

        Assert.All(seen, body => Assert.DoesNotContain("hiddenname", body, StringComparison.OrdinalIgnoreCase));
        // With 50 points the player leads the board; without a nickname the name is empty and
        // nothing is put in its place.
        Assert.Equal(nickname ?? "", (await AskAccount(stranger, "leaderboard", service: "games")).GetProperty("leaders")[0].Text("name"));
    }

    /// <summary>The game is linked to Ada, and a laptop that signs in with Ada restores it.</summary>
    async Task<WireGame> LaptopRestores(string shared)
    {
        // Has to come first, while Game still holds the shared game. Afterwards Game holds none
        // until it starts again, which is left to the caller.
        await Link(Game, "Ada");
        var laptop = await Join("laptop");
        await AskAccount(laptop, "sign-in", "Ada", Passphrase);
        await laptop.Restore(shared);
        return laptop;
    }
}
