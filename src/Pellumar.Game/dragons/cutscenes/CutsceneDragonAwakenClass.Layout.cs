/*
 * Builds the awakening as one node tree driven by one six-second clip. Spawn makes the layers from
 * the sky forward, while ChargeOrb and FlyOut add their tracks to the same clip; the orb's part
 * ends at Peak, where the dragon's begins. The tree is spawned hidden and waits for Play to switch
 * it on. Keys and cues are timed in seconds, but Event and Show take fractions of the clip.
 */
namespace Pellumar.Game.Dragons;

public sealed partial class CutsceneDragonAwakenClass
{
    /// <summary>The second at which the orb bursts, with the peak of its sound.</summary>
    const float Peak = 1.5f;

    /// <summary>Puts the cutscene on the stage, hidden, on a canvas of its own.</summary>
    public static CutsceneDragonAwakenClass Spawn()
    {
        // The poses are set by the cues in FlyOut, so the picture is told not to change them
        // itself.
        var cutscene = new CutsceneDragonAwakenClass { _dragon = DragonPicture.Animated(changesPose: false) };
        var root = new Node("Awakening").Hidden().With(new Canvas { SortOrder = CanvasOrder.Awakening }).With(new AlphaGroup(), out var group);
        // The pond screen is pushed at 1.6 s, just after the flash peaks and while the canvas is
        // opaque, so the change can't be seen. Input returns at 5.6 s, when the canvas has almost
        // faded. Event takes a fraction, so 1 is the clip's end.
        var clip = new Clip("Awaken", Seconds)
            .Cue(0.01f, PlayAwakeningSound)
            .Cue(Peak + 0.1f, GoToDragonPond)
            .Cue(Seconds - 0.4f, DisperseEssence)
            .Event(1f, cutscene.DisableAwakenSceneObject);
        clip.Track(alpha => group.Alpha = alpha, clip.Keys((0f, 0f), (0.45f, 1f), (4.8f, 1f), (5.7f, 0f)));

        root.Sky();
        var glory = root.AddChild(new Node("Middle"));
        var (far, near) = (new Node("Far"), new Node("Near"));
        clip.Glory(glory, Peak).FarClouds(root.AddChild(far), 0f);
        ChargeOrb(clip, root.AddChild(new Node("Charging")));
        FlyOut(clip, root, cutscene._dragon);
        clip.NearClouds(root.AddChild(near), 0f).Starburst(root, Peak)
            .Ripple(root, Peak, 1.4f, 4f, DragonArt.Ivory)
            .Ripple(root, Peak + 0.25f, 1.8f, 3.2f, DragonArt.Violet)
            .Fade(root.Flash(), (Peak - 0.15f, 0f), (Peak, 0.95f), (Peak + 0.2f, 0.3f), (Peak + 0.6f, 0f))

            // The view follows the dragon up, out of the clouds.
            .Y(far, clip.Keys((3.9f, 0f), (4.7f, -130f), (Seconds, -700f)))
            .Y(near, clip.Keys((3.9f, 0f), (4.7f, -200f), (Seconds, -900f)))
            .Grow(glory, (3.9f, 1f), (4.7f, 1.25f), (Seconds, 2.6f));

        // The cutscene sits on the root itself, so switching its Node on or off takes the whole
        // tree along.
        Stage.Spawn(root.With(cutscene).With(new ClipPlayer(clip)));
        return cutscene;
    }

    static void ChargeOrb(Clip clip, Node charging)
    {
        var glow = charging.Light("Bloom", DragonArt.Violet, 2.6f);
        var halo = charging.Gilded("Halo");
        var orb = charging.Prop("Orb");
        var blaze = charging.Light("Bloom", DragonArt.Ivory);
        // Show ends the charging at 1.5 / 6 = 0.25 of the clip. The orb's shake grows from nothing
        // at 0.7 s to 3 units at Peak, so at 1.1 s it sways by up to 1.5. The halo tightens while
        // the blaze swells to hide the swap.
        clip.Gather(charging, 0.1f, Peak, radius: 420f, turns: 1.2f)
            .Show(charging, 0f, Peak / Seconds)
            .Y(charging, clip.Keys((0f, -110f), (0.5f, -20f), (1f, 0f)))
            .Grow(orb, (0f, 0.5f), (0.6f, 1f), (1.15f, 1.08f), (1.38f, 0.85f), (Peak, 1.5f))
            .Pose(progress => orb.X = 3f * Maths.InverseLerp(0.7f, Peak, progress * Seconds) * MathF.Sin(progress * 330f))
            .Fade(glow, (0f, 0.3f), (Peak, 1f))
            .Fade(halo, (0.2f, 0f), (0.8f, 0.9f)).Grow(halo, (0.2f, 0.9f), (1.1f, 0.6f), (Peak, 0.36f)).Spin(halo, -420f)
            .Fade(blaze, (0.8f, 0f), (1.4f, 1f)).Grow(blaze, (0.8f, 0.6f), (1.3f, 1.3f), (Peak, 4f));
    }

    /// <summary>The dragon uncoils from the orb, rears, and climbs out of sight.</summary>
    static void FlyOut(Clip clip, Node root, DragonAnimatedImageClass dragon)
    {
        var flight = root.AddChild(new Node("Flight"));
        flight.Sparks(DragonArt.Stardust with { InWorldSpace = true, RateOverDistance = 0.16f, Radius = 130f, Size = (12f, 34f) });
        flight.AddChild(dragon.Node);
        // The flight stays hidden up to Peak, so the jump to the coiled pose at 0.01 s goes unseen
        // and the flow into the climb starts from it at 1.6 s. The last Y key, 760 at 5.4 s, comes
        // before the canvas has wholly faded at 5.7 s.
        clip.Show(flight, Peak / Seconds)
            .Cue(0.01f, () => dragon.Poser.JumpTo(DragonPose.Coiled))
            .Cue(Peak + 0.1f, () => dragon.Poser.FlowTo(DragonPose.Climbing))
            .Track(vigour => dragon.Poser.Vigour = vigour, clip.Keys((Peak, 3f), (3.2f, 1.5f), (4.6f, 5f)))
            .Grow(flight, (Peak, 0.3f), (Peak + 0.5f, 1.1f), (3.6f, 1.4f), (5.4f, 1f))
            .Rotation(flight, clip.Keys((Peak, -70f), (Peak + 0.6f, -10f), (3.7f, 0f), (4.8f, 26f)))
            .X(flight, clip.Keys((3.8f, 0f), (4.6f, 50f), (5.4f, 110f)))
            .Y(flight, clip.Keys((Peak, 0f), (3.4f, 16f), (3.9f, -8f), (4.6f, 190f), (5.4f, 760f)));
    }
}
