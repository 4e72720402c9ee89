using System.Text.Json;

namespace Pellumar.Server.Tests;

/// <summary>A server and one started game on it. Awards are out of the way unless a test asks for them, so that balances are exact.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Reset = "serverResettingClient";
    protected const int Day = 24 * 60 * 60;

    internal TestServer Server { get; } = new();
    internal WireGame Game { get; private set; } = null!;
    protected PondData Pond => Server.Documents.Pond;
    protected ItemData Items => Server.Documents.Items;

    public async Task InitializeAsync()
    {
        await Server.StartAsync();
        Game = await Join("ada");
    }

    public Task DisposeAsync() => Server.DisposeAsync().AsTask();

    internal async Task<WireGame> Join(string deviceId, string? nickname = null)
    {
        var game = Server.NewGame(deviceId);
        await game.Start();
        await Arrange(game, player =>
        {
            // The first alternative of each input, so that prey 1 and 2 swim in the koi's pond.
            player.Account.CurrentKoi().Data.Gems = GemProgress.Fresh(1, player.Recipes, _ => 0).ToString();
            player.Account.Nickname = nickname;
            player.Account.Awards = [.. Enumerable.Range(0, player.AllAwards.Count)];
        });
        return game;
    }

    /// <summary>Starts the server again on its database with these limits; the games go on with it.</summary>
    internal async Task Restart(ServerLimits limits, params WireGame[] games)
    {
        await Server.Running.DisposeAsync();
        Server.Limits = limits;
        await Server.StartAsync();
        foreach (var game in games.Append(Game))
            game.Root = Server.Running.RootUrl;
    }

    /// <summary>A game whose requests come from another address of this machine.</summary>
    internal WireGame From(string address, string deviceId) => new(Server.Client(address), Server.Running.RootUrl, deviceId);

    internal Task Arrange(Action<Player> change) => Arrange(Game, change);

    internal Task Arrange(WireGame game, Action<Player> change) =>
        Server.Running.Store.RunAsync(store => change(new Player(store.EditAccount(game.Uid)!, Server.Running.World)));

    internal Task<Account> Record(WireGame? game = null) => Server.Running.Store.RunAsync(store => store.ReadAccount((game ?? Game).Uid)!);

    /// <summary>A session of the current koi, as it stands in the record.</summary>
    internal async Task<WireSession> Session(params string[] actions) => new((await Record()).CurrentKoi().Data, actions);

    /// <summary>A tick that must be accepted.</summary>
    internal async Task<WireReply> Act(params string[] actions) => await Send(await Session(actions));

    internal async Task<WireReply> Swim(int seconds) => await Send(await Session() with { Seconds = seconds });

    /// <summary>A tick that must be accepted, once the play that it claims has taken its time.</summary>
    internal async Task<WireReply> Send(params WireSession[] sessions)
    {
        Server.Pass((sessions.Sum(session => session.Milliseconds) + 999) / 1000);
        var reply = await Game.Tick(sessions);
        Assert.Equal("ok", reply.Result);
        return reply;
    }

    /// <summary>A tick that must reset the game and leave no trace, not even of the harmless action before the given ones.</summary>
    internal async Task Refused(params string[] actions)
    {
        string before = await Server.Snapshot(Game);
        var reply = await Game.Tick(await Session(["SET_USER_FLAGS|8", .. actions]));
        Assert.True(reply.Result == Reset, $"{string.Join(", ", actions)} was answered {reply.Body}");
        Assert.Equal(before, await Server.Snapshot(Game));
        Game.Seq--;
    }

    internal static OwnedKoi AddKoi(Player player, KoiLook look = default)
    {
        player.Account.Slots = Math.Max(player.Account.Slots, player.Account.Koi.Count + 1);
        return player.Adopt(Nursery.Newborn(player, look));
    }

    internal static Egg AddEgg(Player player, KoiLook trigger = default, KoiLook partner = default)
    {
        var egg = new Egg(player.Account.NextEgid++, player.Now, Nursery.Newborn(player, trigger), Nursery.Newborn(player, partner));
        player.Account.Eggs.Add(egg);
        return egg;
    }

    internal Task Befriend(WireGame one, WireGame other) => Server.Running.Store.RunAsync(store =>
    {
        store.SetFriendship(one.Uid, other.Uid, Friendship.Mutual);
        store.SetFriendship(other.Uid, one.Uid, Friendship.Mutual);
    });

    internal static async Task<JsonElement> AskAccount(WireGame game, string request, string name = "", string passphrase = "", string service = "social")
    {
        var reply = await game.Post("account/" + request, game.Form(("service", service), ("name", name), ("passphrase", passphrase)));
        return JsonElement.Parse(reply.Body);
    }

    protected static string Encoded(string text) => Base64.encode_standard(text);
}

static class JsonReading
{
    public static string Text(this JsonElement json, string member) => json.GetProperty(member).ToString();

    public static List<string> Each(this JsonElement array, string member) => [.. array.EnumerateArray().Select(item => item.Text(member))];
}
