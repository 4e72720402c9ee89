namespace Pellumar.Game.Social;

public sealed class ListCollectionProfileColorClass(ListCollectionProfileColorClass.eColorType inColorType) : ProfileStrip
{
    public enum eColorType { Spot, Base }

    protected override int NumOptions => IsBase ? GameClass.Obj.NumProfileBaseColors : GameClass.Obj.NumProfileSpotColors;

    bool IsBase => inColorType == eColorType.Base;

    protected override Node MakeOption() => TemplateInstantiator.Obj.MakeListItemProfileColor().Named($"{inColorType}Colour");

    protected override ListItemDataBaseClass GetNewData(int index) => new ListItemDataProfileColorClass(
        IsBase ? GameClass.Obj.GetProfileBaseHexColor(index, true) : GameClass.Obj.GetProfileSpotHexColor(index, true));
}

public sealed class ListItemDataProfileColorClass(string inHexColor) : ListItemDataBaseClass
{
    public string HexColor => inHexColor;
}

public sealed class ListItemProfileColorClass : ProfileOption
{
    const float SelectedScale = 1.275f;

    Image _colorImage = null!;

    public static Node Make()
    {
        var swatch = new ListItemProfileColorClass();
        var rim = Box(39f, 39f).With(new Ring(1.5f) { Color = Theme.Foam.WithAlpha(0.35f) });
        return swatch.Frame("Colour", Picture(out swatch._colorImage, 39f, IconSprite("colour-indicator-base")).With(rim));
    }

    public override void RunTimeReset() =>
        _colorImage.Color = Common.ConvertHexToColor((_data as ListItemDataProfileColorClass)?.HexColor) ?? Color.White;

    public override void ShowSelected(bool selected) => scaleXY = selected ? SelectedScale : 1f;
}
