/*
 * Turns steps of play time into mixed sound and adds it to a WAV file. Record asks the mixer for
 * the whole frames that the time calls for, and Dispose goes back to write the header, whose sizes
 * are known only then. Until that call the header is missing or out of date.
 */
namespace Pellumar.Playtest;

/// <summary>Writes a mixer to a 16-bit WAV file in step with the virtual clock. An existing file is continued, as after a restart.</summary>
sealed class AudioRecorder : IDisposable
{
    const int HeaderSize = 44;

    readonly AudioMixer _mixer;
    readonly BinaryWriter _file;
    readonly float[] _samples = new float[1024 * AudioMixer.Channels];
    /// <summary>
    /// Carries part of a frame from one call to the next: of 735.5 frames owed, 735 are mixed and
    /// 0.5 waits.
    /// </summary>
    double _framesOwed;

    public AudioRecorder(AudioMixer mixer, string path)
    {
        _mixer = mixer;
        _file = new BinaryWriter(File.Open(path, FileMode.OpenOrCreate));
        // A new file leaves room for the header; an existing one goes on after its last sample.
        _file.BaseStream.Position = Math.Max(HeaderSize, _file.BaseStream.Length);
    }

    public void Record(float seconds)
    {
        _framesOwed += (double)seconds * AudioMixer.SampleRate;
        while (_framesOwed >= 1)
        {
            int frames = Math.Min((int)_framesOwed, _samples.Length / AudioMixer.Channels);
            _framesOwed -= frames;
            var mixed = _samples.AsSpan(0, frames * AudioMixer.Channels);
            _mixer.Mix(mixed);
            foreach (float sample in mixed)
                _file.Write((short)MathF.Round(sample * short.MaxValue));
        }
    }

    public void Dispose()
    {
        const short FrameSize = AudioMixer.Channels * sizeof(short);
        int dataSize = (int)_file.BaseStream.Position - HeaderSize;
        _file.BaseStream.Position = 0;
        _file.Write("RIFF"u8);
        // This size leaves out the first 8 bytes of the file: 1000 bytes of sound give 1036.
        _file.Write(dataSize + HeaderSize - 8);
        _file.Write("WAVEfmt "u8);
        _file.Write(16);
        _file.Write((short)1);
        _file.Write((short)AudioMixer.Channels);
        _file.Write(AudioMixer.SampleRate);
        _file.Write(AudioMixer.SampleRate * FrameSize);
        _file.Write(FrameSize);
        _file.Write((short)16);
        _file.Write("data"u8);
        _file.Write(dataSize);
        _file.Dispose();
    }
}
