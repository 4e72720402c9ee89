namespace Pellumar.Game.Social;

public sealed class ListCollectionProfilePatternClass : ProfileStrip
{
    protected override int NumOptions => GameClass.Obj.NumProfilePatterns;

    protected override Node MakeOption() => TemplateInstantiator.Obj.MakeListItemProfilePattern();

    protected override ListItemDataBaseClass GetNewData(int index) => new ListItemDataProfilePatternClass(GameClass.Obj.GetProfilePatternIndex(index));
}

public sealed class ListItemDataProfilePatternClass(int inPatternIndex) : ListItemDataBaseClass
{
    public int PatternIndex => inPatternIndex;
}

public sealed class ListItemProfilePatternClass : ProfileOption
{
    const float DESELECTED_ALPHA = 0.6f;
    const float SelectedScale = 1.15f;

    ProfilePicture _picture = null!;

    public static Node Make()
    {
        var option = new ListItemProfilePatternClass();
        return option.Frame("Pattern", ProfilePicture.Make(out option._picture, 44f));
    }

    public override void RunTimeReset()
    {
        if (_data is ListItemDataProfilePatternClass pattern)
            _picture.SetProfileImage(pattern.PatternIndex, "ffffff", "323232");
        ShowSelected(false);
    }

    public override void ShowSelected(bool selected)
    {
        _picture.Node.Get<Image>()!.SetAlpha(selected ? 1f : DESELECTED_ALPHA);
        scaleXY = selected ? SelectedScale : 1f;
    }
}
