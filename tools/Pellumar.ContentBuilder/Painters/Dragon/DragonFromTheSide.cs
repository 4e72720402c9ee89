/*
 * Paints the parts of the posed dragon in profile, and tells how strong a skin pattern is at a
 * point of that sheet. Sheet sends each patch to its painting method, which draws around the
 * patch's own origin. Depth comes from order and light: far or lower things are painted first and
 * often darker, and nearer solids then cover their roots and seams. Head directs the longest
 * chain, calling Mouth, Face, Antler and Eye at the points where their overlaps come out right.
 */
using Pellumar.Engine;
using Pellumar.Game.Dragons;
using SkiaSharp;
using static Pellumar.ContentBuilder.DragonBrush;
using static Pellumar.ContentBuilder.DragonParts;
using static Pellumar.ContentBuilder.Stuff;

namespace Pellumar.ContentBuilder;

/// <summary>The sheet of the posed dragon. The head looks to the right.</summary>
static class DragonFromTheSide
{
    const string Skull = "M -16 -8 C -14 -24 2 -33 18 -33 C 28 -37 39 -34 44 -26 C 49 -20 56 -18 64 -19 C 69 -20 70 -28 79 -29 "
        + "C 89 -30 96 -23 95 -14 C 98 -8 96 0 90 3 C 84 6 78 3 72 3 C 64 3 60 8 52 7 C 44 6 38 3 32 6 C 28 8 26 12 26 16 "
        + "C 20 27 2 29 -8 20 C -16 14 -18 2 -16 -8 Z";

    const string Jaw = "M 8 10 C 20 4 30 8 38 13 C 48 18 60 18 70 19 C 76 20 80 17 84 19 C 87 25 81 31 72 31 C 60 32 48 30 38 30 C 26 32 12 32 4 24 Z";
    const string EyeShape = "M 20 -20 C 27 -24 38 -23 45 -11 C 37 -7 25 -9 20 -20 Z";

    public static void Sheet(SKCanvas canvas)
    {
        var brush = new DragonBrush(canvas);
        brush.Paint(DragonSheet.SideBody, Body);
        brush.Paint(DragonSheet.SideMane, Mane);
        brush.Paint(DragonSheet.SideHead, Head);
        brush.Paint(DragonSheet.SideLeg, Leg);
        brush.Paint(DragonSheet.Tail, Tail);
        brush.Paint(DragonSheet.Whisker, Whisker);
    }

    /// <summary>
    /// The head looks right, so X is turned round: 96 at the muzzle gives 0 and -16 at the back
    /// gives 1. Height counts down from the crown, with Y -30 as 0 and Y 22 as 1, and anything
    /// higher is held at 0. Points outside the head's area are measured along the trunk.
    /// </summary>
    public static float Pattern(int pattern, Vector2 onSheet)
    {
        var head = onSheet - DragonSheet.SideHead.Joint;
        return DragonSheet.SideHead.Area.Contains(head)
            ? DragonSkins.OnHead(pattern, (96f - head.X) / 112f, MathF.Max(head.Y + 30f, 0f) / 52f)
            : DragonSkins.OnTrunk(pattern, DragonTrunk.Side, onSheet - DragonSheet.SideBody.Joint);
    }

    /// <summary>
    /// Works from the largest X down, so each lock covers the root of the one painted before it.
    /// Odd locks are smaller and darker: at a half width of 25 they are 28.9 long instead of 38.
    /// The trunk comes last and hides the roots, 6 units inside its edge.
    /// </summary>
    static void Body(DragonBrush brush)
    {
        var trunk = DragonTrunk.Side;
        for (int i = 47; i >= 1; i--)
        {
            float x = 12.2f * i;
            float size = (0.45f + 0.55f * trunk.HalfWidth(x) / 25f) * (i % 2 == 0 ? 1f : 0.76f);
            brush.Lock(Flick(x - 8f, 6f - trunk.HalfWidth(x), -50f, 38f * size, 20f, -20f), 14f * size, i % 2 == 0 ? 0.72f : 0.62f);
        }
        brush.Shade(DragonSheet.SideBody.Area, trunk.Paint);
    }

