/*
 * Shows one colour of a dragon as a full page in the pager of ScreenDragonsColoursClass. Make
 * binds the picture, name and swatches, and RunTimeReset fills them from the item's data.
 */
namespace Pellumar.Game.Screens;

/// <summary>A page with one dragon, or with its silhouette.</summary>
public sealed class ListItemDragonColourClass : ListItemDragonBaseClass
{
    public const float PageWidth = Stage.Width;

    Label _fishNameLabel = null!;
    ColourSwatches _swatches = null!;

    public static Node Make()
    {
        var page = new ListItemDragonColourClass();
        return Column(
                Box(0f, 0f, DragonPicture.Make(out page._dragonUI, 490f)).Flexible(),
                Text(out page._fishNameLabel, Theme.Title).OneLine(),
                Row(ColourSwatches.Make(out page._swatches, 30f)))
            .Named("DragonPage").Padded(new Padding(Theme.Margin, 0f)).Sized(PageWidth, 0f).With(page);
    }

    public override void RunTimeReset()
    {
        // With no data, or data of another kind, the page keeps what it showed before.
        if (Data is not ListItemDataColourClass { Look: var look } colour)
            return;

        _fishNameLabel.Text = colour.Name;
        _fishNameLabel.Color = colour.IsCollected ? Theme.Ivory : Theme.Lilac;
        _swatches.Show(look);
        // An uncollected dragon still gets its name, in a duller colour, and its swatches; only
        // the picture is withheld.
        if (colour.IsCollected)
            CreateDragonFromColourAndPatternIndex(look.Pattern, look.Base, look.Spot);
        else
            _dragonUI.SetSilhouette();
    }
}
