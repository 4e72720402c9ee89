/*
 * Builds the special decoration templates, each an ordinary decoration with one more child that
 * carries an effect. The name in a Template attribute has to equal the "prefab" text of the
 * catalogue entry, because VaelPondDecorationManagerClass looks templates up in this bundle by
 * that text. The child is then found by VaelPondDecorationClass when it is created, which switches
 * particles or blends water colours as the decoration comes and goes.
 */
namespace Pellumar.Game.MyPond;

/// <summary>The decorations that bring weather, or recolour the water.</summary>
static class EffectDecorations
{
    const string Bundle = VaelPondDecorationManagerClass.TEMPLATE_ASSETBUNDLE_NAME;

    [Template(Bundle, "driftingPetals")]
    static Node Petals(string name) => Bringing(SeasonalEffects.Blossom(name));

    [Template(Bundle, "fireflies")]
    static Node Fireflies(string name) => Bringing(SeasonalEffects.Fireflies(name));

    [Template(Bundle, "fallingLeaves")]
    static Node Leaves(string name) => Bringing(SeasonalEffects.Autumn(name));

    [Template(Bundle, "snowfall")]
    static Node Snow(string name) => Bringing(SeasonalEffects.Winter(name));

    /// <summary>Seen from above, rain is mostly its rings.</summary>
    [Template(Bundle, "gentleRain")]
    static Node Rain(string name) => Bringing(PondEffect.Make(name)
        .With(Rings(count: 26, seconds: 1.7f, size: (56, 104)))
        .With(Rings(count: 34, seconds: 0.9f, size: (20, 44)))
        .With(
            SeasonalEffects.Lasting(null, count: 44, seconds: 0.35f, size: (5, 9)) with
            {
                Direction = -72,
                Speed = (130, 190),
                Color = Theme.Foam,
                SizeOverLife = [1.2f, 0.5f],
                AlphaOverLife = [0, 0.8f, 0.5f],
            },
            parallax: 1.2f).Node);

    [Template(Bundle, "jadeWater")]
    static Node Jade() => Water(bright: 0x5cbf86, mid: 0x146b4c, dark: 0x04241c);

    [Template(Bundle, "sapphireWater")]
    static Node Sapphire() => Water(bright: 0x3a8fdc, mid: 0x124a9c, dark: 0x04143a);

    [Template(Bundle, "sunsetWater")]
    static Node Sunset() => Water(bright: 0xe08f62, mid: 0x86435f, dark: 0x24112f);

    [Template(Bundle, "moonlitWater")]
    static Node Moonlit() => Water(bright: 0x6a78b4, mid: 0x232b5e, dark: 0x06081f);

    /// <summary>
    /// A ring grows from a twentieth of its size to the whole while it fades out: one of 104 starts
    /// at about 5.
    /// </summary>
    static ParticleSettings Rings(int count, float seconds, Between size) => SeasonalEffects.Lasting("ripple", count, seconds, size) with
    {
        SizeOverLife = [0.05f, 0.65f, 1],
        AlphaOverLife = [0.75f, 0.35f, 0],
    };

    /// <summary>
    /// The palette has four entries, and the dark colour fills the last two.
    /// </summary>
    static Node Water(uint bright, uint mid, uint dark) => Bringing(
        new Node("Colours").With(new PondColourChanger { PondColours = [Color.Hex(bright), Color.Hex(mid), Color.Hex(dark), Color.Hex(dark)] }));

    /// <summary>
    /// The decoration component must sit on the root node, where the pool code fetches it, with the
    /// effect below it, where OnCreated searches.
    /// </summary>
    static Node Bringing(Node effect) => VaelPondDecorationClass.Make().With(effect);
}
