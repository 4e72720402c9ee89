namespace Pellumar.Game.Dragons;

/// <summary>The realm's pictures. Those that are light are white, to be tinted and added.</summary>
public static class RealmArt
{
    public static readonly Color EssenceLight = Color.Hex(0xb48cff);
    public static readonly Color EssenceSpark = Color.Hex(0x9fe4ff);

    public static Sprite? Sprite(string name) => AssetBundleManager.LoadSprite(DragonArt.Realm, name);

    public static Texture? Texture(string name) => Sprite(name)?.Texture;

    /// <summary>A holder with a light in it that is <paramref name="width"/> wide while the holder's scale is 1.</summary>
    public static Node Light(string name, float width, Color color, float z = 0f) => Light(out _, name, width, color, z);

    public static Node Light(out SpriteRenderer light, string name, float width, Color color, float z = 0f)
    {
        light = new SpriteRenderer(Sprite(name)) { Material = Material.Additive, Color = color };
        var scale = new Vector2(width / (light.Sprite?.Bounds.Width ?? width));
        return new Node(name) { Z = z }.With(new Node("Picture") { Scale = scale }.With(light));
    }

    /// <summary>Twinkling points in the colours of essence, to be given a rate and a shape.</summary>
    public static ParticleSettings Sparks => new()
    {
        Texture = Texture("Spark"),
        Blend = Blend.Additive,
        InWorldSpace = true,
        Color = [EssenceLight, Color.White, EssenceSpark],
        Size = (10f, 26f),
        Lifetime = (0.5f, 1f),
        SizeOverLife = [1f, 0.8f, 0.3f],
        AlphaOverLife = Curve.Smooth((0f, 0f), (0.1f, 1f), (1f, 0f)),
    };
}
