/*
 * Publishes the game for each desktop named, or for all of them, and exits with the failures of
 * every attempt combined. Names and options are checked before the first build, so a mistyped one
 * costs no building. Each platform then goes through GameBuild.Make and Faults in an attempt of
 * its own, and the Windows build may go on to WineStart. All steps add to one JSON object, printed
 * last whether or not they succeeded.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Pellumar.Playtest;

/// <summary>Makes the game for each named desktop, checks what each folder holds, and can start the Windows one under Wine.</summary>
sealed class PublishCommand : WorkbenchCommand
{
    const string Windows = "win-x64";

    readonly Option<bool> _wine = new("--wine") { Description = $"Then plays the {Windows} build's start under Wine, to the menu and out." };
    readonly Option<string?> _shot = new("--shot") { HelpName = "FILE", Description = "With --wine: keeps a picture of the menu as a PNG file." };

    public override Command Build()
    {
        var platforms = new Argument<string[]>("PLATFORM")
        {
            Arity = ArgumentArity.ZeroOrMore,
            Description = $"Any of {string.Join(", ", GameBuild.Desktops)}; all of them when none is named.",
        };
        var command = new Command("publish", "Makes the game for each desktop, with its runtime, its content and its server; the last line is JSON.")
        {
            platforms, _wine, _shot,
        };
        // With no platform named the array is empty, fails the length pattern and gives way to
        // GameBuild.Desktops.
        command.SetAction(given => Publish(given.GetValue(platforms) is { Length: > 0 } named ? named : GameBuild.Desktops, given.GetValue(_wine), given.GetValue(_shot)));
        return command;
    }

    int Publish(string[] platforms, bool wine, string? shot)
    {
        if (platforms.FirstOrDefault(platform => !GameBuild.Desktops.Contains(platform)) is { } unknown)
            throw new StartFailure($"'{unknown}' is none of {string.Join(", ", GameBuild.Desktops)}.");
        if (wine && !platforms.Contains(Windows))
            throw new StartFailure($"--wine starts the {Windows} build, so name it too.");

        var figures = new JsonObject();
        int result = 0;
        foreach (string platform in platforms)
        {
            GameBuild? build = null;
            // Or-ing keeps an earlier platform's failure when a later one succeeds.
            result |= Attempt(platform, () =>
            {
                build = GameBuild.Make(platform);
                string[] faults = [.. build.Faults(GameBuild.BuiltContent)];
                if (faults.Length > 0)
                    throw new StepFailure($"{build.Folder} is not a whole build:\n{string.Join('\n', faults)}");
                double mib = Math.Round(build.Bytes / 1048576.0, 1);
                Console.WriteLine($"{platform}: {build.Folder} ({mib} MiB)");
                // Set last, so a platform that failed has no figure; 157,286,400 bytes give 150.
                figures[$"{platform}_mib"] = mib;
            });
            // Any failure so far skips Wine: with linux-x64 failed before win-x64, the game is not
            // started.
            if (result == 0 && wine && platform == Windows)
                result = Attempt("wine", () => figures["wine_start_s"] = Math.Round(new WineStart(build!, Display).Run(shot), 1));
        }
        Console.WriteLine(figures.ToJsonString());
        return result;
    }

    /// <summary>
    /// Read only inside the Wine attempt, so publishing alone needs no display.
    /// </summary>
    static string Display => Environment.GetEnvironmentVariable("DISPLAY") ?? throw new StepFailure("Wine needs an X display to show the game on.");
}
