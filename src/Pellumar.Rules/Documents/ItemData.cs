using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellumar.Rules;

public sealed record ItemData
{
    public const string FileName = "ItemData.json";

    public IReadOnlyList<ShopItem> Items { get; init; } = [];

    [JsonPropertyName("Hatch_intervalSeconds")]
    public float HatchIntervalSeconds { get; init; }

    [JsonPropertyName("Hatch_costPerInterval")]
    public int HatchCostPerInterval { get; init; }

    [JsonPropertyName("freeBSP_duration")]
    public int FreeSpeedBoostSeconds { get; init; }

    [JsonPropertyName("freeBAG_duration")]
    public int FreeAgilityBoostSeconds { get; init; }

    public IReadOnlyList<IReadOnlyList<PearlOffer>> Pearls { get; init; } = [];

    [JsonConverter(typeof(CatalogueConverter))]
    public IReadOnlyList<DecorationEntry> Decorations { get; init; } = [];

    /// <summary>Seconds from one video's start until the game offers the next.</summary>
    [JsonPropertyName("rewardedVideoInterval")]
    public float RewardedVideoInterval { get; init; } = 180f;

    public int MaxDecoEssencePrice { get; init; }
    public int FirstFreeDecorationId { get; init; } = -1;

    /// <summary>What watching a video pays.</summary>
    [JsonIgnore]
    public PearlOffer? VideoOffer =>
        Pearls.SelectMany(group => group).FirstOrDefault(offer => offer is { Type: "incentivisedAds", IncentiveId.Length: > 0 });

    public static ItemData Parse(string json) => GameDocuments.Read<ItemData>(json);

    /// <summary>Of two rows with one id the shop lists the first...</summary>
    public ShopItem? Find(string id) => Items.FirstOrDefault(item => item.Id == id);

    /// <summary>...while slots and clones take the last.</summary>
    public ShopItem? FindLast(string id) => Items.LastOrDefault(item => item.Id == id);

    public DecorationEntry? FindDecoration(int tid) => Decorations.FirstOrDefault(entry => entry.Index == tid);

    /// <summary>A catalogue entry is an object, or an array that begins with one.</summary>
    private sealed class CatalogueConverter : JsonConverter<IReadOnlyList<DecorationEntry>>
    {
        public override IReadOnlyList<DecorationEntry> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        [
            .. JsonElement.ParseValue(ref reader).EnumerateArray()
                .Select(entry => entry.ValueKind == JsonValueKind.Array ? entry[0] : entry)
                .Select(entry => entry.Deserialize<DecorationEntry>(options) ?? throw new JsonException("A decoration is null")),
        ];

        public override void Write(Utf8JsonWriter writer, IReadOnlyList<DecorationEntry> value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.ToArray(), options);
    }
}

/// <param name="Price">A number of pearls or, for slots, a text of prices joined by ",".</param>
public sealed record ShopItem(JsonElement Price, string Id = "", int Shop = 0, string Category = "", string Label = "", string? Image = null)
{
    [JsonIgnore]
    public int Pearls => Wire.TryInt(Price.ToString(), out int pearls) ? pearls : 0;

    [JsonIgnore]
    public string[] PriceList => Price.ToString().Split(',');
}

public sealed record PearlOffer(string Type = "", string IncentiveId = "", int Quantity = 0, string? Image = null);

public sealed record DecorationEntry
{
    /// <summary>The id that saved ponds store ("tid").</summary>
    public int Index { get; init; }

    public string Name { get; init; } = "";
    public string Ids { get; init; } = "";
    public string Prefab { get; init; } = "";
    public string Layer { get; init; } = "";
    public IReadOnlyList<string> Tag { get; init; } = [];

    /// <summary>The price of the first copy; none when it cannot be bought.</summary>
    public int? EssencePrice { get; init; }

    /// <summary>Locked until the player has a dragon of this pattern.</summary>
    public int? PatternUnlockID { get; init; }

    /// <summary>Bought once, and only one of the group stands in a pond.</summary>
    public string? UniqueInGroup { get; init; }

    /// <summary>"year/month/day"</summary>
    [JsonPropertyName("valid_after")]
    public string? ValidAfter { get; init; }
}
