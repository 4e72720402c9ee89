/*
 * Maps a pattern number and a place on the skin to an amount of colour. Coverage looks the pattern
 * up in All, asks it for a distance and blends that over a fixed width, so a pattern whose raw
 * value grows faster or slower than true distance gets a harder or softer edge unless it is
 * scaled. Many patterns first nudge the place with Roughened, under seeds of their own, and then
 * measure it flat or wrapped round the body. Terms such as 8 - X, joined by Max, keep colour off
 * the head.
 */
using Pellumar.Engine;
using static System.MathF;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>The patterns that koi and dragons wear, in the order of their names in PondData.json. Each is a distance, negative inside.</summary>
public static partial class SkinMotifs
{
    /// <summary>
    /// A pattern's number is its index here, so Moon is 24. Inserting or moving an entry renumbers
    /// those after it and parts them from their names; add new ones at the end.
    /// </summary>
    static readonly Func<SkinPoint, float>[] All =
    [
        Dapple, Crown, Saddle, Steps, Lightning, Net, Speckle, Tiger, Twilight, Ribbon, Mask, Brushtail,
        Leopard, Chevron, Marble, Pinecone, Sash, Reed, Cloud, Diamond, Ember, Pebble, Cloak, Harlequin,
        Moon, Blossom, Wave, Starfall, Maple, Bamboo, Sunburst, Butterfly,
    ];

    /// <summary>
    /// Coverage takes 0 to Count - 1 and throws for an index outside that.
    /// </summary>
    public static int Count => All.Length;

    /// <summary>How much of a place has the pattern's colour, 0 to 1.</summary>
    public static float Coverage(int pattern, SkinPoint point) => Cover(All[pattern](point), 0.3f);

    /// <summary>Negative behind a neckline that curves round the head.</summary>
    static float BehindHead(SkinPoint p, float at = 21f) => at - 2.5f * Min(p.Across * p.Across, 1.5f) - p.X;

    static float Dapple(SkinPoint point)
    {
        var p = point.Roughened(3.3f, 3).Flat;
        return Union(
            Oval(p.From(16f, -2f, 0.3f), 9.5f, 8.5f), Oval(p.From(37f, 7f, -0.3f), 11f, 9f), Oval(p.From(44f, -10f), 6f, 5f),
            Oval(p.From(62f, -2f, 0.25f), 10f, 7f), Oval(p.From(85f, 2f), 7f, 4.5f));
    }

    static float Crown(SkinPoint p) => Oval(p.Roughened(0.5f, 5).Flat.From(18f, 0f), 8.6f, 7.6f);

    static float Saddle(SkinPoint point)
    {
        var p = point.Roughened(2.6f, 8);
        // Covers X 28 to 64 on the spine and narrows to 34 to 58 at the flanks. The cap limits the
        // narrowing where roughening carries Across past 1.
        return Abs(p.X - 46f) - 18f + 6f * Min(p.Across * p.Across, 1.6f);
    }

    static float Steps(SkinPoint point)
    {
        var p = point.Roughened(2.2f, 11).Flat;
        return Union(Oval(p.From(15f, 0f), 7f, 7.5f), Oval(p.From(36f, 0f), 8.5f, 11f), Oval(p.From(58f, 0f), 7.5f, 8.5f), Oval(p.From(79f, 0f), 6.5f, 5.5f));
    }

    static float Lightning(SkinPoint point)
    {
        var p = point.Roughened(0.7f, 14);
        // The fold gives 0 to 10.5, which becomes -1 to 1, so the line swings 0.52 of the half
        // width to either side of the spine.
        float zigzag = (Abs(Fold(p.X - 3f, 21f)) / 5.25f - 1f) * 0.52f * p.HalfWidth;
        float thickness = 0.4f * p.HalfWidth * Maths.InverseLerp(4f, 18f, p.X);
        // A gap measured straight across overstates the distance to a slanting line. At a half
        // width of 12 the slope is about 1.19, and 0.65 is close to the cosine that corrects it.
        return Max((Abs(p.Y - zigzag) - thickness) * 0.65f, 7f - p.X);
    }

