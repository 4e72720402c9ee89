using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Shell;

public sealed partial class GameClass
{
    const int LIVE_MAX_ERROR_COUNT = 10;
    const int LongestStackTrace = 1000;
    const float LongestRefreshWait = 20f;

    int _liveReportErrorCount;
    bool _gameRefreshed;
    bool _refreshing;
    AlertClass? _resetAlert;
    AlertClass? _refreshRetryAlert;

    /// <summary>
    /// Reports a failure to the server. One that is not silent also clears the record, since it can no longer be
    /// trusted, and offers a refresh. It returns either way, so the caller must survive the cleared record.
    /// </summary>
    public static void HandleError(string inMessage, bool inSilent = false)
    {
        Log.Error(inMessage);
        Obj?.Report($"{inMessage}. Game Refreshed? {Obj._gameRefreshed}", inSilent);
    }

    /// <summary>The report text for an exception caught around a step.</summary>
    public static string Describe(string inStep, Exception inError) =>
        $"[catch {inStep}] Error {inError.GetType()}, stacktrace:{inError.StackTrace}, {inError.Message}";

    /// <summary>Stops play and empties the record and the request queue. Unsent play is lost.</summary>
    public static void PrepareForGameReset()
    {
        var game = Obj;
        PausePond();
        game.CommunicationsPauseTicking();
        game.GameData.ClearAllData(false);
        game.ServerPhp.ResetServerMessageQueue();
        game._completedLoadGameStartData = game._refreshing = false;
        game._lastDataDownloadRequestTime = null;
        game._checkPellumarOneCompleteCallback = null;
    }

    public static void ServerResettingClient() =>
        Obj.ResetAndOfferRefresh(
            Loc.T("New data is available and your game is being updated. Press 'OK' to continue.", "IDS_SERVER_RESET_BODY"), Kind.ALERT_INFO);

    void IServerClient.ServerResettingClient() => ServerResettingClient();

    /// <summary>Fetches the record again and starts the game anew. Does nothing while that is already under way.</summary>
    public void RequestGameRefresh()
    {
        _gameRefreshed = true;
        if (_refreshing)
            return;

        // Loading over a live record would count its placed decorations twice.
        if (GameData.DataLoaded)
            PrepareForGameReset();
        BeginReload();
        AwaitRefresh();
        FetchRecord();
    }

    static bool IsConnected => CurrentCStep >= LoadingStep && Loc.Loaded;

    // The loading screen has its own way of saying that the data is slow. Over the game, the queue goes on asking for the
    // record, and the player is told why it has not come, and may make it ask at once.
    void AwaitRefresh()
    {
        if (ScreenLoadingClass.Obj is not null)
            return;

        ServerWait.Replace(ref _recordWait, AlertManager.ShowWaitingForServerAlert(Loc.T("Getting the latest data...", "IDS_WFS_GET_GAME_START_DATA"), () =>
        {
            if (_refreshing)
            {
                _refreshRetryAlert ??= AlertManager.ShowAlert(
                    Loc.T("Cannot connect to game server. Please check your internet connection and retry.", "IDS_CONNECTION_RETRY"),
                    null, Kind.ALERT_INFO, new ButtonSpecifier(Loc.T("Retry", "IDS_RETRY"), RetryRefresh));
            }
        }, LongestRefreshWait));
    }

    void RetryRefresh()
    {
        _refreshRetryAlert = null;
        if (!_refreshing)
            return;
        AwaitRefresh();
        FetchRecord();
    }

    void FetchRecord()
    {
        if (!IsConnected)
            TestServer();
        else if (_completedDocuments.Count < Documents.Length)
            TryGetAllGameData();
        else if (ServerPhp.DoesServerMessageQueueContainGetGameStartData)
            ServerPhp.ForceFlushNextMessage();
        else
            GetGameStartData();
    }

    /// <summary>The record has come, so nothing is left to retry.</summary>
    void EndRefresh()
    {
        _refreshRetryAlert?.Destroy();
        _refreshRetryAlert = null;
    }

    static void PausePond()
    {
        if (PondClass.Obj is not null)
            PondClass.Paused = true;
    }

    static void Guard(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (DeviceDetailsClass.InReleaseMode)
        {
            HandleError(Describe(step, error), false);
        }
    }

    void Report(string message, bool silent)
    {
        // The constructor can report before the request layer exists.
        if (ServerPhp is null)
            return;

        if (_liveReportErrorCount < LIVE_MAX_ERROR_COUNT)
        {
            _liveReportErrorCount++;
            ServerPhp.ReportErrorRequest("", message + Common.SafeSubstring(Environment.StackTrace, 0, LongestStackTrace), "", silent);
        }

        AnalyticsLogClass.LogException(message, silent, -1);
        if (silent)
            return;
        Common.OutputAppendText("\n " + message, Common.LOG_GAME_ERROR);
        ResetAndOfferRefresh(
            Loc.T("We've encountered an error. We're going to fix it as soon as possible, but in the meantime, tap 'ok' to refresh your game and take you back to the last saved state.", "IDS_CRASH_BODY"),
            Kind.ALERT_ERROR);
    }

    void ResetAndOfferRefresh(string message, Kind kind)
    {
        PrepareForGameReset();

        // The queue is empty now, so no answer would ever end a wait.
        AlertManager.EndEveryWait();
        _resetAlert ??= AlertManager.ShowAlertOk(message, null, kind, () =>
        {
            _resetAlert = null;
            RequestGameRefresh();
        });
    }

    void BeginReload()
    {
        _resetAlert?.Destroy();
        _resetAlert = null;
        _refreshing = true;
        _completedLoadGameStartData = false;
        _currentCStep = Math.Min(_currentCStep, LoadingStep);
    }
}
