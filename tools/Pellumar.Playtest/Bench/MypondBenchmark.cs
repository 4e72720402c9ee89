/*
 * Visits a pond made of generated decorations, sets the camera to its maximum size and times
 * frames while it moves. Crowd lays out the decorations, and the count placed is reported with the
 * costs.
 */
namespace Pellumar.Playtest;

/// <summary>A crowded personal pond: everything in the catalogue again and again, zoomed right out and panning.</summary>
sealed class MypondBenchmark : Benchmark
{
    const int Decorations = 300;

    public override void Run()
    {
        using var player = Open("veteran");
        player.GoToMainMenu();
        player.VisitPond(Crowd());
        var pond = VaelPondClass.Obj!;
        pond.SetCameraSize(VaelPondClass.CAMERA_MAX_ORTHO_SIZE);

        var times = FrameTimes.Measure(player, eachFrame: () => pond.MoveCamera(new Vector2(MathF.Cos(Time.Now), MathF.Sin(Time.Now)) * 2f));
        Report("mypond_decorations", VaelPondDecorationManagerClass.PlacedDecorations.Count);
        Report("mypond_mean_ms", times.MeanMs);
        Report("mypond_step_ms", times.StepMs);
        Report("mypond_empty_ms", times.EmptyMs);
        Report("mypond_p99_ms", times.P99Ms);
        Report("mypond_vs_empty", times.VersusEmpty);
        Report("mypond_bytes_per_frame", times.AllocatedBytes);
    }

    /// <summary>A sunflower's spiral, which fills the pond evenly.</summary>
    static IEnumerable<VaelPondDecorationDataClass> Crowd()
    {
        const float GoldenAngle = 2.39996f;
        // Kinds without a unique group fall under the null key, which a lookup allows.
        var kinds = GameClass.Obj.VaelPondDecorationData.Keys.ToLookup(VaelPondDecorationManagerClass.GetUniqueGroup);
        var oneOfEachGroup = kinds.Where(group => group.Key is not null).Select(group => group.First());
        // One kind from each unique group comes first, then the ungrouped kinds over and over
        // until Take stops at 300.
        return oneOfEachGroup.Concat(Enumerable.Repeat(kinds[null], Decorations).SelectMany(tids => tids)).Take(Decorations).Select((tid, i) =>
        {
            // The square root keeps the density even: the first 75 of 300 lie within half the
            // radius, which is a quarter of the area.
            float reach = VaelPondClass.CurrentWorldRadius * MathF.Sqrt((float)i / Decorations);
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            return new VaelPondDecorationDataClass(tid) { x = cos * reach, y = sin * reach, z = i, scale = 1f, rotationInDegrees = i * 47 % 360 };
        });
    }
}
