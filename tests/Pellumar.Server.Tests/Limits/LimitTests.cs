namespace Pellumar.Server.Tests;

public class LimitTests : ServerTest
{
    const string Passphrase = "still water runs deep";
    const string Wrong = "wrongNameOrPassphrase";
    const string TooMany = "tooManyAttempts";
    const string Frames = "FRAMERATE|";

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

    /// <summary>What a stranger sends is refused before it is read, whether or not it could be, and costs the log nothing.</summary>
    [Theory]
    [InlineData("stranger", "readable")]
    [InlineData("stranger", "unreadable")]
    [InlineData("stranger", "no form")]
    [InlineData("impostor", "readable")]
    [InlineData("impostor", "unreadable")]
    [InlineData("impostor", "no form")]
    public async Task A_strangers_tick_is_refused_unread_and_leaves_no_line_in_the_log(string who, string body)
    {
        var sender = Server.NewGame(who == "impostor" ? Game.DeviceId : "stranger");
        sender.Secret = "the stranger's own long secret";
        sender.Seq = Game.Seq;
        var form = sender.TickForm(new WireSession(null, "BUY|BS1"));
        form["var4"] = body == "unreadable" ? "[{\"class PondSessionClass\": " : form["var4"];
        HttpContent content = body == "no form" ? new StringContent(form["var4"]) : new FormUrlEncodedContent(form);
        string before = await Server.Snapshot(Game);

        Assert.Equal(HttpStatusCode.Forbidden, (await sender.Post("CommunicationsTick.php", content)).Status);
        Assert.Equal(before, await Server.Snapshot(Game));
        Assert.Empty(Server.Warnings);
        Assert.Equal("ok", (await Game.Tick(new WireSession(null))).Result);
    }

    /// <summary>
    /// The game sends its queue in ticks of this size or less, so a larger one is forged, and is refused before the store. One
    /// too long to read is refused as a body that names nobody.
    /// </summary>
    [Theory]
    [InlineData(TickLimits.Sessions, 1, Frames, 2, "ok")]
    [InlineData(TickLimits.Sessions + 1, 1, Frames, 2, Reset)]
    [InlineData(1, TickLimits.Actions, Frames, 2, "ok")]
    [InlineData(1, TickLimits.Actions + 1, Frames, 2, Reset)]
    [InlineData(1, 16, "SET_FACEBOOK_ID|", 7, "ok")]
    [InlineData(1, 17, "SET_FACEBOOK_ID|", 7, Reset)]
    [InlineData(1, 1, Frames, TickLimits.Characters / 2, "ok")]
    [InlineData(1, 1, Frames, TickLimits.Characters * 2, "403")]
    public async Task A_tick_carries_no_more_than_the_game_puts_in_one(int sessions, int actions, string action, int digits, string answer)
    {
        var session = new WireSession(null, [.. Enumerable.Repeat(action + new string('6', digits), actions)]);
        Server.Pass(sessions);
        var reply = await Game.Tick([.. Enumerable.Repeat(session, sessions)]);
        Assert.Equal(answer, reply.Status == HttpStatusCode.Forbidden ? "403" : reply.Result);
        Assert.Empty(Server.Failures);
    }
}
