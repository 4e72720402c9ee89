/*
 * Checks sound effects, fades and the music that is strung together from segments, using silent
 * clips in a headless host. AudioClass is static, so the constructor resets the game's statics,
 * provides the library and initialises audio before the switches are turned on. Run then moves the
 * host and the audio clock forward together, and the tests read which sounds have channels, at
 * what volume and at what position. Clip lengths matter throughout: effects last half a second and
 * segments 27.5.
 */
using static Pellumar.Game.Ui.AudioClass;

namespace Pellumar.Game.Tests;

public sealed class AudioClassTests : IDisposable
{
    static readonly string[] Segments = [.. Numbered("Menu24_", 2), .. Numbered("Theme24_", 10), .. Numbered("Wooing24_", 3)];
    /// <summary>
    /// Segments follow each other every 24 seconds, so this length leaves an overlap of 3.5
    /// seconds.
    /// </summary>
    static readonly byte[] SegmentFile = Silence(27.5f);
    static readonly SoundLibrary Library = new(
        [.. Segments.Append(DRAGON_REALM).Select(name => new AudioClip(name, SegmentFile)), new AudioClip("plop", Silence(0.5f))]);

    readonly HeadlessHost _host = new();
    readonly List<string> _reports = [];

    public AudioClassTests()
    {
        GameStatics.Reset();
        _host.Stage.Provide(Library);
        InitialiseAudio((message, _) => _reports.Add(message));
        SoundOn = MusicOn = true;
    }

    /// <summary>
    /// Lists music segments with a channel; the dragon realm's track is not among them and is
    /// checked by name.
    /// </summary>
    static string[] Playing => [.. Segments.Where(name => GetSound(name).HasChannels)];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Effects_overlap_up_to_twenty_and_stop_together()
    {
        for (int i = 0; i < 21; i++)
            Play("plop");
        Assert.Equal(20, GetSound("plop").Channels.Count);

        // The channels are looked at a few frames after the stop, and a channel must be free again
        // once the twenty are gone.
        StopSound("plop");
        Run(0.05f);
        Assert.False(GetSound("plop").HasChannels);
        Assert.NotNull(GetSoundChannel());
    }

    [Fact]
    public void Two_loops_play_three_times_and_continuing_only_sets_the_volume()
    {
        // Two loops mean three plays of half a second, 1.5 in all. At 1.4 the sound still plays,
        // and continuing it raises the volume to 1 without a restart, so it is over by 1.6.
        Play("plop", START_OR_CONTINUE, 2, 0.5f);
        Run(1.4f);
        Play("plop", START_OR_CONTINUE);
        Assert.Equal(1f, Assert.Single(GetSound("plop").Channels).Volume);

        Run(0.2f);
        Assert.False(GetSound("plop").HasChannels);
    }

    [Fact]
    public void Switching_sound_off_ends_loops_and_refuses_effects()
    {
        Play("plop", 0, INFINITE_LOOP);
        SoundOn = false;
        Play("plop");

        Assert.False(GetSound("plop").HasChannels);
    }

    [Fact]
    public void A_missing_clip_is_reported_once()
    {
        Play("splash");
        Play("splash");

        Assert.Equal(["MISSING SOUND: splash"], _reports);
    }

