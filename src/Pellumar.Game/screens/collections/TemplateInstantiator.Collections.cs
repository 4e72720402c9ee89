/*
 * Spawns a fresh node on the stage from each item class's own Make; the caller then takes the
 * component from it and sets the node's parent.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeListItemCollectionPattern() => Stage.Spawn(ListItemCollectionPatternClass.Make());

    public Node MakeListItemCollectionColour() => Stage.Spawn(ListItemCollectionColourClass.Make());

    public Node MakeListItemDragonPattern() => Stage.Spawn(ListItemDragonPatternClass.Make());

    public Node MakeListItemDragonColour() => Stage.Spawn(ListItemDragonColourClass.Make());

    public Node MakeListItemAchievement() => Stage.Spawn(ListItemAchievementsClass.Make());
}
