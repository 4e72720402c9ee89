namespace Pellumar.Game.Social;

/// <param name="imagePath">Below the server's root.</param>
public sealed class ListItemDataNewsClass(string heading, string imagePath, string date, string body) : ListItemDataBaseClass
{
    public string Heading => heading;
    public string ImagePath => imagePath;
    public string Date => date;
    public string Body => body;
}
