/*
 * Builds a long-played account together with the other players it knows. Veteran fills the player
 * through Stock, Collect and Plant, then calls Befriend for each acquaintance. Befriend uses Stock
 * and Plant as well, so a change to the koi or the garden reaches those accounts too. Koi, eggs
 * and counts are set on the account, while pond layouts, friendships and support messages go
 * through the transaction. Times are counted back from the player's Now, so the account looks
 * equally old whenever it is made.
 */
using Pellumar.Server;
using ServerPlayer = Pellumar.Server.Player;

namespace Pellumar.Playtest;

static partial class PreparedAccounts
{
    /// <summary>Decoration and position, bottom first.</summary>
    static readonly (short Tid, short X, short Y)[] Garden =
    [
        (2, -40, -190), (4, -190, 210), (1, -120, 270), (1, 200, -250), (14, 60, -90), (15, 190, 60), (16, -200, -60),
        (12, 130, 230), (11, 40, 130), (18, -130, -230), (17, 230, -140), (37, -70, 30),
    ];

    /// <summary>"Willow": four koi in six slots, eggs, collections, dragons, a planted pond, every kind of friend, and gifts.</summary>
    static void Veteran(ServerPlayer player, Transaction store)
    {
        var account = player.Account;
        (account.Nickname, account.Icon, account.Created) = ("Willow", "3^F4F1E6^DC2725", player.Now - 40 * Day);
        account.Flags |= Settings.FLAG_APP_RATED;
        Stock(player);
        Collect(account);
        Plant(account, store);
        // The uid is kept because this friend is the sender of the first koi gift below. The two
        // states are the player's view and then the other's, so an invitation sent on one side
        // must be received on the other.
        string friend = Befriend(player, store, "Juniper", Friendship.Mutual, Friendship.Mutual, 640);
        Befriend(player, store, "Rowan", Friendship.Mutual, Friendship.Mutual, 80);
        Befriend(player, store, "Saffron", Friendship.InviteReceived, Friendship.InviteSent, 210);
        Befriend(player, store, "Linden", Friendship.InviteSent, Friendship.InviteReceived, 30);
        // None on the other side means that only the player has a record of this friendship.
        Befriend(player, store, "Bracken", Friendship.Expired, Friendship.None, 120);
        Befriend(player, store, "Thistle", Friendship.Rejected, Friendship.None, 10);
        // With None on both sides the account exists, but no friendship is stored, which leaves a
        // stranger.
        Befriend(player, store, "Clover", Friendship.None, Friendship.None, 50);
        account.Deliver(Gift.OfKoi(friend, "", Nursery.Newborn(player, new KoiLook(12, 1, 6)), player.Now - 2 * Day));
        account.Deliver(Gift.OfKoi(Gift.MakerUid, "", Nursery.Newborn(player, new KoiLook(25, 0, 2)), player.Now - Day));
        account.Deliver(new Gift(Gift.MakerUid, "", Gift.Pearls, "25", player.Now - 7200));
        account.Deliver(new Gift(Gift.MakerUid, "", Gift.Essence, "10", player.Now - 600));
        store.AddSupportMessage(account.Uid, new SupportMessage(false, "Where do the blue koi come from?", player.Now - 3 * Day));
        store.AddSupportMessage(account.Uid, new SupportMessage(true, "Some partners wear it. Keep swimming!", player.Now - 2 * Day));

        (AwardStat Stat, int Count)[] deeds =
        [
            (AwardStat.PreyEaten, 8200), (AwardStat.GemsCrafted, 420), (AwardStat.PortalsOpened, 70), (AwardStat.EggsHatched, 60),
            (AwardStat.TreasuresOpened, 140), (AwardStat.Ascensions, 12), (AwardStat.EssenceGathered, 900), (AwardStat.LoginDays, 25),
        ];
        // The counts must be in before WinNew, which goes by them. The balances follow it, so they
        // end at exactly the values written here.
        Array.ForEach(deeds, deed => player.Tally(deed.Stat, deed.Count));
        Awards.WinNew(player);
        (account.DragonPoints, account.Pearls, account.Essence, account.Awakens) = (150, 2000, 800, 12);
        (account.SpeedBoosts, account.AgilityBoosts) = (6, 4);
    }

