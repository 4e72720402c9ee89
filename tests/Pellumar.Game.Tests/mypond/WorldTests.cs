/*
 * Checks the pond as a place to look at: its camera, water, weather and koi, and how decorations
 * fill it. The tests drive the shared World either directly or through the stage's input, and let
 * frames run until things settle. The camera outlives a visit, so leaving must take off what the
 * pond put on it, while the pond keeps its own view for the next opening.
 */
namespace Pellumar.Game.Tests;

public sealed class WorldTests : MyPondFixture
{
    [Fact]
    public void AFlingComesToRestEvenAfterALongFrame()
    {
        Start("11*1");
        World.SetVelocity(new Vector2(1000f, 0f));
        Host.Run(3);
        Assert.InRange(View.Node.X, -245f, -225f);

        World.SetVelocity(new Vector2(0f, 100f));
        // One frame of 0.3 seconds at 100 a second moves the view by 30. The braking of so long a
        // frame must stop the fling and not send it back.
        World.FrameUpdate(0.3f, 0);
        Host.Run(1);
        Assert.Equal(-30f, View.Node.Y, 0.01f);
    }

    [Fact]
    public void TheWheelAndAPinchZoomWithinLimitsAndTheViewIsKeptForTheNextVisit()
    {
        Start("11*1");
        var input = Host.Stage.Input;
        World.MoveCamera(new Vector2(-5000f, 0f));
        input.TouchDown(1, new Vector2(185f, 380f));
        input.TouchDown(2, new Vector2(385f, 380f));
        Host.Frames(3);
        // The fingers close from 200 pixels apart to 100, which widens the view to 430. The wheel
        // then takes it on to 760.
        input.TouchMove(1, new Vector2(235f, 380f));
        input.TouchMove(2, new Vector2(335f, 380f));
        Host.Frames(2);
        input.ReleaseAll();
        Host.Frames(2);
        Assert.Equal((430f, 640f), (View.Size, MathF.Round(View.Node.X)));

        input.MovePointer(new Vector2(285f, 380f));
        input.TurnWheel(-50f);
        Host.Frames(2);
        Leave();
        Assert.Equal(380f, View.Size);
        // Moved by hand, so that the position found after Open can only come from the view the
        // pond kept.
        View.Node.XY = Vector2.Zero;
        Open();
        Assert.Equal((760f, 512f), (View.Size, MathF.Round(View.Node.X)));
    }

    [Theory]
    [InlineData("AAX..QAK*AB..wA", 1)]
    [InlineData("AAX..QAKAAB..wAAAA==", 0)]
    public void AFriendsDamagedLayoutIsAnEmptyPondWithItsKoiInIt(string layout, int reports)
    {
        Start("11*1", (Lily, 0));
        Leave();
        string koi = new KoiData { Fid = 7, Look = new KoiLook(2, 1, 3) }.ToFullString();
        Server.Replies["GetFriendsPond.php"] = $"result=ok&friendUid=friend&vaelPondVersion=1&vaelPondData={layout}&fishData=1|{koi}";

        ListItemFriend.Make().Get<ListItemFriend>()!.GetFriendsPond("friend", 15f);
        // The screen and the koi are both awaited, since the layout is judged only once the
        // friend's pond is filled.
        Until(() => Navigator.activeScreen is ScreenVaelPondClass && !ScreenVaelPondClass.IsInUserPond && World.Fishes.Count == 1);

        Assert.Empty(Standing);
        Assert.Equal(reports, Errors.Count(error => error.Contains("pond layout")));
        Assert.DoesNotContain(Alerts, alert => alert.Node.Active);
        Leave();
        Open();
        Assert.Equal(Lily, Assert.Single(Standing).Data.tid);
    }

    [Fact]
    public void AFillingPondGivesWayToTheNextAndSkipsUnknownDecorations()
    {
        Start("11*1");
        World.PopulateDecorations(Layout([.. Enumerable.Repeat((Stone, 0), 45)]));
        // Only ten of the 45 stand after the call; the others follow over later frames. The next
        // call must end that filling, or stones would turn up among the lilies.
        Assert.Equal(10, Standing.Count);

        World.PopulateDecorations(Layout([(999, 0), .. Enumerable.Repeat((Lily, 0), 24)]));
        Host.Run(1);

        Assert.Equal(Enumerable.Repeat(Lily, 24), Standing.Select(decoration => (int)decoration.Data.tid));
        Assert.Empty(Errors);
    }

    [Fact]
    public void WeatherAndWaterLastOnlyWhileTheirDecorationsAreInSight()
    {
        const int Fireflies = 25;
        // The middle water colour stands for all the water, and weather hangs below the camera's
        // node.
        Color Water() => World.Water.Colours.Node.Get<MeshRenderer>()!.Material!.GetColor(PondColourController.MAT_COLOR_MID);
        bool HasWeather() => View.Node.GetInChildren<PondEffect>() is not null;
        Start("25*1|29*1", (Fireflies, 0), (JadeWater, 0));
        var jade = Water();
        Assert.True(HasWeather());

        World.PlaceNewDecoration(SapphireWater);
        // The water needs about a second to change colour, so it is compared only after that.
        Host.Run(1.1);
        Assert.NotEqual(jade, Water());
        Click("CancelButton");
        Host.Run(1.1);
        Assert.Equal(jade, Water());

        Leave();
        Assert.False(HasWeather());
        Open(friends: Layout((Stone, 0)));
        // A friend's pond without a water decoration has the theme's colour, not the one left from
        // the last visit.
        Assert.Equal((Theme.WaterMid, false), (Water(), HasWeather()));
        Assert.NotEqual(jade, Water());
    }

    [Fact]
    public void KoiFollowTheViewAndKeepOutOfAnEdit()
    {
        Start("11*1");
        var koi = Assert.Single(World.Fishes);
        // In view means fully opaque and inside the camera's rectangle. During an edit the koi
        // must fail both.
        bool IsInView() => koi.alpha == 1f && View.View.Contains(koi.Node.XY);
        Until(IsInView);
        World.MoveCamera(new Vector2(640f, 0f));
        Until(IsInView, 20);

        World.PlaceNewDecoration(Lily);
        Until(() => koi.alpha == 0f);
        Assert.False(View.View.Contains(koi.Node.XY));
        Click("CancelButton");
        Until(IsInView, 20);
        Assert.True(koi.Effects.Empty);

        Leave();
        Open(friends: []);
        Assert.Empty(World.Fishes);
    }
}
