using Pellumar.Server;
using ServerPlayer = Pellumar.Server.Player;

namespace Pellumar.Playtest;

/// <summary>The accounts that a script can begin with. Each furnishes a new account inside the server's own transaction.</summary>
static partial class PreparedAccounts
{
    const int Day = 24 * 60 * 60;

    /// <summary>What <see cref="ServerOptions.PrepareAccount"/> takes; none for a new account.</summary>
    public static Func<ServerPlayer, Transaction, bool>? Named(string? name) => name switch
    {
        null or "new" => null,
        "adult" => Settled(Adult),
        "breeder" => Settled(Breeder),
        "collector" => Settled(Collector),
        "gardener" => Settled(Gardener),
        "stargazer" => Settled(Stargazer),
        "shopper" => Settled(Shopper),
        "veteran" => Settled(Veteran),
        _ when name.StartsWith("hunter-", StringComparison.Ordinal) && Hunter(name) is { } hunter => hunter,
        _ => throw new StepFailure($"There is no prepared account \"{name}\": try new, adult, gardener, collector, stargazer, shopper, breeder, veteran or hunter-P or hunter-P-S-A-B."),
    };

    /// <summary>The first koi at level 4 on its last portal level, a ready egg, one that needs an hour, and 100 pearls.</summary>
    static void Adult(ServerPlayer player, Transaction store)
    {
        var koi = player.Account.Koi[0];
        Raise(player, koi, level: Settings.MIN_ADULT_LEVEL, portal: 2);
        player.Tally(AwardStat.PreyEaten, 90);
        player.Tally(AwardStat.PortalsOpened);
        LayEgg(player, koi, new KoiLook(0, 1, 3), readyIn: 0);
        LayEgg(player, koi, new KoiLook(18, 3, 5), readyIn: 60 * 60);
        Awards.WinNew(player);
        player.Account.Pearls = 100;
    }

    /// <summary>An adult with 200 essence, whose personal pond is ready to be unlocked.</summary>
    static void Gardener(ServerPlayer player, Transaction store)
    {
        Adult(player, store);
        player.Account.Essence = 200;
    }

    /// <summary>An adult with one dragon, two orbs, and almost enough essence for the personal pond.</summary>
    static void Stargazer(ServerPlayer player, Transaction store)
    {
        Adult(player, store);
        player.Account.Dragons[0] = 1;
        Awards.WinNew(player);
        (player.Account.Awakens, player.Account.Essence) = (2, player.Pond.MyPondUnlockEssence - 5);
    }

    /// <summary>An adult with the dragon points for the first collector's pattern.</summary>
    static void Shopper(ServerPlayer player, Transaction store)
    {
        Adult(player, store);
        player.Account.DragonPoints = 20;
    }

    static Func<ServerPlayer, Transaction, bool> Settled(Action<ServerPlayer, Transaction> prepare) => (player, store) =>
    {
        prepare(player, store);
        return true;
    };

    static OwnedKoi Raise(ServerPlayer player, OwnedKoi koi, int level, int portal)
    {
        koi.Data.Xp = Levels.MinXpFromLevel(level) + 1;
        koi.Data.Gems = Nursery.FreshGems(player, portal);
        koi.Data.Speed.Value += koi.Data.UnspentAttributePoints / 2;
        koi.Data.Agility.Value += koi.Data.UnspentAttributePoints;
        koi.Data.Intelligence.Value += koi.Data.UnspentAttributePoints;
        var tallies = player.Account.Tallies;
        tallies[AwardStat.KoiLevel] = Math.Max(level, tallies.GetValueOrDefault(AwardStat.KoiLevel));
        return koi;
    }

    static void LayEgg(ServerPlayer player, OwnedKoi koi, KoiLook partner, int readyIn)
    {
        var egg = new Egg(player.Account.NextEgid++, player.Now, KoiData.Parse(koi.Data.ToFullString()), Nursery.Newborn(player, partner));
        egg.Partner.Xp = koi.Data.Xp;
        player.Account.Eggs.Add(egg with { Created = player.Now - Math.Max(0, egg.ReadyAt(player.Pond) - player.Now - readyIn) });
        player.Tally(AwardStat.EggsLaid);
    }
}
