namespace Pellumar.Playtest;

/// <summary>
/// Signing in, and what it opens: award progress, the leaderboard, restoring a game, and hearing that it was restored
/// elsewhere or that this device's id could not be kept.
/// </summary>
sealed class AccountsTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        Player.Tap("back");
        Player.Run(1);
        PopupAccountLoginClass.ShowInSaveMode();
        Play("""
            wait 1.5
            shot save
            tap "ServicesSwitch"
            tap "NewAccountTab"
            wait 0.5
            shot sign-in
            create-account "willow" "still water at dusk"
            tap "AlertButton"
            wait 1
            """);
        Shoot("leaderboard", GameServicesClass.ShowLeaderboard);
        Shoot("awards", GameServicesClass.ShowAchievements);
        Shoot("nothing-to-restore", GameClass.Obj.GetGamesFromLoggedInSocialIDs);
        Shoot("restore-login", PopupAccountLoginClass.ShowInRestoreMode);
        PopupRestoreGameClass.UpdateDataList("nA^12840^2000^400000~nB^150^85^4000~nC^0^20^9000000");
        Shoot("restore", GameClass.Obj.ShowRestoreGamePopup);
        PopupRestoreGameClass.UpdateDataList("nD^12840^2000^40");
        Shoot("restore-open-elsewhere", GameClass.Obj.ShowRestoreGamePopup);

        UnsavedIdAlert.Show();
        Play("""
            wait 1.5
            shot unsaved-id
            tap "AlertButton"
            wait 1
            """);

        // Last, since it signs the machine out, as the server already has.
        foreach (bool former in (bool[])[false, true])
        {
            (GameClass.Obj.GameData.RestoredElsewhere, GameClass.Obj.GameData.BackToFormerGame) = (true, former);
            RestoredElsewhereAlert.ShowIfDue(GameClass.Obj.GameData);
            Play($"""
                wait 1.5
                shot {(former ? "back-to-former-game" : "restored-elsewhere")}
                key Escape
                wait 1
                """);
        }
    }

    void Shoot(string name, Action open)
    {
        open();
        Play($"""
            wait 3
            shot {name}
            tap "close"
            wait 1.5
            """);
    }
}
