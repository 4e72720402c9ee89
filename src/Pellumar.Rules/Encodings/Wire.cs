using System.Globalization;

namespace Pellumar.Rules;

/// <summary>Numbers as they are written between game and server, whatever the machine's culture.</summary>
public static class Wire
{
    /// <exception cref="FormatException">The text is not a number, or one out of range.</exception>
    public static int Int(string text) => TryInt(text, out int value) ? value : throw NotANumber(text);

    /// <inheritdoc cref="Int"/>
    public static uint UInt(string text) =>
        uint.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out uint value) ? value : throw NotANumber(text);

    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Join(char separator, params object?[] fields) =>
        string.Join(separator, fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));

    /// <exception cref="FormatException">The text has fewer than <paramref name="atLeast"/> fields.</exception>
    public static string[] Split(string text, char separator, int atLeast)
    {
        string[] fields = text.Split(separator);
        return fields.Length >= atLeast
            ? fields
            : throw new FormatException($"Expected {atLeast} fields joined by '{separator}' in \"{text}\"");
    }

    private static FormatException NotANumber(string text) => new($"\"{text}\" is not a whole number in range");
}
