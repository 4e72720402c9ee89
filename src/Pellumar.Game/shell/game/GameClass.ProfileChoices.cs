/*
 * Holds three lists that ReadProfileChoices fills from PondData, and translates between a place in
 * a list and the pattern id or colour kept there. Until that method has run the lists are empty,
 * so the counts are 0 and a getter by place throws.
 */
namespace Pellumar.Game.Shell;

// The patterns and colours on offer for the player's profile, in the order they are shown.
public sealed partial class GameClass
{
    int[] _profilePatternIndexes = [];
    string[] _profileBaseHexColors = [];
    string[] _profileSpotHexColors = [];

    public int NumProfilePatterns => _profilePatternIndexes.Length;
    public int NumProfileBaseColors => _profileBaseHexColors.Length;
    public int NumProfileSpotColors => _profileSpotHexColors.Length;

    /// <summary>The place of the listed colour that looks most like the given one; 0 for an empty list.</summary>
    public static int GetNearestHexColor(string inHex, string[] inList)
    {
        // A colour that converts to null counts as black, here and in the list.
        var wanted = Common.ConvertHexToColor(inHex) ?? Color.Black;
        // The empty list is handled first because MinBy throws on an empty sequence of value
        // tuples. On a tie the earlier colour wins.
        return inList.Length == 0 ? 0 : inList.Index().MinBy(listed =>
        {
            var colour = Common.ConvertHexToColor(listed.Item) ?? Color.Black;
            // Weights each channel by how strongly the eye sees it: a difference of 1 in green
            // adds 0.3481, in blue only 0.0121. The squared length ranks the same as the length,
            // so no root is needed.
            return new Vector3(0.3f * (colour.R - wanted.R), 0.59f * (colour.G - wanted.G), 0.11f * (colour.B - wanted.B)).LengthSquared();
        }).Index;
    }

    public int GetProfilePatternIndex(int inDisplayIndex) => _profilePatternIndexes[inDisplayIndex];

    /// <summary>
    /// IndexOf gives -1 for an unlisted id, which becomes the first place. With ids 4, 7, 9, id 7
    /// gives 1 and id 5 gives 0.
    /// </summary>
    public int GetProfilePatternDisplayIndex(int inPatternId) => Math.Max(0, Array.IndexOf(_profilePatternIndexes, inPatternId));

    public string GetProfileBaseHexColor(int inDisplayIndex, bool inIncludeHex) => (inIncludeHex ? "#" : "") + _profileBaseHexColors[inDisplayIndex];

    public string GetProfileSpotHexColor(int inDisplayIndex, bool inIncludeHex) => (inIncludeHex ? "#" : "") + _profileSpotHexColors[inDisplayIndex];

    public int GetProfileBaseColorDisplayIndex(string inHex) => GetNearestHexColor(inHex, _profileBaseHexColors);

    public int GetProfileSpotColorDisplayIndex(string inHex) => GetNearestHexColor(inHex, _profileSpotHexColors);

    void ReadProfileChoices()
    {
        _profilePatternIndexes = [.. PondData["profilePatterns"].Items.Select(pattern => pattern.AsInt)];
        _profileBaseHexColors = Colours("profileBaseColours");
        _profileSpotHexColors = Colours("profileSpotColours");

        // Stored without the leading #, so that the getters can add exactly one when asked.
        string[] Colours(string key) => [.. PondData[key].Items.Select(colour => colour.Text.TrimStart('#'))];
    }
}
