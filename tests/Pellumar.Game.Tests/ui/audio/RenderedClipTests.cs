/*
 * Checks the rendered audio clips on two levels: the decoded samples of single clips, and five
 * minutes of game music mixed as a player would hear it. The clip tests read the built-in sound
 * library and measure peak, loudness and smoothness with the three helpers at the end. The long
 * test drives a headless host, the audio code and the mixer together frame by frame, and then
 * measures the buffer it has filled. Samples are interleaved stereo throughout, so lengths and
 * offsets count values of both channels.
 */
using static Pellumar.Game.Ui.AudioClass;

namespace Pellumar.Game.Tests;

/// <summary>Measures the clips that the content builder has rendered.</summary>
public sealed class RenderedClipTests
{
    /// <summary>
    /// Counts interleaved values, not stereo frames, so a slice measured with it covers both
    /// channels.
    /// </summary>
    const int SamplesPerSecond = AudioMixer.SampleRate * AudioMixer.Channels;

    /// <summary>
    /// These clips are tested with their end joined to their start; the others are tested against
    /// silence.
    /// </summary>
    static readonly string[] Loops = [DRAGON_REALM, "Vael_SFX_Red"];

    static IReadOnlyCollection<AudioClip> Clips => SoundLibrary.BuiltIn.Clips;
    /// <summary>
    /// Matches on the name alone, so a new clip with "24_" in its name must also meet the length
    /// and loudness limits for segments.
    /// </summary>
    static AudioClip[] Segments => [.. Clips.Where(clip => clip.Name.Contains("24_"))];

    [Fact]
    public void Every_sound_that_the_game_plays_has_a_clip()
    {
        // Puts the prefix before each word: "Menu24_" with "01 02" gives Menu24_01 and Menu24_02.
        static IEnumerable<string> Named(string prefix, string endings) => endings.Split(' ').Select(ending => prefix + ending);

        string[] names =
        [
            .. Named("", "1 2 3 4 5 6 buttonDown buttonUp Dragon_Realm Vael_Music_Intro Vael_Music_Mate"),
            .. Named("Menu24_", "01 02"), .. Named("Theme24_", "01 02 03 04 05 06 07 08 09 10"), .. Named("Wooing24_", "01 02 03"),
            .. Named("Vael_UI_Button_", "1 2 3 4 5 6"), .. Named("Vael_SFX_Craft_", "1 2 3 4 5 6"),
            .. Named("Vael_SFX_Boundary_", "1 2 3 4 5"), .. Named("Vael_SFX_Space_Boundary_", "1 2 3 4 5"),
            .. Named("Vael_SFX_Deco_", "Clone Keep PickUp Place_Heavy Place_Light"),
            .. Named("Vael_SFX_", "Activate Ascend BonusAg BonusSp Dragon_Awaken Essence_Collected Essence_PickUp GemPortal Hatch"),
            .. Named("Vael_SFX_", "LevelUp PortalPond Red"),
            .. Named("Vael_UI_", "EggsFull Error Gem GoPortal NewEgg Revert Text Trash Upgrade WhatsUp"),
        ];

        // Both sides are sorted, so library order does not matter, but a missing, extra or
        // duplicate clip fails.
        Assert.Equal(names.Order(), Clips.Select(clip => clip.Name).Order());
    }

    [Fact]
    public void No_clip_is_silent_too_loud_or_clicks_at_an_end_or_a_seam() => Assert.All(Clips, clip =>
    {
        float[] samples = clip.Decode();
        // A silent clip has a peak of 0, which is minus infinity in decibels and so fails the
        // lower bound.
        Assert.True(Decibels(samples.Max(MathF.Abs)) is > -26f and <= -1f, $"{clip.Name} peaks at {Decibels(samples.Max(MathF.Abs))} dB");

        // A click is a kink in the wave. Across the ends there must be none sharper than the sound has anyway.
        float[] before = Loops.Contains(clip.Name) ? samples[^4..] : new float[4];
        // Four values are two stereo frames, just enough for the three-point kink test to straddle
        // the joint from both sides.
        float[] after = Loops.Contains(clip.Name) ? samples[..4] : new float[4];
        // A loop is judged against its own opening, with half as much again allowed; a clip that
        // meets silence gets a small fixed limit.
        float allowed = Loops.Contains(clip.Name) ? SharpestKink(samples.AsSpan(0, 4_000)) * 1.5f : 0.002f;
        float kink = MathF.Max(SharpestKink([.. before, .. samples[..4]]), SharpestKink([.. samples[^4..], .. after]));
        Assert.True(kink <= allowed, $"{clip.Name} has a kink of {kink} at an end");
    });

