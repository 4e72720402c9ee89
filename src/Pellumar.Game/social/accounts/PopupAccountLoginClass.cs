/*
 * Runs the popup with a switch for each of two sign-in services, in one of two modes: saving the
 * current game or finding another one. ShowInSaveMode and ShowInRestoreMode set the static
 * savingMode and then show the popup. A switch turned on puts up a waiting alert and starts a
 * connection; the service's event comes back through CheckLoginIfPopupIsActive, which ends the
 * wait and acts by mode. Saving confirms success or reports failure, while restoring closes the
 * popup and asks GameClass for the linked games.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>Links the game to an account, either to keep it safe or to find another one again.</summary>
public sealed partial class PopupAccountLoginClass : PopupBaseClass
{
    const float SocialConnectionSeconds = 10f;

    static bool savingMode;
    /// <summary>
    /// The waiting alert of the latest connection attempt, shared by both services, so an answer
    /// from either one ends it.
    /// </summary>
    static ServerWait? connecting;

    /// <summary>
    /// Static subscribers and the wait would otherwise outlive a reset of the game. The mode needs
    /// no clearing, as ShowIn sets it before it shows the popup.
    /// </summary>
    static PopupAccountLoginClass() => GameStatics.OnReset(() => (OnFadeOutCompleteHandler, connecting) = (null, null));

    public static event Action? OnFadeOutCompleteHandler;

    static FacebookClass Account => FacebookClass.Obj;

    public static void ShowInSaveMode() => ShowIn(saving: true);

    public static void ShowInRestoreMode() => ShowIn(saving: false);

    public override void Initialise()
    {
        base.Initialise();
        // The switch takes the present state before its handler is attached, so this assignment
        // cannot start a connection or a disconnection.
        _facebookToggle.IsOn = Account.Connected;
        _facebookToggle.OnValueChangedByUser += ToggleFacebookChangeHandler;
        // Success, cancellation and failure share one handler, because it reads the outcome from
        // Account.Connected and not from the event.
        Account.FacebookConnectedHandler += FacebookEventHandler;
        Account.FacebookConnectionCancelled += FacebookEventHandler;
        Account.FacebookConnectionFailedGeneric += FacebookEventHandler;
        Account.FacebookDisconnected += (_, _) => SignedOut(_facebookToggle);

        _gameServicesToggle.IsOn = GameServicesClass.Authenticated;
        _gameServicesToggle.OnValueChangedByUser += ToggleGameServicesChangeHandler;
        GameServicesClass.ServiceConnectedEvent += GameServicesEventHandler;
        GameServicesClass.ServiceConnectionFailedEvent += GameServicesEventHandler;
        GameServicesClass.ServiceDisconnectedEvent += (_, _) => SignedOut(_gameServicesToggle);
    }

    public override void Show()
    {
        _title!.Text = savingMode
            ? Loc.T("Save Your Game", "IDS_LOGIN_POPUP_SAVE_TITLE")
            : Loc.T("Restore Your Game", "IDS_LOGIN_POPUP_RESTORE_TITLE");
        _picture.Sprite = IconSprite(savingMode ? "Icon-SaveData" : "Icon-RestoreData");
        base.Show();
    }

    public override void CloseButtonHandler()
    {
        // Only save mode warns before closing. ClosePopup is passed to the alert as its answer,
        // and the success alert also calls it directly, so a player who has just signed in does
        // not meet this warning.
        if (!savingMode)
        {
            ClosePopup();
            return;
        }

        AlertManager.ShowAlertOkCancel(
            Loc.T(
                "We are not responsible for any loss of game progress. Logging in to your social accounts will allow us to save your game.",
                "IDS_LOGIN_POPUP_WARNING"),
            null, Kind.ALERT_WARNING, ClosePopup);
    }

    public void ClosePopup() => StartHide();

    protected override void OnFadeOutComplete(Mode inMode)
    {
        base.OnFadeOutComplete(inMode);

        // A moment later, when the navigator has put the popup away.
        DelayedCallUtility.DelayCall(0f, () => OnFadeOutCompleteHandler?.Invoke());
    }

    static void ShowIn(bool saving)
    {
        // The mode must be set before Show, which picks the title and picture by it; later sign-in
        // events read it too.
        savingMode = saving;
        GameController.GetPopup<PopupAccountLoginClass>().Show();
    }

    static void ToggleFacebookChangeHandler(bool inIsOn)
    {
        if (!inIsOn)
        {
            Account.Disconnect();
        }
        else if (!Account.Connected)
        {
            // The wait goes up before Connect, so that it is already there to be ended however
            // soon the service answers. Turning the switch on while connected does nothing.
            AwaitConnection(Loc.T("Connecting to social account...", "IDS_WFS_SOCIAL"));
            Account.Connect();
        }
    }

    static void ToggleGameServicesChangeHandler(bool inIsOn)
    {
        if (!inIsOn)
        {
            GameServicesClass.Disconnect();
        }
        else if (!GameServicesClass.Authenticated)
        {
            AwaitConnection(Loc.T("Connecting to social accounts...", "IDS_WFS_SOCIAL"));
            GameServicesClass.Connect(null, false);
        }
    }

    static void AwaitConnection(string text) =>
        ServerWait.Replace(ref connecting, AlertManager.ShowWaitingForServerAlert(text, SocialConnectionTimeoutHandler, SocialConnectionSeconds));

    static void SocialConnectionTimeoutHandler() => AlertManager.ShowAlertOk(
        Loc.T("Cannot connect to social account. Please try again later.", "IDS_SOCIAL_CONNECT_ERROR"), null, Kind.ALERT_ERROR);

    /// <summary>
    /// The assignment in the argument runs first, so the switch follows the real state even when
    /// the popup is not live and the check returns early. A cancelled sign-in thus turns it off
    /// again.
    /// </summary>
    void FacebookEventHandler(object? sender, EventArgs args) => CheckLoginIfPopupIsActive(_facebookToggle.IsOn = Account.Connected);

    void GameServicesEventHandler(object? sender, EventArgs args) =>
        CheckLoginIfPopupIsActive(_gameServicesToggle.IsOn = GameServicesClass.Authenticated);

    // Signing out is no failure, so it gets no alert.
    void SignedOut(CustomToggleButton toggle)
    {
        toggle.IsOn = false;
        if (IsLive)
            connecting?.End();
    }

    void CheckLoginIfPopupIsActive(bool connected)
    {
        if (!IsLive)
            return;

        // The wait ends before any result alert is shown. Of the four outcomes, a failed sign-in
        // in restore mode gets no alert here; only the switch goes back.
        connecting?.End();
        if (savingMode && connected)
        {
            AlertManager.ShowAlertOk(Loc.T("You have successfully signed in.", "IDS_LOGIN_POPUP_SUCCESS"), null, Kind.ALERT_SUCCESS, ClosePopup);
        }
        else if (savingMode)
        {
            AlertManager.ShowAlertOk(Loc.T("Login failed.", "IDS_LOGIN_POPUP_FAILED"), null, Kind.ALERT_ERROR);
        }
        else if (connected)
        {
            ClosePopup();
            GameClass.Obj.GetGamesFromLoggedInSocialIDs();
        }
    }
}
