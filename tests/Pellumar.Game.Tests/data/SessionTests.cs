/*
 * Checks how pond sessions are recorded: what a session writes as JSON, how its actions are logged
 * and folded, and when the record's queue opens, closes or refuses one. Reading
 * Data.CurrentSession opens a session when none is open, so some tests read it only for that
 * effect, whereas ExistingOpenSession just looks. Where a broken rule resets the game, the tests
 * see it as DataLoaded turning false.
 */
using CsCheck;

namespace Pellumar.Game.Tests;

public class SessionTests : RecordFixture
{
    [Fact]
    public void A_session_is_written_with_the_koi_as_it_began_and_its_boosts_as_they_are()
    {
        GeneticsClass koi = Data.FishList[0];
        // Taken before the session starts, because the JSON must hold this text even though the
        // treasure and the boost change the koi afterwards.
        string atStart = koi.ToFullString();
        koi.StartNewSession();
        Array.ForEach([1, 9, 1], koi.Session!.Eat);
        koi.Session.OpenTreasure(1, 8, 2);
        koi.ModifyBoostSeconds(GeneticsClass.eSpeed, -100);
        Host.Run(0.5);
        koi.StopSession();
        // Opens the second session, which has no fish and starts at 1500, where half a second of
        // play ended the first.
        _ = Data.CurrentSession;

        Assert.Equal(
            $$$"""
            [{"class PondSessionClass":{"clientStart":1900000000,"start":1000,"end":1500,"food":[{"Count":2,"Type":1},{"Count":1,"Type":9}],
            "actions":["OPEN_TREASURE|1^8^2^1900000001"],"fish":"{{{atStart}}}","countTowardsPortal":true,"aBoost":30,"sBoost":0}},
            {"class PondSessionClass":{"clientStart":1900000000,"start":1500,"end":0,"food":[],"actions":[],"fish":"",
            "countTowardsPortal":false,"aBoost":0,"sBoost":0}}]
            """.ReplaceLineEndings(""),
            PondSessionClass.toJSON(Data.SessionQueue!));
        Assert.Equal(("1-0^0-3^0-0", StartTime + 1u), (koi.SVR_gems, koi.LastClientUpdate));
    }

    /// <summary>
    /// Up to six awkward pieces are joined into one action. Left unescaped, the piece with quotes
    /// round a comma would end the string and start a second action, so the list read back would no
    /// longer hold exactly one. No pieces at all gives an empty action, which must survive too.
    /// </summary>
    [Fact]
    public void No_action_text_can_break_or_forge_the_tick() =>
        Gen.Select(Gen.OneOf("\"", "\\", "\r\n", "\0", "鯉", "\",\"BUY|SLT", "a").Array[0, 6].Select(parts => string.Concat(parts)), Gen.Int[1, 23].Array[0, 5])
            .Sample((action, eaten) =>
            {
                var session = new PondSessionClass(null);
                session.AddAction(action);
                Array.ForEach(eaten, session.Eat);
                PondSessionClass read = session.fromJSON(session.toJSON());
                Assert.Equal([action], read.Actions);
                Assert.Equal(session.toJSON(), read.toJSON());
            }, threads: 1);

    /// <summary>
    /// Three equal crafts become one entry with ^3. Crafts parted by another action stay apart,
    /// repeated mates do not fold, and row 1 must not be taken for the start of row 10.
    /// </summary>
    [Theory]
    [InlineData("CRAFT|2 CRAFT|2 CRAFT|2", "CRAFT|2^3")]
    [InlineData("CRAFT|2 MATE|1 MATE|1 CRAFT|2", "CRAFT|2 MATE|1 MATE|1 CRAFT|2")]
    [InlineData("CRAFT|10 CRAFT|1", "CRAFT|10 CRAFT|1")]
    public void Only_crafts_of_the_same_row_in_a_row_fold(string added, string logged)
    {
        Array.ForEach(added.Split(' '), Data.CurrentSession.AddAction);
        Assert.Equal(logged, string.Join(' ', Data.CurrentSession.Actions));
    }

    [Fact]
    public void An_action_about_a_koi_never_goes_to_its_closed_session()
    {
        GeneticsClass koi = Data.FishList[0];
        koi.StartNewSession();
        Assert.Same(koi.Session, Data.SessionFor(koi));
        koi.StopSession();
        // The closed session is read first, then SessionFor opens its successor, and the queue is
        // read last, so it holds both in that order.
        Assert.Equal([koi.Session!, Data.SessionFor(koi)], Data.SessionQueue);
    }

    [Fact]
    public void The_introductions_parents_close_the_open_session_and_open_none()
    {
        PondSessionClass open = Data.CurrentSession;
        GeneticsClass.MakeFirstParent(-1, 2).StartNewSession();
        Assert.Equal((true, null), (open.IsCompleted, Data.ExistingOpenSession));
    }

    [Fact]
    public void Queuing_over_an_open_session_closes_it()
    {
        PondSessionClass open = Data.CurrentSession;
        Data.AddSession(new PondSessionClass(null));
        Assert.Equal((true, 2), (open.IsCompleted, Data.SessionQueue!.Count));
        Assert.Contains("previous session is still active", Assert.Single(Reports));
    }

    [Fact]
    public void A_second_treasure_in_one_session_resets_the_game()
    {
        PondSessionClass session = Data.CurrentSession;
        session.OpenTreasure(1, 8, 2);
        session.OpenTreasure(1, 9, 4);
        Assert.Equal((1, false), (session.Actions.Count, Data.DataLoaded));
    }

    [Fact]
    public void A_session_from_before_the_last_one_resets_the_game()
    {
        Data.CurrentSession.Stop();
        // Moves the server's start time back by one, so the next session would begin before the
        // one just stopped.
        Give(nameof(GameClass.ServerTimeAtGameStart), StartTime - 1);
        _ = Data.CurrentSession;
        Assert.StartsWith("[AddSession] Session time error.", Assert.Single(Reports));
        Assert.False(Data.DataLoaded);
    }
}