    [Fact]
    public void The_segments_have_a_lead_in_and_a_tail_match_in_loudness_and_fit_in_memory()
    {
        // Measures from 1.1 to 25.1 seconds, which leaves out the lead-in and the tail. A clip
        // shorter than that makes the slice throw before the length check is reached.
        float[] loudness = [.. Segments.Select(clip => Level(clip.Decode().AsSpan(SamplesPerSecond * 11 / 10, SamplesPerSecond * 24)))];

        Assert.All(Segments, clip => Assert.InRange(clip.Length, 26f, 28f));
        Assert.InRange(loudness.Max() - loudness.Min(), 0f, 3f);
        Assert.InRange(Clips.Where(clip => clip.Length > 10f).Sum(clip => clip.SizeInBytes), 0, 40_000_000);
    }

    [Fact]
    public void Five_minutes_of_menu_pond_wooing_and_mating_have_no_gap_and_do_not_clip()
    {
        using var host = new HeadlessHost();
        GameStatics.Reset();
        var mixer = host.Stage.Provide(new AudioMixer());
        // Any message that the audio code reports through this callback fails the test.
        InitialiseAudio((message, _) => Assert.Fail(message));
        SoundOn = MusicOn = true;
        // Keys are seconds from the start, values the music trigger to send then.
        var triggers = new Dictionary<int, int> { [0] = POND_PAUSE, [60] = GAME_START, [190] = WOOING_START, [260] = MATING_START, [273] = MATING_END };

        var heard = new float[300 * SamplesPerSecond];
        for (int frame = 0; frame < 300 * 50; frame++)
        {
            // At 50 frames a second only whole seconds are looked up: frame 3000 is second 60,
            // which sends GAME_START.
            if (frame % 50 == 0 && triggers.TryGetValue(frame / 50, out int trigger))
                MusicPlay(trigger);
            if (frame == 260 * 50)
                Play("Vael_Music_Mate");
            host.Step(0.02f);
            AdvanceTime(Time.Delta);
            // Mixes one fiftieth of a second into its own place in the buffer, after the host and
            // the audio code have advanced by the same time.
            mixer.Mix(heard.AsSpan(frame * SamplesPerSecond / 50, SamplesPerSecond / 50));
        }

        // Below the mixer's ceiling, so the limiter never had to step in.
        Assert.InRange(Decibels(heard.Max(MathF.Abs)), -12f, -2f);
        // The first 1.5 seconds are skipped. After that a silent tenth of a second would measure
        // minus infinity and fail, which is how a gap shows up.
        Assert.All(heard.Chunk(SamplesPerSecond / 10).Skip(15), tenth => Assert.InRange(Level(tenth), -42f, -12f));
    }

    /// <summary>
    /// Full scale, 1, is 0 dB and 0.5 is about -6 dB.
    /// </summary>
    static float Decibels(float amplitude) => 20f * MathF.Log10(amplitude);

    /// <summary>
    /// Root mean square of both channels together, in decibels. The sum is kept in double because
    /// millions of small squares would lose precision in a float.
    /// </summary>
    static float Level(ReadOnlySpan<float> samples)
    {
        double power = 0;
        foreach (float sample in samples)
            power += sample * sample;
        return Decibels((float)Math.Sqrt(power / samples.Length));
    }

    /// <summary>
    /// Takes the second difference within one channel, hence the steps of two. A straight run of
    /// 0.1, 0.2, 0.3 gives 0, while a jump of 0, 0, 0.5 gives 0.5. Fewer than five values give 0.
    /// </summary>
    static float SharpestKink(ReadOnlySpan<float> stereo)
    {
        float sharpest = 0f;
        for (int i = 4; i < stereo.Length; i++)
            sharpest = MathF.Max(sharpest, MathF.Abs(stereo[i] - 2f * stereo[i - 2] + stereo[i - 4]));
        return sharpest;
    }
}
