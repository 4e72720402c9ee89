/*
 * Covers the life of a pond run: its clock and pauses, when leaving the screen resumes or restarts
 * it, the introduction, steering by pointer, the frame rate report and the camera. Most tests
 * enter the pond through the fixture, keep a reference or a value from before an interruption and
 * compare it afterwards. Whether Fish is still the same object tells a resumed run from a fresh
 * one. The viewport test needs no game and builds its view on a bare host.
 */
namespace Pellumar.Game.Tests;

public class PondRunTests : PondFixture
{
    [Fact]
    public void PondTimeLeavesOutPausesAndEachChangeIsAnnouncedOnce()
    {
        Enter();
        Assert.True(Navigator.DoesStackMatchExactly(typeof(ScreenMainMenuClass), typeof(ScreenPondClass)));
        var heard = new List<string>();
        PondClass.PondPauseEvent += (_, _) => heard.Add("pause");
        PondClass.PondUnpauseEvent += (_, _) => heard.Add("resume");
        var (time, place) = (PondClass.GetCurrentTime(), Fish.Node.XY);

        PondClass.Paused = false;
        // The chained assignment sets the pause twice, and the line above sets a value that
        // already holds. Neither repetition may raise an event, so one pause and one resume are
        // heard.
        PondClass.Paused = PondClass.Paused = true;
        Host.Run(10);
        Assert.Equal((time, place), (PondClass.GetCurrentTime(), Fish.Node.XY));

        PondClass.Paused = false;
        Host.Run(1);
        // Pond time counts in milliseconds: one second of play adds about 1000, and the ten paused
        // seconds add nothing.
        Assert.InRange(PondClass.GetCurrentTime() - time, 980, 1020);
        Assert.Equal(["pause", "resume"], heard);
    }

