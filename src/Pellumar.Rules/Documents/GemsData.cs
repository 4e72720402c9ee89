using System.Text.Json.Serialization;

namespace Pellumar.Rules;

/// <summary>The recipe rows of each portal level, in crafting order.</summary>
public sealed record GemsData(IReadOnlyDictionary<int, IReadOnlyList<GemRecipe>> Levels)
{
    public const string FileName = "GemsData.json";
    public const int PortalLevels = 8;

    public static GemsData Parse(string json) => new(GameDocuments.Read<Dictionary<int, IReadOnlyList<GemRecipe>>>(json));

    /// <summary>A level that the document lacks has no rows.</summary>
    public IReadOnlyList<GemRecipe> RowsOf(int level) => Levels.GetValueOrDefault(level) ?? [];
}

public sealed record GemRecipe
{
    public required GemRecipeInput First { get; init; }
    public GemRecipeInput? Second { get; init; }
    public required GemRecipeResult Result { get; init; }

    [JsonIgnore]
    public GemRecipeInput[] Inputs => Second is null ? [First] : [First, Second];
}

public sealed record GemRecipeInput
{
    /// <summary>"prey" or "gem".</summary>
    public string Type { get; init; } = "";

    /// <summary>The alternatives, of which the server gives each koi one.</summary>
    public IReadOnlyList<int> Id { get; init; } = [];

    public int Count { get; init; }
}

/// <param name="Type">"gem" or "portal".</param>
public sealed record GemRecipeResult(string Type = "", int Id = 0);
