namespace Pellumar.Game.Screens;

/// <summary>A row of the dragon collection: half of one pattern.</summary>
public sealed class ListItemDragonPatternClass : ListItemDragonBaseClass
{
    readonly PatternRowFace _face;

    ListItemDragonPatternClass() =>
        _face = new(dragon => CreateDragonFromColourAndPatternIndex(dragon.Pattern, dragon.Base, dragon.Spot), Collections.DragonRewardName, OpenPages);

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

    public override void RunTimeReset() => _face.Show(Data);

    public void UpdateRewardIcons(int inPattern, bool inRare, bool inCollected) => _face.ShowReward(inPattern, inRare, inCollected);

    public void ButtonTriggeredHandler() => _face.Open(Data);

    static void OpenPages(ListItemDataPatternClass half)
    {
        var pages = GameController.GetScreen<ScreenDragonsColoursClass>();
        pages.SetContext(half, 0);
        GameController.Obj.screenNavigator.PushScreen(pages);
    }
}
