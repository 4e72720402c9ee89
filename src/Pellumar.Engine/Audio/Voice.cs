namespace Pellumar.Engine;

/// <summary>Plays one clip at a time. Its position follows the stage's unscaled clock, whether or not anything is heard.</summary>
public sealed class Voice
{
    Playback? _playback;
    double _zeroAt;
    double _endsAt;
    float _volume = 1f;

    /// <summary>What was last started; none once stopped.</summary>
    public AudioClip? Clip { get; private set; }

    public bool IsPlaying => Clip is not null && Now < _endsAt;

    /// <summary>Seconds into the clip; 0 when nothing plays.</summary>
    public float Position => IsPlaying ? (float)((Now - _zeroAt) % Clip!.Length) : 0f;

    /// <summary>From 0 to 1. It applies at once, and to later clips too.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Maths.Clamp01(value);
            _playback?.SetVolume(_volume);
        }
    }

    static double Now => Stage.Current.Clock.Unscaled;

    /// <summary>Plays from <paramref name="fromSeconds"/> to the end, then whole <paramref name="repeats"/> more times with no gap.</summary>
    public void Play(AudioClip clip, float fromSeconds = 0f, int repeats = 0)
    {
        Stop();
        fromSeconds = Math.Clamp(fromSeconds, 0f, clip.Length);
        Clip = clip;
        _zeroAt = Now - fromSeconds;
        _endsAt = _zeroAt + clip.Length * (Math.Max(repeats, 0) + 1.0);
        if (Stage.Current.FindService<AudioMixer>() is not { } mixer)
            return;
        _playback = new Playback(clip, (int)MathF.Round(fromSeconds * AudioMixer.SampleRate), repeats, _volume);
        mixer.Start(_playback);
    }

    public void Stop()
    {
        // The device runs a little behind the stage, so a clip that has just ended is left to finish.
        if (IsPlaying || _playback is { IsNearItsEnd: false })
            _playback?.Stop();
        _playback = null;
        Clip = null;
    }
}
