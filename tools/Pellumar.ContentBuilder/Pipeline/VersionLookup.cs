/*
 * Collects the server's files with their hashes and writes them as a JSON table for the current
 * game version; ToBytes holds only what Add was given before it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Pellumar.Rules;

namespace Pellumar.ContentBuilder;

/// <summary>The table from which the game learns where each server file lies and what it must hash to.</summary>
sealed class VersionLookup
{
    public const string FilePath = "cache/VersionLookup.json";

    const int CacheExpiryInDays = 90;

    readonly JsonObject _files = [];

    public void Add(string path, byte[] bytes)
    {
        var entry = new JsonObject { ["path"] = path, ["hashValue"] = BitConverter.ToString(SHA1.HashData(bytes)) };
        // The bare file name is the key, so a/x.json and b/x.json clash.
        if (!_files.TryAdd(Path.GetFileName(path), entry))
            throw new ContentException($"{path}: another server file has the same name.");
    }

    /// <summary>
    /// A JSON node can have only one parent, so _files goes in as a clone and stays free for a
    /// later call.
    /// </summary>
    public byte[] ToBytes() => Encoding.UTF8.GetBytes(new JsonObject
    {
        ["minClientVersion"] = new JsonObject { ["Android"] = GameVersion.Current },
        ["cacheExpiryInDays"] = CacheExpiryInDays,
        ["clientVersions"] = new JsonObject { [GameVersion.Current] = new JsonObject { ["allPlatforms"] = _files.DeepClone() } },
    }.ToJsonString());
}
