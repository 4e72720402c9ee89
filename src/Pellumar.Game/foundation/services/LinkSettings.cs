namespace Pellumar.Game.Foundation;

/// <summary>
/// Where the game's links lead. Each is a page of the game's own server, unless "links.json" in the profile folder
/// names another address under the same key, as in <c>{ "Rating": "https://example.org/rate" }</c>.
/// In an address, {0} and {1} stand for the ids that the caller gives.
/// </summary>
public static class LinkSettings
{
    public enum Link { About, Faq, Privacy, Terms, Update, Rating, SocialPage, SocialNote, Microblog, Photos, Videos, Store, OtherStore }

    public const string FileName = "links.json";

    public static string Address(Link link, params string[] ids)
    {
        string address = ReadOverrides()[link.ToString()].Text;
        if (address == "")
            address = ServerInterfaceClass.RootURL + DefaultPage(link);

        for (int i = 0; i < ids.Length; i++)
            address = address.Replace($"{{{i}}}", Uri.EscapeDataString(ids[i]));
        return address;
    }

    /// <summary>Whether the link leads to what it promises: a page that the server has, or an address from the file.</summary>
    public static bool IsSet(Link link) =>
        link is Link.About or Link.Faq or Link.Privacy or Link.Terms || ReadOverrides()[link.ToString()].Text != "";

    static string DefaultPage(Link link) => link switch
    {
        Link.Faq or Link.SocialNote => "pages/faq",
        Link.Privacy => "pages/privacy",
        Link.Terms => "pages/terms",
        _ => "pages/about",
    };

    static JsonView ReadOverrides()
    {
        try
        {
            return JsonView.Parse(File.ReadAllText(Path.Combine(Stage.Service<LaunchSettings>().ProfileFolder, FileName)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return JsonView.Missing;
        }
    }
}
