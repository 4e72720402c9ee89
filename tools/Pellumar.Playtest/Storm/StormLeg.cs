using System.Diagnostics;
using System.Text.Json;

namespace Pellumar.Playtest;

/// <summary>
/// One process's share of a storm: from the start of the seed, or from the kill or quit that ended the last leg, to
/// the next one or the seed's end. What it must come back with is written down before the process goes.
/// </summary>
sealed record StormLeg(int Seed, double Minutes, PlayOptions Options)
{
    /// <summary>What a process killed outright ends with.</summary>
    public const int KilledExitCode = 137;

    static readonly string[] Accounts = ["new", "adult", "breeder", "veteran", "stargazer", "collector"];

    public int Number { get; init; }

    /// <summary>Prints each thing that happens, as it does.</summary>
    public bool Traces { get; init; }

    /// <summary>Game seconds played by the legs before this one.</summary>
    public double Played { get; init; }

    /// <summary>The server's record when the last leg ended, which this one must start with.</summary>
    public string? Expected { get; init; }

    /// <summary>How the last leg ended.</summary>
    public string? Ending { get; init; }

    /// <summary>How often each kind of trouble has come so far.</summary>
    public SortedDictionary<string, int> Tally { get; init; } = [];

    /// <summary>The most play, in seconds, that a kill would have lost at any moment so far while the server was there.</summary>
    public double MostUnsaved { get; set; }

    /// <summary>The most play in a run in the realm before its results settled it, which a kill would cost whole, but not its orb.</summary>
    public double MostUnsavedInRealm { get; set; }

    public static StormLeg First(int seed, double minutes, string profile, bool traces)
    {
        var options = new PlayOptions { Account = Accounts[(seed - 1) % Accounts.Length], ProfileFolder = profile, Seed = seed };
        return new StormLeg(seed, minutes, options) { Traces = traces };
    }

    public static StormLeg Read(string file) => JsonSerializer.Deserialize<StormLeg>(File.ReadAllText(file))!;

    public void Write(string file) => File.WriteAllText(file, JsonSerializer.Serialize(this));

    /// <summary>0 when the seed is done, or the next leg has been written and this process is about to be killed.</summary>
    public static int Play(StormLeg leg, string nextFile)
    {
        Player? player = null;
        try
        {
            player = Player.Start(leg.Options);
            var storm = new Storm(player, leg);
            var next = storm.Play();
            if (next is null)
            {
                Console.WriteLine(StormCommand.Weathered + string.Join(", ", leg.Tally.Select(kind => $"{kind.Value} {kind.Key}")));
                Console.WriteLine($"{StormCommand.Unsaved}{leg.MostUnsaved:0.0}");
                Console.WriteLine($"{StormCommand.UnsavedInRealm}{leg.MostUnsavedInRealm:0.0}");
                return 0;
            }

            next.Write(nextFile);
            if (next.Ending == Storm.Killed)
            {
                Console.Out.Flush();
                Process.GetCurrentProcess().Kill();
                Thread.Sleep(Timeout.Infinite);
            }
            player.Dispose();
            return 0;
        }
        catch (Exception failure) when (failure is StepFailure or not OutOfMemoryException)
        {
            string what = failure is StepFailure ? failure.Message : $"The game crashed: {failure}";
            Console.WriteLine($"FAILED seed {leg.Seed}, leg {leg.Number + 1} (after {leg.Ending ?? "the start"}), {Storm.Minute(player, leg)}: {what}");
            if (player is not null)
            {
                string picture = Path.Combine(AppContext.BaseDirectory, "failures", $"storm-{leg.Seed}.png");
                TryToShow(player, picture);
            }
            return 1;
        }
    }

    static string Cut(string text) => text.Length > 300 ? text[..300] + "..." : text;

    static void TryToShow(Player player, string picture)
    {
        try
        {
            Console.WriteLine($"  On screen: {player.VisibleText()}");
            foreach (var (level, message) in player.Logged.TakeLast(12))
                Console.WriteLine($"  {level}: {Cut(message.ReplaceLineEndings(" "))}");
            player.SavePicture(picture);
            Console.WriteLine($"  Picture: {picture}");
        }
        catch (Exception error)
        {
            Console.WriteLine($"  The screen could not be shown: {error.Message}");
        }
    }
}
