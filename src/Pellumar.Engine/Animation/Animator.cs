namespace Pellumar.Engine;

/// <summary>
/// A state machine whose states are clips, named after them; the first is where it starts, and starts again each
/// time it comes to life. A trigger with no transition of its own leads to the state of its name.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>The float parameter, 1 until set, that scales playback along with <see cref="Speed"/>.</summary>
    public const string SpeedParameter = "speed";

    readonly State[] _states;
    readonly Dictionary<string, float> _parameters = [];
    readonly List<string> _triggers = [];
    State _state;
    bool _hasEntered;

    public Animator(Clip first, params Clip[] others)
    {
        _states = [.. others.Prepend(first).Select(clip => new State(new ClipState(clip)))];
        _state = _states[0];
    }

    public float Speed { get; set; } = 1f;
    public string CurrentState => _state.Playback.Name;

    /// <summary>Time in the current state, in lengths of its clip. It runs on past 1.</summary>
    public float NormalisedTime => _state.Playback.NormalisedTime;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        if (!_triggers.Contains(name))
            _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name, name == SpeedParameter ? 1f : 0f);

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    /// <summary>Jumps to a state and shows its pose at once.</summary>
    public void Play(string state, float normalisedTime = 0f)
    {
        MoveTo(Find(state), normalisedTime);
        _state.Playback.Sample();
    }

    protected override void OnEnabled() => _state.Playback.Sample();

    protected override void OnDisabled()
    {
        _parameters.Clear();
        _triggers.Clear();
        MoveTo(_states[0], 0f);
    }

    protected override void OnAnimate()
    {
        if (NextState() is { } next)
            MoveTo(next, 0f);

        var state = _state;
        if (!_hasEntered)
        {
            _hasEntered = true;
            state.Entered?.Invoke(this);
        }
        if (state == _state)
            state.Playback.FireEvents(state.Playback.Advance(Time.Delta * Speed * GetFloat(SpeedParameter)), Node);
        if (state == _state && IsLive)
            state.Updated?.Invoke(this);
    }

    void MoveTo(State state, float normalisedTime)
    {
        _state.Playback.Time = 0f;
        _state = state;
        _state.Playback.NormalisedTime = normalisedTime;
        _hasEntered = false;
    }

    State Find(string name) => TryFind(name) ?? throw new KeyNotFoundException($"The animator has no state named {name}.");

    State? TryFind(string name)
    {
        foreach (var state in _states)
        {
            if (state.Playback.Name == name)
                return state;
        }
        return null;
    }

    sealed class State(ClipState playback)
    {
        public ClipState Playback => playback;
        public State? Follower { get; set; }
        public Action<Animator>? Entered { get; set; }
        public Action<Animator>? Updated { get; set; }
    }
}
