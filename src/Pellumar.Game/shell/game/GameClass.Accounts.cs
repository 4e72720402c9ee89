using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Shell;

// Finding and restoring another account, and claiming decorations earned in the first game of the series.
public sealed partial class GameClass
{
    static readonly (string Flag, int Tid)[] EarlierGameDecorations = [("newAllBaseFish", 46), ("newAllBaseDragons", 47), ("newAllDragons", 48)];

    CheckPellumarOneDataCompleteCallback? _checkPellumarOneCompleteCallback;

    // The player's search for games of their own, whose list is then shown at once. A second search ends the first's wait,
    // whose time-out would otherwise tell of no connection while the second is answered.
    ServerWait? _gameSearch;

    // A restore, or a refresh: the new record ends it when it starts the game.
    ServerWait? _recordWait;

    public delegate void CheckPellumarOneDataCompleteCallback(CheckPellumarOneDataResult inResult);

    public enum ResultStatus { OK, OK_NO_ACCOUNT_MATCHING_IDS, OK_NO_RESULT }

    public readonly record struct CheckPellumarOneDataResult(ResultStatus Status, int? TidPlayerTriedToClaim, List<int> ClaimableTids);

    public static void ShowNoConnectionAlert() => ShowNoConnectionAlert(null, null);

    public static void ShowNoConnectionAlert(string? inTitle, Action? inOkHandler) => AlertManager.ShowAlertOk(
        Loc.T("There is no connection to the Server at the moment. Please try again when you have a connection.", "IDS_SUPPORT_NO_CONNECTION_MESSAGE"),
        inTitle, Kind.ALERT_INFO, inOkHandler);

    public void GetGamesFromLoggedInSocialIDs()
    {
        SendNewLogin();
        ServerWait.Replace(ref _gameSearch, AlertManager.AwaitAnswer(ServerPhp.GetGamesMatchingSocialIDs(), null, 8f, ShowNoConnectionAlert, (_, answer) =>
        {
            if (answer.data.getSingleValue("result") == "ok")
                SetGameListAndShowRestoreGamePopup(answer.data.getSingleValue("list") ?? "");
            else
                _gameSearch?.End();
        }, answerEndsWait: false));
    }

    /// <summary>Shows the list at once to a player who is waiting for it, and asks any other first.</summary>
    public void SetGameListAndShowRestoreGamePopup(string inGameListString)
    {
        PopupRestoreGameClass.UpdateDataList(inGameListString);
        if (_gameSearch?.End() == true)
            ShowRestoreGamePopup();
        else
            TryShowRestoreAlert();
    }

    public void ShowRestoreGamePopup() => GameController.GetPopup<PopupRestoreGameClass>().Show();

    public void TryShowRestoreAlert()
    {
        PopupAccountLoginClass.OnFadeOutCompleteHandler -= TryShowRestoreAlert;
        if (!PopupRestoreGameClass.HasData)
            return;
        if (GameController.GetPopup<PopupAccountLoginClass>().Node.Active)
        {
            PopupAccountLoginClass.OnFadeOutCompleteHandler += TryShowRestoreAlert;
            return;
        }
        if (GameController.GetPopup<PopupRestoreGameClass>().Node.Active)
            return;

        if (PondClass.Obj.Node.IsActiveInHierarchy)
            PondClass.Paused = true;
        AlertManager.ShowAlertYesNo(Loc.T("Would you like to restore your game?", "IDS_ASK_GAME_RESTORE"),
            Loc.T("Game Found", "IDS_ALERT_GAME_FOUND"), Kind.ALERT_INFO, ShowRestoreGamePopup, UnPausePondIfActive);
    }

    public void UnPausePondIfActive()
    {
        if (PondClass.CanUnpausePond && PondClass.Obj.Node.IsActiveInHierarchy)
            PondClass.Paused = false;
    }

    /// <summary>Switches this device to another account, by the same road as a refresh.</summary>
    public void RestoreAccount(string inUid)
    {
        // The switch clears the record first, and with no server to send the other one the player would have no game.
        if (ServerIsOffline)
        {
            ShowNoConnectionAlert();
            return;
        }

        PrepareForGameReset();
        ForgetFriends();
        BeginReload();
        ServerWait.Replace(ref _recordWait, AlertManager.AwaitAnswer(
            ServerPhp.RestoreGameOverExistingID(inUid), Loc.T("Restoring Game...", "IDS_WFS_RESTORING_GAME"), 20f, () =>
            {
                _refreshing = false;
                RequestGameRefresh();
            }, GetGameStartData_CompleteHandler, answerEndsWait: false));
    }

    /// <summary>Asks whether progress in the earlier game has earned this decoration. One question at a time.</summary>
    public void CheckPellumarOneData(int inTid, CheckPellumarOneDataCompleteCallback inCallback)
    {
        if (_checkPellumarOneCompleteCallback is not null)
        {
            HandleError("Overriding previous _checkPellumarOneCompleteCallback", true);
            return;
        }

        _checkPellumarOneCompleteCallback = inCallback;
        AlertManager.AwaitAnswer(ServerPhp.CheckPellumarOneData(inTid), null, 10f, () =>
        {
            _checkPellumarOneCompleteCallback = null;
            ShowNoConnectionAlert();
        }, (_, answer) =>
        {
            _checkPellumarOneCompleteCallback = null;
            inCallback(ReadEarlierGameAnswer(answer.data));
        });
    }

    CheckPellumarOneDataResult ReadEarlierGameAnswer(URLVariables answer)
    {
        string? result = answer.getSingleValue("result");
        if (result != "ok")
            return new(result == "ok_noAccountsMatchingIds" ? ResultStatus.OK_NO_ACCOUNT_MATCHING_IDS : ResultStatus.OK_NO_RESULT, null, []);

        int tid = answer.getSingleIntValue("tid") ?? -1;
        List<int> claimable =
            [.. EarlierGameDecorations.Where(each => answer.tryGetSingleBoolValue(each.Flag, out bool earned) && earned).Select(each => each.Tid)];
        if (claimable.Contains(tid))
            GameData.DecorationsOwned.TryAdd(tid, 1);
        return new(ResultStatus.OK, tid >= 0 ? tid : null, claimable);
    }
}