    [Fact]
    public void ARunResumesUnlessItsKoiChangedOrGrewAndAFreshOneSpurnsThePartner()
    {
        Enter(Koi(7), Koi(8, portalLevel: 3));
        Assert.True(Pond.TryAddPartnerFish(Partner, 7));
        var first = Fish;
        LeaveAndReturn();
        Assert.Same(first, Fish);
        Assert.NotNull(Pond.PartnerFish);

        // A gained level makes the old run stale, so a new fish object appears, the partner is
        // gone and its dismissal is recorded for koi 7.
        LeaveAndReturn(() => first.Genetics.GainXp(GeneticsClass.MinXpFromLevel(first.Level + 1)));
        Assert.NotSame(first, Fish);
        Assert.Null(Pond.PartnerFish);
        Assert.Contains("SPURN|7", Record.CurrentSession.Actions);

        LeaveAndReturn(() => Record.CurrentPondFish = Record.GetFish(8));
        // Portal level 3 gives size index 2 and limit 1840, so the pond is fitted to the koi that
        // comes in.
        Assert.Equal((8, 2, 1840, 8), (Fish.Genetics.Fid, Pond.PondSizeIndex, Pond.WorldMoveLimit, PondClass.NumPortalsToAscend));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARunGoesOnAfterAPopupThatKeptThePondInView()
    {
        Enter(Koi(7));
        var first = Fish;
        // This gain would restart the run if the pond had been left, as the test above shows. The
        // popup leaves it in view, so the same koi swims on.
        first.Genetics.GainXp(GeneticsClass.MinXpFromLevel(first.Level + 1));
        var thanks = GameController.GetPopup<PopupVideoAdWatchedClass>();
        thanks.Show();
        Host.Run(1);
        thanks.StartHide();
        Host.Run(1);
        Assert.Same(first, Fish);
        Assert.False(PondClass.Paused);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(19)]
    public void TheIntroductionEndsInTheFirstKoiWheneverItIsInterrupted(int seconds)
    {
        // With 0 xp the koi begins in the introduction. The seconds below pick the moment at which
        // it is interrupted.
        Enter(Koi(1, xp: 0));
        PondClass.OnEggHatched += _ => Assert.Fail("The first koi is no baby.");
        Host.Run(seconds);
        LeaveAndReturn();
        // The zoom must be back to normal straight after the return, whatever the introduction was
        // doing with it.
        Assert.Equal(1f, Pond.PondCamera.Zoom);

        Until(() => Pond.Fish is not null && Pond.Header.IsInteractable, 40);
        Assert.Equal((1, 2), (Fish.Genetics.Fid, PondClass.NumPortalsToAscend));
        Assert.Null(Pond.PartnerFish);
        Assert.NotNull(Fish.Genetics.Session);
        Assert.Empty(Errors);
    }

    [Fact]
    public void APressOnTheWaterSteersTheKoiThereAndOneOnAButtonDoesNot()
    {
        Enter();
        Click(Input.ToPixels(Pond.Header.Node.GetInChildren<HeaderDragonPointsClass>()!.Node.WorldXY));
        Assert.False(Pond.ClickTap.Node.Active);

        Click(new Vector2(100f, 250f));
        var destination = Pond.ClickTap.Node.XY;
        Assert.True(Pond.ClickTap.Node.Active);
        // The marker goes out when the koi arrives, and 25 units are allowed between the two.
        Until(() => !Pond.ClickTap.Node.Active);
        Assert.InRange(Vector2.Distance(destination, Fish.Position), 0f, 25f);
    }

    [Fact]
    public void TheMarkerFollowsAPressedPreyUntilItIsEaten()
    {
        Enter();
        var prey = Pond.PreyManager.InUsePreys[0];
        prey.SetXY(Fish.x + 150f, Fish.y);
        Click(Camera.Main!.WorldToScreen(prey.Position));
        // The prey swims on for half a second, so equal positions afterwards mean that the marker
        // moves with it.
        Host.Run(0.5);
        Assert.Equal(prey.Node.XY, Pond.ClickTap.Node.XY);

        Until(() => prey.IsDead, 30);
        Assert.False(Pond.ClickTap.Node.Active);
        Assert.True(Fish.Genetics.Xp > 900);
    }

    [Theory]
    [InlineData(0.02f, 50, 30)]
    [InlineData(0.04f, 25, 0)]
    public void TheFrameRateIsReportedOnce(float frameSeconds, int rate, int wishedRate)
    {
        Launch();
        Until(() => Game is { IsPondCreated: true });
        // Zero makes any change visible: 0.02 seconds a frame is 50 frames a second and sets a
        // target of 30, while 25 a second leaves the zero alone.
        Host.App.TargetFrameRate = 0;
        for (int frame = 0; frame < 1100; frame++)
        {
            Host.Step(frameSeconds);
        }

        Tick("");
        // The quote after the number closes the match, so a rate of 500 would not pass for 50.
        Assert.Contains($"FRAMERATE|{rate}\"", Assert.Single(Server.Received, call => call.Form.Contains("FRAMERATE")).Form);
        Assert.Equal(wishedRate, Host.App.TargetFrameRate);
    }

    [Fact]
    public void TheViewportEasesAfterItsTargetAndZoomsOnlyTheCamera()
    {
        using var host = new HeadlessHost();
        var camera = new Node().Add<Camera>();
        var view = new PondViewportClass(camera, 570, 760) { Zoom = 2f };
        view.FrameUpdate(new Vec2(100f, 0f), 0.1f);
        // After 0.1 seconds the camera has covered 19 of the 100 units, so it eases instead of
        // jumping.
        Assert.Equal(19f, camera.Node.X, 3);

        view.FrameUpdate(new Vec2(100f, 0f), 0.6f);
        // Half the height of 760 is 380, and dividing it by the zoom of 1.5 gives the camera's
        // size.
        Assert.Equal((1.5f, 380f / 1.5f, 385f), (view.Zoom, camera.Size, view.maxX));
        Assert.False(view.IsInsideWaterWithOffset(395f, 0f, 20f, 20f));
        Assert.True(view.IsInsideWaterWithOffset(394f, 0f, 20f, 20f));
    }
}
