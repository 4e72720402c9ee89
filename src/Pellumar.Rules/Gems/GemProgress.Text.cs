using static Pellumar.Rules.GemDataClass;

namespace Pellumar.Rules;

// "level-state", then "^alternative-count" for every input of the level in order. State: 0, 1 crafted, 2 opened.
public partial class GemProgress
{
    public const char SEPARATOR_1 = '-';
    public const char SEPARATOR_2 = '^';

    /// <exception cref="FormatException">The text is damaged, or names an alternative that the recipe lacks.</exception>
    public static GemProgress Parse(string text, GemsData recipes)
    {
        var progress = new GemProgress();
        progress.Read(text, recipes);
        return progress;
    }

    /// <summary>The start of a level. <paramref name="pick"/> is given the number of alternatives of each input and chooses one.</summary>
    public static GemProgress Fresh(int level, GemsData recipes, Func<int, int> pick)
    {
        IEnumerable<string> entries = recipes.RowsOf(level).SelectMany(row => row.Inputs).Select(input => Entry(pick(input.Id.Count), 0));
        return Parse(string.Join(SEPARATOR_2, entries.Prepend(Entry(level, 0))), recipes);
    }

    /// <summary>The symbol in the colour of the row that makes it; without a colour when no row does.</summary>
    public int AssignGemIDFromPreyEquation(int symbol) => Coloured(symbol, _progressData.rows);

    public override string ToString()
    {
        IEnumerable<string> entries = Rows.SelectMany(row => row.Inputs).Select(input => Entry(input.progressIdIndex, input.count));
        return string.Join(SEPARATOR_2, entries.Prepend(Entry(PortalLevel, PortalOpened ? 2 : PortalCrafted ? 1 : 0)));
    }

    /// <summary>Replaces the whole progress, or none of it. Inputs that the text does not reach start afresh.</summary>
    protected void Read(string text, GemsData recipes)
    {
        var entries = new Queue<string[]>(text.Split(SEPARATOR_2).Select(entry => Wire.Split(entry, SEPARATOR_1, 2)));
        string[] head = entries.Dequeue();
        int level = Wire.Int(head[0]);
        List<GemLevelRowDataClass> rows = [];
        foreach (GemRecipe recipe in recipes.RowsOf(level))
        {
            GemLevelRowItemDataClass first = ReadInput(recipe.First, entries, rows);
            GemLevelRowItemDataClass? second = recipe.Second is null ? null : ReadInput(recipe.Second, entries, rows);
            GemItemType type = recipe.Result.Type == "gem" ? GemItemType.gem : GemItemType.portal;
            var row = new GemLevelRowDataClass(rows.Count, first, second, new GemLevelRowResultDataClass(type, recipe.Result.Id));
            rows.Add(row);
            if (type == GemItemType.gem && GemHasNoColour(row.result.id))
            {
                rows[^1] = row with { result = row.result with { id = Coloured(row.result.id, rows) } };
            }
        }

        _progressData = new GemLevelDataClass(level, rows);
        PortalOpened = head[1] == "2";
        PortalCrafted = head[1] is "1" or "2";
        PreyIdList = [.. rows.SelectMany(row => row.Inputs).Where(input => input.type == GemItemType.prey).Select(input => input.id)];
    }

    /// <summary>Back to no level and no rows, as before anything was read.</summary>
    protected void Forget()
    {
        _progressData = new GemLevelDataClass(0, []);
        PortalOpened = PortalCrafted = false;
        PreyIdList = [];
    }

    private static string Entry(int first, int second) => Wire.Join(SEPARATOR_1, first, second);

    private static GemLevelRowItemDataClass ReadInput(GemRecipeInput recipe, Queue<string[]> entries, List<GemLevelRowDataClass> earlier)
    {
        string[] entry = entries.Count > 0 ? entries.Dequeue() : ["0", "0"];
        int alternative = Wire.Int(entry[0]);
        if (alternative >= recipe.Id.Count)
        {
            throw new FormatException($"Gem progress names alternative {alternative} of an input that has {recipe.Id.Count}");
        }

        var input = new GemLevelRowItemDataClass
        {
            progressIdIndex = alternative,
            ids = recipe.Id,
            id = recipe.Id[alternative],
            count = Wire.Int(entry[1]),
            Required = recipe.Count,
        };
        input.SetGemType(recipe.Type);
        if (input.type == GemItemType.gem && GemHasNoColour(input.id))
        {
            input.id = Coloured(input.id, earlier);
        }

        return input;
    }

    private static int Coloured(int symbol, List<GemLevelRowDataClass> rows)
    {
        GemLevelRowItemDataClass[] inputs = rows.Find(row => row.result.type == GemItemType.gem && row.result.Symbol == symbol)?.Inputs ?? [];
        IEnumerable<int> ofGems = inputs.Where(input => input.type == GemItemType.gem).Select(input => GemColourFromID(input.id));
        IEnumerable<int> ofPrey = inputs.Where(input => input.type == GemItemType.prey).Select(input => GemColourFromPreyID(input.id));
        return GemIDFromSymbolAndColour(symbol, ofGems.Concat(ofPrey).FirstOrDefault(colour => colour != COLOUR_NOTHING));
    }
}
