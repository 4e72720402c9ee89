/*
 * Wraps one Voice so that a SoundClass can borrow it. Play enables the component, OnFrame watches
 * for the voice to fall silent, and Complete then disables it and raises SoundCompleteEvent, on
 * which the SoundClass lets go of it.
 */
namespace Pellumar.Game.Ui;

/// <summary>One player of the pool. It is busy from the moment it starts until the frame step that finds it silent.</summary>
public sealed class SoundChannel : Component
{
    const float LatestStartBeforeEnd = 0.01f;

    readonly Voice _audioSource = new();

    public event EventHandler? SoundCompleteEvent;

    public float Volume { get => _audioSource.Volume; set => _audioSource.Volume = value; }
    public bool IsPlaying => _audioSource.IsPlaying;
    public float PositionMs => _audioSource.Position * 1000f;

    public static SoundChannel MakeSoundChannel(Node pool) => pool.Add(new SoundChannel { Enabled = false });

    public void SetChannelActive(bool active) => Enabled = active;

    public void Play(AudioClip? clip, float startMs, int loops)
    {
        if (clip is null)
        {
            Complete();
            return;
        }
        SetChannelActive(true);
        // Keeps the start before the clip's end: for a clip of 2 seconds, 5000 ms becomes 1.99 s.
        _audioSource.Play(clip, MathF.Min(startMs / 1000f, clip.Length - LatestStartBeforeEnd), loops);
    }

    /// <summary>
    /// Silences the voice only; the release and the event follow at the next frame step.
    /// </summary>
    public void Stop() => _audioSource.Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying)
            Complete();
    }

    protected override void OnDestroyed() => Complete();

    void Complete()
    {
        Stop();
        SetChannelActive(false);
        SoundCompleteEvent?.Invoke(this, EventArgs.Empty);
    }
}
