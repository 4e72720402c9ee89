/*
 * Paints leafy and flowering branches and a bamboo grove. Branch draws the wood itself and takes
 * the ornament as an action, so maple and cherry differ only in bark, spacing and what hangs
 * there. Bamboo layers culms that spread from the middle and closes with cut stems on top.
 */
using static Pellumar.ContentBuilder.Easel;
using static Pellumar.ContentBuilder.Shapes;

namespace Pellumar.ContentBuilder;

/// <summary>What hangs over the pond.</summary>
sealed class TreeDecorations : Painter
{
    public override IEnumerable<Asset> Assets() =>
    [
        Decoration("mapleBranch", 320, 250, 14, e => Branch(e, 0x4a2c26, 20f, () => MapleLeaf(e))),
        Decoration("cherryBranch", 320, 250, 14, e => Branch(e, 0x3f2a2c, 11f, () => Blossom(e))),
        Decoration("bambooGrove", 270, 270, 13, Bamboo),
    ];

    static void MapleLeaf(Easel e) => e.MapleLeaf(e.Any(15, 21), Mix(0x9c1a1c, 0xd8431f, e.Any(0, 1)), Mix(0xe0392a, 0xffad3d, e.Any(0, 1)));

    static void Blossom(Easel e)
    {
        // Drawn once so that the five petals match; another blossom gets another size.
        float size = e.Any(8, 12);
        e.Around(5, 0, () => e.CherryPetal(size));
        e.Around(7, 0, () => e.At(size * 0.3f, 0, 0, () => e.Fill(Disc(0.7f), 0xffe07a)), 12f);
        e.Fill(Disc(1.3f), 0xc73c6b);
    }

    static void Branch(Easel e, uint bark, float spacing, Action ornament)
    {
        // Runs from (-142, 26) to about (110, -11), with a sine for the sway.
        Vector2 Bough(float t) => new(-142f + 252f * t, 26f - 46f * t + 13f * MathF.Sin(t * 7f));
        List<Vector2> places = [];

        void Limb(Func<float, Vector2> curve, float length, float thickness, float bareUntil)
        {
            // The half-width starts at half, fills out by t = 0.025 and tapers to 15% at the tip:
            // a thickness of 8 gives 4, then 7.8, then 1.2.
            e.Solid(Band(curve, t => thickness * (1f - 0.85f * t) * MathF.Min(1f, 0.5f + t * 20f)), bark, thickness * 0.5f, grain: 0.9f);
            // Walks back from the tip and stops at bareUntil, which keeps the base bare. Dividing
            // by length keeps the gaps alike on long and short limbs: spacing 20 on a twig of 104
            // steps by 0.115 and gives seven places.
            for (float t = 1f; t > bareUntil; t -= spacing * 0.6f / length)
                places.Add(curve(t) + e.Within(13f));
        }

        for (int twig = 0; twig < 6; twig++)
        {
            // Twigs alternate sides and shorten from 104 to 59 towards the end of the bough.
            var (start, side, length) = (Bough(0.16f + twig * 0.125f), twig % 2 * 2f - 1f, 104f - twig * 9f);
            Limb(t => start + Polar(length * t, -10f + side * (62f - 24f * t)), length, 3.4f, 0.3f);
        }
        // The bough follows the twigs so that it covers their bases. Ornaments wait in places
        // until all the wood is painted, or a later limb would cross them.
        Limb(Bough, 250f, 8f, 0.62f);
        foreach (var place in places)
            e.At(place, e.Any(-110, 110), () => e.Lifted(1.6f, ornament));
    }

    static void Bamboo(Easel e)
    {
        e.Around(7, 0, () => Culm(e, e.Any(66, 84)), 12f);
        e.Around(5, 25, () => e.Lifted(4, () => Culm(e, e.Any(34, 48))), 14f);
        foreach (var place in new Vector2[] { new(-8, -5), new(9, -3), new(0, 10) })
        {
            e.At(place, 0, () =>
            {
                e.Lifted(2, () => e.Solid(Disc(8), 0x8fb84a, 2f));
                e.Line(Disc(5.4f), 0xf1ebb8, 2.2f);
                e.Fill(Disc(4.3f), 0x30401c);
            });
        }
    }

    static void Culm(Easel e, float length)
    {
        // Segments are 19.2 long but set 19 apart, and the slight overlap hides the joints.
        // Half-width falls from 4.3 at x = 10 to 2.6 at x = 67.
        for (float x = 10; x < length; x += 19)
        {
            float half = 4.6f - x * 0.03f;
            e.At(x, 0, 0, () =>
            {
                e.Solid(Block(9.6f, half, 1.5f), 0x86b04a, 2f);
                e.Line(Path($"M9.5 {-half}V{half}", false), 0xe6e8a8, 1.4f);
            });
        }

        foreach (var (along, degrees) in new[] { (0.6f, -62f), (0.78f, 58f), (1f, 0f) })
        {
            // One tip colour for each tuft of three leaves; length and bend vary from leaf to
            // leaf.
            uint tip = Mix(0x5fae52, 0xc0e07a, e.Any(0, 1));
            for (int leaf = -1; leaf <= 1; leaf++)
                e.At(length * along, 0, degrees + leaf * 30f + e.Any(-7, 7), () => e.Lifted(1.4f, () => e.Leaf(e.Any(28, 38), 4f, 0x2b7040, tip, e.Any(-4, 4))));
        }
    }
}
