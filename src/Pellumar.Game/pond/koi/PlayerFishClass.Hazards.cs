/*
 * Decides by distance whether the koi is being stung, or is deep enough in a hiding plant to lose
 * its stickies. StingingCheck passes its result on through _dragging, _eyesForcedClosed and the
 * damage frame, so in a frame steered by touch it has to run before the swimming step, which reads
 * the first two.
 */
namespace Pellumar.Game.Pond;

// What stings the koi, and what clings to it.
public sealed partial class PlayerFishClass
{
    const int stingingPreyID = 10;

    // Shares of a thing's squared radius, so that brushing its tips is harmless.
    const double StingingCore = 0.55;
    const double HidingCore = 0.2;

    void StingingCheck(Vec2? target)
    {
        bool stung = TouchesStingingPlant() || TouchesStingingPrey();
        if (stung && target is not null)
            _dragging = true;
        _eyesForcedClosed = stung;
        DamageFrameClass.Obj.Triggered = stung;
    }

    bool TouchesStingingPlant()
    {
        var plants = DecoratorManagerClass.Obj.StingingPlants;
        for (int i = 0; i < plants.Count; i++)
        {
            if (IsWithin(plants[i], plants[i].MaxWidthHeight, StingingCore))
                return true;
        }
        return false;
    }

    bool TouchesStingingPrey()
    {
        var prey = _pond.PreyManager?.InUsePreys;
        // With no prey manager the count is null, the comparison is false and the loop does not
        // run.
        for (int i = 0; i < prey?.Count; i++)
        {
            if (prey[i] is { Type: stingingPreyID, Edible: false } && IsWithin(prey[i], prey[i].size, StingingCore))
                return true;
        }
        return false;
    }

    void ShakeOffStickies()
    {
        if (!IsInHidingPlant())
            return;

        var prey = _pond.PreyManager?.InUsePreys;
        for (int i = 0; i < prey?.Count; i++)
        {
            if (prey[i] is PreyStickyClass sticky && sticky.IsAttachedTo(this))
                sticky.Detach();
        }
    }

    bool IsInHidingPlant()
    {
        var plants = DecoratorManagerClass.Obj.HidingPlants;
        for (int i = 0; i < plants.Count; i++)
        {
            if (IsWithin(plants[i], plants[i].width, HidingCore))
                return true;
        }
        return false;
    }

    bool IsWithin(EasyBehaviour thing, double diameter, double core)
    {
        double dx = thing.x - x, dy = thing.y - y;
        // Comparing squares saves a root. A diameter of 100 with a core of 0.55 gives 1375, a
        // reach of about 37 instead of 50.
        return dx * dx + dy * dy < core * diameter * diameter / 4.0;
    }
}
