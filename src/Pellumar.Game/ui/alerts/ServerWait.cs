namespace Pellumar.Game.Ui;

/// <summary>
/// One wait for the server behind the waiting alert, as <see cref="AlertManager.ShowWaitingForServerAlert"/> opens it. It
/// ends once: by <see cref="End"/>, when its reply comes or its caller gives up, or by its own time-out. Neither ends
/// any other wait, so the alert stays up while another is open.
/// </summary>
public sealed class ServerWait
{
    internal ServerWait(string[] messages) => Messages = messages;

    /// <summary>One, or two that take turns.</summary>
    internal string[] Messages { get; }

    internal Routine? TimeOut { get; set; }

    public bool IsOpen { get; internal set; } = true;

    /// <summary>
    /// Puts <paramref name="next"/> in the place of a wait that may still be open, and ends that one: left open, its
    /// time-out would later speak for a wait that has since ended well. The new one opens first, so the alert stays up.
    /// </summary>
    public static ServerWait Replace(ref ServerWait? place, ServerWait next)
    {
        var old = place;
        place = next;
        old?.End();
        return next;
    }

    /// <summary>Ends this wait without its time-out.</summary>
    /// <returns>False when it had already ended, by its time-out or before.</returns>
    public bool End() => AlertManager.HideWaitingForServerAlert(this);
}
