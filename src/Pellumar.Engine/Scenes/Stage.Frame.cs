/*
 * Runs one frame's hooks in a fixed order, with starts first and layout after LateFrame, then
 * end-of-frame routines and queued actions. Components enter through Schedule, which feeds both
 * the start queue and the hook list. They stay listed until Step ends, so hooks skip those that
 * are no longer live.
 */
using Hook = Pellumar.Engine.Component.Hook;

namespace Pellumar.Engine;

public sealed partial class Stage
{
    readonly List<Component> _scheduled = [];
    readonly Queue<Component> _toStart = [];
    readonly Queue<Action> _atFrameEnd = [];

    /// <summary>Runs one frame of logic that covers <paramref name="seconds"/>. It never depends on drawing.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        StartNewcomers();
        DeliverInput();
        CallAll(Hook.Frame);
        Routines.Step(endOfFrame: false);
        CallAll(Hook.Animate);
        CallAll(Hook.LateFrame);
        StartNewcomers();
        LayOut();

        // What comes or goes this late must not be drawn out of place for a frame.
        bool changed = Routines.Step(endOfFrame: true) || _atFrameEnd.Count > 0;
        while (_atFrameEnd.TryDequeue(out var action))
            action();
        if (changed)
            LayOut();
        // The predicate also writes the flag, so a component dropped here can be added again by
        // Schedule.
        _scheduled.RemoveAll(static component => !(component.IsScheduled = component.IsLive));
    }

    internal void AtFrameEnd(Action action) => _atFrameEnd.Enqueue(action);

    internal void Schedule(Component component)
    {
        if (!component.HasStarted)
            _toStart.Enqueue(component);
        if (!component.IsScheduled)
            _scheduled.Add(component);
        component.IsScheduled = true;
    }

    partial void DeliverInput();

    partial void LayOut();

    void StartNewcomers()
    {
        while (_toStart.TryDequeue(out var component))
        {
            // A component scheduled twice before its start is queued twice; the second entry ends
            // here.
            if (component.HasStarted || !component.IsLive)
                continue;
            component.HasStarted = true;
            component.Call(Hook.Start);
        }
    }

    void CallAll(Hook hook)
    {
        StartNewcomers();
        // The count is taken first, so components that a hook schedules wait for the next CallAll.
        for (int i = 0, count = _scheduled.Count; i < count; i++)
        {
            var component = _scheduled[i];
            if (component.IsLive && component.HasStarted)
                component.Call(hook);
        }
    }
}
