using System.Text;
using System.Text.RegularExpressions;
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Translations;

/// <summary>The texts of one language, as written in content/lang: a line "ID = text" for each.</summary>
public sealed partial class LanguageSource
{
    /// <summary>Stands for the invisible space where a line may break, which nobody could edit by hand.</summary>
    const char WordBreak = '|';

    readonly OrderedDictionary<string, string> _texts = [];

    public LanguageSource(string language, string source)
    {
        Language = language;
        foreach (var (index, line) in source.Split('\n').Select(line => line.Trim(' ', '\r')).Index())
        {
            if (line is "" or ['#', ..])
                continue;
            if (Entry().Match(line) is not { Success: true, Groups: [_, var id, var text] })
                throw new ContentException($"{PathOf(language)}: line {index + 1} must read \"IDS_NAME = text\".");
            if (!_texts.TryAdd(id.Value, text.Value))
                throw new ContentException($"{PathOf(language)}: line {index + 1} repeats {id.Value}.");
        }
    }

    public string Language { get; }
    public IReadOnlyDictionary<string, string> Texts => _texts;

    public static string PathOf(string language) => $"lang/{language}.txt";

    /// <summary>The supported languages that have a source, English first.</summary>
    public static List<LanguageSource> ReadAll(ContentSources content) =>
    [
        .. from language in Languages.Supported
           let file = Path.Combine(content.Folder, PathOf(language))
           where File.Exists(file)
           select new LanguageSource(language, File.ReadAllText(file)),
    ];

    /// <summary>The form that the game reads. It only looks like XML: the game matches it by pattern and decodes no entities.</summary>
    public byte[] ToGameFile()
    {
        var units = _texts.Select((entry, index) => $"""
            <trans-unit id="{index + 1}" resname="{entry.Key}">
              <source>{entry.Value.Replace(WordBreak, '\u200B')}</source>
            </trans-unit>

            """);
        return Encoding.UTF8.GetBytes(string.Concat(units));
    }

    /// <summary>A web page with each {ID} replaced by its text.</summary>
    public byte[] Fill(string page) => Encoding.UTF8.GetBytes(Placeholder().Replace(
        page, place => _texts[place.Groups[1].Value].Replace(WordBreak, '\u200B').Replace("\\n", "<br />")));

    [GeneratedRegex(@"\{(IDS_[A-Z0-9_]+)\}")]
    internal static partial Regex Placeholder();

    [GeneratedRegex("^(IDS_[A-Z0-9_]+) = (.+)$")]
    private static partial Regex Entry();
}
