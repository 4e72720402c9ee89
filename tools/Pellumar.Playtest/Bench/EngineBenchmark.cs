/*
 * Builds a synthetic scene on a bare stage, with no account or pond, so that the figures show the
 * engine's own cost. Everything is spawned before FrameTimes.Measure runs, whose warm-up frames
 * come before the timed ones.
 */
namespace Pellumar.Playtest;

/// <summary>300 moving sprites, 16 bending meshes, full-screen water and 30 labels.</summary>
sealed class EngineBenchmark : Benchmark
{
    public override void Run()
    {
        using var player = Open();
        Stage.Spawn(SampleParts.Water());

        var skin = SampleParts.FishSkin();
        // Radii run from 90 to 255 and each phase differs, so the fish share a skin but not a
        // pose.
        for (int i = 0; i < 16; i++)
            Stage.Spawn(SampleParts.Fish(skin, radius: 90f + i * 11f, phase: i * 0.37f));

        var petal = new Sprite(SampleParts.Petal(), pixelsPerUnit: 1.5f);
        var drift = Stage.Spawn(new Node("Petals").At(0f, 0f, -1f));
        for (int i = 0; i < 300; i++)
            drift.AddChild(new Node("Petal").At(Rng.Range(-200f, 200f), Rng.Range(-200f, 200f)).With(new SpriteRenderer(petal)));
        // One clip spins the parent, which moves all 300 petals without a clip for each.
        drift.Add(new ClipPlayer(new Clip("Drift", 20f, loops: true).Spin(drift)));

        var canvas = Stage.Spawn(new Node("Labels").With(new Canvas()));
        for (int i = 0; i < 30; i++)
            canvas.AddChild(new Node("Label").With(new Label($"Pearls found: {i * 137}")).Sized(200f, 24f).Pinned(Alignment.TopLeft, 20f, -25f * i));

        var times = FrameTimes.Measure(player);
        Report("engine_ms", times.MeanMs);
        Report("engine_empty_ms", times.EmptyMs);
        Report("engine_vs_empty", times.VersusEmpty);
        Report("engine_alloc_bytes", times.AllocatedBytes);
    }
}
