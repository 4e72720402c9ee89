/*
 * Asks the server for its version document and decides from the answer whether the game may go on.
 * TestServer sends the request, and ServerConnectResponseHandler sorts the reply into empty,
 * unusable or usable. A usable document ends either in the update alert or in the player ids being
 * set and StartDownloads being called. The static step counter records progress. A refresh may run
 * this path again at a later step, so each advance is checked against the step already reached.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Shell;

// The first half of the start-up: reaching the server and taking in its version document.
public sealed partial class GameClass
{
    const int ConnectedStep = 4;
    const int LoadingStep = 5;
    const float SecondsBeforeRetry = 2f;

    /// <summary>
    /// BeginReload writes this field directly to bring it back to LoadingStep at most, a move that
    /// the setter would refuse.
    /// </summary>
    static int _currentCStep;

    /// <summary>
    /// Stays at -1 until a version document names an expiry.
    /// </summary>
    int _cacheExpiryInDays = -1;
    AlertClass? _updateAlert;

    public static event EventHandler? ServerInitialiseFailedEvent;

    /// <summary>How far the start-up has come, from 1 to 7. It only ever moves on by one.</summary>
    public static int CurrentCStep
    {
        get => _currentCStep;
        set
        {
            // At step 4 only 5 is accepted. Assigning 4 again, or 6, is reported silently and
            // leaves the step unchanged.
            if (value != _currentCStep + 1)
            {
                HandleError($"Trying to assign value: {value} when _currentCStep is: {_currentCStep}", true);
                return;
            }
            _currentCStep = value;
            Common.OutputAppendText($"cSTEP {value}", Common.LOG_GAME_START);
        }
    }

    /// <summary>
    /// True means that the running version is older than the minimum, not that it passes.
    /// </summary>
    public static bool CheckMinimumClientVersion(string inMinVersion) => Common.CompareVersionNumbers(GameController.Version, inMinVersion) < 0;

    public void ServerConnectResponseHandler(URLLoader? inLoader)
    {
        // A missing loader, a missing answer and an answer with an error all become null, which
        // keeps them apart from an answer that came back empty.
        string? text = inLoader?.www is { Error: null } answer ? answer.Text : null;
        ServerPhp.ServerIsOffline = string.IsNullOrEmpty(text);
        // Empty text is asked for again without troubling the player. Null text or an unusable
        // document brings up the retry alert, and then the player's click sends the next request.
        if (text == "")
            DelayedCallUtility.DelayCall(SecondsBeforeRetry, TestServer);
        else if (text is null || !TakeInVersionDocument(JsonView.Parse(text)))
            DelayedCallUtility.DelayCall(SecondsBeforeRetry, RetryInitialServerConnect);
    }

    /// <summary>Stops the game for good: the alert's button opens the download page and brings the alert back.</summary>
    public void ShowClientNeedsToBeUpdated()
    {
        if (_updateAlert is not null)
            return;

        // Nothing can be waited for any longer: the game goes no further.
        AlertManager.EndEveryWait();
        // With no request time, the time-out comparison in CheckForRetryDownloadData is false, so
        // slow data raises no retry alert over this one.
        _lastDataDownloadRequestTime = null;
        _updateAlert = AlertManager.ShowAlertOk(
            Loc.T("Please download the newest version of the game.", "IDS_NEW_VERSION_DESKTOP"),
            Loc.T("New version available", "IDS_NEW_VERSION_TITLE"), Kind.ALERT_STOP, ShowAppUpdatePageForGame);
        PausePond();
    }

    void ShowAppUpdatePageForGame()
    {
        // Must be cleared first, or the guard in ShowClientNeedsToBeUpdated would return early and
        // the alert would not come back.
        _updateAlert = null;
        OpenURL.Open(LinkSettings.Link.Update);
        ShowClientNeedsToBeUpdated();
    }

    void TestServer() => ServerPhp.Initialise(ServerConnectResponseHandler);

    void RetryInitialServerConnect()
    {
        ServerInitialiseFailedEvent?.Invoke(this, EventArgs.Empty);
        AlertManager.ShowAlert(
            Loc.T("Cannot connect to game server. Please check your internet connection and retry.", "IDS_CONNECTION_RETRY"),
            null, Kind.ALERT_INFO, new ButtonSpecifier(Loc.T("Retry", "IDS_RETRY"), RetryServerConnectYesButtonClickHandler));
    }

    void RetryServerConnectYesButtonClickHandler() => TestServer();

    /// <returns>False for a document that cannot be used, such as the sign-in page of a public network.</returns>
    bool TakeInVersionDocument(JsonView document)
    {
        bool outdated;
        try
        {
            outdated = CheckMinimumClientVersion(document[VersionClass.MIN_CLIENT_VERSION_KEY]["Android"].Text);
            var versions = document[WWWCacheLoader.CLIENT_VERSIONS_KEY];
            // A missing content table is thrown as a FormatException so that it takes the same way
            // out as a malformed value. An outdated client skips the table altogether.
            if (!outdated)
                WWWCacheLoader.ProcessCacheTableData(versions.IsObject ? versions : throw new FormatException("No content table."));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // The response handler set this to false because some text had arrived, so it is put
            // back here.
            ServerPhp.ServerIsOffline = true;
            return false;
        }

        // On a reconnect the step may already be 5, and assigning 4 would then be reported as an
        // error.
        if (CurrentCStep < ConnectedStep)
            CurrentCStep = ConnectedStep;
        if (outdated)
        {
            ShowClientNeedsToBeUpdated();
            // True although loading stops here: the document was usable, and false would make the
            // caller schedule a retry alert.
            return true;
        }

        UpdatePlayerUid();
        if (document[WWWCacheLoader.CACHE_EXPIRY_IN_DAYS_KEY] is { Exists: true } expiry)
            _cacheExpiryInDays = expiry.AsInt;
        if (CurrentCStep < LoadingStep)
            CurrentCStep = LoadingStep;
        StartDownloads();
        return true;
    }

    void UpdatePlayerUid()
    {
        var profile = GameData.PlayerProfile;
        // A repeated connection with the device id already in the profile leaves the player info
        // as it is.
        if (profile.FBProfile.FbID == PlatformInterfaceClass.DeviceId)
            return;
        profile.Uid = PlatformInterfaceClass.Uid;
        profile.FBProfile.FbID = PlatformInterfaceClass.DeviceId;
        ServerPhp.SetPlayerInfo(PlatformInterfaceClass.Uid, PlatformInterfaceClass.DeviceId, DeviceDetailsClass.Obj.Platform);
    }
}
