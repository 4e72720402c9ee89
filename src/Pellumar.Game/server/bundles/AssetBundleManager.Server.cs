using FileLoadOutcome = Pellumar.Game.Server.WWWCacheLoader.FileLoadOutcome;

namespace Pellumar.Game.Server;

public static partial class AssetBundleManager
{
    static readonly Dictionary<string, OnServerAssetBundleLoadedHandler?> _serverAssetBundleCallbacks = [];

    /// <summary>There is a bundle exactly when the outcome is a success.</summary>
    public delegate void OnServerAssetBundleLoadedHandler(string inFileName, Bundle? inBundle, FileLoadOutcome inOutcome, string inMessage);

    /// <summary>A request for a file that is already on its way is ignored, callback and all.</summary>
    public static void LoadServerAssetBundle(string inFileName, int inMaxFailedAttempts, OnServerAssetBundleLoadedHandler? inOnLoaded = null)
    {
        if (_serverAssetBundleCallbacks.TryAdd(inFileName, inOnLoaded))
            WWWCacheLoader.LoadFromCacheOrDownload(inFileName, OnServerAssetBundleLoaded, inMaxFailedAttempts);
    }

    internal static void OnServerAssetBundleLoaded(string inFileName, byte[]? inBytes, FileLoadOutcome inOutcome, string inMessage)
    {
        Bundle? bundle = null;
        if (inOutcome == FileLoadOutcome.SUCCESS && inBytes is null)
        {
            Report($"Loaded assetBundle {inFileName} was null without errors. Outcome:{inOutcome}, msg:{inMessage}");
            inOutcome = FileLoadOutcome.ERROR_DOWNLOADED_NULL_BYTES;
        }
        else
        {
            // Bytes that failed their hash check are never opened.
            if (inOutcome == FileLoadOutcome.SUCCESS && !BundleFile.TryRead(inBytes!, out bundle, out inMessage))
                inOutcome = FileLoadOutcome.ERROR_UNKNOWN;

            if (bundle is null)
                Report($"Error encountered while downloading assetbundle {inFileName}: {inOutcome}, msg:{inMessage}");
            else
                AddLoadedAssetBundle(NameWithoutVariant(bundle.Name), bundle);
        }

        // Released first, so that the callback can ask for the file again.
        _serverAssetBundleCallbacks.Remove(inFileName, out var onLoaded);
        onLoaded?.Invoke(inFileName, bundle, inOutcome, inMessage);
    }
}
