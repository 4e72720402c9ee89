namespace Pellumar.Game.Screens;

/// <summary>The common or the rare half of one pattern, in the koi or the dragon collection.</summary>
public sealed class ListItemDataPatternClass(int inPatternIndex, uint inPatternMask, bool inRare, bool inJustCompleted) : ListItemDataBaseClass
{
    public const int ColoursInHalf = KoiLook.BaseColours * KoiLook.CommonSpotColours;

    public int Index => inPatternIndex;

    /// <summary>Both halves.</summary>
    public uint PatternMask => inPatternMask;

    public bool Rare => inRare;
    public bool JustCompleted => inJustCompleted;
    public int Collected => (int)uint.PopCount(inPatternMask & Collections.Half(inRare));
    public bool IsComplete => Collections.IsComplete(inPatternMask, inRare);

    /// <summary>The colours that stand for a whole half.</summary>
    public static KoiLook Sample(int pattern, bool rare) => rare ? new(pattern, 3, 7) : new(pattern, 0, 3);

    /// <summary>One of the half's colours. They run base by base, each with its four spots.</summary>
    public ListItemDataColourClass ColourAt(int position)
    {
        var (baseColour, spot) = Math.DivRem(position, KoiLook.CommonSpotColours);
        var look = new KoiLook(Index, baseColour, Rare ? spot + KoiLook.CommonSpotColours : spot);
        bool hasAscended = GameClass.Obj.GameData.HasKoiPatternBeenAscendedToDragonBefore(look.Pattern, look.Base, look.Spot);
        var status = !Collections.Has(PatternMask, look) ? ListItemDataColourClass.CollectionStatus.NONE
            : hasAscended ? ListItemDataColourClass.CollectionStatus.DRAGON_COLLECTED
            : ListItemDataColourClass.CollectionStatus.KOI_COLLECTED;
        return new ListItemDataColourClass(Index, look.Spot + look.Base * KoiLook.SpotColours, status);
    }
}
