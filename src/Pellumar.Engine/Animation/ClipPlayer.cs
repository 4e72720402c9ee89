namespace Pellumar.Engine;

/// <summary>Plays named clips, one at a time, on game time. Its first clip is the default.</summary>
public sealed class ClipPlayer : Component
{
    readonly ClipState[] _states;
    ClipState? _playing;

    public ClipPlayer(params Clip[] clips)
    {
        _states = [.. clips.Select(clip => new ClipState(clip))];
        _playing = _states.FirstOrDefault();
    }

    /// <summary>Whether the default clip starts afresh each time the player comes to life.</summary>
    public bool PlaysOnEnable
    {
        get;
        set
        {
            field = value;
            if (!IsLive)
                Rearm();
        }
    } = true;

    public IReadOnlyList<ClipState> States => _states;
    public bool IsPlaying => Current is not null;

    /// <summary>The clip that is playing.</summary>
    public ClipState? Current => IsAwake ? _playing : null;

    public ClipState this[string name] => Find(name) ?? throw new KeyNotFoundException($"{Node} has no clip named {name}.");

    // True a little earlier than IsLive: the enable hooks of other components may already play and stop clips.
    bool IsAwake => Enabled && Node is { IsActiveInHierarchy: true };

    public ClipState? Find(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    public bool IsPlayingClip(string name) => Current?.Name == name;

    /// <summary>Plays a clip, or the default one, from its own time: one that is running goes on. False when there is no such clip.</summary>
    public bool Play(string? name = null)
    {
        if ((name is null ? _states.FirstOrDefault() : Find(name)) is not { } state)
            return false;

        if (_playing != state)
            _playing?.Time = 0f;
        _playing = state;
        return true;
    }

    /// <summary>Stops and rewinds, leaving the pose as it is.</summary>
    public void Stop()
    {
        _playing?.Time = 0f;
        _playing = null;
        if (!IsAwake)
            Rearm();
    }

    /// <summary>Poses the nodes now, for the playing clip's time.</summary>
    public void Sample() => _playing?.Sample();

    protected override void OnEnabled() => Sample();

    protected override void OnDisabled() => Stop();

    protected override void OnAnimate()
    {
        if (_playing is not { } state)
            return;

        var covered = state.Advance(Time.Delta);

        // A finished clip stops before its last events fire, so that they can play it again.
        if (state.HasEnded)
            Stop();
        state.FireEvents(covered, Node);
    }

    void Rearm() => _playing = PlaysOnEnable ? _states.FirstOrDefault() : null;
}
