/*
 * Checks that a sticky prey clings to a koi or another prey, slows it, and lets go cleanly. Chase
 * keeps the koi swimming and the sticky within reach until it has caught something. The tests then
 * shed it in different ways and look at the effects left on its host.
 */
namespace Pellumar.Game.Tests;

public sealed class StickyPreyTests : PreyFixture
{
    public StickyPreyTests() => EnterEmptyPond();

    [Theory]
    [InlineData("Sticky", "plant")]
    [InlineData("Snowflake", "plant")]
    [InlineData("Sticky", "rest")]
    [InlineData("Sticky", "death")]
    public void It_catches_a_passing_koi_and_slows_it_until_it_is_shed(string kind, string shedBy)
    {
        var sticky = (PreyStickyClass)Place(kind, -60f, -60f);
        Host.Run(1);
        // A koi at rest is not caught, even after a second nearby.
        Assert.False(sticky.AttachedToTarget);

        Chase(sticky, () => sticky.IsAttachedTo(Fish));
        Assert.Equal((false, Value(kind, "rate_fish_slow_down")), (sticky.Edible, Fish.Effects.CombinedEffect.speed_normal));
        Host.Run(1);
        Assert.InRange(Vec2.Distance(sticky.Position, Fish.Position), 0f, 70f);

        if (shedBy == "plant")
            Plant(stinging: false, Fish.x, Fish.y);
        else if (shedBy == "rest")
            Pond.ClickTap.Hide();
        else
            sticky.Die();
        // A plant or the sticky's death frees the koi almost at once, while resting may take up to
        // 5 seconds.
        Until(() => !sticky.AttachedToTarget, shedBy == "rest" ? 5 : 0.1);
        Assert.True(sticky.Edible);
        Assert.True(Fish.Effects.Empty);
    }

    [Fact]
    public void A_prey_that_dies_while_held_is_not_slowed_in_its_next_life()
    {
        var sticky = (PreyStickyClass)Place("Sticky", -60f, -60f);
        var worm = Place("Worm3", -70f, -60f);
        Chase(sticky, () =>
        {
            // Put back beside the sticky at each check, so the worm is caught before the koi.
            worm.SetPosition(sticky.x + 3f, sticky.y);
            return sticky.IsAttachedTo(worm);
        });
        // Clinging to another prey leaves it edible, unlike clinging to the koi.
        Assert.True(sticky.Edible);
        Assert.False(worm.Effects.Empty);

        worm.Die();
        Host.Frames(2);
        Assert.True(worm.Effects.Empty);
    }

    /// <summary>The koi swims off to the right, and the sticky is kept from falling out of reach.</summary>
    void Chase(PreyBaseClass sticky, Func<bool> until) => Until(
        () =>
        {
            // The target moves along 200 ahead of the koi, so it is never reached and the koi
            // keeps swimming.
            Pond.ClickTap.Show(Fish.x + 200f, Fish.y);
            if (Vec2.Distance(sticky.Position, Fish.Position) > 130f)
                sticky.SetPosition(Fish.x + 60f, Fish.y + 70f);
            return until();
        },
        seconds: 12);
}
