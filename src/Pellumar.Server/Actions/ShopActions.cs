/*
 * Sells slots, boosts, koi and decorations. Each sale works out the price from the server's own
 * data and checks that the item may be sold, then takes pearls through Player.Pay, or essence
 * directly for decorations. A bought koi goes to the inbox and not to the pond, so it needs no
 * free slot until InboxActions.Claim adopts it, which is also when its look enters the collection.
 */
using System.Globalization;

namespace Pellumar.Server;

static class ShopActions
{
    /// <summary>A decoration goes on sale at the player's own midnight, which is at most this far ahead of UTC.</summary>
    static readonly TimeSpan EarliestMidnight = TimeSpan.FromHours(14);

    public static void BuySlot(Play play, string[] _)
    {
        // The price depends on the slots held now, so it must be paid before the count rises.
        play.Player.Pay(Prices.NextSlot(play.Player.Items, play.Account.Slots));
        play.Account.Slots++;
    }

    public static Action<Play, string[]> BuyBoosts(string id) => (play, _) =>
    {
        play.Player.Pay((play.Player.Items.Find(id) ?? throw new Desync("not on sale")).Pearls);
        // Each id that ActionTable passes in must have a pack here, as the result is used without
        // a null check.
        var pack = Boosts.Pack(id)!.Value;
        play.Account.SpeedBoosts += pack.IsSpeed ? pack.Count : 0;
        play.Account.AgilityBoosts += pack.IsSpeed ? 0 : pack.Count;
    };

    public static Action<Play, string[]> BuyClone(bool rare) => (play, fields) =>
    {
        var look = new KoiLook(Wire.Int(fields[0]), Wire.Int(fields[1]), Wire.Int(fields[2]));
        Desync.Unless(look.Exists(play.Player.Pond.NumberOfSkinPatterns) && look.IsRare == rare, "not on sale");
        // Only a look that the player has already collected can be cloned.
        Desync.Unless(Collections.Has(play.Account.Collection.GetValueOrDefault(look.Pattern), look), "not in the collection");
        play.Player.Pay(Prices.Clone(play.Player.Items, rare));
        DeliverKoi(play.Player, look);
    };

    public static Action<Play, string[]> BuyRandomKoi(bool collectors, bool rare) => (play, fields) =>
    {
        var (player, pattern) = (play.Player, Wire.Int(fields[0]));
        Desync.Unless(player.Pond.IsCollectors(pattern) == collectors && player.IsPatternOpen(pattern), "the pattern is locked");
        player.Pay(Prices.RandomKoi(player.Items, player.Pond, pattern, rare) ?? throw new Desync("not on sale"));
        DeliverKoi(player, player.Random.Pick(Nursery.Looks(pattern, rare)));
    };

    /// <summary>"tid|price|essence". The price that was sent only has to agree with ours.</summary>
    public static void BuyDecoration(Play play, string[] fields)
    {
        var (player, account) = (play.Player, play.Account);
        var decoration = player.Items.FindDecoration(Wire.Int(fields[0])) ?? throw new Desync("no such decoration");
        int owned = account.Decorations.GetValueOrDefault(decoration.Index);
        int price = Prices.Decoration(player.Items, decoration, owned) ?? throw new Desync("not on sale");
        // A decoration with a UniqueInGroup text can be owned once; others can be bought again, at
        // a price that takes the number owned into account.
        Desync.Unless(IsReleased(decoration, player.Now) && (owned == 0 || string.IsNullOrEmpty(decoration.UniqueInGroup)), "not on sale");
        // A pattern counts as unlocked once Dragons has an entry for it, which an ascension of
        // that pattern adds.
        Desync.Unless(decoration.PatternUnlockID is not { } pattern || account.Dragons.ContainsKey(pattern), "the decoration is locked");
        Desync.Unless(Wire.Int(fields[1]) == price && fields[2] == "essence", "wrong price");
        // Player.Pay handles pearls only, so this check is what keeps essence from going below
        // zero.
        Desync.Unless(price <= account.Essence, "too little essence");
        account.Essence -= price;
        account.Decorations[decoration.Index] = owned + 1;
    }

    /// <summary>
    /// A date of 10 March opens the sale at 10:00 UTC on 9 March, 14 hours before UTC midnight.
    /// Text that is missing or not in this form sets no limit, and the decoration counts as
    /// released.
    /// </summary>
    static bool IsReleased(DecorationEntry decoration, int now) =>
        !DateTime.TryParseExact(decoration.ValidAfter, "yyyy/M/d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
        || DateTime.UnixEpoch.AddSeconds(now) >= day - EarliestMidnight;

    /// <summary>Into the inbox, full or not. "BOUGHT_FISH" only ends the game's wait; with "SLOTS" it would add a second koi.</summary>
    static void DeliverKoi(Player player, KoiLook look)
    {
        var koi = Nursery.Newborn(player, look);
        player.Account.Deliver(Gift.OfKoi("", "", koi, player.Now));
        player.Tell("BOUGHT_FISH", "INBOX|" + koi);
    }
}
