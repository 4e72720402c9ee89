using System.Text;
using FileLoadOutcome = Pellumar.Game.Server.WWWCacheLoader.FileLoadOutcome;
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Shell;

// The second half of the start-up: the language, the data documents and the player's record.
public sealed partial class GameClass
{
    const float DATA_LOAD_TIMEOUT_SECONDS = 20f;

    static readonly (string File, LoadingPhase Phase, Action<GameClass, JsonView> TakeIn)[] Documents =
    [
        ("PondData.json", LoadingPhase.DOWNLOADING_PONDDATA_JSON, static (game, json) => game.TakeInPondData(json)),
        ("GemsData.json", LoadingPhase.DOWNLOADING_GEMSDATA_JSON, static (game, json) => game.GemsData = json),
        ("ItemData.json", LoadingPhase.DOWNLOADING_ITEMDATA_JSON, static (game, json) => game.TakeInItemData(json)),
        ("GameServicesData.json", LoadingPhase.DOWNLOADING_GAMESERVICESDATA_JSON, static (game, json) => game.TakeInGameServicesData(json)),
    ];

    readonly HashSet<string> _completedDocuments = [];
    readonly List<Action> _retryActions = [];
    bool _completedLoadGameStartData;
    float? _lastDataDownloadRequestTime;

    // The retry alert, or the refusal. The refusal has no button, so the back key may close it: the retry alert then
    // comes at once, since nothing is on its way that would be worth the wait, and asks again.
    AlertClass? _loadingScreenDataLoadAlert;
    bool _refused;

    public static event LoadingScreenEventHandler? LoadingScreenEvent;

    public bool IsNewUser { get; private set; }

    public bool AllNonLocServerDataLoaded => _completedDocuments.Count == Documents.Length && _completedLoadGameStartData;

    /// <summary>Whether to use a file of the content folder. One that failed its hash check may be any error page, so it never is.</summary>
    public static bool ProcessServerFileLoadResult(FileLoadOutcome inOutcome, string inMsg)
    {
        if (inOutcome is FileLoadOutcome.ERROR_FAILED_TO_RETRIEVE_URL_AND_HASH or FileLoadOutcome.ERROR_HASH_MISMATCH)
            HandleError(inMsg, true);
        return inOutcome == FileLoadOutcome.SUCCESS;
    }

    public void LoadLoc() => Loc.Load(ProcessServerFileLoadResult);

    /// <summary>Asks for whatever has not arrived yet.</summary>
    public void TryGetAllGameData()
    {
        _lastDataDownloadRequestTime = Time.Now;
        foreach (var (file, phase, takeIn) in Documents)
        {
            if (!_completedDocuments.Contains(file))
                LoadDocument(file, phase, takeIn);
        }

        if (_completedLoadGameStartData || ServerPhp.DoesServerMessageQueueContainGetGameStartData || _resetAlert is not null)
            return;
        ServerPhp.ResetServerMessageQueue();
        GetGameStartData();
    }

    public void GetGameStartData()
    {
        ServerPhp.GetGameStartData().ServerResponseForQueuedMessage += GetGameStartData_CompleteHandler;

        // The player is waiting for it, so it skips the pause between requests.
        ServerPhp.ForceFlushNextMessage();
    }

    /// <summary>The loading screen calls this every frame.</summary>
    public void CheckForRetryDownloadData()
    {
        if (AllNonLocServerDataLoaded || _loadingScreenDataLoadAlert.Exists())
            return;
        if (_refused || Time.Now - _lastDataDownloadRequestTime > DATA_LOAD_TIMEOUT_SECONDS)
            AskForRetry(TryGetAllGameData);
    }

    /// <summary>Failures that come while the alert is up share it, and its button retries them all.</summary>
    public void AskForRetry(Action inRetry)
    {
        if (!_retryActions.Contains(inRetry))
            _retryActions.Add(inRetry);
        if (_loadingScreenDataLoadAlert.Exists())
            return;
        _loadingScreenDataLoadAlert = AlertManager.ShowAlertOk(
            Loc.T("Some files are taking longer than usual to download. Please wait while the download continues.",
                "IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"),
            null, Kind.ALERT_INFO, Retry);
    }

    void Retry()
    {
        Action[] actions = [.. _retryActions];
        _retryActions.Clear();
        _loadingScreenDataLoadAlert = null;
        _refused = false;
        foreach (var action in actions)
            action();
    }

    void StartDownloads()
    {
        if (Loc.Loaded)
        {
            TryGetAllGameData();
            return;
        }

        Loc.OnLoadSuccess += LocLoadSuccessHandler;
        Loc.OnLoadFailure += LocLoadFailureHandler;
        LoadLoc();
    }

    void LocLoadSuccessHandler()
    {
        Loc.OnLoadSuccess -= LocLoadSuccessHandler;
        Loc.OnLoadFailure -= LocLoadFailureHandler;
        TryGetAllGameData();
        QJGameInitialiser.LoadServerAssetBundles();
        if (!GameServicesClass.Initialised)
            GameServicesClass.Initialise(HandleError);
    }

    void LocLoadFailureHandler() => AskForRetry(LoadLoc);

    void LoadDocument(string file, LoadingPhase phase, Action<GameClass, JsonView> takeIn) =>
        WWWCacheLoader.LoadFromCacheOrDownload(file, (_, bytes, outcome, message) =>
        {
            if (_completedDocuments.Contains(file))
                return;
            if (!ProcessServerFileLoadResult(outcome, message) || bytes is null)
            {
                AskForRetry(TryGetAllGameData);
                return;
            }

            takeIn(this, JsonView.Parse(Encoding.UTF8.GetString(bytes)));
            _completedDocuments.Add(file);
            LoadingScreenEvent?.Invoke(phase, 1f);
        }, 10, 20f, 60f);

    void GetGameStartData_CompleteHandler(object? sender, ServerResponseEventArgs reply)
    {
        switch (reply.data.getSingleValue("result"))
        {
            case ("ok" or "ok_newUser") and var result:
                StartServerClock(reply.data.getSingleIntValue("t"));
                GameData.PendingData = reply.data;
                IsNewUser = result == "ok_newUser";
                _completedLoadGameStartData = true;
                break;
            // The device still has its own game, which a refresh brings back.
            case "ok_unauthorized" when sender is QueuedServerMessageClass { CorePhpName: nameof(ServerPhp.RestoreGameOverExistingID) }:
                HandleError("The server refused to restore that game.", false);
                break;
            case "ok_unauthorized":
                _recordWait?.End();
                _refused = true;
                _loadingScreenDataLoadAlert = AlertManager.ShowAlert(
                    Loc.T("You are not authorised to use this game server.", "IDS_SERVER_UNAUTHORISED"), null, Kind.ALERT_STOP);
                break;
            case var result:
                HandleError("GetGameStartData_CompleteHandler: unknown result value " + result, false);
                break;
        }
    }
}
