namespace Pellumar.Engine;

/// <summary>Sound clips by name.</summary>
public sealed class SoundLibrary(IEnumerable<AudioClip> clips)
{
    public const string BundleName = "audio";

    // Music would take most of the game's memory; it is read from disk as it plays. Effects are short and often heard.
    const long LongestInMemory = 512 << 10;

    static readonly Lazy<SoundLibrary> s_builtIn = new(() => Open(ContentFolder.OpenBundle(BundleName)));

    readonly Dictionary<string, AudioClip> _clips = clips.ToDictionary(clip => clip.Name);

    /// <summary>The clips that the content builder rendered.</summary>
    public static SoundLibrary BuiltIn => s_builtIn.Value;

    /// <summary>The library that the stage was provided with, or else the built-in one.</summary>
    public static SoundLibrary Current => Stage.Current.FindService<SoundLibrary>() ?? BuiltIn;

    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;

    public AudioClip? Find(string name) => _clips.GetValueOrDefault(name);

    /// <summary>The clips of a bundle, with the long ones left on disk where the bundle was read from a file.</summary>
    public static SoundLibrary Open(Bundle bundle) => new(bundle.Names.Select(name => bundle.Region(name) is { Length: > LongestInMemory } region
        ? new AudioClip(name, region.File, region.Offset, region.Length)
        : new AudioClip(name, bundle.Bytes(name) ?? throw new InvalidDataException($"The sound {name} can no longer be read."))));
}
