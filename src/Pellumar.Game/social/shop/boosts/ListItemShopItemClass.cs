/*
 * Shows one boost pack as a pressable row with picture, name and price. Make builds the nodes
 * once, and RunTimeReset fills them from the current Data, which must be a shop entry.
 */
namespace Pellumar.Game.Social;

/// <summary>A pack of boosts and its price.</summary>
public sealed class ListItemShopItemClass : ListItemBaseClass
{
    Image _iconImage = null!;
    Label _nameLabel = null!, _priceLabel = null!;

    public static Node Make()
    {
        // The component exists before its nodes so that the builders can write straight into its
        // fields; it is attached last.
        var row = new ListItemShopItemClass();
        var face = Row(Theme.Padding,
            Box(88f, 88f, Glow(150f, 120f, Theme.WaterBright.WithAlpha(0.5f)), Picture(out row._iconImage, 84f, IconSprite("shop-boosts"))),
            Text(out row._nameLabel, Theme.Heading).OneLine().Aligned(Alignment.Left).Flexible(),
            ScreenShopCategoryBaseClass.PriceTag(out row._priceLabel, Theme.Heading).Sized(104f, 48f).On(PlateStyle.Quiet));
        return Pressable<Button>(out _, PlateStyle.Panel, face.Padded(new Padding(Theme.Padding, 0f))).Sized(0f, 96f).With(row);
    }

    public override void RunTimeReset()
    {
        var entry = (ListItemDataShopItemClass)Data!;
        _nameLabel.Text = entry.Label;
        _priceLabel.Text = Wire.Text(entry.Price);
        // An entry without an icon leaves the present picture in place, which in a new row is the
        // general boost picture.
        _iconImage.Sprite = entry.Icon ?? _iconImage.Sprite;
    }
}
