using System.CommandLine;
using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>
/// From the start of the process to the first frame that can be played, as a returning player meets it.
/// A start that reports an error, the first one too, fails the run.
/// </summary>
sealed class StartBenchmark : Benchmark
{
    public override void Run()
    {
        using var profile = new ScratchFolder();
        Report("first_start_s", Launch(profile.Path));
        Report("start_s", Launch(profile.Path));
    }

    static double Launch(string profile)
    {
        var (exitCode, output) = ChildProcess.Capture([TimedStartCommand.Verb, profile]);
        if (output.Split('\n').FirstOrDefault(line => line.StartsWith(TimedStartCommand.Reported)) is { } report)
            throw new StepFailure($"The game reported an error as it started: {report[TimedStartCommand.Reported.Length..]}");
        string? line = output.Split('\n').FirstOrDefault(line => line.StartsWith(TimedStartCommand.Verb));
        return exitCode == 0 && line is not null ? double.Parse(line.Split(' ')[1]) : throw new StepFailure($"The game did not start.\n{output}");
    }
}

/// <summary>Starts the game just as ./play does, prints how long that took, and quits.</summary>
sealed class TimedStartCommand : WorkbenchCommand
{
    public const string Verb = "timed-start";
    public const string Reported = "reported: ";

    const double LongestStart = 60;

    public override Command Build()
    {
        var profile = new Argument<string>("PROFILE");
        var command = new Command(Verb) { profile };
        command.Hidden = true;
        command.SetAction(given =>
        {
            Log.Written += (level, message) =>
            {
                if (level == LogLevel.Error)
                    Console.WriteLine(Reported + message.ReplaceLineEndings(" "));
            };
            DesktopGame.Run(given.GetValue(profile), null, "en", host => host.Presented += () => Watch(host.App));
        });
        return command;
    }

    static void Watch(AppLifecycle app)
    {
        if (app.IsQuitting || (!GameProbe.HasStarted && Time.Real < LongestStart))
            return;
        if (GameProbe.HasStarted)
            Console.WriteLine($"{Verb} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds}");
        app.Quit();
    }
}
