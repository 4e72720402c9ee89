/*
 * Builds the bar at the top of a page. Header stores the back button and title label in fields
 * that Initialise later wires and fills, and HeaderBar places them beside an optional right-hand
 * node.
 */
namespace Pellumar.Game.Ui;

public abstract partial class ScreenPanelBaseClass
{
    const float RoomForButton = 56f;
    const float RoomForCounter = 128f;

    /// <summary>The top bar of a page: back button, title and, at the right, a counter or a button.</summary>
    protected Node Header(Node? right = null) =>
        HeaderBar(GlyphButton<RipplingButtonClass>(out _backButton, "back"), Text(out _headerProperties, Theme.Title), right);

    private protected static Node HeaderBar(Node? left, Node title, Node? right)
    {
        const float overhang = 8f;
        var bar = new Node("Header").Sized(0f, Theme.HeaderHeight);
        // The title is inset by 56, or by 128 when a right-hand node needs the room.
        bar.With(new Node("TitleHolder").Stretched(new Padding(right is null ? RoomForButton : RoomForCounter, 8f)).With(title.Stretched()));
        if (left is not null)
            bar.With(left.Pinned(Alignment.Left, -overhang));
        if (right is not null)
            bar.With(Row(right).Snug().Pinned(Alignment.Right, overhang));
        return bar;
    }
}
