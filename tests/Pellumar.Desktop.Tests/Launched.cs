/*
 * Starts a program for a test with its display and sound drivers set through the environment, and
 * gathers what it prints. The factory methods choose the program and its sound, then a test waits
 * with Await or AwaitLine, or for the end with ExitCode. Failed waits show the output so far.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pellumar.Desktop.Tests;

/// <summary>A program that a test started, and the lines it prints. It is killed if the test leaves it running.</summary>
sealed class Launched : IDisposable
{
    /// <summary>
    /// The limit holds for each wait on its own, not for the program's whole life.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process _process;
    /// <summary>
    /// Lines of both streams arrive on other threads while the test reads them.
    /// </summary>
    readonly ConcurrentQueue<string> _lines = [];

    public Launched(string program, IEnumerable<string> arguments, string? display = null, string? soundFile = null, string? audioDriver = null)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        info.Environment["SDL_AUDIO_DRIVER"] = audioDriver ?? (soundFile is null ? "dummy" : "disk");
        info.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundFile;
        _process = Process.Start(info)!;
        // Both handlers are attached before reading begins, so no line is missed.
        _process.OutputDataReceived += Note;
        _process.ErrorDataReceived += Note;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output => string.Join('\n', _lines);

    public static Launched Game(string? display, params string[] arguments) => Dotnet("Pellumar.Desktop", display, arguments);

    public static Launched Workbench(string? display, params string[] arguments) => Dotnet("Pellumar.Playtest", display, arguments);

    /// <summary>What it plays is written to the file, raw.</summary>
    public static Launched Overheard(string display, string soundFile, params string[] arguments) =>
        Dotnet("Pellumar.Playtest", display, arguments, soundFile);

    /// <summary>On a machine without any sound device.</summary>
    public static Launched Unheard(string display, params string[] arguments) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Pellumar.Playtest.dll"), .. arguments], display, audioDriver: "none");

    public int ExitCode()
    {
        Assert.True(_process.WaitForExit(Patience), $"Still running, after printing:\n{Output}");
        // The wait with a limit can return before the last lines have been handed over. This one
        // also waits for the end of both streams, so Output is complete afterwards.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until the condition holds, for as long as the program lives.</summary>
    public void Await(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            Assert.True(!_process.HasExited && watch.Elapsed < Patience, $"Waited in vain, after:\n{Output}");
    }

    /// <summary>
    /// Searches everything printed so far, so a line from before the call counts, as does a part of
    /// a line.
    /// </summary>
    public void AwaitLine(string text) => Await(() => Output.Contains(text));

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    static Launched Dotnet(string assembly, string? display, string[] arguments, string? soundFile = null) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], display, soundFile);

    void Note(object sender, DataReceivedEventArgs line)
    {
        // A null marks the end of a stream.
        if (line.Data is not null)
            _lines.Enqueue(line.Data);
    }
}
