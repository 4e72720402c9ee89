/*
 * Drives the collection, dragon and achievement screens through the fixture's running game. Each
 * test starts the game, edits Record, opens a screen, then reads the shown nodes and texts or the
 * messages meant for the server. Screens that need a subject get it through SetContext before they
 * open. Many screens also clear a "recently completed" or "newly unlocked" mark when shown, so the
 * order of edit, open and check matters.
 */
namespace Pellumar.Game.Tests;

public class CollectionScreenTests : ScreenFixture
{
    static ListCollectionBaseClass Rows => ((ScreenPanelListClass)Navigator.activeScreen!).ListCollection;

    [Fact]
    public void AListLeftWhileItWasFillingComesBackWhereItWasWithEveryRowInItsPlace()
    {
        Start();
        Record.FishCollection.AsSpan(0, 32).Fill(1);
        Open<ScreenCollectionPatternsClass>();
        var view = Rows.Node.GetInParents<ScrollView>()!;
        // The list fills over several frames, so just after opening it holds only some of its 64
        // rows.
        Assert.InRange(Rows.Count, 1, 30);
        view.Offset = 5000f;

        Open<ScreenEggsClass>();
        Click("back");
        Assert.Equal(5000f, view.Offset, 1f);
        // On return the rows around the kept offset are filled first: row 41 has its data while
        // row 0 still waits.
        Assert.Equal((true, false), (Rows.GetItem(41)!.Data is not null, Rows.GetItem(0)!.Data is not null));

        Host.Run(5);
        var halves = Rows.Node.Children.Select(row => (ListItemDataPatternClass)row.Get<ListItemBaseClass>()!.Data!);
        // Each of the 32 patterns gives two rows, common then rare, and the half keys run from 0
        // to 63 in row order.
        Assert.Equal(Enumerable.Range(0, 64), halves.Select(half => GameDataClass.HalfKey(half.Index, half.Rare)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WithoutADragonEveryTabSaysSoAndShowsNoRows(int tab)
    {
        Start();
        Open<ScreenDragonsPatternsClass>();
        Shown("Tabs")[0].GetAllInChildren<Toggle>()[tab].IsOn = true;
        Host.Run(1);

        Assert.Contains(Texts, shown => shown.StartsWith("You do not have any Dragons yet."));
        Assert.Equal(0, Rows.NumItemsWithData);
    }

    [Fact]
    public void TheGridTicksOnlyWhatIsInTheKoiCollectionAndClearsOnlyItsOwnHalfsMark()
    {
        Start();
        Record.DragonCollection[3] = 0x50;
        Record.CollectionsRecentlyCompleted.AddRange([6, 7]);
        OpenGrid(3, 0x31, rare: true);

        // The masks 0x31 and 0x50 share only bit 4, which gives the dragon tick. Bit 6 is set for
        // the dragon alone and adds no tick, as the koi was never collected.
        Assert.Equal((1, 1, 2), (Shown("KoiTick").Count, Shown("DragonTick").Count, Shown("CloneButton").Count));
        // Pattern 3 has the half keys 6 and 7; opening its rare half clears 7 and leaves 6.
        Assert.Equal([6], Record.CollectionsRecentlyCompleted);
    }

    [Theory]
    [InlineData("BOUGHT_FISH=INBOX", false, "will be delivered to your Inbox")]
    [InlineData("", false, null)]
    [InlineData("", true, "as soon as we get a connection")]
    public void ACloneIsAnnouncedOnlyWhenTheServerSaysSoAndTheWaitAlwaysEnds(string answer, bool serverIsDown, string? message)
    {
        Start();
        OpenGrid(3, new KoiLook(3, 2, 5).Bit, rare: true);
        Click("CloneButton");
        (Server.TickAnswer, Server.IsDown) = (answer, serverIsDown);
        Press(ExpectAlert("Clone this Koi?"), 1);
        // Long enough for the wait to run out by itself when no answer comes.
        Host.Run(22);

        Assert.False(AlertManager.IsWaitingForServer);
        // The price of 90 leaves the starting 100 at once and is the same in all three cases,
        // whatever the server answers.
        Assert.Equal(10, Record.PremiumCurrency);
        Assert.Equal(!serverIsDown, Server.Received.Exists(call => call.Form.Contains("BUY|CLR|3|2|5")));
        if (message is null)
            Assert.Empty(Alerts);
        else
            ExpectAlert(message);
    }

    [Fact]
    public void CloningAKoiThatIsOwnedWarnsAndCostsNothingWhileOffline()
    {
        Start();
        OpenGrid(0, Record.FishList[0].Look.Bit, rare: false);
        Click("CloneButton");
        // The connection is cut only after the warning is up, so the refusal comes from accepting
        // it, before any currency is taken.
        Host.System.IsReachable = false;
        Press(ExpectAlert("You already have a Koi"), 1);

        ExpectAlert("Cannot connect");
        Assert.Equal(100, Record.PremiumCurrency);
    }

    [Fact]
    public void TheDragonPagesOpenOnTheGivenDragonAndOnlyACollectedOneAtRestCanBeAwakened()
    {
        Start();
        var dragon = new KoiLook(3, 1, 7);
        Record.DragonCollection[3] = dragon.Bit;
        Record.DragonCollectionsRecentlyCompleted.Add(7);
        GameController.GetScreen<ScreenDragonsColoursClass>().SetContext(dragon);
        Open<ScreenDragonsColoursClass>();
        // Toggles are numbered by half key: pattern 3 with spot 7 is in the rare half, so 2 * 3 +
        // 1 = 7, the same key that is cleared from the record.
        Assert.True(Shown("toggle_7")[0].Get<ToggleIndicator>()!.isSelected);
        Assert.Empty(Record.DragonCollectionsRecentlyCompleted);

        Click("AwakenButton");
        Press(ExpectAlert("You do not have an Awaken Orb"));

        Shown("toggle_8")[0].Get<Button>()!.Invoke();
        // Three frames in, the pages are still moving and the button is shown but disabled. Once
        // they rest on a half with no collected dragon, it is gone.
        Host.Frames(3);
        Assert.False(Shown("AwakenButton")[0].Get<Button>()!.Interactable);
        Host.Run(2);
        Assert.Empty(Shown("AwakenButton"));
    }

    [Fact]
    public void ANewAwardWearsItsRedDotForOneVisit()
    {
        Start();
        var won = new FlagsClass();
        won.Set(1);
        Record.AddNewlyUnlockedAchievements(won);

        Open<ScreenAchievementsClass>();
        Assert.Contains("Healthy Appetite", TextsOf(Assert.Single(Shown("RedDot")).Parent!));

        Click("back");
        Open<ScreenAchievementsClass>();
        // The first visit used up the dot, while the award itself stays won.
        Assert.Equal((0, 1), (Shown("RedDot").Count, Shown("Won").Count));
    }

    /// <summary>An award still unseen when the game starts again wears the menu's dot, until the awards screen has shown it.</summary>
    [Fact]
    public void AnAwardUnseenAtAStartWearsItsDotUntilSeenAndTheServerHears()
    {
        var unseen = new FlagsClass();
        unseen.Set(1);
        Start($"travc=0>travc=0&achievementsNew={unseen}");
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
        Host.Run(1);
        Assert.Equal(["1"], TextsOf(Shown("AwardsButton")[0].Child("RedDot")!));

        Open<ScreenAchievementsClass>();
        Assert.Contains("Healthy Appetite", TextsOf(Assert.Single(Shown("RedDot")).Parent!));
        // The action may still be queued or may already have moved into the current session, so
        // both are searched.
        Assert.Contains($"SEEN_AWARDS|{unseen}", QueuedActions.Concat(Record.CurrentSession.Actions));
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
        Host.Run(1);
        Assert.False(Shown("AwardsButton")[0].Child("RedDot")!.Active);
    }

    void OpenGrid(int pattern, uint mask, bool rare)
    {
        GameController.GetScreen<ScreenCollectionColoursClass>().SetContext(new ListItemDataPatternClass(pattern, mask, rare, false));
        Open<ScreenCollectionColoursClass>();
        // Gives the grid time to fill and settle before its nodes are counted.
        Host.Run(1);
    }
}
