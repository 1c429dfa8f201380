/*
 * Opens an SDL playback stream whose callback, Feed, pulls samples from the mixer as SDL asks for
 * them. The static callback reaches the mixer through a GCHandle passed as its user data, so the
 * handle must outlive the stream. The mixer's HasDevice records whether playback started, until
 * Dispose clears it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Zelk.Platform;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>Plays a mixer on the system's default output.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;
    const int BlockSamples = 512 * Channels;

    readonly SDL_AudioStream* stream;
    GCHandle<AudioMixer> mixer;

    /// <summary>Without an output the game runs in silence.</summary>
    public SoundDevice(AudioMixer source)
    {
        mixer = new GCHandle<AudioMixer>(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };

        // Without a sound card ALSA has nothing to offer but a page of complaints on the terminal.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(mixer));
        }

        // The stream opens paused, so sound starts only with this resume.
        source.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Goes first: Feed can't run once the stream is gone, so freeing its handle below is then
        // possible.
        SDL_DestroyAudioStream(stream);
        mixer.Target.HasDevice = false;
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var block = stackalloc float[BlockSamples];
        // Feeds whole blocks: a need of 5000 bytes gets two of 4096, the surplus staying queued.
        for (var fed = 0; fed < neededBytes; fed += BlockBytes)
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
