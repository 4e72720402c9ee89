namespace Pellumar.Game.Dragons;

/// <summary>A still dragon of three flat images: body, pattern, and the shading over both.</summary>
public sealed class DragonImageClass(Image baseImage, Image patternImage, Image overlayImage) : DragonUIRepresentation
{
    public override void SetColorsAndSkin(Color inBaseColor, Color inPatternColor, int inPatternIndex)
    {
        patternImage.Enabled = overlayImage.Enabled = true;
        (baseImage.Color, patternImage.Color) = (inBaseColor, inPatternColor);
        patternImage.Sprite = DragonArt.PictureSkin(inPatternIndex);
    }

    public override void SetSilhouette()
    {
        baseImage.Color = Color.Black.WithAlpha(0.16f);
        patternImage.Enabled = overlayImage.Enabled = false;
    }
}
