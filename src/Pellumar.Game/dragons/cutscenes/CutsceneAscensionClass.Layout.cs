/*
 * Builds the cutscene in which a koi becomes a dragon, from two sets of nodes with a clip each.
 * GatherLight fills the Ascend clip with the light that gathers on the pond, and Heavens makes the
 * hidden sky with the dragon and its own Reveal clip. Build joins them and cues the cutscene's
 * handlers around Peak, the moment to which the pond's light is timed. A flash at the end of the
 * one and at the start of the other covers the change.
 */
namespace Pellumar.Game.Dragons;

public sealed partial class CutsceneAscensionClass
{
    /// <summary>The second of the animation at which the koi becomes a dragon: its sound peaks 4.5 seconds into the cutscene.</summary>
    const float Peak = 4.5f - START_ANIMATION_TIME;

    /// <summary>The dragon in its sky. It moves onto the pond's screen when it is shown.</summary>
    Node _heavens = null!;

    public static Node Build()
    {
        // The picture must exist before Heavens is called, which hangs its node in the sky and
        // ties the clip to its poser.
        var cutscene = new CutsceneAscensionClass { _dragonImageClass = DragonPicture.Animated(changesPose: true) };
        cutscene._heavens = Heavens(cutscene._dragonImageClass);
        var root = new Node("AscensionCutscene").With(cutscene._heavens).With(cutscene);
        // The 5 seconds after Peak equal the length of the Reveal clip, so change the two
        // together. The koi goes 0.3 seconds before Peak, while the light above it is still
        // growing.
        var clip = new Clip("Ascend", Peak + 5f)
            .Cue(Peak - 0.3f, cutscene.CutsceneEventHideKoi)
            .Cue(Peak, cutscene.CutsceneEventShowDragon)
            .Event(1f, cutscene.CutsceneCompleted);
        GatherLight(clip, root.AddChild(new Node("Gathering") { Y = -60f }));
        return root.With(new ClipPlayer(clip));
    }

    /// <summary>The water under the koi turns to stars, a halo opens in it, and light winds inward until nothing else is left.</summary>
    static void GatherLight(Clip clip, Node pond)
    {
        var night = pond.Prop("Heavens", scale: 1.6f);
        var rays = pond.Gilded("Rays");
        var pool = pond.Light("Bloom", Color.Hex(0xffb030));
        var halo = pond.Gilded("Halo");
        var innerHalo = pond.Light("Halo", Color.Hex(0x9fe6ff));
        // The ripples start at 0, 0.75, 1.5 and 2.25 seconds.
        for (int i = 0; i < 4; i++)
            clip.Ripple(pond, 0.75f * i, 2f, 3f, DragonArt.Ivory.WithAlpha(0.55f));

        // These pass over the koi, and over whatever floats on the pond.
        var above = pond.AddChild(new Node("Above") { Z = -300f });
        var blaze = above.Light("Bloom", DragonArt.Ivory);
        var glint = above.Light("Glint", Color.White);
        // Key times are seconds, but Show takes shares of the clip's length, hence the division.
        // Fixed keys run up to 3.5, so they stay in order only while Peak is later, with
        // START_ANIMATION_TIME below 1. The halos turn opposite ways; the outer covers 35 degrees
        // in 2.5 seconds, then 105 more by Peak. The pond stays shown 0.1 seconds past Peak, so
        // that its flash spans the change.
        clip.Gather(above, 0.4f, Peak - 0.1f, radius: 500f, turns: 2.6f)
            .Show(pond, 0f, (Peak + 0.1f) / clip.Length)
            .Fade(night, (0f, 0f), (2.2f, 1f))
            .Fade(rays, (1f, 0f), (Peak, 1f)).Grow(rays, (1f, 0.5f), (Peak, 1.4f)).Spin(rays, 110f)
            .Fade(pool, (0f, 0f), (1f, 0.4f), (Peak, 0.8f)).Grow(pool, (0f, 0.8f), (Peak, 2.6f))
            .Fade(halo, (0.2f, 0f), (1.5f, 0.9f)).Grow(halo, (0.2f, 0.45f), (1.6f, 0.95f), (3.1f, 1.02f), (Peak, 0.5f))
            .Rotation(halo, clip.Keys((0f, 0f), (2.5f, -35f), (Peak, -140f)))
            .Fade(innerHalo, (1.1f, 0f), (2.2f, 0.7f)).Grow(innerHalo, (1.1f, 0.2f), (2.4f, 0.56f), (3.2f, 0.58f), (Peak, 0.2f))
            .Rotation(innerHalo, clip.Keys((0f, 0f), (2.5f, 50f), (Peak, 200f)))
            .Fade(blaze, (2.3f, 0f), (3.5f, 1f)).Grow(blaze, (2.3f, 1f), (3.4f, 2.2f), (Peak, 7f))
            .Grow(glint, (3f, 0f), (3.5f, 9f), (Peak, 34f))
            .Fade(above.Flash(), (Peak - 0.35f, 0f), (Peak - 0.03f, 1f));
    }

    static Node Heavens(DragonAnimatedImageClass dragon)
    {
        var heavens = new Node("Heavens").Hidden();
        var clip = new Clip("Reveal", 5f);
        heavens.Sky();
        var middle = heavens.AddChild(new Node("Middle") { Y = 30f });
        clip.Glory(middle, 0f).FarClouds(heavens, 0f);
        // Growth, height and turn act on this parent node, which leaves the dragon's own pose to
        // the poser.
        var rise = heavens.AddChild(new Node("Rise").With(dragon.Node));
        clip.NearClouds(heavens, 0f).Starburst(heavens, 0f)
            .Ripple(heavens, 0f, 1.6f, 4f, DragonArt.Ivory)
            .Ripple(heavens, 0.3f, 2f, 3.4f, DragonArt.Gold)
            .Grow(rise, (0f, 0.6f), (0.8f, 1f), (3.2f, 1.24f))
            .Y(rise, clip.Keys((0f, -30f), (3.2f, 34f)))
            .Rotation(rise, clip.Keys((0f, -28f), (1f, -6f), (3.2f, 0f)))
            .Track(vigour => dragon.Poser.Vigour = vigour, clip.Keys((0f, 3f), (4f, 1f)))
            .Cue(0.9f, () => dragon.Poser.FlowTo(DragonPose.Rearing));
        heavens.Sparks(new ParticleSettings
        {
            Texture = DragonArt.Load("Petal")?.Texture,
            Rate = 4f,
            Prewarm = true,
            Box = new Vector2(Stage.Width + 200f, Stage.Height),
            Direction = (200f, 240f),
            Speed = (24f, 50f),
            Sway = 22f,
            Lifetime = (4f, 7f),
            Size = (10f, 22f),
            Rotation = (0f, 360f),
            Spin = (-80f, 80f),
            AlphaOverLife = [0f, 0.9f, 0.9f, 0.9f, 0f],
        });
        // Full at 0.08 seconds, to take over from the pond's flash, and gone after 1 second.
        clip.Fade(heavens.Flash(), (0.08f, 1f), (0.4f, 0.3f), (1f, 0f));
        // Runs during building, before the clip plays, so the dragon starts coiled and the cue at
        // 0.9 seconds has a pose to flow from.
        dragon.Poser.JumpTo(DragonPose.Coiled);
        return heavens.With(new ClipPlayer(clip));
    }
}
