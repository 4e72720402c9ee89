/*
 * Lays moons, flowers, waves, leaves and other figures along a body, from the nose at X 0 to the
 * root of the tail at X 100. Coverage reaches each pattern through the All table and turns its
 * distance into an amount of colour. The figures are measured on the flat, unroughened place, so
 * they keep their shape and a clean edge. Helpers that work in units of a figure's size multiply
 * by that size at the end, because Coverage blends every pattern over the same width.
 */
using static System.MathF;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

// The collector's patterns are figures. The largest sits on the shoulders, where a profile icon is cut from.
public static partial class SkinMotifs
{
    static float Moon(SkinPoint point)
    {
        var p = point.Flat;
        return Union(
            Phase(p.From(30f, 0f, 0.35f), 10.4f, 5f, 9f), Star(p.From(34.5f, 1.6f, 0.35f), 3.6f, 4, 0.36f),
            Phase(p.From(51f, 0f), 6f, 6.4f, 6.4f), Phase(p.From(65f, 0f), 4.5f, 13.4f, 12f), Disc(p, 77f, 0f, 3.3f), Disc(p, 87f, 0f, 1.6f),
            Star(p.From(12f, 0f), 3f, 4, 0.36f));

        // Takes a shadow disc out of the moon's disc. For the first moon the shadow spans -4 to 14
        // on its axis and leaves a crescent from -10.4 to -4. The next two shadows begin at 0 and
        // 1.4, so the moons fill out toward the tail.
        static float Phase(Vector2 p, float radius, float shadowAt, float shadowRadius) =>
            Max(p.Length() - radius, -Disc(p, shadowAt, 0f, shadowRadius));
    }

    static float Blossom(SkinPoint point)
    {
        var p = point.Flat;
        return Union(
            Flower(p.From(31f, -0.5f, 0.3f), 10.4f), Flower(p.From(51.5f, 2.4f, 1f), 7.4f), Flower(p.From(67f, -1.4f), 5.4f),
            Flower(p.From(14f, 1f, 0.8f), 4.6f), Leaf(p.From(76f, 1.6f, -0.3f), 6f, 1.7f), Leaf(p.From(85f, -0.8f, 0.2f), 5f, 1.3f),
            Leaf(p.From(43f, -8.6f, 0.3f), 6f, 1.7f));

        static float Flower(Vector2 p, float radius)
        {
            var petal = Sector(p, 5) / radius;
            float shape = Max(Oval(petal.From(0.6f, 0f), 0.43f, 0.3f), -Leaf(petal.From(0.86f, 0f), 0.6f, 0.12f));
            // The slit is cut before the middle disc is joined on, so the disc stays whole.
            // Multiplying by the radius turns the result back into body units.
            return Min(Max(shape, -Stroke(petal, 0.46f, 0.035f)), petal.Length() - 0.11f) * radius;
        }
    }

    static float Wave(SkinPoint p)
    {
        // Laid from the tail, so that the crests arch toward the head.
        var (centre, inside, _) = Scales(new Vector2(96f - p.X, p.Y), 18f);
        // Bands repeat every 3.5 from a scale's edge inward and are 2.1 wide. The limit tests the
        // scale's centre and not the point, so scales are kept or dropped whole; a centre at 74
        // lies at X 22.
        return Max(Abs(Fold(inside - 1.5f, 3.5f)) - 1.05f, centre.X - 74f);
    }

    static float Starfall(SkinPoint point)
    {
        var p = point.Flat;
        return Union(
            Star(p.From(29f, -1f, 0.4f), 10f), Star(p.From(47f, 3.6f, 1f), 6.6f), Star(p.From(60f, -2.6f), 5.4f), Star(p.From(73f, 1.2f, 0.7f), 4.2f),
            Star(p.From(14f, 1.6f, 0.2f), 4.4f), Star(p.From(84f, -0.4f), 2.8f), Star(p.From(43f, -7f), 3.2f, 4, 0.35f),
            Star(p.From(36f, 8.6f), 2.6f, 4, 0.35f), Disc(p, 21f, 7.6f, 0.9f), Disc(p, 52f, -6f, 0.9f), Disc(p, 62f, 5f, 0.9f),
            Disc(p, 19f, -6f, 0.8f), Disc(p, 91f, 0.4f, 0.9f));
    }

