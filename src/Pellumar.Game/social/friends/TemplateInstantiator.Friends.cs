/*
 * Spawns a new row for the account, friend, inbox and profile lists, each laid out by the static
 * Make of its row type.
 */
namespace Pellumar.Game.Ui;

public sealed partial class TemplateInstantiator
{
    public Node MakeListItemAccount() => Stage.Spawn(ListItemAccountClass.Make());

    public Node MakeListItemFriend() => Stage.Spawn(ListItemFriend.Make());

    public Node MakeListItemInboxItem() => Stage.Spawn(ListItemInboxItemClass.Make());

    public Node MakeListItemProfileColor() => Stage.Spawn(ListItemProfileColorClass.Make());

    public Node MakeListItemProfilePattern() => Stage.Spawn(ListItemProfilePatternClass.Make());
}
