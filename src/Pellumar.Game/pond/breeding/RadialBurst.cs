/*
 * Builds the burst once as a set of sprites and tracks, then poses them all from one number. Build
 * adds the flash, ripples, motes and petals; each makes its sprites through Piece, which ties
 * their opacity to the clip, and adds tracks for scale or flight. Pose samples that clip, so the
 * same progress gives the same picture in whatever order it is asked for, apart from alpha, which
 * dims every piece.
 */
namespace Pellumar.Game.Pond;

/// <summary>
/// Light gathers, flashes, and spreads as ripples and petals. Every piece is posed from the progress alone, with
/// no particles, so that the burst can be entered halfway, slowed down and faded as one thing.
/// </summary>
internal sealed class RadialBurst : EasyBehaviour
{
    // Above the swimmers, whose coming and going the flash covers.
    const int DrawOrder = 5;

    // Added to the water's own green and blue, this makes gold.
    static readonly Color Warm = Color.Hex(0xff8c30);
    static readonly Color Blush = Color.Hex(0xffb0c4);

    /// <summary>
    /// Its length is 1, so progress serves directly as the clip's time.
    /// </summary>
    readonly Clip _poses = new("Burst", 1f);
    readonly Material _light = Material.Additive;

    /// <summary>
    /// The setter only stores the value; the pieces take it up at the next Pose.
    /// </summary>
    public override float alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    /// <param name="peak">When it flashes, from 0 to 1.</param>
    public static RadialBurst Build(float peak)
    {
        // Key times that hang on the peak are mixed with fixed ones, so they stay in ascending
        // order only for a peak between 0.22 and 0.64. The core sets the lower bound and the motes
        // the upper.
        var burst = new Node("YieldEgg").Add<RadialBurst>();
        burst.AddFlash(peak);
        burst.AddRipples(peak);
        burst.AddMotes(peak);
        burst.AddPetals(peak);
        // Puts the pieces in their opening state, so that none shows at full strength before the
        // first sample.
        burst.Pose(0f);
        return burst;
    }

    public void Pose(float progress) => _poses.Sample(progress);

    void AddFlash(float peak)
    {
        var glow = Piece(IconSprite("glow"), Warm, Curve.Smooth((0f, 0f), (peak * 0.6f, 0.3f), (peak, 0.85f), (0.72f, 0.25f), (1f, 0f)));
        _poses.Scale(glow, Curve.Smooth((0f, 2.2f), (peak * 0.7f, 1.4f), (peak + 0.08f, 2.9f), (1f, 3.4f)));

        var rays = Piece(IconSprite("rays"), Warm, Curve.Eased((peak - 0.16f, 0f), (peak + 0.03f, 0.8f), (0.82f, 0f)));
        _poses.Scale(rays, Curve.Smooth((peak - 0.16f, 0.4f), (peak + 0.1f, 1.25f), (1f, 1.6f))).Spin(rays, 50f);

        var core = Piece(IconSprite("glow"), Color.White, Curve.Eased((0.1f, 0f), (peak - 0.02f, 1f), (peak + 0.05f, 1f), (0.72f, 0f)));
        _poses.Scale(core, Curve.Smooth((0.1f, 0.2f), (peak - 0.12f, 0.6f), (peak, 1.6f), (0.72f, 0.9f)));
    }

    void AddRipples(float peak)
    {
        // This ring shrinks towards the centre and is gone at the peak, just as the first of the
        // spreading rings starts.
        var closing = Piece(EggTemplate.Art("BurstRing"), Theme.Foam, Curve.Eased((0f, 0f), (peak * 0.6f, 0.55f), (peak, 0f)));
        _poses.Scale(closing, Curve.Smooth((0f, 1.1f), (peak * 0.6f, 0.7f), (peak, 0.15f)));
        for (int i = 0; i < 3; i++)
        {
            // The rings start 0.08 apart, each dimmer and smaller than the last: brightness 0.85,
            // 0.63, 0.41 and final scale 1.75, 1.33, 0.91.
            float start = peak + 0.08f * i;
            var ring = Piece(EggTemplate.Art("BurstRing"), i == 0 ? Warm : Theme.Foam, Flare(start, 0.85f - 0.22f * i));
            _poses.Scale(ring, Outward(start, 0.2f, 1.75f - 0.42f * i));
        }
    }

    void AddMotes(float peak)
    {
        const int count = 18;
        for (int i = 0; i < count; i++)
        {
            // The remainder runs 0, 2, 4, 1, 3, so neighbours reach 110, 156, 202, 133 and 179 and
            // the motes form no even ring.
            float reach = 110f + 23f * (i * 7 % 5);
            var mote = Piece(IconSprite("sparkle"), Theme.Gold, Curve.Eased((0f, 0f), (peak * 0.6f, 0.9f), (peak, 0.3f), (0.68f, 1f), (1f, 0f)));
            mote.Scale = new Vector2(0.3f + 0.09f * (i % 3));
            // Drawn in to 6 units at the peak, then thrown out to the full reach.
            var inAndOut = Curve.Smooth((0f, reach * 0.8f), (peak * 0.55f, reach * 0.55f), (peak, 6f), (0.64f, reach * 0.7f), (1f, reach));
            Fly(mote, 360f * i / count, 70f, inAndOut);
        }
    }

    void AddPetals(float peak)
    {
        const int count = 16;
        for (int i = 0; i < count; i++)
        {
            bool outer = i % 2 == 0;
            var opacity = Curve.Eased((peak, 0f), (peak + 0.1f, 1f), (0.76f, 0.9f), (1f, 0f));
            var petal = Piece(EggTemplate.Art("BurstPetal"), outer ? Blush : Theme.Gold, opacity);
            // Piece gives every sprite the additive material; petals drop it, so that they are not
            // added to the water as light.
            petal.Get<SpriteRenderer>()!.Material = null;
            _poses.Scale(petal, Outward(peak, 0.4f, outer ? 1.2f : 0.85f));
            Fly(petal, 360f * i / count, outer ? 24f : -24f, Outward(peak, 14f, outer ? 150f : 104f));
        }
    }

    static Curve Flare(float start, float brightest) => Curve.Eased((start, 0f), (start + 0.07f, brightest), (1f, 0f));

    /// <summary>Quick at first, as the water then holds it back.</summary>
    static Curve Outward(float start, float from, float to) =>
        new(new Keyframe(start, from, 0f, 2.6f * (to - from) / (1f - start)), new Keyframe(1f, to));

    /// <summary>
    /// Direction and distance both come from progress, with nothing carried over between samples.
    /// The second mote starts at 20 degrees and, with a swirl of 70, ends at 90, its sprite turning
    /// along with its path.
    /// </summary>
    void Fly(Node piece, float degrees, float swirl, Curve distance) => _poses.Pose(progress =>
    {
        piece.Rotation = degrees + swirl * progress;
        var (sin, cos) = MathF.SinCos(piece.Rotation * Maths.DegreesToRadians);
        piece.XY = distance.Evaluate(progress) * new Vector2(cos, sin);
    });

    Node Piece(Sprite? sprite, Color color, Curve opacity)
    {
        var renderer = Node.AddChild(new Node("Light"))
            .Add(new SpriteRenderer(sprite) { Color = color, Material = _light, SortingOrder = DrawOrder });
        _poses.Track(value =>
        {
            renderer.Alpha = value * alpha;
            // A piece that has faded out is switched off instead of being drawn unseen.
            renderer.Enabled = renderer.Alpha > 0f;
        }, opacity);
        return renderer.Node;
    }
}
