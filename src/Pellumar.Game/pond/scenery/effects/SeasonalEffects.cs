/*
 * Builds the seasonal weather as PondEffect nodes, one method to an event. An event stacks layers
 * of particles, and their parallax sets how strongly they slide against the camera's movement. The
 * settings start from Lasting, which turns a wanted count into a rate; Afloat, Falling and
 * Glimmering add motion and fading to it.
 */
namespace Pellumar.Game.Pond;

/// <summary>What each seasonal event scatters over the main pond.</summary>
public static class SeasonalEffects
{
    const string Bundle = PondEffect.POND_EFFECT_AB_NAME;
    const string Prefix = PondEffect.PREFAB_PREFIX;

    /// <summary>
    /// The name in the template must be the prefix plus the event's name, as that is what
    /// TryMakePondEffect asks the bundle for. Petals on the water keep parallax 1, while the
    /// falling ones slide faster and so seem nearer.
    /// </summary>
    [Template(Bundle, Prefix + "Blossom")]
    public static Node Blossom(string name) => PondEffect.Make(name)
        .With(Afloat("petal", count: 34, size: (15, 22)))
        .With(Afloat("blossom", count: 7, size: (28, 38)))
        .With(Falling("petal", count: 9, size: (22, 32)), parallax: 1.3f).Node;

    [Template(Bundle, Prefix + "Autumn")]
    public static Node Autumn(string name) => PondEffect.Make(name)
        .With(Afloat("mapleRed", count: 8, size: (36, 54)))
        .With(Afloat("mapleOrange", count: 6, size: (32, 48)))
        .With(Afloat("ginkgo", count: 6, size: (28, 38)))
        .With(Falling("mapleOrange", count: 3, size: (48, 62)), parallax: 1.3f).Node;

    [Template(Bundle, Prefix + "Fireflies")]
    public static Node Fireflies(string name) => PondEffect.Make(name)
        .With(Glimmering(null, count: 50, size: (7, 13)), parallax: 1.1f)
        .With(Glimmering("firefly", count: 22, size: (58, 92)), parallax: 1.3f).Node;

    /// <summary>
    /// The ripples replace Lasting's curves with their own: they spread from a tenth of their size
    /// while fading to nothing, as rings on water do.
    /// </summary>
    [Template(Bundle, Prefix + "Winter")]
    public static Node Winter(string name) => PondEffect.Make(name)
        .With(Lasting("ripple", count: 7, seconds: 2.4f, size: (36, 62)) with { SizeOverLife = [0.1f, 0.7f, 1], AlphaOverLife = [0.5f, 0.25f, 0] })
        .With(Falling(null, count: 120, size: (6, 12)), parallax: 1.15f)
        .With(Falling("snowflake", count: 20, size: (18, 34)), parallax: 1.35f).Node;

    /// <summary>Drifts on the water, turning lazily.</summary>
    public static ParticleSettings Afloat(string picture, int count, Between size) => Lasting(picture, count, 24f, size) with
    {
        Direction = (-50, -10),
        Speed = (3, 8),
        Sway = 3,
        Rotation = (0, 360),
        Spin = (-9, 9),
        AlphaOverLife = Curve.Eased((0f, 0f), (0.06f, 1f), (0.92f, 1f), (1f, 0f)),
    };

    /// <summary>Comes down through the air, so it shrinks as it goes.</summary>
    public static ParticleSettings Falling(string? picture, int count, Between size) => Lasting(picture, count, 7f, size) with
    {
        Direction = (-70, -45),
        Speed = (22, 42),
        Sway = 16,
        Rotation = (0, 360),
        Spin = (-60, 60),
        SizeOverLife = [1.15f, 0.6f],
        AlphaOverLife = Curve.Eased((0f, 0f), (0.15f, 0.95f), (0.8f, 0.95f), (1f, 0f)),
    };

    /// <summary>
    /// Alpha rises and dips several times in one life, which makes the light pulse, and it starts
    /// and ends at 0 so that none pops in or out. A null picture leaves the particles without a
    /// texture.
    /// </summary>
    public static ParticleSettings Glimmering(string? picture, int count, Between size) => Lasting(picture, count, 8f, size) with
    {
        Speed = (5, 15),
        Sway = 18,
        FacesDirection = true,
        Blend = Blend.Additive,
        Color = [Color.Hex(0xd6ff7a), Color.Hex(0xffe27a)],
        AlphaOverLife = [0, 1, 0.35f, 1, 0.5f, 0.9f, 0],
    };

    /// <summary>
    /// Lifetimes average the given seconds, so a rate of count / seconds keeps about that count
    /// alive. For 34 petals of 24 seconds that is 1.42 a second, living from 19.2 to 28.8 seconds.
    /// Seconds must be above zero.
    /// </summary>
    public static ParticleSettings Lasting(string? picture, int count, float seconds, Between size) => new()
    {
        Texture = picture is null ? null : AssetBundleManager.LoadAsset<Texture>(Bundle, picture),
        Rate = count / seconds,
        Lifetime = (seconds * 0.8f, seconds * 1.2f),
        Size = size,
    };
}
