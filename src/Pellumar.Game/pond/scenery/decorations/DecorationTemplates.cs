/*
 * Builds the node trees for the pond's decorations: lily beds, rocks, plants in three tiers and
 * portal stones. Layer makes a node with a picture, and Tiers nests three of them. Each maker then
 * attaches the behaviour class, handing it the child nodes that it will control. The portal stone
 * also gets an Animator, which waits for the lit parameter set by its behaviour.
 */
namespace Pellumar.Game.Pond;

public static class DecorationTemplates
{
    static readonly Color PortalGold = Color.Hex(0xffd98a);

    public static Node Flower()
    {
        // The leaves go in twice: their node as a child, and the object itself to the behaviour,
        // which calls Show at each reset.
        var blooms = FloatingLeaves.Make(SceneryArt.Series("Lilies", 4));
        return Layer("DecorationImage", "LilyBed").With(blooms.Node).With(new DecorationFlowerClass(blooms) { IsRotationFixed = true });
    }

    public static Node Rock()
    {
        var pads = FloatingLeaves.Make(SceneryArt.Series("LilyPads", 8));
        return Layer("DecorationRock", "Set3_BD_Rock1").With(pads.Node).With(new DecorationRockClass(pads) { IsRotationFixed = true });
    }

    public static Node HidingPlant() => Tiers("HidingPlant", out var middle, out var top)
        .With(new DecorationHidingPlantClass { middle = middle, top = top, IsRotationFixed = true });

    public static Node StingingPlant() => Tiers("StingingPlant", out var middle, out var top)
        .With(new DecorationStingingPlantClass { middle = middle, top = top, IsRotationFixed = true })
        .With(new ClipPlayer(new Clip("Bristle", 2.6f, loops: true).Scale(top, Curve.Wave(0.05f, centre: 1f))));

    public static Node PondSymbol()
    {
        var glow = new SpriteRenderer(ContentFolder.BuiltIn.Sprite("soft-light")) { Color = PortalGold, Material = Material.Additive };
        var halo = new Node("Halo").At(0f, 0f, -0.1f).With(glow);
        // Glow, motes and ripples share this holder, so the symbol can hide or show all of them
        // through one Active flag.
        var holder = new Node("Particles").At(0f, 7f, -0.5f).With(halo, Motes(), Ripples());
        var symbol = new DecorationPondSymbolClass(holder);

        var unlit = new Clip("Unlit", 1f, loops: true);
        // The event comes 0.04 seconds in and makes the symbol remember that it was lit. The glow
        // ends at 0.12, the centre of the wave in the next clip, and the halo stays at 1.8 because
        // that clip doesn't scale it.
        var kindle = new Clip("Kindle", 2f)
            .Alpha(glow, Curve.Eased((0f, 0f), (0.2f, 0.8f), (1f, 0.12f)))
            .Scale(halo, Curve.Eased((0f, 1f), (0.3f, 3f), (1f, 1.8f)))
            .Event(0.02f, () => symbol.PrewarmParticles(0));
        var lit = new Clip("Lit", 4f, loops: true).Alpha(glow, Curve.Wave(0.06f, centre: 0.12f));
        // Nothing leads back to Unlit.
        var animator = new Animator(unlit, kindle, lit)
            .When(state => state.GetBool(DecorationPondSymbolClass.LitParameter), to: "Kindle", from: "Unlit")
            .After("Kindle", "Lit");

        // Smaller z is higher, so the bed lies under the stone and the holder above it.
        return new Node("DecorationPondSymbol").With(Layer("Bed", "PortalBed").At(0f, 7f, 0.5f), holder).With(animator).With(symbol);
    }

    static Node Layer(string name, string picture) => new Node(name).With(new SpriteRenderer(SceneryArt.Sprite(picture)) { IsTrimmed = true });

    static Node Tiers(string plant, out Node middle, out Node top)
    {
        // Built from the top down, since each tier must exist before the one below can hold it.
        // Moving the middle carries the top along.
        top = Layer("top", plant + "Top");
        middle = Layer("middle", plant + "Middle").With(top);
        return Layer("Decoration" + plant, plant + "Base").With(middle);
    }

    static Node Motes() => new Node("Motes").With(new ParticleSystem(new ParticleSettings
    {
        Rate = 9,
        Radius = 105,
        Hollow = 0.6f,
        Lifetime = (2, 3.5f),
        Size = (5, 13),
        Speed = (6, 22),
        Sway = 9,
        Color = [PortalGold, Color.White],
        AlphaOverLife = [0, 1, 0.7f, 0],
        Blend = Blend.Additive,
    }));

    /// <summary>
    /// A ring starts about every 2.9 seconds and lives for 3.4, so each overlaps the next a little.
    /// It spreads from 400 * 0.56 = 224 to 400.
    /// </summary>
    static Node Ripples() => new Node("Ripples").With(new ParticleSystem(new ParticleSettings
    {
        Texture = SceneryArt.Texture("ClickTapRing"),
        Rate = 0.35f,
        Lifetime = 3.4f,
        Size = 400,
        SizeOverLife = [0.56f, 0.83f, 1],
        Color = PortalGold,
        AlphaOverLife = [0, 0.22f, 0.1f, 0],
        Blend = Blend.Additive,
    }));
}
