namespace Pellumar.Game.Pond;

/// <summary>A pectoral fin, which narrows and sweeps back at random. The one on the right is mirrored by its x scale.</summary>
public sealed class FishFinClass(SpriteRenderer renderer, SpriteRenderer glow, ParticleSystem glowParticles) : EasyBehaviour
{
    public const float FinAlpha = 0.7f;

    Color _baseColor = Color.White;
    float _localRotation;
    float _baseScaleX;
    Leg _width;
    Leg _swing;
    float _timer;

    public float AlphaOverride
    {
        set
        {
            renderer.Alpha = MathF.Min(_baseColor.A * FinAlpha, value);
            glow.Alpha = glowParticles.Alpha = value;
        }
    }

    public int sortingOrder { set => renderer.SortingOrder = glow.SortingOrder = glowParticles.SortingOrder = value; }

    public bool FinGlow { set => glow.Node.Active = glowParticles.Node.Active = value; }

    /// <summary>Takes the fin's present placement as its rest.</summary>
    public void Initialise()
    {
        _localRotation = Node.Rotation;
        _baseScaleX = Node.Scale.X;
        _width = Leg.RestingAt(_baseScaleX);
        _swing = Leg.RestingAt(0f);
        FrameUpdate();
    }

    public void SetColor(Color baseColor)
    {
        _baseColor = baseColor;
        renderer.Material?.SetColor("_BaseColor", baseColor);
        AlphaOverride = baseColor.A;
    }

    public void FrameUpdate()
    {
        _timer += Time.Delta;
        if (_width.EndTime < _timer)
            _width = _width.Next(_timer, _baseScaleX * Rng.Range(0.6f, 1f));
        if (_swing.EndTime < _timer)
            _swing = _swing.Next(_timer, Rng.Range(-20f, 0f));

        float angle = _swing.At(_timer);
        scaleX = _width.At(_timer);
        Node.Rotation = _localRotation + angle * MathF.Sign(_baseScaleX);

        // The fin's material has the koi's colour; a fin that is swept back catches less light.
        float light = 1f - 0.4f * Maths.Clamp01(MathF.Abs(angle) / 45f);
        renderer.Color = new Color(light, light, light, renderer.Alpha);
    }

    readonly record struct Leg(float Start, float StartTime, float End, float EndTime)
    {
        public static Leg RestingAt(float value) => new(value, 0f, value, -0.00001f);

        public Leg Next(float now, float end) => new(End, EndTime, end, now + Rng.Range(1f, 2f));

        public float At(float time) => Maths.Lerp(Start, End, Maths.InverseLerp(StartTime, EndTime, time));
    }
}
