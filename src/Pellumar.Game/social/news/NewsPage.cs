using System.Text.RegularExpressions;

namespace Pellumar.Game.Social;

/// <summary>Reads the server's news page. The patterns never backtrack, so no page can freeze the game.</summary>
public static class NewsPage
{
    /// <summary>The one host that banners may name. It stands for the game's own server.</summary>
    public const string ImageRoot = "https://pellumar.example.com/";

    const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    static readonly Regex NewsPattern = new("<div(.*?)>(.+?)</div>", Options);
    static readonly Regex ValidityPattern = new(@"'(from|to)'\s*:\s*'([0-9]+-[0-9]+-[0-9]+)'", Options);
    static readonly Regex RowPattern = new(
        $"<span.+>(.+)</span>.+?<img.+{Regex.Escape(ImageRoot)}(.+?).[ ]*/?>.+?<p.+?class=.timestamp.>(.+?)</p>.+?<p.+?class=.bodyText.>(.+?)</p>",
        Options);

    static readonly Regex Tag = new("<[^>]*>", Options);
    static readonly Regex Blanks = new("[ \t]+", Options);

    /// <summary>The entries that are valid now, in page order, each as the page wrote it.</summary>
    public static List<ListItemDataNewsClass> Read(string page, int serverTime) =>
    [
        .. from entry in NewsPattern.Matches(page.Replace("http:", "https:").Replace("<br />", "\n"))
           where IsValidForDisplay(entry.Groups[1].Value, serverTime)
           select new ListItemDataNewsClass(entry.Groups[2].Value.Replace("\r", "")),
    ];

    /// <summary>An entry's parts. One that doesn't fit the form shows its words alone, without a banner.</summary>
    public static NewsEntry ReadEntry(string urlData)
    {
        if (RowPattern.Match(urlData) is { Success: true } row)
            return new NewsEntry(row.Groups[1].Value, row.Groups[2].Value, row.Groups[3].Value.Replace("\n", ""), row.Groups[4].Value);

        var lines = Tag.Replace(urlData, " ").Split('\n').Select(line => Blanks.Replace(line, " ").Trim()).Where(line => line.Length > 0);
        return new NewsEntry("", null, "", string.Join('\n', lines));
    }

    /// <summary>From local midnight of the "from" day to the first second of the "to" day. A date that is none hides the entry.</summary>
    public static bool IsValidForDisplay(string validity, int serverTime) =>
        ValidityPattern.Matches(validity).DistinctBy(IsFrom).All(bound =>
            LocalMidnight(bound.Groups[2].Value) is { } moment && (IsFrom(bound) ? serverTime >= moment : serverTime <= moment));

    static bool IsFrom(Match bound) => bound.Groups[1].Value.Equals("from", StringComparison.OrdinalIgnoreCase);

    static long? LocalMidnight(string date)
    {
        if (!DateOnly.TryParseExact(date, "yyyy-M-d", out var day) || day.Year is < 1970 or > 9000)
            return null;
        var midnight = day.ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, Stage.Current.Clock.Provider.LocalTimeZone.GetUtcOffset(midnight)).ToUnixTimeSeconds();
    }
}

/// <param name="ImagePath">The banner, below the server's root; none when the entry names no banner the game may load.</param>
public sealed record NewsEntry(string Heading, string? ImagePath, string Date, string Body);
