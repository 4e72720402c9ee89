namespace Pellumar.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.Node"/>. Its hooks run in this order: created (once), enabled,
/// start (once, before its first frame), then frame, animate and late frame each frame, disabled, destroyed.
/// </summary>
public abstract class Component
{
    internal enum Hook { Created, Enabled, Start, Frame, Animate, LateFrame, Disabled, Destroyed }

    bool _enabled = true;
    bool _created;
    bool _ownsRoutines;

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. It stays on when only its node is deactivated.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }
    internal bool IsScheduled { get; set; }

    /// <summary>Runs the first step at once. The routine ends silently when the node is deactivated, and never starts on an inactive one.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        _ownsRoutines = true;
        return Stage.Current.Routines.Start(this, steps);
    }

    public void StopAllRoutines()
    {
        if (_ownsRoutines)
            Stage.Current.Routines.StopAll(this);
        _ownsRoutines = false;
    }

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Remove() => Stage.Current.AtFrameEnd(() =>
    {
        Finish();
        Node.Forget(this);
    });

    /// <summary>As soon as it is put on a node, which may still be detached.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>The first time the node is active in the hierarchy, inside the call that made it so.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame step and routine; clips and particles advance here.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>After all motion.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    internal void Create()
    {
        if (_created || IsDestroyed || !Node.IsActiveInHierarchy)
            return;
        _created = true;
        Call(Hook.Created);
    }

    /// <summary>Brings <see cref="IsLive"/> in line with the switch and the node.</summary>
    internal void Refresh()
    {
        if (Node is null)
            return;

        if (!Node.IsActiveInHierarchy)
            StopAllRoutines();

        bool live = _enabled && _created && !IsDestroyed && Node.IsActiveInHierarchy;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
            Stage.Current.Schedule(this);
        Call(live ? Hook.Enabled : Hook.Disabled);
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        StopAllRoutines();
        if (_created)
            Call(Hook.Destroyed);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame: OnFrame(); break;
                case Hook.Animate: OnAnimate(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception error) when (Stage.Current.CatchesErrors)
        {
            Stage.Current.Report(error);
        }
    }
}
