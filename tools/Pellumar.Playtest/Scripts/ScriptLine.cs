/*
 * Turns a script's text into numbered steps, and their words into typed values. Parse splits the
 * text into lines, Split cuts a line into words and undoes the escapes, and Word.As reads a word
 * as the type asked for. A word remembers whether it was quoted, as quoted text is never read as a
 * number, a time or an enum.
 */
using System.Text.RegularExpressions;

namespace Pellumar.Playtest;

/// <summary>One step of a script, split into words. Inside quotes, \" is a quote and \n a line break.</summary>
sealed partial record ScriptLine(int Number, string Text, Word[] Words)
{
    public string Verb => Words[0].Text;

    /// <summary>Leaves out comments and empty lines.</summary>
    public static List<ScriptLine> Parse(string script) =>
    [
        .. script.Split('\n')
            .Select((text, index) => new ScriptLine(index + 1, text.Trim(), Split(text)))
            .Where(line => line.Words.Length > 0),
    ];

    public override string ToString() => $"line {Number}, {Text}";

    /// <summary>
    /// A # opens a comment only at the start of an unquoted word: a#b and "#1" both stay words.
    /// </summary>
    static Word[] Split(string text) =>
    [
        .. WordPattern().Matches(text)
            .TakeWhile(match => match.Value[0] != '#')
            .Select(match => match.Groups[1] is { Success: true } quoted
                ? new Word(Escape().Replace(quoted.Value, escape => escape.Value[1] == 'n' ? "\n" : escape.Value[1..]), IsQuoted: true)
                : new Word(match.Value, IsQuoted: false)),
    ];

    /// <summary>
    /// The quoted form is tried first. A quote that is never closed falls to the second form and
    /// becomes an unquoted word, quote mark included.
    /// </summary>
    [GeneratedRegex("""
        "((?:\\.|[^"\\])*)"|\S+
        """)]
    private static partial Regex WordPattern();

    [GeneratedRegex(@"\\.")]
    private static partial Regex Escape();
}

readonly record struct Word(string Text, bool IsQuoted)
{
    /// <summary>Null when the word is no value of that type. A quoted word is only ever text.</summary>
    public object? As(Type type) => type switch
    {
        _ when type == typeof(string) => Text,
        _ when IsQuoted => null,
        _ when type == typeof(int) => int.TryParse(Text, out int whole) ? whole : null,
        _ when type == typeof(float) => (float?)Number(Text),
        _ when type == typeof(double) => Number(Text),
        _ when type == typeof(TimeSpan) => AsDuration(),
        { IsEnum: true } => Enum.TryParse(type, Text, ignoreCase: true, out object? member) ? member : null,
        _ => throw new NotSupportedException($"A step cannot take a {type.Name}."),
    };

    public TimeSpan? AsDuration()
    {
        // "5m" is 5 * 60 = 300 seconds, and a plain "90" is 90 seconds. A negative or unreadable
        // number gives null.
        int unit = Text[^1] switch { 's' => 1, 'm' => 60, 'h' => 3600, 'd' => 86400, _ => 0 };
        return (unit == 0 ? Number(Text) : Number(Text[..^1]) * unit) is >= 0 and { } seconds ? TimeSpan.FromSeconds(seconds) : null;
    }

    /// <summary>
    /// Infinity and NaN can parse as doubles, but count as no number here.
    /// </summary>
    static double? Number(string text) => double.TryParse(text, out double number) && double.IsFinite(number) ? number : null;
}
