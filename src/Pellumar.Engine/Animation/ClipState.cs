namespace Pellumar.Engine;

/// <summary>How far a clip has played, and how fast it goes.</summary>
public sealed class ClipState(Clip clip)
{
    float _time;
    bool _includesStart = true;
    int _interruptions;

    public Clip Clip => clip;
    public string Name => clip.Name;
    public float Length => clip.Length;

    /// <summary>0 holds the pose. Clips don't run backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played. Setting it skips the events between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = MathF.Max(0f, value);
            _includesStart = _time == 0f;
            _interruptions++;
        }
    }

    /// <summary>Time in lengths of the clip; it runs on past 1 in a loop.</summary>
    public float NormalisedTime { get => _time / Length; set => Time = value * Length; }

    internal bool HasEnded => !clip.Loops && _time >= Length;

    internal void Sample() => clip.Sample(clip.Loops ? NormalisedTime % 1f : MathF.Min(NormalisedTime, 1f));

    /// <summary>Moves on and poses the nodes. Returns the stretch covered, for <see cref="FireEvents"/>.</summary>
    internal (float From, float To, bool IncludesStart) Advance(float seconds)
    {
        float from = NormalisedTime;
        bool includesStart = _includesStart;
        _time += MathF.Max(0f, seconds * Speed);
        _includesStart = false;
        var covered = (from, NormalisedTime, includesStart);
        Sample();
        return covered;
    }

    /// <summary>Fires events in order, until one of them stops or moves the clip.</summary>
    internal void FireEvents((float From, float To, bool IncludesStart) covered, Node node)
    {
        var (from, to, includesStart) = covered;
        int interruptions = _interruptions;
        var (firstLap, lastLap) = clip.Loops ? ((int)from, (int)to) : (0, 0);
        for (int lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var (at, fire) in clip.Events)
            {
                float when = lap + at;
                if (when <= to && (when > from || (includesStart && when == from)))
                    fire(node);
                if (interruptions != _interruptions)
                    return;
            }
        }
    }
}
