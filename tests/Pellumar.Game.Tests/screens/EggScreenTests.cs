/*
 * Checks eggs from the list to the pond: the diagram of possible offspring, the countdown,
 * hatching, keeping and releasing. OpenDetails puts an egg in the list and opens its page, while
 * Lay makes it the pond's new egg and lets the pond discover it. From there the tests press
 * buttons, answer alerts with Press, and compare Record, the pond and the queued actions.
 */
namespace Pellumar.Game.Tests;

public class EggScreenTests : ScreenFixture
{
    [Theory]
    [InlineData(0, 0, 0, "0~0~0", 1)]
    [InlineData(3, 0, 0, "0~0~0 3~0~0", 2)]
    [InlineData(3, 1, 5, "0~0~0 3~0~0 0~0~5 3~0~5 0~1~0 3~1~0 0~1~5 3~1~5", 2)]
    public void TheDiagramShowsEachMixOfTheParentsOnceAndTicksTheCollected(int pattern, int baseColour, int spot, string looks, int ticks)
    {
        Start();
        Record.RegisterFishInCollection(Koi());
        Record.RegisterFishInCollection(Koi(3));
        OpenDetails(new EggDataClass(1, Koi(), Koi(pattern, baseColour, spot), Game.ServerTimeNow));

        var diagram = Shown("OffspringDiagram")[0].Get<PossibleOffspringsDiagramClass>()!;
        // Two parents give up to 2 * 2 * 2 = 8 mixes, with equal ones dropped: parents that differ
        // only in pattern give 2. The pattern changes fastest, then the spot, then the base.
        Assert.Equal(looks.Split(' '), diagram.CreateOffspringPermutations().Select(koi => koi.Look.ToString()));
        Assert.Equal((looks.Split(' ').Length, ticks), (Shown("Offspring").Count, Shown("Collected").Count));
    }

    [Fact]
    public void AtItsLastSecondAnEggStillCountsDownInTheListButOpensReady()
    {
        Start();
        var egg = Egg(1, 5);
        Record.AddEggToList(egg);
        Open<ScreenEggsClass>();
        // The egg's own count has reached 0 here, yet the row still reads one second; the details
        // page goes by the egg and opens ready.
        Until(() => egg.ClientSecondsRemainingUntilHatch == 0);
        Host.Step();
        Assert.Contains("1 s", Texts);

        Shown("EggRow1")[0].Get<Button>()!.Invoke();
        Assert.Contains("This egg is ready to hatch", Texts);
        Host.Run(1);
        Click("back");
        Assert.Contains("Ready!", Texts);
    }

    [Fact]
    public void NothingHatchesWhileAPartnerIsInThePond()
    {
        Start();
        // The partner must be in the pond before the button is pressed, since that is what blocks
        // an egg already due.
        Assert.True(PondClass.Obj.TryAddPartnerFish(Record.FishList[0].ToFullString(), 7));
        OpenDetails(Egg(1, -1));
        Click("HatchButton");

        ExpectAlert("potential mate");
        Assert.Single(Record.EggList);
    }

    [Fact]
    public void ANewEggThatBecomesReadyLosesItsPriceAndHatchesForNothing()
    {
        Start();
        Lay(Egg(4, 3));
        Assert.Contains("Hatch now for 1", Texts);

        // One of the egg's 3 seconds passed inside Lay, so this run takes it past its time and the
        // price disappears from the button.
        Host.Run(3);
        Assert.Contains("Hatch now", Texts);
        Click("HatchButton");
        var question = ExpectAlert("Hatch now");
        Assert.Equal("Hatch now", question.Message);

        Press(question, 1);
        Until(() => Server.Received.Exists(call => call.Form.Contains("HATCH|4")));
        Assert.Equal((100, null), (Record.PremiumCurrency, Record.NewEgg));
        Assert.Equal(EggClass.EggMode.HATCH_TO_FISH, PondClass.Obj.Egg!.Mode);
    }

    [Fact]
    public void ANinthEggCannotBeKeptButCanBeReleased()
    {
        Start();
        for (int egid = 1; egid <= 8; egid++)
            Record.AddEggToList(Egg(egid, 100));
        Lay(Egg(9, 100));

        Click("KeepButton");
        Press(ExpectAlert("no more slots"));
        // With 8 slots taken the refusal changes nothing: the ninth egg stays the new egg and can
        // still be released.
        Assert.Equal((8, 9), (Record.EggList.Count, Record.NewEgg!.Egid));

        Click("ReleaseButton");
        Press(ExpectAlert("permanently removed"), 1);
        Host.Run(1);
        Assert.Contains("NUKE_EGG|9", QueuedActions);
        Assert.Contains("Your egg has been released.", Texts);
        Assert.Equal((null, null, false), (Record.NewEgg, PondClass.Obj.Egg, PondClass.Paused));
    }

    void Lay(EggDataClass egg)
    {
        Record.NewEgg = egg;
        // The pond looks for a new egg when a transition ends, so NewEgg has to be set before this
        // call.
        PondClass.Obj.CheckForEggAfterTransitionCompletes(ScreenNavigator.Direction.In, ScreenPanelBaseClass.Mode.None);
        Host.Run(1);
    }

    void OpenDetails(EggDataClass egg)
    {
        Record.AddEggToList(egg);
        GameController.GetScreen<ScreenEggDetailsClass>().SetContext(egg);
        Open<ScreenEggDetailsClass>();
    }
}
