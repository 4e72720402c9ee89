namespace Pellumar.Playtest;

/// <summary>The risen dragon in its sky, with the pond still running behind it.</summary>
sealed class AscensionBenchmark : Benchmark
{
    public override void Run()
    {
        using var player = Open("veteran");
        DragonCutscenesTour.RehearseAscension();
        player.Run(5);
        var times = FrameTimes.Measure(player);
        Report("ascension_ms", times.MeanMs);
        Report("ascension_vs_empty", times.VersusEmpty);
        Report("ascension_p99_ms", times.P99Ms);
    }
}
