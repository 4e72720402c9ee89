/*
 * Runs one script from the menu through the footer's screens. Its order matters in the support
 * part: an answer is planted after the first message and shows when the screen is reopened, then
 * fill-support comes before the second message to bring about the picture of one that is not kept.
 */
namespace Pellumar.Playtest;

/// <summary>Settings, news, help, support, about and credits.</summary>
sealed class FooterTour : Tour
{
    protected override void Show() => Play("""
        tap "back"
        tap "SettingsButton"
        wait 1
        shot settings
        tap "back"
        tap "NewsButton"
        wait 2
        shot news
        tap "back"
        tap "TorvaneButton"
        wait 1
        shot about
        tap "CreditsButton"
        wait 14
        shot credits
        tap "back"
        wait 1
        tap "back"
        tap "HelpButton"
        wait 1
        shot help
        tap "SupportButton"
        tap "MessageField"
        type "How do I find a koi with blue spots?"
        tap "SendButton"
        wait 1
        answer-support "Court the strangers that visit your pond, and raise your koi's Rarity."
        tap "close"
        tap "SupportButton"
        wait 1.5
        shot support
        fill-support
        tap "MessageField"
        type "Is anyone there?"
        tap "SendButton"
        wait 1
        shot support-not-kept
        """);
}
