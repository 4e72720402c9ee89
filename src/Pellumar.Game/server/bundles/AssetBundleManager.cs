namespace Pellumar.Game.Server;

/// <summary>
/// The registry of loaded bundles, by name without the resolution variant. A failure is reported silently and reads as null.
/// </summary>
public static partial class AssetBundleManager
{
    static readonly Dictionary<string, Bundle> _loadedAssetBundles = [];
    static HandleErrorDelegate? _handleErrorFunction;

    static AssetBundleManager() => GameStatics.OnReset(() =>
    {
        _loadedAssetBundles.Clear();
        _serverAssetBundleCallbacks.Clear();
        _handleErrorFunction = null;
        _spriteDictionary = null;
        _bundleWithSprites = null;
        BuildSpriteDictionaryEvent = null;
    });

    public static IEnumerator<Wait> Initialise(HandleErrorDelegate inHandleError)
    {
        _handleErrorFunction = inHandleError;
        return LoadManifest();
    }

    /// <summary>"qjpond.2x" gives "qjpond".</summary>
    public static string NameWithoutVariant(string inFileName) => inFileName.IndexOf('.') is > 0 and var dot ? inFileName[..dot] : inFileName;

    public static void AddLoadedAssetBundle(string inName, Bundle inBundle)
    {
        if (!_loadedAssetBundles.TryAdd(inName, inBundle))
            Report($"Adding more than one assetbundle with the name {inName}");
    }

    /// <summary>Sprites that were handed out stay valid for as long as something shows them.</summary>
    public static void UnloadAssetBundle(string inName)
    {
        if (!_loadedAssetBundles.Remove(inName))
            Report($"Could not find assetbundle with name {inName} when trying to unload it.");
    }

    public static bool IsAssetBundleLoaded(string inName) => _loadedAssetBundles.ContainsKey(inName);

    public static Bundle? GetLoadedAssetBundle(string inName)
    {
        if (!_loadedAssetBundles.TryGetValue(inName, out var bundle))
            Report($"Could not find asset bundle {inName}");
        return bundle;
    }

    public static bool DoesAssetBundleContainAsset(string inBundle, string inAsset) =>
        _loadedAssetBundles.TryGetValue(inBundle, out var bundle) && (bundle.Contains(inAsset) || NamedTemplates.OfGame.Contains(inBundle, inAsset));

    public static bool DoesAssetBundleVariantContainAsset(string inBundle, string inAsset) => DoesAssetBundleContainAsset(inBundle, inAsset);

    /// <summary>A <see cref="Sprite"/>, a <see cref="Texture"/>, bytes, or a template as a fresh, detached <see cref="Node"/>.</summary>
    public static T? LoadAsset<T>(string inBundle, string inAsset) where T : class
    {
        var bundle = GetLoadedAssetBundle(inBundle);
        return bundle is not null && typeof(T) == typeof(Node) ? NamedTemplates.OfGame.Build(inBundle, inAsset) as T : bundle?.Load<T>(inAsset);
    }

    static void Report(string message) => _handleErrorFunction?.Invoke(message, true);
}
