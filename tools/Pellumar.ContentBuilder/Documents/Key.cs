/*
 * Wraps a JSON value together with its file and path, so that a check can report exactly where a
 * rule is broken. The indexers step down to children that extend the path and write to the same
 * problem list. The checks end in Must, which records a failure and lets the caller carry on, so
 * one run can report many problems.
 */
using Pellumar.Engine;

namespace Pellumar.ContentBuilder.Documents;

/// <summary>A place in a data document, present or not, that can say what is wrong with it.</summary>
sealed class Key(string file, string path, JsonView json, List<string> problems)
{
    public JsonView Json => json;
    public bool Exists => json.Exists;
    public string Text => json.Text;
    public int Int => json.AsInt;
    public bool IsText => json.ToString().StartsWith('"');

    /// <summary>
    /// Anything but an array yields no items, so a loop over a value of the wrong kind does
    /// nothing.
    /// </summary>
    public IEnumerable<Key> Items => Enumerable.Range(0, json.IsArray ? json.Count : 0).Select(index => this[index]);
    public IEnumerable<(string Name, Key Value)> Members => json.Keys.Select(name => (name, this[name]));

    /// <summary>This key when it is present, for checks of optional ones.</summary>
    public Key? IfPresent => Exists ? this : null;

    /// <summary>
    /// Paths grow step by step into forms such as "decorations[3].name".
    /// </summary>
    public Key this[string name] => new(file, path == "" ? name : $"{path}.{name}", json[name], problems);
    public Key this[int index] => new(file, $"{path}[{index}]", json[index], problems);

    public bool Must(bool holds, string rule)
    {
        if (!holds)
        {
            problems.Add(path == "" ? $"{file}: must {rule}." : $"{file}: {path} must {rule}.");
        }

        return holds;
    }

    /// <summary>
    /// Comparing the double with the int rejects fractions such as 2.5. The number is returned even
    /// when the rule is broken, so a caller that uses it as a bound has to cope with one out of
    /// range.
    /// </summary>
    public int Whole(int min, int max = int.MaxValue)
    {
        Must(IsNumber && json.AsDouble == Int && Int >= min && Int <= max,
            max == int.MaxValue ? $"be a whole number of at least {min}" : $"be a whole number from {min} to {max}");
        return Int;
    }

    public void Number() => Must(IsNumber, "be a number");

    public void Positive(float max = float.MaxValue) =>
        Must(IsNumber && json.AsFloat > 0 && json.AsFloat <= max, max == float.MaxValue ? "be above 0" : $"be above 0 and at most {max}");

    /// <param name="separators">Characters that would break the texts in which this one travels.</param>
    public void Word(string separators = "") =>
        Must(Text != "" && !Text.AsSpan().ContainsAny(separators), separators == "" ? "be a text" : $"be a text without any of {separators}");

    public void OneOf(params string[] choices) => Must(choices.Contains(Text), $"be one of {string.Join(", ", choices)}");

    public void Colour() => Must(Color.TryParseHtml("#" + Text.TrimStart('#'), out _), "be a hex colour");

    /// <summary>
    /// The items come back even when their count is wrong, so their own checks still run. Callers
    /// must not rely on the list having the size they asked for.
    /// </summary>
    public List<Key> List(int min, int max = int.MaxValue)
    {
        string size = min == max ? $"{min}" : max == int.MaxValue ? $"at least {min}" : $"{min} to {max}";
        Must(json.IsArray && json.Count >= min && json.Count <= max, $"be a list of {size}");
        return [.. Items];
    }

    /// <summary>
    /// The first use of a text passes and each later one is reported. Case and a leading # are
    /// ignored, so "#FF8800" and "ff8800" count as the same colour.
    /// </summary>
    public static void Distinct(IEnumerable<Key> keys)
    {
        HashSet<string> seen = new(StringComparer.OrdinalIgnoreCase);
        foreach (Key key in keys.Where(key => key.Exists))
        {
            key.Must(seen.Add(key.Text.TrimStart('#')), $"not repeat {key.Text}");
        }
    }

    /// <summary>
    /// A quoted number keeps its quotes in this text and does not parse, so "5" as a string is not
    /// a number.
    /// </summary>
    private bool IsNumber => double.TryParse(json.ToString(), System.Globalization.CultureInfo.InvariantCulture, out _);
}
