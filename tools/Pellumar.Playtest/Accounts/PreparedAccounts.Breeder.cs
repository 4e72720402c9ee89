using Pellumar.Server;
using ServerPlayer = Pellumar.Server.Player;

namespace Pellumar.Playtest;

static partial class PreparedAccounts
{
    /// <summary>Three koi in three slots, fids 2 and 3 with all their points to spend, and seven eggs, of which two are ready.</summary>
    static void Breeder(ServerPlayer player, Transaction store)
    {
        var account = player.Account;
        account.Flags |= Settings.FLAG_APP_RATED;
        account.Slots = 3;
        var first = Raise(player, account.Koi[0], level: 5, portal: 2);
        foreach (var look in (KoiLook[])[new(7, 1, 3), new(14, 2, 6)])
            player.Adopt(Nursery.Newborn(player, look)).Data.Xp = Levels.MinXpFromLevel(3) + 1;

        // The one that is trained in the koi screens is born the same with every seed.
        var trainee = account.Koi[1].Data;
        (trainee.Speed, trainee.Agility, trainee.Intelligence) = (new(4, 8, 4), new(4, 8, 4), new(0, 6, 0));

        int[] minutes = [0, 0, 25, 18, 12, 8, 5];
        foreach (var (i, wait) in minutes.Index())
            LayEgg(player, first, new KoiLook(18 - 2 * i, (i + 1) % 4, (i + 5) % 8), readyIn: wait * 60);
        Awards.WinNew(player);
        (account.Pearls, account.SpeedBoosts, account.AgilityBoosts) = (200, 7, 1);
    }
}
