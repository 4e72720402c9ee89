/*
 * Paints the parts of the dragon seen from above, and tells how strong a skin pattern is at a
 * point of that sheet. Sheet hands a painting method to the brush for each patch, and these work
 * in coordinates around the patch's own origin. Paired features are drawn once, above the X axis,
 * and mirrored by OnBothSides. Within a patch hair comes before the solid that hides its roots, so
 * the order of calls decides what overlaps what.
 */
using Pellumar.Engine;
using Pellumar.Game.Dragons;
using SkiaSharp;
using static Pellumar.ContentBuilder.DragonBrush;
using static Pellumar.ContentBuilder.DragonParts;
using static Pellumar.ContentBuilder.Stuff;

namespace Pellumar.ContentBuilder;

/// <summary>The sheet of the realm's dragon. The head looks to the left.</summary>
static class DragonFromAbove
{
    const string Skull = "M -60 0 C -61 -7 -58 -15 -50 -16 C -44 -16.5 -42 -12 -36 -12.5 C -28 -13 -22 -17 -16 -22 C -8 -27 6 -28 14 -22 C 22 -16 27 -8 28 0 "
        + "C 27 8 22 16 14 22 C 6 28 -8 27 -16 22 C -22 17 -28 13 -36 12.5 C -42 12 -44 16.5 -50 16 C -58 15 -61 7 -60 0 Z";

    const string EyeShape = "M -20 -13 C -17 -20 -10 -23 -2 -22.5 C -5 -16 -11 -13 -20 -13 Z";

    public static void Sheet(SKCanvas canvas)
    {
        var brush = new DragonBrush(canvas);
        brush.Paint(DragonSheet.TopBody, Body);
        brush.Paint(DragonSheet.TopHead, Head);
        brush.Paint(DragonSheet.TopUpperArm, UpperArm);
        brush.Paint(DragonSheet.TopForearm, Forearm);
        // The open and the closed eyes have patches of their own, apart from the head, so the head
        // is painted without eyes.
        brush.Paint(DragonSheet.TopEyesOpen, _ => brush.OnBothSides(() => OpenEye(brush)));
        brush.Paint(DragonSheet.TopEyesClosed, _ => brush.OnBothSides(() => brush.Line("M -20 -13 C -14 -20 -8 -22 -2 -22", 2f, Ink)));
        brush.Paint(DragonSheet.Tail, Tail);
        brush.Paint(DragonSheet.Whisker, Whisker);
        brush.Paint(DragonSheet.TopGlow, _ => brush.Shade(DragonSheet.TopGlow.Area, Glow));
    }

    /// <summary>
    /// Takes a point in sheet units. On the head the first coordinate runs from 0 at the muzzle, X
    /// -61, to 1 at the back, X 28; the second is signed and 0 on the midline. Points outside the
    /// head's area are measured from the body's joint as trunk.
    /// </summary>
    public static float Pattern(int pattern, Vector2 onSheet)
    {
        var head = onSheet - DragonSheet.TopHead.Joint;
        return DragonSheet.TopHead.Area.Contains(head)
            ? DragonSkins.OnHead(pattern, (head.X + 61f) / 89f, head.Y / 26f)
            : DragonSkins.OnTrunk(pattern, DragonTrunk.Top, onSheet - DragonSheet.TopBody.Joint);
    }

    /// <summary>
    /// The limits are given from high to low, so the glow fades with distance: between 17 and 23
    /// units along Y, and already from 10 along X.
    /// </summary>
    static Color Glow(Vector2 point) =>
        Gold.Lit(0.74f, 0.5f * Outlines.Bell(point.Y, 11f) * Maths.SmoothStep(23f, 17f, MathF.Abs(point.Y))
            * Maths.SmoothStep(23f, 10f, MathF.Abs(point.X)));

    /// <summary>
    /// Locks are laid from the tail end forwards, so each overlaps the root of the one behind it.
    /// Odd ones are smaller and darker: where the trunk's half width is 25, an odd lock is 30.4
    /// long instead of 38. The crest's path text is formatted invariantly, since decimal commas
    /// would garble the numbers.
    /// </summary>
    static void Body(DragonBrush brush)
    {
        var trunk = DragonTrunk.Top;
        for (int i = 27; i >= 2; i--)
        {
            float x = 16.5f * i;
            float size = (0.5f + 0.5f * trunk.HalfWidth(x) / 25f) * (i % 2 == 0 ? 1f : 0.8f);
            brush.OnBothSides(() => brush.Lock(Flick(x - 10f, 7f - trunk.HalfWidth(x), -31f, 38f * size, 16f, -10f), 12f * size,
                i % 2 == 0 ? 0.7f : 0.6f));
        }
        // Covers the roots of the locks, which start 7 units inside the trunk's edge.
        brush.Shade(DragonSheet.TopBody.Area, trunk.Paint);

        // The crest is kept slim, to leave the back to the pattern.
        for (float x = trunk.Length - 24f; x > 30f; x -= 13f)
            brush.Form(Taper(FormattableString.Invariant($"M {x} 0 l 12 0"), 1.6f + trunk.HalfWidth(x) / 11f), Gold, 1f, 0.84f);
    }

