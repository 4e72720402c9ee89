/*
 * Builds the node tree of a shop row and holds the switches for its look. Make attaches a new
 * component to the tree it builds, with the picture, the name above a note, the price and spare
 * count, and a badge. While building, Dimmable collects the parts that SetInteractable later
 * fades. ShowNote changes the note between plain text and dark text on paper, so both methods
 * depend on Build having run.
 */
namespace Pellumar.Game.MyPond;

public sealed partial class ListItemDecorationClass
{
    const float Height = 112f;
    const float PoolSize = 92f;

    static readonly PlateStyle PoolStyle = new(Color.Hex(0x1b7f82), Color.Hex(0x0a4a5a)) { Radius = 14f, Rim = Theme.Foam.WithAlpha(0.16f) };

    /// <summary>
    /// Holds the picture and the name. Price and spare count need no dimming, because
    /// ShowRequirement hides them on a locked row.
    /// </summary>
    readonly List<AlphaGroup> _dimmedParts = [];
    RipplingButtonClass _rowButton = null!;
    DecorationPicture _picture = null!;
    Label _decorationNameText = null!;
    Label _placedOrLockedText = null!;
    Label _ownedCountText = null!;
    Label _costText = null!;
    Plate _notePaper = null!;
    Image _lockImage = null!;
    Node _ownedBox = null!;
    Node _costBox = null!;

    public static Node Make() => new ListItemDecorationClass().Build();

    Node Build()
    {
        var face = Row(14f,
            Dimmable(Box(PoolSize, PoolSize, DecorationPicture.Make(out _picture, PoolSize - 6f)).On(PoolStyle)),
            Column(4f,
                Dimmable(Text(out _decorationNameText, Theme.Heading).OneLine().Aligned(Alignment.Left)),
                Row(Note()).Aligned(Alignment.Left)).Flexible(),
            Column(2f,
                Row(4f, Icon("EssenceLarge", 32f), Text(out _costText, Theme.Heading.In(Theme.Gold)).OneLine()).As(out _costBox),
                Row(Row(Text(out _ownedCountText, Theme.Strong).OneLine()).Padded(new Padding(14f, 4f)).On(PlateStyle.Track)).As(out _ownedBox)),
            Picture(out _lockImage, 26f));
        // With(this) attaches the component to the node, which is how the shop can fetch it from
        // the tree that Make returns.
        return Pressable(out _rowButton, PlateStyle.Panel, face.Padded(new Padding(10f, 0f, 14f, 0f))).Sized(0f, Height).With(this);
    }

    Node Note() => Row(Text(out _placedOrLockedText, Theme.Body).Aligned(Alignment.Left))
        .On(PlateStyle.Paper with { Radius = 10f, Shadow = 0f }, out _notePaper);

    /// <summary>
    /// Returns the same node, so a part can be registered in the middle of the layout expression.
    /// Call it only while building, as each call adds another group to the list.
    /// </summary>
    Node Dimmable(Node part)
    {
        _dimmedParts.Add(part.Add<AlphaGroup>());
        return part;
    }

    // All but the note, since a locked row is the one whose note must be read.
    void SetInteractable(bool isInteractable)
    {
        // Interactable covers the whole row, but the fading is done part by part: a single alpha
        // for the row would take the note with it.
        Group.Interactable = isInteractable;
        float strength = isInteractable ? INTERACTABLE_ALPHA_VALUE : NON_INTERACTABLE_ALPHA_VALUE;
        // The plate has its own alpha. At 0.5 it lets the background through while the note keeps
        // its full strength.
        Node.Get<ButtonSkin>()!.Plate.Alpha = strength;
        foreach (var part in _dimmedParts)
            part.Alpha = strength;
    }

    // A requirement is in dark ink, and so needs paper under it.
    void ShowNote(string text, bool isRequirement)
    {
        _placedOrLockedText.Text = text;
        _placedOrLockedText.Color = isRequirement ? REQUIRED_TEXT_COLOR : Color.White;
        _notePaper.Enabled = isRequirement;
        // A requirement gets 10 at each side to stand clear of the paper's edge. Plain text gets
        // 0, so it starts flush with the name above it. Rows are reused, so both cases must set
        // it.
        _notePaper.Node.Padded(new Padding(isRequirement ? 10f : 0f, 3f));
    }
}
