/*
 * Checks the recorder's WAV files in two ways: in this process, where a known tone makes the
 * header and the loudness predictable, and through a Workbench play-through, where only the length
 * and an unbroken sound can be expected.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Pellumar.Desktop.Tests;

public class AudioRecorderTests
{
    const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void WhatIsHeardIsWrittenAsSixteenBitPcmAndARestartCarriesOn()
    {
        using var folder = new ScratchFolder();
        string file = Path.Combine(folder.Path, "heard.wav");
        // Each value appears twice, for left and right. The peak of 0.5 becomes about 16,384 in 16
        // bits, which the range at the end allows for.
        float[] wave = [.. Enumerable.Range(0, 2 * Rate).SelectMany(frame => Enumerable.Repeat(0.5f * MathF.Sin(frame * 0.05f), 2))];
        var tone = new AudioClip("tone", AudioClip.Encode(wave));

        // Two runs of half a second each, in frames of uneven length, as after a restart.
        foreach (float frameSeconds in new[] { 1f / 60f, 1f / 48f })
        {
            // At the end of each pass the recorder is disposed before the host, so the second pass
            // finds a finished file under the same name and must add to it.
            using var host = new HeadlessHost();
            using var recorder = new AudioRecorder(host.Stage.Provide(new AudioMixer()), file);
            new Voice().Play(tone);
            // Stopping just short of 0.5 keeps rounding in the sum from adding a step: 30 steps of
            // 1/60 s, then 24 of 1/48 s.
            for (float heard = 0f; heard < 0.4999f; heard += frameSeconds)
            {
                host.Step(frameSeconds);
                recorder.Record(frameSeconds);
            }
        }

        byte[] bytes = File.ReadAllBytes(file);
        int Int(int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        short Short(int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
        Assert.Equal("RIFF WAVEfmt  data", $"{Text(0, 4)} {Text(8, 8)} {Text(36, 4)}");
        Assert.Equal((1, 2, Rate, Rate * 4, 4, 16), (Short(20), Short(22), Int(24), Int(28), Short(32), Short(34)));
        // The first size leaves out the 8 bytes up to its own end, the second the whole 44-byte
        // header. Both must cover the two runs together.
        Assert.Equal((bytes.Length - 8, bytes.Length - 44), (Int(4), Int(40)));

        short[] samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44)).ToArray();
        // Two half seconds make Rate frames of two samples each, give or take two frames.
        Assert.InRange(samples.Length, 2 * Rate - 4, 2 * Rate + 4);
        Assert.All(samples.Chunk(Rate / 5), stretch => Assert.InRange(stretch.Max(), 15_500, 16_500));

        string Text(int at, int length) => Encoding.ASCII.GetString(bytes, at, length);
    }

    [Fact]
    public void APlayThroughRecordsTheMusicThatItPlays()
    {
        using var folder = new ScratchFolder();
        string script = Path.Combine(folder.Path, "listen.play"), file = Path.Combine(folder.Path, "heard.wav");
        File.WriteAllText(script, "demo music\nwait 4");

        using var run = Launched.Workbench(null, "playtest", script, "--audio", file);

        Assert.Equal(0, run.ExitCode());
        short[] samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(44)).ToArray();
        Assert.InRange(samples.Length / (2f * Rate), 3.9f, 4.2f);

        // The pond's music begins within a second, and goes on without a break.
        Assert.All(samples[(2 * Rate)..].Chunk(Rate / 10), moment => Assert.InRange(moment.Max(), 300, 29_000));
    }
}
