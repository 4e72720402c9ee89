namespace Pellumar.Server;

/// <summary>What the flowers hold. The game can drop an offer without a word, so each is repeated until it is opened.</summary>
static class Treasures
{
    const int MinWaitMs = 45_000;
    const int MaxWaitMs = 90_000;

    public static int NextWaitMs(Player player) => player.Random.Next(MinWaitMs, MaxWaitMs);

    public static void Wait(Player player, OwnedKoi koi, int swamMs)
    {
        if (koi.Treasure is null)
        {
            player.Account.SwimUntilTreasureMs = Math.Max(0, player.Account.SwimUntilTreasureMs - swamMs);
        }
    }

    public static TreasureOffer? Offer(Player player, OwnedKoi koi)
    {
        var account = player.Account;
        if ((koi.Treasure is null && account.SwimUntilTreasureMs > 0) || player.GemsOf(koi) is not { PortalCrafted: false } gems)
        {
            return null;
        }

        if (koi.Treasure is null)
        {
            koi.Treasure = new TreasureOffer(koi.Data.Fid, account.NextTreasureSeed++, ChooseType(player.Random, gems));
            account.SwimUntilTreasureMs = NextWaitMs(player);
        }

        return koi.Treasure;
    }

    /// <summary>True when this treasure was there to be opened. The starting one pays once, though the introduction may show it again.</summary>
    public static bool Take(Player player, OwnedKoi koi, TreasureOffer opened)
    {
        if (opened != koi.Treasure)
        {
            // The first pond has a single flower, so the starting treasure is often still waiting when the pond has grown.
            // A record older than the flag has opened it if both tallies have moved.
            var (account, tallies) = (player.Account, player.Account.Tallies);
            if (opened != TreasureOffer.Starting || account.StartingTreasureOpened
                || (tallies.GetValueOrDefault(AwardStat.PortalsOpened) > 0 && tallies.GetValueOrDefault(AwardStat.TreasuresOpened) > 0))
            {
                return false;
            }

            account.StartingTreasureOpened = true;
            return true;
        }

        koi.Treasure = null;
        return true;
    }

    static int ChooseType(Random random, GemProgress gems)
    {
        List<int> types = [TreasureOffer.SpeedBoost, TreasureOffer.AgilityBoost, TreasureOffer.Pearl];
        if (UnfinishedPreyRows(gems) is { Count: > 0 } rows)
        {
            types.Add(TreasureOffer.FirstGem + random.Pick(rows).result.id);
        }

        return random.Pick(types);
    }

    /// <summary>The rows that turn prey into a gem of which the portal needs more.</summary>
    public static List<GemLevelRowDataClass> UnfinishedPreyRows(GemProgress gems) =>
    [
        .. gems.Rows.Where(row => row is { first.type: GemItemType.prey, result.type: GemItemType.gem }
            && !GemDataClass.GemHasNoColour(row.result.id) && !gems.IsRowCompleted(row.rowIndex)),
    ];
}
