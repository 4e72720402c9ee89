namespace Pellumar.Engine;

public sealed record Notification(int Id, DateTimeOffset Due, string Title, string Text);

/// <summary>Reminders. One that falls due while the game is minimised asks for the window's attention; none outlives the process.</summary>
public sealed class Notifications(AppLifecycle app, IWindowAttention window)
{
    readonly List<Notification> _scheduled = [];

    public IReadOnlyList<Notification> Scheduled => _scheduled;

    /// <summary>Replaces any reminder with the same id.</summary>
    public void Schedule(int id, TimeSpan delay, string title, string text)
    {
        Cancel(id);
        _scheduled.Add(new Notification(id, Time.UtcNow + delay, title, text));
    }

    public void Cancel(int id) => _scheduled.RemoveAll(notification => notification.Id == id);

    public void CancelAll() => _scheduled.Clear();

    internal void Poll()
    {
        if (_scheduled.RemoveAll(static notification => notification.Due <= Time.UtcNow) > 0 && app.IsPaused)
            window.RequestAttention();
    }
}
