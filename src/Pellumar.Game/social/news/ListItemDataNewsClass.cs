namespace Pellumar.Game.Social;

/// <param name="urlData">One entry of the news page as the page wrote it; its row cuts it into parts.</param>
public sealed class ListItemDataNewsClass(string urlData) : ListItemDataBaseClass
{
    public string UrlData => urlData;
}