    [Fact]
    public void A_fade_ends_on_time_and_gives_way_to_a_newer_one()
    {
        // The fade-in lasts 1 second and 1.5 pass, so it must be finished and leave the volume of
        // 0.3 set afterwards alone.
        FadeIn("plop", 1f, 0, isMusic: false);
        Run(1.5f);
        Play("plop", volume: 0.3f);
        FadeIn(DRAGON_REALM, 4f, INFINITE_LOOP, isMusic: true);
        Run(0.1f);
        Assert.Equal(0.3f, GetSound("plop").Volume);

        // Begins long before the 4 second fade-in is done. If the older fade kept running, the
        // volume would not be at 0 two seconds later.
        FadeOut(DRAGON_REALM, 1f);
        Run(2f);
        Assert.Equal(0f, GetSound(DRAGON_REALM).Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_realms_music_follows_the_switch_unless_the_realm_was_left(bool left)
    {
        FadeIn(DRAGON_REALM, 1f, INFINITE_LOOP, isMusic: true);
        Run(2f);
        if (left)
            FadeOut(DRAGON_REALM, 1f);

        MusicOn = false;
        // Switching off a second time must not lose the memory of what was playing, or the music
        // would not return.
        MusicOn = false;
        Assert.False(GetSound(DRAGON_REALM).HasChannels);
        MusicOn = true;
        Run(2f);

        Assert.Equal(left ? 0f : 1f, GetSound(DRAGON_REALM).Volume);
    }

    [Theory]
    [InlineData("Theme24_10", GAME_START)]
    [InlineData("Menu24_02", GAME_START, POND_PAUSE)]
    [InlineData("Theme24_10", GAME_START, POND_PAUSE, POND_RESUME)]
    [InlineData("Wooing24_03", POND_PAUSE, WOOING_START, POND_PAUSE, POND_RESUME)]
    [InlineData("Menu24_02", ASCEND_END, GAME_PAUSE, GAME_RESUME)]
    [InlineData("Theme24_10", GAME_START, GAME_PAUSE, GAME_START)]
    [InlineData(null, GAME_START, MATING_START, POND_PAUSE, POND_RESUME)]
    [InlineData(null, GAME_START, HATCH_START)]
    public void Triggers_end_on_one_track_at_full_volume_even_when_they_interrupt_a_fade(string? heard, params int[] triggers)
    {
        // The shorter pause lets triggers come in the middle of a fade. The second round starts
        // from whatever the first left playing, since nothing is reset between them.
        foreach (float pause in new[] { 1.2f, 0.4f })
        {
            foreach (int trigger in triggers)
            {
                MusicPlay(trigger);
                Run(pause);
            }
            Run(1f);

            // SingleOrDefault throws if two segments are still sounding, and gives null when there
            // should be no segment music.
            Assert.Equal(heard, Playing.SingleOrDefault());
            Assert.All(Playing, name => Assert.Equal(1f, GetSound(name).Volume));
        }
    }

    [Fact]
    public void Segments_overlap_on_one_grid_and_never_repeat_at_once()
    {
        MusicPlay(GAME_START);
        Run(4f);
        for (int cycle = 0; cycle < 20; cycle++)
        {
            string old = Assert.Single(Playing);
            // From 4 to 25 seconds: the next segment began at 24 and the old one lasts until 27.5,
            // so both sound. Their positions, 25 and 1, lie 24,000 ms apart. Three more seconds
            // outlast the old one and leave the new one 4 seconds in, ready for the next round.
            Run(21f);
            string fresh = Assert.Single(Playing, name => name != old);
            Assert.Equal(24_000f, GetSound(old).Channels[0].PositionMs - GetSound(fresh).Channels[0].PositionMs, 5f);
            Run(3f);
        }
    }

    [Fact]
    public void A_stall_does_not_put_the_next_segment_off_the_beat()
    {
        MusicPlay(GAME_START);
        Run(4f);
        string old = Assert.Single(Playing);
        // One long frame of 2 seconds, taken without AdvanceTime, so a count of the advanced time
        // falls behind the music. The next segment must keep to the position of the old one.
        _host.Step(2f);
        Run(19f);

        string fresh = Assert.Single(Playing, name => name != old);
        Assert.Equal(24_000f, GetSound(old).Channels[0].PositionMs - GetSound(fresh).Channels[0].PositionMs, 5f);
    }

    [Fact]
    public void Music_comes_back_after_a_stall_that_outlasts_the_segment()
    {
        MusicPlay(GAME_START);
        Run(5f);
        // The segment ends during the 40 seconds, so no old one is left to take a position from.
        // The music must start again by itself, at full volume.
        _host.Step(40f);
        Run(0.1f);

        Assert.Equal(1f, GetSound(Assert.Single(Playing)).Volume);
    }

    static IEnumerable<string> Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(number => $"{prefix}{number:00}");

    /// <summary>
    /// Makes a clip of zero samples, with one sample per channel for each step of the mixer's rate.
    /// </summary>
    static byte[] Silence(float seconds) => AudioClip.Encode(new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels]);

    /// <summary>
    /// Steps at 60 frames a second, so 0.05 seconds is 3 frames. AdvanceTime is called by hand
    /// after each step with that frame's delta, as the fades and the choice of segments depend on
    /// it.
    /// </summary>
    void Run(float seconds)
    {
        for (int frame = 0; frame < MathF.Round(seconds * 60f); frame++)
        {
            _host.Step();
            AdvanceTime(Time.Delta);
        }
    }
}
