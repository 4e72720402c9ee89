namespace Pellumar.Rules;

/// <summary>
/// A collection is one 32-bit mask per pattern. Each mask has a common half (spot colours 0 to 3) and a rare half, and
/// completing a half pays a reward.
/// </summary>
public static class Collections
{
    public const uint CommonHalf = 0x0F0F0F0F;
    public const uint RareHalf = 0xF0F0F0F0;

    public static uint Half(bool rare) => rare ? RareHalf : CommonHalf;

    public static bool Has(uint mask, KoiLook look) => (mask & look.Bit) != 0;

    public static bool IsEmpty(uint mask, bool rare) => (mask & Half(rare)) == 0;

    public static bool IsComplete(uint mask, bool rare) => (mask & Half(rare)) == Half(rare);

    /// <summary>True when this look is the one that its half still lacks.</summary>
    public static bool WillComplete(uint mask, KoiLook look) => !IsComplete(mask, look.IsRare) && IsComplete(mask | look.Bit, look.IsRare);

    /// <summary>The reward for a complete half of koi, such as "patternRare07".</summary>
    public static string KoiRewardName(int pattern, bool rare) => RewardName("pattern", pattern, rare);

    public static string DragonRewardName(int pattern, bool rare) => RewardName("dragon", pattern, rare);

    /// <summary>The collector's patterns whose threshold lies in (<paramref name="before"/>, <paramref name="after"/>].</summary>
    public static IEnumerable<int> CollectorsPatternsReached(PondData pond, int before, int after) =>
        pond.CollectorsKoi.Where(entry => before < entry.DragonPoints && entry.DragonPoints <= after).Select(entry => entry.Pattern);

    /// <summary>Whether the shop sells this pattern: once it has been owned or, for a collector's one, earned with dragon points.</summary>
    public static bool IsPatternOpen(PondData pond, int pattern, uint koiMask, int dragonPoints) =>
        koiMask != 0 || (pond.IsCollectors(pattern) && pond.FindCollectorsKoi(pattern) is { } entry && dragonPoints >= entry.DragonPoints);

    private static string RewardName(string kind, int pattern, bool rare) =>
        kind + (rare ? "Rare" : "Common") + Wire.Text(pattern).PadLeft(2, '0');
}
