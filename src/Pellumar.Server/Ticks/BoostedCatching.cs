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
    /// <summary>How fast the koi catches, in prey a millisecond: unboosted, with one boost, whichever it is, and with both.</summary>
    public readonly record struct Paces(double None, double One, double Both)
    {
        public static Paces Of(int portalLevel, KoiData koi)
        {
            double Pace(bool speedBoost, bool agilityBoost) =>
                1.0 / Catching.MillisecondsPerPrey(portalLevel, koi.Speed.Value, koi.Agility.Value, speedBoost, agilityBoost);
            return new Paces(Pace(false, false), Pace(true, false), Pace(true, true));
        }
    }

    /// <summary>Lends the koi's boosts for as much of <paramref name="wanted"/> prey as they can catch in the play, and runs them down.</summary>
    /// <returns>The prey lent.</returns>
    public static double Lend(OwnedKoi koi, Paces paces, double playMs, double wanted)
    {
        var (speed, agility) = (koi.SpeedBoost, koi.AgilityBoost);
        var (prey, both, alone) = Best(paces, playMs, speed.MsLeft, agility.MsLeft);
        double share = prey > wanted ? wanted / prey : 1;

        // One boost catches as well as the other, so speed runs alone first and agility after it.
        double speedAlone = Math.Min(alone, speed.MsLeft - both);
        koi.SpeedBoost = speed.RunDown(share * (both + speedAlone));
        koi.AgilityBoost = agility.RunDown(share * (both + alone - speedAlone));
        return share * prey;
    }

    /// <summary>
    /// The play with both boosts and with one alone that catches the most beyond unboosted catching, and that most. Time with both
    /// leaves less of each boost to run alone, so the most lies with none of both, with as much as can be, or where both and
    /// one alone fill the play just. Of two that catch alike, the one with more of both wins, as the game runs both at once.
    /// </summary>
    static (double Prey, double Both, double Alone) Best(Paces paces, double playMs, double speedMs, double agilityMs)
    {
        var (both, one) = (Gain(paces.Both), Gain(paces.One));
        double most = Math.Min(playMs, Math.Min(speedMs, agilityMs));
        (double Prey, double Both, double Alone) best = default;
        foreach (double withBoth in (double[])[0, most, speedMs + agilityMs - playMs])
        {
            double x = Math.Clamp(withBoth, 0, most), alone = Math.Min(playMs - x, speedMs + agilityMs - 2 * x);
            double prey = both * x + one * alone;
            best = prey > best.Prey || (prey == best.Prey && x > best.Both) ? (prey, x, alone) : best;
        }

        return best;

        double Gain(double pace) => Math.Max(0, pace - paces.None);
    }
}
