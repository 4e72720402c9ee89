namespace Pellumar.Server;

/// <summary>What a session ate, held to what its koi could have caught in its own pond in the play credited.</summary>
static class Food
{
    /// <summary>
    /// Throws <see cref="Desync"/> for prey that the koi's pond never brings, and notes how fast the koi catches as the session
    /// begins: in the pond of the portal level that it ate in, which an opened portal changes only for the sessions after it.
    /// </summary>
    public static void CheckPond(Play play)
    {
        var (session, koi) = (play.Session, play.Koi);

        // The pond brings only the prey of the koi's recipes; those of the levels it left swim on until they are eaten or lost. A
        // session that outlasted its koi's ascension ate in that koi's pond, and one without a koi of the account ate nothing.
        List<int> pond = koi is not null ? [.. play.Player.GemsOf(koi).PreyIdList, .. koi.FormerPrey]
            : session.Koi?.Fid is { } fid && fid == play.Account.AscendedFid ? play.Account.AscendedPrey
            : [];
        Desync.Unless(Array.TrueForAll(session.Food, row => row.Count == 0 || pond.Contains(row.Prey)), "prey from another pond");

        // A koi that is gone, as after an ascension earlier in the tick, is held to the fastest that any koi catches.
        play.Pace = koi?.Data is { } data
            ? (play.Player.GemsOf(koi).PortalLevel, MillisecondsPerPrey(play.Player.GemsOf(koi).PortalLevel, data))
            : (1, Catching.FastestMillisecondsPerPrey);
    }

    /// <summary>
    /// Throws <see cref="Desync"/> for more than the koi could catch. It is asked once the session's actions are in, since a boost
    /// that the player uses or finds in the session speeds the koi from that moment, and the session may have eaten with it.
    /// </summary>
    public static void CheckCatching(Play play)
    {
        var (account, session) = (play.Account, play.Session);
        var (portalLevel, perPreyMs) = play.Pace;
        if (play.Koi?.Data is { } data)
        {
            perPreyMs = Math.Min(perPreyMs, MillisecondsPerPrey(portalLevel, data));
        }

        // Counted in prey, so that a boost, which quickens the catching, does not make what the spare has lent more than it was.
        double owed = account.CatchingOwedPrey + session.PreyEaten - (double)play.SwamMs / perPreyMs;
        Desync.Unless(owed <= Catching.SparePrey, "more food than a koi can catch");
        account.CatchingOwedPrey = Math.Max(0, owed);
    }

    static int MillisecondsPerPrey(int portalLevel, KoiData koi) => Catching.MillisecondsPerPrey(
        portalLevel, koi.Speed.Value, koi.Agility.Value, koi.SpeedBoostSeconds > 0, koi.AgilityBoostSeconds > 0);
}
