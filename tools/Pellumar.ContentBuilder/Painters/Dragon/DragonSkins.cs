using Pellumar.Engine;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>Fits a koi's motif to a dragon, which is several times as long. A motif that is not listed simply runs on to the tail.</summary>
static class DragonSkins
{
    const float Neck = 25f;

    /// <summary>A dragon is slim, so its motifs are drawn a little larger than would fit, to be read from afar.</summary>
    const float Enlargement = 1.22f;

    /// <summary>Motifs of the whole body, drawn out to its length.</summary>
    static readonly int[] Stretched = [1, 2, 3, 10, 11, 20];

    /// <summary>Those of them that keep their own fine edge. The others end along the scales.</summary>
    static readonly int[] Feathered = [11, 20];

    /// <summary>Motifs made of scales, by their width: they are laid on the dragon's own.</summary>
    static readonly Dictionary<int, float> Scaled = new() { [5] = 8f, [15] = 7f };

    /// <summary>Figures, by the stretch of the koi that is repeated.</summary>
    static readonly Dictionary<int, (float From, float Length)> Repeated = new()
    {
        [0] = (25f, 50f),
        [16] = (17f, 46f),
        [18] = (25f, 39f),
        [21] = (19.6f, 62f),
        [24] = (19f, 63f),
        [25] = (19.6f, 64f),
        [26] = (40f, 36f),
        [27] = (18.8f, 60f),
        [28] = (16f, 68f),
        [29] = (22f, 51f),
        [30] = (17f, 63f),
        [31] = (17f, 66f),
    };

    public static float OnTrunk(int pattern, DragonTrunk trunk, Vector2 point)
    {
        if (MathF.Abs(point.Y) > trunk.HalfWidth(point.X) + 3f)
            return 0f;

        var hide = trunk.OnHide(point);
        if (Stretched.Contains(pattern))
        {
            var at = Feathered.Contains(pattern) ? hide : Scales(hide, trunk.ScaleWidth).Centre;
            return Motif(pattern, float.Lerp(Neck, 100f, at.X / trunk.HideLength), at.Y);
        }

        if (Scaled.TryGetValue(pattern, out float width))
        {
            // So wide a body is flat all over.
            const float flat = 1000f;
            hide *= width / trunk.ScaleWidth;
            return SkinMotifs.Coverage(pattern, new SkinPoint((hide.X + 4f * width) / 100f, hide.Y / flat, flat));
        }

        hide /= Enlargement;
        return Motif(pattern, Repeated.TryGetValue(pattern, out var stretch) ? stretch.From + hide.X % stretch.Length : Neck + hide.X, hide.Y);
    }

    /// <summary>Only broad motifs reach the head: fine ones would hide the face.</summary>
    /// <param name="back">From 0 at the nose to 1 at the neck.</param>
    /// <param name="aside">From 0 on the crown to 1 at the jaw.</param>
    public static float OnHead(int pattern, float back, float aside) =>
        Stretched.Contains(pattern) ? Motif(pattern, back * Neck, aside * DragonTrunk.HideHalfWidth) : 0f;

    static float Motif(int pattern, float x, float y) =>
        SkinMotifs.Coverage(pattern, new SkinPoint(x / 100f, y / DragonTrunk.HideHalfWidth, DragonTrunk.HideHalfWidth));
}
