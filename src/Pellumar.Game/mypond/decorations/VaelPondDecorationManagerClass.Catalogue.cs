/*
 * Answers questions about a decoration from the catalogue in GameClass.Obj.VaelPondDecorationData,
 * which is keyed by tid. Lookups by tid go through Entry, which unwraps the JSON and gives a
 * missing view for an unknown tid, so callers need no check of their own. A null result means that
 * the entry lacks the value. Sprites are found by the template name, whose ending can ask for
 * several layers.
 */
using static Pellumar.Game.MyPond.VPDecorationDataKeys;

namespace Pellumar.Game.MyPond;

// What the catalogue says about a decoration. A tid that it doesn't list reads as an entry with no keys.
public sealed partial class VaelPondDecorationManagerClass
{
    public const string SPRITE_ASSETBUNDLE_NAME = "qj2_server_decorations";
    /// <summary>
    /// VaelPondDecorationClass.Initialise reads slots 0 to 2, and DecorationPicture makes this many
    /// images, so the number can't change alone.
    /// </summary>
    public const int MostSprites = 3;

    /// <summary>In the catalogue's order.</summary>
    public static IEnumerable<JsonView> Entries => GameClass.Obj.VaelPondDecorationData.Values.Select(CheckForAdditionalArray);

    /// <summary>
    /// An entry may come wrapped in an array, of which the first element counts.
    /// </summary>
    public static JsonView CheckForAdditionalArray(JsonView inNode) => inNode.IsArray ? inNode[0] : inNode;

    public static JsonView Entry(int inTid) =>
        GameClass.Obj.VaelPondDecorationData.TryGetValue(inTid, out var entry) ? CheckForAdditionalArray(entry) : JsonView.Missing;

    /// <summary>
    /// The key alone decides, so an entry with a price of 0 is still an ESSENCE one.
    /// </summary>
    public static VPDecoType GetDecoType(JsonView inNode) => inNode.Has(ESSENCE_BASE_PRICE) ? VPDecoType.ESSENCE : VPDecoType.NON_PURCHASABLE;

    public static VPDecoType GetDecoType(int inTid) => GetDecoType(Entry(inTid));

    /// <summary>The price of the player's next copy.</summary>
    public static int? GetEssencePriceAsInt(int inTid) => Entry(inTid)[ESSENCE_BASE_PRICE] is { Exists: true } first
        ? Prices.Decoration(first.AsInt, DataDocuments.Items.MaxDecoEssencePrice, GameClass.Obj.GameData.DecorationsOwned.GetValueOrDefault(inTid))
        : null;

    public static string? GetEssencePrice(int inTid) => GetEssencePriceAsInt(inTid) is { } price ? Wire.Text(price) : null;

    public static bool IsSinglePurchase(int inTid) => GetUniqueGroup(inTid) is not null;

    /// <summary>A pond holds one decoration of each group.</summary>
    public static string? GetUniqueGroup(int inTid) => TextOf(inTid, UNIQUE_IN_GROUP);

    public static string? GetDecorationName(int inTid) => TextOf(inTid, NAME);

    /// <summary>In the player's language.</summary>
    public static string DisplayName(int inTid) => Loc.T(GetDecorationName(inTid) ?? "", Entry(inTid)[IDS_ID].Text);

    /// <summary>
    /// Has keeps out entries without the key, whatever number a missing value would read as. The
    /// first match in the catalogue's order wins; with none the result is null.
    /// </summary>
    public static int? GetUnlockedDecorationTid(int inPatternId) =>
        Entries.FirstOrDefault(entry => entry.Has(PATTERN) && entry[PATTERN].AsInt == inPatternId)?[INDEX].AsInt;

    public static string? GetTemplateName(int inTid) => TextOf(inTid, TEMPLATE);

    /// <summary>
    /// Null means no template name. A name whose sprites aren't in the bundle gives three empty
    /// slots instead.
    /// </summary>
    public static Sprite?[]? GetSprites(int inTid) => GetTemplateName(inTid) is { } name ? GetSprites(name) : null;

    /// <summary>Three slots, the lowest layer first. "reeds_2" stands for the sprites reeds_1 and reeds_2.</summary>
    public static Sprite?[] GetSprites(string inName)
    {
        var sprites = new Sprite?[MostSprites];
        // A name of exactly two parts with a number at the end is a stack. "reeds_2" fills two
        // slots and leaves the third null, and "reeds_5" stops at three. "lily_pad_2" has three
        // parts, so it is looked up whole, as is "reeds_big".
        if (inName.Split('_') is [var stem, var suffix] && Wire.TryInt(suffix, out int count))
        {
            for (int i = 0; i < Math.Min(count, MostSprites); i++)
                sprites[i] = FindSprite($"{stem}_{i + 1}");
        }
        else
        {
            sprites[0] = FindSprite(inName);
        }
        return sprites;
    }

    static Sprite? FindSprite(string name) => AssetBundleManager.DoesAssetBundleContainAsset(SPRITE_ASSETBUNDLE_NAME, name)
        ? AssetBundleManager.LoadSprite(SPRITE_ASSETBUNDLE_NAME, name)
        : null;

    /// <summary>
    /// Blank text counts as absent, so an empty "uniqueInGroup" makes no group.
    /// </summary>
    static string? TextOf(int tid, string key) => Entry(tid)[key] is { Exists: true, Text: not "" } value ? value.Text : null;
}
