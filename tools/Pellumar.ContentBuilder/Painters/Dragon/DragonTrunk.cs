/*
 * Gives the colour and the outline of a straight trunk at any point, for one view from the side
 * and one from above. The constructor adds up a table of distances along the hide, which OnHide
 * reads to turn a point of the trunk into a point of the unrolled skin. Paint lays scales and
 * belly plates out in that measure, and DragonSkins places its motifs in it too, so a change to
 * OnHide or HalfWidth moves both together.
 */
using Pellumar.Engine;
using Pellumar.Game.Dragons;
using static System.MathF;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>A dragon's trunk laid straight, from the neck at x = 0 to the tail, with its scales.</summary>
sealed class DragonTrunk
{
    /// <summary>The half width of the scaled part, everywhere, in the units of <see cref="OnHide"/>: about that of a koi's shoulders.</summary>
    public const float HideHalfWidth = 12f;

    public static readonly DragonTrunk Side = new(DragonSheet.SideLength, bellyFrom: 0.46f, scaleWidth: 6.4f);
    public static readonly DragonTrunk Top = new(DragonSheet.TopLength, bellyFrom: 1f, scaleWidth: 6f);

    /// <summary>
    /// The flank where the belly begins, as a fraction of the half width. At 1 no belly is painted.
    /// </summary>
    readonly float _bellyFrom;
    readonly float[] _distances;

    DragonTrunk(float length, float bellyFrom, float scaleWidth)
    {
        (Length, _bellyFrom, ScaleWidth) = (length, bellyFrom, scaleWidth);
        // Needs Length, which HalfWidth reads. One step along the trunk is worth more hide where
        // the trunk is thin, so scales shrink there. Seen from above it is 0.48 / Slimming at a
        // half width of 25, and the floor of 13 stops it at 0.92 / Slimming. The 20 spare entries
        // let points a little past the tail be looked up.
        _distances = new float[(int)length + 20];
        for (int x = 1; x < _distances.Length; x++)
            _distances[x] = _distances[x - 1] + HideHalfWidth / (Max(HalfWidth(x), 13f) * DragonSheet.Slimming * (1f + bellyFrom) / 2f);
    }

    public float Length { get; }
    public float ScaleWidth { get; }
    public float HideLength => _distances[(int)Length];

    /// <summary>
    /// Swells from 18 to 25 over the first 27% of the length, then narrows from 36% on to 4.5 at
    /// the tail. It never reaches zero, so callers can divide by it.
    /// </summary>
    public float HalfWidth(float x)
    {
        float along = Maths.Clamp01(x / Length);
        return float.Lerp(18f, 25f, Maths.SmoothStep(0f, 0.27f, along)) * (1f - 0.82f * Pow(Maths.InverseLerp(0.36f, 1f, along), 1.7f));
    }

    /// <summary>Where a point is on the unrolled hide. Whatever is laid out there shrinks with the tail and keeps its shape.</summary>
    public Vector2 OnHide(Vector2 point)
    {
        // Stops one short of the last entry, because the next one is read as well.
        float x = Math.Clamp(point.X, 0f, _distances.Length - 2);
        // Stretches the scaled part alone to -1 to 1: from the side, 0.46 of the half width
        // becomes 1 and the belly lies beyond.
        float across = (point.Y / HalfWidth(x) + 1f) / (1f + _bellyFrom) * 2f - 1f;
        // The factor grows from 0.88 on the middle line to 1.08 at the edge, so scales look
        // narrower as the body curves away.
        return new Vector2(float.Lerp(_distances[(int)x], _distances[(int)x + 1], x % 1f),
            across * HideHalfWidth * (0.88f + 0.2f * Min(across * across, 1f)));
    }

    public Color Paint(Vector2 point)
    {
        float half = HalfWidth(point.X);
        float across = Math.Clamp(point.Y / half, -1f, 1f);
        float round = Sqrt(1f - across * across);
        float edge = Abs(point.Y) - half;
        // Besides the flanks, this cuts the trunk off one unit inside either end.
        float cover = Cover(Max(edge, Max(1f - point.X, point.X - Length + 1f)), 0.35f);
        // Light falls to 0.3 in a rim about 0.8 wide along the outline.
        float ink = 1f - 0.7f * Cover(-edge - 0.8f, 0.35f);
        var hide = OnHide(point);

        // The fold moves the border by up to 0.9, one tooth to each plate of 4.6.
        float pastFlank = (across - _bellyFrom) * half + 0.9f * Abs(Fold(hide.X, 4.6f)) / 2.3f;
        if (_bellyFrom < 1f && pastFlank > 0f)
        {
            // Runs from 0 to 1 over a plate. The half plate of offset puts the seams at the teeth
            // of the border, and the product bends them towards the tail by up to 0.75.
            float plate = Maths.Repeat(hide.X + 2.3f - 3.4f * (across - _bellyFrom) * (1.4f - across), 4.6f) / 4.6f;
            float seam = 1f - 0.5f * Bell(Min(plate, 1f - plate), 0.09f);
            float glow = (0.56f + 0.36f * round + 0.17f * plate) * seam * (1f - 0.6f * Bell(pastFlank, 1.1f));
            return Stuff.Gold.Lit(glow * ink, cover);
        }

        var (centre, inside, clear) = Scales(hide, ScaleWidth);
        // Hashing the centre gives all points of a scale the same glint; rounding absorbs small
        // differences between points.
        float glint = Noise.Hash((int)Round(centre.X * 2f), (int)Round(centre.Y * 2f));
        float sheen = Bell(across + (_bellyFrom < 1f ? 0.36f : 0f), 0.42f);
        float rim = Bell(inside - 0.35f, 0.36f);
        float light = 0.33f + 0.36f * Pow(round, 1.4f) + 0.1f * sheen - (_bellyFrom < 1f ? 0.2f * Maths.SmoothStep(-0.1f, 0.5f, across) : 0f)
            + 0.07f * (glint - 0.5f) + sheen * 0.12f * glint * Bell(inside - 1.3f, 0.9f) + 0.1f * rim;
        light *= 1f - 0.22f * Bell(clear, 0.32f) - 0.1f * Bell(clear, 1.3f);
        return Stuff.Hide.Toward(Stuff.Gold, rim * (0.08f + 0.26f * sheen)).Lit(light * ink, cover);
    }
}
