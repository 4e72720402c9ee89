namespace Pellumar.Game.Screens;

/// <summary>A row of the dragon collection: half of one pattern.</summary>
public sealed class ListItemDragonPatternClass : ListItemDragonBaseClass
{
    readonly PatternRowFace _face = new();

    public static Node Make()
    {
        var row = new ListItemDragonPatternClass();
        return row._face.Build(DragonPicture.MakeFlat(out row._dragonUI, 132f), PlateStyle.RealmPanel, out row._rewardsPanel).With(row);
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
            CreateDragonFromColourAndPatternIndex(sample.Pattern, sample.Base, sample.Spot);
        _face.Show(half);
        UpdateRewardIcons(half.Index, half.Rare, half.IsComplete);
    }

    public void UpdateRewardIcons(int inPattern, bool inRare, bool inCollected) =>
        PatternRowFace.ShowReward(_rewardsPanel!, Collections.DragonRewardName(inPattern, inRare), inCollected);

    public void ButtonTriggeredHandler()
    {
        if (Data is not ListItemDataPatternClass { PatternMask: not 0 } half)
            return;

        var pages = GameController.GetScreen<ScreenDragonsColoursClass>();
        pages.SetContext(half, 0);
        GameController.Obj.screenNavigator.PushScreen(pages);
    }
}
