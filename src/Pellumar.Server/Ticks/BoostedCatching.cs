namespace Pellumar.Server;

/// <summary>
/// What a koi's boosts add to its catching in a session, and how far that runs them down. The game runs a boost down only while
/// its koi swims in the pond, and the server can tell neither which part of a session that was nor when in it a boost began. So
/// the boosts are lent where they catch the most, for no more of the session than their seconds, and only for the food beyond
/// what the koi catches unboosted, and in a session that ate beyond that for what the spare has lent, which boosted play that
/// eats less than its bound earns back; each runs down by the play that it was lent for. A boost thus never lends more than its
/// seconds can catch, and runs down no faster than the game's but where it frees the spare, prey for prey. The koi's count then
/// follows the game's where it is lower, and what the boosts had beyond it is kept apart, still to lend (see
/// <see cref="Swimming.SettleBoosts"/>).
/// </summary>
static class BoostedCatching
{
    /// <summary>How fast the koi catches, in prey a millisecond: unboosted, with one boost or the other, and with both.</summary>
    public readonly record struct Paces(double None, double Speed, double Agility, double Both)
    {
        public static Paces Of(int portalLevel, KoiData koi)
        {
            double Pace(bool speedBoost, bool agilityBoost) =>
                1.0 / Catching.MillisecondsPerPrey(portalLevel, koi.Speed.Value, koi.Agility.Value, speedBoost, agilityBoost);
            return new Paces(Pace(false, false), Pace(true, false), Pace(false, true), Pace(true, true));
        }
    }

    /// <summary>Lends the koi's boosts for as much of <paramref name="wanted"/> prey as they can catch in the play, and runs them down.</summary>
    /// <returns>The prey lent.</returns>
    public static double Lend(OwnedKoi koi, Paces paces, double playMs, double wanted)
    {
        var data = koi.Data;
        double speedMs = Left(data.SpeedBoostSeconds, koi.SpeedBoostMsRun, koi.SpeedBoostMsAhead);
        double agilityMs = Left(data.AgilityBoostSeconds, koi.AgilityBoostMsRun, koi.AgilityBoostMsAhead);
        var (prey, both, speedAlone, agilityAlone) = Best(paces, playMs, speedMs, agilityMs);
        double share = prey > wanted ? wanted / prey : 1;
        (data.SpeedBoostSeconds, koi.SpeedBoostMsRun, koi.SpeedBoostMsAhead) =
            RunDown(data.SpeedBoostSeconds, koi.SpeedBoostMsRun, koi.SpeedBoostMsAhead, share * (both + speedAlone));
        (data.AgilityBoostSeconds, koi.AgilityBoostMsRun, koi.AgilityBoostMsAhead) =
            RunDown(data.AgilityBoostSeconds, koi.AgilityBoostMsRun, koi.AgilityBoostMsAhead, share * (both + agilityAlone));
        return share * prey;
    }

    /// <summary>
    /// The play with both boosts, with speed alone and with agility alone that catches the most beyond unboosted catching, and
    /// that most. For each time with both, the rest goes to the better single boost first; the most lies where one of these
    /// runs out. Of two that catch alike, the one with more of both wins, as the game runs both boosts at once.
    /// </summary>
    static (double Prey, double Both, double Speed, double Agility) Best(Paces paces, double playMs, double speedMs, double agilityMs)
    {
        var (both, speed, agility) = (Gain(paces.Both), Gain(paces.Speed), Gain(paces.Agility));
        double most = Math.Min(playMs, Math.Min(speedMs, agilityMs));
        (double Prey, double Both, double Speed, double Agility) best = default;
        foreach (double withBoth in (double[])[0, most, agilityMs - Math.Max(0, playMs - speedMs), speedMs - Math.Max(0, playMs - agilityMs)])
        {
            double x = Math.Clamp(withBoth, 0, most), rest = playMs - x;
            double first = Math.Min((speed >= agility ? speedMs : agilityMs) - x, rest);
            double second = Math.Min((speed >= agility ? agilityMs : speedMs) - x, rest - first);
            var (y, z) = speed >= agility ? (first, second) : (second, first);
            double prey = both * x + speed * y + agility * z;
            best = prey > best.Prey || (prey == best.Prey && x > best.Both) ? (prey, x, y, z) : best;
        }

        return best;

        double Gain(double pace) => Math.Max(0, pace - paces.None);
    }

    static double Left(uint seconds, int msRun, long msAhead) => Math.Max(0, seconds * 1000.0 - msRun) + msAhead;

    /// <summary>What is lent comes first from the time beyond the koi's count, so that the count stays the game's.</summary>
    static (uint Seconds, int MsRun, long MsAhead) RunDown(uint seconds, int msRun, long msAhead, double ms)
    {
        long lent = (long)Math.Ceiling(ms), beyond = Math.Min(msAhead, lent), run = msRun + lent - beyond;
        uint whole = (uint)Math.Min(seconds, run / 1000);
        return seconds == whole ? (0, 0, msAhead - beyond) : (seconds - whole, (int)(run - whole * 1000L), msAhead - beyond);
    }
}
