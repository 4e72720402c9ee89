using System.Runtime.InteropServices;

namespace Pellumar.Engine;

/// <summary>Emits, moves and draws particles. It runs on game time, drawn or not, and empties when it is disabled.</summary>
public sealed partial class ParticleSystem : Renderer
{
    const float PrewarmStep = 0.1f;
    const float LongestPrewarm = 30f;

    readonly List<Particle> _particles = [];
    readonly Material _plain = new();

    /// <summary>The system takes its own copy of the settings.</summary>
    public ParticleSystem(ParticleSettings settings) => Settings = settings with { };

    public ParticleSettings Settings { get; }

    /// <summary>Switched off, the system plays on but makes no new particles.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until it is stopped or its one round is over.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || _particles.Count > 0;

    /// <summary>The living particles, oldest first, to be read or changed in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public override Rect LocalBounds => Settings.InWorldSpace ? ToLocal(ParticleBounds) : ParticleBounds;
    public override Rect WorldBounds => Settings.InWorldSpace ? ParticleBounds : base.WorldBounds;

    Texture Picture => Settings.Texture ?? Material?.MainTexture ?? Texture.SoftDot;

    Rect ParticleBounds
    {
        get
        {
            if (_particles.Count == 0)
                return default;

            var (min, max, size) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
            foreach (ref var particle in Particles)
            {
                min = Vector2.Min(min, particle.Position.XY());
                max = Vector2.Max(max, particle.Position.XY());
                size = MathF.Max(size, particle.Size);
            }

            float growth = 1f;
            foreach (var key in Settings.SizeOverLife?.Keys ?? [])
                growth = MathF.Max(growth, key.Value);
            return Rect.FromCorners(min, max).Inflate(size * growth * MathF.Max(1f, (float)Picture.Height / Picture.Width));
        }
    }

    /// <summary>Starts a round of emission, unless one is running.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        _hasBegun = false;
    }

    /// <summary>Stops emitting; the particles live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _particles.Clear();

    /// <summary>Replaces the living particles.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        _particles.Clear();
        _particles.AddRange(particles[..Math.Min(particles.Length, Settings.MaxParticles)]);
    }

    protected override void OnEnabled()
    {
        if (Settings.PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
    }

    // Emission waits for the frame's motion, so a system can be placed and tuned after it is switched on.
    protected override void OnAnimate()
    {
        if (IsPlaying && !_hasBegun)
        {
            Begin();
            float warmUp = Settings.Prewarm && Settings.Loops ? MathF.Min(Settings.Lifetime.Max, LongestPrewarm) : 0f;
            for (; warmUp > 0f; warmUp -= PrewarmStep)
                Advance(PrewarmStep);
        }
        Advance(Time.Delta);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (_particles.Count == 0)
            return;

        float shape = (float)Picture.Height / Picture.Width;
        float largest = 0f;
        foreach (ref var particle in Particles)
        {
            float life = particle.Age / particle.Lifetime;
            var colour = particle.Color * (Settings.ColorOverLife?.Evaluate(life) ?? Color.White);
            var (sin, cos) = MathF.SinCos(particle.Rotation * Maths.DegreesToRadians);
            var right = new Vector2(cos, sin) * particle.Size * (Settings.SizeOverLife?.Evaluate(life) ?? 1f);
            var down = new Vector2(right.Y, -right.X) * shape;
            float alpha = colour.A * (Settings.AlphaOverLife?.Evaluate(life) ?? 1f);
            largest = MathF.Max(largest, right.LengthSquared() * shape);
            QuadBatch.Add(particle.Position.XY() - (right + down) / 2f, right, down, colour.WithAlpha(alpha));
        }

        if (Settings.InWorldSpace)
            context.EnterWorld();
        else
            context.Enter(Node);
        _plain.Blend = Settings.Blend;
        QuadBatch.Flush(context, context.Paint(Picture, Material ?? _plain, Tint(context), largest));
    }

    void Advance(float seconds)
    {
        float slowing = MathF.Exp(-Settings.Drag * seconds);
        var particles = Particles;
        int living = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = (particle.Velocity + Settings.Gravity * seconds) * slowing;
            particle.Position += new Vector3((particle.Velocity + SwayOf(particle)) * seconds, 0f);
            particle.Rotation += particle.Spin * seconds;
            particles[living++] = particle;
        }
        _particles.RemoveRange(living, _particles.Count - living);

        if (IsPlaying)
            EmitFor(seconds);
    }

    Vector2 SwayOf(in Particle particle)
    {
        if (Settings.Sway == 0f)
            return Vector2.Zero;
        float angle = particle.Phase * 40f + particle.Age * (0.9f + particle.Phase);
        return new Vector2(MathF.Cos(angle), 0.6f * MathF.Sin(angle * 0.7f)) * Settings.Sway;
    }
}