    /// <summary>The first koi has ascended. Fid 2 swims on portal level 5, 3 is on its last, and 4 and 5 are young enough to give away.</summary>
    static void Stock(ServerPlayer player)
    {
        var account = player.Account;
        // Removes the starting koi, so that the indexes below count through the school alone: 0 is
        // the first row and 1 the second.
        account.Koi.Clear();
        account.Slots = 6;
        (KoiLook Look, int Level, int Portal)[] school = [(new(3, 0, 2), 9, 5), (new(7, 1, 3), 14, 8), (new(5, 3, 7), 4, 2), (new(1, 2, 0), 1, 1)];
        foreach (var (look, level, portal) in school)
            Raise(player, player.Adopt(Nursery.Newborn(player, look)), level, portal);
        // The koi that was current has just been removed, so the choice must move to one that is
        // still in the list.
        account.CurrentFid = account.Koi[0].Data.Fid;
        account.Koi[1].Name = "Ember";
        // The waits are in seconds: one egg is ready at once, the others after 20 and 90 minutes.
        LayEgg(player, account.Koi[0], new KoiLook(3, 1, 4), readyIn: 0);
        LayEgg(player, account.Koi[1], new KoiLook(14, 2, 6), readyIn: 20 * 60);
        LayEgg(player, account.Koi[0], new KoiLook(23, 3, 1), readyIn: 90 * 60);
    }

    /// <summary>Pattern 0 has its whole common half, and pattern 1 lacks only its first koi.</summary>
    static void Collect(Account account)
    {
        (int Pattern, uint Koi, uint Dragons)[] masks =
        [
            (0, 0x1F0F2F8F, 0x01000404), (1, 0x0F0F0F0E, 0x00010200), (2, 0x03240D41, 0x00200001), (3, 0x08051607, 0x08001004),
            (4, 0x00028105, 0x00008000), (5, 0x80010402, 0x00010000), (7, 0x00400803, 0x00000002), (9, 0x02000110, 0), (24, 0x01000402, 0x01000000),
        ];
        foreach (var (pattern, koi, dragons) in masks)
        {
            // Koi bits are added to what the collection already holds, whereas a dragon mask
            // replaces the old one. A mask of 0 is skipped, so pattern 9 gets no dragon entry
            // here.
            account.Collection[pattern] = account.Collection.GetValueOrDefault(pattern) | koi;
            if (dragons != 0)
                account.Dragons[pattern] = dragons;
        }
    }

    /// <summary>Places the garden, and leaves one spare copy of each decoration in it.</summary>
    static void Plant(Account account, Transaction store)
    {
        var layout = new List<VaelPondDecorationDataClass>();
        // The index becomes the depth, so the order of Garden decides what lies on top.
        foreach (var (z, (tid, x, y)) in Garden.Index())
        {
            // A decoration not yet owned counts as 1, the spare, before the placed copy is added.
            // Tid 1 stands in the garden twice, so it goes from 2 to 3: two placed and one spare.
            account.Decorations[tid] = account.Decorations.GetValueOrDefault(tid, 1) + 1;
            // The angle follows from the position, which varies the garden but keeps it the same
            // each time: index 8 gives 376, hence 16 degrees.
            layout.Add(new VaelPondDecorationDataClass(tid) { x = x, y = y, z = z, scale = 1f, rotationInDegrees = z * 47 % 360 });
        }
        store.SavePondLayout(account.Uid, VaelPondDecorationDataClass.MakeServerDataFromVaelPondDecorations(layout));
    }

    /// <summary>
    /// Creates another player with a pond and koi, links the two accounts and returns the new uid.
    /// The points also set the last visit, at 500 seconds each: 640 points mean about 3.7 days ago,
    /// and 10 points about 83 minutes.
    /// </summary>
    static string Befriend(ServerPlayer player, Transaction store, string name, Friendship mine, Friendship theirs, int dragonPoints)
    {
        var (pond, random) = (player.Pond, player.Random);
        // The uid is derived from the name, so each acquaintance needs a name of its own, and a
        // different case is not enough.
        var other = GameStart.NewPlayer(Device.UidOf(name.ToLowerInvariant()), store, player.World);
        var account = other.Account;
        (account.Nickname, account.DragonPoints, account.LastPlayed) = (name, dragonPoints, player.Now - dragonPoints * 500);
        // Builds the same form as Willow's icon, a pattern and two colours joined by carets, with
        // the hash signs taken out.
        account.Icon = Wire.Join('^', random.Pick(pond.ProfilePatterns), random.Pick(pond.ProfileBaseColours), random.Pick(pond.ProfileSpotColours))
            .Replace("#", "");
        account.GamesId = "games" + name;
        Stock(other);
        Plant(account, store);
        if (mine != Friendship.None)
            store.SetFriendship(player.Account.Uid, account.Uid, mine);
        if (theirs != Friendship.None)
            store.SetFriendship(account.Uid, player.Account.Uid, theirs);
        return account.Uid;
    }
}
