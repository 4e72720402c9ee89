/*
 * Runs scripts on the game: a single one from this process, or several through a child process
 * each. Build sends one script to PlayOne and more to PlayMany. PlayOne turns the arguments into
 * PlayOptions and plays the first leg itself, then runs the hidden resume command for as long as a
 * leg succeeds and leaves a handover file. A result of zero is a pass.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Pellumar.Playtest;

sealed class PlaytestCommand : WorkbenchCommand
{
    readonly Argument<FileInfo[]> _scripts = new Argument<FileInfo[]>("SCRIPT") { Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();
    readonly Option<bool> _window = new("--window") { Description = "Watch it in a window, at normal speed." };
    readonly Option<string?> _account = new("--account") { HelpName = "NAME", Description = "A prepared account, instead of the script's own." };
    readonly Option<string?> _audio = new("--audio") { HelpName = "FILE.wav", Description = "Record the sound." };

    public override Command Build()
    {
        var command = new Command("playtest", "Plays scripts on the real game. Several run side by side.")
        {
            _scripts, _window, _account, LaunchOptions.Profile, LaunchOptions.Server, LaunchOptions.Locale, Seed, _audio,
        };
        command.SetAction(given => given.GetRequiredValue(_scripts) is [var script] ? PlayOne(script, given) : PlayMany(given));
        return command;
    }

    int PlayMany(ParseResult given)
    {
        // The children get the same options, so they would share one profile folder or one sound
        // file.
        if (given.GetValue(LaunchOptions.Profile) is not null || given.GetValue(_audio) is not null)
            throw new StartFailure("--profile and --audio go with one script only.");

        string[] scripts = [.. given.GetResult(_scripts)!.Tokens.Select(token => token.Value)];
        // For a.txt b.txt --window, one child's words end in --window a.txt and the other's in
        // --window b.txt.
        string[] shared = [.. given.Tokens.Select(token => token.Value).Where(word => !scripts.Contains(word))];
        return ChildProcess.RunEach(scripts, script => [.. shared, script]);
    }

    int PlayOne(FileInfo script, ParseResult given)
    {
        // Disposed when the method returns, so the handover file and a profile kept in it last
        // through all the legs.
        using var scratch = new ScratchFolder();
        var options = new PlayOptions
        {
            Account = given.GetValue(_account),
            ProfileFolder = given.GetValue(LaunchOptions.Profile) ?? Path.Combine(scratch.Path, "profile"),
            Server = given.GetValue(LaunchOptions.Server),
            Locale = given.GetValue(LaunchOptions.Locale) ?? "en-US",
            Seed = given.GetValue(Seed),
            Window = given.GetValue(_window) ? WindowUse.Watched : WindowUse.None,
            AudioFile = given.GetValue(_audio),
        };

        // Another server, or a profile that was played before, has lived on the real clock.
        if (options.Server is not null || Directory.Exists(options.ProfileFolder))
            options = options with { Start = DateTimeOffset.UtcNow };
        if (options.AudioFile is not null)
            AtomicFile.Write(options.AudioFile, []);

        var watch = Stopwatch.StartNew();
        string handoverFile = Path.Combine(scratch.Path, "handover.json");
        // PlayLeg deletes the handover file first and writes it again only at a restart, so its
        // presence means another leg. A script with two restarts plays one leg here and two in
        // children.
        int result = ResumeCommand.PlayLeg(new Handover(script.FullName, options), handoverFile);
        while (result == 0 && File.Exists(handoverFile))
            result = ChildProcess.Run(["resume", handoverFile]);

        if (result == 0)
            Console.Error.WriteLine($"passed {script.Name} in {watch.Elapsed.TotalSeconds:0.0} s");
        return result;
    }
}
