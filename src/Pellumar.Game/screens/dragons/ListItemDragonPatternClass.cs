/*
 * Gives the shared pattern row its dragon picture, and opens the colour pages when the row is
 * chosen. The base class is handed the function that names the reward.
 */
namespace Pellumar.Game.Screens;

/// <summary>A row of the dragon collection: half of one pattern, with its dragon.</summary>
public sealed class ListItemDragonPatternClass() : ListItemPatternBaseClass(Collections.DragonRewardName)
{
    DragonUIRepresentation _dragonUI = null!;

    protected override EasyBehaviour Picture => _dragonUI;

    public static Node Make()
    {
        var row = new ListItemDragonPatternClass();
        return row.Build(DragonPicture.MakeFlat(out row._dragonUI, 132f), PlateStyle.RealmPanel);
    }

    protected override void ShowSample(KoiLook sample) => _dragonUI.Show(sample.Pattern, sample.Base, sample.Spot);

    protected override void Open(ListItemDataPatternClass half)
    {
        var pages = GameController.GetScreen<ScreenDragonsColoursClass>();
        // The context must be set before the push, because the screen reads it for its title and
        // pages as it becomes active.
        pages.SetContext(half, 0);
        GameController.Obj.screenNavigator.PushScreen(pages);
    }
}
