/*
 * Checks the daily quest board, how amounts and rewards read in several languages, and a boost
 * purchase made while no tick can leave. Boards arrive as text through
 * ChallengesDisplayGroup.UpdateDisplayFromServerData, with the seconds left and optionally the
 * server time the news belongs to. Panels are then read through Group, while Eat and ClaimFirst
 * act as the player would. Much of it concerns the order of events: what was counted or claimed
 * here has to outlive news that is older than it.
 */
using System.Reflection;

namespace Pellumar.Game.Tests;

public sealed class QuestAndShopTests : ScreenFixture
{
    /// <summary>
    /// Four quests, each as kind, number, count so far, target, claimed flag and difficulty. The
    /// first is complete at 1 of 1 and unclaimed, so it can be claimed as soon as the board loads.
    /// </summary>
    const string Board = "T-0-1-1-0-Easy,P-5-0-3-0-Easy,P-6-0-2-0-Medium,F-0-0-3-0-Bonus";

    /// <summary>
    /// Searches inactive nodes too, since a bad board hides the group and the tests still need to
    /// reach it.
    /// </summary>
    static ChallengesDisplayGroup Group =>
        Stage.Current.Scenes.SelectMany(scene => scene.Roots).Select(root => root.GetInChildren<ChallengesDisplayGroup>(includeInactive: true)).First(group => group is not null)!;

    static IReadOnlyList<ChallengeDisplayPanel> Panels => Group.Panels;

    [Fact]
    public void AClaimStaysClaimedThroughAnswersToEarlierTicksAndPaysOnce()
    {
        Start();
        ChallengesDisplayGroup.UpdateDisplayFromServerData(Board, "30000");
        // Taken before the claim, so that an answer stamped from it counts as older than the
        // claim.
        int asked = Game.ServerTimeNow;
        Assert.Equal(ChallengeDisplayPanel.ClaimStatus.PENDING_CLAIM, Panels[0].Status);

        ClaimFirst();
        Press(ExpectAlert("You have been rewarded 3 pearls."));
        Assert.Equal(103, Record.PremiumCurrency);

        // An answer to a tick that left before the claim still offers the reward.
        ChallengesDisplayGroup.UpdateDisplayFromServerData(Board, "30000", asked - 5);
        Assert.Equal(ChallengeDisplayPanel.ClaimStatus.CLAIMED, Panels[0].Status);
        // A claimed panel offers no button to press, so the second try does nothing and no alert
        // appears.
        ClaimFirst();
        Assert.Empty(Alerts);

        // This answer has the claimed flag set, as the server would send after hearing of the
        // claim. The tick must carry the claim, and the confirmation must not pay the 3 pearls
        // again.
        Tick("slitd=29000&chal=" + Board.Replace("T-0-1-1-0", "T-0-1-1-1", StringComparison.Ordinal));
        Assert.Contains("CLAIMTASK|T-0-1-1-0-Easy", Server.Received[^1].Form);
        Assert.Equal((ChallengeDisplayPanel.ClaimStatus.CLAIMED, 103), (Panels[0].Status, Record.PremiumCurrency));
        Assert.Empty(Errors);
    }

    /// <summary>A counter writes its thousands as the language's own texts do, such as the award that asks for "1,000 prey".</summary>
    [Theory]
    [InlineData("en-US", "1,000")]
    [InlineData("de-DE", "1.000")]
    [InlineData("fr-FR", "1\u00a0000")]
    [InlineData("ja-JP", "1,000")]
    public void CountersWriteThousandsAsTheLanguageDoes(string locale, string thousand)
    {
        StartIn(locale);
        // Ten thousand is built from the expected thousand: "1,000" without its first digit, put
        // after "10", gives "10,000". Below a thousand no separator appears.
        Assert.Equal((thousand, "10" + thousand[1..], "999"), (Amounts.Count(1000), Amounts.Count(10000), Amounts.Count(999)));
        Assert.Contains(thousand, Loc.T("Eat 1,000 prey.", "IDS_ACHIEVEMENT_DESC_1"));
    }

    [Theory]
    [InlineData("en-US", "You have been rewarded 3 pearls.")]
    [InlineData("ja-JP", "真珠3個を獲得しました。")]
    [InlineData("de-DE", "Du hast 3 Perlen erhalten.")]
    [InlineData("th-TH", "คุณ\u200Bได้\u200Bรับ ไข่มุก 3 เม็ด")]
    public void AClaimedQuestNamesItsRewardInThePlayersLanguage(string locale, string told)
    {
        StartIn(locale);
        ChallengesDisplayGroup.UpdateDisplayFromServerData(Board, "30000");
        ClaimFirst();
        Assert.Equal(told, Assert.Single(Alerts).Message);
    }

