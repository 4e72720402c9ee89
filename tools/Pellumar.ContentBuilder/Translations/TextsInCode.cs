using System.Text.RegularExpressions;

namespace Pellumar.ContentBuilder.Translations;

/// <summary>Finds the texts that a C# file shows. It matches patterns, since starting a real parser would slow every build.</summary>
public static partial class TextsInCode
{
    const string Quoted = """ "(?:[^"\\\n]|\\.)*" """;

    // An interpolated string, whose holes may hold strings of their own: $"for {Price(item, ",")}".
    const string Interpolated = $$"""
        \$"(?:[^"\\\n{]|\\.|\{\{|\{(?:{{Quoted}}|[^"{}\n])*\})*"
        """;

    public static IEnumerable<TextUse> Find(string file, string code)
    {
        foreach (Match call in Call().Matches(code))
        {
            string[] given = [.. call.Groups["argument"].Captures.Select(argument => argument.Value.Trim())];
            string? english = Literal().IsMatch(given[0]) ? given[0][1..^1].Replace("\\\"", "\"") : null;
            if (given is [_] or [_, "null", ..])
            {
                yield return new TextUse("IDS_" + english?.ToUpperInvariant(), file, english, Count(given.Skip(2)));
                continue;
            }

            foreach (Match id in Id().Matches(given[1]))
                yield return new TextUse(id.Groups[1].Value, file, Literal().IsMatch(given[1]) ? english : null, Count(given.Skip(2)));
        }

        // Ids that reach the call through a table or a variable.
        foreach (Match id in Id().Matches(code).Where(id => id.Groups[1].Value != "IDS_"))
            yield return new TextUse(id.Groups[1].Value, file);
    }

    static int? Count(IEnumerable<string> values) => values.Any(value => value is "null" or ['[', ..]) ? null : values.Count();

    // An argument runs to the next comma that is outside all quotes and brackets.
    [GeneratedRegex($$"""
        \bLoc\.TU?\(
        (?: (?<argument> (?> {{Interpolated}} | {{Quoted}} | '.' | (?<open>[(\[{]) | (?<-open>[)\]}]) | (?(open),|(?!)) | [^"(\[{)\]},] )+ ) ,? )+
        \)
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Call();

    [GeneratedRegex($"^{Quoted}$", RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Literal();

    [GeneratedRegex("\"(IDS_[A-Z0-9_]*)[\"{]")]
    private static partial Regex Id();
}
