using System.Globalization;

namespace Pellumar.Rules;

/// <summary>Numbers as they are written between game and server, whatever the machine's culture.</summary>
public static class Wire
{
    public static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static uint UInt(string text) => uint.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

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
}
