/*
 * Keeps the sign-in for awards and the leaderboard, where a non-null Id means signed in.
 * Initialise tries silently to take up an earlier sign-in, while ShowView may ask the player
 * before it opens a popup. Both go through Connect, and its results end in Finish, which raises
 * the event for success or failure. Award progress and scores are only written to the log.
 */
namespace Pellumar.Game.Social;

/// <summary>The sign-in for awards and the leaderboard.</summary>
public static class GameServicesClass
{
    /// <summary>
    /// Its presence marks the class as initialised, which makes later calls to Initialise do
    /// nothing.
    /// </summary>
    static HandleErrorDelegate? _handleError;

    /// <summary>
    /// All the state is static, so a reset has to clear each field and event by hand, or the next
    /// game would start signed in and with old listeners.
    /// </summary>
    static GameServicesClass() => GameStatics.OnReset(() =>
    {
        (_handleError, Id, Connecting) = (null, null, false);
        ServiceConnectedEvent = ServiceConnectionFailedEvent = ServiceDisconnectedEvent = null;
    });

    public delegate void ServiceConnectedCallback();

    public static event EventHandler? ServiceConnectedEvent;
    public static event EventHandler? ServiceConnectionFailedEvent;
    public static event EventHandler? ServiceDisconnectedEvent;

    public static bool Initialised => _handleError is not null;
    public static bool Connecting { get; private set; }
    public static bool Authenticated => Id is not null;
    public static string? Id { get; private set; }

    static AccountService Service => AccountService.Games;

    public static void Initialise(HandleErrorDelegate inHandleError)
    {
        if (Initialised)
            return;
        _handleError = inHandleError;
        if (!Authenticated)
            Connect(null, true);
    }

    /// <param name="inSilent">Only takes up an earlier sign-in, and asks the player nothing.</param>
    public static void Connect(ServiceConnectedCallback? inCallback, bool inSilent)
    {
        // Set before the request, because the answer is used only while this is still true.
        Connecting = true;
        if (!Service.IsRemembered)
        {
            AskPlayer();
            return;
        }

        Service.Ask("me", answer =>
        {
            // Disconnect clears the flag, so an answer that arrives after it is dropped without an
            // event or a callback.
            if (!Connecting)
                return;
            // A sign-in that the server no longer accepts is treated like none at all. If no
            // answer came, there is no id to pass on, and Finish reports a failure; the sign-in
            // stays remembered for another try.
            if (answer["result"].Text == AccountService.SignedOut)
                AskPlayer();
            else
                Finish(answer["id"].Text, inCallback, "no answer");
        });

        // A silent attempt ends here as a failure without opening the dialog. Otherwise the dialog
        // decides, and cancelling it gives a null id, which Finish also treats as a failure.
        void AskPlayer()
        {
            if (inSilent)
                Finish(null, inCallback, "not signed in");
            else
                SignInDialog.Open(Service, who => Finish(who?.FbID, inCallback, "cancelled"));
        }
    }

    public static void Disconnect()
    {
        (Id, Connecting) = (null, false);
        // Tells the server only if a sign-in is remembered, but forgets it on this machine either
        // way.
        Service.SignOut();
        ServiceDisconnectedEvent?.Invoke(null, EventArgs.Empty);
    }

    public static void ShowAchievements() => ShowView<PopupAwardProgressClass>();

    public static void ShowLeaderboard() => ShowView<PopupLeaderboardClass>();

    // The server reads awards and scores from the player's record, so that none can be forged. A report is only logged.
    public static void UnlockAchievement(string inId) => UpdateAchievementProgress(inId, 1f);

    /// <summary>
    /// Progress runs from 0 to 1, so 0.25 is logged as 25 percent.
    /// </summary>
    public static void UpdateAchievementProgress(string inId, float inProgress) => Note($"Achievement {inId} is at {inProgress * 100f} percent");

    /// <summary>
    /// MathF.Round takes a half to the nearest even number, so 2.5 is logged as 2 and 3.5 as 4.
    /// </summary>
    public static void UpdateLeaderboardScore(string inId, float inScore) => Note($"Score on {inId} is {(long)MathF.Round(inScore)}");

    /// <summary>
    /// Without a sign-in the popup waits for one: Open is passed as the callback, which runs only
    /// on success, so a player who cancels sees no popup.
    /// </summary>
    static void ShowView<T>() where T : PopupBaseClass
    {
        if (Authenticated)
            Open();
        else
            Connect(Open, false);

        static void Open()
        {
            GameClass.Obj.SendNewLogin();
            GameController.GetPopup<T>().Show();
        }
    }

    /// <summary>
    /// Connecting is cleared first on both paths, so listeners may start a new attempt. On success
    /// Id is set before the event, and the callback runs last; on failure it is not called.
    /// </summary>
    static void Finish(string? id, ServiceConnectedCallback? callback, string whyNot)
    {
        Connecting = false;
        if (string.IsNullOrEmpty(id))
        {
            Note("Game Services Login Failed: " + whyNot);
            ServiceConnectionFailedEvent?.Invoke(null, EventArgs.Empty);
            return;
        }

        Id = id;
        Note("Game Services Login Success");
        ServiceConnectedEvent?.Invoke(null, EventArgs.Empty);
        callback?.Invoke();
    }

    static void Note(string text) => Common.OutputAppendText(text, Common.LOG_SOCIAL);
}
