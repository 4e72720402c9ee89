using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>An asset that stays in its bundle's file, uncompressed, and is read from there each time it is needed.</summary>
internal sealed class BundleRegion
{
    const int ChunkBytes = 64 << 10;

    readonly string _sha256;

    BundleRegion(SafeFileHandle file, long offset, long length, string sha256) => (File, Offset, Length, _sha256) = (file, offset, length, sha256);

    /// <summary>Open for as long as anything refers to the region.</summary>
    public SafeFileHandle File { get; }

    public long Offset { get; }
    public long Length { get; }

    /// <summary>A region whose bytes are the ones that the manifest describes; null if they are not.</summary>
    internal static BundleRegion? Checked(SafeFileHandle file, long offset, long length, string sha256)
    {
        var region = new BundleRegion(file, offset, length, sha256);
        return region.HashMatches() ? region : null;
    }

    /// <summary>Null if the file has changed since the bundle was read, or cannot be read.</summary>
    public byte[]? Read()
    {
        var bytes = new byte[Length];
        return ReadInto(bytes) ? bytes : null;
    }

    /// <summary>The same, for Skia, without a copy on the managed heap.</summary>
    internal SKData? ReadData()
    {
        var data = SKData.Create(Length);
        if (ReadInto(Writable(data)))
            return data;
        data.Dispose();
        return null;
    }

    static unsafe Span<byte> Writable(SKData data) => new((void*)data.Data, (int)data.Size);

    bool ReadInto(Span<byte> bytes)
    {
        try
        {
            for (int done = 0, read = 1; done < bytes.Length; done += read)
            {
                if ((read = RandomAccess.Read(File, bytes[done..], Offset + done)) == 0)
                    return false;
            }
            return bytes.Length == Length && Convert.ToHexStringLower(SHA256.HashData(bytes)) == _sha256;
        }
        catch (IOException)
        {
            return false;
        }
    }

    bool HashMatches()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var chunk = new byte[(int)Math.Min(ChunkBytes, Math.Max(Length, 1))];
        for (long done = 0; done < Length;)
        {
            int read = RandomAccess.Read(File, chunk.AsSpan(0, (int)Math.Min(chunk.Length, Length - done)), Offset + done);
            if (read == 0)
                return false;
            hash.AppendData(chunk, 0, read);
            done += read;
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset()) == _sha256;
    }
}
