namespace Pellumar.Game.Ui;

/// <summary>A named sound and the channels that are playing it.</summary>
public sealed class SoundClass(AudioClip? clip, bool isMusic)
{
    readonly List<SoundChannel> _channels = [];
    Routine? _fade;
    float _fadeTarget;
    bool _endless;

    public bool IsMusic => isMusic;
    public bool HasChannels => _channels.Count > 0;

    public float Volume
    {
        get => HasChannels ? _channels[0].Volume : 0f;
        set
        {
            foreach (var channel in _channels)
                channel.Volume = value;
        }
    }

    internal IReadOnlyList<SoundChannel> Channels => _channels;
    internal bool IsEndless => HasChannels && _endless;

    /// <summary>Whether it will still be heard once its fade, if any, is over.</summary>
    internal bool StaysAudible => HasChannels && (_fade is { IsRunning: true } ? _fadeTarget : Volume) > 0f;

    /// <summary>A negative <paramref name="volume"/> leaves the channels as loud as they were.</summary>
    public void Play(float startMs, int loops, float volume, bool asMusic)
    {
        if (clip is null)
            return;
        if (asMusic)
            Stop();

        var channel = AudioClass.GetSoundChannel();
        if (channel is null)
            Log.Info("AUDIO: Already playing too many sounds at the moment. Not gonna play this one.");
        else
            _channels.Add(channel);

        // Before the start, or the device could catch a moment at the channel's old volume.
        if (volume >= 0f)
            Volume = volume;
        if (channel is null)
            return;

        _endless = loops == AudioClass.INFINITE_LOOP;
        channel.Play(clip, startMs, loops);
        channel.SoundCompleteEvent += SoundCompleteHandler;
    }

    public void Stop()
    {
        foreach (var channel in _channels)
        {
            channel.Stop();
            channel.SoundCompleteEvent -= SoundCompleteHandler;
        }
        _channels.Clear();
    }

    /// <summary>Takes the place of any fade that is still running.</summary>
    internal void FadeTo(float target, float seconds)
    {
        _fade?.Stop();
        _fadeTarget = target;
        _fade = DelayedCallUtility.StartRoutineImmediate(Fade(Volume, target, seconds));
    }

    IEnumerator<Wait> Fade(float from, float to, float seconds)
    {
        float startedAt = Time.Now;
        while (Volume != to && Time.Now - startedAt < seconds)
        {
            Volume = Maths.Lerp(from, to, (Time.Now - startedAt) / seconds);
            yield return Wait.Frame;
        }
        Volume = to;
    }

    void SoundCompleteHandler(object? sender, EventArgs e)
    {
        var channel = (SoundChannel)sender!;
        channel.SoundCompleteEvent -= SoundCompleteHandler;
        _channels.Remove(channel);
    }
}
