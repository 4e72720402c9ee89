namespace Pellumar.Engine;

/// <summary>Sound clips by name.</summary>
public sealed class SoundLibrary(IEnumerable<AudioClip> clips)
{
    public const string BundleName = "audio";

    static readonly Lazy<SoundLibrary> s_builtIn = new(() =>
    {
        var bundle = ContentFolder.OpenBundle(BundleName);
        return new SoundLibrary(bundle.Names.Select(name => new AudioClip(name, bundle.Bytes(name)!)));
    });

    readonly Dictionary<string, AudioClip> _clips = clips.ToDictionary(clip => clip.Name);

    /// <summary>The clips that the content builder rendered.</summary>
    public static SoundLibrary BuiltIn => s_builtIn.Value;

    /// <summary>The library that the stage was provided with, or else the built-in one.</summary>
    public static SoundLibrary Current => Stage.Current.FindService<SoundLibrary>() ?? BuiltIn;

    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;

    public AudioClip? Find(string name) => _clips.GetValueOrDefault(name);
}
