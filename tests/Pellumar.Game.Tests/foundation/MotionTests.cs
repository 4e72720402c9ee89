/*
 * Checks the timing of tweens and of AcceleratorClass, and how alpha reaches an image. The tests
 * either let the headless host run its frames or call advanceTime by hand with exact amounts.
 * Activate already takes one frame's step, so frame counts here are one short of the time that has
 * passed for the tween.
 */
namespace Pellumar.Game.Tests;

public sealed class MotionTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in this order, so the host exists before the node is spawned.
    /// </summary>
    readonly EasyBehaviour _target = Stage.Spawn(new Node()).Add<EasyBehaviour>();

    public MotionTests() => _host.Step();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATweenTakesItsFirstStepInsideActivateAndOvershootsWhereATransitionDoesNot()
    {
        new Tween(_target, 1f, Common.Transitions.EASE_OUT_BACK).moveX(100f).Activate();
        Assert.True(_target.x > 0f);
        _host.Run(0.6);
        Assert.True(_target.x > 105f);
        // Common.Transition with the same easing and time is already at 100, where the tween is
        // beyond 105.
        Assert.Equal(100f, Common.Transition(0.6f, 0f, 100f, 1f, Common.Transitions.EASE_OUT_BACK));
        _host.Run(0.5);
        Assert.Equal(100f, _target.x);
    }

    [Fact]
    public void LeftoverTimeFlowsThroughThePauseIntoABackwardCycle()
    {
        var events = new List<string>();
        var tween = new Tween(_target, 1f) { repeatCount = 2, repeatDelay = 0.5f, reverse = true }.moveY(8f);
        tween.OnStart += (_, _) => events.Add("start");
        tween.OnRepeat += (_, _) => events.Add("repeat");
        tween.OnComplete += (_, _) => events.Add("complete");

        // Of the 1.75 seconds, 1 fills the first cycle and 0.5 the pause. The last 0.25 runs
        // backward from 8, which gives 6.
        Assert.False(tween.advanceTime(1.75f));
        Assert.Equal(6f, _target.y);
        Assert.True(tween.advanceTime(5f));
        Assert.Equal(["start", "repeat", "complete"], events);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 50f)]
    public void OnlyARegisteredTweenResumesWithItsNode(bool resumes, float end)
    {
        new Tween(_target, 1f, Common.Transitions.LINEAR, resumes).moveX(100f).Activate();
        // With the step inside Activate this makes 30 frames of 60, so x is 50 when the node goes
        // inactive.
        _host.Frames(29);
        _target.Node.Active = false;
        _host.Run(1);
        _target.Node.Active = true;
        _host.Run(0.55);
        Assert.Equal(end, _target.x, 0.01f);
    }

    [Fact]
    public void ATweenRestartedFromItsOwnCompletionCanStillBeStopped()
    {
        // A tween of no length completes inside Activate, so its handler has already started the
        // second run when Deactivate is called.
        var tween = new Tween(_target, 0f).moveX(10f);
        tween.OnComplete += (_, _) => tween.RunTimeReset(_target, 1f).moveX(1000f).Activate();
        tween.Activate();
        tween.Deactivate();
        float stoppedAt = _target.x;
        _host.Run(1);
        Assert.Equal(stoppedAt, _target.x);
    }

    /// <summary>
    /// With an acceleration of 1, a start from rest takes 2 × √10 = 6.325 seconds. At velocity -5
    /// the mover first brakes for 5 seconds down to -12.5, then needs 2 × √22.5 = 9.487 more.
    /// </summary>
    [Theory]
    [InlineData(0f, 6.325f, 0f, 10f)]
    [InlineData(2f, 4.928f, 0f, 10f)]
    [InlineData(-5f, 14.487f, -12.5f, 10f)]
    [InlineData(10f, 22.649f, 0f, 50f)]
    public void AMoverComesToRestOnItsDestinationWithoutJumping(float velocity, float seconds, float lowest, float highest)
    {
        var mover = new AcceleratorClass(1f);
        mover.Setup(10f, 0f, velocity, 1f, 0);
        List<float> path = [0f];
        while (path.Count < (seconds + 0.1f) * 60f)
        {
            _host.Step();
            path.Add(mover.FrameUpdate());
        }

        Assert.Equal(seconds, mover.TimeFromSetupToDestination, 0.002f);
        Assert.Equal((10f, lowest, highest), (path[^1], MathF.Round(path.Min(), 2), MathF.Round(path.Max(), 2)));
        // The highest speed is 10 a second, or 0.167 a frame, so a larger step than 0.2 is a jump.
        Assert.All(path.Zip(path.Skip(1)), step => Assert.InRange(step.Second - step.First, -0.2f, 0.2f));
    }

    [Fact]
    public void AnAlphaGroupCarriesTheAlphaBeforeAnImageAndIsNotClamped()
    {
        var plain = new Node().With(new Image()).Add<EasyBehaviour>();
        var grouped = new Node().With(new Image(), out var image).With(new AlphaGroup()).Add<EasyBehaviour>();
        plain.alpha = grouped.alpha = 1.5f;
        Assert.Equal((1f, 1.5f), (plain.alpha, grouped.alpha));
        grouped.alpha = 0f;
        Assert.Equal(1f, image.Alpha);
    }
}
