using System.Text.Json;

namespace Pellumar.Rules;

/// <summary>The game's design as data. These views hold the keys that the rules and the server read; a missing key reads as 0 or empty.</summary>
public sealed record GameDocuments(PondData Pond, GemsData Gems, ItemData Items, GameServicesData Services)
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    /// <param name="readText">Gives the text of a document by its file name.</param>
    public static GameDocuments Load(Func<string, string> readText) => new(
        PondData.Parse(readText(PondData.FileName)),
        GemsData.Parse(readText(GemsData.FileName)),
        ItemData.Parse(readText(ItemData.FileName)),
        GameServicesData.Parse(readText(GameServicesData.FileName)));

    internal static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The document is null");
}
