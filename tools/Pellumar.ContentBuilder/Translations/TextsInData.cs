/*
 * Lists text uses that a search of the code cannot tie to an id and its wording, by reading the
 * item data, the achievements and the news page. Paths given to the reader are relative to the
 * content folder. TranslationCheck joins the result with the uses found in code.
 */
using Pellumar.Engine;
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Translations;

/// <summary>The texts whose ids the game takes from the data documents or puts together at run time, and those of the news.</summary>
static class TextsInData
{
    public const string NewsPage = "lang/news.html";

    public static IEnumerable<TextUse> Find(Func<string, string> readText)
    {
        var items = JsonView.Parse(readText($"data/{ItemData.FileName}"));
        // Items without a label are skipped, so they need no text.
        foreach (var item in items["items"].Items.Where(item => item.Has("label")))
            yield return Use("IDS_ITEM_LABEL_" + item["id"].Text, ItemData.FileName, item["label"]);

        foreach (var decoration in items["decorations"].Items)
        {
            yield return Use(decoration["ids"].Text, ItemData.FileName, decoration["name"]);
            if (decoration.Has("claimableDesc"))
                yield return Use(decoration["claimableDescIDS"].Text, ItemData.FileName, decoration["claimableDesc"]);
        }

        // The id comes from the position in the list, so inserting or moving an achievement shifts
        // the ids of those after it.
        foreach (var (index, award) in JsonView.Parse(readText($"data/{GameServicesData.FileName}"))["achievements"].Items.Index())
        {
            yield return Use($"IDS_ACHIEVEMENT_NAME_{index}", GameServicesData.FileName, award["displayName"]);
            yield return Use($"IDS_ACHIEVEMENT_DESC_{index}", GameServicesData.FileName, award["description"]);
        }

        foreach (var place in LanguageSource.Placeholder().Matches(readText(NewsPage)).AsEnumerable())
            yield return new TextUse(place.Groups[1].Value, NewsPage, Arguments: 0);
    }

    /// <summary>
    /// A line break becomes a backslash and an n, since a language source keeps each text on one
    /// line.
    /// </summary>
    static TextUse Use(string id, string file, JsonView english) => new(id, file, english.Text.Replace("\n", "\\n"), 0);
}
