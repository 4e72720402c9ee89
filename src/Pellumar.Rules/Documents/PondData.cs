using System.Text.Json.Serialization;

namespace Pellumar.Rules;

public sealed record PondData
{
    public const string FileName = "PondData.json";

    // Longest prefix first: only the first match is tried.
    private static readonly string[] RewardFamilies = ["patternRare", "patternCommon", "pattern", "dragonRare", "dragonCommon", "dragon"];

    public int NumberOfSkinPatterns { get; init; }
    public int FirstCollectorsSkinIndex { get; init; }
    public IReadOnlyList<string> PatternNames { get; init; } = [];
    public IReadOnlyList<float> PatternIncubationHours { get; init; } = [];
    public float PatternIncubationMaxHours { get; init; } = 20;
    public IReadOnlyList<CollectorsKoiEntry> CollectorsKoi { get; init; } = [];
    public IReadOnlyList<PreyEntry> Prey { get; init; } = [];
    public IReadOnlyDictionary<string, Reward> Rewards { get; init; } = new Dictionary<string, Reward>();
    public IReadOnlyList<DailyPrize> DailyLogin { get; init; } = [];
    public int DragonRealmMinEssence { get; init; }
    public int DragonRealmMaxEssence { get; init; }
    public int MyPondUnlockEssence { get; init; } = int.MaxValue;
    public int MaxTimesFishCanBeGifted { get; init; }
    public int MaxLevelFishCanBeGifted { get; init; }
    public int MaxFriends { get; init; }
    public int MaxFriendsInclIncoming { get; init; }
    public int MaxRewardedAdsPerDay { get; init; }
    public IReadOnlyList<int> ProfilePatterns { get; init; } = [];
    public IReadOnlyList<string> ProfileBaseColours { get; init; } = [];
    public IReadOnlyList<string> ProfileSpotColours { get; init; } = [];

    public static PondData Parse(string json) => GameDocuments.Read<PondData>(json);

    public bool IsCollectors(int pattern) => pattern >= FirstCollectorsSkinIndex;

    public CollectorsKoiEntry? FindCollectorsKoi(int pattern) => CollectorsKoi.FirstOrDefault(entry => entry.Pattern == pattern);

    public PreyEntry? FindPrey(int id) => Prey.FirstOrDefault(entry => entry.Id == id);

    /// <summary>The reward of that name, or the default of its family ("patternRare07" falls back to "patternRareDefault"), or none.</summary>
    public Reward? FindReward(string name) => RewardKey(name) is { } key ? Rewards[key] : null;

    /// <summary>The key of <see cref="Rewards"/> that serves this name.</summary>
    public string? RewardKey(string name)
    {
        if (Rewards.ContainsKey(name))
        {
            return name;
        }

        string? family = Array.Find(RewardFamilies, prefix => name.StartsWith(prefix, StringComparison.Ordinal));
        return family is not null && Rewards.ContainsKey(family + "Default") ? family + "Default" : null;
    }
}

public sealed record Reward(int Pearls = 0, [property: JsonPropertyName("d_points")] int DragonPoints = 0, int Awakens = 0, int Essence = 0)
{
    public const string Ascension = "ascension";

    /// <summary>A daily quest's reward is named this plus the quest's reward key.</summary>
    public const string QuestPrefix = "challenge";
}

public sealed record CollectorsKoiEntry(
    int Pattern,
    [property: JsonPropertyName("d_points")] int DragonPoints,
    [property: JsonPropertyName("common_price")] int CommonPrice = 0,
    [property: JsonPropertyName("rare_price")] int RarePrice = 0);

public sealed record PreyEntry(int Id, string Name = "", int Xp = 0, float Edible = 1);

/// <param name="Cycle">"daily" prizes come in the order listed; "weekly" and "monthly" ones take every 7th and 30th login day.</param>
public sealed record DailyPrize(string Prize = "", int Count = 0, string Image = "", string Cycle = "daily");
