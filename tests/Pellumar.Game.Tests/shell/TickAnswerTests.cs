/*
 * Covers what the game does with the keys in a tick's answer, and when ticks are sent. Tick, from
 * the fixture, takes the keys for one answer; a test then compares the player's record, the
 * session or the clock with what those keys should have changed. Rewards are compared before and
 * after, since one must be paid exactly once whichever path shows it. The last test leaves the
 * answers aside and counts ticks over time.
 */
namespace Pellumar.Game.Tests;

public class TickAnswerTests : GameFixture
{
    public TickAnswerTests() => LaunchAndPlay();

    static string Koi(int fid) => new KoiData { Fid = fid, Look = new KoiLook(7, 0, 0) }.ToFullString();

    [Fact]
    public void AnAnswerAcknowledgesSessionsAndBringsEggsKoiAndGifts()
    {
        // The keys are handled together: the session id empties the sent queue, egg 41 and koi 8
        // are added, and 25 pearls on the record's 100 make 125.
        string parent = new KoiData().ToSubString();
        Tick($"sessions={Record.CurrentSession.SessionId}&MATE=1|{Game.ServerTimeNow}|41|{parent}|{parent}&BOUGHT_FISH=SLOTS|{Koi(8)}"
            + "&CLAIM_INBOX_ITEM=pearls|25&flags=4&partner=PossibleMissingSpurn|7");

        Assert.Empty(Record.SentSessionQueue!);
        Assert.Equal((41, 8, 125, true), (Assert.Single(Record.EggList).Egid, Record.FishList[^1].Fid, Record.PremiumCurrency, Game.FlagNewSupportMessages));
        Assert.Contains("SPURN|7", Record.CurrentSession.Actions);
        Assert.Single(Host.Notifications.Scheduled);
    }

    /// <summary>
    /// A gap of 40 seconds leaves the clock alone, while one of 600 moves it by 600. The range
    /// allows for whole seconds and the time that the tick takes.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(600, 600)]
    public void TheClockFollowsTheServerOnlyOverALargeGap(int gap, int shift)
    {
        Tick($"t={Game.ServerTimeNow + gap}");
        Assert.InRange(Game.ServerTimeNow - Time.UtcNow.ToUnixTimeSeconds(), shift - 3, shift + 1);
    }

    [Fact]
    public void SessionsStillLastTheirTimeAfterAMonthAsleep()
    {
        Tick($"t={Game.ServerTimeNow + 30 * 24 * 60 * 60}");
        Tick("");
        // Taken after the clock has jumped 30 days, so this session must measure the five seconds
        // played, not the jump.
        var session = Record.CurrentSession;
        Host.Run(5);
        Tick("");
        Assert.InRange(session.EndTimeInMilliseconds - session.StartTimeInMilliseconds, 4500, 7000);
    }

    /// <summary>
    /// The egg without a koi crashes the game, and the gift behind it must not be paid: neither
    /// onto the old 100 pearls, giving 125, nor onto a cleared record, giving 25.
    /// </summary>
    [Fact]
    public void KeysAfterAResetAreLeftAlone()
    {
        Tick("EGG=1|&CLAIM_INBOX_ITEM=pearls|25");
        ExpectAlert(CrashAlert);
        Assert.DoesNotContain(Record.PremiumCurrency, new[] { 25, 125 });
    }

    [Theory]
    [InlineData(false, false, null, true)] // No hatchling will show it.
    [InlineData(true, false, null, true)]
    [InlineData(false, true, null, false)] // The hatchling pays as it shows itself.
    [InlineData(false, true, "leave", true)]
    [InlineData(false, true, "drop", true)]
    public void AHalfCompletedByAHatchIsPaidOnceAsItShowsOrAsSoonAsItCannot(bool rare, bool eggInPond, string? meanwhile, bool paidAtOnce)
    {
        // Common patterns use spots 0 to 3 and rare ones 4 to 7. The loop registers 15 of the 16
        // pairs of colour and spot, leaving colour 0 at the first spot for the koi that hatches.
        int firstSpot = rare ? 4 : 0;
        for (int colour = 0; colour < 4; colour++)
        {
            for (int spot = firstSpot + (colour == 0 ? 1 : 0); spot < firstSpot + 4; spot++)
                Record.RegisterFishInCollection(GeneticsClass.MakeFromSkin(new KoiLook(7, colour, spot)));
        }

        var reward = DataDocuments.Pond.FindReward(rare ? "patternRare07" : "patternCommon07")!;
        var before = (Record.PremiumCurrency, Record.DragonPoints);
        var paid = (before.PremiumCurrency + reward.Pearls, before.DragonPoints + reward.DragonPoints);
        var parent = Record.CurrentPondFish;
        if (eggInPond)
            PondClass.Obj.Egg = EggClass.MakeInPond(new EggDataClass(1, parent, parent, 0), EggClass.EggMode.HATCH_TO_FISH);

        Tick($"EGG=1|{new KoiData { Fid = 8, Look = new KoiLook(7, 0, firstSpot) }}");
        if (meanwhile == "leave")
            PondClass.Paused = true;
        else if (meanwhile == "drop")
            PondClass.Obj.Egg = null;
        // One step is enough for the game to notice that the pond was left or the egg dropped, and
        // to pay.
        Host.Step();
        Assert.Equal(paidAtOnce ? paid : before, (Record.PremiumCurrency, Record.DragonPoints));

        int type = rare ? GameDataClass.COLLECTION_PATTERN_RARE_COMPLETE : GameDataClass.COLLECTION_PATTERN_COMMON_COMPLETE;
        // Shown twice on purpose: the reward may be paid by the first showing if it was still due,
        // but not again.
        Game.DisplayFishCollectionEvent(type, 7, firstSpot, 0);
        Game.DisplayFishCollectionEvent(type, 7, firstSpot, 0);
        Assert.Equal(paid, (Record.PremiumCurrency, Record.DragonPoints));
        Assert.Equal([rare ? 15 : 14], Record.CollectionsRecentlyCompleted);
    }

    [Fact]
    public void TicksComeAtTheirIntervalAndMissedOnesAreNotMadeUp()
    {
        Game.CommunicationsStartTicking(10_000);
        // The 10,000 milliseconds set the wait for the first tick, not for the next: one has gone
        // after 12 seconds and still only one after 28.
        Host.Run(12);
        Assert.Equal(1, Server.Count("CommunicationsTick"));
        Host.Run(16);
        Assert.Equal(1, Server.Count("CommunicationsTick"));

        // The limit is raised so that the 95 seconds pass in one step; however much time was
        // missed, one tick follows.
        Time.MaxDelta = 100f;
        Host.Step(95f);
        Host.Run(15);
        Assert.Equal(2, Server.Count("CommunicationsTick"));
    }
}
