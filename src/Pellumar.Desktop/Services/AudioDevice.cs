using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>Plays a mixer on the default output, following it when the player changes devices.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    readonly SDL_AudioStream* _stream;
    GCHandle _mixer;

    AudioDevice(AudioMixer mixer)
    {
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(_mixer));
    }

    /// <summary>Gives the stage a mixer that can be heard. With no device it gives none, and the game is silent.</summary>
    public static AudioDevice Open(Stage stage)
    {
        var mixer = new AudioMixer();
        var device = new AudioDevice(mixer);
        if (device._stream is not null && SDL_ResumeAudioStreamDevice(device._stream))
            stage.Provide(mixer);
        else
            Log.Info($"No sound: {SDL_GetError()}");
        return device;
    }

    /// <summary>The mixer runs on while muted, so that voices stay in step with the game's clock.</summary>
    public void Mute(bool muted)
    {
        if (_stream is not null)
            SDL_SetAudioStreamGain(_stream, muted ? 0f : 1f);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Fill(nint state, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int Chunk = 256 * AudioMixer.Channels;
        var mixer = (AudioMixer)GCHandle.FromIntPtr(state).Target!;
        float* samples = stackalloc float[Chunk];
        for (; wantedBytes > 0; wantedBytes -= Chunk * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, Chunk));
            SDL_PutAudioStreamData(stream, (nint)samples, Chunk * sizeof(float));
        }
    }
}
