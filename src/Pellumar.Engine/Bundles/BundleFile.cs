/*
 * Writes assets into a zip with a manifest, and reads such a zip back into a Bundle. Both public
 * TryRead overloads pass a way to open the stream to the private one, which finds the uncompressed
 * entries, opens the archive and calls Read. Read checks paths and sizes before it unpacks
 * anything, then the manifest, then each asset's hash. The faults it throws come back to the
 * caller as false and a message.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Pellumar.Engine;

/// <summary>A bundle on disk or on the wire: a zip of assets, with a manifest that names them and holds their hashes.</summary>
public static class BundleFile
{
    const long MaxUnpackedBytes = 512L << 20;

    // A fixed date, so that the same assets always give the same bytes.
    static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out Bundle? bundle, out string error) =>
        TryRead(() => new MemoryStream(bytes), null, out bundle, out error);

    /// <summary>The uncompressed assets of a bundle read from a file stay there until they are needed.</summary>
    public static bool TryRead(string path, [NotNullWhen(true)] out Bundle? bundle, out string error) =>
        TryRead(() => File.OpenRead(path), path, out bundle, out error);

    public static byte[] Write(string name, IEnumerable<(string Name, byte[] Bytes, PictureInfo? Picture)> assets)
    {
        using var stream = new MemoryStream();
        // The archive must be disposed before ToArray, since that is when it writes the zip's
        // central directory; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            var entries = new List<BundleEntry>();
            // Ordinal order makes the output independent of the caller's order and of the
            // machine's culture.
            foreach (var asset in assets.OrderBy(asset => asset.Name, StringComparer.Ordinal))
            {
                entries.Add(new BundleEntry(asset.Name, $"assets/{asset.Name}", BundleEntry.HashOf(asset.Bytes), asset.Picture));
                Pack(zip, entries[^1].Path, asset.Bytes);
            }
            var manifest = new BundleManifest(name, entries);
            Pack(zip, BundleManifest.FileName, JsonSerializer.SerializeToUtf8Bytes(manifest, BundleJson.Default.BundleManifest));
        }
        return stream.ToArray();
    }

    static bool TryRead(Func<Stream> open, string? path, [NotNullWhen(true)] out Bundle? bundle, out string error)
    {
        try
        {
            using var stream = open();
            var stored = path is null ? [] : StoredEntries.Find(stream);
            // A second handle, because the stream closes on return while the bundle's regions go
            // on reading through this one.
            var file = stored.Count == 0 ? null : File.OpenHandle(path!, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.RandomAccess);
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
            (bundle, error) = (Read(zip, file, stored), "");
            return true;
        }
        catch (Exception fault) when (fault
            is InvalidDataException or JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            (bundle, error) = (null, fault.Message);
            return false;
        }
    }

    /// <param name="stored">Where in the file the bytes of each uncompressed entry begin, by its path.</param>
    static Bundle Read(ZipArchive zip, SafeFileHandle? file, Dictionary<string, long> stored)
    {
        if (zip.Entries.FirstOrDefault(entry => ClimbsOut(entry.FullName)) is { } climber)
            throw new InvalidDataException($"The path {climber.FullName} leads out of the bundle.");
        // Summed as double because a long sum throws OverflowException, which TryRead does not
        // catch. Negative lengths are refused first, as they would lower the total.
        if (zip.Entries.Any(entry => entry.Length < 0) || zip.Entries.Sum(entry => (double)entry.Length) > MaxUnpackedBytes)
            throw new InvalidDataException("The bundle is too large.");

        var manifest = JsonSerializer.Deserialize(Unpack(zip, BundleManifest.FileName), BundleJson.Default.BundleManifest);
        // The serializer's null checks do not reach the elements of a list, so a null entry has to
        // be looked for here.
        if (manifest is null || manifest.Name.Length == 0 || manifest.Assets.Any(entry => entry is null))
            throw new InvalidDataException("The bundle's manifest is incomplete.");
        if (manifest.Assets.DistinctBy(entry => entry.Path).Count() != manifest.Assets.Count)
            throw new InvalidDataException("The bundle's manifest lists a file twice.");

        var bundle = new Bundle(manifest.Name);
        foreach (var entry in manifest.Assets)
        {
            var zipped = zip.GetEntry(entry.Path) ?? throw new InvalidDataException($"The bundle lacks {entry.Path}.");
            // An asset stays on disk only if its offset is known and the bytes there match the
            // hash. Otherwise it is unpacked through the zip and checked again, and a mismatch
            // then fails the whole bundle.
            bool isAdded = file is not null && stored.TryGetValue(entry.Path, out long offset)
                && BundleRegion.Checked(file, offset, zipped.Length, entry.Sha256) is { } region
                ? bundle.TryAdd(entry, region)
                : bundle.TryAdd(entry, Checked(entry, Unpack(zip, entry.Path)));
            // TryAdd ignores letter case, so "Pond" and "pond" collide here even when their paths
            // differ.
            if (!isAdded)
                throw new InvalidDataException($"Two assets are named {entry.Name}.");
        }
        return bundle;
    }

    static byte[] Checked(BundleEntry entry, byte[] bytes) =>
        BundleEntry.HashOf(bytes) == entry.Sha256 ? bytes : throw new InvalidDataException($"The asset {entry.Name} is damaged.");

    /// <summary>
    /// Only a whole ".." segment counts: "assets/../x" is refused, while "assets/a..b" passes.
    /// </summary>
    static bool ClimbsOut(string path) => path.AsSpan().ContainsAny('\\', ':') || path.StartsWith('/') || path.Split('/').Contains("..");

    static byte[] Unpack(ZipArchive zip, string path)
    {
        var entry = zip.GetEntry(path) ?? throw new InvalidDataException($"The bundle lacks {path}.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        // An entry shorter than its stated length throws EndOfStreamException, an IOException, so
        // TryRead reports it as an error.
        stream.ReadExactly(bytes);
        return bytes;
    }

    static void Pack(ZipArchive zip, string path, byte[] bytes)
    {
        // Pictures are compressed already, and sound hardly shrinks.
        var entry = zip.CreateEntry(path, CompressionLevel.NoCompression);
        entry.LastWriteTime = EntryDate;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
