using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Pellumar.Engine;

/// <summary>
/// A stereo sound at the mixer's rate. It stays packed, in memory or on disk, and is unpacked block by block as it plays.
/// </summary>
public sealed class AudioClip
{
    const int HeaderBytes = 8;

    readonly byte[]? _file;
    readonly SafeFileHandle? _disk;
    readonly long _offset;

    /// <exception cref="InvalidDataException">The bytes are not a whole sound file.</exception>
    public AudioClip(string name, byte[] file)
    {
        (Name, _file, SizeInBytes) = (name, file, file.Length);
        Frames = ReadHeader(file);
    }

    /// <summary>A sound that is read from a file as it plays, which the handle must be open on for as long as the clip lives.</summary>
    /// <exception cref="InvalidDataException">The region holds no whole sound file.</exception>
    internal AudioClip(string name, SafeFileHandle disk, long offset, long length)
    {
        (Name, _disk, _offset, SizeInBytes) = (name, disk, offset, (int)Math.Min(length, int.MaxValue));
        Span<byte> header = stackalloc byte[HeaderBytes];
        Frames = ReadHeader(header[..RandomAccess.Read(disk, header, offset)]);
    }

    public string Name { get; }

    /// <summary>A frame is one left and one right sample.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / AudioMixer.SampleRate;

    public int SizeInBytes { get; }

    static ReadOnlySpan<byte> Magic => "PSND"u8;

    /// <summary>Packs interleaved left and right samples into the bytes of a sound file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        int frames = samples.Length / AudioMixer.Channels;
        var file = new byte[FileLength(frames)];
        Magic.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(Magic.Length), frames);
        for (int block = 0; block * AudioBlock.Frames < frames; block++)
            AudioBlock.Pack(samples, block * AudioBlock.Frames, file.AsSpan(OffsetOf(block)));
        return file;
    }

    /// <summary>The whole sound as interleaved samples, for measuring.</summary>
    public float[] Decode()
    {
        var samples = new float[BlockCount(Frames) * AudioBlock.Samples];
        for (int block = 0; block < BlockCount(Frames); block++)
            Unpack(block, samples.AsSpan(block * AudioBlock.Samples));
        return samples[..(Frames * AudioMixer.Channels)];
    }

    internal void Unpack(int block, Span<float> samples)
    {
        if (_file is not null)
        {
            AudioBlock.Unpack(_file.AsSpan(OffsetOf(block)), samples);
            return;
        }

        // The mixer's thread must go on whatever the disk does: a block that cannot be read is silent.
        Span<byte> packed = stackalloc byte[AudioBlock.Bytes];
        try
        {
            if (RandomAccess.Read(_disk!, packed, _offset + OffsetOf(block)) == packed.Length)
            {
                AudioBlock.Unpack(packed, samples);
                return;
            }
        }
        catch (IOException)
        {
        }
        samples[..AudioBlock.Samples].Clear();
    }

    int ReadHeader(ReadOnlySpan<byte> header)
    {
        if (header.Length < HeaderBytes || !header.StartsWith(Magic))
            throw new InvalidDataException($"{Name} is not a sound file.");
        int frames = BinaryPrimitives.ReadInt32LittleEndian(header[Magic.Length..]);
        if (frames <= 0 || SizeInBytes != FileLength(frames))
            throw new InvalidDataException($"The sound {Name} is damaged.");
        return frames;
    }

    static int BlockCount(int frames) => (frames - 1) / AudioBlock.Frames + 1;

    static int OffsetOf(int block) => HeaderBytes + block * AudioBlock.Bytes;

    static long FileLength(int frames) => HeaderBytes + (long)BlockCount(frames) * AudioBlock.Bytes;
}
