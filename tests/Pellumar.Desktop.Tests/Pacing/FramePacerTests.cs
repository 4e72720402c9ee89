/*
 * Drives a FramePacer on simulated time, with no window and no real waiting. One test feeds each
 * shown time back through Presented and PresentAt, and the other feeds uneven timestamps to
 * NextDelta and adds up what it returns.
 */
namespace Pellumar.Desktop.Tests;

public class FramePacerTests
{
    [Theory]
    [InlineData(60, 0, false, 60)]
    [InlineData(75, 0, false, 75)]
    [InlineData(120, 0, false, 60)]
    [InlineData(144, 0, false, 72)]
    [InlineData(165, 0, false, 55)]
    [InlineData(240, 300, true, 60)]
    [InlineData(0, 0, false, 60)]
    [InlineData(60, 30, false, 60)]
    [InlineData(60, 30, true, 30)]
    [InlineData(144, 30, true, 28.8)]
    public void FramesKeepToAWholeFractionOfTheDisplaysRate(double display, int target, bool onBattery, double expected)
    {
        var pacer = new FramePacer();
        pacer.Tune(display, target, onBattery);
        double refresh = display > 0 ? 1 / display : 1 / 60.0;

        // A display that shows each frame at its next refresh, and 3 ms of work for each.
        double now = 0;
        for (int frame = 0; frame < 2000; frame++)
        {
            // Work ends 3 ms after the last frame was shown, waits for PresentAt if that is later,
            // then rounds up to a refresh. With a target of 30 on battery, 144 Hz must settle on
            // every fifth refresh: 144 / 5 = 28.8.
            double shown = Math.Ceiling(Math.Max(now + 0.003, pacer.PresentAt) / refresh) * refresh;
            if (frame > 0)
                Assert.Equal(expected, 1 / (shown - now), tolerance: 0.01);
            pacer.Presented(now = shown);
        }
    }

    [Fact]
    public void JitterIsSmoothedButAStallIsNotAndNoTimeIsLost()
    {
        var pacer = new FramePacer();
        var random = new Random(1);
        pacer.NextDelta(0);

        double covered = 0;
        for (int frame = 1; frame <= 600; frame++)
        {
            float delta = pacer.NextDelta(frame / 59.5 + random.NextDouble() * 0.004);
            Assert.InRange(delta, 0.016f, 0.0178f);
            covered += delta;
        }

        // The loop ends near 600 / 59.5 = 10.08 s, so this is a stall of almost five seconds,
        // which must come back whole along with any time that smoothing still held.
        covered += pacer.NextDelta(15);
        Assert.Equal(15, covered, tolerance: 0.0001);
    }
}
