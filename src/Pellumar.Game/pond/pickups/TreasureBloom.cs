/*
 * Draws the flower as flat sprites and opens it by posing them. The constructor adds leaves, glow,
 * heart and 24 petals in three rings, then poses the flower closed. Pose works out each petal
 * afresh from progress alone, so it can be called with values in any order, and it keeps the value
 * in Progress for a resumed opening. A smaller Z is nearer the viewer.
 */
namespace Pellumar.Game.Pond;

/// <summary>
/// The treasure flower seen from above. Each petal is hinged on a circle around the heart: closed, it lies over
/// the heart and shows its back; opening, it stands up, which shortens it, and falls outward.
/// </summary>
internal sealed class TreasureBloom
{
    public const float Diameter = 132f;

    const int PetalsInRing = 8;

    /// <summary>
    /// From the outer ring inward: smaller petals, hinged closer to the heart and opening later.
    /// </summary>
    static readonly Ring[] Rings = [new(Size: 1f, Hinge: 24f, Opens: 0f), new(0.8f, 19f, 0.14f), new(0.56f, 14f, 0.28f)];

    readonly List<SpriteRenderer> _parts = [];
    readonly SpriteRenderer[] _petals;
    readonly SpriteRenderer _glow;
    readonly Sprite? _front = IconSprite("FlowerTexture");
    readonly Sprite? _back = IconSprite("FlowerPetalBack");

    public TreasureBloom(Node root)
    {
        Add(root, IconSprite("FlowerLeaves"), 0.09f);
        _glow = Add(root, IconSprite("FlowerGlow"), 0.08f);
        Add(root, IconSprite("FlowerHeart"), 0f);
        // The spread runs the query once, so each petal is added to the root a single time.
        _petals = [.. Enumerable.Range(0, Rings.Length * PetalsInRing).Select(_ => Add(root, _front, 0f))];
        Pose(0f);
    }

    public float Progress { get; private set; }

    public float Alpha
    {
        get;
        set
        {
            field = value;
            foreach (var part in _parts)
                part.Alpha = value;
        }
    } = 1f;

    public void Pose(float progress)
    {
        Progress = progress;
        _glow.Node.Scale = new Vector2(Maths.Lerp(0.62f, 1f, progress * 1.5f));
        for (int i = 0; i < _petals.Length; i++)
        {
            int depth = i / PetalsInRing;
            var ring = Rings[depth];
            // Petals in a ring start 0.012 apart. The last one starts at 0.28 + 7 * 0.012 = 0.364
            // and takes 0.62, so it is done at 0.984, before progress reaches 1.
            float start = ring.Opens + 0.012f * (i % PetalsInRing);
            float open = Common.Quad_easeInOut(Maths.InverseLerp(start, start + 0.62f, progress));
            // The width factor goes from -0.62, lying inward over the heart, through 0, standing
            // up, to 1, lying outward.
            float reach = Maths.Lerp(-0.62f, 1f, open);
            bool folded = reach < 0f;

            var node = _petals[i].Node;
            // Petals are 45 degrees apart, and each ring is turned half a step from the one
            // outside it. Petal 10 is in ring 1, at 45 * 10.5 = 472.5, which is 112.5 degrees.
            float angle = 360f / PetalsInRing * (i + 0.5f * depth);
            var (sin, cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
            node.XY = ring.Hinge * Maths.Lerp(1.15f, 0.62f, open) * new Vector2(cos, sin);
            // Folded petals lie in front of the heart at 0, the outer ring on top. Open ones lie
            // behind it, the inner ring on top.
            node.Z = folded ? -0.05f + 0.01f * depth : 0.05f - 0.01f * depth;
            node.Rotation = angle + 14f * (1f - open);
            node.Scale = ring.Size * new Vector2(reach, 1f);
            // Front and back change places as the width passes zero, where the petal is too thin
            // for the swap to show.
            _petals[i].Sprite = folded ? _back : _front;
        }
    }

    SpriteRenderer Add(Node root, Sprite? sprite, float z)
    {
        var part = root.AddChild(new Node("Part") { Z = z }).Add(new SpriteRenderer(sprite));
        _parts.Add(part);
        return part;
    }

    /// <param name="Opens">When it starts to, from 0 to 1.</param>
    readonly record struct Ring(float Size, float Hinge, float Opens);
}
