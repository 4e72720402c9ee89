/*
 * Turns a koi's base and spot colour numbers into the colours it is drawn in. Both getters go
 * through ColourOf, which prefers the arrays that LoadGeneticColorData stored under the pattern's
 * number and otherwise uses the default tables. Those stored arrays are static, so all koi share
 * them until the reset hook empties them.
 */
namespace Pellumar.Game.Data;

public sealed partial class GeneticsClass
{
    public const int NUMBER_BASE_COLOR = KoiLook.BaseColours;
    public const int NUMBER_SPOT_COLOR = KoiLook.SpotColours;
    public const int NUMBER_COMMON_SPOT_COLOURS = KoiLook.CommonSpotColours;

    public static readonly IReadOnlyList<Color> BASE_COLOURS = [new(1, 1, 1), new(0.956f, 0.796f, 0.043f), new(0.76f, 0, 0.0007f), new(0, 0, 0)];

    public static readonly IReadOnlyList<Color> SPOT_COLOURS =
    [
        new(0.925f, 0.925f, 0.925f), new(0.945f, 0.694f, 0.156f), new(0.862f, 0.152f, 0.145f), new(0.176f, 0.176f, 0.176f),
        new(1, 0.259f, 0.616f), new(0.557f, 0.337f, 0.816f), new(0.258f, 0.678f, 0.427f), new(0.259f, 0.624f, 0.816f),
    ];

    private static readonly Dictionary<int, Color[]> _overrideBaseColorsDictionary = [];
    private static readonly Dictionary<int, Color[]> _overrideSpotColorsDictionary = [];

    static GeneticsClass() => GameStatics.OnReset(() =>
    {
        // Without this, entries from before a reset would win over newly loaded ones, because
        // loading uses TryAdd.
        _overrideBaseColorsDictionary.Clear();
        _overrideSpotColorsDictionary.Clear();
    });

    public Color ColourBase => GetBaseColor(ColourBaseIndex, SkinPatternIndex);

    public Color ColourSpot => GetSpotColor(ColourSpotIndex, SkinPatternIndex);

    public static bool IsRareColour(int inColourIndex) => KoiLook.IsRareSpot(inColourIndex);

    public static Color GetBaseColor(int inIndex, int inPatternID) => ColourOf(_overrideBaseColorsDictionary, BASE_COLOURS, inIndex, inPatternID);

    public static Color GetSpotColor(int inIndex, int inPatternID) => ColourOf(_overrideSpotColorsDictionary, SPOT_COLOURS, inIndex, inPatternID);

    /// <summary>Takes in the patterns that have colours of their own. A pattern keeps the first that it was given.</summary>
    public static void LoadGeneticColorData(JsonView inPondData)
    {
        foreach ((string key, JsonView entry) in inPondData["color_override"].Members)
        {
            if (!Wire.TryInt(key, out int pattern))
            {
                GameClass.HandleError("GeneticsClass::LoadGeneticColorData, Failed to convert patternID: " + key, true);
                continue;
            }

            _overrideBaseColorsDictionary.TryAdd(pattern, ReadColours(entry["base_color"], BASE_COLOURS));
            _overrideSpotColorsDictionary.TryAdd(pattern, ReadColours(entry["spot_color"], SPOT_COLOURS));
        }
    }

    /// <summary>
    /// Zip stops at the shorter list: two texts give an array of two, and texts beyond the defaults
    /// are dropped. A text that converts to null takes the default at its own position, so the
    /// later colours keep their index.
    /// </summary>
    private static Color[] ReadColours(JsonView texts, IReadOnlyList<Color> defaults) =>
        [.. texts.Items.Zip(defaults, (text, fallback) => Common.ConvertHexToColor(text.Text) ?? fallback)];

    /// <summary>
    /// A pattern may override only its first colours: with two base colours of its own, index 3
    /// comes from BASE_COLOURS[3]. An index beyond the defaults throws.
    /// </summary>
    private static Color ColourOf(Dictionary<int, Color[]> overrides, IReadOnlyList<Color> defaults, int index, int pattern) =>
        overrides.TryGetValue(pattern, out Color[]? own) && index < own.Length ? own[index] : defaults[index];
}
