/*
 * Follows a courtship from the wooing meter through mating to the egg and its hatching. A partner
 * held near the player's fish fills the meter, a full meter starts the mating, and the mating
 * waits a limited time for an egg from the server. An egg to hatch in turn waits for its hatchling
 * and asks to retry if none comes. Many waits are tuned to the animations, so a change in their
 * length shows up here.
 */
namespace Pellumar.Game.Tests;

public class CourtshipTests : PondFixture
{
    public CourtshipTests() => Enter(Koi(7));

    /// <summary>
    /// The meter is full after 15 seconds at no distance, so the factor times 15 reads as seconds.
    /// </summary>
    static float Meter => 15f * Pond.PartnerFish!.WooingFactor;
    /// <summary>
    /// Each read makes a new egg and stores it in the record as well.
    /// </summary>
    static EggDataClass NewEgg => Record.NewEgg = new EggDataClass(5, Partner, Partner, Game.ServerTimeNow);

    /// <summary>
    /// Six seconds up close bring the meter to 6. One more second adds 1 at no distance, 0.75 at 75
    /// and nothing at 150, while at 300 it takes 0.39 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 7f)]
    [InlineData(75f, 6.75f)]
    [InlineData(150f, 6f)]
    [InlineData(300f, 5.61f)]
    public void AMeterAtSixChangesInASecondByTheDistance(float distance, float expected)
    {
        Pond.TryAddPartnerFish(Partner, 7);
        HoldPartner(0f, 6);
        HoldPartner(distance, 1);
        Assert.Equal(expected, Meter, 0.01f);
    }

    [Fact]
    public void APartnerToldToStopNeverMates()
    {
        Pond.TryAddPartnerFish(Partner, 7);
        // One second short of a full meter, so the twenty that follow would start a mating if the
        // stop did not hold.
        HoldPartner(0f, 14);
        Pond.StopWooingOrMating();
        HoldPartner(0f, 20);
        Assert.Equal((false, PartnerFishClass.eFLEE_STRAIGHT, true), (Pond.IsMating, Pond.PartnerFish!.State, Pond.RingGauge.Hiding));
    }

    /// <summary>
    /// The last arrival is just before the mating gives up; at 16.3 seconds an egg is refused.
    /// </summary>
    [Theory]
    [InlineData(3.0)]
    [InlineData(14.5)]
    [InlineData(16.05)]
    public void AnEggThatWasAcceptedIsLaidHoweverLateAndTheCameraNeverJumps(double arrival)
    {
        Mate();
        Host.Run(arrival);
        Assert.True(Pond.SpawnEggs(NewEgg));

        float zoom = Pond.PondCamera.Zoom;
        Until(() =>
        {
            // The old zoom is read before the new one is assigned, so each check compares two
            // readings in a row.
            Assert.Equal(zoom, zoom = Pond.PondCamera.Zoom, 0.01f);
            return Navigator.activeScreen is PopupNewEggClass;
        }, 15);
        Assert.Equal((5, 1f, true), (Pond.Egg?.Id, zoom, Fish.AllowToStickOn));
    }

    [Fact]
    public void WithNoEggThePairPartsAndThePlayerIsToldWhy()
    {
        Mate();
        Host.Run(16.3);
        Assert.Single(Server.Received, call => call.Form.Contains("MATE|7"));
        Assert.False(Pond.SpawnEggs(NewEgg));

        Press(ExpectAlert("To get a new egg"));
        Until(() => Pond.Header.IsInteractable);
        Assert.Equal((false, null), (Pond.IsMating, Pond.Egg));
    }

    [Fact]
    public void AnEggWithNoHatchlingAsksToRetryWithTheWayBackOpenAndHatchesEvenIfItsBurstIsInterrupted()
    {
        // The egg is set while the pond is left, so that the return finds it and begins to hatch.
        LeaveAndReturn(() => Pond.EggToHatch = new EggDataClass(5, Partner, Partner, 0));
        Host.Run(4);
        Assert.Equal(0.5f, Pond.RingGauge.Value, 0.02f);
        Assert.False(Pond.Header.IsInteractable);
        var alert = ExpectAlert("Cannot connect");
        Assert.True(PondClass.Paused);
        // The header opens again although the game is paused, so the player can leave instead of
        // retrying.
        Until(() => Pond.Header.IsInteractable, 2);

        Tick($"EGG=5|{new KoiData { Fid = 9, Look = new KoiLook(4, 0, 1) }}");
        Press(alert);
        Host.Run(8.5);
        // The burst is still playing. Returning to the pond must finish it and bring out the same
        // baby.
        Assert.NotNull(Pond.Egg);
        LeaveAndReturn();
        Until(() => Pond.Egg is null, 2);
        Assert.Equal(9, Pond.Environment.GetInChildren<BabyFishClass>()!.Genetics.Fid);

        Assert.False(HasNotice<InfoPanelCollectionAlertClass>());
        Until(HasNotice<InfoPanelCollectionAlertClass>, 3.2);
    }

    [Fact]
    public void TheRingIsHiddenOnlyByWhoeverShowedIt()
    {
        var ring = Pond.RingGauge;
        ring.Show(FullScreenCircularGaugeClass.GaugeType.HATCHING);
        ring.Hide(FullScreenCircularGaugeClass.GaugeType.WOOING);
        Host.Run(2.1);
        Assert.Equal(1f, ring.alpha);

        ring.Hide(FullScreenCircularGaugeClass.GaugeType.HATCHING);
        Host.Run(2.1);
        Assert.Equal((false, false), (ring.Node.Active, ring.Hiding));
    }

    /// <summary>
    /// The partner is placed once and then stepped by hand, with 20 steps of 0.05 to a second, so
    /// the host's frames play no part.
    /// </summary>
    static void HoldPartner(float distance, int seconds)
    {
        Pond.PartnerFish!.SetXY(Fish.x + distance, Fish.y);
        for (int i = 0; i < 20 * seconds; i++)
            Pond.PartnerFish.RemoteFrameUpdate(0.05f, PondClass.GetCurrentTime(), null, false, 0f);
    }
}
