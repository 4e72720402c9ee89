namespace Pellumar.Playtest;

/// <summary>The middle of a run in the realm: warped space, stars, hints and trails, with the dragon at full speed.</summary>
sealed class RealmBenchmark : Benchmark
{
    public override void Run()
    {
        using var player = Open("veteran");
        player.Awaken(new KoiLook(0, 0, 0));
        player.AutoplayToEssence(3);

        var pilot = new Autopilot(player);
        var times = FrameTimes.Measure(player, eachFrame: pilot.Play);
        Report("realm_ms", times.MeanMs);
        Report("realm_vs_empty", times.VersusEmpty);
        Report("realm_p99_ms", times.P99Ms);
        Report("realm_step_ms", times.StepMs);
        Report("realm_alloc_bytes", times.AllocatedBytes);
    }
}
