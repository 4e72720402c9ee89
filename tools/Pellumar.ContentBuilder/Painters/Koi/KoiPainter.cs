/*
 * Makes the sheets from which a koi is put together: a mask for each pattern, the body's masks and
 * light, the fins, the shadow, and the glows and particles. KoiBody, KoiFins and SkinMotifs supply
 * the shapes; the methods here map a picture's uv to their measure. Sheet does so for what lies
 * along the body, Limb for parts with a root of their own. The sheets cover different areas, but
 * each pivot falls on the same point of the body, so they line up when laid over one another.
 */
using Pellumar.Engine;
using static System.MathF;
using static Pellumar.ContentBuilder.Outlines;

namespace Pellumar.ContentBuilder;

/// <summary>The koi's skins and parts. Sheets that bend with the body have the head on the left and their pivot on the first bone.</summary>
sealed class KoiPainter : Painter
{
    const string Parts = "qjassets";

    /// <summary>Stage units to a hundredth of the body.</summary>
    const float Unit = 1.06f;

    /// <summary>
    /// The bone is 13 stage units behind the nose, or about 12.3 hundredths of the body.
    /// </summary>
    const float FirstBone = 13f / Unit;

    // Three times as long as wide, so that a third of a skin makes a square profile icon.
    static readonly Rect Skin = new(-1f, -17f, 102f, 34f);
    /// <summary>
    /// Reaches to x = 140, because the tail fan starts at 91 and is up to 47 long.
    /// </summary>
    static readonly Rect Veil = new(-3f, -27f, 143f, 54f);
    /// <summary>
    /// Wider than the veil by more than 5 at either end, to hold the blur.
    /// </summary>
    static readonly Rect Shadow = new(-10f, -27f, 156f, 54f);

    static readonly Color Speed = Color.Hex(0xff8a3a);
    static readonly Color Agility = Color.Hex(0xc07aff);

    public override IEnumerable<Asset> Assets() =>
    [
        .. Enumerable.Range(0, SkinMotifs.Count).Select(pattern =>
            Sheet("qj2_server_skins", $"skin{pattern:00}", Skin, p => Color.White.WithAlpha(SkinMotifs.Coverage(pattern, KoiBody.At(p))))),
        Sheet(Parts, "SkinAlphaMask", Skin, p => Color.White.WithAlpha(KoiBody.Coverage(p))),
        Sheet(Parts, "SkinSilhouette", Skin, p => new Color(0f, Bell(KoiBody.Outline(p), 1.1f), 0f, KoiBody.Coverage(p))),
        Sheet(Parts, "SkinOverlay", Skin, KoiBody.Light),
        Sheet(Parts, "KoiVeil", Veil, KoiFins.Veil),
        Sheet(Parts, "KoiShadow", Shadow, ShadowAt) with { Density = 1f },
        Limb("KoiFin", 40f, 40f, KoiFins.Pectoral),
        Limb("KoiTail", 64f, 50f, KoiFins.TailLobe),
        Limb("KoiFinGlow", 56f, 52f, p => Halo(p.From(17f, 1f), 21f, 16f, Agility)),
        Limb("KoiTailGlow", 84f, 68f, p => Halo(p.From(23f, 2f), 29f, 34f, Speed)),
        Picture.Shaded(Parts, "SpeedParticle", 24, 24, uv => Spark(uv, Speed, points: 4)),
        Picture.Shaded(Parts, "AgilityParticle", 24, 24, uv => Spark(uv, Agility, points: 6)),
        Picture.Shaded(Parts, "KoiBiteRing", 56, 56, uv => Ripple(Vector2.Distance(uv, new Vector2(0.5f)))),
    ];

    /// <summary>
    /// The pivot depends on the area: about 0.13 of the width for Skin and 0.107 for Veil, the same
    /// bone in both.
    /// </summary>
    static Picture Sheet(string bundle, string name, Rect area, Func<Vector2, Color> shade) =>
        Picture.Shaded(bundle, name, area.Width * Unit, area.Height * Unit, uv => shade(area.Min + uv * area.Size)) with
        {
            Pivot = new Vector2((FirstBone - area.X) / area.Width, 0.5f),
            Density = 5f,
        };

    /// <summary>A part that points up from its root, which is a little above the bottom edge.</summary>
    static Picture Limb(string name, float width, float height, Func<Vector2, Color> shade)
    {
        const float root = 0.12f;
        // Swaps the axes: x of the part runs up the picture from the root, and negative y lies to
        // the right. In a picture 40 high there are 35.2 units above the root, enough for a
        // pectoral fin of 31. The pivot counts from the bottom, while uv counts from the top.
        return Picture.Shaded(Parts, name, width, height, uv => shade(new Vector2((1f - root - uv.Y) * height, (0.5f - uv.X) * width))) with
        {
            Pivot = new Vector2(0.5f, root),
            Density = 5f,
        };
    }

    /// <summary>The body and its fins, blurred by gathering over a spiral of samples.</summary>
    static Color ShadowAt(Vector2 point)
    {
        const int samples = 96;
        float sum = 0f;
        for (int i = 0; i < samples; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, spread the samples without visible
            // spokes. They reach out to 7; a power above 0.5 crowds them towards the middle, which
            // softens the blur's edge.
            var near = point + new Vector2(Cos(i * 2.4f), Sin(i * 2.4f)) * 7f * Pow((i + 0.5f) / samples, 0.7f);
            // Multiplying by 1.8 shrinks the fin to about 17 long, and the minus sign flips its
            // stiff edge to the other side.
            float pectoral = KoiFins.Pectoral(new Vector2(near.X, Abs(near.Y)).From(22f, 8f, 0.75f) * new Vector2(1.8f, -1.8f)).A;
            // Fins count for 0.6 of the body, so they cast a paler shadow.
            sum += Max(KoiBody.Coverage(near), 0.6f * Max(KoiFins.Veil(near with { Y = 1.2f * near.Y }).A, pectoral));
        }
        return Color.Hex(0x010d16, sum / samples);
    }

    static Color Halo(Vector2 point, float halfLength, float halfWidth, Color colour)
    {
        // Dividing by the half axes makes the ellipse a unit circle: 1 in the centre, 0 from its
        // edge outward.
        float strength = Maths.SmoothStep(1f, 0f, (point / new Vector2(halfLength, halfWidth)).Length());
        return Color.Lerp(colour, Color.White, 0.3f * strength * strength).WithAlpha(0.85f * strength);
    }

    static Color Spark(Vector2 uv, Color colour, int points)
    {
        var point = uv * 2f - Vector2.One;
        var ray = Sector(point, points);
        float fade = Maths.SmoothStep(1f, 0f, point.Length());
        float core = Bell(point.Length(), 0.22f);
        // The folded Y is the distance from the nearest ray, so the rays are thin lines that fade
        // with the distance from the centre.
        return Color.Lerp(colour, Color.White, core).WithAlpha(core + fade * (0.4f * fade + 0.7f * Bell(ray.Y, 0.07f)));
    }

    /// <summary>
    /// A thin bright ring with a broader, fainter one just inside. Both have all but vanished at
    /// 0.5, the edge of the picture.
    /// </summary>
    static Color Ripple(float radius) =>
        Color.Hex(0xdffaf3, Bell(radius - 0.44f, 0.02f) + 0.3f * Bell(radius - 0.39f, 0.05f));
}
