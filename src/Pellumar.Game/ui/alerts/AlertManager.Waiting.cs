namespace Pellumar.Game.Ui;

public static partial class AlertManager
{
    const float SecondsPerMessage = 8f;

    static readonly List<Routine> _alertTimeoutRoutines = [];
    static readonly string[] _waitingForServerAlternatingMessageList = ["", ""];
    static AlertWithDistractorClass? _waitingForServerAlert;
    static Routine? _waitingForServerAlternatingMessage;

    static AlertManager() => GameStatics.OnReset(() =>
    {
        OnAlertWithButtonShown = null;
        _alertTimeoutRoutines.Clear();
        _waitingForServerAlert = null;
        _waitingForServerAlternatingMessage = null;
    });

    public static bool IsWaitingForServer => _waitingForServerAlert.Exists();

    /// <summary>Shows or updates the one waiting alert. Without a callback it never times out.</summary>
    public static AlertWithDistractorClass ShowWaitingForServerAlert(
        string? inMessage = null, BasicCallback? inTimeoutCallback = null, float inSecondsTimeout = 10f)
    {
        if (!_waitingForServerAlert.Exists())
        {
            _waitingForServerAlert = AlertWithDistractorClass.Make(Loc.T("Connecting", "IDS_WFS_CONNECTING"));
            GameController.Obj.AlertCanvas.Node.AddChild(_waitingForServerAlert.Node);
        }

        _waitingForServerAlert.Message = inMessage ?? Loc.T("Waiting for server...", "IDS_WAITING_FOR_SERVER");
        _waitingForServerAlert.Node.Active = true;
        AndroidBackButtonHandler.IsWaitingForServer = true;
        if (inTimeoutCallback is not null)
            _alertTimeoutRoutines.Add(Stage.StartRoutine(TimeOut(inSecondsTimeout, inTimeoutCallback)));
        return _waitingForServerAlert;
    }

    /// <summary>The same alert, its message changing between the two every 8 seconds.</summary>
    public static AlertWithDistractorClass ShowWaitingForServerAlternatingMessageAlert(
        string inMessage1, string inMessage2, BasicCallback? inTimeoutCallback = null, float inSecondsTimeout = 10f)
    {
        _waitingForServerAlternatingMessageList[0] = inMessage1;
        _waitingForServerAlternatingMessageList[1] = inMessage2;
        var alert = ShowWaitingForServerAlert(inMessage1, inTimeoutCallback, inSecondsTimeout);
        _waitingForServerAlternatingMessage ??= Stage.StartRoutine(AlternateMessages(alert));
        return alert;
    }

    public static void HideWaitingForServerAlert()
    {
        if (_waitingForServerAlert is not { } alert)
            return;

        // Every time-out goes: one left over would later close an unrelated wait and report a failure that never was.
        _alertTimeoutRoutines.ForEach(routine => routine.Stop());
        _alertTimeoutRoutines.Clear();
        _waitingForServerAlternatingMessage?.Stop();
        _waitingForServerAlternatingMessage = null;

        _waitingForServerAlert = null;
        AndroidBackButtonHandler.IsWaitingForServer = false;
        alert.Node.Destroy();
        alert.Close();
    }

    static IEnumerator<Wait> TimeOut(float seconds, BasicCallback callback)
    {
        yield return Wait.Seconds(seconds);
        HideWaitingForServerAlert();
        callback();
    }

    static IEnumerator<Wait> AlternateMessages(AlertWithDistractorClass alert)
    {
        for (int index = 1; ; index = 1 - index)
        {
            yield return Wait.Seconds(SecondsPerMessage);
            alert.Message = _waitingForServerAlternatingMessageList[index];
        }
    }
}
