/*
 * Tests the parts that trail or animate a pond creature through pauses, pond resets and spells out
 * of view. Each test case gets its own host and node from the constructor, adds the components it
 * needs and steps the host by hand. Pond events are raised through reflection, so the add-ons
 * react as they would in a running pond.
 */
using System.Reflection;

namespace Pellumar.Game.Tests;

public sealed class BodyAddOnTests : IDisposable
{
    /// <summary>
    /// These names double as the names of the events' backing fields, which Raise looks up.
    /// </summary>
    const string Pause = nameof(PondClass.PondPauseEvent);
    const string Unpause = nameof(PondClass.PondUnpauseEvent);
    const string Reset = nameof(PondClass.PondResetEvent);

    readonly HeadlessHost _host = new();
    readonly Node _node;

    public BodyAddOnTests()
    {
        GameStatics.Reset();
        _node = Stage.Spawn(new Node());
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(99, 5)]
    public void OnlyTheRigidPartOfATrailSwingsRoundWithTheHead(int bonesToSkip, int rigid)
    {
        var swimmer = _node.Add<MovingObject>();
        var line = _node.Add(new LineRenderer([.. Enumerable.Range(0, 5).Select(i => new Vector2(-10 * i, 0))]));
        // The swimmer already moves right when the trail is added, in line with the points laid
        // out behind it.
        swimmer.Velocity.Set(60, 0);
        _node.Add(new LineRendererBodyTrail(line) { bonesToSkip = bonesToSkip });
        swimmer.Velocity.Set(0, 60);
        swimmer.y = 1;
        _host.Step();
        // Points at x = 0 have swung in below the head. Skipping 0 bones still turns the head's
        // own point, and 99 is capped at the five there are.
        Assert.Equal(rigid, line.Points.Count(point => point.X == 0f));

        // A pooled creature that comes back elsewhere shows no stretched line.
        _node.Active = false;
        swimmer.SetXY(500, 0);
        _node.Active = true;
        // Four segments of 10 behind a head that now moves up put the last point 40 below it.
        Assert.Equal(new Vector2(500, -40), line.Points[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipResumesWhereThePausedPondHeldItUnlessThePondWasReset(bool reset)
    {
        var player = _node.Add(new ClipPlayer(new Clip("small", 1f, loops: true), new Clip("big", 1f).X(_node, Curve.Linear((0, 0), (1, 10)))));
        var addOn = _node.Add<AnimationAddOn>();
        player.Play("big");
        _host.Run(0.4);
        Raise(Pause);
        // Coming back into view asks the add-on to resume, but the pond is still paused, so x must
        // stay at the 4 reached after 0.4 seconds.
        LeaveViewAndComeBack(addOn);
        _host.Run(1);
        Assert.Equal(4, _node.X, 0.01);

        if (reset)
            Raise(Reset);
        Raise(Unpause);
        Assert.Equal(reset ? null : "big", player.Current?.Name);
        Assert.Equal(reset ? 0 : 0.4, player["big"].Time, 0.001);
    }

    [Theory]
    [InlineData(Unpause, true, 0.9)]
    [InlineData(Unpause, false, 0.5)]
    [InlineData(Reset, true, 0.9)]
    public void AnAnimatorNeverStaysFrozenAfterThePause(string endOfPause, bool inViewThen, double expectedTime)
    {
        var animator = _node.Add(new Animator(new Clip("swim", 1f, loops: true)));
        var addOn = _node.Add(new AnimationAddOnAnimator());
        _host.Run(0.4);
        Raise(Pause);
        _host.Run(1);
        LeaveViewAndComeBack(addOn);
        _host.Run(1);

        _node.Active = inViewThen;
        Raise(endOfPause);
        _node.Active = true;
        addOn.ResumeAnimationWithPause();
        _host.Run(0.5);
        // In view at the end of the pause, the clip goes on from 0.4 and reaches 0.9. Out of view
        // it starts anew and reaches 0.5.
        Assert.Equal(expectedTime, animator.NormalisedTime, 0.001);
    }

    // The events are raised alone, without a whole pond around them.
    static void Raise(string pondEvent) =>
        (typeof(PondClass).GetField(pondEvent, BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null) as EventHandler)
            ?.Invoke(null, EventArgs.Empty);

    void LeaveViewAndComeBack(AnimationAddOn addOn)
    {
        _node.Active = false;
        _node.Active = true;
        addOn.ResumeAnimationWithPause();
    }
}
