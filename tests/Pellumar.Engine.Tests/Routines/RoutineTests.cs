/*
 * Checks when routines resume, pause and end. Steps notes the frame number at its start and after
 * each wait, so _frames becomes a timeline that the tests compare with the expected frames. The
 * routines belong to _owner, whose node decides whether they may run.
 */
namespace Pellumar.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Component _owner = Stage.Spawn(new Node()).Add<AlphaGroup>();
    readonly List<int> _frames = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheFirstStepRunsAtOnceAndEachWaitEndsWhenItShould()
    {
        _owner.StartRoutine(Steps(Wait.Frame, Wait.EndOfFrame, Wait.Seconds(0), Wait.Seconds(-1), Wait.Seconds(0.25f)));
        Assert.Equal([0], _frames);

        for (int i = 0; i < 8; i++)
            _host.Step(0.1f);
        // The first step runs in frame 0. Wait.Frame and Wait.EndOfFrame both end in frame 1, zero
        // and negative seconds take one frame each, and 0.25 s needs three steps of 0.1, ending in
        // frame 6.
        Assert.Equal([0, 1, 1, 2, 3, 6], _frames);
    }

    [Fact]
    public void GameSecondsStandStillAtScaleZeroAndUnscaledOnesDoNot()
    {
        Time.Scale = 0;
        var scaled = _owner.StartRoutine(Steps(Wait.Seconds(0.1f)));
        var unscaled = _owner.StartRoutine(Steps(Wait.UnscaledSeconds(0.1f)));
        _host.Run(1);

        Assert.Equal((true, false), (scaled.IsRunning, unscaled.IsRunning));
    }

    [Fact]
    public void DeactivatingTheNodeEndsItsRoutinesForGoodButSwitchingOffTheComponentDoesNot()
    {
        var routine = _owner.StartRoutine(Steps(Wait.Frame, Wait.Frame));
        _owner.Enabled = false;
        _host.Step();
        _owner.Node.Active = false;
        // On an inactive node not even the first step runs, or _frames would hold another 1.
        Assert.False(_owner.StartRoutine(Steps()).IsRunning);
        _owner.Node.Active = true;
        _host.Frames(3);

        Assert.Equal([0, 1], _frames);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherAndStopItselfFromWithin()
    {
        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(_owner.StartRoutine(Steps(Wait.Frame, Wait.Frame)));
            // Stopping does not cut off the code already running: -2 is still noted, but the
            // routine is not resumed after its next yield.
            _owner.StopAllRoutines();
            _frames.Add(-Time.Frame);
            yield return Wait.Frame;
            _frames.Add(99);
        }

        _owner.StartRoutine(Outer());
        _host.Frames(5);

        Assert.Equal([0, 1, 2, -2], _frames);
    }

    IEnumerator<Wait> Steps(params Wait[] waits)
    {
        _frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            _frames.Add(Time.Frame);
        }
    }
}
