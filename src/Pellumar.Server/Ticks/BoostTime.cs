namespace Pellumar.Server;

/// <summary>
/// One boost of a koi as the server runs it down: the whole seconds that the game counts, the milliseconds of the current
/// second that the server has run down, since the game counts whole seconds, and the milliseconds that the server still lends
/// beyond the count. The game writes its count as it sends a tick, so every tick of a long queue carries the count at the
/// queue's end, and the later ticks ate with more than that.
/// </summary>
readonly record struct BoostTime(uint Seconds, int MsRun, long MsAhead)
{
    public double MsLeft => Math.Max(0, Seconds * 1000.0 - MsRun) + MsAhead;

    /// <summary>What is lent comes first from the time beyond the count, so that the count stays the game's.</summary>
    public BoostTime RunDown(double ms)
    {
        long lent = (long)Math.Ceiling(ms), beyond = Math.Min(MsAhead, lent), run = MsRun + lent - beyond;
        uint whole = (uint)Math.Min(Seconds, run / 1000);
        return Seconds == whole ? new(0, 0, MsAhead - beyond) : new(Seconds - whole, (int)(run - whole * 1000L), MsAhead - beyond);
    }

    /// <summary>Follows the game's count where it is lower, and keeps what the boost had beyond it to lend.</summary>
    public BoostTime Follow(uint counted) => counted < Seconds ? new(counted, 0, MsAhead + (Seconds - counted) * 1000L - MsRun) : this;
}
