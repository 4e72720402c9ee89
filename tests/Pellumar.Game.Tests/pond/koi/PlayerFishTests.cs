/*
 * Exercises the player's koi in the real pond: boosts, steering, plant stings, orbs and craft
 * sessions. xUnit builds a new instance for each test case, so the constructor enters the pond
 * anew with koi 7 and 8 before each one. Tests then act on Fish or its Genetics, let time pass
 * through Host or Until, and read the result from the koi, the record or a panel. Those that need
 * the other koi make 8 current between leaving and returning.
 */
namespace Pellumar.Game.Tests;

public class PlayerFishTests : PondFixture
{
    public PlayerFishTests() => Enter(Koi(7), Koi(8));

    [Theory]
    [InlineData(GeneticsClass.eSpeed, 0, typeof(InfoPanelBuySpeedBoostClass))]
    [InlineData(GeneticsClass.eAgility, 2, typeof(InfoPanelBoostAgilityAgainClass))]
    public void BoostsAddUpInTimeButNotInStrengthAndEndWithAnOffer(int type, int owned, Type offer)
    {
        (Record.BoostSpeed, Record.BoostAgility) = (owned, owned);
        // The two calls add up to 5 seconds. After 2.5 of them 2.5 remain, which GetBoostSeconds
        // reports as 2, and the further 2.6 seconds run past the end.
        Fish.Boost(type, 2f);
        Fish.Boost(type, 3f);
        Host.Run(2.5);
        var effect = Fish.Effects.CombinedEffect;
        // The second boost lengthens the time, but the effect stays at 5.
        Assert.Equal(type == GeneticsClass.eSpeed ? (5f, 0f) : (0f, 5f), (effect.speed_normal_add, effect.turn_rate_add));
        Assert.Equal(2u, Fish.Genetics.GetBoostSeconds(type));

        Host.Run(2.6);
        Assert.Equal((true, 0u), (Fish.Effects.Empty, Fish.Genetics.GetBoostSeconds(type)));
        Assert.NotNull(InfoPanelControllerClass.GetFirstInfoPanelOfType(offer));
    }

    [Fact]
    public void AStoredBoostResumesAndStandsStillWhileTheKoiIsHeldUpright()
    {
        Record.GetFish(8)!.ModifyBoostSeconds(GeneticsClass.eAgility, 120);
        LeaveAndReturn(() => Record.CurrentPondFish = Record.GetFish(8));
        Assert.Equal((true, false), (Fish.AgilityGlowing, Fish.SpeedGlowing));

        Fish.AngleInRadians = 0f;
        Fish.SwimUpward();
        // Taken after SwimUpward, so the later comparison covers only the six seconds in which
        // neither place nor boost time may change.
        var (place, seconds) = (Fish.Node.XY, Fish.Genetics.GetBoostSeconds(GeneticsClass.eAgility));
        Host.Run(6);
        Assert.Equal((place, seconds), (Fish.Node.XY, Fish.Genetics.GetBoostSeconds(GeneticsClass.eAgility)));
        Assert.InRange(Fish.SteerVector.y, 0.99f, 1f);
    }

    [Fact]
    public void AKoiBeyondTheEdgeComesBackUnasked()
    {
        Fish.SetXY(0f, Pond.WorldMoveLimit + 30f);
        Until(() => Fish.Position.length < Pond.WorldMoveLimit);
    }

    [Theory]
    [InlineData(0.36f, true)]
    [InlineData(0.38f, false)]
    public void OnlyTheCoreOfAPlantStings(float share, bool stings)
    {
        var plant = new Node().With(new SpriteRenderer(new Sprite("Plant", Texture.SoftDot, new Vector2(200f)))).Add<DecorationClass>();
        plant.Initialise();
        // With the list emptied, only the plant under test can trigger the damage frame.
        Pond.DecorationManager.StingingPlants.Clear();
        Pond.DecorationManager.StingingPlants.Add(plant);
        plant.SetXY(Fish.x + share * plant.MaxWidthHeight, Fish.y);
        Host.Step();
        Assert.Equal(stings, DamageFrameClass.Obj.Triggered);

        // One step out of reach clears the flag, so it follows contact and does not latch.
        plant.x += 500f;
        Host.Step();
        Assert.False(DamageFrameClass.Obj.Triggered);
    }

    [Fact]
    public void OnlyGemOrbsFlyToThePortalAndReportOnceAndTheRestGoWithTheKoi()
    {
        // ToList matters: the query is lazy, and reading it again would add three more orbs. The
        // staggered delays make the gems arrive apart, yet the callback may count only one
        // arrival.
        var gems = new[] { 0f, 0.4f, 0.8f }.Select(delay => Fish.AddOrb(OrbClass.Gem, 33, null, delay)).ToList();
        var pearl = Fish.AddOrb(OrbClass.Pearl, 0, null, 0f);
        int arrivals = 0;
        Fish.ReleaseGemOrbsToPortal(Pond.DecorationManager.Symbols[0].Node, () => arrivals++);
        Until(() => gems.TrueForAll(gem => gem.IsDestroyed));
        Assert.Equal((1, false), (arrivals, pearl.IsDestroyed));

        LeaveAndReturn(() => Record.CurrentPondFish = Record.GetFish(8));
        Host.Step();
        Assert.True(pearl.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void WhatIsEatenAfterACraftGoesInANewSessionAndCraftsInARowStillFold()
    {
        var (koi, gems) = (Fish.Genetics, Fish.Genetics.Gems);
        // Each round eats every distinct kind once, and twice the count needed for row 0 pays for
        // two crafts.
        for (int round = 0; round < 2 * gems.row3_ItemCountForRow(0, true); round++)
            gems.PreyIdList.Distinct().ToList().ForEach(koi.Eat);
        var crafting = koi.Session!;
        gems.row3_CraftGem(0);
        gems.row3_CraftGem(0);
        Assert.Same(crafting, koi.Session);

        koi.Eat(gems.PreyIdList[0]);
        Assert.Equal((true, 1), (crafting.IsCompleted, crafting.Actions.Count));
        // Two crafts of the same gem fold into one action whose last field is the count, here 2.
        Assert.Matches(@"^CRAFT\|\d+\^2$", crafting.Actions[0]);
        Assert.NotSame(crafting, koi.Session);
        // Eating fills the new session without adding an action to it.
        Assert.Equal((false, 0), (koi.Session!.IsEmpty, koi.Session.Actions.Count));
    }
}
