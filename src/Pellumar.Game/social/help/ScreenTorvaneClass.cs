/*
 * Builds a page of buttons in titled sections that lead to the store, the social channels, the
 * website, the legal pages and the credits. LinkButton switches off a button whose link is not
 * set, and Section then lays out those still active and hides itself when none are. This is
 * settled while the page is built, so a link set afterwards does not show until the page is built
 * again. The credits button depends on no link and opens a screen of the game.
 */
using Link = Pellumar.Game.Foundation.LinkSettings.Link;

namespace Pellumar.Game.Social;

/// <summary>About the maker. A button whose link is not set stays hidden.</summary>
public sealed class ScreenTorvaneClass : ScreenPanelBaseClass
{
    const string AccountName = "pellumar";
    const string OtherGameId = "torvane";
    const string EarlierGameId = "pellumar";

    public override void Initialise()
    {
        _headerTitle = Loc.T("About Torvane Games", "IDS_TORVANE_GAMES_TITLE");
        base.Initialise();
    }

    protected override Node Build() => Page(
        Header(),
        Scrolling(out _, Column(
            Picture(ContentFolder.BuiltIn.Sprite("logo"), 0f).Sized(340f, 200f),
            Section(
                Loc.T("More games from Torvane!", "IDS_TORVANE_MORE_GAMES"),
                LinkButton(Link.Store, "Torvane Games", () => OpenURL.OpenGooglePlayAppPage(OtherGameId)),
                LinkButton(Link.Store, "Pellumar", () => OpenURL.OpenGooglePlayAppPage(EarlierGameId))),
            Section(
                Loc.T("Our social channels & website", "IDS_TORVANE_OUR_SOCIAL_CHANNELS"),
                LinkButton(Link.Microblog, Loc.T("Posts", "IDS_TORVANE_POSTS"), TwitterButtonHandler),
                LinkButton(Link.Photos, Loc.T("Photos", "IDS_TORVANE_PHOTOS"), InstagramButtonHandler),
                LinkButton(Link.SocialPage, Loc.T("Community", "IDS_TORVANE_COMMUNITY"), FacebookButtonHandler),
                LinkButton(Link.About, Loc.T("Website", "IDS_TORVANE_WEBSITE"), () => OpenURL.Open(Link.About))),
            Section(
                Loc.T("Meet the team behind Pellumar 2!", "IDS_TORVANE_MEET_THE_TEAM", "Pellumar 2"),
                ActionButton("CreditsButton", Loc.T("Credits", "IDS_TORVANE_DEVELOPER_CREDITS"), CreditsButtonHandler)),
            Section(
                Loc.T("Please read our Terms of Service", "IDS_TORVANE_TERMS_OF_SERVICE"),
                LinkButton(Link.Privacy, Loc.T("Privacy", "IDS_TORVANE_PRIVACY_BUTTON"), PrivacyPolicyButtonHandler),
                LinkButton(Link.Terms, Loc.T("Terms", "IDS_TORVANE_TERMS_BUTTON"), TermsOfServiceButtonHandler)))));

    static Node Section(string heading, params Node[] buttons)
    {
        // Only active buttons go into the grid, so a hidden one leaves no gap.
        Node[] shown = [.. buttons.Where(button => button.Active)];
        // One button gets a single column, and two or more get two: three links make a row of two
        // and a row of one. The lower bound keeps the column count at 1 even when no button is
        // left and the card is about to be hidden.
        var section = Card(Text(heading, Theme.Strong with { Size = 18f }), Grid(Math.Clamp(shown.Length, 1, 2), 230f, Theme.ButtonHeight, shown));
        section.Active = shown.Length > 0;
        return section;
    }

    static Node LinkButton(Link link, string text, Action open)
    {
        // The name comes from the link and not from the text, so it stays the same in every
        // language. The two store buttons therefore share one name, and are shown or hidden
        // together.
        var button = ActionButton($"{link}Button", text, open);
        button.Active = LinkSettings.IsSet(link);
        return button;
    }

    static Node ActionButton(string name, string text, Action action)
    {
        // The node is what gets laid out, while the click belongs to the Button inside it, so both
        // are needed here.
        var node = QuietButton(out Button button, text).Named(name);
        button.Clicked += action;
        return node;
    }

    static void TwitterButtonHandler() => OpenURL.OpenTwitterUserPage(AccountName);

    static void InstagramButtonHandler() => OpenURL.OpenInstagramUserPage(AccountName);

    static void FacebookButtonHandler() => OpenURL.OpenFacebookPage(AccountName);

    static void CreditsButtonHandler() => Navigator.Push<ScreenCreditsClass>();

    static void PrivacyPolicyButtonHandler() => OpenURL.Open(Link.Privacy);

    static void TermsOfServiceButtonHandler() => OpenURL.Open(Link.Terms);
}
