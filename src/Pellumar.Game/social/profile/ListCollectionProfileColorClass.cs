/*
 * Fills a ProfileStrip with base or spot colour swatches, as the constructor's colour type
 * decides. When an option is asked for, the strip makes a swatch, gives it its data and runs its
 * Initialise, which paints it and joins it to the strip. A choice then comes back to the swatch
 * through ShowSelected.
 */
namespace Pellumar.Game.Social;

public sealed class ListCollectionProfileColorClass(ListCollectionProfileColorClass.eColorType inColorType) : ProfileStrip
{
    public enum eColorType { Spot, Base }

    protected override int NumOptions => inColorType switch
    {
        eColorType.Base => GameClass.Obj.NumProfileBaseColors,
        eColorType.Spot => GameClass.Obj.NumProfileSpotColors,
        _ => 0,
    };

    protected override Node MakeOption() => TemplateInstantiator.Obj.MakeListItemProfileColor().Named($"{inColorType}Colour");

    /// <summary>
    /// A type outside the enum would give a null colour, but NumOptions is 0 for it, so no index
    /// passes the strip's range check.
    /// </summary>
    protected override ListItemDataBaseClass GetNewData(int index) => new ListItemDataProfileColorClass(index, inColorType switch
    {
        eColorType.Base => GameClass.Obj.GetProfileBaseHexColor(index, true),
        eColorType.Spot => GameClass.Obj.GetProfileSpotHexColor(index, true),
        _ => null,
    });
}

/// <param name="inHexColor">With its "#"; none for a strip that shows no colours.</param>
public sealed class ListItemDataProfileColorClass(int inDisplayIndex, string? inHexColor) : ListItemDataProfileOptionClass(inDisplayIndex)
{
    public string? HexColor => inHexColor;
}

/// <summary>A colour swatch. Its colour is set with its first data, since a slot's colour never changes.</summary>
public sealed class ListItemProfileColorClass : ProfileOption
{
    /// <summary>
    /// Chosen, the 39-wide picture grows to about 49.7, still inside the strip's 56-wide selection
    /// ring.
    /// </summary>
    const float SelectedScale = 1.275f;

    Image _colorImage = null!;
    /// <summary>
    /// Keeps the set-up to one run: a second JoinStrip would add the click handler again, and one
    /// click would select twice.
    /// </summary>
    bool _hasSetColor;

    public static Node Make()
    {
        var swatch = new ListItemProfileColorClass();
        var rim = Box(39f, 39f).With(new Ring(1.5f) { Color = Theme.Foam.WithAlpha(0.35f) });
        return swatch.Frame("Colour", Picture(out swatch._colorImage, 39f).With(rim));
    }

    public override void Initialise()
    {
        base.Initialise();
        if (_hasSetColor)
            return;

        // Reads _data, so the data must be set first; AddOptionByDisplayIndex assigns it before it
        // calls Initialise.
        SetColor();
        _hasSetColor = true;
        JoinStrip();
        scaleXY = 1f;
    }

    /// <summary>A colour that cannot be read shows white.</summary>
    public void SetColor()
    {
        _colorImage.Sprite = IconSprite("colour-indicator-base");
        _colorImage.Color = Common.ConvertHexToColor((_data as ListItemDataProfileColorClass)?.HexColor) ?? Color.White;
    }

    protected override void ShowSelected(bool selected) => scaleXY = selected ? SelectedScale : 1f;
}
