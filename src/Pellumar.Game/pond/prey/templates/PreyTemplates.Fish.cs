/*
 * Builds the fish, each from a PreyRig whose parts are moved by looping swim clips. Where a part
 * is requested inside a chain of tracks, it joins the figure as that call runs, so the order of
 * the tracks also sets which part lies in front. The angel and the halo fish have a second clip,
 * made by Dash, which plays once and reports its end to the prey by a method name.
 */
namespace Pellumar.Game.Pond;

public static partial class PreyTemplates
{
    /// <summary>
    /// Dash raises its event at the end of the clip, so this is also how long the prey waits to
    /// hear that its dash is over.
    /// </summary>
    const float DashSeconds = 1.3f;

    /// <summary>
    /// The fins are requested before the body and so lie behind it; swapping the two tracks would
    /// put them in front.
    /// </summary>
    static Node Dart()
    {
        var rig = new PreyRig("Dart").Glowing();
        return rig.Plays(new PreyDartClass(), new Clip("DartFishAnimation", 0.55f, loops: true)
            .Rotation(rig.Pair("fin", 5f, 3f), Curve.Wave(20f))
            .Ripple(rig.Supple("body"), 4f, stiff: 0.25f));
    }

    // Two flicks of the tail, then a glide.
    static Node Swordtail()
    {
        var rig = new PreyRig("Dart2").Glowing();
        // The figure's turn ends in several zeros, which keeps the fish straight through the
        // glide. Its shift starts and ends at -2 so that the loop closes, and it moves the figure
        // only, leaving the root to the prey.
        return rig.Plays(new PreyDart2Class(), new Clip("DartFishAnimation", 1f, loops: true)
            .Rotation(rig.Pair("fin", 5f, 3f), [0f, 26f, 20f, -8f, -10f, 0f])
            .Ripple(rig.Supple("body"), 3.4f, stiff: 0.4f, cycles: 2)
            .Rotation(rig.Figure, [0f, 6f, -6f, 4f, -2f, 0f, 0f, 0f, 0f])
            .X(rig.Figure, [-2f, 2f, 2.5f, 0f, -2f]));
    }

    static Node FlyingFish()
    {
        var rig = new PreyRig("Dart3").Glowing();
        // Two tracks share these wings, and a second call to Pair would add another set.
        var wings = rig.Pair("fin", 6f, 3f);
        return rig.Plays(new PreyDart3Class(), new Clip("DartFishwithFinAnimation", 1.1f, loops: true)
            .Rotation(wings, [-10f, 26f, 4f, -10f, -10f])
            .Flap(wings, [1f, 0.65f, 0.95f, 1.05f, 1f])
            .Ripple(rig.Supple("body"), 3.2f, stiff: 0.4f, cycles: 2));
    }

    // Nothing in its stroke tells which end leads.
    static Node UpDownFish()
    {
        var rig = new PreyRig("UpDownFish").Glowing();
        var fans = rig.Pair("fin", 0f, 2f);
        // The body stretches between 0.94 and 1.06 of its length, a quarter cycle apart from the
        // fans.
        return rig.Plays(new PreyUpDownFishClass(), new Clip("UpDownFishAnimation", 0.8f, loops: true)
            .Rotation(fans, Curve.Wave(28f))
            .ScaleX(rig.Part("body"), Curve.Wave(0.06f, centre: 1f, lag: 0.25f)));
    }

    static Node Angel()
    {
        var rig = new PreyRig("Angel").Glowing();
        var (fins, body) = (rig.Pair("fin", 4f, 6f), rig.Supple("body"));
        var swim = new Clip("Angelfish_swim", 1.8f, loops: true)
            .Rotation(fins, Curve.Wave(7f))
            .Flap(fins, Curve.Wave(0.06f, centre: 1f))
            .Ripple(body, 2.6f, stiff: 0.55f, cycles: 2);
        // Six ripples in 1.3 seconds take about 0.22 seconds each, against 0.9 in the swim.
        return rig.Plays(new PreyAngelClass(), swim, Dash("Angelfish_swim_faster", fins).Ripple(body, 4f, stiff: 0.5f, cycles: 6));
    }

    static Node Halo()
    {
        var rig = new PreyRig("Halo").Glowing();
        var (ring, tail, wings) = (rig.Part("ring"), rig.Supple("tail"), rig.Pair("fin", 4f, 2f));
        rig.Part("body");
        var swim = new Clip("Halofish_swim", 1.6f, loops: true)
            .Spin(ring, 120f)
            .Rotation(wings, Curve.Wave(9f))
            .Flap(wings, [1f, 1.05f, 0.62f, 0.8f, 1f])
            .Ripple(tail, 3f);
        // The swim has no scale track for the ring, so the dash must bring it back to 1 itself.
        // Dash names its callback through PreyAngelClass, so the halo's behaviour has to answer to
        // the same method name.
        var dash = Dash("Halofish_swim_faster", wings)
            .Spin(ring, 600f)
            .Scale(ring, Curve.Eased((0f, 1f), (0.2f, 0.75f), (0.4f, 1.45f), (1f, 1f)))
            .Ripple(tail, 2f, cycles: 4);
        return rig.Plays(new PreyHaloClass(), swim, dash);
    }

    /// <summary>Flares its fins to brake, and sweeps them back for the burst.</summary>
    static Clip Dash(string name, Node[] fins) => new Clip(name, DashSeconds)
        .Rotation(fins, Curve.Eased((0f, 0f), (0.2f, -24f), (0.35f, 30f), (0.65f, 22f), (1f, 0f)))
        .Flap(fins, Curve.Eased((0f, 1f), (0.2f, 1.12f), (0.35f, 0.72f), (1f, 1f)))
        .Event(1f, nameof(PreyAngelClass.DashAnimationComplete));

    // It rocks along as a fallen leaf would.
    static Node Leaf()
    {
        var rig = new PreyRig("Leaf").Glowing();
        // Four ripples, one rock and two squeezes all fit whole into the 2.4 seconds, so the loop
        // has no seam.
        return rig.Plays(new PreyLeafClass(), new Clip("LeaffishAnimation", 2.4f, loops: true)
            .Ripple(rig.Supple("body"), 2.6f, stiff: 0.6f, cycles: 4)
            .Rotation(rig.Figure, Curve.Wave(15f))
            .ScaleY(rig.Figure, Curve.Wave(0.1f, centre: 0.9f, cycles: 2)));
    }

    static Node Goldie()
    {
        var rig = new PreyRig("Goldie").Glowing();
        // Veil and fins are made here and the body only in the last track, which puts it in front
        // of both.
        var (veil, fins) = (rig.Supple("veil"), rig.Pair("fin", 5f, 5f));
        return rig.Plays(new PreyGoldieClass(), new Clip("GoldieAnimation", 1f, loops: true)
            .Ripple(veil, 3f, waves: 0.55f)
            .ScaleY(veil.Node, Curve.Wave(0.12f, centre: 0.92f, lag: 0.2f))
            .Rotation(fins, Curve.Wave(20f, cycles: 2))
            .Rotation(rig.Part("body", -4f), Curve.Wave(5f)));
    }
}
