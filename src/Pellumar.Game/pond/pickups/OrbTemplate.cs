/*
 * Builds the nodes that an orb is drawn with: a picture with a halo behind it, and the dots of its
 * trail. Tint colours both, so an orb and its trail match. Depth decides what covers what: the
 * picture is at 0, the halo at 0.01 and the dots at 0.02, furthest back.
 */
namespace Pellumar.Game.Pond;

/// <summary>The look of an orb and of its trail.</summary>
internal static class OrbTemplate
{
    /// <summary>The picture, in a halo of its own colour.</summary>
    public static Node Picture(string type, int id)
    {
        // A type or attribute id not listed gives no sprite. The node is still made, so the orb
        // can move, but it gets no halo.
        var sprite = (type, id) switch
        {
            (OrbClass.Pearl, _) => IconSprite("Large_Pearl"),
            (OrbClass.Gem, _) => GemSprite(GemDataClass.GemColourTextureNameFromID(id)),
            (OrbClass.Attribute, GeneticsClass.eSpeed) => GemSprite("gemBase2"),
            (OrbClass.Attribute, GeneticsClass.eAgility) => GemSprite("gemBase5"),
            _ => null,
        };
        var orb = new Node("Orb").With(new SpriteRenderer(sprite));
        if (sprite is not null)
            orb.AddChild(new Node("Halo") { Z = 0.01f, Scale = new Vector2(1.15f) }).Add(Light("glow", Tint(type, id).WithAlpha(0.6f)));
        return orb;
    }

    public static Node TrailDot(int index, Color tint)
    {
        // Dots 0 to 4 shrink from 1 to 0.2 in steps of 0.2, and their opacity follows the size.
        // Dot 0 is held to 0.6, so it is fainter than dot 1 at 0.8.
        float size = 1f - 0.2f * index;
        var dot = new Node($"Trail-{index}") { Z = 0.02f, Scale = new Vector2(size), Active = false };
        return dot.With(Light("TrailDotWhite", tint.WithAlpha(index == 0 ? 0.6f : size)));
    }

    /// <summary>
    /// Anything but a gem is ivory whatever its id, and so is a gem of a colour not listed.
    /// </summary>
    public static Color Tint(string type, int id) => type != OrbClass.Gem ? Theme.Ivory : GemDataClass.GemColourFromID(id) switch
    {
        GemDataClass.COLOUR_RED => Theme.Coral,
        GemDataClass.COLOUR_BLUE => Theme.Sky,
        GemDataClass.COLOUR_YELLOW => Theme.Gold,
        GemDataClass.COLOUR_PURPLE => Theme.Lilac,
        GemDataClass.COLOUR_ORANGE => Theme.Amber,
        _ => Theme.Ivory,
    };

    static Sprite? GemSprite(string? name) => string.IsNullOrEmpty(name) ? null : AssetBundleManager.LoadSprite("qjpond", name);

    static SpriteRenderer Light(string picture, Color color) => new(IconSprite(picture)) { Color = color };
}
