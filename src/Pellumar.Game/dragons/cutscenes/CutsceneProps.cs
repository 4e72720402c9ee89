/*
 * Extends Clip and Node with the building blocks of the cutscenes. The node helpers add a child
 * and return it for further tracks; the clip helpers add nodes and tracks and return the same
 * clip, so calls can be chained. Times are given in seconds and divided by the clip's length on
 * the way in, so the clip must have its final length before they are called. Slow endless motion
 * runs on looping players of its own, apart from the calling clip.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The sky and the lights that both cutscenes are staged with.</summary>
static class CutsceneProps
{
    /// <summary>
    /// Shared by the lights and the comets' trails, so a change to it shows in them all.
    /// </summary>
    static readonly Material Glowing = Material.Additive;

    /// <summary>Makes curves for a clip of this length from keys that are timed in seconds.</summary>
    public static Curve Keys(this Clip clip, params (float Second, float Value)[] keys) =>
        Curve.Smooth([.. keys.Select(key => (key.Second / clip.Length, key.Value))]);

    public static Clip Fade(this Clip clip, Node node, params (float, float)[] keys) => clip.Alpha(node, clip.Keys(keys));

    public static Clip Grow(this Clip clip, Node node, params (float, float)[] keys) => clip.Scale(node, clip.Keys(keys));

    /// <summary>
    /// A cue at 1.5 s in a clip of 6 s becomes an event at 0.25.
    /// </summary>
    public static Clip Cue(this Clip clip, float second, Action action) => clip.Event(second / clip.Length, action);

    /// <summary>A ring of light that races outward and dies away.</summary>
    public static Clip Ripple(this Clip clip, Node parent, float start, float seconds, float reach, Color colour)
    {
        var ring = parent.Light("Shock", colour);
        return clip.Pose(progress =>
        {
            // With start 1.5 and seconds 1.4, the ring is at age 0.5 when the clip reaches 2.2 s.
            float age = Maths.InverseLerp(start, start + seconds, progress * clip.Length);
            ring.Active = age is > 0f and < 1f;
            // The growth is quick at first and then slows: at age 0.5 the ring already has about
            // 81% of its reach, while its alpha has fallen by half.
            ring.Scale = new Vector2(reach * (1f - MathF.Pow(1f - age, 2.4f)));
            ring.Get<SpriteRenderer>()!.Alpha = colour.A * (1f - age);
        });
    }

    /// <summary>Comets that wind inward and meet in the middle.</summary>
    public static Clip Gather(this Clip clip, Node parent, float start, float end, float radius, float turns)
    {
        const int comets = 5;
        for (int i = 0; i < comets; i++)
        {
            // The comets are spread evenly round the circle, a fifth of a turn apart.
            float offset = (float)i / comets;
            var colour = i % 2 == 0 ? DragonArt.Gold : Color.Hex(0x9fe6ff);
            // Hidden until the pose below finds its age between 0 and 1, so it doesn't show before
            // its start.
            var comet = parent.Light("Glint", DragonArt.Ivory, scale: 1.7f).Hidden();
            comet.Add(new TrailRenderer
            {
                Texture = DragonArt.Load("Streak")?.Texture,
                Material = Glowing,
                Lifetime = 0.55f,
                Smoothing = 3,
                StartWidth = 26f,
                EndWidth = 4f,
                StartColor = colour,
                EndColor = DragonArt.Violet.WithAlpha(0f),
            });
            clip.Pose(progress =>
            {
                float age = Maths.InverseLerp(start, end, progress * clip.Length);
                // The winding speeds up: at half its age a comet has made 0.35 of its turns, and
                // at age 1 all of them.
                var (sin, cos) = MathF.SinCos(MathF.Tau * (offset + turns * age * (0.4f + 0.6f * age)));
                // The distance goes from the full radius to exactly 0. With a radius of 420 it is
                // 178.5 at age 0.5, a little closer than a straight run inward would give.
                comet.XY = new Vector2(cos, sin) * radius * (1f - age) * (1f - 0.9f * age + 1.2f * age * age);
                comet.Active = age is > 0f and < 1f;
            });
        }

        // The speeds are negative to draw the motes inward, against the usual outward flight. For
        // a radius of 420 the emitter's radius is 252.
        var motes = parent.Sparks(DragonArt.Stardust with
        {
            Rate = 70f,
            Radius = 0.6f * radius,
            Hollow = 0.5f,
            Speed = (-260f, -150f),
            Lifetime = 0.9f,
            Sway = 0f,
        });
        // Show wants fractions, unlike the start and end given here.
        return clip.Show(motes, start / clip.Length, end / clip.Length);
    }

    /// <summary>
    /// A negative scale mirrors the picture from left to right without turning it upside down:
    /// -0.85 gives (-0.85, 0.85).
    /// </summary>
    public static Node Prop(this Node parent, string picture, float x = 0f, float y = 0f, float scale = 1f) =>
        parent.AddChild(new Node(picture) { Scale = new Vector2(scale, MathF.Abs(scale)) }.At(x, y)
            .With(new SpriteRenderer(DragonArt.Load(picture))));

    public static Node Light(this Node parent, string picture, Color colour, float scale = 1f) =>
        parent.AddChild(new Node(picture) { Scale = new Vector2(scale) }.With(new SpriteRenderer(DragonArt.Load(picture)) { Material = Glowing, Color = colour }));

    /// <summary>Gold that is laid on, not added: added to a violet sky it would turn pink.</summary>
    public static Node Gilded(this Node parent, string picture, float scale = 1f)
    {
        // Prop leaves the sprite without the additive material that Light would give it, so the
        // gold covers what lies behind.
        var node = parent.Prop(picture, scale: scale);
        node.Get<SpriteRenderer>()!.Color = DragonArt.Gold;
        return node;
    }

    public static Node Sparks(this Node parent, ParticleSettings settings) =>
        parent.AddChild(new Node("Sparks").With(new ParticleSystem(settings)));

    /// <summary>Light over everything, however the pond's camera is zoomed.</summary>
    public static Node Flash(this Node parent) => parent.AddChild(new Node("Flash")
        .With(new MeshRenderer(Mesh.Quad(Rect.Around(Vector2.Zero, new Vector2(3000f))), new Material { Blend = Blend.Screen })
        {
            // The alpha starts at 0, so the sheet is invisible until a Fade track raises it.
            Color = Color.Hex(0xffe6b8, 0f),
            SortingOrder = 100,
        }));

    /// <summary>A page of night sky that takes every press, so that nothing hidden behind it can be tapped.</summary>
    public static Node Sky(this Node parent) =>
        parent.AddChild(new Node("Sky").Sized(Stage.Width, Stage.Height).With(new Image(DragonArt.Load("Heavens"))));

    /// <summary>Slowly wheeling rays and a halo, which open at the given second.</summary>
    public static Clip Glory(this Clip clip, Node parent, float second)
    {
        // One parent for the rays, bloom and halo lets a single Show open them together.
        var glory = parent.AddChild(new Node("Glory"));
        var (gold, violet) = (glory.Gilded("Rays", 1.25f), glory.Light("Rays", Color.Hex(0x6a8cff), 1.4f));
        var bloom = glory.Light("Bloom", Color.Hex(0xffb030), 2.6f);
        var halo = glory.Gilded("Halo");
        // The wheeling has its own looping player, so its pace of one round in 140 s doesn't
        // depend on the length of the calling clip. The violet rays turn by -360 degrees, as does
        // the halo.
        glory.Add(new ClipPlayer(new Clip("Wheel", 140f, loops: true).Spin(gold).Spin(violet, -360f).Spin(halo, -360f)));
        // The fades begin at full strength at the given second and then settle, which gives the
        // opening its burst of light.
        return clip.Show(glory, second / clip.Length)
            .Fade(gold, (second, 1f), (second + 2.5f, 0.75f))
            .Fade(violet, (second, 1f), (second + 2.5f, 0.3f))
            .Fade(bloom, (second, 1f), (second + 2f, 0.72f))
            .Fade(halo, (second, 1f), (second + 2f, 0.95f))
            .Grow(halo, (second, 0.4f), (second + 0.7f, 0.95f), (second + 2.5f, 1.05f));
    }

    /// <summary>A cloud that is blown from the middle to its place at the given second, and then drifts there.</summary>
    public static Clip Cloud(this Clip clip, Node parent, string picture, float second, float x, float y, float scale, float alpha = 1f)
    {
        // The holder carries the blow outward and the cloud inside it the drift. On one node the
        // two sets of X and Y tracks would overwrite each other.
        var holder = parent.AddChild(new Node("CloudHolder"));
        var cloud = holder.Prop(picture, scale: scale);
        cloud.Get<SpriteRenderer>()!.Alpha = alpha;
        // Larger clouds drift more slowly: a scale of 0.95 gives a loop of 15.75 s. The sign of
        // the scale also reverses the sideways wave, and the height shifts its phase, so the
        // clouds don't sway in step.
        cloud.Add(new ClipPlayer(new Clip("Drift", 11f + 5f * MathF.Abs(scale), loops: true)
            .X(cloud, Curve.Wave(14f * scale, lag: y / 500f)).Y(cloud, Curve.Wave(3f, cycles: 2))));
        // For x = -200 the cloud starts at -90, reaches -176 after 0.9 s and settles at -200 after
        // 3 s.
        return clip.X(holder, clip.Keys((second, 0.45f * x), (second + 0.9f, 0.88f * x), (second + 3f, x)))
            .Y(holder, clip.Keys((second, 0.7f * y), (second + 0.9f, 0.93f * y), (second + 3f, y)));
    }

    /// <summary>The far clouds, which lie behind the dragon.</summary>
    public static Clip FarClouds(this Clip clip, Node parent, float second) => clip
        .Cloud(parent, "Cloud", second, -200f, 300f, 0.95f, 0.9f)
        .Cloud(parent, "Cloud", second, 215f, 335f, -0.65f, 0.6f)
        .Cloud(parent, "Cloud", second, -255f, 130f, -0.55f, 0.55f)
        .Cloud(parent, "CloudBank", second, 30f, -330f, 0.8f, 0.75f);

    /// <summary>
    /// These sit low on the stage and keep the default alpha of 1, where the far ones are partly
    /// transparent.
    /// </summary>
    public static Clip NearClouds(this Clip clip, Node parent, float second) => clip
        .Cloud(parent, "Cloud", second, 225f, -175f, -0.85f)
        .Cloud(parent, "CloudBank", second, -225f, -335f, 1f)
        .Cloud(parent, "CloudBank", second, 235f, -365f, -1.05f);

    /// <summary>A burst of stars, and then a gentle rain of them.</summary>
    public static Clip Starburst(this Clip clip, Node parent, float second)
    {
        // Burst and rain share this holder, so the one Show below holds both back until the given
        // second.
        var stars = parent.AddChild(new Node("Stars"));
        stars.Sparks(DragonArt.Stardust with
        {
            Burst = 130,
            Loops = false,
            Speed = (120f, 760f),
            Drag = 1.8f,
            Size = (12f, 42f),
            Lifetime = (1.4f, 3.2f),
            AlphaOverLife = [1f, 1f, 0.7f, 0f],
        });
        // The box spans the stage, so these stars appear all over it and not from the middle, as
        // the burst does.
        stars.Sparks(DragonArt.Stardust with { Rate = 16f, Box = new Vector2(Stage.Width, Stage.Height), Direction = 90f, Speed = (6f, 24f) });
        return clip.Show(stars, second / clip.Length);
    }
}
