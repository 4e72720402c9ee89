namespace Pellumar.Playtest;

/// <summary>The social screens of a player with no profile and no gifts.</summary>
sealed class NewcomerTour : Tour
{
    protected override void Show() => Play("""
        tap "back"
        tap "InboxButton"
        wait 2
        shot empty-inbox
        tap "back"
        tap "FriendsButton"
        wait 1
        shot no-profile
        tap "CreateProfileButton"
        tap "NicknameField"
        type "Ash"
        tap "CreateButton"
        wait 1
        shot create-profile
        """);
}
