/*
 * Holds the sound and music switches and the calls by which sounds are played, faded and stopped
 * by name. Play finds the shared SoundClass and lets it take a channel, while the tracks are
 * driven by MusicPlay and AdvanceTime. DRAGON_REALM is music outside the tracks, so its
 * interruption is remembered apart, in _realmMusicSuspended. Both switches are off after a reset,
 * and a Play or FadeIn made while its switch is off is dropped, not kept for later.
 */
namespace Pellumar.Game.Ui;

/// <summary>Plays every sound effect and music clip, by name.</summary>
public static partial class AudioClass
{
    public const int MAX_SOUND_CHANNELS = 20;
    public const int INFINITE_LOOP = int.MaxValue;

    /// <summary>As a start position: a sound that is already playing only takes the new volume.</summary>
    public const int START_OR_CONTINUE = -1;

    public const string BUTTON_AUDIO_GROUP = "button";
    public const string ALERT_AUDIO_GROUP = "alert";
    public const string TOGGLE_AUDIO_GROUP = "toggle";
    public const string DRAGON_REALM = "Dragon_Realm";

    static readonly Dictionary<string, string[]> _audioGroups = [];
    static HandleErrorDelegate? _handleErrorFunction;
    static bool _soundOn;
    static bool _musicOn;
    static bool _realmMusicSuspended;

    static AudioClass() => GameStatics.OnReset(() =>
    {
        (_handleErrorFunction, _soundOn, _musicOn, _realmMusicSuspended) = (null, false, false, false);
        _audioGroups.Clear();
        // Sounds and tracks are forgotten together, since a track holds SoundClass objects that
        // GetSound would no longer know.
        ForgetSounds();
        ForgetMusic();
    });

    public static bool SoundOn
    {
        get => _soundOn;
        set
        {
            _soundOn = value;
            // A loop could no longer be turned down, and would hum on behind a minimised window.
            if (!value)
                StopAll(static sound => !sound.IsMusic && sound.IsEndless);
        }
    }

    public static bool MusicOn
    {
        get => _musicOn;
        set
        {
            // Set first, because ResumeAllMusic may call FadeIn, which returns at once while
            // MusicOn is false. Setting true when it is already true starts the track again from
            // silence.
            _musicOn = value;
            if (value)
                ResumeAllMusic();
            else
                SuspendAllMusic();
        }
    }

    public static void InitialiseAudio(HandleErrorDelegate handleError)
    {
        // Comes first, since ReportSilently says nothing without a handler and the steps below may
        // find clips missing.
        _handleErrorFunction = handleError;
        LoadAllSoundClips();
        for (int index = 0; index < NUM_TRACKS; index++)
            AddTrack(index);
        SetAudioGroup(BUTTON_AUDIO_GROUP, GameClass.ButtonSounds);
        SetAudioGroup(ALERT_AUDIO_GROUP, ["buttonDown"]);
        SetAudioGroup(TOGGLE_AUDIO_GROUP, ["buttonUp"]);
    }

    public static void Play(string name, float startMs = 0f, int loops = 0, float volume = 1f, bool isMusic = false)
    {
        if (!isMusic && !SoundOn)
            return;
        MakeSoundChannelsPool();
        var sound = GetSound(name);
        // Checked only after GetSound, so a missing music clip is reported even with the music
        // off.
        if (isMusic && !MusicOn)
            return;

        if (startMs != START_OR_CONTINUE)
            sound.Play(startMs, loops, volume, isMusic);
        else if (sound.HasChannels)
            sound.Volume = volume;
        else
            sound.Play(0f, loops, volume, isMusic);
    }

    public static void StopSound(string name)
    {
        // A deliberate stop or fade-out also cancels the memory, or the realm music would come
        // back when MusicOn is next set.
        _realmMusicSuspended &= name != DRAGON_REALM;
        GetSound(name).Stop();
    }

    public static void SetAudioGroup(string group, string[] soundNames) => _audioGroups[group] = soundNames;

    public static void PlayAudioGroup(string group)
    {
        if (_audioGroups.TryGetValue(group, out var names) && names.Length > 0)
            Play(names[Rng.Range(0, names.Length)]);
    }

    public static void FadeIn(string name, float seconds, int loops, bool isMusic)
    {
        if (!(isMusic ? MusicOn : SoundOn))
            return;
        // The zero volume applies to the whole named sound, so channels of it that were already
        // playing drop to silence and climb again with the new one.
        Play(name, 0f, loops, 0f, isMusic);
        GetSound(name).FadeTo(1f, seconds);
    }

    /// <summary>The sound plays on, unheard.</summary>
    public static void FadeOut(string name, float seconds)
    {
        _realmMusicSuspended &= name != DRAGON_REALM;
        GetSound(name).FadeTo(0f, seconds);
    }

    static void SuspendAllMusic()
    {
        // Read before the stops below, which empty the channels. Realm music on its way to silence
        // does not count, and |= keeps the memory if the music is switched off twice.
        _realmMusicSuspended |= _snd.GetValueOrDefault(DRAGON_REALM) is { StaysAudible: true };
        // Resets the tracks' volume and playing state, which StopAll does not touch; StopAll then
        // reaches the music outside the tracks.
        MusicStop();
        StopAll(static sound => sound.IsMusic);
    }

    static void ResumeAllMusic()
    {
        MusicPlay(GAME_RESUME);
        if (_realmMusicSuspended)
            FadeIn(DRAGON_REALM, CROSS_TRACK_FADE_SECONDS, INFINITE_LOOP, isMusic: true);
        _realmMusicSuspended = false;
    }

    static void StopAll(Func<SoundClass, bool> which)
    {
        foreach (var sound in _snd.Values.Where(which))
            sound.Stop();
    }

    static void ReportSilently(string message) => _handleErrorFunction?.Invoke(message, true);
}
