/*
 * Builds the offspring diagram: two parents facing each other, then up to eight places for koi,
 * each with a tick. Make returns the node and hands out the component that drives it. The places
 * are created once and reused for each egg; SetActive decides how many are shown.
 */
namespace Pellumar.Game.Screens;

public sealed partial class PossibleOffspringsDiagramClass
{
    /// <summary>
    /// Two rows of four hold the largest case: two base colours, two spot colours and two patterns
    /// give 2 × 2 × 2 = 8 koi.
    /// </summary>
    const int PlacesPerRow = 4;
    const float PlaceWidth = 118f;
    const float PlaceHeight = 68f;

    /// <summary>
    /// In reading order, 0 to 3 in the first row and 4 to 7 in the second, because the two PlaceRow
    /// calls run left to right. SetActive and Reveal match koi to places by this index.
    /// </summary>
    readonly List<Place> _possibleOffsprings = [];
    FishAnimationClass _parent1 = null!, _parent2 = null!;
    Label _parentsLabel1 = null!, _parentsLabel2 = null!;
    Node _secondRow = null!;

    public static Node Make(out PossibleOffspringsDiagramClass diagram)
    {
        diagram = new PossibleOffspringsDiagramClass();
        return diagram.Build().Named("OffspringDiagram").With(diagram);
    }

    /// <summary>
    /// The block of places has a fixed height, 2 × 68 = 136 plus the gap, so the panel keeps its
    /// size when the second row is hidden.
    /// </summary>
    Node Build() => Column(8f,
            Row(ParentPicture(out _parent1, out _parentsLabel1, facesLeft: false),
                Icon("heart", 34f),
                ParentPicture(out _parent2, out _parentsLabel2, facesLeft: true)),
            Row(Divider().Flexible(), Text(Loc.T("Possible Offspring", "IDS_POSSIBLE_OFFSPRING"), Theme.Strong).OneLine(), Divider().Flexible()),
            Column(Theme.SmallGap, PlaceRow(), PlaceRow().As(out _secondRow)).Sized(0f, 2f * PlaceHeight + Theme.SmallGap)
                .Aligned(Alignment.Centre),
            Row(Theme.SmallGap,
                Icon("tick", 20f),
                Text(Loc.T("means Koi is in your collection", "IDS_POSSIBLE_OFFSPRING_KOI_IN_COLLECTION"), Theme.Caption).OneLine().Shrinking()))
        .Padded(14f).On(PlateStyle.Panel);

    static Node ParentPicture(out FishAnimationClass koi, out Label name, bool facesLeft)
    {
        var picture = KoiPicture.Make(out koi, 140f);
        // A negative x scale mirrors the second parent, so that the pair look at each other.
        picture.Scale = new Vector2(facesLeft ? -1f : 1f, 1f);
        return Column(2f, Box(0f, 72f, picture), Text(out name, Theme.Secondary).OneLine().Sized(0f, 20f)).Sized(180f, 0f);
    }

    Node PlaceRow()
    {
        var row = Row(Theme.SmallGap);
        for (int i = 0; i < PlacesPerRow; i++)
        {
            var tick = Icon("tick", 24f).Named("Collected").Pinned(Alignment.BottomRight, -2f, 2f);
            var holder = Box(PlaceWidth, PlaceHeight, KoiPicture.Make(out var koi, 104f), tick).Named("Offspring").On(PlateStyle.Well);
            _possibleOffsprings.Add(new Place(holder, koi, tick));
            row.AddChild(holder);
        }
        return row;
    }

    sealed record Place(Node Holder, FishAnimationClass Koi, Node Tick);
}
