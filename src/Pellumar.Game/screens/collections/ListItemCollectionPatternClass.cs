namespace Pellumar.Game.Screens;

/// <summary>A row of the koi collection: half of one pattern.</summary>
public sealed class ListItemCollectionPatternClass : ListItemFishBaseClass
{
    readonly PatternRowFace _face;

    ListItemCollectionPatternClass() =>
        _face = new(koi => CreateFishFromColourAndPatternIndex(koi.Pattern, koi.Base, koi.Spot), Collections.KoiRewardName, OpenColours);

    public static Node Make()
    {
        var row = new ListItemCollectionPatternClass();
        return row._face.Build(KoiPicture.Make(out row._uiKoi, 164f), PlateStyle.Panel, out row._rewardsPanel).With(row);
    }

    public override void Initialise()
    {
        base.Initialise();
        _button!.Clicked += ButtonTriggeredHandler;
    }

    public override void RunTimeReset() => _face.Show(Data);

    public void UpdateRewardIcons(int inPattern, bool inRare, bool inCollected) => _face.ShowReward(inPattern, inRare, inCollected);

    public void ButtonTriggeredHandler() => _face.Open(Data);

    static void OpenColours(ListItemDataPatternClass half)
    {
        var colours = GameController.GetScreen<ScreenCollectionColoursClass>();
        colours.SetContext(half);
        GameController.Obj.screenNavigator.PushScreen(colours);
    }
}
