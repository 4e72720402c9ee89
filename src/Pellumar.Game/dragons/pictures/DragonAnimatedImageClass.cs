namespace Pellumar.Game.Dragons;

/// <summary>A living dragon: a posed mesh with a material of its own, or a flat silhouette in its place.</summary>
public sealed class DragonAnimatedImageClass(Image baseImage, DragonPoser poser) : DragonUIRepresentation
{
    Material? _material;

    public DragonPoser Poser => poser;

    /// <summary>0, and not to be changed, until the dragon has been given colours.</summary>
    public override float alpha { get => _material?.GetFloat("_Alpha") ?? 0f; set => _material?.SetFloat("_Alpha", value); }

    public override void SetColorsAndSkin(Color inBaseColor, Color inPatternColor, int inPatternIndex) =>
        CombineMeshAndSetColoursAndSkin(inBaseColor, inPatternColor, inPatternIndex, 1f);

    public void CombineMeshAndSetColoursAndSkin(Color inBaseColor, Color inPatternColor, int inPatternIndex, float inAlpha)
    {
        if (scaleX == 1f)
            Node.Scale *= DeviceCanvasScaler.Scale;

        baseImage.Enabled = false;
        poser.Node.Active = true;
        if (_material is null)
        {
            var sheet = DragonArt.Load("DragonSheet")?.Texture;
            poser.Renderer.Material = _material = DragonArt.NewMaterial().SetTexture("_MainTex", sheet).SetTexture("_OverlayTex", sheet);
        }

        new KoiColours(inBaseColor, inPatternColor).ApplyTo(_material);
        if (DragonArt.PictureSkin(inPatternIndex) is { } skin)
            _material.SetTexture("_SpotTex", skin.Texture);
        alpha = inAlpha;
    }

    public override void SetSilhouette()
    {
        baseImage.Enabled = true;
        poser.Node.Active = false;
    }
}
