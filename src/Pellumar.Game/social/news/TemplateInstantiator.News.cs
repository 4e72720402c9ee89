/*
 * Spawns the row node that ScreenNewsClass adds to its list.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeListItemNewsItem() => Stage.Spawn(ListItemNewsItemClass.Make());
}
