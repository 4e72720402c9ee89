/*
 * Holds a koi's two temporary effects, speed and agility, and the particle wakes on its body.
 * PrepareBoosts runs once and fills _wakes; ShowBoostWakes then decides which of them are active,
 * while SetBoostEmissionTo separately turns their emission on and off. A jump stops the emission,
 * and the koi's frame update resumes it.
 */
namespace Pellumar.Game.MyPond;

// The spurt with which it leaves the view, and the wakes of the boosts that the player gave it.
public sealed partial class VaelPondFishClass
{
    const int FRAME_COUNT_TO_EMIT_PARTICLES = 1;

    readonly PreyRawAttributesClass _speedEffect = new() { unique_id = EffectsClass.UNIQUE_SPEED_BOOST };
    readonly PreyRawAttributesClass _agilityEffect = new() { unique_id = EffectsClass.UNIQUE_AGILIY_BOOST };
    readonly List<Wake> _wakes = [];
    /// <summary>
    /// The first frame on which emission may resume after a jump, or null when no jump is pending.
    /// </summary>
    int? _frameToEmitParticles;

    public void AddBoost()
    {
        // With any effect still running nothing is added, so repeated calls do not stack the
        // boost.
        if (!Effects.Empty)
            return;

        Effects.AddEffect(_speedEffect);
        Effects.AddEffect(_agilityEffect);
    }

    public void RemoveBoost()
    {
        Effects.RemoveEffect(_speedEffect);
        Effects.RemoveEffect(_agilityEffect);
    }

    public void SetBoostEmissionTo(bool inEmits)
    {
        foreach (var wake in _wakes)
            wake.Particles.Emits = inEmits;
    }

    /// <summary>Jumps, without drawing a wake across the pond.</summary>
    public void RepositionFishTo(Vector2 inPosition)
    {
        SetXY(inPosition.X, inPosition.Y);
        SetBoostEmissionTo(false);
        _frameToEmitParticles = Time.Frame + FRAME_COUNT_TO_EMIT_PARTICLES;
    }

    void ResumeWakesAfterJump()
    {
        // After a jump on frame 100, the first update on frame 101 or later resumes emission.
        if (_frameToEmitParticles is not { } frame || Time.Frame < frame)
            return;

        _frameToEmitParticles = null;
        SetBoostEmissionTo(true);
    }

    void PrepareBoosts(FishAnimationClass body)
    {
        // One random amount serves both effects, so a koi that gains more speed also turns faster
        // to match.
        _speedEffect.speed_normal_add = _agilityEffect.turn_rate_add = Rng.Range(20f, 40f);
        Keep(body.speedParticle, isSpeed: true);
        Keep(body.speedGlow, isSpeed: true);
        Keep(body.agilityParticle, isSpeed: false);
        Keep(body.agilityParticle2, isSpeed: false);
    }

    void Keep(ParticleSystem? particles, bool isSpeed)
    {
        if (particles is not null)
            _wakes.Add(new Wake(particles, isSpeed, particles.Settings.Size, particles.Settings.Radius));
    }

    void ShowBoostWakes()
    {
        foreach (var (particles, isSpeed, fullSize, fullRadius) in _wakes)
        {
            particles.Node.Active = _genetics.GetBoostSeconds(isSpeed ? GeneticsClass.eSpeed : GeneticsClass.eAgility) > 0;
            // Scaled from the stored full size, not the current one, so repeated refreshes do not
            // compound: a radius of 10 at scale 0.5 stays 5.
            particles.Settings.Size = fullSize * _levelScale;
            particles.Settings.Radius = fullRadius * _levelScale;
        }
    }

    readonly record struct Wake(ParticleSystem Particles, bool IsSpeed, Between FullSize, float FullRadius);
}
