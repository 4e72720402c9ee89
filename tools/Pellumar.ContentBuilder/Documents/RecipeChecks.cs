/*
 * Checks the gem recipes of each portal level against the fixed layout that Shape gives, and
 * against the prey list. Check first vets the level names, then walks the levels, where CheckRow
 * follows the symbols from the rows that make gems to the rows that take them. The prey ids met on
 * the way collect in one set across the levels. What is left of the edible prey at the end is
 * reported as unused.
 */
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Documents;

static class RecipeChecks
{
    public static void Check(Key gems, Key prey)
    {
        // A prey without an edible member counts as edible.
        HashSet<int> edible = [.. prey.Items.Where(entry => !entry["edible"].Exists || entry["edible"].Json.AsBool).Select(entry => entry["id"].Int)];
        HashSet<int> used = [];
        foreach ((string name, Key level) in gems.Members)
        {
            // Comparing with Wire.Text refuses any other spelling of a number, such as 01, because
            // the loop below looks levels up by exactly that text.
            level.Must(Wire.TryInt(name, out int number) && number is >= 1 and <= GemsData.PortalLevels && name == Wire.Text(number),
                $"be named by a portal level from 1 to {GemsData.PortalLevels}");
        }

        for (int level = 1; level <= GemsData.PortalLevels; level++)
        {
            int[][] shape = Shape(level);
            List<Key> rows = gems[Wire.Text(level)].List(shape.Length, shape.Length);
            // Shape refers to rows by index, so with a wrong number of rows the checks below would
            // read past the end or follow the wrong row.
            if (rows.Count != shape.Length)
            {
                continue;
            }

            for (int row = 0; row < rows.Count; row++)
            {
                CheckRow(rows[row], [.. shape[row].Select(source => Symbol(rows[source]["result"]["id"]))], isLast: row == rows.Count - 1);
            }

            // The last row is left out because it makes the portal and not a gem.
            CheckSymbolsDiffer(rows.SkipLast(1).Select(row => row["result"]["id"]));
            List<Key> preyIds = [.. rows.SelectMany(Inputs).Where(input => input["type"].Text == "prey").SelectMany(input => input["id"].Items)];
            Key.Distinct(preyIds);
            preyIds.ForEach(id => id.Must(edible.Contains(id.Int), "be the id of an edible prey"));
            used.UnionWith(preyIds.Select(id => id.Int));
        }

        foreach (int id in edible.Except(used))
        {
            gems.Must(false, $"use prey {id} somewhere, or it never appears");
        }
    }

    /// <summary>For each row, the rows whose gems it takes; none for a row of prey. The crafting popup knows only these shapes.</summary>
    private static int[][] Shape(int level) => level switch
    {
        1 => [[], [0]],
        2 or 3 => [[], [], [0, 1]],
        4 => [[], [0], [], [1, 2]],
        _ => [[], [0], [], [2], [1, 3]],
    };

    private static void CheckRow(Key row, int[] symbolsTaken, bool isLast)
    {
        List<Key> inputs = Inputs(row);
        row["result"]["type"].OneOf(isLast ? "portal" : "gem");
        if (!isLast)
        {
            CheckGemId(row["result"]["id"]);
        }

        foreach (Key input in inputs)
        {
            input["type"].OneOf(symbolsTaken.Length == 0 ? "prey" : "gem");
            input["count"].Whole(1);
            input["id"].List(1);
        }

        // The counts are compared before the Zip, which would silently drop whatever has no
        // partner. Each id in an input's list is then held to the symbol of the row that feeds
        // that input.
        if (symbolsTaken.Length > 0 && row.Must(inputs.Count == symbolsTaken.Length, $"have {symbolsTaken.Length} input(s)"))
        {
            foreach ((Key id, int symbol) in inputs.Zip(symbolsTaken).SelectMany(pair => pair.First["id"].Items.Select(id => (id, pair.Second))))
            {
                CheckGemId(id);
                id.Must(Symbol(id) == symbol, $"have symbol {symbol}, which the row that feeds it makes");
            }
        }
    }

    /// <summary>
    /// Taking the symbol away from an id leaves its colour, where 0 means none.
    /// </summary>
    private static void CheckGemId(Key id) => id.Must(
        Symbol(id) is >= GemDataClass.SYMBOL_TRIANGLE and <= GemDataClass.SYMBOL_DOUBLE_TEARDROP
        && id.Int - Symbol(id) is >= 0 and <= GemDataClass.COLOUR_ORANGE,
        "be a gem symbol, with or without a colour");

    private static void CheckSymbolsDiffer(IEnumerable<Key> results)
    {
        HashSet<int> made = [];
        foreach (Key id in results)
        {
            id.Must(made.Add(Symbol(id)), "have a symbol that no other row of the level makes");
        }
    }

    private static List<Key> Inputs(Key row) => row["second"].Exists ? [row["first"], row["second"]] : [row["first"]];

    private static int Symbol(Key id) => GemDataClass.GemSymbolFromID(id.Int);
}
