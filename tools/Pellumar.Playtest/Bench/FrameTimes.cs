using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>What frames cost in the real window, with the graphics card's work included and no wait for the display.</summary>
/// <param name="MeanMs">A whole frame: logic, drawing and showing.</param>
/// <param name="StepMs">Logic alone.</param>
/// <param name="EmptyMs">A frame that only clears the window, timed in between, so that both meet the same load on the machine.</param>
sealed record FrameTimes(double MeanMs, double P99Ms, double StepMs, double EmptyMs, double AllocatedBytes)
{
    const int WarmUpFrames = 180;

    public double VersusEmpty => MeanMs / EmptyMs;

    /// <param name="eachFrame">Runs before each frame, untimed, to feed input.</param>
    public static FrameTimes Measure(Player player, int frames = 900, Action? eachFrame = null)
    {
        var window = player.Window ?? throw new StepFailure("Frames can be timed only in a window.");
        window.WaitsForDisplay = false;
        var (whole, steps, empty, bytes) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());

        for (int frame = -WarmUpFrames; frame < frames; frame++)
        {
            eachFrame?.Invoke();
            player.WaitForServer();

            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            player.Step();
            double step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            double draw = TimeDrawing(window, player.Stage);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            double nothing = TimeDrawing(window, null);
            if (frame < 0)
                continue;

            whole.Add(step + draw);
            steps.Add(step);
            empty.Add(nothing);
            bytes.Add(allocated);
        }
        return new FrameTimes(whole.Average(), Percentile(whole, 0.99), steps.Average(), empty.Average(), bytes.Average());
    }

    public static double Percentile(IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAt((int)Math.Ceiling(share * values.Count) - 1);

    static double TimeDrawing(GameWindow window, Stage? stage)
    {
        long start = Stopwatch.GetTimestamp();
        window.Present(stage);
        window.FinishDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
