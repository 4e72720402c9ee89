/*
 * Keeps the state of the player's social sign-in and the list of friends. Initialise stores the
 * error handler and takes up a remembered sign-in. Connect asks the server for the profile if
 * there is one, and otherwise opens the sign-in dialog; success on either path ends in
 * ProcessPlayerData. Failed requests are repeated after a short delay until the limit is reached,
 * and then Disconnect ends the sign-in. Other code follows the changes through the events.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>The player's social profile: a Pellumar account, and the accounts of their friends.</summary>
public sealed class FacebookClass
{
    const float RETRY_DELAY = 0.5f;
    const int MAX_FAILED_ATTEMPTS = 2;
    const string UidPrefix = "f";

    static FacebookClass? _obj;

    /// <summary>
    /// Starts with empty texts and is replaced at each sign-in. Disconnect leaves it as it is, so
    /// Connected tells whether the id, name and picture still stand for a live sign-in.
    /// </summary>
    FBProfileClass _me = new() { FbID = "", Name = "", PictureUrl = "" };
    ConnectionState _state;
    int _failedAttempts;
    Routine? _retry;

    /// <summary>
    /// Dropping the instance also drops its subscribers, because the events belong to the instance.
    /// </summary>
    static FacebookClass() => GameStatics.OnReset(() => _obj = null);

    public event EventHandler? FacebookConnectedHandler;
    public event EventHandler? FacebookConnectionFailedGeneric;
    public event EventHandler? FacebookConnectionCancelled;
    public event EventHandler? FacebookDisconnected;
    public event EventHandler? FriendProfilesReceived;

    public enum ConnectionState { NOT_CONNECTED, CONNECTING, CONNECTED }

    public static FacebookClass Obj => _obj ??= new FacebookClass();

    public HandleErrorDelegate? HandleErrorFunction { get; private set; }
    /// <summary>
    /// The handler doubles as the mark of initialisation, so it must not be null.
    /// </summary>
    public bool Initialised => HandleErrorFunction is not null;
    public bool Connected => _state == ConnectionState.CONNECTED;
    public bool Connecting => _state == ConnectionState.CONNECTING;
    public string? SocialPlatformUid => _me.FbID;
    public string? MyName => _me.Name;
    public string? MyPictureURL => _me.PictureUrl;
    /// <summary>
    /// An id of "42" becomes "f42".
    /// </summary>
    public string Uid => UidPrefix + SocialPlatformUid;

    /// <summary>Sorted by name.</summary>
    public IReadOnlyList<FBProfileClass> FriendsFBProfiles { get; private set; } = [];

    static AccountService Service => AccountService.Social;

    /// <summary>Offers a text for the player to send to friends who don't play yet.</summary>
    public static void ShowFriendInvite()
    {
        string message = Loc.T("I'm playing 'Pellumar 2'. Would you like to join me?", "IDS_FRIEND_INVITE_MESSAGE", "Pellumar 2");
        AlertManager.ShowAlert(
            message, Loc.T("Invite your friends", "IDS_FRIEND_INVITE_TITLE"), Kind.ALERT_INFO,
            new ButtonSpecifier(Loc.T("Cancel", "IDS_CANCEL"), BackButtonDefault: true),
            new ButtonSpecifier(Loc.T("Copy", "IDS_ACTION_COPY"), () => Stage.Service<IClipboard>().Text = message));
    }

    public void Initialise(HandleErrorDelegate inHandleError)
    {
        // A second call changes nothing: the first error handler stays and no new connection
        // starts.
        if (Initialised)
            return;
        HandleErrorFunction = inHandleError;
        if (Service.IsRemembered)
            Connect();
    }

    public void Connect()
    {
        // Set before anything is asked, because GetPlayerDataComplete drops an answer that arrives
        // in any other state.
        _state = ConnectionState.CONNECTING;
        if (Service.IsRemembered)
            GetPlayerData();
        else
            SignInDialog.Open(Service, AuthCallback);
    }

    /// <summary>
    /// Serves the player's wish as well as failed connections. The state changes first, so that
    /// answers still on their way are ignored, and a waiting retry is stopped. SignOut then forgets
    /// the sign-in on this machine, so the next Connect opens the dialog.
    /// </summary>
    public void Disconnect()
    {
        _state = ConnectionState.NOT_CONNECTED;
        _failedAttempts = 0;
        _retry?.Stop();
        Service.SignOut();
        FacebookDisconnected?.Invoke(this, EventArgs.Empty);
        Common.OutputAppendText("FacebookClass::Disconnect: Disconnected", Common.LOG_SOCIAL);
    }

    /// <summary>Signing in grants these two, and there are no others.</summary>
    public bool HasPermission(string inPermission) => Connected && inPermission is ("public_profile" or "user_friends");

    /// <summary>
    /// Null when the id is unknown or the friends have not been received yet.
    /// </summary>
    public FBProfileClass? GetFriendFBProfile(string inSocialId) => FriendsFBProfiles.FirstOrDefault(friend => friend.FbID == inSocialId);

    public void GetFriendProfiles()
    {
        // The old list goes at once, so it is empty until the answer arrives and stays empty if
        // the request fails.
        FriendsFBProfiles = [];
        if (Connected)
            Service.Ask("friends", GetFriendProfilesComplete);
    }

    /// <summary>
    /// Receives the dialog's result, where null stands for a cancelled sign-in.
    /// </summary>
    void AuthCallback(FBProfileClass? who)
    {
        if (who is not null)
        {
            ProcessPlayerData(who);
            return;
        }

        _state = ConnectionState.NOT_CONNECTED;
        Common.OutputAppendText("FacebookClass::AuthCallback: User cancelled login", Common.LOG_SOCIAL);
        FacebookConnectionCancelled?.Invoke(this, EventArgs.Empty);
    }

    void GetPlayerData() => Service.Ask("me", GetPlayerDataComplete);

    void GetPlayerDataComplete(JsonView answer)
    {
        _retry?.Stop();
        // Disconnect may have been called while the request was under way, and a late answer must
        // not sign the player in again.
        if (!Connecting)
            return;

        string result = answer["result"].Text;
        if (result == AccountService.Ok)
        {
            ProcessPlayerData(FBProfileClass.FromJson(answer));
        }
        else if (result == AccountService.SignedOut)
        {
            // AccountService has already forgotten the sign-in when this answer arrives, so
            // Disconnect sends no sign-out request for it.
            Disconnect();
        }
        else if (++_failedAttempts <= MAX_FAILED_ATTEMPTS)
        {
            // The first and second failures raise the count to 1 and 2 and each ask again after
            // half a second. The third makes it 3 and gives up, so there are three requests at
            // most.
            _retry = DelayedCallUtility.DelayCall(RETRY_DELAY, GetPlayerData);
        }
        else
        {
            // Raised while the state is still CONNECTING. FacebookDisconnected follows from the
            // Disconnect below, so listeners to both hear of one failure twice.
            FacebookConnectionFailedGeneric?.Invoke(this, EventArgs.Empty);
            HandleErrorFunction?.Invoke($"FacebookClass::GetPlayerDataComplete encountered error, queryString: me, error: {answer}", true);
            Disconnect();
        }
    }

    /// <summary>
    /// The profile and state are set before the event, so that listeners find Connected true and
    /// the new name. Clearing the count gives the next connection its full number of retries.
    /// </summary>
    void ProcessPlayerData(FBProfileClass who)
    {
        (_me, _state, _failedAttempts) = (who, ConnectionState.CONNECTED, 0);
        FacebookConnectedHandler?.Invoke(this, EventArgs.Empty);
    }

    void GetFriendProfilesComplete(JsonView answer)
    {
        if (!Connected)
            return;
        // A missing answer means that the request itself failed. It is reported silently, and
        // FriendProfilesReceived is not raised.
        if (!answer.Exists)
        {
            HandleErrorFunction?.Invoke("FacebookClass::GetFriendProfilesComplete inResponse = null, queryString: friends", true);
            return;
        }

        // The invariant comparison gives the same order whatever the device's language.
        FriendsFBProfiles = [.. answer["data"].Items.Select(FBProfileClass.FromJson).OrderBy(friend => friend.Name, StringComparer.InvariantCulture)];
        FriendProfilesReceived?.Invoke(this, EventArgs.Empty);
    }
}
