namespace Pellumar.Server;

/// <summary>
/// Lines of the log that one device can bring about again and again, such as its resets and its error reports: a line a
/// minute at most for each device and kind, which tells how many were left out before it. It holds so many devices at
/// most; beyond them, the others share one line a minute. Safe from any thread.
/// </summary>
sealed class CountedLines(TimeProvider clock)
{
    public const int MostDevices = 4096;
    const string Others = "others";
    static readonly TimeSpan Apart = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, (DateTimeOffset Logged, int LeftOut)> _last = [];

    /// <summary>Whether a line of this kind for this device is due; if so, how many were left out since the last one.</summary>
    public bool Due(string kind, string device, out int leftOut)
    {
        var now = clock.GetUtcNow();
        lock (_last)
        {
            string key = $"{kind} {device}";
            if (!_last.ContainsKey(key) && _last.Count >= MostDevices)
            {
                foreach (var (old, last) in _last.ToList())
                {
                    if (!(now - last.Logged < Apart))
                        _last.Remove(old);
                }

                key = _last.Count < MostDevices ? key : $"{kind} {Others}";
            }

            if (_last.TryGetValue(key, out var previous) && now - previous.Logged < Apart && now >= previous.Logged)
            {
                _last[key] = previous with { LeftOut = previous.LeftOut + 1 };
                leftOut = 0;
                return false;
            }

            leftOut = previous.LeftOut;
            _last[key] = (now, 0);
            return true;
        }
    }

    /// <summary>What a line adds about those left out before it.</summary>
    public static string Before(int leftOut) => leftOut == 0 ? "" : $" ({leftOut} more like it in the minute before were not logged)";
}
