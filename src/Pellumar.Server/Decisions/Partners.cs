namespace Pellumar.Server;

/// <summary>When an adult koi meets a partner, and what the partner looks like. Waits are in swimming time.</summary>
static class Partners
{
    /// <summary>Short, so that even the first koi's brief life has room for a courtship.</summary>
    public const int FirstWaitMs = 15_000;
    const int MinWaitMs = 50_000;
    const int MaxWaitMs = 95_000;

    /// <summary>After this long without word of a partner, the game is asked whether it is still there.</summary>
    const int DoubtMs = 90_000;

    const double NewPatternChance = 0.2;
    const double OwnPatternChance = 0.65;
    const double RareChance = 0.25;
    const double NewColourChance = 0.7;

    /// <summary>New patterns come roughly in the order of the list, which puts the quick eggs first.</summary>
    const int NewPatternsInReach = 3;

    public static void Wait(OwnedKoi koi, int swamMs)
    {
        if (koi.Data.Level >= Settings.MIN_ADULT_LEVEL)
        {
            koi.SwimUntilPartnerMs = Math.Max(0, koi.SwimUntilPartnerMs - swamMs);
        }
    }

    /// <summary>The "partner" value of a tick's reply, when one is due.</summary>
    public static string? Offer(Player player, OwnedKoi koi)
    {
        if (koi.SwimUntilPartnerMs > 0 || IsAboutToAscend(player, koi))
        {
            return null;
        }

        if (koi.PartnerSwims)
        {
            koi.SwimUntilPartnerMs = DoubtMs;
            return Wire.Join('|', "PossibleMissingSpurn", koi.Data.Fid);
        }

        if (player.Account.Eggs.Count >= Settings.MAX_EGG_SLOTS)
        {
            Part(player, koi);
            return Wire.Join('|', "EggSlotsFull", koi.Data.Fid);
        }

        koi.Partner = Nursery.Newborn(player, ChooseLook(player, koi.Data.Look));
        koi.Partner.Xp = Levels.MinXpFromLevel(Settings.MIN_ADULT_LEVEL) + 1;
        koi.PartnerSwims = true;
        koi.SwimUntilPartnerMs = DoubtMs;
        return Wire.Join('|', koi.Partner, koi.Data.Fid);
    }

    /// <summary>Closes the offer and begins the wait for the next.</summary>
    public static void Part(Player player, OwnedKoi koi)
    {
        koi.PartnerSwims = false;
        koi.SwimUntilPartnerMs = player.Random.Next(MinWaitMs, MaxWaitMs);
    }

    /// <summary>
    /// A game that starts has no partner in its pond. One that was there has left as if spurned, so the next comes no sooner
    /// than after a spurn, and starting again gets no other partner faster than turning this one away.
    /// </summary>
    public static void ForgetAll(Player player)
    {
        foreach (var koi in player.Account.Koi)
        {
            if (koi.PartnerSwims)
            {
                Part(player, koi);
            }

            koi.Partner = null;
        }
    }

    public static KoiLook ChooseLook(Player player, KoiLook own)
    {
        var (random, account) = (player.Random, player.Account);
        var normal = Enumerable.Range(0, player.Pond.FirstCollectorsSkinIndex).ToLookup(account.Collection.ContainsKey);
        int pattern =
            normal[false].Any() && random.Chance(NewPatternChance) ? random.Pick([.. normal[false].Take(NewPatternsInReach)])
            : !player.Pond.IsCollectors(own.Pattern) && random.Chance(OwnPatternChance) ? own.Pattern
            : random.Pick([.. normal[true]]);
        var looks = Nursery.Looks(pattern, random.Chance(RareChance));
        return random.Chance(NewColourChance) ? random.Prefer(looks, account.Lacks) : random.Pick(looks);
    }

    static bool IsAboutToAscend(Player player, OwnedKoi koi) =>
        player.GemsOf(koi) is { PortalCrafted: true } gems && gems.PortalLevel >= KoiData.LastPortalLevel(koi.Data.Fid);
}
