/*
 * Decides when particles are born, how many and where. Begin opens the first round after Play and
 * makes its burst; from then on Advance calls EmitFor for each time step while the system plays,
 * prewarm steps included. Both go through Emit, which keeps to MaxParticles and has Born roll each
 * newcomer's values.
 */
namespace Pellumar.Engine;

public sealed partial class ParticleSystem
{
    bool _hasBegun;
    float _roundTime;
    float _owed;
    Vector2 _lastPlace;

    /// <summary>Makes particles now, playing or not, as far as there is room.</summary>
    public void Emit(int count) => Emit(count, Vector2.Zero);

    void Begin()
    {
        (_hasBegun, _roundTime, _owed, _lastPlace) = (true, 0f, 0f, Node.WorldXY);
        if (Emits)
            Emit(Settings.Burst);
    }

    void EmitFor(float seconds)
    {
        var travelled = Node.WorldXY - _lastPlace;
        _lastPlace = Node.WorldXY;
        if (Emits)
        {
            _owed += Settings.Rate * seconds + Settings.RateOverDistance * travelled.Length();
            Emit((int)_owed, travelled);
            // Only the fraction carries over: a Rate of 6 with steps of 0.25 s owes 1.5, so one is
            // born, then 2.0, so two. Births that MaxParticles refused are not made up later.
            _owed %= 1f;
        }

        _roundTime += seconds;
        if (_roundTime < Settings.Duration)
            return;
        _roundTime = Settings.Duration > 0f ? _roundTime % Settings.Duration : 0f;
        if (!Settings.Loops)
            Stop();
        else if (Emits)
            Emit(Settings.Burst);
    }

    /// <summary>In world space the newcomers are strung along the way just travelled, so a fast emitter leaves no clumps.</summary>
    void Emit(int count, Vector2 travelled)
    {
        count = Math.Min(count, Settings.MaxParticles - _particles.Count);
        for (int i = count - 1; i >= 0; i--)
            _particles.Add(Settings.InWorldSpace ? Born(Node.WorldXY - travelled * i / count, Node.WorldRotation) : Born(Vector2.Zero, 0f));
    }

    Particle Born(Vector2 origin, float facing)
    {
        float bearing = Rng.Range(0f, 360f);
        // The square root spreads births evenly over the area instead of crowding the centre.
        // Hollow 0.5 draws from 0.25 to 1, so distances run from half the Radius to all of it.
        float distance = Settings.Radius * MathF.Sqrt(Rng.Range(Settings.Hollow * Settings.Hollow, 1f));
        var inBox = Settings.Box * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f);
        // With no Direction the whole sum is null, so the bearing alone decides.
        float direction = facing + Settings.Direction?.Pick() ?? bearing;
        return new Particle
        {
            Position = new Vector3(origin + Toward(bearing) * distance + Toward(facing) * inBox.X + Toward(facing + 90f) * inBox.Y, 0f),
            Velocity = Toward(direction) * Settings.Speed.Pick(),
            Size = Settings.Size.Pick(),
            Color = Settings.Color.Evaluate(Rng.Value),
            Rotation = Settings.Rotation.Pick() + (Settings.FacesDirection ? direction : 0f),
            Spin = Settings.Spin.Pick(),
            Lifetime = Settings.Lifetime.Pick(),
            Phase = Rng.Value,
        };
    }

    static Vector2 Toward(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(cos, sin);
    }
}
