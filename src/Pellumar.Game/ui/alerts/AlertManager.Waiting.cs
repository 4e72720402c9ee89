namespace Pellumar.Game.Ui;

// One alert for all the waits that are open. It shows the newest one's message, and goes when the last one ends.
public static partial class AlertManager
{
    const float SecondsPerMessage = 8f;

    static readonly List<ServerWait> _waits = [];
    static AlertWithDistractorClass? _waitingForServerAlert;
    static Routine? _waitingForServerAlternatingMessage;
    static ServerWait? _shownWait;

    static AlertManager() => GameStatics.OnReset(() =>
    {
        OnAlertWithButtonShown = null;
        _waits.Clear();
        (_waitingForServerAlert, _waitingForServerAlternatingMessage, _shownWait) = (null, null, null);
    });

    public static bool IsWaitingForServer => _waits.Count > 0;

    /// <summary>The alert while any wait is open.</summary>
    public static AlertWithDistractorClass? WaitingForServerAlert => _waitingForServerAlert;

    /// <summary>Opens a wait. Without a callback it never times out, and only its <see cref="ServerWait.End"/> ends it.</summary>
    public static ServerWait ShowWaitingForServerAlert(
        string? inMessage = null, BasicCallback? inTimeoutCallback = null, float inSecondsTimeout = 10f) =>
        Open([inMessage ?? Loc.T("Waiting for server...", "IDS_WAITING_FOR_SERVER")], inTimeoutCallback, inSecondsTimeout);

    /// <summary>The same, its message changing between the two every 8 seconds while it is the newest.</summary>
    public static ServerWait ShowWaitingForServerAlternatingMessageAlert(
        string inMessage1, string inMessage2, BasicCallback? inTimeoutCallback = null, float inSecondsTimeout = 10f) =>
        Open([inMessage1, inMessage2], inTimeoutCallback, inSecondsTimeout);

    /// <summary>Ends every wait, their time-outs unsaid. Only for a reset, which empties the queue, so that no reply would end them.</summary>
    public static void EndEveryWait()
    {
        foreach (var wait in _waits.ToArray())
            HideWaitingForServerAlert(wait);
    }

    /// <summary>Ends that wait alone, without its time-out; the alert stays while another is open.</summary>
    /// <returns>False when it had already ended, by its time-out or before.</returns>
    public static bool HideWaitingForServerAlert(ServerWait wait)
    {
        if (!_waits.Remove(wait))
            return false;
        wait.IsOpen = false;
        wait.TimeOut?.Stop();
        wait.TimeOut = null;
        ShowNewest();
        return true;
    }

    static ServerWait Open(string[] messages, BasicCallback? timedOut, float seconds)
    {
        var wait = new ServerWait(messages);
        _waits.Add(wait);
        if (timedOut is not null)
            wait.TimeOut = Stage.StartRoutine(TimeOut(wait, seconds, timedOut));
        ShowNewest();
        return wait;
    }

    static void ShowNewest()
    {
        var newest = _waits.LastOrDefault();
        AndroidBackButtonHandler.IsWaitingForServer = newest is not null;
        if (newest == _shownWait && _waitingForServerAlert.Exists() == newest is not null)
            return;

        _shownWait = newest;
        _waitingForServerAlternatingMessage?.Stop();
        _waitingForServerAlternatingMessage = null;
        if (newest is null)
        {
            Close();
            return;
        }

        if (!_waitingForServerAlert.Exists())
        {
            _waitingForServerAlert = AlertWithDistractorClass.Make(Loc.T("Connecting", "IDS_WFS_CONNECTING"));
            GameController.Obj.AlertCanvas.Node.AddChild(_waitingForServerAlert.Node);
        }
        _waitingForServerAlert.Message = newest.Messages[0];
        _waitingForServerAlert.Node.Active = true;
        if (newest.Messages.Length > 1)
            _waitingForServerAlternatingMessage = Stage.StartRoutine(AlternateMessages(_waitingForServerAlert, newest.Messages));
    }

    static void Close()
    {
        if (_waitingForServerAlert is not { } alert)
            return;
        _waitingForServerAlert = null;
        alert.Node.Destroy();
        alert.Close();
    }

    static IEnumerator<Wait> TimeOut(ServerWait wait, float seconds, BasicCallback callback)
    {
        yield return Wait.Seconds(seconds);
        wait.TimeOut = null;
        if (HideWaitingForServerAlert(wait))
            callback();
    }

    static IEnumerator<Wait> AlternateMessages(AlertWithDistractorClass alert, string[] messages)
    {
        for (int index = 1; ; index = 1 - index)
        {
            yield return Wait.Seconds(SecondsPerMessage);
            alert.Message = messages[index];
        }
    }
}