    /// <summary>
    /// Three layers fan out to the left, around 180 degrees: six dark locks, five lighter ones,
    /// then four narrower or shorter ones that are lightest. Reordering the rows changes both the
    /// overlaps and the variation below, which depends on the index.
    /// </summary>
    static void Mane(DragonBrush brush)
    {
        (float X, float Y, float Angle, float Length, float Width, float Light)[] locks =
        [
            (8, -24, 232, 62, 17, 0.54f), (0, -20, 212, 104, 22, 0.56f), (-4, -10, 192, 122, 24, 0.55f), (-4, 2, 171, 104, 23, 0.54f),
            (0, 12, 148, 84, 21, 0.55f), (8, 18, 122, 60, 17, 0.56f),
            (6, 16, 138, 64, 18, 0.68f), (0, 8, 160, 84, 21, 0.7f), (-2, -4, 182, 98, 22, 0.7f), (0, -14, 203, 96, 21, 0.72f),
            (8, -24, 220, 72, 18, 0.72f),
            (-2, 2, 168, 108, 13, 0.75f), (-2, -8, 190, 116, 13, 0.76f), (0, 4, 172, 56, 16, 0.77f), (0, -10, 195, 62, 16, 0.78f),
        ];
        // Snake repeats every three locks and curl every two, so a combination returns only after
        // six. Lock 4, for instance, gets a snake of -29 and a curl of 95.
        foreach (var (i, (x, y, angle, length, width, light)) in locks.Index())
            brush.Lock(Flick(x, y, angle, length, -24f - 5f * (i % 3), i % 2 == 0 ? 95f : 40f), 0.86f * width, light);
    }

    static void Head(DragonBrush brush)
    {
        // The far antler is the near one shifted, turned, made smaller and dimmed from 0.8 to
        // 0.58. It is painted first so that the skull hides its root.
        brush.At(new Vector2(15f, 1f), () => Antler(brush, 0.58f), degrees: 15f, scale: 0.9f);
        brush.Lock(Flick(36f, -28f, 250f, 30f, -20f, -20f), 10f, 0.6f);
        // The mouth must precede the skull, whose lower edge covers the roots of the upper teeth.
        Mouth(brush);
        brush.Form(Skull, Hide, 7f);
        brush.Within(Skull, () => Face(brush));
        brush.Form(Taper("M 91 0 C 84 5 78 1 72 1.4 C 64 1.6 60 6.4 52 5.4 C 44 4.4 38 0.6 31 4 C 27 6 25 9 25 13", 3f, 2f), Gold, 1.2f, 0.8f);

        foreach (var (x, y, angle, length) in
            (ReadOnlySpan<(float, float, float, float)>)[(20, 22, 128, 30), (16, 17, 150, 38), (14, 10, 170, 40), (14, 3, 188, 32)])
            brush.Lock(Flick(x, y, angle, length, -16f, 50f), 12f, 0.76f, 0.9f);
        brush.Form(Taper("M 19 -1 C 10 4 11 18 22 23", 3.4f, 1.5f), Gold, 1.2f, 0.8f);

        Antler(brush, 0.8f);
        brush.Form("M 4 -14 C -2 -26 -18 -30 -34 -29 C -28 -16 -14 -6 2 -8 Z", Hide, 3.5f);
        brush.Fill("M -1 -12 C -8 -20 -18 -24 -28 -25.5 C -22 -17 -12 -11 -1 -12 Z", Hair.Toward(Gold, 0.4f).Lit(0.42f), 0.5f);
        // The eye comes last because its brow locks sweep back over the skull and what stands on
        // it.
        Eye(brush);
    }

