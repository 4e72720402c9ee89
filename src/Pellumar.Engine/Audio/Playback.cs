namespace Pellumar.Engine;

/// <summary>One run through a clip, on the mixer's side. The game's thread only sets its volume and stops it.</summary>
internal sealed class Playback(AudioClip clip, int frame, int repeats, float volume)
{
    // No change of volume is quicker than this, or it would click.
    const float GainPerFrame = 1f / (0.008f * AudioMixer.SampleRate);

    readonly float[] _samples = new float[AudioBlock.Samples];
    int _block = -1;
    float _gain = frame == 0 ? volume : 0f;
    volatile float _volume = volume;
    volatile bool _stopping;

    public bool HasEnded { get; private set; }

    /// <summary>Within half a second of it. A device that stood still, as in the machine's sleep, can be much further behind.</summary>
    public bool IsNearItsEnd => repeats <= 0 && clip.Frames - frame < AudioMixer.SampleRate / 2;

    public void SetVolume(float value) => _volume = value;

    public void Stop() => _stopping = true;

    public void AddTo(Span<float> mix)
    {
        bool stopping = _stopping;
        float target = stopping ? 0f : _volume;
        for (int i = 0; i + 1 < mix.Length; i += AudioMixer.Channels)
        {
            if (frame >= clip.Frames && repeats > 0)
                (frame, repeats) = (0, repeats - 1);
            HasEnded = frame >= clip.Frames || (stopping && _gain == 0f);
            if (HasEnded)
                return;

            var (block, offset) = Math.DivRem(frame++, AudioBlock.Frames);
            if (block != _block)
                clip.Unpack(_block = block, _samples);
            _gain = Maths.MoveTowards(_gain, target, GainPerFrame);
            mix[i] += _samples[offset * AudioMixer.Channels] * _gain;
            mix[i + 1] += _samples[offset * AudioMixer.Channels + 1] * _gain;
        }
    }
}
