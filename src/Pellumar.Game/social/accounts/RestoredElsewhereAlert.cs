using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>
/// A restore has taken this device's game to another one, and this device has begun a new game or gone back to the one
/// that it played before. The server has signed it out, so the way back is to sign in and restore the game again, which
/// the alert offers.
/// </summary>
public static class RestoredElsewhereAlert
{
    /// <summary>True when the game start said so and the alert is up.</summary>
    public static bool ShowIfDue(GameDataClass record)
    {
        if (!record.RestoredElsewhere)
            return false;
        record.RestoredElsewhere = false;

        if (FacebookClass.Obj.Connected)
            FacebookClass.Obj.Disconnect();
        if (GameServicesClass.Authenticated)
            GameServicesClass.Disconnect();

        // Either answer leads on: Yes to signing in, No into this machine's game, whose pond waits for the answer.
        if (PondClass.Obj.Node.IsActiveInHierarchy)
            PondClass.Paused = true;
        string why = record.BackToFormerGame
            ? Loc.T(
                "Your game was restored on another device, so this one has gone back to the game that it played before. To play your game here again, sign in and restore it.",
                "IDS_GAME_RESTORED_ELSEWHERE_FORMER")
            : Loc.T(
                "Your game was restored on another device, so this one has begun a new game. To play your game here again, sign in and restore it.",
                "IDS_GAME_RESTORED_ELSEWHERE");
        AlertManager.ShowAlertYesNo(
            why + "\n\n" + Loc.T("Would you like to restore your game?", "IDS_ASK_GAME_RESTORE"),
            Loc.T("Restore Your Game", "IDS_LOGIN_POPUP_RESTORE_TITLE"), Kind.ALERT_INFO, PopupAccountLoginClass.ShowInRestoreMode,
            GameClass.Obj.UnPausePondIfActive);
        return true;
    }
}
