/*
 * Checks that shop purchases charge the documents' prices, deliver what was bought and respect
 * stock, locks and balance. Each test arranges a balance, buys through BUY actions, and compares
 * the record or a fresh start with prices worked out from the same documents, so a change of price
 * there needs no change here.
 */
namespace Pellumar.Server.Tests;

public class ShopTests : ServerTest
{
    [Fact]
    public async Task Slots_and_boosts_cost_what_the_documents_say_and_never_more_than_there_is()
    {
        // A player starts with two slots, so the two bought cost the price at 2 and then at 3. One
        // pearl short of the total refuses the whole basket, not just its last item.
        int total = Prices.NextSlot(Items, 2) + Prices.NextSlot(Items, 3) + Items.Find("BS2")!.Pearls + Items.Find("BA4")!.Pearls;
        string[] basket = ["BUY|SLT", "BUY|SLT", "BUY|BS2", "BUY|BA4"];
        await Arrange(player => player.Account.Pearls = total - 1);
        await Refused(basket);

        await Arrange(player => player.Account.Pearls = total);
        await Act(basket);
        var start = await Game.Start();
        Assert.Equal((0, 4, 3, 30), (start.Int("pc"), start.Int("fishSlots"), start.Int("boostS"), start.Int("boostA")));
    }

    [Fact]
    public async Task A_bought_koi_goes_to_the_inbox_once_even_when_that_is_full()
    {
        var dear = Pond.CollectorsKoi.First(entry => entry.RarePrice > 0);
        await Arrange(player =>
        {
            (player.Account.Pearls, player.Account.DragonPoints) = (10_000, dear.DragonPoints);
            // The rare clone bought below copies this look, so it must already be in the
            // collection. The same look asked for as a common clone is refused further down.
            player.Account.Collection[2] = new KoiLook(2, 1, 5).Bit;
            // Eight gifts fill the inbox, yet each purchase must still add one more.
            player.Account.Inbox.AddRange(Enumerable.Repeat(new Gift("TVG", "", Gift.Pearls, "1", 1), 8));
        });
        (string Action, int Price, int Pattern, bool Rare)[] purchases =
        [
            ("CLC|0|0|2", Prices.Clone(Items, false), 0, false), ("CLR|2|1|5", Prices.Clone(Items, true), 2, true),
            ("NKO|2", Items.Find("NKO")!.Pearls, 2, false), ("NRK|0", Items.Find("NRK")!.Pearls, 0, true),
            ("CKO|24", Items.Find("CKO")!.Pearls, 24, false), ($"CRK|{dear.Pattern}", dear.RarePrice, dear.Pattern, true),
        ];
        foreach (var (action, price, pattern, rare) in purchases)
        {
            var before = await Record();
            var reply = await Act("BUY|" + action);
            var (after, inbox) = (await Record(), Gift.ParseInbox(reply["inboxData"]));
            var look = KoiData.Parse(inbox[^1].Payload).Look;

            // The koi waits as the last inbox item: the number of koi in the pond stays at 1, and
            // the collection does not change until it is claimed.
            Assert.StartsWith("INBOX|", reply["BOUGHT_FISH"]);
            Assert.Equal((before.Pearls - price, before.Inbox.Count + 1, 1), (after.Pearls, inbox.Count, after.Koi.Count));
            Assert.Equal((pattern, rare), (look.Pattern, look.IsRare));
            Assert.Equal(before.Collection, after.Collection);
        }

        // Mixes looks not collected, patterns outside the range of their item (24 is sold as CKO
        // but not as NKO) and unknown codes.
        foreach (string action in (string[])["CLC|0|1|1", "CLC|2|1|5", "CLC|0|4|2", "NKO|5", "NKO|-1", "NKO|24", "CKO|0", "CKO|31", "CRK|99", "XYZ"])
        {
            await Refused("BUY|" + action);
        }
    }

    [Fact]
    public async Task Decorations_double_in_price_and_keep_their_locks()
    {
        var plain = Items.Decorations.First(entry => entry is { PatternUnlockID: null, UniqueInGroup: null });
        var unique = Items.Decorations.First(entry => entry is { PatternUnlockID: null, UniqueInGroup: not null });
        var locked = Items.Decorations.First(entry => entry.PatternUnlockID is not null);
        // The action carries the price that the game believes it pays, and factor stands for the
        // doubling after earlier purchases.
        static string Buy(DecorationEntry entry, int factor = 1) => $"BUY|DCO|{entry.Index}|{entry.EssencePrice * factor}|essence";

        await Refused(Buy(plain));
        await Arrange(player => player.Account.Essence = 500);
        await Act(Buy(plain), Buy(plain, 2), Buy(unique));
        // Two plain ones are owned, so the first price is out of date; the unique one cannot be
        // had twice even at double price; the locked one waits for its pattern's dragon.
        foreach (string action in (string[])[Buy(plain), Buy(unique, 2), Buy(locked), "BUY|DCO|46|0|essence"])
        {
            await Refused(action);
        }

        await Arrange(player => player.Account.Dragons[locked.PatternUnlockID!.Value] = 1);
        await Act(Buy(locked));
        var start = await Game.Start();
        Assert.Equal($"{plain.Index}*2|{unique.Index}*1|{locked.Index}*1", start["decoOwned"]);
        // The plain decoration cost 1 + 2 = 3 times its price, the others one time each.
        Assert.Equal(500 - plain.EssencePrice * 3 - unique.EssencePrice - locked.EssencePrice, start.Int("ec"));
    }
}
