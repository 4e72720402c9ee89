using System.Diagnostics;

namespace Pellumar.Desktop.Tests;

/// <summary>Wine's helpers run through <see cref="Helper"/>, and a stalled one must not hold up a build for good.</summary>
public class HelperTests
{
    [Fact]
    public void AHelperThatPrintsMoreThanAPipeHoldsStillFinishes()
    {
        // Some 2 MiB on each stream, far past the pipe's own room.
        string said = Helper.Finish(Shell("seq 300000; seq 300000 >&2; echo done"), TimeSpan.FromSeconds(60));

        string[] lines = said.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(600001, lines.Length);
        Assert.Equal(2, lines.Count(line => line == "300000"));
        Assert.Contains("done", lines);
    }

    [Fact]
    public void AHelperPastItsTimeIsEndedWithWhatItStarted()
    {
        using var folder = new ScratchFolder();
        string pids = Path.Combine(folder.Path, "pids");

        var failure = Assert.Throws<StepFailure>(() => Helper.Finish(Shell($"sleep 300 & echo $$ $! > {pids}; echo waiting; wait"), TimeSpan.FromSeconds(2)));

        Assert.Contains("did not finish within 2 s", failure.Message);
        Assert.Contains("waiting", failure.Message);
        foreach (string pid in File.ReadAllText(pids).Split(' ', StringSplitOptions.TrimEntries))
            Assert.True(SpinWait.SpinUntil(() => !Directory.Exists($"/proc/{pid}"), TimeSpan.FromSeconds(10)), $"{pid} still runs.");
    }

    static ProcessStartInfo Shell(string script) => new("/bin/sh", ["-c", script]);
}
