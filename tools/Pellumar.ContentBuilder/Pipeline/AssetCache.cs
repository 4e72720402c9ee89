using Pellumar.Engine;

namespace Pellumar.ContentBuilder;

/// <summary>Finished assets by the hash of their sources. Any number of checkouts and builds may share one folder.</summary>
public sealed class AssetCache(string folder)
{
    int _madeCount;

    public static string DefaultFolder => Environment.GetEnvironmentVariable("PELLUMAR_CONTENT_CACHE") is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(UserCacheFolder, "pellumar", "content");

    /// <summary>How many assets were not in the cache.</summary>
    public int MadeCount => _madeCount;

    static string UserCacheFolder => OperatingSystem.IsWindows()
        ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cacheHome
            ? cacheHome
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");

    public static PictureInfo? Measure(Recipe recipe, float density) => (recipe.Asset as Picture)?.Measure(density);

    /// <summary>Variants that come out at the same pixel size share a key.</summary>
    public static string KeyOf(Recipe recipe, float density) =>
        Measure(recipe, density) is { } size ? $"{recipe.Fingerprint}-{size.PixelWidth}x{size.PixelHeight}" : recipe.Fingerprint;

    public byte[] Fetch(Recipe recipe, float density)
    {
        string path = Path.Combine(folder, KeyOf(recipe, density));
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        byte[] bytes = ContentException.Blame(
            recipe.Origin, () => recipe.Asset is Picture picture ? picture.Encode(picture.Measure(density)) : ((DataAsset)recipe.Asset).Make());
        OutputFolder.Replace(path, bytes);
        Interlocked.Increment(ref _madeCount);
        return bytes;
    }
}
