namespace Pellumar.Game.Screens;

/// <summary>A row of the koi collection: half of one pattern.</summary>
public sealed class ListItemCollectionPatternClass : ListItemFishBaseClass
{
    readonly PatternRowFace _face = new();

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

    public override void RunTimeReset()
    {
        if (Data is not ListItemDataPatternClass half)
            return;

        var sample = ListItemDataPatternClass.Sample(half.Index, half.Rare);
        if (half.PatternMask != 0)
            CreateFishFromColourAndPatternIndex(sample.Pattern, sample.Base, sample.Spot);
        _face.Show(half);
        UpdateRewardIcons(half.Index, half.Rare, half.IsComplete);
    }

    public void UpdateRewardIcons(int inPattern, bool inRare, bool inCollected) =>
        PatternRowFace.ShowReward(_rewardsPanel!, Collections.KoiRewardName(inPattern, inRare), inCollected);

    public void ButtonTriggeredHandler()
    {
        if (Data is not ListItemDataPatternClass { PatternMask: not 0 } half)
            return;

        var colours = GameController.GetScreen<ScreenCollectionColoursClass>();
        colours.SetContext(half);
        GameController.Obj.screenNavigator.PushScreen(colours);
    }
}
