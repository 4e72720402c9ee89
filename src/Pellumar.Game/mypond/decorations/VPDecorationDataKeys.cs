/*
 * Holds the strings by which VaelPondDecorationManagerClass reads catalogue entries; they must
 * match the catalogue's own spelling, or a value reads as absent.
 */
namespace Pellumar.Game.MyPond;

public enum VPDecoType { ESSENCE, NON_PURCHASABLE }

/// <summary>The keys of an entry in the decoration catalogue.</summary>
public static class VPDecorationDataKeys
{
    public const string INDEX = "index";
    public const string ESSENCE_BASE_PRICE = "essencePrice";
    public const string IDS_ID = "ids";
    public const string NAME = "name";
    /// <summary>
    /// Names both the special template, if the bundle has one, and the sprites.
    /// </summary>
    public const string TEMPLATE = "prefab";
    public const string TAG = "tag";
    public const string LAYER = "layer";
    public const string PATTERN = "patternUnlockID";
    public const string CLAIMABLE_DESC = "claimableDesc";
    public const string CLAIMABLE_DESC_IDS = "claimableDescIDS";
    public const string UNIQUE_IN_GROUP = "uniqueInGroup";
}
