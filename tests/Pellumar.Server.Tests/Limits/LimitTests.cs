namespace Pellumar.Server.Tests;

public class LimitTests : ServerTest
{
    const string Passphrase = "still water runs deep";
    const string Wrong = "wrongNameOrPassphrase";
    const string TooMany = "tooManyAttempts";

    static ServerLimits Only(int? accounts = null, int? requests = null) => new() { AccountsPerAddress = accounts, RequestsPerDevice = requests };

    [Fact]
    public async Task One_address_opens_no_more_accounts_a_day_than_its_limit_loopback_included()
    {
        await Restart(Only(accounts: 3));
        var results = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            results.Add((await Server.NewGame($"new{i}").Start()).Result);
        }

        Assert.Equal(["ok_newUser", "ok_newUser", "ok_newUser", "ok_unauthorized", "ok_unauthorized"], results);
        Assert.Equal("ok_newUser", (await From("127.0.0.2", "elsewhere").Start()).Result);
        Assert.Equal("ok", (await Game.Start()).Result);
        Server.Pass(Day);
        Assert.Equal("ok_newUser", (await Server.NewGame("tomorrow").Start()).Result);
    }

    [Fact]
    public async Task A_stranger_who_guesses_elsewhere_never_holds_the_owner_back_nor_spends_what_the_name_limit_refused()
    {
        await AskAccount(Game, "create", "Ada", Passphrase);
        var stranger = From("127.0.0.2", "stranger");
        await stranger.Start();
        async Task<List<string>> Guess(string name, int times)
        {
            var results = new List<string>();
            for (int guess = 0; guess < times; guess++)
            {
                results.Add((await AskAccount(stranger, "sign-in", name, $"guess number {guess}")).Text("result"));
            }

            return results;
        }

        var atAda = await Guess("ADA", SignInAttempts.PerAddress);
        Assert.Equal("ok", (await AskAccount(Game, "sign-in", "ada", Passphrase)).Text("result"));
        var atOthers = new List<string>();
        for (int name = 0; name < (SignInAttempts.PerAddress - SignInAttempts.PerName) / SignInAttempts.PerName; name++)
        {
            atOthers.AddRange(await Guess($"Birch{name}", SignInAttempts.PerName));
        }

        Assert.Equal(SignInAttempts.PerName, atAda.TakeWhile(result => result == Wrong).Count());
        Assert.All(atAda.Skip(SignInAttempts.PerName), result => Assert.Equal(TooMany, result));
        Assert.All(atOthers, result => Assert.Equal(Wrong, result));
        Assert.Equal([TooMany], await Guess("Cedar", 1));
        Server.Pass(5 * 60);
        Assert.Equal([Wrong], await Guess("ADA", 1));
    }

    [Fact]
    public async Task A_device_that_sends_too_much_waits_and_nobody_else_does()
    {
        await Restart(Only(requests: 5));
        var other = await Join("other");
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 6; i++)
        {
            statuses.Add((await Game.Tick(new WireSession(null, "BUY|BS1"))).Status);
        }

        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), HttpStatusCode.ServiceUnavailable], statuses);
        Assert.Equal("ok", (await other.Tick(new WireSession(null))).Result);
        Server.Pass(60);
        Game.Seq--;
        Assert.Equal("ok", (await Game.Tick(new WireSession(null, "BUY|BS1"))).Result);
        Assert.Equal(6, (await Record()).SpeedBoosts);
    }

    [Fact]
    public async Task Two_machines_that_keep_restoring_each_others_new_games_make_few_a_day()
    {
        string id = (await AskAccount(Game, "create", "Ada", Passphrase)).Text("id");
        var other = await Join("other");
        await AskAccount(other, "sign-in", "Ada", Passphrase);
        var starts = new List<string?>();
        for (int taken = 0; taken <= new ServerLimits().GamesPerDevice; taken++)
        {
            await Game.Tick(new WireSession(null, "SET_FACEBOOK_ID|" + id));
            Assert.Equal("ok", (await other.Restore(Game.Uid)).Result);
            starts.Add((await Game.Start()).Result);
            await AskAccount(Game, "sign-in", "Ada", Passphrase);
        }

        Assert.Equal(["ok", "ok", "ok", "ok_unauthorized"], starts);
        Server.Pass(Day);
        Assert.Equal("ok", (await Game.Start()).Result);
    }

    [Fact]
    public async Task A_tick_that_cannot_be_read_is_refused_without_waiting_for_the_store()
    {
        using var gate = new ManualResetEventSlim();
        var holding = Server.Running.Store.RunAsync(_ => gate.Wait(TimeSpan.FromSeconds(30)));
        try
        {
            var form = Game.TickForm(new WireSession(null));
            form["var4"] = "[{\"class PondSessionClass\": ";
            var reply = await Game.Post("CommunicationsTick.php", form).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal("result=" + Reset, reply.Body);
        }
        finally
        {
            gate.Set();
            await holding;
        }
    }
}
