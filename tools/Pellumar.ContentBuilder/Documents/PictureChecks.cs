/*
 * Gathers the picture names that the pond, items and services documents give or imply, and reports
 * those that hasPicture cannot find. Check builds one family of names after another and hands it
 * to Require, along with the bundles that may hold it. Each name travels with the key it came
 * from, so a failure is reported against that key.
 */
namespace Pellumar.ContentBuilder.Documents;

/// <summary>Every picture that a document names, or implies, has to exist.</summary>
static class PictureChecks
{
    public static void Check(Key pond, Key items, Key services, Func<string, string, bool> hasPicture)
    {
        Require(["qjassets"], Named(pond["dailyLogin"].Items, "image"));
        Require(["qjassets"], Named(items["items"].Items, "image"));
        Require(["qjassets"], Named(services["achievements"].Items, "displayIcon"));
        Require(["qj2_server_shop", "qjassets"], Named(items["pearls"].Items.SelectMany(group => group.Items), "image"));
        // The name comes from the position in the list, in two digits: the fourth pattern needs
        // skin03.
        Require(["qj2_server_skins"], pond["patternNames"].Items.Select((name, pattern) => (name, $"skin{pattern:00}")));
        Require(["qj2_server_decorations"], DecorationChecks.Catalogue(items)
            .SelectMany(entry => DecorationChecks.Sprites(entry["prefab"]).Select(sprite => (entry["prefab"], sprite))));
        foreach (string prefix in new[] { "taskEat", "header-prey-" })
        {
            Require(["qjpond", "qjassets"], pond["prey"].Items.Select(prey => (prey["name"], prefix + prey["name"].Text)));
        }

        void Require(string[] bundles, IEnumerable<(Key Key, string Picture)> family)
        {
            foreach (var (key, picture) in family)
            {
                key.Must(bundles.Any(bundle => hasPicture(bundle, picture)), $"have the picture {picture} in {string.Join(" or ", bundles)}");
            }
        }
    }

    /// <summary>
    /// An entry without the member is passed over, so a missing member is no failure here.
    /// </summary>
    private static IEnumerable<(Key, string)> Named(IEnumerable<Key> entries, string member) =>
        entries.Select(entry => entry[member]).Where(key => key.Exists).Select(key => (key, key.Text));
}
