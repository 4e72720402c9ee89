namespace Pellumar.Server;

/// <summary>
/// Lines of the log that one device can bring about again and again, such as its resets and its error reports: a line a
/// minute at most for each pair of a device and a kind, which tells how many were left out before it. The log's
/// <see cref="LogBudget"/> bounds them all together, however many devices there are. Safe from any thread.
/// </summary>
sealed class CountedLines(TimeProvider clock, LogBudget budget)
{
    /// <summary>What one of these lines takes at most: its text, cut to <see cref="MostTextBytes"/>, the device and the count.</summary>
    public const int MostLineBytes = 640;

    /// <summary>A player's text, or a reason that holds one, is cut to this many bytes.</summary>
    public const int MostTextBytes = 300;

    /// <summary>Once this many pairs are held, those whose minute has passed are let go.</summary>
    const int SweepAt = 4096;

    static readonly TimeSpan Apart = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, (DateTimeOffset Logged, int LeftOut)> _last = [];

    /// <summary>Whether a line of this kind for this device is due; if so, what it adds about the lines left out before it.</summary>
    /// <remarks>
    /// While the log has no room, a line is due but its pair is not kept: the budget leaves it out and counts it, and
    /// the pairs held stay as few as the lines that the log takes.
    /// </remarks>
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

            if (!budget.HasRoomFor(MostLineBytes))
            {
                return true;
            }

            if (previous.LeftOut > 0)
            {
                leftOut = $" ({previous.LeftOut} more like it in the minute before were not logged)";
            }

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
}
