/*
 * Makes prey by name and puts them on the stage. MakePrey looks the name up in PreyMakers, which
 * calls the matching method below; that passes its kind to SpawnPrey, which has
 * PreyTemplates.Build assemble the nodes and then spawns them. A new kind therefore needs an entry
 * in the table, a method here and a case in Build, all spelt alike.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    /// <summary>
    /// The table is static but the makers are instance methods, so each entry takes the factory as
    /// an argument. Ordinal comparison means that "angel" doesn't find "Angel". A key written twice
    /// raises no error: the later entry replaces the earlier.
    /// </summary>
    static readonly Dictionary<string, Func<TemplateInstantiator, Node?>> PreyMakers = new(StringComparer.Ordinal)
    {
        ["Angel"] = factory => factory.MakePreyAngel(),
        ["Boatman"] = factory => factory.MakePreyBoatman(),
        ["Dart"] = factory => factory.MakePreyDart(),
        ["Jelly"] = factory => factory.MakePreyJelly(),
        ["Leaf"] = factory => factory.MakePreyLeaf(),
        ["Puffer"] = factory => factory.MakePreyPuffer(),
        ["Tadpole"] = factory => factory.MakePreyTadpole(),
        ["Sticky"] = factory => factory.MakePreySticky(),
        ["UpDownFish"] = factory => factory.MakePreyUpDownFish(),
        ["Shield"] = factory => factory.MakePreyShield(),
        ["RedPuffer"] = factory => factory.MakePreyRedPuffer(),
        ["Worm"] = factory => factory.MakePreyWorm(),
        ["Worm2"] = factory => factory.MakePreyWorm2(),
        ["Worm3"] = factory => factory.MakePreyWorm3(),
        ["Teleport"] = factory => factory.MakePreyTeleport(),
        ["Dart2"] = factory => factory.MakePreyDart2(),
        ["Dart3"] = factory => factory.MakePreyDart3(),
        ["Goldie"] = factory => factory.MakePreyGoldie(),
        ["Jelly2"] = factory => factory.MakePreyJelly2(),
        ["Froggy"] = factory => factory.MakePreyFroggy(),
        ["Snowflake"] = factory => factory.MakePreySnowflake(),
        ["Halo"] = factory => factory.MakePreyHalo(),
        ["Scarab"] = factory => factory.MakePreyScarab(),
    };

    /// <summary>By its name in the pond data, compared exactly; null for a kind that the game doesn't have.</summary>
    public Node? MakePrey(string inKind) => PreyMakers.TryGetValue(inKind, out var make) ? make(this) : null;

    /// <summary>
    /// These can also be called directly, without the table. The string must match a case in
    /// PreyTemplates.Build exactly, or the result is null.
    /// </summary>
    public Node? MakePreyAngel() => SpawnPrey("Angel");
    public Node? MakePreyBoatman() => SpawnPrey("Boatman");
    public Node? MakePreyDart() => SpawnPrey("Dart");
    public Node? MakePreyJelly() => SpawnPrey("Jelly");
    public Node? MakePreyLeaf() => SpawnPrey("Leaf");
    public Node? MakePreyPuffer() => SpawnPrey("Puffer");
    public Node? MakePreyTadpole() => SpawnPrey("Tadpole");
    public Node? MakePreySticky() => SpawnPrey("Sticky");
    public Node? MakePreyUpDownFish() => SpawnPrey("UpDownFish");
    public Node? MakePreyShield() => SpawnPrey("Shield");
    public Node? MakePreyRedPuffer() => SpawnPrey("RedPuffer");
    public Node? MakePreyWorm() => SpawnPrey("Worm");
    public Node? MakePreyWorm2() => SpawnPrey("Worm2");
    public Node? MakePreyWorm3() => SpawnPrey("Worm3");
    public Node? MakePreyTeleport() => SpawnPrey("Teleport");
    public Node? MakePreyDart2() => SpawnPrey("Dart2");
    public Node? MakePreyDart3() => SpawnPrey("Dart3");
    public Node? MakePreyGoldie() => SpawnPrey("Goldie");
    public Node? MakePreyJelly2() => SpawnPrey("Jelly2");
    public Node? MakePreyFroggy() => SpawnPrey("Froggy");
    public Node? MakePreySnowflake() => SpawnPrey("Snowflake");
    public Node? MakePreyHalo() => SpawnPrey("Halo");
    public Node? MakePreyScarab() => SpawnPrey("Scarab");

    /// <summary>
    /// Build makes fresh nodes at each call, so no two prey share a body. An unknown kind stops
    /// here as null and never reaches the stage.
    /// </summary>
    static Node? SpawnPrey(string kind) => PreyTemplates.Build(kind) is { } prey ? Stage.Spawn(prey) : null;
}