    static float Maple(SkinPoint point)
    {
        var p = point.Flat;
        return Union(MapleLeaf(p.From(32f, 0.6f, PI + 0.2f), 15f), MapleLeaf(p.From(51f, -1.4f, 0.35f), 10.6f), MapleLeaf(p.From(75f, 0f, PI - 0.3f), 7f));

        static float MapleLeaf(Vector2 p, float size)
        {
            // Folding Y draws both halves at once: the blade on the axis and the three beside it
            // come out as seven.
            var half = new Vector2(p.X, Abs(p.Y)) / size;
            float blades = Union(
                Leaf(half.From(-0.08f, 0f), 1.12f, 0.17f), Leaf(half.From(0f, -0.04f, 0.72f), 0.95f, 0.155f),
                Leaf(half.From(0f, -0.04f, 1.48f), 0.76f, 0.13f), Leaf(half.From(0f, 0f, 2.3f), 0.44f, 0.085f));
            float veins = Min(Stroke(half, 0.66f, 0.014f), Stroke(half.From(0f, 0f, 0.72f), 0.52f, 0.01f));
            return Min(Max(blades, -veins), Stroke(half.From(-0.55f, 0f), 0.5f, 0.035f)) * size;
        }
    }

    static float Bamboo(SkinPoint point)
    {
        var p = point.Flat;
        // Runs from 0 at a joint to 8.5 midway between two. Joints fall at X 24, 41 and 58, where
        // the leaves are rooted, so the two must be moved together.
        float toJoint = Abs(Fold(p.X - 24f, 17f));
        float girth = 2.5f - p.X * 0.013f + 0.9f * Bell(toJoint, 2f);
        // Each joint leaves a gap 1.1 wide between the swollen ends, and nothing is drawn ahead of
        // X 8.
        float stem = Max(Max(Abs(p.Y) - girth, 0.55f - toJoint), 8f - p.X);
        return Union(
            stem, Leaf(p.From(24f, 3.4f, 0.3f), 17f, 2f), Leaf(p.From(23.5f, 3.6f, 1.05f), 10f, 1.6f), Leaf(p.From(40f, -3.2f, PI + 0.38f), 16f, 2f),
            Leaf(p.From(41.5f, -3.2f, -0.3f), 15f, 1.8f), Leaf(p.From(41f, -3.6f, -1.4f), 8.5f, 1.4f), Leaf(p.From(57.5f, 2.8f, PI - 0.42f), 12f, 1.6f),
            Leaf(p.From(59f, 2.6f, 0.2f), 12f, 1.3f));
    }

    static float Sunburst(SkinPoint point)
    {
        var p = point.Flat;
        return Union(Sun(p.From(31f, 0f), 13.5f, 12), Sun(p.From(56f, 0f), 8.6f, 9), Sun(p.From(73f, 0f), 5.4f, 7), Disc(p, 85f, 0f, 1.8f));

        static float Sun(Vector2 p, float radius, int rays)
        {
            // Turning the plane a little more the further out it is curls each ray like a flame.
            var ray = Sector(p.From(0f, 0f, 0.13f * Sin(p.Length() / radius * 11f)), rays) / radius;
            // A ray narrows to nothing at 1.04 of the radius. It starts at 0.5 while the disc ends
            // at 0.41, which keeps a bare ring between them.
            float flames = Max(ray.Y - (1.04f - ray.X) * 2.9f / rays, 0.5f - ray.Length());
            return Min(ray.Length() - 0.41f, flames) * radius;
        }
    }

    static float Butterfly(SkinPoint point)
    {
        var p = point.Flat;
        return Union(Spread(p.From(31f, 0f), 1.1f), Spread(p.From(58f, 0.4f, 0.35f), 0.64f), Spread(p.From(77f, 0f, -0.3f), 0.4f));

        static float Spread(Vector2 p, float size)
        {
            var half = new Vector2(p.X, Abs(p.Y)) / size;
            float fore = Max(Oval(half.From(-3.9f, 5.9f, 2.2f), 6.1f, 3.6f), -Disc(half, -5.3f, 7.4f, 1.4f));
            float hind = Max(Min(Oval(half.From(4.4f, 4.6f, 0.8f), 4.3f, 3f), Leaf(half.From(6f, 5f, 0.3f), 6f, 0.9f)), -Disc(half, 4.9f, 5.1f, 1f));
            float body = Min(Oval(half.From(0.6f, 0f), 5.6f, 0.85f), Stroke(half.From(-5f, 0f, PI - 0.3f), 7f, 0.32f));
            // The wings are clipped 1.4 from the midline and the body is at most 0.85 wide on each
            // side, so a gap shows between them. Body and feelers join after the clip, which would
            // otherwise remove them.
            return Min(Max(Min(fore, hind), 1.4f - half.Y), body) * size;
        }
    }
}
