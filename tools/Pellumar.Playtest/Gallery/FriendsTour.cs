/*
 * Tours the inbox, friends, profile and gifting screens by script, then builds by hand one row for
 * each friend layout. The rows come last because their overlay covers the alert canvas and is not
 * taken down again.
 */
namespace Pellumar.Playtest;

/// <summary>The inbox, every kind of friend, the profile editor, a friend's pond and giving a koi.</summary>
sealed class FriendsTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        Play("""
            tap "back"
            tap "InboxButton"
            wait 2
            shot inbox
            tap "back"
            tap "FriendsButton"
            wait 1.5
            shot list
            tap "MutualFriendButton"
            wait 2
            shot visit
            tap "back"
            tap "PlayerButton"
            wait 1.5
            shot edit-profile
            tap "back"
            wait 1
            tap "back"
            tap "MyKoiButton"
            tap "KoiRow3"
            tap "GiftButton"
            wait 1.5
            shot gifting
            """);
        ShowEveryLayout();
    }

    void ShowEveryLayout()
    {
        var rows = Widgets.Column(5f).Padded(new Padding(Theme.Margin, 0f)).Aligned(Alignment.Centre).Stretched();
        GameController.Obj.AlertCanvas.Node.AddChild(Widgets.Overlay(Backdrop.Make(), rows));
        foreach (var layout in Enum.GetValues<eFriendLayout>())
        {
            // Layouts with odd numbers get a linked profile name and even ones an empty string, so
            // both cases appear among the rows.
            var profile = new UserProfileClass { Nickname = layout.ToString(), Score = 1250, FBProfile = { Name = (int)layout % 2 == 1 ? "koifan" : "" } };
            profile.SetIconFromString($"{(int)layout}^{GameClass.Obj.GetProfileBaseHexColor((int)layout, false)}^ECECEC");
            var row = rows.AddChild(ListItemFriend.Make()).Get<ListItemFriend>()!;
            // ManageFriends is the one row without a person, so it gets no profile.
            row.Data = new ListItemDataFriendClass(layout == eFriendLayout.ManageFriends ? null : profile, layout);
            row.FadeIn();
        }
        Play("""
            wait 0.5
            shot rows
            """);
    }
}
