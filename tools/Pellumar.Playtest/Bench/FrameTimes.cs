using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>What frames cost in the real window, with the graphics card's work included and no wait for the display.</summary>
/// <param name="MeanMs">A whole frame: logic, drawing and showing.</param>
/// <param name="StepMs">Logic alone.</param>
/// <param name="EmptyMs">A frame that only clears the window, timed in between, so that both meet the same load on the machine.</param>
sealed record FrameTimes(double MeanMs, double P99Ms, double StepMs, double EmptyMs, double AllocatedBytes)
{
    const int WarmUpFrames = 180;

    static int _measured;

    /// <summary>Where each timed frame is written, one line of comma-separated values, when "./dev bench --frames" asks.</summary>
    public static TextWriter? FrameLog { get; set; }

    public double VersusEmpty => MeanMs / EmptyMs;

    /// <param name="eachFrame">Runs before each frame, untimed, to feed input.</param>
    public static FrameTimes Measure(Player player, int frames = 900, Action? eachFrame = null)
    {
        var window = player.Window ?? throw new StepFailure("Frames can be timed only in a window.");
        window.WaitsForDisplay = false;
        var (whole, steps, empty, bytes) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        int measure = ++_measured;
        if (measure == 1)
            FrameLog?.WriteLine("measure,frame,step_ms,draw_ms,show_ms,allocated_bytes,collections");

        for (int frame = -WarmUpFrames; frame < frames; frame++)
        {
            eachFrame?.Invoke();
            player.WaitForServer();

            long allocated = GC.GetAllocatedBytesForCurrentThread();
            int collections = GC.CollectionCount(0);
            long start = Stopwatch.GetTimestamp();
            player.Step();
            double step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var (draw, show) = TimeDrawing(window, player.Stage);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            collections = GC.CollectionCount(0) - collections;
            double nothing = TimeDrawing(window, null).Whole;
            if (frame < 0)
                continue;

            FrameLog?.WriteLine(FormattableString.Invariant($"{measure},{frame},{step:F3},{draw - show:F3},{show:F3},{allocated},{collections}"));
            whole.Add(step + draw);
            steps.Add(step);
            empty.Add(nothing);
            bytes.Add(allocated);
        }
        return new FrameTimes(whole.Average(), Percentile(whole, 0.99), steps.Average(), empty.Average(), bytes.Average());
    }

    public static double Percentile(IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAt((int)Math.Ceiling(share * values.Count) - 1);

    /// <returns>The whole, and the part of it after the drawing was handed to the graphics card: showing, and finishing.</returns>
    static (double Whole, double Showing) TimeDrawing(GameWindow window, Stage? stage)
    {
        long start = Stopwatch.GetTimestamp();
        window.Draw(stage);
        long drawn = Stopwatch.GetTimestamp();
        window.Show();
        window.FinishDrawing();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
    }
}
