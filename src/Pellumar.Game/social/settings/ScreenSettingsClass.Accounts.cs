/*
 * Connects the settings switches to the player's account and the game service, and restores a game
 * through either. The switches only ask for a change; events from the services then set them to
 * the state that was really reached. TryRestoreGameOrShowAccountLogin waits while a connection is
 * being made, fetches the games if there is one and otherwise opens the login. The wait ends in
 * CheckReadyToGetGamesFromSocialIDs or SocialConnectionTimeoutHandler, and both remove the
 * temporary handlers.
 */
namespace Pellumar.Game.Social;

public sealed partial class ScreenSettingsClass
{
    const float SocialConnectionSeconds = 10f;

    static FacebookClass Account => FacebookClass.Obj;
    /// <summary>
    /// One service still at work is enough, so a restore does not start with half of the player's
    /// accounts.
    /// </summary>
    static bool IsConnecting => Account.Connecting || GameServicesClass.Connecting;

    ServerWait? _connecting;

    void InitialiseAccounts()
    {
        _facebookToggle.IsOn = Account.Connected;
        _facebookToggle.OnValueChangedByUser += ToggleFacebookChangeHandler;
        Account.FacebookConnectedHandler += UpdateFacebookToggle;
        Account.FacebookDisconnected += UpdateFacebookToggle;
        // A cancelled connection only puts the switch back, while a failed one also shows an
        // alert.
        Account.FacebookConnectionCancelled += UpdateFacebookToggle;
        Account.FacebookConnectionFailedGeneric += UpdateFacebookToggle;
        Account.FacebookConnectionFailedGeneric += (_, _) => ShowConnectionFailedAlert();

        _gameSocialPlatformToggle.IsOn = GameServicesClass.Authenticated;
        _gameSocialPlatformToggle.OnValueChangedByUser += ToggleGameSocialPlatformChangeHandler;
        GameServicesClass.ServiceConnectedEvent += GameServicesEventHandler;
        GameServicesClass.ServiceConnectionFailedEvent += GameServicesEventHandler;
        GameServicesClass.ServiceDisconnectedEvent += GameServicesEventHandler;

        _restoreButton.Clicked += TryRestoreGameOrShowAccountLogin;
    }

    // The account is the game's own, kept by its server, and the alert names it so.
    static void ShowConnectionFailedAlert()
    {
        string service = Loc.T("Pellumar account", "IDS_SETTINGS_ACCOUNT");
        AlertManager.ShowAlertOk(
            Loc.T($"Cannot connect to {service}. Please try again later.", "IDS_FB_CONNECT_FAILED_MESSAGE", service),
            Loc.T("Oops!", "IDS_FB_CONNECT_FAILED_TITLE"),
            AlertClass.Type.ALERT_ERROR);
    }

    static void ToggleFacebookChangeHandler(bool inIsOn)
    {
        // The switch has already moved when this runs. If the attempt fails or is cancelled,
        // UpdateFacebookToggle moves it back.
        if (!inIsOn)
            Account.Disconnect();
        else if (!Account.Connected)
            Account.Connect();
    }

    static void ToggleGameSocialPlatformChangeHandler(bool inIsOn)
    {
        if (inIsOn)
            GameServicesClass.Connect(null, false);
        else
            GameServicesClass.Disconnect();
    }

    /// <summary>
    /// Reads the connection's state and ignores which event came, so one handler serves success,
    /// failure, cancelling and disconnecting.
    /// </summary>
    void UpdateFacebookToggle(object? sender, EventArgs args) => _facebookToggle.IsOn = Account.Connected;

    void GameServicesEventHandler(object? sender, EventArgs args) => _gameSocialPlatformToggle.IsOn = GameServicesClass.Authenticated;

    void TryRestoreGameOrShowAccountLogin()
    {
        if (IsConnecting)
        {
            ServerWait.Replace(ref _connecting, AlertManager.ShowWaitingForServerAlert(
                Loc.T("Connecting to social accounts...", "IDS_WFS_SOCIAL"), SocialConnectionTimeoutHandler, SocialConnectionSeconds));
            Account.FacebookConnectedHandler += CheckReadyToGetGamesFromSocialIDs;
            GameServicesClass.ServiceConnectedEvent += CheckReadyToGetGamesFromSocialIDs;
        }
        else if (Account.Connected || GameServicesClass.Authenticated)
        {
            GameClass.Obj.GetGamesFromLoggedInSocialIDs();
        }
        else
        {
            PopupAccountLoginClass.ShowInRestoreMode();
        }
    }

    void CheckReadyToGetGamesFromSocialIDs(object? sender, EventArgs args)
    {
        // The first service to connect may find the other still busy; then the handlers stay, and
        // the next connection event checks again.
        if (IsConnecting)
            return;
        // Goes before the retry, which would add the handlers a second time if it had to wait
        // again.
        StopAwaitingConnection();
        _connecting?.End();
        TryRestoreGameOrShowAccountLogin();
    }

    void SocialConnectionTimeoutHandler()
    {
        StopAwaitingConnection();
        AlertManager.ShowAlertOk(
            Loc.T("Cannot connect to social account. Please try again later.", "IDS_SOCIAL_CONNECT_ERROR"), null, AlertClass.Type.ALERT_ERROR);
    }

    void StopAwaitingConnection()
    {
        // Left in place, these would start a restore when the player later connects an account
        // with a switch.
        Account.FacebookConnectedHandler -= CheckReadyToGetGamesFromSocialIDs;
        GameServicesClass.ServiceConnectedEvent -= CheckReadyToGetGamesFromSocialIDs;
    }
}
