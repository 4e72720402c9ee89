/*
 * Compares the texts that the game uses with the language sources and reports each mismatch as a
 * line to read. The first overload gathers the sources and the uses from disk; the second works on
 * those lists alone. English is checked against the uses, and the translations only against
 * English, so an error in the English can show up again for each language.
 */
using System.Text.RegularExpressions;
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Translations;

/// <summary>The game never falls back to English: a text that a language lacks is shown as question marks.</summary>
public sealed partial class TranslationCheck : ContentCheck
{
    const string GameCode = "../src/Pellumar.Game";

    public override IEnumerable<string> Problems(ContentSources content)
    {
        var sources = LanguageSource.ReadAll(content);
        // Missing files are reported alone, before anything is compared. Past this point every
        // supported language has a source, so the first one is surely English.
        if (Languages.Supported.Except(sources.Select(source => source.Language)).ToList() is { Count: > 0 } absent)
            return absent.Select(language => $"{LanguageSource.PathOf(language)} is missing.");

        var inCode = content.Files(GameCode).Where(file => file.EndsWith(".cs"))
            .SelectMany(file => TextsInCode.Find(Path.GetFileName(file), File.ReadAllText(file)));
        var inData = TextsInData.Find(file => File.ReadAllText(Path.Combine(content.Folder, file)));
        return Problems([.. inCode, .. inData], sources[0], sources[1..]);
    }

    public static IEnumerable<string> Problems(List<TextUse> uses, LanguageSource english, List<LanguageSource> translations)
    {
        // Prefixes are kept out of the lookup, so a prefix alone does not count as a use of the
        // ids that begin with it.
        var usesById = uses.Where(use => !use.IsPrefix).ToLookup(use => use.Id);
        // A prefix is accepted once a single full id starts with it: IDS_ITEM_LABEL_ is covered by
        // any item label found in the data. The bare IDS_ would match everything, so it is
        // refused.
        var unknownFamilies = uses.Where(use => use.IsPrefix && (use.Id == "IDS_" || !usesById.Any(id => id.Key.StartsWith(use.Id))))
            .Select(use => $"{use.Place} puts ids together from {use.Id}: write them out, or list them in {nameof(TextsInData)}.");
        var unused = english.Texts.Keys.Where(id => !usesById.Contains(id))
            .Select(id => Line(english, $"nothing uses {id}. Remove it from every language."));

        // One file may use an id several times and give the same message each time, hence the
        // Distinct.
        return unknownFamilies
            .Concat(usesById.SelectMany(id => AgainstUses(english, id)))
            .Concat(unused)
            .Concat(translations.SelectMany(translation => AgainstEnglish(translation, english)))
            .Distinct();
    }

    static IEnumerable<string> AgainstUses(LanguageSource english, IGrouping<string, TextUse> uses)
    {
        if (!english.Texts.TryGetValue(uses.Key, out string? text))
        {
            yield return Line(english, $"{uses.Key} is missing, and {uses.First().Place} uses it. Add it to every language.");
            yield break;
        }

        // Blocks are counted as a set: the same block written twice is one argument, but two
        // blocks that differ only after the colon count as two.
        int taken = Blocks(text).Count;
        // A use whose argument count is unknown is passed over.
        foreach (var use in uses.Where(use => use.Arguments is { } given && given != taken))
            yield return Line(english, $"{uses.Key} takes {taken} arguments, but {use.Place} gives {use.Arguments}.");
        // With two blocks, both "{0:" and "{1:" must occur, so numbering them 0 and 2 is reported.
        if (Enumerable.Range(0, taken).Any(index => !text.Contains($"{{{index}:")))
            yield return Line(english, $"{uses.Key} must number its arguments from 0.");

        // A few ids serve two wordings, so one match is enough.
        var wordings = uses.Where(use => use.English is not null).ToList();
        // Only texts without arguments are compared by wording. The use is trimmed because a
        // source line loses its trailing spaces when read.
        if (taken == 0 && wordings.Count > 0 && !wordings.Exists(use => use.English!.Trim(' ') == text))
            yield return Line(english, $"{uses.Key} now reads \"{wordings[0].English}\" in {wordings[0].Place}. Bring every language up to date.");
    }

    static IEnumerable<string> AgainstEnglish(LanguageSource translation, LanguageSource english)
    {
        foreach (var (id, original) in english.Texts)
        {
            // Arguments may change places in a translation, but each block must match the English
            // to the letter, including what follows its colon.
            if (!translation.Texts.TryGetValue(id, out string? text))
                yield return Line(translation, $"{id} is missing.");
            else if (!Blocks(text).SetEquals(Blocks(original)))
                yield return Line(translation, $"{id} must have the arguments of the English, \"{original}\".");
        }

        foreach (string id in translation.Texts.Keys.Where(id => !english.Texts.ContainsKey(id)))
            yield return Line(translation, $"{id} is not in the English.");
    }

    static HashSet<string> Blocks(string text) => [.. Braces().Matches(text).Select(block => block.Value)];

    static string Line(LanguageSource source, string problem) => $"{LanguageSource.PathOf(source.Language)}: {problem}";

    // Looser than the game's own pattern, so that a block without its colon or its closing brace is caught too.
    [GeneratedRegex(@"\{[^{}]*\}?")]
    private static partial Regex Braces();
}