    [Fact]
    public void CountsMadeHereStandUntilTheServerHasHeardOfThem()
    {
        Start();
        // The last quest counts completed quests, and here the server has already counted one, the
        // treasure.
        string board = Board.Replace("F-0-0-3", "F-0-1-3", StringComparison.Ordinal);
        string laterBoard = board.Replace("P-5-0", "P-5-1", StringComparison.Ordinal);
        ChallengesDisplayGroup.UpdateDisplayFromServerData(board, "30000");
        // Prey 4 belongs to no quest on the board, so the three bites add just 2 to the quest for
        // prey 5.
        Eat(4, 5, 5);
        Assert.Equal(2, Panels[1].CurrentCount);

        // Older news keeps the larger count; newer news is the server's, even when lower.
        ChallengesDisplayGroup.UpdateDisplayFromServerData(laterBoard, "30000", Game.ServerTimeNow);
        Assert.Equal(2, Panels[1].CurrentCount);
        // Two seconds on, the same board is stamped later than the bites. The server's 1 therefore
        // replaces the local 2, and the drop is logged as an error.
        Host.Run(2);
        ChallengesDisplayGroup.UpdateDisplayFromServerData(laterBoard, "30000", Game.ServerTimeNow);
        Assert.Equal(1, Panels[1].CurrentCount);
        Assert.Contains(Errors, error => error.Contains("Suspected out-of-sync: Client Count = 2, and Server Count = 1"));

        // The server has counted the treasure; completing the other two here makes the last one claimable.
        Eat(5, 5, 6, 6, 6);
        // Two more of prey 5 bring 1 up to its target of 3. Three of prey 6 stop at the target of
        // 2, so surplus prey does not count. With the treasure, that makes 3 completed quests.
        Assert.Equal([3, 2], Panels.Skip(1).Take(2).Select(panel => panel.CurrentCount));
        Assert.Equal((3, ChallengeDisplayPanel.ClaimStatus.PENDING_CLAIM), (Panels[3].CurrentCount, Panels[3].Status));
    }

    /// <summary>
    /// One malformed quest string hides its own panel and leaves the other three. A wrong number of
    /// quests, an unreadable time or an empty board hides the whole group.
    /// </summary>
    [Theory]
    [InlineData("T-0-1-1-0,P-5-0-3-0-Easy,P-6-0-2-0-Medium,F-0-0-3-0-Bonus", "30000", "Incorrect format for quest string T-0-1-1-0", true)]
    [InlineData("T-0-1-1-0-Easy,F-0-0-3-0-Bonus", "30000", "did not split into exactly 4 challenge strings", false)]
    [InlineData(Board, "soon", "Failed to parse slid: soon", false)]
    [InlineData("", "30000", "No daily challenges string received.", false)]
    public void ABadBoardHidesWhatItCannotShowAndSaysWhy(string quests, string secondsLeft, string error, bool groupShown)
    {
        Start();
        ChallengesDisplayGroup.UpdateDisplayFromServerData(quests, secondsLeft);
        Assert.Equal(groupShown, Group.Node.Active);
        if (groupShown)
            Assert.Equal([false, true, true, true], Panels.Select(panel => panel.Node.Active));
        Assert.Contains(Errors, logged => logged.Contains(error));
        Assert.DoesNotContain(Alerts, alert => alert.Message.Contains(CrashAlert));
    }

    [Fact]
    public void TheDayCountsDownToARestartAndYesterdaysQuestsAreReported()
    {
        Start();
        Click("GemButton");
        ChallengesDisplayGroup.UpdateDisplayFromServerData(Board, "2");
        Host.Run(0.5);
        var countdown = Group.Node.GetAllInChildren<Label>(includeInactive: true)[0];
        Assert.EndsWith(" left", countdown.Text, StringComparison.Ordinal);
        Host.Run(3);
        Assert.Equal("Restart Pellumar 2 for new challenges.", countdown.Text);

        string log = Path.Combine(Host.Settings.ProfileFolder, AnalyticsLogClass.FileName);
        // The log is appended to, so the lines already there are counted and skipped to leave the
        // report alone.
        int before = File.ReadLines(log).Count();
        // A quest is reported as 1 when its count has reached its target, claimed or not: 3 of 3
        // gives 1 and 2 of 3 gives 0. The last line is 0 because the quest for prey 5 was
        // completed but not claimed.
        ChallengesDisplayGroup.ReportOldChallengeProgress("H-12-1-1-1-Medium,P-5-3-3-0-Easy,T-0-0-2-0-Easy,F-0-2-3-0-Bonus");
        Assert.Equal(
            ["""{"H12":1}""", """{"P5":1}""", """{"T0":0}""", """{"F0":0}""", """{"claimed_all_completed":0}"""],
            File.ReadLines(log).Skip(before).Select(JsonView.Parse).Select(line => line["parameters"].ToString()));
    }

    [Fact]
    public void BoostsBoughtWhenNoTickCanLeaveAreStillCreditedAndConfirmed()
    {
        Start();
        // Clears the pond's private fish field by reflection, the state in which no tick can
        // leave. The purchase must still be credited at once, for 8 of the 100 pearls, and wait
        // among the queued actions.
        typeof(PondClass).GetField("_fish1", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(PondClass.Obj, null);
        Open<ScreenShopBoostsClass>();
        Click("ShopRow2");
        Press(ExpectAlert("Buy 3 Speed Boosts?"), 1);

        ExpectAlert("You have bought 3 Speed Boosts.");
        Assert.Equal((3, 92), (Record.BoostSpeed, Record.PremiumCurrency));
        Assert.Contains("BUY|BS2", QueuedActions);
    }

    static void Eat(params int[] prey) => Array.ForEach(prey, Record.CurrentPondFish!.Session!.Eat);

    /// <summary>
    /// Presses the first visible, enabled button on the first panel and does nothing when there is
    /// none, so callers can also use it to show that a claim is no longer possible.
    /// </summary>
    static void ClaimFirst()
    {
        var button = Panels[0].Node.Tree(includeInactive: false).Select(node => node.Get<Button>()).FirstOrDefault(button => button is { Interactable: true });
        button?.Invoke();
    }
}
