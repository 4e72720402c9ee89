namespace Pellumar.Game.Foundation;

/// <summary>For images, sprites and anything else that draws.</summary>
public static class ImageExtensions
{
    public static float GetAlpha(this Drawable inImage) => inImage.Alpha;

    /// <param name="inAutoActivation">Also activates the node for an alpha above 0, and deactivates it otherwise.</param>
    public static void SetAlpha(this Drawable inImage, float inValue, bool inAutoActivation = false)
    {
        inImage.Alpha = Maths.Clamp01(inValue);
        if (inAutoActivation)
            inImage.Node.SetActiveIfDifferent(inValue > 0f);
    }
}
