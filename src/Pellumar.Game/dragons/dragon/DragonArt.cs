namespace Pellumar.Game.Dragons;

/// <summary>Where the dragons' pictures are kept, and the light that goes with them.</summary>
public static class DragonArt
{
    public const string Skins = "qj2_server_skins";
    public const string Realm = "qj2_dragonrealm";
    public const string Ascension = "qjascension";

    public static readonly Color Gold = Color.Hex(0xffd27a);
    public static readonly Color Ivory = Color.Hex(0xfff6e0);
    public static readonly Color Violet = Color.Hex(0x9a7bff);

    public static Sprite? Load(string name) => AssetBundleManager.LoadSprite(Ascension, name);

    public static Sprite? PictureSkin(int pattern) => AssetBundleManager.LoadSprite(Skins, $"dragonSkin{pattern:00}");

    public static Material NewMaterial() => new Material("dragon").SetFloat("_Alpha", 1f);

    /// <summary>Twinkling points of gold, to be given a rate and a shape.</summary>
    public static ParticleSettings Stardust => new()
    {
        Texture = Load("Glint")?.Texture,
        Blend = Blend.Additive,
        Color = [Gold, Ivory, Gold, Violet],
        Size = (8f, 24f),
        Lifetime = (1.2f, 2.4f),
        Sway = 10f,
        AlphaOverLife = [0f, 1f, 0.6f, 0.9f, 0f],
    };
}
