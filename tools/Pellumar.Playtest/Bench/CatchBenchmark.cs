using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// The fastest that honest play eats: a hunter that chases the nearest food and nothing else, with the fastest koi there can be
/// and both boosts, on every portal level. The pond fills while the koi idles, then it hunts. The most eaten in any stretch of
/// each length shows both the burst of a full pond and the long run; the server's bound must lie above them all.
/// </summary>
sealed class CatchBenchmark : Benchmark
{
    static readonly TimeSpan Idle = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Hunt = TimeSpan.FromMinutes(10);
    static readonly int[] Stretches = [5, 10, 30, 60, 120, 300, 600];

    public override void Run()
    {
        if (Environment.GetEnvironmentVariable("GRID") is { } grid)
        {
            foreach (string name in grid.Split(','))
                Report(name, HuntOn(name).Count / Hunt.TotalSeconds);
            return;
        }

        double rate = 1000.0 / Catching.MillisecondsPerPrey;
        Dictionary<int, double> most = [];
        double above = 0;
        for (int portal = 1; portal <= PondClass.NumPortalsToAscend; portal++)
        {
            var times = HuntOn($"hunter-{portal}");
            Report($"per_s_level_{portal}", times.Count / Hunt.TotalSeconds);
            foreach (int seconds in Stretches)
                most[seconds] = Math.Max(most.GetValueOrDefault(seconds), MostIn(times, seconds));
            above = Math.Max(above, MostAbove(times, rate));
        }

        foreach (var (seconds, count) in most)
            Report($"most_in_{seconds}s", count);

        // What the bound allows in the long run, and the spare that must cover the most that any stretch ate beyond it.
        Report("bound_per_s", rate);
        Report("spare_prey", Catching.SparePrey);
        Report("most_above_bound", above);
    }

    /// <summary>The seconds of the hunt, from its start, at which each prey was eaten.</summary>
    static List<double> HuntOn(string account)
    {
        using var player = Player.Start(new PlayOptions { Account = account });
        player.UntilStarted();
        if (!player.RunUntil(() => PondClass.Obj is { Fish: not null, PreyManager: not null }, 30))
            throw new StepFailure("The pond did not open.");
        player.Run((float)Idle.TotalSeconds);

        List<double> times = [];
        var start = player.Clock.GetUtcNow();
        PondSessionClass.PreyEatenHandler note = _ => times.Add((player.Clock.GetUtcNow() - start).TotalSeconds);
        PondSessionClass.OnPreyEaten += note;
        try
        {
            var hunter = new Autopilot(player) { Hunts = true, Woos = false, Crafts = false, FramesBetweenLooks = 6 };
            while (player.Clock.GetUtcNow() - start < Hunt)
            {
                hunter.Play();
                player.Step();
            }
        }
        finally
        {
            PondSessionClass.OnPreyEaten -= note;
        }

        return times;
    }

    static double MostIn(List<double> times, double seconds)
    {
        int most = 0, first = 0;
        for (int last = 0; last < times.Count; last++)
        {
            while (times[last] - times[first] > seconds)
                first++;
            most = Math.Max(most, last - first + 1);
        }

        return most;
    }

    /// <summary>The most that any stretch ate beyond what the bound allows for its length.</summary>
    static double MostAbove(List<double> times, double rate)
    {
        double most = 0, lowest = double.MaxValue;
        for (int i = 0; i < times.Count; i++)
        {
            lowest = Math.Min(lowest, i - rate * times[i]);
            most = Math.Max(most, i + 1 - rate * times[i] - lowest);
        }

        return most;
    }
}
