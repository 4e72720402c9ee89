namespace Pellumar.Desktop;

/// <summary>Decides when frames are shown and how much time each covers. All times are seconds on one steady clock.</summary>
public sealed class FramePacer
{
    const double UsualRate = 60;

    double _refresh = 1 / UsualRate;
    double _due;
    double? _lastStep;
    double _owed;

    public double Period { get; private set; } = 1 / UsualRate;

    /// <summary>When to hand over the next frame: half a refresh early, so that the display's own beat decides the moment.</summary>
    public double PresentAt => _due - _refresh / 2;

    /// <summary>Picks the whole fraction of the display's rate nearest 60, or nearest the game's lower target on battery power.</summary>
    public void Tune(double displayRate, int targetRate, bool onBattery)
    {
        double rate = displayRate >= 20 ? displayRate : UsualRate;
        double wanted = onBattery && targetRate > 0 ? Math.Min(targetRate, UsualRate) : UsualRate;
        int divisor = Math.Max(1, (int)(rate / wanted));
        if (Math.Abs(rate / (divisor + 1) - wanted) < Math.Abs(rate / divisor - wanted) - 0.5)
            divisor++;
        (_refresh, Period) = (1 / rate, divisor / rate);
    }

    /// <summary>A frame was just shown. The timer runs a hair fast, so that it never beats against a display that waits.</summary>
    public void Presented(double now) => _due = Math.Max(_due, now) + Period * 0.995;

    /// <summary>The time that the next step covers. Jitter is spread over many frames, and none of it is lost.</summary>
    public float NextDelta(double now)
    {
        _owed += now - (_lastStep ?? now - Period);
        _lastStep = now;
        double excess = _owed - Period;
        double delta = Math.Abs(excess) < Period / 2 ? Period + excess / 10 : Math.Max(_owed, 0.001);
        _owed -= delta;
        return (float)delta;
    }
}
