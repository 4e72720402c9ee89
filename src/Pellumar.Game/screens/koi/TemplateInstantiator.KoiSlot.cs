/*
 * Builds a koi list row and spawns it on the stage.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeListItemFishSlot() => Stage.Spawn(ListItemFishSlotClass.Make());
}
