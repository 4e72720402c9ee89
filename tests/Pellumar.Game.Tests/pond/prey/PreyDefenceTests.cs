/*
 * Checks how each kind of prey protects itself when the koi comes near. The pond is emptied first,
 * then Place sets one prey beside the koi. Shadow moves the koi to a fixed offset from the prey at
 * every check, until a condition holds or time runs out, and returns whether it held. With a
 * condition that is never true it simply keeps the koi there for the whole time. Edible, IsDead,
 * Status and the current clip then show which phase the prey is in.
 */
namespace Pellumar.Game.Tests;

public sealed class PreyDefenceTests : PreyFixture
{
    /// <summary>
    /// Offsets run from the prey to the koi, so a negative x puts the koi to its left. A prey
    /// placed with heading -1 therefore starts out facing the koi.
    /// </summary>
    static readonly Vector2 CloseBehind = new(-40f, 0f);
    static readonly Vector2 FarBehind = new(-250f, 0f);

    public PreyDefenceTests() => EnterEmptyPond();

    [Theory]
    [InlineData("Leaf", false)]
    [InlineData("Goldie", true)]
    public void A_hider_vanishes_into_its_own_kind_of_plant_until_the_koi_leaves(string kind, bool stinging)
    {
        var refuge = Plant(stinging, 130f, 60f);
        // The wrong kind of plant is the nearer one, about 42 from the prey against 85 for its
        // refuge, so choosing by distance alone would fail.
        Plant(!stinging, 100f, -30f);
        var prey = Place(kind, 70f);

        // The koi stands opposite the refuge, so fleeing from it leads the prey towards the right
        // plant.
        Assert.True(Shadow(prey, new Vector2(-50f, -60f), () => !prey.Edible));
        Vector2 hidingPlace = prey.Position;
        Shadow(prey, new Vector2(-10f, 0f), () => false, seconds: 2);
        Assert.False(prey.IsDead);
        Assert.InRange(Vector2.Distance(hidingPlace, prey.Position), 0f, 0.1f);
        Assert.InRange(Vector2.Distance(refuge.Node.XY, prey.Position), 0f, 0.05f * refuge.MaxWidthHeight);
        Assert.All(prey.Node.GetAllInChildren<Renderer>(), part => Assert.Equal(0f, part.Alpha));

        Assert.True(Shadow(prey, FarBehind, () => prey is { Edible: true, alpha: 1f }));
    }

    [Theory]
    [InlineData("Puffer", false)]
    [InlineData("RedPuffer", true)]
    public void A_puffer_is_inedible_from_swelling_to_shrinking_and_only_the_red_one_stings(string kind, bool stings)
    {
        var prey = Place(kind, 50f, heading: -1);
        var clips = prey.Node.Get<ClipPlayer>()!;
        Host.Frames(5);
        // The alarm comes first: for a moment the puffer is at FATAL and can still be eaten.
        Assert.Equal((PreyBaseClass.FATAL, true), (prey.Status, prey.Edible));

        Assert.True(Shadow(prey, CloseBehind, () => !prey.Edible, seconds: 1));
        Shadow(prey, new Vector2(-10f, 0f), () => false, seconds: 3);
        Assert.Equal((false, stings, "Pufferfish_Big_Swim"), (prey.IsDead, DamageFrameClass.Obj.Triggered, clips.Current?.Name));

        // Out of view and back, its clips start afresh.
        prey.Node.Active = false;
        Host.Step();
        Assert.Equal("Pufferfish_Big_Swim", clips.Current?.Name);

        Assert.True(Shadow(prey, FarBehind, () => clips.IsPlayingClip("Pufferfish_Big_To_Small")));
        // Shrinking still protects it; it becomes edible only after the clip has started, within
        // the next second.
        Assert.False(prey.Edible);
        Assert.True(Shadow(prey, FarBehind, () => prey.Edible, seconds: 1));
    }

    [Fact]
    public void A_scarab_stays_in_its_shell_until_the_koi_has_gone_and_then_turns_again()
    {
        var prey = Place("Scarab", 50f, heading: -1);
        var animator = prey.Node.Get<Animator>()!;
        Host.Run(0.2);
        Vector2 shell = prey.Position;
        Shadow(prey, new Vector2(-10f, 0f), () => false, seconds: 1);
        // At 90 the koi is still close enough to keep the scarab withdrawn.
        Shadow(prey, new Vector2(-90f, 0f), () => false, seconds: 1);
        Assert.Equal((false, false, "withdraw"), (prey.IsDead, prey.Edible, animator.CurrentState));
        Assert.InRange(Vector2.Distance(shell, prey.Position), 0f, 3f);

        float heading = prey.SteerAngle;
        Assert.True(Shadow(prey, FarBehind, () => prey.Edible && animator.CurrentState == "Swim"));
        // The remainder brings the difference into the range from -π to π, so a heading that
        // differs by a full turn counts as unchanged.
        Assert.True(Shadow(prey, FarBehind, () => MathF.Abs(MathF.IEEERemainder(prey.SteerAngle - heading, MathF.Tau)) > 0.1f));
    }

