namespace Pellumar.Rules;

public enum GemItemType
{
    prey,
    gem,
    portal,
}

/// <summary>The recipes of one portal level as one koi works on them.</summary>
public sealed record GemLevelDataClass(int Level, List<GemLevelRowDataClass> rows);

public sealed record GemLevelRowDataClass(
    int rowIndex, GemLevelRowItemDataClass first, GemLevelRowItemDataClass? second, GemLevelRowResultDataClass result)
{
    /// <summary>The row's one or two inputs, in order.</summary>
    public GemLevelRowItemDataClass[] Inputs { get; } = second is null ? [first] : [first, second];
}

public sealed record GemLevelRowResultDataClass(GemItemType type, int id)
{
    public int Symbol => GemDataClass.GemSymbolFromID(id);
}

/// <summary>One input of a recipe row: the alternative that the koi was given, and how many it has collected.</summary>
public sealed class GemLevelRowItemDataClass
{
    public GemItemType type { get; private set; }

    public required int progressIdIndex { get; init; }

    public required IReadOnlyList<int> ids { get; init; }

    /// <summary>A prey id, or a gem id with its colour worked out.</summary>
    public int id { get; set; }

    public int count { get; set; }

    /// <summary>How many one craft takes.</summary>
    public required int Required { get; init; }

    public void SetGemType(string text) => type = text switch
    {
        "prey" => GemItemType.prey,
        "gem" => GemItemType.gem,
        "portal" => GemItemType.portal,
        _ => type,
    };

    public bool IsPrey(int preyId) => type == GemItemType.prey && id == preyId;

    /// <summary>Gems match by symbol alone; colour is only for show.</summary>
    public bool IsGem(int symbol) => type == GemItemType.gem && GemDataClass.GemSymbolFromID(id) == symbol;
}
