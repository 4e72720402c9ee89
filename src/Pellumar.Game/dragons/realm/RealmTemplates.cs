/*
 * Builds the node trees for essences, their hints and trails, and the stars and lines of the
 * constellation. DragonPondClass hands these methods over as factories, and each call makes a new
 * tree. Lights from RealmArt are nested so that separate clips can scale separate nodes: looping
 * clips run in a ClipPlayer, while an Animator holds the named ones. Orbit and Flash add the
 * shared motions.
 */
using static Pellumar.Game.Dragons.RealmArt;

namespace Pellumar.Game.Dragons;

/// <summary>What the realm is strewn with. Essence is cool and violet; the stars that it leaves behind are gold.</summary>
public static class RealmTemplates
{
    const int Motes = 3;

    public static Node Essence()
    {
        var aura = Light("Bloom", 230f, EssenceLight.WithAlpha(0.9f), z: 0.4f);
        var flare = Light("Flare", 150f, EssenceSpark.WithAlpha(0.55f), z: 0.3f);
        // The renderer is kept as well as the node, because the clips fade the one and scale the
        // other.
        var beacon = Light(out var beaconLight, "Ripple", 190f, EssenceSpark, z: 0.2f);
        var heart = new Node("Heart").With(new SpriteRenderer(Sprite("Essence")));
        var body = new Node("Body").With(aura, flare, beacon, heart);
        // The cycles are counted over the six-second loop, so the aura swells every three seconds
        // and the flare every two.
        var hover = new Clip("Hover", 6f, loops: true)
            .Scale(aura, Curve.Wave(0.1f, 1f, cycles: 2))
            .Scale(flare, Curve.Wave(0.15f, 1f, cycles: 3))
            .Rotation(heart, Curve.Wave(6f))
            .Y(heart, Curve.Wave(3f, cycles: 2));
        for (int i = 0; i < Motes; i++)
            Orbit(hover, body.AddChild(Light("Spark", 24f, Color.White)), i);

        // Played slowly, so these last about three times as long as they say.
        var spawn = new Clip("Spawn", 0.3f).Scale(body, [0.2f, 1.15f, 1f]).Alpha(beaconLight, [0f, 0f]);
        // The body is held at full size while the beacon grows from 0.25 to 1.2, fading out by 0.8
        // of the loop, so its return to the small size is not seen.
        var call = new Clip("StartDefault", 1.1f, loops: true)
            .Scale(body, [1f, 1f])
            .Scale(beacon, Curve.Smooth((0f, 0.25f), (0.3f, 0.75f), (1f, 1.2f)))
            .Alpha(beaconLight, Curve.Smooth((0f, 0f), (0.15f, 0.55f), (0.8f, 0f)));

        // Wake and Sparks are siblings of the body, so its scaling in Spawn does not reach them.
        return new Node("Essence").Hidden().With(new Essence()).With(new Animator(spawn, call)).With(
            body.With(new ClipPlayer(hover)),
            new Node("Wake") { Z = 0.5f }.With(Tail(EssenceLight, 26f, 0.55f)),
            new Node("Sparks").With(new ParticleSystem(Sparks with { Rate = 5f, RateOverDistance = 0.05f, Radius = 30f, Speed = (4f, 18f) })));
    }

    public static Node Hint() => Comet.Make("Hint", EssenceSpark.WithAlpha(0.7f), 0.6f).With(new EasyBehaviour());

    public static Node Trail() => Comet.Make("Trail", EssenceLight, 1f).With(new AcceleratorV2());

    public static Node Line() => ConstellationLine.Make();

