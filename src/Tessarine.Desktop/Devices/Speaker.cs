/*
 * Opens a playback stream whose callback, Feed, pulls samples from the mixer whenever the device
 * wants more. Open and Close may alternate as the game gains and loses focus; the handle to the
 * mixer outlives each stream and is released only on disposal.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Halvix.Engine.Audio;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Tessarine.Desktop.Devices;

/// <summary>Feeds the mix to the default sound device, on that device's thread. Without a device the game is silent.</summary>
internal sealed unsafe class Speaker(Mixer mixer, ILogger logger) : IDisposable
{
    private const int BLOCK_SAMPLES = 512 * Mixer.CHANNELS;

    /// <summary>
    /// Feed is a static function called from native code and has no instance, so it reaches the
    /// mixer through this handle.
    /// </summary>
    private GCHandle<Mixer> handle = new(mixer);
    private SDL_AudioStream* stream;

    public void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.CHANNELS, freq = Mixer.SAMPLE_RATE };
        // A stream that is already open is kept, so calling Open twice does not start a second
        // one.
        if (stream is null && SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
        }

        // A newly opened device stream is paused and calls for no samples until it is resumed.
        mixer.IsPulled = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.IsPulled)
        {
            logger.LogWarning("There is no sound: {Problem}", SDL_GetError());
        }
    }

    /// <summary>Gives the device back; one that was merely paused would keep its thread busy with silence.</summary>
    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Dispose()
    {
        // The stream goes first, because Feed uses the handle for as long as the stream exists.
        Close();
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* to, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BLOCK_SAMPLES];
        // Only whole blocks are delivered. A request worth 700 frames takes two passes and
        // supplies 1024; the surplus waits in the stream. A request of zero bytes supplies
        // nothing.
        for (; bytesWanted > 0; bytesWanted -= BLOCK_SAMPLES * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixerHandle).Target.Pull(new Span<float>(block, BLOCK_SAMPLES));
            SDL_PutAudioStreamData(to, (nint)block, BLOCK_SAMPLES * sizeof(float));
        }
    }
}
