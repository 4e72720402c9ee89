/*
 * Tests that voices keep time with the stage while the mixer turns them into samples, and that
 * sounds survive encoding and bundling. Stepping _stage moves a voice's position, and Mix pulls
 * audio from _mixer, so a test can let the two clocks drift apart. The mixer only hears voices
 * once it has been provided to the stage. Clip and Samples build the test sounds from a function
 * of time.
 */
namespace Pellumar.Engine.Tests;

public sealed class AudioMixerTests : IDisposable
{
    const int Rate = AudioMixer.SampleRate;

    readonly Stage _stage = new(new VirtualClock(DateTimeOffset.UnixEpoch), seed: 1);
    readonly AudioMixer _mixer = new();
    readonly Voice _voice = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_voice_keeps_time_without_a_mixer_and_at_time_scale_zero()
    {
        Time.Scale = 0f;
        // One repeat leaves 0.75 + 2 = 2.75 s to play. After 2.7 s the position is 1.25 + 2.7 − 2
        // = 1.95, and the last 0.1 s runs past the end.
        _voice.Play(Clip(2f, _ => 0.5f), fromSeconds: 1.25f, repeats: 1);

        _stage.Step(0.5f);
        Assert.Equal(1.75f, _voice.Position, 0.001f);
        _stage.Step(2.2f);
        Assert.Equal(1.95f, _voice.Position, 0.001f);
        _stage.Step(0.1f);
        Assert.False(_voice.IsPlaying);
    }

    [Fact]
    public void A_seek_lands_on_its_millisecond_and_a_repeat_leaves_no_gap()
    {
        _stage.Provide(_mixer);
        // The ramp makes a sample's level tell its place in the clip. At 0.497 s the voice is at
        // 1.1 s, which is 0.1 s into the repeat, and at 1.398 s it is at 2.001 s, just over the
        // end, so silence is due.
        _voice.Play(Clip(1f, seconds => seconds * 0.8f), fromSeconds: 0.603f, repeats: 1);

        float[] left = Mix(2f);

        Assert.Equal(0.703f * 0.8f, left[Rate / 10], 0.0003f);
        Assert.Equal(0.1f * 0.8f, left[Rate * 497 / 1000], 0.0003f);
        Assert.Equal(0f, left[Rate * 1398 / 1000]);
    }

    [Fact]
    public void Seeking_changing_volume_and_stopping_never_click()
    {
        _stage.Provide(_mixer);
        _voice.Play(Clip(1f, _ => 0.8f), fromSeconds: 0.1f);
        // The leading zero stands for the silence before the sound, so that a jump at its start is
        // measured too.
        List<float> heard = [0f, .. Mix(0.05f)];
        _voice.Volume = 0.5f;
        heard.AddRange(Mix(0.05f));
        Assert.Equal(0.4f, heard[^1], 0.001f);
        _voice.Stop();
        heard.AddRange(Mix(0.05f));

        Assert.Equal(0f, heard[^1]);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0f, 0.01f);
    }

    [Theory]
    [InlineData(2.8f, 0.5f)]
    [InlineData(0.1f, 0f)]
    public void A_clip_whose_time_is_up_may_finish_unless_the_device_is_far_behind(float secondsHeard, float level)
    {
        // Only the stage is stepped past the clip's 3 s. With 2.8 s already heard the remaining
        // 0.2 s may play out, but with 0.1 s heard the mixer is 2.9 s behind and the sound is
        // dropped.
        _stage.Provide(_mixer);
        _voice.Play(Clip(3f, _ => 0.5f));
        Mix(secondsHeard);
        _stage.Step(3.1f);
        _voice.Stop();

        Assert.Equal(level, Mix(0.1f)[^1], 0.001f);
    }

    [Fact]
    public void Twenty_loud_voices_do_not_clip()
    {
        _stage.Provide(_mixer);
        var clip = Clip(1f, seconds => 0.8f * MathF.Sin(seconds * 2000f));
        for (int i = 0; i < 20; i++)
            new Voice().Play(clip);

        // Added up plainly, twenty voices in phase would peak at 16.
        Assert.InRange(Mix(0.5f).Max(MathF.Abs), 0.8f, 0.9f);
    }

    [Fact]
    public void Packing_keeps_a_tone_clean_and_a_damaged_file_is_refused()
    {
        float[] tone = Samples(0.5f, seconds => 0.5f * MathF.Sin(seconds * MathF.Tau * 880f) * MathF.Exp(-8f * seconds));
        byte[] file = AudioClip.Encode(tone);

        // Packing is lossy, so samples need only agree within 0.0005.
        Assert.Equal(tone, new AudioClip("tone", file).Decode(), (a, b) => MathF.Abs(a - b) < 0.0005f);
        Assert.Throws<InvalidDataException>(() => new AudioClip("cut", file[..^1]));
        Assert.Throws<InvalidDataException>(() => new AudioClip("text", "Not found"u8.ToArray()));
    }

    /// <summary>
    /// Stereo pairs lie side by side: i / 2 gives both channels of a frame the same time.
    /// </summary>
    static float[] Samples(float seconds, Func<float, float> wave) =>
        [.. Enumerable.Range(0, (int)(seconds * Rate) * 2).Select(i => wave((float)(i / 2) / Rate))];

    [Fact]
    public void A_long_clip_plays_from_its_bundle_file_as_it_would_from_memory()
    {
        byte[] tune = AudioClip.Encode(Samples(7f, seconds => 0.5f * MathF.Sin(seconds * 440f * MathF.Tau)));
        byte[] blip = AudioClip.Encode(Samples(0.1f, seconds => seconds));
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, BundleFile.Write("audio", [("blip", blip, null), ("tune", tune, null)]));
            Assert.True(BundleFile.TryRead(path, out var bundle, out _));
            var library = SoundLibrary.Open(bundle);

            // Exact equality holds here because both sides decode the same packed bytes.
            Assert.Equal(new AudioClip("tune", tune).Decode(), library.Find("tune")!.Decode());
            Assert.Equal(new AudioClip("blip", blip).Decode(), library.Find("blip")!.Decode());
        }
        finally
        {
            File.Delete(path);
        }
    }

    static AudioClip Clip(float seconds, Func<float, float> wave) => new("test", AudioClip.Encode(Samples(seconds, wave)));

    /// <summary>
    /// Returns the left channel alone, so an index into the result is a frame number and Rate of
    /// them make a second.
    /// </summary>
    float[] Mix(float seconds)
    {
        var samples = new float[(int)(seconds * Rate) * 2];
        _mixer.Mix(samples);
        return [.. samples.Where((_, i) => i % 2 == 0)];
    }
}
