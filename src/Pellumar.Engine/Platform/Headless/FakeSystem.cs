/*
 * Stands in for the desktop in headless runs: calls leave their trace in properties and lists that
 * a test can inspect, while save dialogs are queued and answered only when Poll runs.
 */
namespace Pellumar.Engine;

/// <summary>An operating system that only notes what it was asked.</summary>
public sealed class FakeSystem : ISystemServices
{
    readonly Queue<Action> _answers = [];

    public string Clipboard { get; set; } = "";
    public bool IsReachable { get; set; } = true;
    public bool IsTakingText { get; private set; }
    public int AttentionRequests { get; private set; }
    public List<string> OpenedLinks { get; } = [];
    public List<string> SuggestedFileNames { get; } = [];

    /// <summary>The folder that the player picks in a save dialog; null cancels it.</summary>
    public string? SaveFolder { get; set; }

    string IClipboard.Text { get => Clipboard; set => Clipboard = value; }

    public void Start(Rect field) => IsTakingText = true;

    public void Stop() => IsTakingText = false;

    public void RequestAttention() => AttentionRequests++;

    public bool Open(string url)
    {
        if (!ILinks.IsSafe(url))
            return false;
        OpenedLinks.Add(url);
        return true;
    }

    public void AskWhereToSave(string suggestedName, Action<string?> chosen)
    {
        SuggestedFileNames.Add(suggestedName);
        // SaveFolder is read when the answer runs, so a test may still set it after the question
        // was asked.
        _answers.Enqueue(() => chosen(SaveFolder is null ? null : Path.Combine(SaveFolder, suggestedName)));
    }

    public void Poll()
    {
        // A callback that asks again is answered within this same Poll, since the queue is checked
        // anew each time.
        while (_answers.TryDequeue(out var answer))
            answer();
    }
}
