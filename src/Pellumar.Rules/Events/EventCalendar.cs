using System.Globalization;
using System.Text.Json;

namespace Pellumar.Rules;

/// <summary>Reads "EventData.json": which seasonal event runs when, and for which locales.</summary>
public static class EventCalendar
{
    public const string FileName = "EventData.json";

    /// <summary>The first event that runs at <paramref name="utcNow"/>; null when none does, or the document is unreadable.</summary>
    /// <param name="badRange">Told of each range that is not two dates joined by "_to_".</param>
    public static string? ActiveEvent(string json, string language, string country, DateTime utcNow, Action<string>? badRange = null)
    {
        // The most specific first.
        string[] localeKeys = [$"{language}-{country}", $"-{country}", $"{language}-"];
        foreach (var entry in Elements(Parse(json)))
        {
            if (Member(entry, "name") is not { ValueKind: JsonValueKind.String } name || Member(entry, "default") is not { } usualRanges)
                continue;

            bool offered = Member(entry, "exclude") is { } excluded
                ? ForLocale(excluded) is null
                : Member(entry, "include") is not { } included || ForLocale(included) is not null;
            if (offered && Elements(ForLocale(entry) ?? usualRanges).Any(range => Covers(range.ToString(), utcNow, badRange)))
                return name.GetString();
        }
        return null;

        JsonElement? ForLocale(JsonElement table) => localeKeys.Select(key => Member(table, key)).FirstOrDefault(found => found is not null);
    }

    // A range holds its first day and not its last.
    static bool Covers(string range, DateTime now, Action<string>? badRange)
    {
        if (range.Split("_to_") is [var first, var last])
            return now >= Day(first, now.Year) && now < Day(last, now.Year);
        badRange?.Invoke(range);
        return false;
    }

    static DateTime? Day(string text, int year)
    {
        text = text.Replace("(y)", $"{year}").Replace("(yNext)", $"{year + 1}").Replace("(yPrev)", $"{year - 1}");
        return DateTime.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
    }

    static JsonElement Parse(string json)
    {
        try
        {
            return JsonElement.Parse(json);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    static JsonElement[] Elements(JsonElement array) => array.ValueKind == JsonValueKind.Array ? [.. array.EnumerateArray()] : [];

    static JsonElement? Member(JsonElement table, string key) =>
        table.ValueKind == JsonValueKind.Object && table.TryGetProperty(key, out var value) ? value : null;
}
