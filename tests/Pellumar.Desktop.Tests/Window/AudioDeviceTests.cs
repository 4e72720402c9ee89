/*
 * Runs the real window on a virtual display, with its sound sent to a raw file or to no device,
 * and judges it by its exit code, its output and the samples in that file.
 */
using System.Runtime.InteropServices;

namespace Pellumar.Desktop.Tests;

public class AudioDeviceTests
{
    // The disk driver writes stereo floats at 44.1 kHz.
    const int SamplesPerSecond = 2 * 44_100;

    [LinuxFact]
    public void TheWindowPlaysMusicThroughTheAudioDevice()
    {
        using var display = new VirtualDisplay();
        using var folder = new ScratchFolder();
        string file = Path.Combine(folder.Path, "heard.raw");
        using var music = Launched.Overheard(display.Name, file, "demo", "music");
        string window = display.WindowOf(music);

        music.Await(() => File.Exists(file) && Heard(file).Length > 3 * SamplesPerSecond);
        display.Close(window);

        Assert.Equal(0, music.ExitCode());
        // The third second after the music's first sound, checked in pieces of 882 floats, or 10
        // ms, so that even a short gap fails.
        float[] lastSecond = Heard(file)[(2 * SamplesPerSecond)..(3 * SamplesPerSecond)];
        Assert.All(lastSecond.Chunk(SamplesPerSecond / 100), moment => Assert.InRange(moment.Max(), 0.003f, 0.7f));
    }

    [LinuxFact]
    public void WithNoAudioDeviceTheWindowPlaysOnInSilence()
    {
        using var display = new VirtualDisplay();
        using var music = Launched.Unheard(display.Name, "demo", "music");
        string window = display.WindowOf(music);
        music.AwaitLine("Showing music");
        Thread.Sleep(500);
        display.Close(window);

        Assert.Equal(0, music.ExitCode());
        Assert.Contains("No sound", music.Output);
    }

    /// <summary>
    /// Leading silence is dropped, so positions count from the first sound and not from the launch.
    /// Cast ignores an incomplete float at the end, which a file still being written may have.
    /// </summary>
    static float[] Heard(string file) => [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(file)).ToArray().SkipWhile(sample => sample == 0)];
}
