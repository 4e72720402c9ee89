using System.Buffers.Binary;

namespace Pellumar.Engine;

/// <summary>
/// Eight milliseconds of sound at one byte a sample: the byte is how far the sample lies from a guess made from the two before it.
/// Every block carries its own starting values, so playing can begin anywhere.
/// </summary>
internal static class AudioBlock
{
    public const int Frames = 256;
    public const int Samples = Frames * AudioMixer.Channels;
    public const int Bytes = ChannelBytes * AudioMixer.Channels;

    const int HeaderBytes = 3 * sizeof(float);
    const int ChannelBytes = HeaderBytes + Frames;

    // Short of 127, to leave room for the rounding that each guess inherits.
    const float Steps = 124f;

    public static void Pack(ReadOnlySpan<float> sound, int firstFrame, Span<byte> block)
    {
        Span<float> run = stackalloc float[Frames + 2];
        for (int channel = 0; channel < AudioMixer.Channels; channel++)
        {
            for (int i = 0; i < run.Length; i++)
            {
                int at = (firstFrame + i - 2) * AudioMixer.Channels + channel;
                run[i] = at >= 0 && at < sound.Length ? sound[at] : 0f;
            }
            PackChannel(run, block[(channel * ChannelBytes)..]);
        }
    }

    public static void Unpack(ReadOnlySpan<byte> block, Span<float> samples)
    {
        for (int channel = 0; channel < AudioMixer.Channels; channel++)
        {
            var bytes = block[(channel * ChannelBytes)..];
            float older = BinaryPrimitives.ReadSingleLittleEndian(bytes);
            float last = BinaryPrimitives.ReadSingleLittleEndian(bytes[4..]);
            float step = BinaryPrimitives.ReadSingleLittleEndian(bytes[8..]);
            for (int i = 0; i < Frames; i++)
            {
                (older, last) = (last, Guess(older, last) + (sbyte)bytes[HeaderBytes + i] * step);
                samples[i * AudioMixer.Channels + channel] = last;
            }
        }
    }

    static void PackChannel(ReadOnlySpan<float> run, Span<byte> bytes)
    {
        float worst = 1e-9f;
        for (int i = 0; i < Frames; i++)
            worst = MathF.Max(worst, MathF.Abs(run[i + 2] - Guess(run[i], run[i + 1])));

        var (older, last, step) = (run[0], run[1], worst / Steps);
        BinaryPrimitives.WriteSingleLittleEndian(bytes, older);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[4..], last);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[8..], step);
        for (int i = 0; i < Frames; i++)
        {
            float guess = Guess(older, last);
            var code = (sbyte)Math.Clamp(MathF.Round((run[i + 2] - guess) / step), -127f, 127f);
            bytes[HeaderBytes + i] = (byte)code;
            (older, last) = (last, guess + code * step);
        }
    }

    static float Guess(float older, float last) => 1.9f * last - 0.92f * older;
}