    static float Net(SkinPoint p)
    {
        var (_, inside, clear) = Scales(p.Wrapped, 8f);
        // Colours a line within 0.62 of the scales' edges; Pinecone reverses the test to colour
        // the scales and leave the lines bare.
        return Max(Min(inside, clear) - 0.62f, BehindHead(p, 19f));
    }

    static float Speckle(SkinPoint p)
    {
        var (nearest, _, id) = Noise.Cells(p.Roughened(0.8f, 20).Wrapped / 3.7f, 21);
        return Max(nearest * 3.7f - 0.7f - 0.85f * id, 7f - p.X);
    }

    static float Tiger(SkinPoint point)
    {
        var p = point.Roughened(1.7f, 23);
        // Stripes are 3.1 to each side of their middle on the spine and 0.9 at the flanks. The cap
        // at 1.2 keeps that at 0.46 or more, so a stripe never vanishes.
        float stripe = Abs(Fold(p.X - 1.5f * Abs(p.Across), 10.5f)) - 3.1f + 2.2f * Min(Abs(p.Across), 1.2f);
        return Max(stripe, 15.5f - p.X);
    }

    static float Twilight(SkinPoint p) => p.Roughened(0.9f, 26).Y + 0.14f * p.HalfWidth * Sin(p.X / 9f);

    static float Ribbon(SkinPoint p) =>
        Max(Abs(p.Roughened(0.5f, 29).Y) - 0.36f * p.HalfWidth * Sqrt(Maths.InverseLerp(4f, 16f, p.X)), 4.5f - p.X);

    static float Mask(SkinPoint point)
    {
        var p = point.Roughened(1.6f, 32);
        return (p.X - 19f - 15f * Maths.SmoothStep(0f, 0.9f, Abs(p.Across))) * 0.6f;
    }

    static float Brushtail(SkinPoint p)
    {
        float bristles = Noise.Smooth(new Vector2(p.X / 40f, p.Y / 1.7f), 35) - 0.5f;
        // The small factor stretches the blend to five times its length along X, which gives the
        // bristles soft ends.
        return (52f - p.X + 42f * bristles) * 0.2f;
    }

    static float Leopard(SkinPoint point)
    {
        var p = point.Roughened(1.5f, 38).Wrapped;
        float column = Round(p.X / 9.6f);
        var local = new Vector2(Fold(p.X, 9.6f), Fold(p.Y + (column % 2 == 0 ? 0f : 5.4f), 10.8f));
        // Even columns get even row numbers and odd columns odd ones, the same for every point of
        // a rosette, so its two gaps turn together.
        float turn = Tau * Noise.Hash((int)column, (int)Round((p.Y - local.Y) / 5.4f), 39);
        float gaps = Min(Stroke(local.From(0f, 0f, turn), 6f, 0.65f), Stroke(local.From(0f, 0f, turn + 2.6f), 6f, 0.45f));
        // The ring runs from 2 to 4.2 out from its middle. The limit of 14.4 is one and a half
        // columns, the border between two of them, so it slices no rosette.
        return Max(Max(Abs(local.Length() - 3.1f) - 1.1f, -gaps), 14.4f - p.X);
    }

    static float Chevron(SkinPoint point)
    {
        var p = point.Roughened(0.4f, 41);
        float swept = p.X - 1.05f * Abs(p.Y);
        // Limiting the swept X instead of X makes the front edge run parallel to the arms. The
        // arms slope by 1.05, so 0.7 brings the value back near true distance.
        return Max(Abs(Fold(swept, 14f)) - 3.1f, 8f - swept) * 0.7f;
    }

    static float Marble(SkinPoint p)
    {
        var swirled = Noise.Warp(p.Flat / 15f, 0.75f, 44);
        return (Abs(Fold(swirled.Y + 0.55f * swirled.X, 0.44f)) - 0.035f - 0.1f * Noise.Smooth(p.Flat / 11f, 45)) * 12f;
    }

    static float Pinecone(SkinPoint p)
    {
        var (centre, inside, clear) = Scales(p.Wrapped, 7f);
        return Max(0.62f - Min(inside, clear), 19f - centre.X);
    }

