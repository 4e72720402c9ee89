/*
 * Checks the koi patterns and colours in the pond data. Nearly everything hangs on the number of
 * patterns, which is read first and then sets the length of the name lists and the range of the
 * pattern indexes. ColourWords serves both the common colour names and those of each override.
 */
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Documents;

static class PatternChecks
{
    // What the profile editor shows side by side.
    private const int ProfilePatternsShown = 5;
    private const int ProfileColoursShown = 7;

    public static void Check(Key pond)
    {
        int count = pond["numberOfSkinPatterns"].Whole(1, KoiLook.MaxPatterns);
        // May equal the count, in which case collectorsKoi has to be empty.
        int firstCollectors = pond["firstCollectorsSkinIndex"].Whole(1, count);
        pond["patternNames"].List(count, count).ForEach(name => name.Word());
        Key.Distinct(pond["patternNames"].Items);
        pond["patternNamesAlt"].IfPresent?.List(count, count);
        ColourWords(pond["baseColourNames"], pond["spotColourNames"]);
        // May be shorter than the number of patterns, but not empty or longer.
        pond["patternIncubationHours"].List(1, count).ForEach(hours => hours.Positive());
        pond["patternIncubationMaxHours"].IfPresent?.Positive();

        foreach ((string name, Key entry) in pond["color_override"].Members)
        {
            entry.Must(Wire.TryInt(name, out int pattern) && pattern >= 0 && pattern < count, "be named by a pattern index");
            // An override may list fewer colours than the palette holds or leave them out, yet its
            // names below must be present in full.
            entry["base_color"].IfPresent?.List(0, KoiLook.BaseColours).ForEach(colour => colour.Colour());
            entry["spot_color"].IfPresent?.List(0, KoiLook.SpotColours).ForEach(colour => colour.Colour());
            ColourWords(entry["base_names"], entry["spot_names"]);
        }

        // The exact length, the ban on repeats and the index range together make the list cover
        // each collectors' pattern once. With 20 patterns and a first index of 16, it takes four
        // entries, for 16 to 19.
        List<Key> collectors = pond["collectorsKoi"].List(count - firstCollectors, count - firstCollectors);
        Key.Distinct(collectors.Select(entry => entry["pattern"]));
        foreach (Key entry in collectors)
        {
            entry["pattern"].Whole(firstCollectors, count - 1);
            entry["d_points"].Whole(1);
        }

        pond["profilePatterns"].List(ProfilePatternsShown).ForEach(pattern => pattern.Whole(0, count - 1));
        foreach (Key colours in new[] { pond["profileBaseColours"], pond["profileSpotColours"] })
        {
            colours.List(ProfileColoursShown).ForEach(colour => colour.Colour());
            Key.Distinct(colours.Items);
        }
    }

    private static void ColourWords(Key baseWords, Key spotWords)
    {
        baseWords.List(KoiLook.BaseColours, KoiLook.BaseColours).ForEach(word => word.Word());
        // " spotted" passes and "spotted" does not. The test for an empty word comes first because
        // it has no first character to look at.
        spotWords.List(KoiLook.SpotColours, KoiLook.SpotColours)
            .ForEach(word => word.Must(word.Text == "" || !char.IsLetter(word.Text[0]), "be empty or begin with its own separator"));
    }
}
