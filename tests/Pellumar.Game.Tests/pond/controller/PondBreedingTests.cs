/*
 * Checks how the pond keeps partners, matings and hatching eggs apart, also when the player leaves
 * in the middle of one. Many tests change the record or deliver a server answer inside
 * LeaveAndReturn, so the pond meets the change on its way back. An egg is put in EggToHatch, its
 * hatchling arrives through Tick, and the baby then swims in the pond's environment until its fish
 * is removed from the slots.
 */
namespace Pellumar.Game.Tests;

public class PondBreedingTests : PondFixture
{
    public PondBreedingTests() => Enter(Koi(7), Koi(8));

    static List<BabyFishClass> Babies => Pond.Environment.GetAllInChildren<BabyFishClass>();

    [Fact]
    public void APartnerComesFromJustOutOfSightAndIsSpurnedOnceItHasLeft()
    {
        Assert.True(Pond.TryAddPartnerFish(Partner, 7));
        Assert.False(Pond.TryAddPartnerFish(Partner, 7));
        var partner = Pond.PartnerFish!;
        // Measured from the player's fish, so the partner has to swim in and does not appear on
        // the screen.
        Assert.InRange(Vec2.Distance(partner.Position, Fish.Position), 579f, 619f);

        // Being far away is not enough to lose the partner. It goes, and is recorded as spurned,
        // once it is also fleeing.
        partner.SetXY(2000f, 0f);
        Host.Run(1);
        Assert.Same(partner, Pond.PartnerFish);

        partner.ChangeState(PartnerFishClass.eFLEE, null);
        Host.Run(1);
        Assert.Null(Pond.PartnerFish);
        Assert.Contains("SPURN|7", Record.CurrentSession.Actions);
    }

    [Fact]
    public void AFreshRunDuringAMatingUndoesTheZoomAndSpurnsNobody()
    {
        Mate();
        Host.Run(5);
        Assert.True(Pond.PondCamera.Zoom > 1.2f);

        // Another fish in the pond makes the return a fresh run, which must drop the mating and
        // its zoom.
        LeaveAndReturn(() => Record.CurrentPondFish = Record.GetFish(8));
        Assert.Equal((false, 1f, Stage.Height / 2f), (Pond.IsMating, Pond.PondCamera.Zoom, Camera.Main!.Size));
        Assert.DoesNotContain("SPURN|7", Record.SessionQueue!.SelectMany(session => session.Actions));
    }

    [Fact]
    public void AHatchlingThatArrivesWhileThePondIsCoveredHatchesAndLeavesWhenItIsReleased()
    {
        var hatched = new List<int>();
        PondClass.OnEggHatched += hatched.Add;
        LeaveAndReturn(() => Pond.EggToHatch = new EggDataClass(5, Partner, Partner, 0));
        Assert.False(Pond.Header.IsInteractable);

        LeaveAndReturn(() => Tick($"EGG=5|{new KoiData { Fid = 9, Look = new KoiLook(4, 0, 1) }}"));
        // Leaving at this point interrupts the hatching animation, and the baby must still come
        // out once only.
        Until(() => Pond.Egg!.HatchingAnimationCompleteFactor > 1.03f);
        LeaveAndReturn();
        Until(() => Babies.Count == 1 && Pond.Header.IsInteractable, 15);
        // The event passes 4, the first number of the baby's look, and not its id of 9.
        Assert.Equal([4], hatched);
        Assert.Null(Pond.Egg);

        LeaveAndReturn(() => Record.RemoveFishFromSlots(Record.GetFish(9)!));
        Assert.Empty(Babies);
    }

    [Fact]
    public void TheEggOfAnEarlierMatingDoesNotDisplaceOneThatIsHatching()
    {
        LeaveAndReturn(() => Pond.EggToHatch = new EggDataClass(5, Partner, Partner, 0));
        // One answer brings both a new egg, 41, and the hatchling for egg 5. The new egg must wait
        // in the list.
        Tick($"MATE=1|{Game.ServerTimeNow}|41|{Partner}|{Partner}&EGG=5|{new KoiData { Fid = 9, Look = new KoiLook(4, 0, 1) }}");
        Assert.Equal(41, Assert.Single(Record.EggList).Egid);
        Until(() => Babies.Count == 1 && Pond.Header.IsInteractable, 15);
    }

    [Fact]
    public void APartnerWooedBeforeAnEggHatchesMatesOnlyOnceTheBabyIsOut()
    {
        var hatched = new List<int>();
        PondClass.OnEggHatched += hatched.Add;
        Assert.True(Pond.TryAddPartnerFish(Partner, 7));
        // HoldPartner returns true so that it can stand in the condition and put the partner back
        // beside the fish at each check. Otherwise it could drift off and lose the meter.
        Until(() => HoldPartner() && Pond.PartnerFish!.WooingFactor > 0.9f, 20);
        LeaveAndReturn(() => Pond.EggToHatch = new EggDataClass(5, Partner, Partner, 0));
        Tick($"EGG=5|{new KoiData { Fid = 9, Look = new KoiLook(4, 0, 1) }}");

        // The partner is nearly won, yet no mating may have begun when the baby appears. It has to
        // follow within five seconds.
        Until(() => HoldPartner() && !Pond.IsMating && Babies.Count == 1 && Pond.Header.IsInteractable, 15);
        Assert.Equal([4], hatched);
        Until(() => HoldPartner() && Pond.IsMating, 5);
    }

    [Fact]
    public void ABabyThatCompletesAPatternAnnouncesItOnceThreeSecondsAfterHatching()
    {
        LeaveAndReturn(() => Pond.EggToHatch = new EggDataClass(5, Partner, Partner, 0));
        Tick($"EGG=5|{new KoiData { Fid = 9, Look = new KoiLook(4, 0, 1) }}");
        // Set by hand before the hatching, in place of a collection the baby would complete.
        Pond.Egg!.EggCollectionEventType = GameDataClass.COLLECTION_PATTERN_COMMON_COMPLETE;
        Until(() => Babies.Count == 1, 15);
        Host.Run(2.8);
        // At 2.8 seconds the rewards must not have opened yet; one second later they must. The
        // four seconds after closing show that they do not open twice.
        Assert.IsType<ScreenPondClass>(Navigator.activeScreen);

        Host.Run(1);
        Assert.IsType<PopupRewardsClass>(Navigator.activeScreen).HideImmediate();
        Host.Run(4);
        Assert.IsType<ScreenPondClass>(Navigator.activeScreen);
    }

    static bool HoldPartner()
    {
        Pond.PartnerFish!.SetXY(Fish.x + 10f, Fish.y);
        return true;
    }

    /// <summary>
    /// Nine dragon points still count as a beginner and ten do not.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void OnlyBeginnersHearOfAFullEggListMoreThanOnce(int dragonPoints, bool again)
    {
        Record.DragonPoints = dragonPoints;
        Pond.DoNotAddPartnerFishBecauseEggSlotsAreFull();
        Assert.Contains("eggs list is full", Riser);

        // The first message is cleared, so any text found afterwards comes from the second call.
        ScreenPondClass.Obj!.TextRiser.DestroyAll();
        Pond.DoNotAddPartnerFishBecauseEggSlotsAreFull();
        Assert.Equal(again, Riser != "");
    }
}
