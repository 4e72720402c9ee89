/*
 * Plays the sound, particles and short wobble of a decoration that is picked up or dropped.
 * TriggerDropEffect takes a particle system from one of two pools shared by all decorations, then
 * starts Drop, which poses the node frame by frame through Wobble. The record is read but not
 * written, so ResetAnimation can restore the exact pose at any moment. The pools are made at the
 * first drop that needs them.
 */
namespace Pellumar.Game.MyPond;

// Being picked up and put down: on the floor with a thud and a cloud of silt, higher up with a bob and a ripple.
public sealed partial class VaelPondDecorationClass
{
    /// <summary>
    /// The keys' times give proportions, not seconds: Along stretches each curve over the duration
    /// that Drop is given.
    /// </summary>
    static readonly Curve _bounceForm = Curve.Eased((0f, 1f), (0.3f, 1.05f), (0.6f, 0.975f), (0.9f, 1.025f), (1.2f, 1f));
    static readonly Curve _dropForm = Curve.Eased((0f, 1f), (0.1f, 1.05f), (1f, 1f));
    static TemplatePool<ParticleSystem>? _rippleParticleList;
    static TemplatePool<ParticleSystem>? _smokeParticleList;

    Routine? _dropRoutine;

    /// <summary>
    /// Takes in the pattern and rock layers too, which lie below the floor layer.
    /// </summary>
    bool IsHeavy => LayerIndex <= VaelPondDecorationManagerClass.FLOOR_LAYER;

    public static void ClearAllParticles()
    {
        if (_rippleParticleList is null || _smokeParticleList is null)
            return;

        foreach (var particles in _rippleParticleList.Concat(_smokeParticleList))
            particles.Node.Active = false;
    }

    public void TriggerPickUpEffect()
    {
        ResetAnimation();
        AudioClass.Play("Vael_SFX_Deco_PickUp");
    }

    /// <summary>Stands it exactly as its record says. Nothing is written back, or its scale would wear down with every visit.</summary>
    public void ResetAnimation()
    {
        // The routine must stop first, or its next frame would overwrite the pose set here.
        _dropRoutine?.Stop();
        Node.XY = new Vector2(Data.x, Data.y);
        Wobble(1f, 0f);
    }

    public void TriggerDropEffect()
    {
        var particles = IsHeavy ? Smoke(Radius) : Ripple(Radius);
        AudioClass.Play(IsHeavy ? "Vael_SFX_Deco_Place_Heavy" : "Vael_SFX_Deco_Place_Light");
        particles.Node.WorldPosition = Node.WorldPosition;
        particles.Node.Active = true;
        // Runs through DelayedCallUtility and not through this component's StartRoutine, as the
        // particles are no part of the decoration's node.
        DelayedCallUtility.StartRoutineImmediate(PutAwayWhenSpent(particles));

        _dropRoutine?.Stop();
        _dropRoutine = StartRoutine(IsHeavy ? Drop(_dropForm, 0.2f) : Drop(_bounceForm, 0.4f));
    }

    static ParticleSystem Smoke(float radius)
    {
        _smokeParticleList ??= PoolOf("Silt", new ParticleSettings
        {
            Burst = 200,
            Hollow = 0.75f,
            Speed = (14, 40),
            Drag = 2f,
            Size = (26, 48),
            Lifetime = (0.7f, 1.3f),
            Color = [Color.Hex(0xcfe3cf, 0.3f), Color.Hex(0x8fb8ae, 0.24f)],
            SizeOverLife = [0.5f, 1, 1.25f],
            AlphaOverLife = [0.6f, 1, 0.45f, 0],
        });
        var smoke = _smokeParticleList.Get();
        smoke.Settings.Radius = radius * 1.1f;
        // The cap follows the size: a radius of 50 allows 50 particles, although the burst asks
        // for 200.
        smoke.Settings.MaxParticles = (int)radius;
        return smoke;
    }

    static ParticleSystem Ripple(float radius)
    {
        _rippleParticleList ??= PoolOf("Ripple", new ParticleSettings
        {
            Texture = IconSprite("ripple")?.Texture,
            Burst = 1,
            Rate = 4,
            Duration = 0.55f,
            Lifetime = 1.3f,
            Color = Theme.Foam.WithAlpha(0.55f),
            SizeOverLife = [0.8f, 1.35f, 1.65f, 1.8f],
            AlphaOverLife = [0.5f, 0.8f, 0.35f, 0],
        });
        var ripple = _rippleParticleList.Get();
        // Between 0.9 and 1.1 of the diameter: a radius of 50 gives 90 to 110.
        ripple.Settings.Size = (2f * radius * 0.9f, 2f * radius * 1.1f);
        return ripple;
    }

    /// <summary>
    /// The "with" gives each particle system its own copy of the settings, so that Smoke and Ripple
    /// can set sizes on one without changing the others. VaelPondClass.Obj must exist when the pool
    /// is made.
    /// </summary>
    static TemplatePool<ParticleSystem> PoolOf(string name, ParticleSettings settings) => new(
        () => new Node(name).Hidden().With(new ParticleSystem(settings with { Loops = false })),
        VaelPondClass.Obj!.Node,
        static particles => particles.Node.Active);

    static IEnumerator<Wait> PutAwayWhenSpent(ParticleSystem particles)
    {
        while (particles.IsAlive)
            yield return Wait.Seconds(1f);
        // Turning the node off is what marks it as free for the pool. The loop looks once a
        // second, so this can come up to a second late.
        particles.Node.Active = false;
    }

    static float RandomTilt() => Rng.Range(1f, 3f) * (Rng.Value < 0.5f ? -1f : 1f);

    /// <summary>
    /// Halfway through _bounceForm, whose last key is at 1.2, the curve is read at 0.6 and gives
    /// 0.975.
    /// </summary>
    static float Along(Curve curve, float progress) => curve.Evaluate(progress * curve.Keys[^1].Time);

    IEnumerator<Wait> Drop(Curve squash, float seconds)
    {
        var rotateForm = Curve.Eased((0f, 0f), (0.15f, RandomTilt()), (0.45f, RandomTilt()), (1.1f, 0f));
        for (float elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta;
            Wobble(Along(squash, elapsed / seconds), Along(rotateForm, elapsed / seconds));
            yield return Wait.Frame;
        }
    }

    void Wobble(float squash, float tilt)
    {
        // Sets the node directly, because the scaleXY and rotationDegrees setters would write the
        // wobble into the record. A saved scale of 0.8 with a squash of 1.05 shows as 0.84.
        Node.Scale = new Vector2(Data.scale * squash);
        Node.Rotation = Data.rotationInDegrees + tilt;
    }
}
