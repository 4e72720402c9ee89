using System.Text.RegularExpressions;
using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// The fastest that honest play eats, against the server's bound. A hunter chases the nearest food and nothing else, for ten
/// minutes, after a minute in which the pond fills: on every portal level, koi with speed and agility alike from the weakest to
/// the fastest, with no boost, both, or a speed or an agility boost alone, and koi strong in one ability only on the first
/// levels. Then a new account is played as fast as the autopilot can, looking three times as often as a person, until its first
/// koi ascends. No koi may come near its bound: the hunts play against the server's bound, so a <c>most_above_bound</c> beyond
/// the spare means that some were refused and caught less than they could. It hunts some fourteen hundred ponds, which takes
/// about an hour and three quarters.
/// </summary>
sealed class CatchBenchmark : Benchmark
{
    static readonly TimeSpan Idle = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Hunt = TimeSpan.FromMinutes(10);
    static readonly TimeSpan LongestFirstAscension = TimeSpan.FromMinutes(30);
    static readonly int[] Stretches = [10, 60, 600];
    const int FramesBetweenLooks = 6;

    /// <summary>
    /// Each koi hunts in three ponds, since each draws its prey anew, and a first koi on its own two levels in twelve. A hunter
    /// that looks every frame steers a quick koi best; one that looks ten times a second lets a slow one finish its turns.
    /// </summary>
    static readonly int[] Seeds = [1, 2, 3];
    static readonly int[] FirstKoiSeeds = [.. Enumerable.Range(1, 12)];
    static readonly int[] Looks = [1, FramesBetweenLooks];

    /// <summary>"P-S-A-B": portal level, speed, agility, and B for the boosts: 0 none, 1 both, 2 speed alone, 3 agility alone.</summary>
    static readonly string[] Hunters =
    [
        .. Enumerable.Range(1, GemsData.PortalLevels).SelectMany(portal => (string[])
        [
            .. new[] { 0, 2, 3, 4, 6, 8, 10 }.Select(points => $"{portal}-{points}-{points}-0"),
            .. new[] { 1, 2, 3 }.SelectMany(boosts => new[] { 0, 1, 3, 5, 7, 10 }.Select(points => $"{portal}-{points}-{points}-{boosts}")),
        ]),
        "1-10-0-0", "1-0-10-0", "1-10-0-1", "1-0-10-1", "2-10-0-0", "2-0-10-0", "2-10-0-1", "2-0-10-1",
    ];

    /// <summary>Hunts only the hunters whose names match, and then plays no first ascension; with none, all of both.</summary>
    public static Regex? Only { get; set; }

    public override void Run()
    {
        double leastHeadroom = double.MaxValue, mostAbove = 0;
        foreach (string hunter in Hunters.Where(hunter => Only?.IsMatch(hunter) != false))
        {
            int[] koi = [.. hunter.Split('-').Select(int.Parse)];
            double bound = 1000.0 / Catching.MillisecondsPerPrey(koi[0], koi[1], koi[2], koi[3] is 1 or 2, koi[3] is 1 or 3);
            int[] seeds = koi is [<= 2, 3, 3, _] ? FirstKoiSeeds : Seeds;
            var hunts = seeds.SelectMany(seed => Looks.Select(looks => HuntOn("hunter-" + hunter, seed, looks))).ToList();
            var times = hunts.MaxBy(times => times.Count)!;
            Report($"{hunter}_per_s", times.Count / Hunt.TotalSeconds);
            foreach (int seconds in Stretches)
                Report($"{hunter}_most_in_{seconds}s", hunts.Max(hunt => MostIn(hunt, seconds)));
            Report($"{hunter}_bound_per_s", bound);
            double above = hunts.Max(hunt => MostAbove(hunt, bound));
            Report($"{hunter}_most_above_bound", above);
            leastHeadroom = Math.Min(leastHeadroom, bound * Hunt.TotalSeconds / times.Count);
            mostAbove = Math.Max(mostAbove, above);
        }

        Report("least_headroom", leastHeadroom);
        Report("most_above_bound", mostAbove);
        Report("spare_prey", Catching.SparePrey);
        if (Only is not null)
            return;
        var (toAscend, mostLent) = FirstAscension();
        Report("first_ascension_s", toAscend);
        Report("first_game_most_lent", mostLent);
    }

    /// <summary>The seconds of the hunt, from its start, at which each prey was eaten.</summary>
    static List<double> HuntOn(string account, int seed, int framesBetweenLooks)
    {
        using var player = Player.Start(new PlayOptions { Account = account, Seed = seed });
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
            var hunter = new Autopilot(player) { Hunts = true, Woos = false, Crafts = false, FramesBetweenLooks = framesBetweenLooks };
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

    /// <summary>
    /// The seconds from a new account's first start to its first ascension, for the autopilot that wastes no time, and the most
    /// that the spare lent on the way, from the half that a new game begins with.
    /// </summary>
    static (double Seconds, double MostOwed) FirstAscension()
    {
        using var player = Player.Start(new PlayOptions());
        var start = player.Clock.GetUtcNow();
        var (last, owed, mostOwed) = (start, Catching.SpareLentToANewKoi, Catching.SpareLentToANewKoi);
        PondSessionClass.PreyEatenHandler note = _ =>
        {
            var (now, koi) = (player.Clock.GetUtcNow(), GameClass.Obj.GameData.CurrentPondFish!);
            (bool speedBoost, bool agilityBoost) = (koi.GetBoostSeconds(GeneticsClass.eSpeed) > 0, koi.GetBoostSeconds(GeneticsClass.eAgility) > 0);
            int perPreyMs = Catching.MillisecondsPerPrey(koi.Gems.PortalLevel, koi.SpeedAttribute.Value, koi.AgilityAttribute.Value, speedBoost, agilityBoost);
            owed = Math.Max(0, owed - (now - last).TotalMilliseconds / perPreyMs) + 1;
            (last, mostOwed) = (now, Math.Max(mostOwed, owed));
        };
        PondSessionClass.OnPreyEaten += note;
        try
        {
            player.UntilStarted();
            var pilot = new Autopilot(player) { Woos = false, FramesBetweenLooks = FramesBetweenLooks };
            while (GameClass.Obj?.GameData is not { NumAscensions: > 0 })
            {
                if (player.Clock.GetUtcNow() - start > LongestFirstAscension)
                    throw new StepFailure($"The first koi did not ascend in {LongestFirstAscension.TotalMinutes} minutes.");
                pilot.Play();
                player.Step();
            }
        }
        finally
        {
            PondSessionClass.OnPreyEaten -= note;
        }

        return ((player.Clock.GetUtcNow() - start).TotalSeconds, mostOwed);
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

    /// <summary>The most that any stretch ate beyond what the bound allows for its length: what the spare must cover.</summary>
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
