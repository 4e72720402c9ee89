/*
 * Finds sounds by name and lends out the channels that play them. GetSound makes one SoundClass
 * per name and keeps it, so its callers share the same channels and volume; clips come from
 * SoundLibrary and are cached apart. The pool is built on first need under a persistent node, and
 * SoundClass.Play takes its channels from it.
 */
namespace Pellumar.Game.Ui;

public static partial class AudioClass
{
    static readonly Dictionary<string, AudioClip> _audioClips = [];
    static readonly Dictionary<string, SoundClass> _snd = [];
    static readonly List<SoundChannel> _soundChannels = [];
    static Node? _audioObj;

    public static SoundClass GetSound(string name)
    {
        // The SoundClass is kept even when its clip is missing, so GetSound reports the loss once
        // per name, and Play on that sound does nothing.
        if (!_snd.TryGetValue(name, out var sound))
            _snd[name] = sound = new SoundClass(GetSoundClip(name), IsMusicName(name));
        return sound;
    }

    public static AudioClip? GetSoundClip(string name)
    {
        var clip = _audioClips.GetValueOrDefault(name) ?? LoadSoundClip(name);
        if (clip is null)
            ReportSilently("MISSING SOUND: " + name);
        return clip;
    }

    public static AudioClip? LoadSoundClip(string name)
    {
        var clip = SoundLibrary.Current.Find(name);
        if (clip is not null)
            _audioClips.TryAdd(name, clip);
        return clip;
    }

    public static void LoadAllSoundClips()
    {
        foreach (var clip in SoundLibrary.Current.Clips)
            _audioClips.TryAdd(clip.Name, clip);
    }

    /// <summary>Does nothing while the pool exists.</summary>
    public static Node MakeSoundChannelsPool()
    {
        if (_audioObj.Exists())
            return _audioObj;
        _audioObj = Stage.Current.Persistent.Add(new Node("SoundChannelsPool"));
        for (int i = 0; i < MAX_SOUND_CHANNELS; i++)
            _soundChannels.Add(SoundChannel.MakeSoundChannel(_audioObj));
        return _audioObj;
    }

    /// <summary>A free channel, or none when all are busy.</summary>
    public static SoundChannel? GetSoundChannel()
    {
        MakeSoundChannelsPool();
        for (int i = _soundChannels.Count - 1; i >= 0; i--)
        {
            // A destroyed channel is reported and passed over. A stopped one is not free at once:
            // it stays live until its next frame step completes it.
            if (_soundChannels[i].IsDestroyed)
                ReportSilently("[AudioClass::GetSoundChannel] soundChannel was null. Num sound channels: " + _soundChannels.Count);
            else if (!_soundChannels[i].IsLive)
                return _soundChannels[i];
        }
        return null;
    }

    /// <summary>
    /// Asked once per name, when the SoundClass is made. The answer settles whether the music
    /// switch or the sound switch can stop it.
    /// </summary>
    static bool IsMusicName(string name) =>
        name == DRAGON_REALM || name.Contains("Menu24") || name.Contains("Theme24") || name.Contains("Wooing24");

    static void ForgetSounds()
    {
        _audioClips.Clear();
        _snd.Clear();
        _soundChannels.Clear();
        _audioObj = null;
    }
}
