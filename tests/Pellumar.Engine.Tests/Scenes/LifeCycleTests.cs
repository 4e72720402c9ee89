/*
 * Checks the order and timing of component hooks, then node placement. Probed builds a node whose
 * Probe writes "name.hook" into the shared _calls list, and Calls returns that list as one string
 * and empties it. Each assertion therefore covers only what happened since the previous Calls.
 */
namespace Pellumar.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void HooksRunInOrderOnceTheTreeJoinsAScene()
    {
        var parent = Probed("a").With(Probed("b"));
        Assert.Equal("", Calls());

        Stage.Spawn(parent);
        // Spawning runs created for the whole tree before enabled for any of it; start waits for
        // the next step.
        Assert.Equal("a.created b.created a.enabled b.enabled", Calls());
        _host.Step();
        Assert.Equal("a.start b.start a.frame b.frame a.late b.late", Calls());

        parent.Active = false;
        _host.Step();
        parent.Active = true;
        // The hidden step adds no frame or late calls, and start is not repeated on return.
        Assert.Equal("a.disabled b.disabled a.enabled b.enabled", Calls());

        parent.Destroy();
        // Destroy takes effect at the end of the step, so the nodes still get a last full frame.
        Assert.True(parent.Exists());
        _host.Step();
        Assert.Equal("a.frame b.frame a.late b.late a.disabled b.disabled a.destroyed b.destroyed", Calls());
        Assert.False(parent.Exists());
    }

    [Fact]
    public void AComponentThatHidesItsNodeWhileBeingCreatedStartsOnlyWhenShownAgain()
    {
        // The probe hides its node inside OnCreated, which must stop the spawn there: neither
        // a.enabled nor the creation of the child may follow.
        var node = Stage.Spawn(Probed("a", probe => probe.Node.Active = false).With(Probed("b")));
        _host.Step();
        Assert.Equal("a.created", Calls());

        node.Active = true;
        _host.Step();
        Assert.StartsWith("b.created a.enabled b.enabled a.start b.start", Calls());
    }

    [Fact]
    public void AllOfASceneIsCreatedBeforeAnyOfItStartsAndPersistentNodesOutliveIt()
    {
        var scene = new Scene("pond");
        scene.Add(Probed("a"));
        var kept = scene.Add(Probed("b"));
        _host.Stage.Load(scene);
        _host.Step();
        // Roots are created and enabled one after another, but start comes only after the last of
        // them.
        Assert.StartsWith("a.created a.enabled b.created b.enabled a.start b.start", Calls());

        _host.Stage.Persistent.Add(kept);
        _host.Stage.Unload(scene);
        _host.Step();
        // The unload happens after the late hooks. The kept node now belongs to Persistent, so it
        // gets neither disabled nor destroyed.
        Assert.EndsWith("b.late a.disabled a.destroyed", Calls());
    }

    [Fact]
    public void AnErrorInOneHookIsReportedAndTheOthersStillRun()
    {
        var errors = new List<Exception>();
        _host.Stage.Failed += errors.Add;
        Stage.Spawn(Probed("a", _ => throw new InvalidOperationException()).With(Probed("b")));

        // The exception goes to Failed instead of leaving Spawn, and the child's hooks still run.
        Assert.Single(errors);
        Assert.Contains("b.enabled", Calls());
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPlacementAndAnchorsFollowTheParent()
    {
        var turned = Stage.Spawn(new Node { Rotation = 90, Scale = new Vector2(2) }.At(100, 0, 5).Sized(200, 100));
        var node = Stage.Spawn(new Node().At(100, 40, 1));
        node.SetParent(turned, keepWorldPlacement: true);
        // The offset from the parent is (0, 40, -4). Turning it back by 90 degrees gives (40, 0),
        // and dividing by scale 2 gives (20, 0); depth is not scaled.
        Assert.True(Vector3.Distance(new Vector3(20, 0, -4), node.Position) < 0.001f);
        Assert.Equal((-90f, new Vector2(0.5f)), (node.Rotation, node.Scale));

        var corner = turned.AddChild(new Node().Sized(10, 10).Pinned(Alignment.TopRight, -5, -5));
        corner.X -= 20;
        turned.Rect.Width = 400;
        // Moving X changes the offset from the anchor to -25. The widened parent has its corner at
        // (200, 50), so the node lands on (175, 45).
        Assert.Equal((new Vector2(-25, -5), new Vector2(175, 45)), (corner.Rect.AnchoredPosition, corner.XY));
    }

    Node Probed(string name, Action<Probe>? whenCreated = null) => new Node(name).With(new Probe(_calls, whenCreated));

    /// <summary>
    /// Clears the list as it reads it, so a second call without new hooks returns nothing.
    /// </summary>
    string Calls()
    {
        string calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    sealed class Probe(List<string> calls, Action<Probe>? whenCreated) : Component
    {
        protected override void OnCreated()
        {
            Note("created");
            whenCreated?.Invoke(this);
        }

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStart() => Note("start");

        protected override void OnFrame() => Note("frame");

        protected override void OnLateFrame() => Note("late");

        /// <summary>
        /// Enabled is still true when the node was deactivated or destroyed, which tells that apart
        /// from switching off the component itself.
        /// </summary>
        protected override void OnDisabled() => Note(Enabled ? "disabled" : "switched-off");

        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook) => calls.Add($"{Node.Name}.{hook}");
    }
}
