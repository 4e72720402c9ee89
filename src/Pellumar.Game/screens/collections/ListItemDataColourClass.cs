/*
 * Holds a colour's pattern, index and status as given, and works out its look and name from them
 * at each read.
 */
namespace Pellumar.Game.Screens;

/// <summary>One colour of a pattern, in the koi or the dragon collection.</summary>
public sealed class ListItemDataColourClass(int inPatternIndex, int inColourIndex, ListItemDataColourClass.CollectionStatus inStatus)
    : ListItemDataBaseClass
{
    public enum CollectionStatus { NONE, KOI_COLLECTED, DRAGON_COLLECTED }

    public int PatternIndex => inPatternIndex;
    public int ColourIndex => inColourIndex;
    public CollectionStatus CollectStatus => inStatus;
    public bool IsCollected => inStatus != CollectionStatus.NONE;
    /// <summary>
    /// Undoes spot + base * SpotColours: an index of 2 * SpotColours + 3 gives base 2 and spot 3.
    /// </summary>
    public KoiLook Look => new(PatternIndex, ColourIndex / KoiLook.SpotColours, ColourIndex % KoiLook.SpotColours);
    public string Name => FishNamesClass.Name(PatternIndex, Look.Base, Look.Spot);
}
