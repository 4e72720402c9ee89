namespace Pellumar.Playtest;

/// <summary>
/// Two hours of the veteran's play by the autopilot, in the window, on the game's clock, which runs as fast as the
/// machine allows. The memory of the last ten minutes against that of the ten after the first ten, server included.
/// </summary>
sealed class MemoryGrowthBenchmark : Benchmark
{
    const double Minutes = 120;
    const double WarmUpMinutes = 10;
    const double SampleMinutes = 10;
    const int FramesBetweenPictures = 30;

    public override void Run()
    {
        using var player = Open("veteran");
        var window = player.Window!;
        window.WaitsForDisplay = false;
        var pilot = new Autopilot(player);
        var samples = new List<(double Minute, double Megabytes)>();
        var heap = new List<double>();
        double start = Time.Now;
        for (int frame = 1; Time.Now - start < Minutes * 60; frame++)
        {
            pilot.Play();
            player.Step();
            if (frame % FramesBetweenPictures == 0)
                window.Present(player.Stage);
            if (frame % 600 == 0)
            {
                // The workbench keeps every line of the log, which the game itself does not.
                lock (player.Logged)
                    player.Logged.Clear();
                samples.Add(((Time.Now - start) / 60, ResidentMemory.Megabytes));
                heap.Add(GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0);
            }
        }

        double warm = samples.Where(sample => sample.Minute is >= WarmUpMinutes and < WarmUpMinutes + SampleMinutes).Average(sample => sample.Megabytes);
        double late = samples.Where(sample => sample.Minute >= Minutes - SampleMinutes).Average(sample => sample.Megabytes);
        Report("rss_warm_mb", warm);
        Report("rss_late_mb", late);
        Report("rss_growth", late / warm);
        Report("heap_warm_mb", heap[samples.FindIndex(sample => sample.Minute >= WarmUpMinutes)]);
        Report("heap_late_mb", heap[^1]);
    }
}
