/*
 * Builds the address for a link key and its ids, and hands it to the system's link opener. The Get
 * methods take the text from LinkSettings.Address, and their Open counterparts pass it to
 * OpenURLScheme, which checks the scheme before ILinks receives it. No state is held here:
 * LinkSettings reads its override file anew for each address, so an edited file counts from the
 * next call.
 */
using Link = Pellumar.Game.Foundation.LinkSettings.Link;

namespace Pellumar.Game.Foundation;

/// <summary>Sends the player to pages outside the game. <see cref="LinkSettings"/> holds their addresses.</summary>
public static class OpenURL
{
    public enum AppName { FACEBOOK, TWITTER, INSTAGRAM, YOUTUBE, GOOGLEPLAYMARKET }

    /// <summary>A desktop has none of these apps, so every link is a web link.</summary>
    public static bool CheckAppExists(AppName inApp) => false;

    /// <summary>Opens web links only: the system's handler would also start programs and open files.</summary>
    public static void OpenURLScheme(string inLink)
    {
        // Uri gives the scheme in lower case, so "HTTPS" passes too. Relative, empty or null text
        // fails TryCreate and ends in the warning.
        if (Uri.TryCreate(inLink, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Stage.Service<ILinks>().Open(link.AbsoluteUri);
        else
            Log.Warning($"Not opened, since it is no web link: {inLink}");
    }

    public static void Open(Link inLink) => OpenURLScheme(LinkSettings.Address(inLink));

    /// <summary>
    /// The id is escaped on its way in: "a b" replaces {0} as "a%20b". Without an override the
    /// address is a default page that has no placeholder, so the id then changes nothing.
    /// </summary>
    public static string GetFacebookPageURL(string inPageId) => LinkSettings.Address(Link.SocialPage, inPageId);
    public static string GetFacebookNoteURL(string inNoteId) => LinkSettings.Address(Link.SocialNote, inNoteId);
    public static string GetTwitterUserURL(string inUserName) => LinkSettings.Address(Link.Microblog, inUserName);
    public static string GetInstagramUserURL(string inUserName) => LinkSettings.Address(Link.Photos, inUserName);
    public static string GetYouTubeUserURL(string inUserName) => LinkSettings.Address(Link.Videos, inUserName);
    public static string GetGooglePlayAppPageURL(string inAppId) => LinkSettings.Address(Link.Store, inAppId);
    /// <summary>
    /// The id fills {0} and the name {1}, so an override's text depends on this order.
    /// </summary>
    public static string GetITunesStoreAppPageURL(string inAppId, string inAppName) => LinkSettings.Address(Link.OtherStore, inAppId, inAppName);
    public static string GetITunesStoreAppRatingPageURL(string inAppId) => LinkSettings.Address(Link.Rating, inAppId);

    public static void OpenFacebookPage(string inPageId) => OpenURLScheme(GetFacebookPageURL(inPageId));
    public static void OpenFacebookNote(string inNoteId) => OpenURLScheme(GetFacebookNoteURL(inNoteId));
    public static void OpenTwitterUserPage(string inUserName) => OpenURLScheme(GetTwitterUserURL(inUserName));
    public static void OpenInstagramUserPage(string inUserName) => OpenURLScheme(GetInstagramUserURL(inUserName));
    public static void OpenYouTubeUserPage(string inUserName) => OpenURLScheme(GetYouTubeUserURL(inUserName));
    public static void OpenGooglePlayAppPage(string inAppId) => OpenURLScheme(GetGooglePlayAppPageURL(inAppId));
    public static void OpenITunesStoreAppPageURL(string inAppId, string inAppName) => OpenURLScheme(GetITunesStoreAppPageURL(inAppId, inAppName));
    public static void OpenITunesStoreAppRatingPageURL(string inAppId) => OpenURLScheme(GetITunesStoreAppRatingPageURL(inAppId));
}