    /// <summary>
    /// The dark cavity lies at the back, then the tongue and the lower teeth, whose roots the jaw
    /// covers. The upper teeth follow the jaw and so hang in front of it.
    /// </summary>
    static void Mouth(DragonBrush brush)
    {
        foreach (var (x, y, angle, length) in (ReadOnlySpan<(float, float, float, float)>)[(36, 26, 140, 30), (48, 26, 140, 26),
            (60, 27, 132, 30), (70, 27, 118, 36), (77, 26, 100, 27)])
            brush.Lock(Flick(x, y, angle, length, -22f, 40f), 10f, 0.72f);

        brush.Fill("M 24 2 L 80 0 C 70 6 68 14 74 22 L 28 20 Z", Hair.Toward(Gold, 0.3f).Lit(0.1f));
        brush.Form(Taper("M 36 13 C 50 10 60 18 72 14 Q 78 12 82 12", 6f), Hair.Toward(Gold, 0.25f), 1.6f, 0.56f);
        foreach (string tooth in (string[])["M 78 21 Q 80 15 78 10", "M 66 20 L 66 14.5", "M 58 19 L 58 14"])
            brush.Form(Taper(tooth, 4f), Gold, 1f, 0.98f);
        brush.Form(Jaw, Hide, 4f);
        // The plate's outline reaches down to Y 40, well below the jaw; the clip trims it to the
        // jaw's own edge.
        brush.Within(Jaw, () => brush.Form("M 0 24 C 20 30 30 25 40 25.5 C 54 27 74 29 88 23 L 88 40 L 0 40 Z", Gold, 2f, 0.8f));
        foreach (string tooth in (string[])["M 85 2 Q 87 10 83 16", "M 74 2 L 73.6 9.5", "M 67 3 L 66.6 10", "M 51 5 Q 52 13 48 19",
            "M 42 4 L 41.6 10.5"])
            brush.Form(Taper(tooth, tooth.Contains('Q') ? 5.2f : 4f), Gold, 1f, 0.98f);
    }

    static void Face(DragonBrush brush)
    {
        // The weight falls from 1 at X 8 to 0 at X 30, leaving the scales on the back of the head
        // and the muzzle smooth.
        FineScales(brush, SKPath.ParseSvgPathData(Skull), 180f, 5.5f, point => Maths.SmoothStep(30f, 8f, point.X));
        // Starts and ends beyond the skull because Line thins out at its ends. The clip set in
        // Head cuts those ends off, so the shade is still broad where it meets the outline.
        brush.Line("M -20 4 C -4 24 20 20 28 6 C 40 0 70 4 98 -2", 13f, Hide.Lit(0.42f, 0.7f), 3.5f);
        brush.Dab(66f, -12f, 6f, 7f, Hide.Lit(0.44f, 0.6f), 3f);
        brush.Dab(34f, -15f, 17f, 10f, Hide.Lit(0.34f, 0.75f), 3f);
        brush.Line("M 18 -6 C 28 0 42 -5 56 -6 C 62 -6 66 -6 70 -8", 5f, Hide.Lit(0.94f, 0.7f), 1.6f);
        brush.Line("M 24 0 C 34 -3 44 0 54 0 C 60 0 64 -3 70 -3", 1.2f, Hide.Lit(0.34f, 0.8f));
        foreach (string ridge in (string[])["M 48 -23 Q 53 -17 51 -11", "M 55 -20 Q 59 -15 57.5 -10", "M 62 -20 Q 65 -15 64 -10.5"])
            brush.Line(ridge, 1.2f, Hide.Lit(0.3f));

        brush.Dab(83f, -23f, 7f, 3f, Hide.Lit(1f, 0.85f), 1.5f);
        brush.Line("M 76 -24 C 68 -20 69 -9 79 -9 C 85 -9 90 -10 95 -13", 1.7f, Hide.Lit(0.22f));
        brush.Fill("M 80 -16 C 80 -21 87 -21 90 -15.5 C 87 -13 81 -12 80 -16 Z", Hide.Lit(0.1f));
    }

