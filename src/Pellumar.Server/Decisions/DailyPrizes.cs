/*
 * Decides once per day whether a prize is due, books the login day, and grants the prize for that
 * day's place in the pond's list. GrantIfDue does the bookkeeping and calls GrantOne for each unit
 * of the prize; koi prizes go on through SendKoi, which delivers them as gifts. The result is true
 * only when a prize was granted.
 */
namespace Pellumar.Server;

/// <summary>The prize for the first start of each day. The game only shows it, so the record must hold it already.</summary>
static class DailyPrizes
{
    public static bool GrantIfDue(Player player)
    {
        var account = player.Account;
        if (!player.HasBegunAfter(account.LastLoginDay))
        {
            return false;
        }

        // The day is booked and the old prize koi cleared before the prize is looked up, so a day
        // without a prize still counts as a login day.
        account.LastLoginDay = player.Today;
        account.PrizeKoi = null;
        player.Tally(AwardStat.LoginDays);
        // Tally has to come first, since the index is worked out from the number of login days. An
        // index outside the list gives null, and then the bonus awakens are not granted either.
        if (player.Pond.DailyLogin.ElementAtOrDefault(DailyLogin.PrizeIndex(player.Pond, account.Tallies[AwardStat.LoginDays])) is not { } prize)
        {
            return false;
        }

        player.Grant(new Reward(Awakens: DailyLogin.BonusAwakens));
        for (int i = 0; i < prize.Count; i++)
        {
            GrantOne(player, prize.Prize);
        }

        return true;
    }

    static void GrantOne(Player player, string prize)
    {
        var (account, random) = (player.Account, player.Random);
        // Boosts are handled outside the switch so that BothBoosts can add one to each count.
        account.AgilityBoosts += prize is DailyLogin.AgilityBoost or DailyLogin.BothBoosts ? 1 : 0;
        account.SpeedBoosts += prize is DailyLogin.SpeedBoost or DailyLogin.BothBoosts ? 1 : 0;
        switch (prize)
        {
            case DailyLogin.Pearls:
                player.Grant(new Reward(Pearls: 1));
                break;
            case DailyLogin.MissingKoi:
                SendKoi(player, MissingLook(player));
                break;
            case DailyLogin.CollectorsKoi:
                // Patterns with nothing collected yet are preferred; once all are begun, any
                // collector's pattern may come.
                int pattern = random.Prefer(player.Pond.CollectorsKoi, entry => !account.Collection.ContainsKey(entry.Pattern)).Pattern;
                SendKoi(player, random.Prefer(Nursery.Looks(pattern, rare: false), account.Lacks));
                break;
            case DailyLogin.Gem:
                player.ChangeGems(account.CurrentKoi(), gems => gems.AwardBonusGem(gems.Rows[0].result.id));
                break;
        }
    }

    /// <summary>A colour that is missing from a pattern that the player has begun or, when those are complete, from any normal one.</summary>
    static KoiLook MissingLook(Player player)
    {
        var account = player.Account;
        int[] normal = [.. Enumerable.Range(0, player.Pond.FirstCollectorsSkinIndex)];
        // A full mask has all 32 bits set, 16 normal and 16 rare looks; a pattern never begun
        // counts as 0 and so is unfinished too. If pattern 0 is full, 1 half done and 2 not begun,
        // this holds 1 and 2, and the next line prefers 1.
        int[] unfinished = [.. normal.Where(pattern => account.Collection.GetValueOrDefault(pattern) != uint.MaxValue)];
        int chosen = player.Random.Prefer(unfinished.Length > 0 ? unfinished : normal, account.Collection.ContainsKey);
        return player.Random.Prefer([.. Nursery.Looks(chosen, rare: false), .. Nursery.Looks(chosen, rare: true)], account.Lacks);
    }

    static void SendKoi(Player player, KoiLook look)
    {
        player.Account.PrizeKoi = look;
        player.Account.Deliver(Gift.OfKoi(Gift.MakerUid, "", Nursery.Newborn(player, look), player.Now));
    }
}
