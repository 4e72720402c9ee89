namespace Pellumar.Server;

/// <summary>
/// What a session ate, held to what its own koi could have caught in its own pond in the play credited to the session. Each koi
/// has a spare of its own, so play credited to one koi, or to no koi, frees no food for another.
/// </summary>
static class Food
{
    /// <summary>
    /// Throws <see cref="Desync"/> for prey that the koi's pond never brings, and notes the koi and its portal level as the session
    /// begins: it ate in the pond of that level, which an opened portal changes only for the sessions after it.
    /// </summary>
    public static void CheckPond(Play play)
    {
        var session = play.Session;

        // The pond brings only the prey of the koi's recipes; those of the levels it left swim on until they are eaten or lost. A
        // session that outlasted its koi's ascension ate in that koi's pond, and one without a koi of the account ate nothing.
        var eater = session.Koi is { } koi ? play.Account.FindEater(koi.Fid) : null;
        List<int> pond = eater is not null ? [.. play.Player.GemsOf(eater).PreyIdList, .. eater.FormerPrey] : [];
        Desync.Unless(Array.TrueForAll(session.Food, row => row.Count == 0 || pond.Contains(row.Prey)), "prey from another pond");
        play.Eater = eater is not null ? (eater, play.Player.GemsOf(eater).PortalLevel) : null;
    }

    /// <summary>
    /// Throws <see cref="Desync"/> for more than the koi could catch. It is asked once the session's actions are in, since a boost
    /// that the player uses or finds in the session speeds the koi from that moment, and the session may have eaten with it.
    /// </summary>
    public static void CheckCatching(Play play)
    {
        if (play.Eater is not var (koi, portalLevel))
        {
            return;
        }

        // A koi that has ascended caught nothing after it.
        var session = play.Session;
        int playMs = play.Account.LastAscension is { } ascension && ascension.Koi == koi
            ? PlayBefore(ascension, session, play.SwamMs)
            : play.SwamMs;

        // Counted in prey, so that a boost, which quickens the catching, does not make what the spare has lent more than it was.
        // What the koi could not have caught unboosted is its boosts' to catch, as far as they can, and the rest the spare's. A
        // session that ate beyond that swam with its boosts, so what they could catch beyond its food also pays back what the
        // spare had lent: boosted play that eats less than its bound earns the spare back, as unboosted play does. One that ate
        // less may have rested them in the menu, where the game does not run them down.
        var paces = BoostedCatching.Paces.Of(portalLevel, koi.Data);
        double beyond = session.PreyEaten - playMs * paces.None, owed = koi.CatchingOwedPrey + beyond;
        owed = beyond <= 0 ? Math.Max(0, owed) : owed - BoostedCatching.Lend(koi, paces, playMs, owed);
        Desync.Unless(owed <= Catching.SparePrey, "more food than a koi can catch");
        koi.CatchingOwedPrey = owed;
    }

    /// <summary>The session's credited play that came before the ascension: none of a later run, all of an earlier one.</summary>
    static int PlayBefore(Ascension ascension, Session session, int creditedMs) =>
        session.ClientStart != ascension.Run
            ? (session.ClientStart < ascension.Run ? creditedMs : 0)
            : Math.Clamp(ascension.AtMs - session.Start, 0, creditedMs);
}
