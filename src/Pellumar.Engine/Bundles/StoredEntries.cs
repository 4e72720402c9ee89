using System.Buffers.Binary;
using System.Text;

namespace Pellumar.Engine;

/// <summary>
/// Where the bytes of each uncompressed entry of a zip file begin, found by walking its local headers in turn. The walk
/// stops at the first entry that is compressed, or whose size follows its bytes, because the next header cannot be found.
/// </summary>
static class StoredEntries
{
    const uint LocalHeader = 0x04034b50;
    const int HeaderBytes = 30;
    const ushort SizeFollows = 8;
    const uint Zip64Size = uint.MaxValue;

    public static Dictionary<string, long> Find(Stream zip)
    {
        var found = new Dictionary<string, long>(StringComparer.Ordinal);
        Span<byte> header = stackalloc byte[HeaderBytes];
        for (long at = 0; at + HeaderBytes <= zip.Length;)
        {
            zip.Position = at;
            zip.ReadExactly(header);
            ushort flags = BinaryPrimitives.ReadUInt16LittleEndian(header[6..]);
            ushort method = BinaryPrimitives.ReadUInt16LittleEndian(header[8..]);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(header[18..]);
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(header[26..]);
            int extraLength = BinaryPrimitives.ReadUInt16LittleEndian(header[28..]);
            long start = at + HeaderBytes + nameLength + extraLength;
            bool isStored = method == 0 && (flags & SizeFollows) == 0 && size != Zip64Size;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != LocalHeader || !isStored || start + size > zip.Length)
                break;

            var name = new byte[nameLength];
            zip.ReadExactly(name);
            found[Encoding.UTF8.GetString(name)] = start;
            at = start + size;
        }
        return found;
    }
}
