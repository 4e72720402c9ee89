/*
 * Builds koi names from the word lists of a JSON document that Initialize supplies. Before that
 * call, and again after a game reset, the lists are missing, so Initialize has to run before names
 * are asked for. The text form of Name parses three numbers and passes them to the other overload,
 * which takes its last word from PatternName. Malformed text or an unknown pattern is reported
 * through Invalid, which yields a placeholder and lets the caller go on.
 */
namespace Pellumar.Game.Data;

/// <summary>Default koi names, such as "Ruby Frost Dapple", from the words in the pond data.</summary>
public static class FishNamesClass
{
    private const string Unknown = "???";

    private static JsonView _pondData = JsonView.Missing;

    static FishNamesClass() => GameStatics.OnReset(() => _pondData = JsonView.Missing);

    private static JsonView PatternNames => _pondData["patternNames"];

    public static void Initialize(JsonView inPondData) => _pondData = inPondData;

    /// <summary>The spot words carry their own leading space.</summary>
    public static string Name(int inPatternIndex, int inBaseColourIndex, int inSpotColourIndex)
    {
        JsonView own = _pondData["color_override"][Wire.Text(inPatternIndex)];
        // An override entry replaces both word lists at once; the general lists are not consulted
        // for words it lacks.
        JsonView baseWords = own.Exists ? own["base_names"] : _pondData["baseColourNames"];
        JsonView spotWords = own.Exists ? own["spot_names"] : _pondData["spotColourNames"];
        // "Ruby", " Frost" and "Dapple" give "Ruby Frost Dapple". An empty spot word leaves no
        // double space.
        return baseWords[inBaseColourIndex].Text + spotWords[inSpotColourIndex].Text + " " + PatternName(inPatternIndex);
    }

    /// <param name="inPatternString">"pattern~base~spot"</param>
    public static string Name(string inPatternString) =>
        inPatternString.Split('~') is [var p, var b, var s]
        && Wire.TryInt(p, out int pattern) && Wire.TryInt(b, out int baseColour) && Wire.TryInt(s, out int spot)
            ? Name(pattern, baseColour, spot)
            : Invalid("inPatternString", inPatternString);

    public static string PatternName(int inPatternIndex) =>
        PatternNames[inPatternIndex] is { Exists: true } name ? name.Text : Invalid("inPatternIndex", Wire.Text(inPatternIndex));

    /// <summary>Flags the patterns whose name, or second name, starts with the needle. An empty needle flags them all.</summary>
    public static void PatternSearch(string? inNeedle, bool[] inMatchFlags)
    {
        JsonView second = _pondData["patternNamesAlt"];
        // Bounded by the shortest list: 10 flags, 8 names and 6 second names give 6. Flags past
        // the bound keep the caller's values.
        int count = Math.Min(inMatchFlags.Length, second.Exists ? Math.Min(PatternNames.Count, second.Count) : PatternNames.Count);
        for (int i = 0; i < count; i++)
        {
            inMatchFlags[i] = string.IsNullOrEmpty(inNeedle)
                || (inMatchFlags.Length >= PatternNames.Count && (StartsWith(PatternNames[i], inNeedle) || StartsWith(second[i], inNeedle)));
        }
    }

    private static bool StartsWith(JsonView name, string needle) => name.Text.StartsWith(needle, StringComparison.CurrentCultureIgnoreCase);

    private static string Invalid(string argument, string value)
    {
        GameClass.HandleError($"Invalid {argument}(= {value}) supplied to PatternName()", true);
        return Unknown;
    }
}
