namespace Pellumar.Engine;

/// <summary>
/// Sums the playing <see cref="Voice"/>s. A host that wants sound provides one to the stage and calls <see cref="Mix"/>,
/// from any one thread. Voices keep their own time, so the game runs the same with no mixer at all.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 32_000;
    public const int Channels = 2;

    const int MaxPlaybacks = 48;
    const float Ceiling = 0.89f;
    const float RecoveryPerFrame = 2f / SampleRate;

    readonly Lock _lock = new();
    readonly List<Playback> _playbacks = new(MaxPlaybacks);
    float _limiterGain = 1f;

    /// <summary>Fills <paramref name="samples"/> with the next stretch of sound: left and right in turn, within -1 to 1.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (_lock)
        {
            foreach (var playback in _playbacks)
                playback.AddTo(samples);
            _playbacks.RemoveAll(static playback => playback.HasEnded);
        }
        Limit(samples);
    }

    internal void Start(Playback playback)
    {
        lock (_lock)
        {
            // Reached only when the device has stopped asking for sound.
            if (_playbacks.Count == MaxPlaybacks)
                _playbacks.RemoveAt(0);
            _playbacks.Add(playback);
        }
    }

    /// <summary>Turns a pile-up of sounds down instead of letting it clip.</summary>
    void Limit(Span<float> samples)
    {
        for (int i = 0; i + 1 < samples.Length; i += Channels)
        {
            float peak = MathF.Max(MathF.Abs(samples[i]), MathF.Abs(samples[i + 1]));
            _limiterGain = MathF.Min(_limiterGain + RecoveryPerFrame, peak > Ceiling ? Ceiling / peak : 1f);
            samples[i] *= _limiterGain;
            samples[i + 1] *= _limiterGain;
        }
    }
}
