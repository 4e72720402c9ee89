/*
 * Draws a shop row for one koi pattern, with its picture, name and collected count. Build creates
 * the parts once, and RunTimeReset fills them from the row's current Entry. Subclasses extend
 * both, using the protected label and nodes.
 */
namespace Pellumar.Game.Social;

/// <summary>A pattern on sale: a koi that wears it, and how many of its colourings the player has collected.</summary>
public abstract class ListItemRandomKoiBaseClass : ListItemFishBaseClass
{
    protected Label _subLabel = null!;
    protected Node _details = null!, _arrowImage = null!;

    Label _fishNameLabel = null!;

    /// <summary>
    /// Data must hold a shop item before RunTimeReset runs; any other type makes this cast throw.
    /// </summary>
    protected ListItemDataShopItemClass Entry => (ListItemDataShopItemClass)Data!;

    public virtual Node Build()
    {
        var face = Row(Theme.Padding,
            KoiPicture.Make(out _uiKoi, 180f),
            Column(4f,
                Text(out _fishNameLabel, Theme.Heading).OneLine().Aligned(Alignment.Left),
                Row(Theme.SmallGap, Text(out _subLabel, Theme.Secondary).OneLine().Shrinking()).Aligned(Alignment.Left).As(out _details))
                .Flexible(),
            Box(40f, 40f, Glyph("arrow", 26f, Theme.Mist).As(out _arrowImage)));
        return Pressable<Button>(out _, PlateStyle.Panel, face.Padded(new Padding(Theme.Padding, 0f))).Sized(0f, 108f).With(this);
    }

    public override void RunTimeReset()
    {
        _fishNameLabel.Text = FishNamesClass.PatternName(Entry.PatternIndex) + " ";
        // PatternData has one bit for each collected colouring, so a value of binary 1011 shows 3
        // out of base colours times spot colours.
        _subLabel.Text = $"{Common.NumberOfSetBits(Entry.PatternData)}/{GeneticsClass.NUMBER_BASE_COLOR * GeneticsClass.NUMBER_SPOT_COLOR} ";
        RefreshFishImage(Entry.PatternIndex, inRare: false);
    }

    /// <summary>
    /// Rows pass false and so use 0 and 3, the same pair that ScreenShopRandomKoiClass gives its
    /// large koi.
    /// </summary>
    public void RefreshFishImage(int inPattern, bool inRare) => CreateFishFromColourAndPatternIndex(inPattern, inRare ? 3 : 0, inRare ? 7 : 3);
}

public sealed class ListItemRandomKoiNormalClass : ListItemRandomKoiBaseClass;
