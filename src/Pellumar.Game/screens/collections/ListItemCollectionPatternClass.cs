namespace Pellumar.Game.Screens;

/// <summary>A row of the koi collection: half of one pattern, with a small live koi.</summary>
public sealed class ListItemCollectionPatternClass() : ListItemPatternBaseClass(Collections.KoiRewardName)
{
    FishAnimationClass _uiKoi = null!;

    protected override EasyBehaviour Picture => _uiKoi;

    public static Node Make()
    {
        var row = new ListItemCollectionPatternClass();
        return row.Build(KoiPicture.Make(out row._uiKoi, 164f), PlateStyle.Panel);
    }

    // The koi stays unseen until the row is next faded in.
    protected override void ShowSample(KoiLook sample)
    {
        _uiKoi.Initialise(sample.Pattern, sample.Base, sample.Spot, false, false);
        _uiKoi.alpha = 0f;
    }

    protected override void Open(ListItemDataPatternClass half)
    {
        var colours = GameController.GetScreen<ScreenCollectionColoursClass>();
        colours.SetContext(half);
        GameController.Obj.screenNavigator.PushScreen(colours);
    }
}