    static void Eye(DragonBrush brush)
    {
        brush.Fill(EyeShape, Gold.Lit(0.98f));
        brush.Within(EyeShape, () =>
        {
            // The dark disc is a little larger than the lighter one over it, and what shows
            // between them is the ring round the iris.
            brush.Dab(34.5f, -16f, 6.2f, 6.4f, Gold.Lit(0.25f));
            brush.Dab(34.5f, -15.6f, 5.2f, 5.4f, Gold.Lit(0.66f));
            brush.Dab(35f, -16f, 2.7f, 4.2f, Gold.Lit(0f));
            brush.Line("M 18 -21 C 27 -24 38 -23 46 -11", 4f, Color.Black.WithAlpha(0.45f), 1f);
        });
        brush.Dab(32.8f, -17.4f, 1.4f, 1.4f, Gold.Lit(1f));
        // The lids are drawn outside the clip so that their ink can overlap the eye's edge; the
        // upper one is twice as thick.
        brush.Line("M 14 -22 C 26 -23 38 -26 47 -9", 2.6f, Ink);
        brush.Line("M 19 -21 C 24 -9 37 -6.5 46 -11", 1.3f, Ink);

        brush.Lock(Flick(38f, -26f, 226f, 27f, -20f, 20f), 8f, 0.72f, 0.9f);
        brush.Lock(Flick(43f, -22f, 214f, 38f, -16f, 30f), 8.5f, 0.74f, 0.9f);
        brush.Lock(Flick(48f, -18f, 203f, 46f, -10f, 30f), 7.5f, 0.78f, 0.9f);
    }

    /// <summary>
    /// The branches are joined into one shape before shading, so no ink crosses the forks. The
    /// rings scale with the same light, which keeps them in step on both the near and the far
    /// antler.
    /// </summary>
    static void Antler(DragonBrush brush, float light)
    {
        brush.Form(
            Join(
                Taper("M 12 -27 C 4 -44 -12 -50 -28 -56 C -44 -62 -56 -70 -60 -86", 10f, 1.2f), Taper("M 1 -41 C 0 -52 4 -60 11 -66", 6.4f, 1f),
                Taper("M -19 -52 C -24 -62 -23 -72 -18 -81", 6f, 1f), Taper("M -36 -60 C -46 -58 -56 -58 -65 -63", 5f, 1f)),
            Gold, 2.6f, light);
        foreach (string ring in (string[])["M 5 -29 Q 11 -29 15 -33", "M 3 -33 Q 8 -33 12 -37", "M -7 -42 Q -3 -44 -2 -48",
            "M -12 -45 Q -9 -47 -8 -51"])
            brush.Line(ring, 0.9f, Gold.Lit(0.45f * light));
    }

    static void Leg(DragonBrush brush)
    {
        brush.Lock(Flick(-6f, 44f, 160f, 34f, -22f, 60f), 11f, 0.6f);
        brush.Lock(Flick(-4f, 40f, 182f, 39f, -22f, 60f), 13f);
        brush.Lock(Flick(-6f, 34f, 205f, 32f, -22f, 40f), 11f, 0.74f);

        // Both tapers meet at (-6, 38) with nearly equal widths, 14 and 15, and their round ends
        // fill the bend.
        var limb = Join(Taper("M 4 2 C 4 16 -2 28 -6 38", 29f, 14f), Taper("M -6 38 C 2 46 12 52 24 62", 15f, 9.5f));
        brush.Form(limb, Hide, 4.5f);
        brush.Line("M 8 0 C 8 14 3 24 -2 33", 9f, Hide.Lit(0.9f, 0.6f), 3f);
        FineScales(brush, limb, 80f, 6f);
        brush.At(new Vector2(26f, 64f), () => Foot(brush), degrees: 32f);

        // The shoulder melts into the flank.
        using var melt = new SKPaint { BlendMode = SKBlendMode.DstIn, Shader = Fade(new(0f, -6f), new(0f, 12f), Color.Clear, Color.White) };
        // DstIn multiplies what is painted by the gradient's alpha: nothing remains above Y -6,
        // half at Y 3, and all of it below Y 12. It has to come after the rest of the leg, and its
        // reach must end at this patch, or it would wipe what lies beside it.
        brush.Canvas.DrawPaint(melt);
    }
}
