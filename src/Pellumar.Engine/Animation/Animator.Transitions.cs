namespace Pellumar.Engine;

// At most one transition is taken in a frame: triggers in the order they were set, then conditions, then followers.
public sealed partial class Animator
{
    readonly List<(string Trigger, State To, State? From)> _byTrigger = [];
    readonly List<(Func<Animator, bool> Holds, State To, State? From)> _byCondition = [];

    /// <summary>With no <paramref name="from"/>, the trigger works in every state, and restarts the state it leads to.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        _byTrigger.Add((trigger, Find(to), from is null ? null : Find(from)));
        return this;
    }

    /// <summary>Changes state while a condition holds; with no <paramref name="from"/>, from every other state.</summary>
    public Animator When(Func<Animator, bool> holds, string to, string? from = null)
    {
        _byCondition.Add((holds, Find(to), from is null ? null : Find(from)));
        return this;
    }

    /// <summary>Moves on once a state's clip has played through.</summary>
    public Animator After(string from, string to)
    {
        Find(from).Follower = Find(to);
        return this;
    }

    public Animator OnEnter(string state, Action<Animator> hook)
    {
        Find(state).Entered += hook;
        return this;
    }

    /// <summary>Runs in every frame spent in the state.</summary>
    public Animator OnUpdate(string state, Action<Animator> hook)
    {
        Find(state).Updated += hook;
        return this;
    }

    State? NextState()
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            if (TargetOf(_triggers[i]) is { } target)
            {
                _triggers.RemoveAt(i);
                return target;
            }
        }

        foreach (var (holds, to, from) in _byCondition)
        {
            if ((from is null ? to != _state : from == _state) && holds(this))
                return to;
        }
        return NormalisedTime >= 1f ? _state.Follower : null;
    }

    State? TargetOf(string trigger)
    {
        bool isDeclared = false;
        foreach (var (name, to, from) in _byTrigger)
        {
            if (name == trigger && (from is null || from == _state))
                return to;
            isDeclared |= name == trigger;
        }
        return isDeclared ? null : TryFind(trigger);
    }
}
