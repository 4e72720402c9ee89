namespace Pellumar.Game.Pond;

/// <summary>A pull that holds a prey to its course and sways it from side to side.</summary>
public sealed record WaveMotion(float Frequency, float Amplitude)
{
    public static WaveMotion Read(JsonView entry) => new(entry["wave_motion_frequency"].AsFloat, entry["wave_motion_amplitude"].AsFloat);

    public Vector2 Advance(ref float timer, float elapsedSeconds, Vec2 velocity)
    {
        timer = (timer + elapsedSeconds) % (MathF.Tau / Frequency);
        return velocity + new Vector2(velocity.y, -velocity.x) * MathF.Sin(timer * Frequency) * Amplitude;
    }
}
