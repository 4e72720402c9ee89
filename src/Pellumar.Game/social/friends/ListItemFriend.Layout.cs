/*
 * Builds the nodes of one friend row, with picture, name and details on the left and the two
 * buttons on the right. Make creates the ListItemFriend first, so that the builder calls can fill
 * its fields, and attaches it to the finished node at the end. The row holds the parts for all
 * layouts; RunTimeReset later fills them and switches them on or off.
 */
namespace Pellumar.Game.Social;

public sealed partial class ListItemFriend
{
    const float NameWidth = 240f;

    /// <summary>
    /// These fields are null until Make assigns them, so a ListItemFriend created in another way
    /// has no parts to work with.
    /// </summary>
    Plate _plate = null!;
    AlphaGroup _person = null!;
    ProfilePicture _picture = null!;
    Label _nameLabel = null!;
    Node _details = null!;
    Node _score = null!;
    Label _scoreText = null!;
    Label _infoText = null!;
    Node _alt = null!;
    ProfilePicture _altPicture = null!;
    Label _altName = null!;
    Button _actionButton = null!;
    Button _deleteButton = null!;

    public static Node Make()
    {
        var row = new ListItemFriend();
        var details = Row(
            10f,
            Row(4f, Icon("dragon-point", 24f), Text(out row._scoreText, Theme.Strong.In(Theme.Gold)).OneLine()).As(out row._score),
            Text(out row._infoText, Theme.Caption.In(Theme.Foam)).OneLine().Shrinking(),
            Row(4f, ProfilePicture.Make(out row._altPicture, 20f), Text(out row._altName, Theme.Caption).OneLine().Literal().Shrinking())
                .Shrinking().As(out row._alt));
        // The picture and texts share one AlphaGroup. The buttons stay outside it, so a dimmed row
        // keeps a delete button at full strength.
        var person = Row(
            ProfilePicture.Make(out row._picture, 56f),
            Column(
                2f,
                Text(out row._nameLabel, Theme.Heading with { Size = 19f }).OneLine().Literal().Aligned(Alignment.Left).Sized(NameWidth, 26f),
                details.Aligned(Alignment.Left).Sized(0f, 24f).As(out row._details)).Sized(NameWidth, 0f));
        // The caption starts empty because RunTimeReset writes it for each layout.
        var action = Row(Text("", Theme.Strong).OneLine().Flexible()).Padded(new Padding(Theme.Gap, 0f));
        return Row(
            8f,
            person.With(new AlphaGroup(), out row._person),
            Spacer(),
            Pressable(out row._actionButton, PlateStyle.Quiet, action).Sized(112f, Theme.Touch),
            GlyphButton(out row._deleteButton, "trash", Theme.Touch).Named("RemoveButton"))
            .Named("FriendRow").Padded(new Padding(Theme.Gap, 0f)).Sized(0f, 78f).On(PlateStyle.Panel, out row._plate).With(row);
    }
}
