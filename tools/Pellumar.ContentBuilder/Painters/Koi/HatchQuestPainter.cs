/*
 * Shades a pool with a koi lying diagonally in it, one icon for each skin motif. Each point is
 * turned into the koi's own measure, where KoiBody, KoiFins and SkinMotifs are asked for light,
 * fins and pattern. The layers are then blended from the water up.
 */
using Pellumar.Engine;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>For each pattern, the icon of the quest to hatch it: a red and white koi in a round pool.</summary>
sealed class HatchQuestPainter : Painter
{
    const float PoolRadius = 42f;

    static readonly Color Red = Color.Hex(0xdc3025);

    public override IEnumerable<Asset> Assets() => Enumerable.Range(0, SkinMotifs.Count).Select(pattern =>
        Picture.Shaded("qjquest", $"ChallengeIcon_H{pattern}", 96, 96, uv => Shade(pattern, (uv - new Vector2(0.5f)) * 96f)) with { Density = 2f });

    static Color Shade(int pattern, Vector2 point)
    {
        // The nose is at the upper right and the tail points to the lower left, 95 units away.
        // That is past the pool's edge, where the last line cuts it off.
        var body = point.From(26f, -26f, 0.75f * MathF.PI) / 0.95f;
        // Mirrored, so one eye and one fin serve both sides.
        var half = body with { Y = MathF.Abs(body.Y) };
        var light = KoiBody.Light(body);
        var skin = Color.Lerp(Color.White, Red, SkinMotifs.Coverage(pattern, KoiBody.At(body)));
        skin = Color.Lerp(Color.Lerp(skin * new Color(0.46f, 0.52f, 0.66f), skin, light.R), Color.White, light.G);
        skin = Color.Lerp(skin, Color.Hex(0x090d16), Cover(Disc(half, 9.6f, 7.6f, 1.8f), 0.4f));

        float fins = MathF.Max(KoiFins.Veil(body).A, 0.7f * KoiFins.Pectoral(half.From(23f, 9f, 0.8f) * 1.15f).A);
        var colour = Color.Lerp(Color.Hex(0x29948f), Color.Hex(0x083f4f), point.Length() / PoolRadius);
        colour = Color.Lerp(Color.Lerp(colour, Color.White, fins), skin, KoiBody.Coverage(body));
        colour = Color.Lerp(colour, Color.Hex(0xbff3ea), Cover(PoolRadius - 1.6f - point.Length(), 0.4f));
        return colour.WithAlpha(Cover(point.Length() - PoolRadius, 0.4f));
    }
}
