/*
 * Keeps 420 stars spread around the camera wherever it goes, with a meteor emitter that follows
 * it. OnCreated gives each star a home, size, hue and phase. OnLateFrame works out each position
 * afresh from home and camera, so no error builds up, and hands the array to the particle system.
 * The phase does three jobs: it sets how fast a star slides against the view, how bright it is and
 * how quickly it twinkles.
 */
namespace Pellumar.Game.Dragons;

/// <summary>The deep sky: the further a star is, the less it moves against the view. Now and then one falls.</summary>
sealed class FarStars(Camera eye, ParticleSystem stars, Node meteors) : Component
{
    const int Count = 420;

    /// <summary>The sky repeats after this much, which is more than the widest view.</summary>
    static readonly Vector2 Span = new(820f, 1080f);

    static readonly Gradient Hues = [Color.Hex(0x9fc8ff), Color.Hex(0xd9ccff), Color.White, Color.Hex(0xffe2b0), Color.Hex(0xffb9d9)];

    readonly Particle[] _particles = new Particle[Count];
    readonly Vector2[] _homes = new Vector2[Count];

    public static Node Make(Camera eye)
    {
        var spark = new ParticleSettings { Texture = RealmArt.Texture("Spark"), Blend = Blend.Additive, InWorldSpace = true };
        var stars = new ParticleSystem(spark with { MaxParticles = Count });
        var meteors = new Node("Meteors").With(new ParticleSystem(spark with
        {
            Texture = RealmArt.Texture("Meteor"),
            Rate = 0.3f,
            Box = Span * 0.8f,
            Direction = (205f, 235f),
            FacesDirection = true,
            Speed = (380f, 520f),
            Size = (110f, 190f),
            Lifetime = (0.7f, 1.1f),
            AlphaOverLife = [0f, 0.75f, 0f],
        }));
        var sky = new Node("FarStars") { Z = 800f }.With(stars).With(new FarStars(eye, stars, meteors)).With(meteors);
        sky.SetLayerOfTree(Layers.Space);
        return sky;
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < Count; i++)
        {
            _homes[i] = new Vector2(Rng.Value, Rng.Value) * Span;
            _particles[i] = new Particle
            {
                Size = 7f + 8f * Rng.Value + 30f * MathF.Pow(Rng.Value, 24f),
                Color = Hues.Evaluate(Rng.Value),
                Phase = Rng.Value,
                Lifetime = float.PositiveInfinity,
            };
        }
    }

    protected override void OnLateFrame()
    {
        var centre = meteors.XY = eye.Node.WorldXY;
        for (int i = 0; i < Count; i++)
        {
            ref var star = ref _particles[i];
            var turns = (_homes[i] - centre * (0.15f + 0.5f * star.Phase)) / Span;
            // Taking away the rounded turns leaves −0.5 to 0.5, so a star that slides out at one
            // edge of the span comes in at the other. On X, with home 100, phase 0.5 and centre
            // 2000, (100 − 800) / 820 is −0.854, which becomes 0.146, or 120 to the right of the
            // centre.
            star.Position = new Vector3(centre + (turns - Vector2.Round(turns)) * Span, 0f);
            // Alpha stays between 0.15 and 1. The index shifts the sine, so stars of like phase do
            // not pulse together.
            star.Color = star.Color.WithAlpha(0.4f + 0.35f * star.Phase + 0.25f * MathF.Sin(Time.Now * (0.7f + 1.6f * star.Phase) + i));
        }
        stars.SetParticles(_particles);
    }
}
