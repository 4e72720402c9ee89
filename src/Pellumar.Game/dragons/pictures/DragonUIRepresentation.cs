namespace Pellumar.Game.Dragons;

/// <summary>A picture of a dragon on a screen. <see cref="DragonPicture"/> makes them.</summary>
public abstract class DragonUIRepresentation : EasyBehaviour
{
    public abstract void SetColorsAndSkin(Color inBaseColor, Color inPatternColor, int inPatternIndex);

    /// <summary>Shows a dragon that is not collected yet.</summary>
    public abstract void SetSilhouette();

    public void Show(int pattern, int baseIndex, int spotIndex) =>
        SetColorsAndSkin(GeneticsClass.GetBaseColor(baseIndex, pattern), GeneticsClass.GetSpotColor(spotIndex, pattern), pattern);
}
