/*
 * Plays the start request of a game against a running test server and checks the fields of its
 * reply. ServerTest supplies the server and Game, a player whose account is already there, while
 * Server.NewGame makes others as a test needs them. Server.Pass moves the server's clock, so a
 * test picks the second at which a start falls. The tests cover a first start, refused secrets,
 * repeated starts, the offset that decides when a day ends, and a month of daily prizes.
 */
namespace Pellumar.Server.Tests;

public class GameStartTests : ServerTest
{
    [Fact]
    public async Task A_new_player_gets_the_koi_that_the_introduction_needs_and_no_prize()
    {
        var start = await Server.NewGame("new").Start();

        Assert.Equal(("ok_newUser", Server.Now, 2), (start.Result, start.Int("t"), start.Int("fishSlots")));
        Assert.All(["dp", "ec", "aw", "asc", "travc"], key => Assert.Equal(0, start.Int(key)));
        var koi = Assert.Single(start.Json("fishList").EnumerateArray());
        Assert.Equal(("1", "0"), (koi.Text("fid"), koi.Text("xp")));
        Assert.StartsWith("1-0^", koi.Text("gems"));
        Assert.Equal("""["0~00000004"]""", start["collection"]);
        Assert.StartsWith("0^1^1^", start["login"]);
        // An entry that does not parse matches nothing, so the count reaches four only with four
        // quests that parse and stand at zero.
        Assert.Equal(4, start["chal"]!.Split(',').Select(Quest.TryParse).Count(quest => quest is { Current: 0 }));
        Assert.Null(start["pIcon"]);
    }

    [Fact]
    public async Task Only_the_devices_own_secret_is_let_in()
    {
        string before = await Server.Snapshot(Game);
        foreach (string? secret in (string?[])[null, "short", "somebody else's long secret"])
        {
            var thief = Server.NewGame(Game.DeviceId);
            thief.Secret = secret;
            Assert.Equal("result=ok_unauthorized&seqReset=0", (await thief.Start()).Body);
            // The thief takes over the owner's sequence number, so that the 403 below is owed to
            // the secret and not to a number out of order.
            thief.Seq = Game.Seq;
            Assert.Equal(HttpStatusCode.Forbidden, (await thief.Tick(new WireSession(null))).Status);
            foreach (string request in (string[])["SendGiftRequest", "RestoreGameOverExistingID", "SaveVaelPond", "ReportError"])
            {
                Assert.Equal(HttpStatusCode.Forbidden, (await thief.Ask(request)).Status);
            }

            Assert.Equal(HttpStatusCode.Forbidden, (await thief.Post("account/me", thief.Form(("service", "social")))).Status);
        }

        Assert.Equal(before, await Server.Snapshot(Game));
        Assert.Equal("ok_unauthorized", (await Server.NewGame("a_b|c").Start()).Result);
    }

    [Fact]
    public async Task An_outdated_game_is_told_so_in_a_reply_that_it_will_read()
    {
        // A start's reply carries its number as seqReset and a tick's as seq; the tick comes right
        // after the start, hence 2 and then 3.
        Assert.Equal("result=ok_outdatedClient&seqReset=2", (await Game.Start(("clientVersion", "0.1"))).Body);
        Assert.Equal("result=ok_outdatedClient&seq=3", (await Game.Ask("CommunicationsTick", ("clientVersion", "0.1"))).Body);
    }

    [Fact]
    public async Task A_start_whose_reply_was_lost_is_answered_the_same_again()
    {
        var game = Server.NewGame("new");
        foreach (string news in (string[])["ok_newUser", "ok"])
        {
            int seq = game.Seq;
            var first = await game.Start();
            // Putting the number back makes the next start a resend of the first, not a new one.
            game.Seq = seq;
            Assert.Equal(first.Body, (await game.Start()).Body);
            // The login field starts with 1 when the start begins a new day with a prize. The
            // second round is such a start, so its resend must show the prize again.
            Assert.Equal((news, news == "ok"), (first.Result, first["login"]!.StartsWith('1')));
            await game.Tick(new WireSession(null));
            Server.Pass(Day);
        }
    }

    [Fact]
    public async Task A_running_game_never_hears_an_earlier_start_time()
    {
        int first = (await Game.Start()).Int("t");
        // The clock goes back ten minutes, yet the next start must repeat the time already told.
        Server.Pass(-600);
        Assert.Equal(first, (await Game.Start()).Int("t"));
    }

