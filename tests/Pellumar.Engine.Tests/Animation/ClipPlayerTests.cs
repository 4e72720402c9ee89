/*
 * Tests clip playback: events, switching, resuming, restarting and curve shapes. Spawn puts the
 * shared _node on the host's stage with a ClipPlayer, Say builds event actions that append to
 * _heard, and stepping the host moves the clips on. Event and curve positions are fractions of a
 * clip's length, while Time is in seconds.
 */
namespace Pellumar.Engine.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Node _node = new();
    readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, 0.01f, 25, "start middle end")]
    [InlineData(false, 0.25f, 1, "start middle end")]
    [InlineData(true, 0.01f, 23, "start middle end start middle end start")]
    [InlineData(true, 0.23f, 1, "start middle end start middle end start")]
    [InlineData(true, 0.05f, 3, "start middle end start middle")]
    public void EventsFireOnceInOrderWhateverTheFrameRate(bool loops, float frameSeconds, int frames, string expected)
    {
        // Events are added out of order on purpose, as they must fire by time. One looping step of
        // 0.23 s covers two passes of 0.1 s and 0.3 of a third, so it ends on a third "start",
        // short of "middle" at 0.4.
        Spawn(new Clip("a", 0.1f, loops).Event(1, Say("end")).Event(0, Say("start")).Event(0.4f, Say("middle")));
        for (int i = 0; i < frames; i++)
            _host.Step(frameSeconds);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void AnEventThatChangesClipCutsOffTheRestAndAnEndEventCanReplay()
    {
        ClipPlayer player = null!;
        // The lambdas capture the variable, not its value, so they see the player once Spawn has
        // returned. The first step only switches to "b"; the second and third each finish it and
        // replay it, giving two words.
        player = Spawn(
            new Clip("a", 0.1f, loops: true).Event(0.5f, () => player.Play("b")).Event(0.6f, Say("too late")),
            new Clip("b", 0.1f).Event(1, Say("b")).Event(1, () => player.Play("b")));
        for (int i = 0; i < 3; i++)
            _host.Step(0.2f);

        Assert.Equal(["b", "b"], _heard);
        Assert.True(player.IsPlayingClip("b"));
    }

    [Fact]
    public void ANamedEventFindsAPrivateMethodOfABaseClass()
    {
        // The second event has no matching method anywhere, which must not disturb playback.
        Spawn(new Clip("a", 0.1f).Event(1, "Finished", "big").Event(1, "NobodyHasThis"));
        var listener = _node.Add<DerivedListener>();
        _host.Run(0.2);

        Assert.Equal("big", listener.Heard);
    }

    [Fact]
    public void PlayGoesOnFromAClipsOwnTimeAndHoldsTheLastPose()
    {
        // From 1 s at half speed, one second of running reaches 1.5 s of 2, so X is 75. The event
        // at 0.25 lies before the starting point and stays silent.
        var player = Spawn(new Clip("slide", 2f).X(_node, Curve.Linear((0, 0), (1, 100))).Event(0.25f, Say("skipped")));
        (player["slide"].Time, player["slide"].Speed) = (1f, 0.5f);
        Assert.True(player.Play("slide"));
        Assert.False(player.Play("missing"));

        _host.Run(1);
        Assert.Equal(75, _node.X, 0.01);
        _host.Run(2);
        Assert.Equal((100f, false), (_node.X, player.IsPlaying));
        Assert.Empty(_heard);
    }

    [Fact]
    public void TheDefaultClipRestartsOnActivation()
    {
        // The first clip passed is the default one.
        var player = Spawn(new Clip("idle", 1f, loops: true), new Clip("other", 1f));
        player.Play("other");
        _host.Run(0.5);
        _node.Active = false;
        player.Stop();
        Assert.False(player.IsPlaying);

        _node.Active = true;
        Assert.Equal(("idle", 0f), (player.Current?.Name, player["other"].Time));
    }

    [Fact]
    public void CurvesPassThroughTheirKeysWithoutOvershoot()
    {
        // Four keys spread evenly over 0 to 1, so 10 sits at a third. The samples run from -0.1 to
        // 1.09 to cover both sides of the range as well.
        Curve smooth = [0, 10, 11, 0];
        Assert.All(Enumerable.Range(-10, 120), i => Assert.InRange(smooth.Evaluate(i / 100f), 0f, 11.0001f));
        Assert.Equal(10, smooth.Evaluate(1 / 3f), 0.001);
        // A quarter of the way along, easing gives 3 × 0.25² − 2 × 0.25³ = 0.15625.
        Assert.Equal(0.15625, Curve.Eased((0, 0), (4, 1)).Evaluate(1), 0.0001);
        Assert.Equal(5 + 2 * MathF.Sin(0.3f * 2 * MathF.Tau), Curve.Wave(2, centre: 5, cycles: 2).Evaluate(0.3f), 0.01);
    }

    Action Say(string word) => () => _heard.Add(word);

    ClipPlayer Spawn(params Clip[] clips) => Stage.Spawn(_node).Add(new ClipPlayer(clips));

    class Listener : Component
    {
        public string? Heard { get; private set; }

        void Finished(string text) => Heard = text;
    }

    sealed class DerivedListener : Listener;
}