    /// <summary>
    /// Builds from the back forwards: dark long locks, lighter shorter ones, the side tufts, the
    /// skull, and last the horns, which must lie over everything else.
    /// </summary>
    static void Head(DragonBrush brush)
    {
        (float X, float Y, float Angle, float Length, float Width, float Light)[] locks =
        [
            (-4, -18, -52, 56, 16, 0.56f), (4, -16, -34, 84, 20, 0.56f), (10, -10, -17, 98, 21, 0.58f),
            (-12, -16, -58, 34, 11, 0.72f), (2, -16, -42, 58, 16, 0.72f), (10, -12, -24, 72, 18, 0.72f), (14, -4, -7, 80, 18, 0.7f),
        ];
        foreach (var (x, y, angle, length, width, light) in locks)
            brush.OnBothSides(() => brush.Lock(Flick(x, y, angle, length, 22f, -24f), width, light));
        brush.OnBothSides(() =>
        {
            brush.Lock(Flick(-40f, -10f, -48f, 22f, 18f), 7f, 0.74f, 0.9f);
            brush.Lock(Flick(-30f, -11f, -46f, 26f, 18f), 8f, 0.74f, 0.9f);
            brush.Form("M 4 -22 C 8 -34 20 -41 33 -42 C 30 -30 24 -21 14 -17 Z", Hide, 2.5f);
            brush.Fill("M 10 -22 C 14 -31 21 -36 29 -38.5 C 25 -30 19 -24 10 -22 Z", Hair.Toward(Gold, 0.4f).Lit(0.42f), 0.5f);
        });

        var skull = SKPath.ParseSvgPathData(Skull);
        // A blurred stroke round the skull darkens the hair beneath it. With SrcATop it cannot
        // leave a halo where the sheet is still empty.
        brush.Fill(skull, Color.Black.WithAlpha(0.5f), 3f, 4f, SKBlendMode.SrcATop);
        brush.Fill(skull, Hide.Lit(0.14f), outline: 1.3f);
        brush.Fill(skull, Hide.Lit(0.74f));
        brush.Within(Skull, () => Face(brush, skull));
        brush.Lock(Flick(4f, 0f, 0f, 66f, 14f), 13f, 0.78f);
        brush.OnBothSides(() =>
        {
            brush.Form(
                Join(
                    Taper("M 8 -10 C 24 -13 38 -24 54 -27 C 68 -30 80 -28 92 -20", 9f, 1.2f), Taper("M 28 -17 C 32 -28 38 -36 47 -42", 6f, 1f),
                    Taper("M 54 -27 C 62 -34 70 -40 81 -42", 5f, 1f)),
                Gold, 2.2f, 0.84f);
            brush.Lock(Flick(-25f, -9f, -10f, 42f, -4f, -100f), 7.5f, 0.76f, 0.9f);
        });
    }

    static void Face(DragonBrush brush, SKPath skull)
    {
        // Half of this broad blurred stroke falls outside the skull and is cut away by the clip
        // set in Head. The inner half darkens the rim and makes the skull look round.
        brush.Fill(skull, Hide.Lit(0.36f), 3f, 7f);
        brush.Line("M -60 0 L 14 0", 9f, Hide.Lit(0.96f, 0.8f), 2.5f);
        // The weight grows from 0 at X -14 to 1 at X 4, which keeps the scales off the muzzle,
        // where the ridges are drawn.
        FineScales(brush, skull, 0f, 5.5f, point => Maths.SmoothStep(-14f, 4f, point.X));
        foreach (string ridge in (string[])["M -41 -8 Q -37 0 -41 8", "M -35 -8 Q -31 0 -35 8", "M -29 -7 Q -25 0 -29 7"])
            brush.Line(ridge, 1.2f, Hide.Lit(0.34f));
        brush.OnBothSides(() =>
        {
            brush.Dab(-10f, -16f, 11f, 6f, Hide.Lit(0.4f, 0.7f), 2f);
            brush.Line("M -58 -4 C -50 -1 -43 -6 -45 -14", 1.4f, Hide.Lit(0.3f));
            brush.Line("M -55 -6 Q -54 -11 -48 -12", 3.2f, Hide.Lit(0.1f));
        });
        brush.Form("M -14 0 L -7 -3.6 L 0 0 L -7 3.6 Z", Gold, 1.2f, 0.88f);
    }

    /// <summary>
    /// The ink stroke goes first, so the gold fill covers its inner half. The clip keeps iris and
    /// pupil within the lids, while the glint is added after it.
    /// </summary>
    static void OpenEye(DragonBrush brush)
    {
        brush.Fill(SKPath.ParseSvgPathData(EyeShape), Ink, outline: 2.2f);
        brush.Fill(EyeShape, Gold.Lit(0.97f));
        brush.Within(EyeShape, () =>
        {
            brush.Dab(-11f, -18f, 5.4f, 5.4f, Gold.Lit(0.68f));
            brush.Dab(-11.4f, -17.8f, 3.2f, 2.1f, Gold.Lit(0f));
        });
        brush.Dab(-12.6f, -18.6f, 0.9f, 0.9f, Gold.Lit(1f));
    }

    /// <summary>
    /// The locks start near the far end of the arm and are painted first, so the limb hides their
    /// roots.
    /// </summary>
    static void UpperArm(DragonBrush brush)
    {
        brush.Lock(Flick(36f, 0f, 22f, 38f, 20f), 11f, 0.62f);
        brush.Lock(Flick(36f, 0f, -2f, 42f, 20f), 12f);
        Limb(brush, Taper("M 0 0 Q 20 -3 40 0", 25f, 14f));
    }

    /// <summary>
    /// The root is 14 wide, the same as the tip of the upper arm, so the two meet without a step.
    /// The foot begins 2 units past the limb's last point, still inside its round end.
    /// </summary>
    static void Forearm(DragonBrush brush)
    {
        Limb(brush, Taper("M 0 0 Q 16 -2 32 0", 14f, 9.5f));
        brush.At(new Vector2(34f, 0f), () => Foot(brush), scale: 0.86f);
    }

    static void Limb(DragonBrush brush, SKPath shape)
    {
        brush.Form(shape, Hide, 3.5f);
        FineScales(brush, shape, 0f, 6f);
    }
}
