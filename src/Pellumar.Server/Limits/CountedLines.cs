namespace Pellumar.Server;

/// <summary>
/// Lines of the log that one device can bring about again and again, such as its resets and its error reports: a line a
/// minute at most for each pair of a device and a kind, which tells how many were left out before it, and so many lines a
/// minute in all, however many devices there are; the first line after a full minute tells how many the others were. Safe
/// from any thread.
/// </summary>
sealed class CountedLines(TimeProvider clock)
{
    /// <summary>Lines of every device and kind in one minute: each is some 400 bytes, so the log grows by some 80 KB a minute at most.</summary>
    public const int MostInAMinute = 200;

    /// <summary>Once this many pairs are held, those whose minute has passed are let go.</summary>
    const int SweepAt = 4096;

    static readonly TimeSpan Apart = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, (DateTimeOffset Logged, int LeftOut)> _last = [];
    DateTimeOffset _minuteBegan = DateTimeOffset.MinValue;
    int _loggedThisMinute, _spilled;

    /// <summary>Whether a line of this kind for this device is due; if so, what it adds about the lines left out before it.</summary>
    public bool Due(string kind, string device, out string leftOut)
    {
        var now = clock.GetUtcNow();
        leftOut = "";
        lock (_last)
        {
            string key = $"{kind} {device}";
            if (_last.TryGetValue(key, out var previous) && now - previous.Logged < Apart && now >= previous.Logged)
            {
                _last[key] = previous with { LeftOut = previous.LeftOut + 1 };
                return false;
            }

            if (!(now - _minuteBegan < Apart && now >= _minuteBegan))
            {
                (_minuteBegan, _loggedThisMinute) = (now, 0);
            }

            if (_loggedThisMinute >= MostInAMinute)
            {
                _spilled++;
                return false;
            }

            _loggedThisMinute++;
            leftOut = Before(previous.LeftOut, _spilled);
            _spilled = 0;
            _last[key] = (now, 0);
            if (_last.Count >= SweepAt)
            {
                foreach (var (old, last) in _last.ToList())
                {
                    if (!(now - last.Logged < Apart))
                        _last.Remove(old);
                }
            }

            return true;
        }
    }

    /// <summary>What a line adds about those left out before it: its own device's, and all that a full minute kept out.</summary>
    static string Before(int leftOut, int spilled) => (leftOut, spilled) switch
    {
        (0, 0) => "",
        (_, 0) => $" ({leftOut} more like it in the minute before were not logged)",
        (0, _) => $" ({spilled} lines of any device before it were not logged, as the log had taken its most for a minute)",
        _ => $" ({leftOut} more like it in the minute before were not logged, and {spilled} lines of any device, as the log had taken its most for a minute)",
    };
}