    [Fact]
    public async Task A_day_ends_at_the_players_own_midnight()
    {
        var game = Server.NewGame("east");
        // The offset is in seconds and comes as a fraction: 7199.9999873 counts as two hours east,
        // where 10:00 in London is 12:00 and 12 hours of the day are left.
        Assert.Equal(12 * 3600, (await game.Start(("var5", "7199.9999873"))).Int("slitd"));
        // An offset far out of range is no error, and the day still ends when it did.
        Assert.Equal(12 * 3600, (await game.Start(("var5", "1e300"))).Int("slitd"));
    }

    [Fact]
    public async Task A_changed_offset_begins_no_extra_day()
    {
        var first = await Game.Start();
        var east = await Game.Start(("var5", "50400"));
        var west = await Game.Start(("var5", "-36000"));

        // At 10:00 in London it is already tomorrow 14 hours east, but still today 10 hours west.
        Assert.Equal((first["login"], first["chal"], 14 * 3600), (east["login"], east["chal"], east.Int("slitd")));
        // West, 10:00 less 10 hours is 00:00, so the day lasts the full 24 hours to the new
        // midnight.
        Assert.Equal((first["login"], first["chal"], 24 * 3600), (west["login"], west["chal"], west.Int("slitd")));
    }

    /// <summary>
    /// A game made at 10:00 in London, at the offsets given one start after another. Its next two days begin no sooner than
    /// the offset held before each change would bring them, and then at the new offset's midnight.
    /// </summary>
    [Theory]
    [InlineData("0", 14 * 3600, 38 * 3600)]
    [InlineData("-50400 -36060", 4 * 3600, 24 * 3600 + 60)]
    [InlineData("0 50400", 14 * 3600, 24 * 3600)]
    [InlineData("0 -36000", 24 * 3600, 48 * 3600)]
    [InlineData("0 -36000 0", 24 * 3600, 38 * 3600)]
    public async Task A_changed_offset_brings_no_day_sooner_than_the_stored_one_would(string offsets, int first, int second)
    {
        var game = Server.NewGame("traveller");
        string[] held = offsets.Split(' ');
        // All these starts fall in the same second. With -50400 and then -36060, the new midnight
        // is 60 seconds off but the stored one 4 hours, so the first day waits for 4 hours and the
        // second for the new midnight after it, at 24 hours and 60 seconds.
        foreach (string offset in held)
            await game.Start(("var5", offset));

        int made = Server.Now;
        var begun = new List<bool>();
        foreach (int at in (int[])[first - 1, first, second - 1, second])
        {
            // The times count from when the game was made, so only the difference from now is
            // passed.
            Server.Pass(made + at - Server.Now);
            // The last offset is sent again, so that no further change shifts the days being
            // measured.
            begun.Add((await game.Start(("var5", held[^1])))["login"]![0] == '1');
        }

        Assert.Equal([false, true, false, true], begun);
    }

    [Fact]
    public async Task A_month_of_prizes_is_in_the_record_before_it_is_shown()
    {
        var before = await Game.Start();
        for (int day = 2; day <= 31; day++)
        {
            Server.Pass(Day);
            var start = await Game.Start();
            string[] login = start["login"]!.Split('^');
            // Field 3 of the login is the index of today's prize in the table, and field 4 that of
            // the next one, which the following day must then give.
            var prize = Pond.DailyLogin[Wire.Int(login[3])];
            int Gained(string key) => start.Int(key) - before.Int(key);

            Assert.Equal(("1", $"{day}", before["login"]!.Split('^')[4]), (login[0], login[2], login[3]));
            // Day 30 is tested first; days 7, 14, 21 and 28 are weekly, and day 31 is daily again.
            Assert.Equal(day == 30 ? "monthly" : day % 7 == 0 ? "weekly" : "daily", prize.Cycle);
            Assert.Equal((3, prize.Prize == "pearls" ? prize.Count : 0), (Gained("aw"), Gained("pc")));
            Assert.Equal(prize.Prize.Contains("speed") ? prize.Count : 0, Gained("boostS"));
            Assert.Equal(prize.Prize.Contains("agility") ? prize.Count : 0, Gained("boostA"));
            Assert.Equal(prize.Prize.Contains("koi") ? 12 : 11, login.Length);
            if (login.Length == 12)
            {
                // A koi prize comes as the newest gift in the inbox, and the login's extra twelfth
                // field names its look.
                var look = KoiData.Parse(Gift.ParseInbox(start["inboxData"])[^1].Payload).Look;
                Assert.Equal((login[11], day == 30, true), (look.ToString(), Pond.IsCollectors(look.Pattern), (await Record()).Lacks(look)));
            }

            await Act();
            // A second start on the same day must pay nothing more. Its reply is also the base for
            // the next day's gains, so whatever Act changed is not counted among them.
            before = await Game.Start();
            Assert.Equal(('0', start["pc"], start["aw"]), (before["login"]![0], before["pc"], before["aw"]));
        }
    }
}
