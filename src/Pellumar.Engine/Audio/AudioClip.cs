using System.Buffers.Binary;

namespace Pellumar.Engine;

/// <summary>A stereo sound at the mixer's rate. It stays packed in memory and is unpacked block by block as it plays.</summary>
public sealed class AudioClip
{
    const int HeaderBytes = 8;

    readonly byte[] _file;

    /// <exception cref="InvalidDataException">The bytes are not a whole sound file.</exception>
    public AudioClip(string name, byte[] file)
    {
        if (file.Length < HeaderBytes || !file.AsSpan().StartsWith(Magic))
            throw new InvalidDataException($"{name} is not a sound file.");
        Frames = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(Magic.Length));
        if (Frames <= 0 || file.Length != FileLength(Frames))
            throw new InvalidDataException($"The sound {name} is damaged.");
        (Name, _file) = (name, file);
    }

    public string Name { get; }

    /// <summary>A frame is one left and one right sample.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / AudioMixer.SampleRate;

    public int SizeInBytes => _file.Length;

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

    internal void Unpack(int block, Span<float> samples) => AudioBlock.Unpack(_file.AsSpan(OffsetOf(block)), samples);

    static int BlockCount(int frames) => (frames - 1) / AudioBlock.Frames + 1;

    static int OffsetOf(int block) => HeaderBytes + block * AudioBlock.Bytes;

    static long FileLength(int frames) => HeaderBytes + (long)BlockCount(frames) * AudioBlock.Bytes;
}
