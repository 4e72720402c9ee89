namespace Pellumar.Game.Screens;

static class EmptySlot
{
    /// <summary>A hollow with the ghost of what could be in it. It covers the list row that it is put in.</summary>
    public static Node Make(string icon, string text)
    {
        var ghost = Box(72f, 72f, Picture(out var image, 56f, IconSprite(icon))).On(PlateStyle.Well with { Radius = PlateStyle.Round, Rim = Theme.Foam.WithAlpha(0.1f) });
        image.Color = Theme.Foam.WithAlpha(0.3f);
        return Row(ghost, Text(text, Theme.Secondary).OneLine()).Named("EmptySlot").Floating().Stretched()
            .On(PlateStyle.Flat(Theme.WaterDeep.WithAlpha(0.36f), Theme.Radius) with { Rim = Theme.Foam.WithAlpha(0.12f) });
    }
}
