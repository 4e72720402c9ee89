namespace Pellumar.Server;

/// <summary>How often each key may be used in a window of time; without a number, as often as it likes. Safe from any thread.</summary>
sealed class Allowance(int? perWindow, TimeSpan window, TimeProvider clock)
{
    /// <summary>Once this many keys are held, those whose window has passed are let go.</summary>
    const int SweepAt = 10_000;

    readonly Dictionary<string, (DateTimeOffset Began, int Used)> _used = [];

    public bool Has(string key)
    {
        lock (_used)
        {
            return perWindow is not { } allowed || Current(key).Used < allowed;
        }
    }

    /// <summary>How often the key has been used in its window.</summary>
    public int Used(string key)
    {
        lock (_used)
        {
            return Current(key).Used;
        }
    }

    public void Take(string key)
    {
        if (perWindow is null)
            return;
        lock (_used)
        {
            var (began, used) = Current(key);
            _used[key] = (began, used + 1);
            if (_used.Count > SweepAt)
                Sweep();
        }
    }

    /// <summary>Undoes one use in the key's window; none when the window has passed since.</summary>
    public void GiveBack(string key)
    {
        if (perWindow is null)
            return;
        lock (_used)
        {
            var (began, used) = Current(key);
            if (used > 0)
                _used[key] = (began, used - 1);
        }
    }

    public bool TryTake(string key)
    {
        lock (_used)
        {
            if (!Has(key))
                return false;
            Take(key);
            return true;
        }
    }

    (DateTimeOffset Began, int Used) Current(string key)
    {
        var now = clock.GetUtcNow();
        return _used.TryGetValue(key, out var used) && now - used.Began < window && now >= used.Began ? used : (now, 0);
    }

    void Sweep()
    {
        var now = clock.GetUtcNow();
        foreach (var (key, used) in _used.ToList())
        {
            if (now - used.Began >= window)
                _used.Remove(key);
        }
    }
}
