/*
 * Keeps downloaded bytes in one folder and, in the key-value store, a stamp of each file's last
 * use. A write or a successful read renews the stamp, and ClearExpiredFilesInTVGCache weighs it
 * against the clock to choose what to delete. PathOf turns a name into a path, or into null when
 * it refuses the name. Reads, writes and deletes run inside TryOnDisk, which turns disk errors
 * into false.
 */
using System.Globalization;

namespace Pellumar.Game.Server;

/// <summary>Downloaded files, kept between runs in one flat folder, each with the time it was last used. Disk trouble reads as a miss.</summary>
public static class TVGCache
{
    const string StampFormat = "yyyy-MM-dd HH:mm:ss'Z'";

    public static string LOCAL_CACHE_PATH => Path.Combine(Stage.Service<LaunchSettings>().DataFolder, "tvg_cache");

    static KeyValueStore Store => Stage.Service<KeyValueStore>();

    public static bool WriteIntoTVGCache(string fileName, byte[] bytes)
    {
        if (PathOf(fileName) is not { } path)
            return false;
        bool written = TryOnDisk(() =>
        {
            Directory.CreateDirectory(LOCAL_CACHE_PATH);
            File.WriteAllBytes(path, bytes);
        });
        // A failed write can leave part of a file behind, so removal is tried at once; a later
        // read would otherwise hand on the cut bytes.
        if (written)
            Touch(fileName);
        else
            RemoveFileFromCache(fileName);
        return written;
    }

    public static byte[]? GetFileFromCache(string fileName)
    {
        byte[]? bytes = null;
        // The variable is assigned only when ReadAllBytes returns, so a failed read gives null
        // like a missing file and leaves the stamp as it was.
        if (IsFileCached(fileName) && TryOnDisk(() => bytes = File.ReadAllBytes(PathOf(fileName)!)))
            Touch(fileName);
        return bytes;
    }

    /// <summary>
    /// File.Exists is false for a null path, so a refused name counts as not cached. The callers
    /// that check here first can therefore use PathOf's result without a null check.
    /// </summary>
    public static bool IsFileCached(string fileName) => File.Exists(PathOf(fileName));

    public static void RemoveFileFromCache(string fileName)
    {
        // The stamp goes only after the file has gone, so a file that could not be deleted can
        // still expire later.
        if (IsFileCached(fileName) && TryOnDisk(() => File.Delete(PathOf(fileName)!)))
            Store.Delete(GetLastAccessTimeKeyForFilename(fileName));
    }

    public static Texture? GenerateTexture2DFromCache(string fileName) =>
        GetFileFromCache(fileName) is { } bytes ? Texture.Decode(fileName, bytes) : null;

    public static string[] GetCachedFilenamesByPrefix(string prefix, bool cutPrefix) =>
        [.. FileNames().Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(name => cutPrefix ? name[prefix.Length..] : name).Reverse()];

    public static void ClearExpiredFilesInTVGCache(int expiryInDays)
    {
        foreach (string name in FileNames())
        {
            string key = GetLastAccessTimeKeyForFilename(name);
            var lastUsed = StringToDateTime(Store.GetText(key));
            // A file without a stamp starts its time now. One whose stamp does not parse is left
            // alone, not taken for ancient. Days counts whole days: with an expiry of 7, a file
            // unused for 6 days and 23 hours stays, and one unused for 7 days goes.
            if (!Store.Has(key))
                Touch(name);
            else if (lastUsed != DateTime.MinValue && (Time.UtcNow.UtcDateTime - lastUsed).Days >= expiryInDays)
                RemoveFileFromCache(name);
        }
    }

    public static void ClearAllFilesInTVGCache()
    {
        // Removing by name first clears the stamps too, which deleting the folder alone would
        // leave in the store.
        foreach (string name in FileNames())
            RemoveFileFromCache(name);
        if (Directory.Exists(LOCAL_CACHE_PATH))
            TryOnDisk(() => Directory.Delete(LOCAL_CACHE_PATH, recursive: true));
    }

    public static void SetFileLastAccessedTime(string fileName, DateTime time) =>
        Store.SetText(GetLastAccessTimeKeyForFilename(fileName), DateTimeToString(time));

    public static string GetLastAccessTimeKeyForFilename(string fileName) => "TVG_CacheLastAccessedTimes_" + fileName;

    /// <summary>
    /// The Z is literal text in the format and nothing is converted here, so the time must already
    /// be in UTC.
    /// </summary>
    public static string DateTimeToString(DateTime time) => time.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>The earliest date there is when the text is no stamp.</summary>
    public static DateTime StringToDateTime(string text) =>
        DateTime.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time) ? time : DateTime.MinValue;

    /// <summary>None unless the name is a plain one on every system. Names come from the server, and must not lead out of the folder.</summary>
    static string? PathOf(string fileName)
    {
        // "a.tvg" passes. ".." trims to nothing, and "a/b", "c:d" and "a..b" fail on their
        // characters.
        bool isPlain = fileName.Trim('.', ' ') != "" && !fileName.Contains("..") && !fileName.Any(c => c is '/' or '\\' or ':' or < ' ');
        return isPlain ? Path.Combine(LOCAL_CACHE_PATH, fileName) : null;
    }

    /// <summary>
    /// GetFiles has read the whole listing before the first name comes out, so callers may delete
    /// files while they loop.
    /// </summary>
    static IEnumerable<string> FileNames() =>
        Directory.Exists(LOCAL_CACHE_PATH) ? new DirectoryInfo(LOCAL_CACHE_PATH).GetFiles().Select(file => file.Name) : [];

    static void Touch(string fileName) => SetFileLastAccessedTime(fileName, Time.UtcNow.UtcDateTime);

    static bool TryOnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The download cache is in trouble: {error.Message}");
            return false;
        }
    }
}
