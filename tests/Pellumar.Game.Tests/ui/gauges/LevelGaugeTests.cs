/*
 * Tests how the level gauge turns a koi's experience into a fill between 0 and 1. The constructor
 * puts a gauge on the page and keeps its inner fill, which the tests read after assigning a koi.
 */
namespace Pellumar.Game.Tests;

public class LevelGaugeTests : PageFixture
{
    readonly LevelGaugeClass _gauge;
    readonly Gauge _fill;

    public LevelGaugeTests()
    {
        Root.AddChild(LevelGaugeClass.Make(out _gauge));
        Host.Step();
        _fill = _gauge.Node.GetInChildren<Gauge>()!;
    }

    // Halfway through level 1, which runs from 0 to 38 xp.
    static GeneticsClass HalfwayKoi() => new() { SVR_xp = "19" };

    [Fact]
    public void ADelayedGaugeStaysEmptyThenFillsWithinItsTime()
    {
        _gauge.UpdateAfter = 1f;
        _gauge.genetics = HalfwayKoi();
        Host.Run(0.9);
        Assert.Equal(0f, _fill.Value);

        // 1.7 seconds after the assignment: the one-second delay is over and so is the filling.
        Host.Run(0.8);
        Assert.Equal(0.5f, _fill.Value);
    }

    [Fact]
    public void NoKoiEmptiesTheNumberAndTheGauge()
    {
        _gauge.genetics = HalfwayKoi();
        // With no delay set, the value is right as soon as the koi is assigned, without a frame in
        // between.
        Assert.Equal(0.5f, _fill.Value);

        _gauge.genetics = null;
        Assert.Equal(0f, _fill.Value);
        Assert.All(_gauge.Node.GetAllInChildren<Label>(), label => Assert.NotEqual("1", label.Text));
    }

    [Fact]
    public void AGaugeWithThreeTextsRefusesToShowAKoi()
    {
        // This extra label is the third text, and the setter throws on it.
        _gauge.Node.AddChild(Text("", Theme.Caption));
        Assert.Throws<InvalidOperationException>(() => _gauge.genetics = HalfwayKoi());
    }
}
