/*
 * Wraps one inbox item as the data of a list row.
 */
namespace Pellumar.Game.Social;

public sealed class ListItemDataInboxItemClass(InboxItemClass inItem) : ListItemDataBaseClass
{
    public InboxItemClass InboxItem => inItem;
}
