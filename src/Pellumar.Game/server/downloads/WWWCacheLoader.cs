using System.Security.Cryptography;

namespace Pellumar.Game.Server;

/// <summary>Loads the files of the server's content table: from the cache while their hash still fits, else from the server.</summary>
public static class WWWCacheLoader
{
    public const string PATH_KEY = "path";
    public const string HASH_VALUE_KEY = "hashValue";
    public const string CLIENT_VERSIONS_KEY = "clientVersions";
    public const string CACHE_EXPIRY_IN_DAYS_KEY = "cacheExpiryInDays";
    public const string PLATFORM_KEY = "androidPlatform";
    public const string ALL_PLATFORMS_KEY = "allPlatforms";

    const int MaxPasses = 30;

    static readonly Dictionary<string, JsonView> _cacheTable = [];

    static WWWCacheLoader() => GameStatics.OnReset(_cacheTable.Clear);

    /// <param name="bytes">None unless the outcome is a success: content that fails its hash is never handed on.</param>
    public delegate void OnFileLoaded(string fileName, byte[]? bytes, FileLoadOutcome outcome, string message);

    public enum FileLoadOutcome
    {
        SUCCESS,
        ERROR_FAILED_TO_RETRIEVE_URL_AND_HASH,
        ERROR_HASH_MISMATCH,
        ERROR_EXCEEDED_MAX_HASH_RETRIES,
        ERROR_DOWNLOADED_NULL_BYTES,
        ERROR_UNKNOWN,
    }

    /// <summary>Each file takes its entry from the newest version, up to our own, that lists it.</summary>
    public static void ProcessCacheTableData(JsonView clientVersions)
    {
        _cacheTable.Clear();
        var versions = Common.GetSortedVersionNumbersAscending(
            [.. clientVersions.Keys.Where(version => Common.CompareVersionNumbers(version, VersionClass.Version) <= 0)]);
        foreach (string version in versions)
        {
            foreach (var (name, entry) in clientVersions[version][ALL_PLATFORMS_KEY].Members.Concat(clientVersions[version][PLATFORM_KEY].Members))
                _cacheTable[name] = entry;
        }
    }

    public static bool DoesCacheTableContainFilename(string fileName) => _cacheTable.ContainsKey(fileName);

    /// <summary>Whether these bytes are the file that the table lists under this name.</summary>
    public static bool IsCurrent(string fileName, byte[] bytes) =>
        _cacheTable.TryGetValue(fileName, out var entry) && entry[HASH_VALUE_KEY].Text == ComputeHash(bytes);

    public static string ComputeHash(byte[] bytes) => BitConverter.ToString(SHA1.HashData(bytes));

    /// <summary>Calls back exactly once; inside this call when the file is cached or not in the table.</summary>
    public static void LoadFromCacheOrDownload(
        string fileName, OnFileLoaded callback, int maxFailedAttempts, float secondsPerAttempt = 15f, float secondsInAll = 0f)
    {
        if (!_cacheTable.TryGetValue(fileName, out var entry) || !entry.Has(HASH_VALUE_KEY) || !entry.Has(PATH_KEY))
        {
            callback(fileName, null, FileLoadOutcome.ERROR_FAILED_TO_RETRIEVE_URL_AND_HASH, "Failed to retrieve cache info for file " + fileName);
            return;
        }
        if (TVGCache.GetFileFromCache(fileName) is { } cached && IsCurrent(fileName, cached))
        {
            callback(fileName, cached, FileLoadOutcome.SUCCESS, "");
            return;
        }

        string url = ServerInterfaceClass.RootCDN_URL + entry[PATH_KEY].Text;
        Stage.StartRoutine(Download(fileName, url, entry[HASH_VALUE_KEY].Text, callback,
            () => URLLoader.Make(url, maxFailedAttempts, secondsPerAttempt, secondsInAll, makeUrlUnique: true)));
    }

    static IEnumerator<Wait> Download(string fileName, string url, string expected, OnFileLoaded callback, Func<URLLoader> makeLoader)
    {
        HashSet<string> wrongHashes = [];
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            var loader = makeLoader();
            yield return Wait.For(loader.Load());
            if (loader.www?.Bytes is not { } bytes)
            {
                callback(fileName, null, FileLoadOutcome.ERROR_UNKNOWN, $"Downloading {url} error:{loader.LastError}");
                yield break;
            }

            string hash = ComputeHash(bytes);
            if (hash == expected)
            {
                TVGCache.WriteIntoTVGCache(fileName, bytes);
                callback(fileName, bytes, FileLoadOutcome.SUCCESS, "");
                yield break;
            }

            // The same wrong content twice is what the server holds, not damage on the way.
            if (bytes.Length > 0 && !wrongHashes.Add(hash))
            {
                callback(fileName, null, FileLoadOutcome.ERROR_HASH_MISMATCH,
                    $"Hash mismatch for {fileName}, downloadeded hash: {hash}, expected server hash: {expected}");
                yield break;
            }
        }
        callback(fileName, null, FileLoadOutcome.ERROR_EXCEEDED_MAX_HASH_RETRIES,
            $"Download of {fileName} exceeded max hash retries. Expected server hash: {expected}");
    }
}
