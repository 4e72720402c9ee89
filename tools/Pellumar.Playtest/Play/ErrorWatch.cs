using System.Collections.Concurrent;

namespace Pellumar.Playtest;

/// <summary>Fails a run on any error report that was not announced.</summary>
sealed class ErrorWatch
{
    readonly ConcurrentQueue<string> _reported = [];

    /// <summary>A report that contains one of these texts is let through.</summary>
    public List<string> Allowed { get; init; } = [];

    /// <summary>Those of <see cref="Allowed"/> that must still turn up.</summary>
    public List<string> Awaited { get; init; } = [];

    /// <summary>Safe from any thread.</summary>
    public void Report(string message) => _reported.Enqueue(message);

    public void Check()
    {
        while (_reported.TryDequeue(out string? message))
            Judge(message);
    }

    public void CheckAllCame()
    {
        Check();
        if (Awaited is [var missing, ..])
            throw new StepFailure($"The expected error \"{missing}\" was never reported.");
    }

    void Judge(string message)
    {
        Awaited.RemoveAll(message.Contains);
        if (!Allowed.Exists(message.Contains))
            throw new StepFailure($"An error was reported: {message}");
    }
}
