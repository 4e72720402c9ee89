namespace Pellumar.Server;

/// <summary>What a session does without any action: time passes, prey is eaten, ability points are spent.</summary>
static class Swimming
{
    /// <summary>A session that spans a long pause counts as no more than this.</summary>
    const int MaxSwimMs = 120_000;

    /// <summary>
    /// Food has no order against the actions. It comes first, since a craft may spend it; only how fast the koi could catch it
    /// waits for them (see <see cref="Food"/>). The ability points come before it, since the session's koi swam with them and
    /// caught its food as fast as they let it.
    /// </summary>
    public static void Apply(Play play)
    {
        var (player, session, koi) = (play.Player, play.Session, play.Koi);
        if (koi is not null)
        {
            AdoptAbilities(koi.Data, session.Koi!);
        }

        Food.CheckPond(play);
        long xp = 0;
        foreach (var (prey, count) in session.Food)
        {
            xp += (long)count * (player.Pond.FindPrey(prey) ?? throw new Desync("no such prey")).Xp;
            player.Tally(AwardStat.PreyEaten, count);
            player.CountQuest(Quest.EatPrey, prey, count);
        }

        if (koi is null)
        {
            return;
        }

        koi.Data.Xp = Player.Add(koi.Data.Xp, xp);
        koi.Data.LastUpdate = (uint)player.Now;
        play.Account.CurrentFid = koi.Data.Fid;
        play.Account.Tallies[AwardStat.KoiLevel] = Math.Max(play.Account.Tallies.GetValueOrDefault(AwardStat.KoiLevel), koi.Data.Level);
        if (session.CountTowardsPortal && session.Food.Length > 0)
        {
            player.ChangeGems(koi, gems => Feed(gems, session));
        }

        int swamMs = Math.Min(play.SwamMs, MaxSwimMs);
        Partners.Wait(koi, swamMs);
        Treasures.Wait(player, koi, swamMs);
    }

    /// <summary>
    /// The game runs a boost down while its koi swims in the pond, and we run it down by the play that it was lent for (see
    /// <see cref="BoostedCatching"/>), so the koi's count takes the game's where it is lower: a koi can swim boosted without needing
    /// its boost for its food, and the game adds a boost's seconds to its koi only when it writes the action that uses or finds it,
    /// so a count above ours adds seconds from nothing. The game writes its count as it sends the tick, after all of a queue's
    /// play, so what we had above it is still ours to lend. It is read once all actions are in.
    /// </summary>
    public static void SettleBoosts(Account account, List<Session> sessions)
    {
        foreach (var session in Enumerable.Reverse(sessions).DistinctBy(session => session.Koi?.Fid))
        {
            if (session.Koi is not null && account.FindEater(session.Koi.Fid) is { } koi)
            {
                koi.AgilityBoost = koi.AgilityBoost.Follow(session.AgilityBoost);
                koi.SpeedBoost = koi.SpeedBoost.Follow(session.SpeedBoost);
            }
        }
    }

    static void Feed(GemProgress gems, Session session)
    {
        foreach (var (prey, count) in session.Food)
        {
            for (int i = 0; i < count; i++)
            {
                gems.OnPreyEaten(prey);
            }
        }
    }

    /// <summary>Ability points have no action. They are taken from the session's koi if none falls and the level has earned them.</summary>
    static void AdoptAbilities(KoiData koi, KoiData reported)
    {
        (KoiAttribute Ours, int Theirs)[] abilities =
            [(koi.Speed, reported.Speed.Value), (koi.Agility, reported.Agility.Value), (koi.Intelligence, reported.Intelligence.Value)];
        if (abilities.All(ability => ability.Theirs >= ability.Ours.Value && ability.Theirs <= ability.Ours.Cap)
            && abilities.Sum(ability => ability.Theirs - ability.Ours.Value) <= koi.UnspentAttributePoints)
        {
            foreach (var (ours, theirs) in abilities)
            {
                ours.Value = theirs;
            }
        }
    }
}
