namespace Pellumar.Server;

/// <summary>What a session ate, held to what its koi could have caught in its own pond in the play credited.</summary>
static class Food
{
    /// <summary>Throws <see cref="Desync"/> for prey that the koi's pond never brings, or for more than the koi could catch.</summary>
    public static void Check(Play play)
    {
        var (account, session, koi) = (play.Account, play.Session, play.Koi);

        // The pond brings only the prey of the koi's recipes; those of the level it left swim on until they are eaten or lost.
        if (koi is not null)
        {
            var own = play.Player.GemsOf(koi).PreyIdList;
            Desync.Unless(
                Array.TrueForAll(session.Food, row => row.Count == 0 || own.Contains(row.Prey) || koi.FormerPrey.Contains(row.Prey)),
                "prey from another pond");
        }

        // A koi that is gone, as after an ascension earlier in the tick, is held to the fastest that any koi catches.
        int perPreyMs = koi?.Data is { } data
            ? Catching.MillisecondsPerPrey(
                play.Player.GemsOf(koi).PortalLevel, data.Speed.Value, data.Agility.Value, data.SpeedBoostSeconds > 0 || data.AgilityBoostSeconds > 0)
            : Catching.FastestMillisecondsPerPrey;
        long owedMs = account.CatchingOwedMs + session.PreyEaten * perPreyMs - play.SwamMs;
        Desync.Unless(owedMs <= (long)Catching.SparePrey * perPreyMs, "more food than a koi can catch");
        account.CatchingOwedMs = Math.Max(0, owedMs);
    }
}
