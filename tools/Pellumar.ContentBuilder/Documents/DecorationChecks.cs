/*
 * Checks the decorations in the shop's data, first as a whole and then entry by entry. Check
 * compares keys across the catalogue, hands each entry to CheckEntry, and ends with the tabs and
 * the free decoration. Failures go into the problem list that the keys share, and checking goes on
 * after them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pellumar.ContentBuilder.Documents;

static partial class DecorationChecks
{
    /// <summary>
    /// The order matters: a prefab's sprites take successive layers from the entry's own. With
    /// "reeds_3", "surface" is index 5 and 5 + 3 = 8 just fits, while "aboveSurface" gives 9 and
    /// fails.
    /// </summary>
    private static readonly string[] Layers = ["pattern", "rock", "floor", "middle", "top", "surface", "aboveSurface", "air"];
    private static readonly string[] Tabs = ["rock", "plant", "effect", "curio"];

    public static void Check(Key data, int patternCount)
    {
        // Whole returns the number even when it breaks the rule. CheckEntry therefore drops the
        // price cap when this is 0 or less, or every entry would fail for the same mistake.
        int maxPrice = data["MaxDecoEssencePrice"].Whole(1);
        List<Key> catalogue = Catalogue(data);
        foreach (string name in new[] { "index", "ids", "prefab", "patternUnlockID" })
        {
            // Distinct skips absent keys, so entries without a patternUnlockID do not clash.
            Key.Distinct(catalogue.Select(entry => entry[name]));
        }

        catalogue.ForEach(entry => CheckEntry(entry, maxPrice, patternCount));
        foreach (string tab in Tabs)
        {
            data["decorations"].Must(catalogue.Exists(entry => entry["tag"][0].Text == tab), $"have something on the {tab} tab");
        }

        Key free = data["FirstFreeDecorationId"];
        free.Must(
            catalogue.Exists(entry => entry["index"].Text == free.Text && !entry["uniqueInGroup"].Exists && !entry["patternUnlockID"].Exists),
            "be the index of a decoration with no group and no lock");
    }

    /// <summary>
    /// An entry may be wrapped in an array, and then its first element stands for it.
    /// </summary>
    public static List<Key> Catalogue(Key data) => [.. data["decorations"].Items.Select(entry => entry.Json.IsArray ? entry[0] : entry)];

    /// <summary>"reeds_3" stands for the sprites reeds_1 to reeds_3, one to a layer.</summary>
    public static string[] Sprites(Key prefab) => PrefabName().Match(prefab.Text).Groups is [_, var stem, { Success: true } count]
        ? [.. Enumerable.Range(1, count.Value[0] - '0').Select(number => $"{stem.Value}_{number}")]
        : [prefab.Text];

    private static void CheckEntry(Key entry, int maxPrice, int patternCount)
    {
        entry["index"].Must(entry["index"].Whole(1, short.MaxValue) is < 46 or > 48, "not be one of the reserved 46 to 48");
        entry["name"].Word();
        entry["ids"].Word(" ");
        entry["prefab"].Must(PrefabName().IsMatch(entry["prefab"].Text), "be a name, or a name and _1 to _3");
        entry["layer"].OneOf(Layers);
        entry["layer"].Must(
            Array.IndexOf(Layers, entry["layer"].Text) + Sprites(entry["prefab"]).Length <= Layers.Length, "leave a layer for each sprite");
        entry["tag"].List(1, 1).ForEach(tag => tag.OneOf(Tabs));

        // Only the reserved indexes can be granted, so everything listed has to be for sale.
        entry["essencePrice"].Whole(1, maxPrice > 0 ? maxPrice : int.MaxValue);
        foreach (string claim in new[] { "claimableDesc", "claimableDescIDS" })
        {
            entry[claim].Must(!entry[claim].Exists, "be left out, as only the reserved 46 to 48 can be granted");
        }

        // Pattern indexes start at 0, so 20 patterns allow 0 to 19.
        entry["patternUnlockID"].IfPresent?.Whole(0, patternCount - 1);
        entry["uniqueInGroup"].IfPresent?.Word();
        entry["valid_after"].IfPresent?.Must(
            DateOnly.TryParseExact(entry["valid_after"].Text, "yyyy/M/d", CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
            "be a date written year/month/day");
    }

    /// <summary>
    /// The stem cannot hold an underscore: "reeds" and "reeds_3" match, but "reeds_4" and
    /// "sea_reeds" do not.
    /// </summary>
    [GeneratedRegex("^([^_]+)(?:_([1-3]))?$")]
    private static partial Regex PrefabName();
}
