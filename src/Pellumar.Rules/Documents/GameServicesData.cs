using System.Text.Json.Serialization;

namespace Pellumar.Rules;

public sealed record GameServicesData
{
    public const string FileName = "GameServicesData.json";

    /// <summary>An award's position is its bit in every player's record, so the list may only be appended to.</summary>
    public IReadOnlyList<Award> Achievements { get; init; } = [];

    public static GameServicesData Parse(string json) => GameDocuments.Read<GameServicesData>(json);
}

/// <summary>Won, by the server's count, when <paramref name="Stat"/> reaches <paramref name="Goal"/>.</summary>
/// <param name="Rewards">The name of a reward in the pond data.</param>
public sealed record Award(
    string DisplayName = "", string Description = "", string DisplayIcon = "", string Rewards = "", AwardStat Stat = default, int Goal = 0);

/// <summary>What awards are won for: lifetime totals, except where a member says otherwise.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AwardStat>))]
public enum AwardStat
{
    PreyEaten,
    GemsCrafted,
    PortalsOpened,
    EggsLaid,
    EggsHatched,
    TreasuresOpened,
    Ascensions,
    EssenceGathered,
    QuestsClaimed,
    GiftsSent,
    LoginDays,

    /// <summary>The highest level that a koi has reached.</summary>
    KoiLevel,

    /// <summary>Bits set in the koi collection.</summary>
    KoiCollected,

    /// <summary>Bits set in the rare halves of the koi collection.</summary>
    RareKoiCollected,

    /// <summary>Patterns with at least one koi collected.</summary>
    PatternsCollected,

    /// <summary>Complete halves of the koi collection.</summary>
    SetsCompleted,

    /// <summary>Copies of decorations owned.</summary>
    DecorationsOwned,
}
