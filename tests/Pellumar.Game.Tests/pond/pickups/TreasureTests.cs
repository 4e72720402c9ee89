/*
 * Follows a treasure offer from the string set on the manager to the prize the koi picks up. An
 * offer names a koi, a seed and a prize type, divided by bars. It must be set before a flower
 * opens, because the opening flower takes its prize from it; Reveal does both and waits. IsShown
 * looks for children in the treasure holder, while claims show in the event, the session and the
 * record.
 */
namespace Pellumar.Game.Tests;

public class TreasureTests : PondFixture
{
    public TreasureTests() => Enter(Koi(7));

    static TreasureManagerClass Treasure => TreasureManagerClass.Obj!;
    static bool IsShown => PondClass.GetHolder(PondClass.eHolder.Treasure)!.Children.Count > 0;

    [Theory]
    [InlineData("8|5|4")]
    [InlineData("7|5")]
    [InlineData("7|five|4")]
    public void AnOfferForAnotherKoiOrInNonsenseIsIgnored(string offer)
    {
        // A refused offer is dropped by the setter without an exception, so reading it back gives
        // null.
        Treasure.UnclaimedTreasure = offer;
        Assert.Null(Treasure.UnclaimedTreasure);
    }

    // 212 and 299 are gems of colours that have no sound of their own.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(133)]
    [InlineData(212)]
    [InlineData(299)]
    public void TouchingAPrizeGivesItOnceAndItsSeedIsSpent(int type)
    {
        int claims = 0;
        TreasureManagerClass.OnTreasureClaimed += () => claims++;
        var flower = Reveal($"7|5|{type}");
        Assert.Equal((true, 0), (IsShown, claims));

        // Held before the touch, so the check reads the session in which the prize was taken even
        // if another becomes current.
        var session = Record.CurrentSession;
        Fish.SetXY(flower.x + 45f, flower.y);
        Host.Run(4);
        Assert.Equal((false, 1), (IsShown, claims));
        Assert.Single(session.Actions, action => action.StartsWith($"OPEN_TREASURE|7^5^{type}^"));
        // Type 2 lights the speed glow, 3 the agility glow, and 4 raises the pearls from 100 to
        // 101. The other types change none of these.
        Assert.Equal((type == 2, type == 3, type == 4 ? 101 : 100), (Fish.SpeedGlowing, Fish.AgilityGlowing, Record.PremiumCurrency));
        Assert.Empty(Errors);

        // The prize type differs but seed 5 is the same, so it is the seed that bars the offer.
        Treasure.UnclaimedTreasure = "7|5|4";
        Assert.Null(Treasure.UnclaimedTreasure);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(57)]
    public void AnOfferThatShowsNothingMakesWayForTheNext(int type)
    {
        Assert.False(Reveal($"7|5|{type}").HasItem);
        Assert.False(IsShown);

        Reveal("7|6|4");
        Assert.True(IsShown);
    }

    [Theory]
    [InlineData(false, 101)]
    [InlineData(true, 100)]
    public void APearlStillInFlightLandsWhenThePlayerLeavesButNotOnAReloadedRecord(bool reloads, int pearls)
    {
        var flower = Reveal("7|5|4");
        Fish.SetXY(flower.x, flower.y);
        // Three frames are enough to touch the pearl but not for it to land.
        Host.Frames(3);
        if (reloads)
        {
            PondClass.Paused = true;
            Game.RequestGameRefresh();
        }
        else
        {
            // The assertion runs between leaving and returning, so the pearl must already be
            // counted by then.
            LeaveAndReturn(() => Assert.Equal(pearls, Record.PremiumCurrency));
        }

        Host.Run(6);
        Assert.Equal((false, pearls), (PondClass.Paused, Record.PremiumCurrency));
    }

    [Fact]
    public void APrizeLeftBehindMayBeOfferedAgain()
    {
        var flower = Reveal("7|5|133");
        // While one prize is showing, a second offer is refused even with a fresh seed.
        Treasure.UnclaimedTreasure = "7|6|4";
        Assert.Null(Treasure.UnclaimedTreasure);

        // Removal without a claim leaves seed 5 unspent, so the same offer works again.
        flower.RemoveItem();
        Host.Step();
        Assert.False(IsShown);
        Reveal("7|5|133");
        Assert.True(IsShown);
    }

    [Fact]
    public void TheStartingTreasureWaitsHalfAMinuteAndAFlowerOpensOnlyOnce()
    {
        Treasure.SetStartingTreasure();
        var early = OpenFlower();
        Until(() => PondClass.GetCurrentTime() > 30000, 31);
        // This flower was opened before the time was up, and opening it again does nothing. A new
        // flower gets the treasure.
        early.Open();
        Assert.False(early.HasItem);
        Assert.True(OpenFlower().HasItem);
    }

    [Fact]
    public void AFlowerThatWasOpeningWhenThePlayerLeftStillShowsItsPrize()
    {
        Treasure.UnclaimedTreasure = "7|5|4";
        OpenFlower();
        // Shorter than the 1.6 seconds Reveal allows, so the koi leaves before the prize appears.
        Host.Run(0.3);
        LeaveAndReturn();
        Until(() => IsShown, 1);
    }

    static FlowerTreasureClass OpenFlower()
    {
        var flower = TemplateInstantiator.Obj.MakeTreasureFlower().Get<FlowerTreasureClass>()!;
        flower.Initialise();
        flower.RunTimeReset(new DecoratorPlacementClass { x = Fish.x + 100f, y = Fish.y });
        flower.Open();
        return flower;
    }

    FlowerTreasureClass Reveal(string offer)
    {
        Treasure.UnclaimedTreasure = offer;
        var flower = OpenFlower();
        Host.Run(1.6);
        return flower;
    }
}
