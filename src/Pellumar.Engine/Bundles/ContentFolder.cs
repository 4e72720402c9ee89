namespace Pellumar.Engine;

/// <summary>What the content builder left beside the program.</summary>
public static class ContentFolder
{
    public const string BundlesFolder = "AssetBundles";
    public const string PlatformFolder = "Desktop";
    public const string BuiltInBundle = "builtin";

    static readonly Lazy<Bundle> s_builtIn = new(() => OpenBundle(BuiltInBundle));

    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The pictures that are needed before any other bundle has loaded.</summary>
    public static Bundle BuiltIn => s_builtIn.Value;

    /// <summary>Reads a bundle that the program cannot do without.</summary>
    public static Bundle OpenBundle(string fileName) =>
        BundleFile.TryRead(Path.Combine(Root, BundlesFolder, PlatformFolder, fileName), out var bundle, out string error)
            ? bundle
            : throw new InvalidDataException($"The bundle {fileName} cannot be read. {error}");
}
