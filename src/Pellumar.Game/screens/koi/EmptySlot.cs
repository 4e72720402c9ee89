namespace Pellumar.Game.Screens;

static class EmptySlot
{
    const float Hollow = 72f;

    /// <summary>
    /// A hollow with the ghost of what could be in it, standing where the row shows its picture when full, with the text where
    /// the name would be. It covers the list row that it is put in.
    /// </summary>
    public static Node Make(string icon, string text, float pictureCentre, float textStart)
    {
        var ghost = Box(Hollow, Hollow, Picture(out var image, 56f, IconSprite(icon)))
            .On(PlateStyle.Well with { Radius = PlateStyle.Round, Rim = Theme.Foam.WithAlpha(0.1f) });
        image.Color = Theme.Foam.WithAlpha(0.3f);
        float left = pictureCentre - Hollow / 2f;
        return Row(textStart - left - Hollow, ghost, Text(text, Theme.Secondary).OneLine())
            .Padded(new Padding(left, 0f, 0f, 0f)).Aligned(Alignment.Left).Named("EmptySlot").Floating().Stretched()
            .On(PlateStyle.Flat(Theme.WaterDeep.WithAlpha(0.36f), Theme.Radius) with { Rim = Theme.Foam.WithAlpha(0.12f) });
    }
}
