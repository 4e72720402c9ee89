/*
 * Decides once whether to show the login panel. TryOnce checks the account at once if both login
 * services are ready and idle; otherwise it subscribes to their events, and LoginSettledHandler
 * makes the check when neither is still connecting.
 */
namespace Pellumar.Game.Pond;

/// <summary>Reminds a returning player, once in a run of the game, that their account is tied to no login.</summary>
sealed class LoginReminder
{
    const int SecondsBeforeReminding = 86400;

    bool _hasTriedToShowLoginInfoPanel;

    static bool IsConnecting => FacebookClass.Obj is { Connecting: true } || GameServicesClass.Connecting;

    public void TryOnce()
    {
        if (_hasTriedToShowLoginInfoPanel)
        {
            return;
        }

        _hasTriedToShowLoginInfoPanel = true;
        if (FacebookClass.Obj is { Initialised: true } && GameServicesClass.Initialised && !IsConnecting)
        {
            RemindIfUnlinked();
            return;
        }

        FacebookClass.Obj?.FacebookConnectedHandler += LoginSettledHandler;
        FacebookClass.Obj?.FacebookDisconnected += LoginSettledHandler;
        GameServicesClass.ServiceConnectedEvent += LoginSettledHandler;
        GameServicesClass.ServiceConnectionFailedEvent += LoginSettledHandler;
    }

    static void LoginSettledHandler(object? sender, EventArgs e)
    {
        // One service may settle while the other is still busy, so the subscriptions stay until
        // both are done.
        if (IsConnecting)
        {
            return;
        }

        // All four go before the check, so that a later login event cannot bring the reminder
        // back.
        FacebookClass.Obj?.FacebookConnectedHandler -= LoginSettledHandler;
        FacebookClass.Obj?.FacebookDisconnected -= LoginSettledHandler;
        GameServicesClass.ServiceConnectedEvent -= LoginSettledHandler;
        GameServicesClass.ServiceConnectionFailedEvent -= LoginSettledHandler;
        RemindIfUnlinked();
    }

    static void RemindIfUnlinked()
    {
        var record = GameClass.Obj.GameData;
        bool isLinked = !string.IsNullOrEmpty(record.ServerFacebookUid) || !string.IsNullOrEmpty(record.ServerGameServicesUid);
        // If there is no Facebook object, the pattern fails and no reminder is shown.
        bool isSignedOut = FacebookClass.Obj is { Connected: false } && string.IsNullOrEmpty(GameServicesClass.Id);
        // The account must be more than 86400 seconds, one day, old.
        if (!isLinked && isSignedOut && GameClass.Obj.ServerTimeNow - record.UserCreatedTime > SecondsBeforeReminding)
        {
            PondClass.ShowNotice<InfoPanelAccountLoginClass>();
        }
    }
}