    static float Sash(SkinPoint point)
    {
        var p = point.Roughened(0.6f, 50).Flat.From(40f, 0f, -0.85f);
        return Min(Abs(p.X) - 4.8f, Abs(Abs(p.X) - 7.4f) - 0.55f);
    }

    static float Reed(SkinPoint p)
    {
        // Subtracting 0.005 makes the width negative at X 6, so the lines fade out instead of
        // starting as hairlines.
        float thickness = 0.085f * Maths.InverseLerp(6f, 22f, p.X) - 0.005f;
        return Max((Abs(Fold(p.Across + 0.03f * Sin(p.X / 6f), 0.38f)) - thickness) * p.HalfWidth, 8f - p.X);
    }

    static float Cloud(SkinPoint p)
    {
        float side = Sign(p.Y);
        float billows = float.MaxValue;
        for (int i = 0; i < 9; i++)
        {
            float radius = p.HalfWidth * (i % 2 == 0 ? 0.52f : 0.38f) + 0.6f;
            float from = p.HalfWidth * (i % 2 == 0 ? 0.8f : 0.92f);
            // The two flanks are 4 out of step along the body, and the spacing shrinks toward the
            // tail: the last billow sits at X 89, give or take 2.
            billows = Min(billows, Disc(p.Flat, 25f + 2f * side + i * (10f - 0.25f * i), side * from, radius));
        }
        return Min(billows, Max(0.9f * p.HalfWidth - Abs(p.Y), 25f - p.X));
    }

    static float Diamond(SkinPoint p)
    {
        float lozenge = Abs(Fold(p.X - 18f, 20f)) / 10.4f + Abs(p.Across) / 0.82f;
        // Colours 0.24 to 1 and leaves the heart bare. Each lozenge reaches 10.4 from its middle
        // but they lie 20 apart, so their tips just overlap into a chain.
        return Max((Abs(lozenge - 0.62f) - 0.38f) * 6f, 7.6f - p.X);
    }

    static float Ember(SkinPoint p)
    {
        float across = p.Across + 0.13f * Sin(p.X / 4.2f) * Maths.InverseLerp(14f, 34f, p.X);
        float tongue = 1f - Abs(Fold(across, 0.62f)) / 0.31f;
        // The middle tongue reaches X 75 and the others 53. The switch at 0.31 makes no jump,
        // because tongue is 0 there.
        float reach = 17f + Pow(tongue, 1.25f) * (Abs(across) < 0.31f ? 58f : 36f);
        return (p.X - reach) * 0.1f;
    }

    static float Pebble(SkinPoint point)
    {
        var p = point.Roughened(0.35f, 62).Flat;
        return Union(
            Disc(p, 15f, 2f, 4.2f), Disc(p, 25f, -6f, 4.8f), Disc(p, 31f, 6f, 5.2f), Disc(p, 41f, -3.6f, 5.4f), Disc(p, 49f, 6.4f, 4.2f),
            Disc(p, 57f, -3.6f, 4.4f), Disc(p, 67f, 2.6f, 3.9f), Disc(p, 77f, -1.4f, 3.2f), Disc(p, 87f, 0.6f, 2.4f));
    }

    static float Cloak(SkinPoint point)
    {
        var p = point.Roughened(1.3f, 65);
        return Max(23f + 7f * Pow(Abs(p.Across), 3f) - p.X, Abs(p.Y) - 0.84f * p.HalfWidth);
    }

    static float Harlequin(SkinPoint p)
    {
        float along = Sin((p.X - 17f) / 9f * PI) * 2.9f;
        float across = Sin(p.Across / 0.56f * PI) * 0.18f * p.HalfWidth;
        // The sign of the product makes the chequers, and the smaller sine stands for the distance
        // to the nearest seam. The factors 2.9 and 0.18 are about 9 / PI and 0.56 / PI, which
        // gives each sine a slope near 1 at its seam.
        return Max(Sign(along * across) * Min(Abs(along), Abs(across)), 17f - p.X);
    }
}
