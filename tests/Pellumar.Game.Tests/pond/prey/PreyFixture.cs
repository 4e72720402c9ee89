namespace Pellumar.Game.Tests;

/// <summary>The real pond, with prey and plants placed by hand.</summary>
public abstract class PreyFixture : PondFixture
{
    protected static PreyManagerClass Manager => Pond.PreyManager;

    protected static int IdOf(string kind) => DataDocuments.Pond.Prey.Single(entry => entry.Name == kind).Id;

    protected static float Value(string kind, string key) =>
        Game.PondData["prey"].Items.Single(entry => entry["name"].Text == kind)[key].AsFloat;

    /// <summary>Brings in a prey at that offset from the koi, swimming along x: to the right, or with -1 to the left.</summary>
    protected static PreyBaseClass Place(string kind, float dx, float dy = 0f, int heading = 1)
    {
        var prey = Manager.Spawn(IdOf(kind))!;
        prey.SetPosition(Fish.x + dx, Fish.y + dy);
        prey.SteerAngle = heading > 0 ? 0f : MathF.PI;
        prey.SetVelocity(prey.Speed, new Vec2(heading, 0f));
        prey.SetAcceleration(Value(kind, "acceleration"), null);
        return prey;
    }

    protected static DecorationClass Plant(bool stinging, float x, float y)
    {
        var dressing = Pond.DecorationManager;
        var plant = dressing.GetDecoration(stinging ? DecoratorManagerClass.ASSETS.StingingPlant : DecoratorManagerClass.ASSETS.HidingPlant);
        plant.SetXY(x, y);
        (stinging ? dressing.StingingPlants : dressing.HidingPlants).Add(plant);
        return plant;
    }

    /// <summary>A koi at rest in the middle, with no plants and no prey to come.</summary>
    protected void EnterEmptyPond()
    {
        Enter(Koi(2, portalLevel: 3));
        Manager.dispose();
        Pond.DecorationManager.dispose();
    }

    /// <summary>Holds the koi at an offset from the prey until the condition is met. False when time ran out.</summary>
    protected bool Shadow(PreyBaseClass prey, Vector2 offset, Func<bool> until, double seconds = 10) => Host.RunUntil(
        () =>
        {
            Fish.SetXY(prey.x + offset.X, prey.y + offset.Y);
            return until();
        },
        seconds);
}
