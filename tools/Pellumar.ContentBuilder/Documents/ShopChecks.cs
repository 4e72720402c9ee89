/*
 * Checks the shop data: hatching prices, free boosts, advertising settings, the items for sale and
 * the video offer. Check handles the single settings and the rules for the list as a whole, and
 * CheckItem the rules for one item, which depend on its id. Members read through IfPresent may be
 * absent, but have to be valid when they are there.
 */
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Documents;

static class ShopChecks
{
    // The game gives no more than this for a boost found in a treasure.
    private const int MaxFreeBoostSeconds = 30;

    private static readonly string[] KoiIds = ["NKO", "NRK", "CKO", "CRK"];
    private static readonly string[] BoostCategories = ["s_boost", "a_boost"];

    // What the game buys or prices from this list; anything else is never sold, or shows "???".
    private static readonly string[] Known =
        ["BS1", "BS2", "BS3", "BS4", "BA1", "BA2", "BA3", "BA4", .. KoiIds, Prices.Slot, Prices.CloneCommon, Prices.CloneRare];

    public static void Check(Key data)
    {
        data["Hatch_intervalSeconds"].Positive();
        data["Hatch_costPerInterval"].Whole(1);
        data["freeBSP_duration"].Whole(1, MaxFreeBoostSeconds);
        data["freeBAG_duration"].Whole(1, MaxFreeBoostSeconds);
        data["InterstitialTimeIntervals"].IfPresent?.List(1).ForEach(seconds => seconds.Positive());
        data["rewardedVideoInterval"].IfPresent?.Positive();
        data["UseInterstitialPredictiveFactor"].IfPresent?.Must(
            data["UseInterstitialPredictiveFactor"].Json.AsDouble is >= 0 and <= 1, "be a number from 0 to 1");
        data["MaxAdContentRating"].IfPresent?.Word();
        data["DragonPointsNeededToSeeInterstitials"].IfPresent?.Whole(0);

        List<Key> items = [.. data["items"].Items];
        Key.Distinct(items.Select(item => item["id"]));
        items.ForEach(CheckItem);
        // The four koi and the slot are required; boosts and clone prices may be left out of the
        // list.
        foreach (string id in KoiIds.Append(Prices.Slot))
        {
            data["items"].Must(items.Exists(item => item["id"].Text == id), $"hold the item {id}");
        }

        // Offers sit inside groups, so they are flattened before counting. The result of Must
        // guards the indexing below, which would throw on an empty list.
        List<Key> videos = [.. data["pearls"].Items.SelectMany(group => group.Items).Where(offer => offer["type"].Text == "incentivisedAds")];
        if (data["pearls"].Must(videos.Count == 1, "hold one offer of the type incentivisedAds"))
        {
            videos[0]["incentiveId"].Word("|");
            videos[0]["quantity"].Whole(1);
        }
    }

    private static void CheckItem(Key item)
    {
        string id = item["id"].Text;
        item["id"].OneOf(Known);
        Key price = item["price"];
        if (id == Prices.Slot)
        {
            // A slot has a list of prices instead of one: 0,50,100 passes, while 50,-1 fails. Zero
            // is allowed here, unlike for the other items.
            price.Must(price.Text.Split(',').All(text => Wire.TryInt(text, out int pearls) && pearls >= 0), "be whole numbers joined by commas");
        }
        else
        {
            price.Whole(1);
        }

        if (Boosts.Pack(id) is { } pack)
        {
            item["category"].OneOf(BoostCategories[pack.IsSpeed ? 0 : 1]);
            Key label = item["label"];
            // The space after the number matters: a pack of 5 accepts a label that starts with "5
            // " but not one that starts with "50 ".
            label.Must(label.Text.StartsWith($"{pack.Count} ", StringComparison.Ordinal), $"begin with the {pack.Count} that it buys");
            // Leaves before the rule below, which forbids the very categories that a boost must
            // have.
            return;
        }

        item["category"].Must(!BoostCategories.Contains(item["category"].Text), "not be a boost category");
        if (KoiIds.Contains(id))
        {
            // The range from 1 to 1 forces shop to be 1, so a koi also needs the category that is
            // asked for below.
            item["shop"].Whole(1, 1);
        }

        if (item["shop"].Int == 1)
        {
            item["category"].Word();
        }
    }
}
