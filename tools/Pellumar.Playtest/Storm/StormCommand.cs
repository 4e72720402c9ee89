/*
 * Runs storms as a tree of processes. Without a seed, PlayMany runs the storm command once for
 * each seed and adds up the lines that these children print; with one, PlayOne runs a hidden
 * storm-leg child for each leg. Legs pass their state on through a handover file, and a clean exit
 * without one means that the seed is done. Parents learn of the outcome only from exit codes,
 * printed prefixes and that file, so what writes them and what reads them must change together.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pellumar.Playtest;

/// <summary>
/// Plays many short lives of the game at once, each upset in its own way: stray taps and keys, minimising, lost and
/// repeated replies, outages, and kills of the game or the server. A seed repeats its life exactly.
/// </summary>
sealed class StormCommand : WorkbenchCommand
{
    readonly Option<int> _seeds = new("--seeds") { HelpName = "N", Description = "Plays seeds 1 to N side by side.", DefaultValueFactory = _ => 200 };
    readonly Option<int?> _seed = new("--seed") { HelpName = "N", Description = "Plays this seed alone, as it did before." };
    readonly Option<bool> _trace = new("--trace") { Description = "With --seed: prints each thing that happens." };
    readonly Option<double> _minutes = new("--minutes") { HelpName = "M", Description = "Game minutes in each seed.", DefaultValueFactory = _ => 10 };

    public override Command Build()
    {
        var command = new Command("storm", "Plays through taps, keys, minimising, lost replies, outages and kills; the last line is JSON.")
        {
            _seeds, _seed, _minutes, _trace,
        };
        // A given --seed wins over --seeds, and --trace has an effect only with it.
        command.SetAction(given => given.GetValue(_seed) is { } seed
            ? PlayOne(seed, given.GetValue(_minutes), given.GetValue(_trace))
            : PlayMany(given.GetValue(_seeds), given.GetValue(_minutes)));
        return command;
    }

    /// <summary>
    /// The last leg prints its totals behind these prefixes and PlayMany cuts the prefix off to
    /// parse the rest, so the number or list must follow at once.
    /// </summary>
    public const string Weathered = "weathered ";
    public const string Unsaved = "most play a kill could lose, in seconds: ";
    public const string UnsavedInRealm = "the longest run in the realm before its results, in seconds: ";

    /// <summary>
    /// Leaves the minutes out at 10, which must stay equal to the default of --minutes, or the
    /// replay would play another length.
    /// </summary>
    static string ReplayCommand(int seed, double minutes) =>
        $"./dev storm --seed {seed}" + (minutes == 10 ? "" : $" --minutes {minutes}");

    /// <summary>Leg after leg, each in a process of its own, until the seed has played its minutes or failed.</summary>
    static int PlayOne(int seed, double minutes, bool traces)
    {
        var watch = Stopwatch.StartNew();
        using var scratch = new ScratchFolder();
        string handoverFile = Path.Combine(scratch.Path, "handover.json");
        StormLeg.First(seed, minutes, Path.Combine(scratch.Path, "profile"), traces).Write(handoverFile);

        int legs = 0;
        int result = 0;
        while (result == 0 && File.Exists(handoverFile))
        {
            legs++;
            var leg = StormLeg.Read(handoverFile);
            // Deleted before the leg runs, so that a handover found afterwards can only be the
            // next leg's; a stale one would play the same leg again without end. The leg reads its
            // input from the copy instead.
            File.Delete(handoverFile);
            leg.Write(handoverFile + ".last");
            result = ChildProcess.Run(["storm-leg", handoverFile + ".last", handoverFile]);

            // A leg that kills itself leaves the next one behind; one that dies of anything else does not.
            if (result == StormLeg.KilledExitCode && File.Exists(handoverFile))
                result = 0;
        }

        var summary = new JsonObject { ["seeds"] = 1, ["failures"] = result == 0 ? 0 : 1, ["legs"] = legs };
        Console.WriteLine(result == 0
            ? $"passed seed {seed} in {legs} legs, {watch.Elapsed.TotalSeconds:0} s"
            : $"FAILED seed {seed}. Replay: {ReplayCommand(seed, minutes)}");
        Console.WriteLine(summary.ToJsonString());
        return result == 0 ? 0 : 1;
    }

    static int PlayMany(int seeds, double minutes)
    {
        var watch = Stopwatch.StartNew();
        var failed = new List<int>();
        var weathered = new SortedDictionary<string, int>();
        double unsaved = 0, unsavedInRealm = 0;
        // Leaves two processors free but allows at least two seeds at once: 16 processors give 14,
        // and 2 still give 2.
        var limit = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount - 2) };
        Parallel.For(1, seeds + 1, limit, seed =>
        {
            var (exitCode, output) = ChildProcess.Capture(["storm", "--seed", $"{seed}", "--minutes", $"{minutes}"]);
            string[] lines = output.TrimEnd().Split('\n');
            // The list's lock also guards the tallies, both maxima and the console, so that the
            // lines of one seed stay together. The child has ended by now, so no game waits for
            // it.
            lock (failed)
            {
                if (exitCode == 0)
                {
                    Console.WriteLine(lines.LastOrDefault(line => line.StartsWith("passed")) ?? $"passed seed {seed}");
                    foreach (string kind in lines.Where(line => line.StartsWith(Weathered)).SelectMany(line => line[Weathered.Length..].Split(", ")))
                    {
                        // Splits at the first space only, since a kind may have several words: "2
                        // server kills" gives 2 and "server kills".
                        string[] words = kind.Split(' ', 2);
                        weathered[words[1]] = weathered.GetValueOrDefault(words[1]) + int.Parse(words[0]);
                    }
                    // Each seed reports its own worst moment, so the seeds are compared and not
                    // summed. Failed seeds add nothing here.
                    foreach (string line in lines.Where(line => line.StartsWith(Unsaved)))
                        unsaved = Math.Max(unsaved, double.Parse(line[Unsaved.Length..]));
                    foreach (string line in lines.Where(line => line.StartsWith(UnsavedInRealm)))
                        unsavedInRealm = Math.Max(unsavedInRealm, double.Parse(line[UnsavedInRealm.Length..]));
                    return;
                }
                failed.Add(seed);
                // Drops the child's JSON summary, so that the only JSON on standard output is the
                // total at the end.
                Console.Write(string.Join('\n', lines.Where(line => !line.StartsWith('{'))) + "\n");
            }
        });

        // Seeds finish in any order; sorting lists the replays and the JSON's failed seeds by
        // number.
        failed.Sort();
        foreach (int seed in failed)
            Console.WriteLine($"Replay: {ReplayCommand(seed, minutes)}");
        Console.Error.WriteLine($"{seeds - failed.Count} of {seeds} seeds passed in {watch.Elapsed.TotalMinutes:0.0} minutes.");
        Console.Error.WriteLine($"The passes {Weathered}{string.Join(", ", weathered.Select(kind => $"{kind.Value} {kind.Key}"))}.");
        Console.WriteLine(new JsonObject
        {
            ["seeds"] = seeds,
            ["failures"] = failed.Count,
            ["failed_seeds"] = new JsonArray([.. failed.Select(seed => (JsonNode)seed)]),
            ["minutes_each"] = minutes,
            ["most_unsaved_s"] = unsaved,
            ["most_unsaved_realm_s"] = unsavedInRealm,
            ["wall_minutes"] = Math.Round(watch.Elapsed.TotalMinutes, 1),
        }.ToJsonString());
        return failed.Count == 0 ? 0 : 1;
    }
}

/// <summary>How one leg of a storm goes on from the last.</summary>
sealed class StormLegCommand : WorkbenchCommand
{
    public override Command Build()
    {
        var leg = new Argument<string>("LEG");
        var next = new Argument<string>("NEXT");
        var command = new Command("storm-leg") { leg, next };
        command.Hidden = true;
        // What Play returns becomes the exit code that PlayOne checks, unless the leg kills its
        // own process first.
        command.SetAction(given => StormLeg.Play(StormLeg.Read(given.GetRequiredValue(leg)), given.GetRequiredValue(next)));
        return command;
    }
}
