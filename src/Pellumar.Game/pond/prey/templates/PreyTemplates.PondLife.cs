/*
 * Builds the frog, tadpole, worms, jellyfish and other small pond life, and holds Sparks, the
 * particle settings that several makers adapt. Most makers assemble a PreyRig from back to front
 * and hand one looping clip to PreyRig.Plays. The worm differs: its clip moves only a head node,
 * and a trail component draws the body after it. Clip times are fractions of the length, so
 * changing the seconds stretches every beat in proportion.
 */
namespace Pellumar.Game.Pond;

public static partial class PreyTemplates
{
    static Node Tadpole()
    {
        var rig = new PreyRig("Tadpole").Glowing();
        return rig.Plays(new PreyTadpoleClass(), new Clip("TadpoleAnimation", 0.6f, loops: true)
            .Ripple(rig.Supple("tail"), 4.6f, waves: 0.8f)
            .Rotation(rig.Pair("gill", 1f, 4.5f), Curve.Wave(14f))
            .Rotation(rig.Part("body", -2f), Curve.Wave(6f)));
    }

    // It draws its legs up slowly, kicks, and glides.
    static Node Froggy()
    {
        var rig = new PreyRig("Froggy").Glowing();
        var thighs = rig.Pair("thigh", -4.5f, 2.5f);
        // Joints are given from the prey's centre even for a nested part, and Part subtracts the
        // parent's joint: (-9, 10.4) - (-4.5, 2.5) puts the shin at (-4.5, 7.9) on its thigh. Shin
        // and thigh angles add up, so at rest the shin stands at 42 - 52 = -10 degrees.
        var (shins, arms) = (rig.Pair("shin", -9f, 10.4f, on: thighs), rig.Pair("arm", 4f, 4f));
        rig.Part("body");
        return rig.Plays(new PreyFroggyClass(), new Clip("FroggyAnimation", 1.2f, loops: true)
            .Rotation(thighs, Stroke(rest: 42f, drawn: -32f))
            .Rotation(shins, Stroke(rest: -52f, drawn: 56f))
            .Rotation(arms, Stroke(rest: 55f, drawn: -12f))
            .X(rig.Figure, Curve.Smooth((0f, 3f), (0.45f, -4f), (0.7f, 4f), (1f, 3f))));

        // In a clip of 1.2 seconds the legs take 0.42 seconds to draw up and only 0.18 to kick.
        static Curve Stroke(float rest, float drawn) => Curve.Eased((0.1f, rest), (0.45f, drawn), (0.6f, rest));
    }

    // The head sways, and the body retraces its path.
    static Node Worm(string kind, PreyWormClass worm, float wriggle, float seconds)
    {
        const int joints = 13;
        const float snout = 9f;
        const float enlargement = 1.15f;
        // Without Glowing the worm has no aura, so nothing here may touch rig.Aura.
        var rig = new PreyRig(kind);
        var skin = rig.Art("body");
        // Missing art falls back to a size of 1 by 1, which keeps the spine valid.
        var extent = (skin?.Size ?? Vector2.One) * enlargement;
        // Thirteen joints make twelve gaps, running back from 0. A length of 138 gives steps of
        // 11.5.
        Vector2[] spine = [.. Enumerable.Range(0, joints).Select(i => new Vector2(-extent.X * i / (joints - 1), 0f))];
        var body = rig.Figure.Add(new LineRenderer(spine) { Width = extent.Y, Texture = skin?.Texture });
        // The head sits 9 behind the front end of a body centred on the prey: for a length of 138,
        // at 69 - 9 = 60.
        var head = rig.Figure.AddChild(new Node("Head") { X = extent.X / 2f - snout });
        return rig.Plays(worm, new Clip("Wriggle", seconds, loops: true).Y(head, Curve.Wave(wriggle)))
            .With(new LineRendererBodyTrail(body) { OriginOfTrail = head, bonesToSkip = 1 })
            .With(new AnimationAddOn());
    }

    // The bell opens until 0.5 and snaps shut by 0.6, in step with the thrust.
    static Node Jelly(string kind, PreyJellyClass jelly, float seconds, float waves)
    {
        var rig = new PreyRig(kind).Glowing();
        var (tentacles, bell) = (rig.Supple("tentacles"), rig.Part("bell", 1f));
        // Length and breadth change in opposite ways, so the bell grows narrow as it lengthens and
        // broad as it shortens. The tentacles follow the same beat.
        return rig.Plays(jelly, new Clip("JellyfishAnimation", seconds, loops: true)
            .ScaleY(bell, Beat(open: 1.14f, shut: 0.76f))
            .ScaleX(bell, Beat(open: 0.88f, shut: 1.18f))
            .ScaleY(tentacles.Node, Beat(open: 1.12f, shut: 0.72f))
            .ScaleX(tentacles.Node, Beat(open: 0.82f, shut: 1.2f))
            .Ripple(tentacles, 2f, waves: waves));

        // Both ends are 0.95 so that the loop closes. At 1.7 seconds, the snap from 0.48 to 0.62
        // lasts about 0.24 seconds.
        static Curve Beat(float open, float shut) => Curve.Smooth((0f, 0.95f), (0.48f, open), (0.62f, shut), (1f, 0.95f));
    }

    // The oars pull from 0.25 to 0.375, where it gains its speed.
    static Node Boatman()
    {
        var rig = new PreyRig("Boatman").Glowing();
        var oars = rig.Pair("oar", 1.6f, 3f);
        rig.Part("body");
        // The pull takes 0.125 * 1.1 = 0.14 seconds, and the oars then ease back to the 12 degrees
        // they started from.
        return rig.Plays(new PreyBoatmanClass(), new Clip("BoatmanAnimation", 1.1f, loops: true)
            .Rotation(oars, Curve.Smooth((0f, 12f), (0.25f, -38f), (0.375f, 58f), (0.7f, 50f), (1f, 12f))));
    }

    static Node Sticky()
    {
        var rig = new PreyRig("Sticky").Glowing();
        var arms = rig.Part("arms");
        // A lag of half a cycle makes the body shrink while the arms spread.
        return rig.Plays(new PreyStickyClass(), new Clip("PlanktonAnimation", 1.4f, loops: true)
            .Spin(arms, -72f)
            .Scale(arms, Curve.Wave(0.12f, centre: 1.05f))
            .Scale(rig.Part("body"), Curve.Wave(0.06f, centre: 1f, lag: 0.5f)));
    }

    static Node Snowflake()
    {
        var rig = new PreyRig("Snowflake").Glowing();
        var clip = new Clip("SnowflakeAnimation", 1.6f, loops: true).Spin(rig.Part("arms"), 60f).Scale(rig.Aura, Curve.Wave(0.12f, centre: 1f));
        rig.Part("body");
        // Sparks waits to be played and doesn't loop, so both settings are turned round here. At 3
        // a second, only a few flakes are alive together.
        rig.Root.Add(new ParticleSystem(Sparks(0xffffff) with { Rate = 3f, Radius = 16f, Size = (2f, 4f), Loops = true, PlaysOnEnable = true }));
        return rig.Plays(new PreySnowflakeClass(), clip);
    }

    /// <summary>Motes of light that stay where they were shed. They wait to be played.</summary>
    static ParticleSettings Sparks(uint colour) => new()
    {
        Color = [Color.Hex(colour), Color.White],
        Blend = Blend.Additive,
        InWorldSpace = true,
        PlaysOnEnable = false,
        Loops = false,
        MaxParticles = 48,
        Lifetime = (0.6f, 1.1f),
        Size = (4f, 9f),
        AlphaOverLife = [0f, 1f, 0.7f, 0f],
    };
}