    [Fact]
    public void A_shield_loses_two_plates_a_second_and_is_whole_again_in_its_next_life()
    {
        PreyShieldClass prey;
        // The number of plates varies from life to life, so prey are sent back and placed again
        // until one has five.
        while ((prey = (PreyShieldClass)Place("Shield", 10f)).PiecesLeft != 5)
            prey.Die();

        List<int> plates = [];
        for (int second = 0; second < 3; second++)
        {
            // Samples fall at 0.5, 1.5 and 2.5 seconds. Two plates are gone by the first, two more
            // by the second and the last by the third: 5 becomes 3, 1, 0.
            Shadow(prey, Vector2.UnitX, () => false, seconds: second == 0 ? 0.5 : 1);
            plates.Add(prey.PiecesLeft);
        }
        Assert.Equal([3, 1, 0], plates);
        // Losing the last plate does not kill it; the bare prey is eaten within the next second.
        Assert.False(prey.IsDead);
        Assert.True(Shadow(prey, Vector2.UnitX, () => prey.IsDead, seconds: 1));

        // Its old plates are still drifting when the pool hands it out again.
        Assert.Same(prey, Place("Shield", 200f));
        Host.Run(3.2);
        var worn = prey.Node.Tree().Where(node => node.Name.StartsWith("plate") && node.Active).ToList();
        Assert.Equal(prey.PiecesLeft, worn.Count);
        // Plates in use must be back at their own origin and fully opaque, with nothing left over
        // from drifting off.
        Assert.All(worn, plate => Assert.Equal((Vector2.Zero, 1f), (plate.XY, plate.Get<SpriteRenderer>()!.Alpha)));
    }

    [Fact]
    public void A_teleporter_charges_vanishes_reappears_in_view_and_then_must_rest()
    {
        var prey = Place("Teleport", 80f, heading: -1);
        float start = Time.Now;
        Assert.True(Shadow(prey, CloseBehind, () => !prey.Edible));
        // It stays edible while charging for about a second. It is then gone for about half a
        // second, which gives the 1.5 below.
        Assert.Equal(1f, Time.Now - start, 0.15f);
        Assert.False(prey.AllowToStickOn);

        Until(() => prey.Edible);
        Assert.Equal(1.5f, Time.Now - start, 0.15f);
        Assert.True(Pond.PondCamera.IsInsideWater(prey.Position, 0f, 0f));
        Assert.True(Vec2.Distance(prey.Position, Fish.Position) > 150f);

        // Measured from its return, the next vanishing comes between 5.8 and 6.3 seconds, even
        // with the koi close all the while.
        Assert.False(Shadow(prey, CloseBehind, () => !prey.Edible, seconds: 5.8));
        Assert.True(Shadow(prey, CloseBehind, () => !prey.Edible, seconds: 0.5));
    }

    [Theory]
    [InlineData("Angel")]
    [InlineData("Halo")]
    public void A_dasher_brakes_bursts_and_stays_alarmed_until_its_dash_is_over(string kind)
    {
        var prey = Place(kind, 100f);
        // Turned a quarter, it has the koi at its side; straight behind, a calm prey would not
        // notice it.
        prey.SteerAngle = MathF.PI / 2f;
        Until(() => prey.Status != PreyBaseClass.NORMAL);

        List<float> speeds = [];
        // The koi is moved far off at once, so the alarm that lasts 70 to 85 samples belongs to
        // the dash and not to the distance.
        Assert.True(Shadow(prey, FarBehind, () =>
        {
            speeds.Add(prey.Speed);
            return prey.Status == PreyBaseClass.NORMAL;
        }));
        Assert.InRange(speeds.Count, 70, 85);
        // The braking shows early, below 30% of normal speed within 30 samples; the burst is the
        // peak of the whole list.
        Assert.InRange(speeds.Take(30).Min(), 0f, 0.3f * Value(kind, "speed_normal"));
        Assert.InRange(speeds.Max() / Value(kind, "speed_fastest"), 0.6f, 1.1f);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(45f, false)]
    public void The_two_headed_fish_backs_away_unless_the_koi_is_already_upon_it(float distance, bool reverses)
    {
        var prey = Place("UpDownFish", distance, heading: -1);
        Host.Frames(3);
        // It starts out facing left towards the koi, so a positive x velocity means it is backing
        // away.
        Assert.Equal(reverses, prey.Velocity.x > 0f);
    }
}
