/*
 * Checks how the prey manager fills the pond, reuses prey and answers taps, and how prey notice
 * the koi. Spawning tests call UpdatePreyTick or Spawn directly, so they need not wait for the
 * pond to fill. The others empty the pond and place prey by hand, so that distances and counts are
 * known. InUsePreys holds the prey now swimming, and Spawn returns null when a kind has none left
 * in its pool.
 */
namespace Pellumar.Game.Tests;

public sealed class PreyManagerTests : PreyFixture
{
    [Fact]
    public void The_first_pond_fills_with_the_kois_own_prey_from_beyond_the_view()
    {
        Enter(Koi(2));
        for (int tick = 0; tick < 200; tick++)
        {
            int before = Manager.InUsePreys.Count;
            Manager.UpdatePreyTick();
            // Newcomers are appended, so skipping the earlier count leaves just those of this
            // tick, still at their starting places.
            foreach (var prey in Manager.InUsePreys.Skip(before))
            {
                Assert.InRange(prey.Position.length, 600f, Pond.WorldMoveLimit);
                Assert.InRange(MathF.Abs(prey.Position.x - Pond.PondCamera.Center.x), 0.7f * Pond.Width, 1.2f * Pond.Width);
            }
        }

        Assert.Equal(25, Manager.InUsePreys.Count);
        Assert.All(Manager.InUsePreys, prey => Assert.Contains(prey.Type, Fish.Genetics.Gems.PreyIdList));
        Host.Run(60);
        Assert.All(Manager.InUsePreys, prey => Assert.InRange(prey.Position.length, 0f, Pond.WorldMoveLimit + 60f));
    }

    [Fact]
    public void The_first_koi_hatched_in_the_introduction_meets_only_its_own_prey()
    {
        // Before it hatches the pond has no koi, and so no recipes but all that its level could ask for.
        Enter(Koi(1, xp: 0));
        Until(() => Pond.Fish is not null && Pond.Header.IsInteractable, 40);
        for (int tick = 0; tick < 200; tick++)
        {
            Manager.UpdatePreyTick();
        }

        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(Manager.InUsePreys);
        Assert.All(Manager.InUsePreys, prey => Assert.Contains(prey.Type, Fish.Genetics.Gems.PreyIdList));
    }

    [Theory]
    [InlineData(1351, 760, false)]
    [InlineData(1600, 1600, true)]
    public void A_view_too_wide_for_the_pond_still_gets_prey(int width, int height, bool inView)
    {
        Enter(Koi(2));
        // The pond's width is set by reflection and the camera resized to match, so the view can
        // be wider than the test window.
        typeof(PondClass).GetProperty(nameof(PondClass.Width))!.SetValue(Pond, (float)width);
        Pond.PondCamera.ScreenResized(width, height);
        Fish.SetXY(50f, 0f);
        Host.Step();

        var prey = Manager.Spawn(IdOf("Tadpole"))!;
        Assert.InRange(prey.Position.length, 600f, Pond.WorldMoveLimit);
        // The starting place must keep 600 from the middle and stay inside the move limit. In the
        // widest view no such place is out of sight, so the prey appears in view, on the left,
        // away from the koi at x 50.
        Assert.Equal(inView, Pond.PondCamera.IsInsideWater(prey.Position, 0f, 0f));
        Assert.True(!inView || prey.Position.x < -600f);
    }

    [Fact]
    public void Prey_left_far_behind_go_back_to_a_pool_of_fifteen()
    {
        EnterEmptyPond();
        // Fourteen here and one far above or below make fifteen, which uses up the pool.
        var near = Enumerable.Range(0, 14).Select(_ => Place("Jelly", 2.5f * Pond.Width)).ToList();
        var far = Place("Jelly", 0f, -2.7f * Pond.Height);
        Assert.Null(Manager.Spawn(IdOf("Jelly")));

        Host.Run(0.6);
        // At 2.5 widths a prey stays, while at 2.7 heights it goes back, and the next Spawn hands
        // out that same object.
        Assert.Equal(near, Manager.InUsePreys);
        Assert.Same(far, Manager.Spawn(IdOf("Jelly")));
    }

    [Fact]
    public void The_koi_swallows_six_in_a_frame_and_a_tap_picks_the_nearest()
    {
        EnterEmptyPond();
        Place("Worm", 100f);
        var nearer = Place("Worm", 120f);
        // The tap is about 29.4 from the worm at 120 and 32.7 from the one at 100. The next tap is
        // 31 from the nearer worm, and that is already too far.
        Assert.Same(nearer, Manager.IsTapOnPrey(new Point(Fish.x + 115f, Fish.y + 29f)));
        Assert.Null(Manager.IsTapOnPrey(new Point(Fish.x + 151f, Fish.y)));

        var mouthful = Enumerable.Range(0, 7).Select(_ => Place("Tadpole", 5f)).ToList();
        // Seven lie at the mouth: the first step takes six and the second the one left over.
        Host.Step();
        Assert.Equal(6, mouthful.Count(prey => prey.IsDead));
        Host.Step();
        Assert.All(mouthful, prey => Assert.True(prey.IsDead));
    }

    [Fact]
    public void A_calm_prey_is_blind_behind_but_an_alarmed_one_goes_by_distance()
    {
        EnterEmptyPond();
        var (leaving, coming, close) = (Place("Tadpole", 80f), Place("Tadpole", 80f, heading: -1), Place("Tadpole", 40f, heading: -1));
        Host.Frames(2);
        // At 80 the prey facing away stays calm and the one facing the koi is alarmed; at 40 the
        // alarm is FATAL.
        Assert.Equal(
            (PreyBaseClass.NORMAL, PreyBaseClass.PREDATOR_DETECTED, PreyBaseClass.FATAL),
            (leaving.Status, coming.Status, close.Status));
        Assert.True(close.Node.Get<ClipPlayer>()!.Current!.Speed > 1.5f);

        // By now it has turned and flees to the right with the koi behind it, yet it stays alarmed
        // at 80. At 130 it calms down.
        Shadow(coming, new Vector2(-80f, 0f), () => false, seconds: 2.5);
        Assert.Equal(PreyBaseClass.PREDATOR_DETECTED, coming.Status);
        Assert.InRange(coming.Velocity.x / Value("Tadpole", "speed_fast"), 0.85f, 1.1f);
        Assert.True(Shadow(coming, new Vector2(-130f, 0f), () => coming.Status == PreyBaseClass.NORMAL, seconds: 0.1));
    }

    [Theory]
    [InlineData("Jelly", 0.5f, 0.6f)]
    [InlineData("Boatman", 0.25f, 0.375f)]
    public void A_swimmer_of_strokes_is_slowest_and_fastest_where_its_clip_shows_it(string kind, float slowest, float fastest)
    {
        EnterEmptyPond();
        // At 250 the koi is too far off to disturb the stroke.
        var prey = Place(kind, 0f, 250f);
        var clip = prey.Node.Get<ClipPlayer>()!.States[0];
        List<(float Speed, float At)> stroke = [];
        Until(() =>
        {
            stroke.Add((prey.Velocity.length, clip.NormalisedTime));
            return clip.NormalisedTime > 0.9f;
        });
        // Tuples compare by their first item, so Min and Max pick the slowest and fastest samples,
        // and At tells where in the clip each fell.
        Assert.Equal(slowest, stroke.Min().At, 0.04f);
        Assert.Equal(fastest, stroke.Max().At, 0.04f);
    }
}
