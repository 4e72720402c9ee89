namespace Pellumar.Game.Server;

public static partial class AssetBundleManager
{
    public const string ASSET_BUNDLE_PATH = ContentFolder.BundlesFolder;

    public delegate void OnAssetBundleLoadedHandler(Bundle? inBundle, string inError);

    public static string GetRuntimeStreamingAssetsPath() => $"{ContentFolder.Root}/{ASSET_BUNDLE_PATH}/";

    public static string GetPlatformFolderForAssetBundles() => ContentFolder.PlatformFolder;

    public static string GetAssetBundlePath(string inFileName) =>
        $"{GetRuntimeStreamingAssetsPath()}{GetPlatformFolderForAssetBundles()}/{inFileName}";

    /// <summary>The game runs without the manifest, so its absence is not reported.</summary>
    public static IEnumerator<Wait> LoadManifest()
    {
        string name = GetPlatformFolderForAssetBundles();
        if (ReadLocal(name, out _) is { } manifest)
            AddLoadedAssetBundle(name, manifest);
        yield return Wait.Frame;
    }

    /// <param name="inVariants">Bundle name to variant, which is empty for a bundle that has none.</param>
    public static IEnumerator<Wait> LoadMultipleAssetBundles(IEnumerable<KeyValuePair<string, string>> inVariants)
    {
        // The reads overlap, but end within one frame, so that a seeded run repeats whatever the disk's speed.
        var read = inVariants.AsParallel().AsOrdered().Select(entry => (entry.Key, ReadLocal(FileNameOf(entry.Key, entry.Value), out _))).ToList();
        foreach (var (name, bundle) in read)
        {
            if (bundle is null)
                Report($"Loading of assetbundle {name} failed.");
            else
                AddLoadedAssetBundle(name, bundle);
        }
        yield return Wait.Frame;
    }

    public static IEnumerator<Wait> LoadAssetBundle(string inName, string? inVariant, OnAssetBundleLoadedHandler? inOnLoaded = null)
    {
        yield return Wait.Frame;
        string fileName = FileNameOf(inName, inVariant);
        var bundle = ReadLocal(fileName, out string error);
        if (bundle is null)
            Report($"Loading of scene assetbundle {fileName} failed. Error: {error}");
        else
            AddLoadedAssetBundle(inName, bundle);
        inOnLoaded?.Invoke(bundle, error);
    }

    /// <summary>Registers a bundle that is already in memory, at once.</summary>
    public static void LoadAssetBundle(string inName, byte[] inBytes)
    {
        if (BundleFile.TryRead(inBytes, out var bundle, out string error))
            AddLoadedAssetBundle(inName, bundle);
        else
            Report($"Loading of assetbundle {inName} failed. Error: {error}");
    }

    static string FileNameOf(string name, string? variant) => string.IsNullOrEmpty(variant) ? name : $"{name}.{variant}";

    static Bundle? ReadLocal(string fileName, out string error) =>
        BundleFile.TryRead(GetAssetBundlePath(fileName), out var bundle, out error) ? bundle : null;
}