    public static Node Star()
    {
        var flare = Light("Flare", 170f, DragonArt.Ivory);
        var lit = new Node("Lit").With(
            Light("Bloom", 190f, Theme.Amber.WithAlpha(0.8f), z: 0.2f),
            Light("Ripple", 58f, DragonArt.Gold.WithAlpha(0.5f), z: 0.1f),
            flare);
        // The ring stays outside Glare, so neither the shimmer nor the camera's distance changes
        // its size.
        var ring = Light(out var ringLight, "Ripple", 300f, DragonArt.Gold);
        // The single burst of 26 waits for the animator to enter Appear, since it does not play on
        // enable.
        var sparks = new ParticleSystem(Sparks with
        {
            PlaysOnEnable = false,
            Loops = false,
            Duration = 0.1f,
            Burst = 26,
            Speed = (60f, 260f),
            Drag = 2.4f,
            Lifetime = (0.8f, 1.7f),
            Color = [DragonArt.Gold, DragonArt.Ivory],
        });

        // Waiting shrinks the light to 0.25, which is where Appear picks it up before it swells to
        // 2.1 and settles at 1. The touched clips both start and end at 1.
        var animator = new Animator(
                Flash("Waiting", 0.4f, [0.45f, 0.25f], reach: 0.45f),
                Flash("Appear", 1.3f, Curve.Smooth((0f, 0.25f), (0.14f, 2.1f), (1f, 1f)), reach: 1.2f),
                Flash("LineTouched", 0.9f, Curve.Smooth((0f, 1f), (0.2f, 1.5f), (1f, 1f)), reach: 0.5f),
                Flash("DragonTouched", 1f, Curve.Smooth((0f, 1f), (0.15f, 1.8f), (1f, 1f)), reach: 0.9f))
            .OnEnter("Appear", _ => sparks.Play());

        // Being points of light, stars shrink less than the rest when the camera draws back.
        var glare = new Node("Glare").With(lit);
        // A random length of 3 to 5 seconds keeps the stars out of step. With the camera 8 times
        // as far away, the glare grows by 8 to the power 0.36, about 2.1, so it looks about a
        // quarter of its usual size and not an eighth.
        var shimmer = new Clip("Shimmer", Rng.Range(3f, 5f), loops: true)
            .Scale(flare, Curve.Wave(0.12f, 1f, cycles: 2))
            .Rotation(flare, Curve.Wave(5f))
            .Pose(_ => glare.Scale = new Vector2(MathF.Pow(DragonPondClass.Obj?.Remoteness ?? 1f, 0.36f)));

        var star = new Node("Star").With(animator).With(new ConstellationStar()).With(
            glare.With(new ClipPlayer(shimmer)), ring, new Node("Sparks").With(sparks));
        // The layer is set once the tree is whole, so that it covers the children too. The realm
        // camera sees this layer and the space camera does not.
        star.SetLayerOfTree(Layers.Constellation);
        return star;

        Clip Flash(string name, float seconds, Curve size, float reach) => new Clip(name, seconds)
            .Scale(lit, size)
            .Scale(ring, Curve.Smooth((0f, 0.1f), (0.35f, 0.72f * reach), (1f, reach)))
            .Alpha(ringLight, [0.9f, 0.35f, 0f]);
    }

    /// <summary>The streak behind a flying light.</summary>
    public static TrailRenderer Tail(Color color, float width, float seconds) => new()
    {
        Texture = Texture("Beam"),
        Material = Material.Additive,
        Lifetime = seconds,
        StartWidth = width,
        EndWidth = width * 0.3f,
        StartColor = color,
        EndColor = color.WithAlpha(0f),
    };

    /// <summary>Each mote circles on its own tilted ring, and passes behind the heart.</summary>
    static void Orbit(Clip clip, Node mote, int index)
    {
        // The three rings are turned by 0.4, 1.45 and 2.49 radians, 60 degrees apart.
        var tilt = Matrix3x2.CreateRotation(0.4f + index * MathF.PI / Motes);
        clip.Pose(progress =>
        {
            // Each mote makes two laps in a loop, a third of a lap apart. Whole laps bring it back
            // to its start, so the loop has no jump.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (2f * progress + (float)index / Motes));
            // Depth and size share the sine: at 1 the mote lies at z 0.1, behind the heart, with
            // scale 0.55; at -1 it is in front with scale 1.15.
            mote.Position = new Vector3(Vector2.Transform(new Vector2(44f * cos, 17f * sin), tilt), 0.1f * sin);
            mote.Scale = new Vector2(0.85f - 0.3f * sin);
        });
    }
}
