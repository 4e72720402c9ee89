/*
 * Builds the effects that hang on a koi's body and hands them over through its properties. AddTo
 * serves the pond koi, and needs a spine of at least three bones; FinSparks is called for each fin
 * while the body is built. The particle settings start from Wake, and each effect changes only
 * what differs in its own copy.
 */
namespace Pellumar.Game.Pond;

/// <summary>The ripple of a koi's bite and the sparks of its boosts.</summary>
internal static class KoiEffects
{
    public static void AddTo(FishAnimationClass koi)
    {
        var bones = koi.GetBones();
        koi.biteAnimObject = koi.Node.AddChild(Bite());
        koi.agilityParticle = Hang(bones[2], "AgilityParticle", 24f, AgilityWake());
        koi.agilityParticle2 = Hang(bones[2], "AgilityParticle2", -24f, AgilityWake());
        koi.speedParticle = Hang(bones[^1], "SpeedParticle", 0f, Wake("SpeedParticle") with { Rate = 16, RateOverDistance = 0.16f });
        koi.speedGlow = Hang(bones[^1], "SpeedGlow", 0f, Wake("SpeedParticle") with
        {
            Rate = 12,
            Size = (40, 54),
            Lifetime = 0.7f,
            Color = Color.White.WithAlpha(0.16f),
        });
    }

    /// <summary>
    /// Unlike the wakes, these sparks live in the fin's own space and so move with it, which is why
    /// distance travelled adds none.
    /// </summary>
    public static ParticleSystem FinSparks() =>
        new(AgilityWake() with { InWorldSpace = false, RateOverDistance = 0, Rate = 4, Radius = 9, Size = (5, 9) });

    static ParticleSettings AgilityWake() => Wake("AgilityParticle") with { Rate = 6, RateOverDistance = 0.08f };

    static ParticleSettings Wake(string picture) => new()
    {
        Texture = KoiTemplate.Art(picture)?.Texture,
        InWorldSpace = true,
        MaxParticles = 60,
        Radius = 6,
        Speed = (3, 14),
        Size = (9, 19),
        Lifetime = (0.7f, 1.3f),
        Spin = (-60, 60),
        SizeOverLife = [0.5f, 1, 0.8f, 0.3f],
        AlphaOverLife = [0.3f, 1, 0.6f, 0],
    };

    /// <summary>
    /// The offsets are in units of a full-grown koi, which KoiTemplate.Hang divides by RigScale.
    /// The node starts inactive, so the effect stays off until its owner activates it.
    /// </summary>
    static ParticleSystem Hang(Node bone, string name, float y, ParticleSettings settings)
    {
        var node = KoiTemplate.Hang(bone, name, -10f, y, 0.06f);
        node.Active = false;
        return node.Add(new ParticleSystem(settings));
    }

    static Node Bite()
    {
        // Both rings start and end at zero alpha, so nothing shows between plays. The outer one
        // grows from 0.2 to 1.15 as it fades, within 0.55 seconds.
        var (outer, inner) = (Ring(), Ring());
        var bite = new Clip("Bite", 0.55f)
            .Scale(outer, Curve.Smooth((0f, 0.2f), (0.1f, 0.45f), (0.4f, 0.85f), (1f, 1.15f)))
            .Alpha(outer, [0.9f, 0.6f, 0])
            .Scale(inner, [0.1f, 0.4f, 0.65f])
            .Alpha(inner, [0, 0.7f, 0.35f, 0]);
        return new Node("Bite").With(outer, inner).With(new ClipPlayer(bite) { PlaysOnEnable = false });

        static Node Ring() => new Node("Ring").With(new SpriteRenderer(KoiTemplate.Art("KoiBiteRing")) { Alpha = 0f });
    }
}
