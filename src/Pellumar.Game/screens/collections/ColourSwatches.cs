namespace Pellumar.Game.Screens;

/// <summary>Two overlapping beads: a koi's base colour and its spot colour.</summary>
sealed class ColourSwatches
{
    Image _baseColourIndicator = null!, _spotColourIndicator = null!;

    public static Node Make(out ColourSwatches swatches, float size)
    {
        swatches = new ColourSwatches();
        return Box(size * 1.7f, size,
            Bead(out swatches._baseColourIndicator, size).At(-size * 0.35f, 0f),
            Bead(out swatches._spotColourIndicator, size).At(size * 0.35f, 0f));
    }

    public void Show(KoiLook look)
    {
        _baseColourIndicator.Color = GeneticsClass.GetBaseColor(look.Base, look.Pattern);
        _spotColourIndicator.Color = GeneticsClass.GetSpotColor(look.Spot, look.Pattern);
    }

    // The pale rim keeps a black bead in sight.
    static Node Bead(out Image image, float size) => Box(size, size, Picture(out image, size - 1f, IconSprite("colour-indicator-base")))
        .With(new Plate(PlateStyle.Flat(Theme.Foam.WithAlpha(0.55f), PlateStyle.Round)) { HitTestable = false });
}
