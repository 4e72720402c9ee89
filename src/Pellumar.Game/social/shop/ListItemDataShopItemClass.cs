namespace Pellumar.Game.Social;

/// <summary>Something on sale for pearls: a pack of boosts, or a koi of one pattern.</summary>
public sealed class ListItemDataShopItemClass : ListItemDataBaseClass
{
    public string Id { get; init; } = "";
    public string Label { get; init; } = "";
    public int Price { get; init; }
    public Sprite? Icon { get; init; }
    public int PatternIndex { get; init; }

    /// <summary>The pattern's mask in the koi collection.</summary>
    public uint PatternData { get; init; }

    public bool IsCollectorsPattern { get; init; }

    /// <summary>Written by a collector's row when it is filled.</summary>
    public bool IsUnlocked { get; set; }
}
