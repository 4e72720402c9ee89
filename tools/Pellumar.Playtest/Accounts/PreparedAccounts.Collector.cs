/*
 * Prepares an account one step short of completing a common half and of another ascension reward,
 * by setting up a koi, the collection masks and an egg directly.
 */
using Pellumar.Server;
using ServerPlayer = Pellumar.Server.Player;

namespace Pellumar.Playtest;

static partial class PreparedAccounts
{
    /// <summary>A ready egg holds the one common Crown that is missing, and the next ascension opens the first collector's pattern.</summary>
    static void Collector(ServerPlayer player, Transaction store)
    {
        var account = player.Account;
        var missing = new KoiLook(1, 0, 0);
        account.Flags |= Settings.FLAG_APP_RATED;
        account.Slots = 3;
        var first = Raise(player, account.Koi[0], level: Settings.MIN_ADULT_LEVEL, portal: 2);
        // Sets every bit of the common half except the missing look's, which the egg supplies.
        account.Collection[missing.Pattern] = Collections.CommonHalf & ~missing.Bit;
        account.Collection[18] = 0x00401203;
        account.Dragons[first.Data.Look.Pattern] = first.Data.Look.Bit << KoiLook.SpotColours;
        account.Eggs.Add(new Egg(account.NextEgid++, player.Now - Day, Nursery.Newborn(player, missing), Nursery.Newborn(player, missing)));
        player.Tally(AwardStat.Ascensions);
        // Runs after the tally so that it sees the new count, and before the balances are set so
        // that those end at fixed values.
        Awards.WinNew(player);
        (account.Pearls, account.DragonPoints) = (100, 10);
    }
}
