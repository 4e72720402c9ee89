namespace Pellumar.Game.Data;

/// <summary>The gifts that the server holds for the player, in its order.</summary>
public sealed class InboxClass
{
    private List<InboxItemClass> _inboxItems = [];

    public IReadOnlyList<InboxItemClass> Items => _inboxItems;

    public int length => _inboxItems.Count;

    public int PendingCount => _inboxItems.Count(item => item.PendingResponse);

    public InboxItemClass? ItemAt(int inIndex) => _inboxItems.ElementAtOrDefault(inIndex);

    public void RemoveItem(InboxItemClass inItem) => _inboxItems.Remove(inItem);

    public void RemoveAllItems() => _inboxItems.Clear();

    /// <summary>
    /// Rebuilds the inbox from the server's text. Gifts that are still there keep their objects, and with them a claim in progress.
    /// A text with a bad item changes nothing.
    /// </summary>
    public void FromString(string? inText)
    {
        string[] texts = string.IsNullOrEmpty(inText) ? [] : inText.Split('|');
        List<InboxItemClass> unmatched = [.. _inboxItems];
        List<InboxItemClass> rebuilt = [];
        for (int i = texts.Length - 1; i >= 0; i--)
        {
            var item = new InboxItemClass();
            if (!item.FromString(texts[i]))
            {
                return;
            }

            if (unmatched.FindLast(held => held.ToString() == item.ToString()) is { } known)
            {
                unmatched.Remove(known);
                rebuilt.Insert(0, known);
            }
            else if (item.Genetics is not { } koi || FishAnimationClass.DoesAssetBundleContainPattern(koi.SkinPatternIndex))
            {
                rebuilt.Insert(0, item);
            }
        }

        _inboxItems = rebuilt;
    }
}
