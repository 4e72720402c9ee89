namespace Pellumar.Engine;

/// <summary>The stage's three clocks: scaled game time, unscaled frame time and real time.</summary>
public sealed class FrameClock(TimeProvider provider)
{
    readonly long _startedAt = provider.GetTimestamp();
    DateTimeOffset _lastWall = provider.GetUtcNow();
    double _lastAwake;
    double _slept;

    public TimeProvider Provider => provider;
    public float Scale { get; set; } = 1f;
    public float MaxDelta { get; set; } = 1f / 3f;
    public double Now { get; private set; }
    public float Delta { get; private set; }
    public double Unscaled { get; private set; }
    public float UnscaledDelta { get; private set; }
    public int Frame { get; private set; }

    /// <summary>Seconds since the stage was made. Runs on while minimised, counts machine sleep and never goes back.</summary>
    public double Real
    {
        get
        {
            // The steady clock stops while the machine sleeps; only the wall clock shows that gap.
            double awake = provider.GetElapsedTime(_startedAt).TotalSeconds;
            var wall = provider.GetUtcNow();
            double gap = (wall - _lastWall).TotalSeconds - (awake - _lastAwake);
            if (gap > 2)
                _slept += gap;
            (_lastWall, _lastAwake) = (wall, awake);
            return awake + _slept;
        }
    }

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Unscaled += seconds;
        Delta = MathF.Min(seconds, MaxDelta) * Scale;
        Now += Delta;
    }
}
