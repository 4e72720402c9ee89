/*
 * Fills every pattern's entry of the veteran's collection before the collection screen is opened,
 * then times frames while a callback moves the list's scroll offset. The costs are reported beside
 * the number of rows the list held.
 */
namespace Pellumar.Playtest;

/// <summary>The pattern list of a complete collection, scrolled from end to end and back.</summary>
sealed class CollectionBenchmark : Benchmark
{
    public override void Run()
    {
        using var player = Open("veteran");
        GameClass.Obj.GameData.FishCollection.AsSpan(0, DataDocuments.Pond.NumberOfSkinPatterns).Fill(uint.MaxValue);
        player.Play("""
            tap "back"
            tap "CollectionButton"
            wait 8
            """);

        var list = GameController.GetScreen<ScreenCollectionPatternsClass>().ListCollection;
        var view = list.Node.GetInParents<ScrollView>()!;
        // The cosine carries the offset from zero to the full range and back in 4π, about 12.6,
        // seconds of Time.Now.
        var times = FrameTimes.Measure(player, eachFrame: () => view.Offset = view.Range * (0.5f - 0.5f * MathF.Cos(Time.Now * 0.5f)));
        Report("collection_rows", list.NumItemsWithData);
        Report("collection_mean_ms", times.MeanMs);
        Report("collection_step_ms", times.StepMs);
        Report("collection_p99_ms", times.P99Ms);
        Report("collection_vs_empty", times.VersusEmpty);
        Report("collection_bytes_per_frame", times.AllocatedBytes);
    }
}
