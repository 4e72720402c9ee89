using System.Buffers.Binary;

namespace Pellumar.Playtest;

/// <summary>Which platforms a program or native library is made for, read from its first bytes.</summary>
static class NativeHeader
{
    /// <summary>Such as "win-x64"; a macOS file may hold several. Empty for a file that is no program.</summary>
    public static IReadOnlyList<string> Platforms(string path)
    {
        byte[] head = new byte[1024];
        using (var file = File.OpenRead(path))
            head = head[..file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
        if (head.Length < 64)
            return [];

        if (head is [0x7F, (byte)'E', (byte)'L', (byte)'F', ..])
            return Named("linux", Elf(BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(18))));
        if (head is [(byte)'M', (byte)'Z', ..] && BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(0x3C)) is var pe && pe is > 0 and < 1000)
            return Named("win", Pe(BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(pe + 4))));
        if (BinaryPrimitives.ReadUInt32LittleEndian(head) == 0xFEEDFACF)
            return Named("osx", MachO(BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4))));
        if (BinaryPrimitives.ReadUInt32BigEndian(head) == 0xCAFEBABE)
        {
            // A universal file: a count, then twenty bytes for each processor that it holds, its type first.
            int count = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(4)), 8u);
            return [.. Enumerable.Range(0, count).SelectMany(slice => Named("osx", MachO(BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(8 + 20 * slice)))))];
        }
        return [];
    }

    static string[] Named(string system, string? processor) => processor is null ? [] : [$"{system}-{processor}"];

    static string? Elf(ushort machine) => machine switch { 0x3E => "x64", 0xB7 => "arm64", _ => null };

    static string? Pe(ushort machine) => machine switch { 0x8664 => "x64", 0xAA64 => "arm64", _ => null };

    static string? MachO(uint processor) => processor switch { 0x01000007 => "x64", 0x0100000C => "arm64", _ => null };
}
