/*
 * Plays a mixer's sound through an SDL audio stream that pulls its data. The constructor pins down
 * the mixer with a handle, opens the stream and starts it; from then on SDL calls Feed whenever it
 * wants more, and Feed finds the mixer through that handle. If no device opens, the same steps run
 * again on SDL's dummy driver, so the mixer is still drained at playing speed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Feeds a mixer to the default sound device. Without a device the mix is thrown away at the pace of one.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// Counted in floats, both channels together: 512 stereo frames, or 4096 bytes.
    /// </summary>
    const int BlockSamples = 1024;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    public AudioDevice(Mixer source)
    {
        mixer = new(source);
        // A pointer cannot be a type argument, so it passes through Hushed as an nint.
        stream = (SDL_AudioStream*)AlsaMessages.Hushed(() => (nint)Open());
        if (stream == null)
        {
            Log.Info($"The sound device did not open: {SDL_GetError()}");
            Log.Warning("There is no sound device, so the game is silent.");
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            stream = Open();
        }

        // SDL opens the device paused.
        SetPaused(false);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first, so that Feed can no longer run when the handle is freed.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Whole blocks only: a request for 5000 bytes gets two, 8192 bytes, and the stream keeps
        // the surplus.
        for (var sent = 0; sent < bytesNeeded; sent += BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }

    SDL_AudioStream* Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        var opened = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        if (opened == null)
        {
            // Undoes the start above, so that the next attempt starts the subsystem afresh and
            // heeds the dummy driver hint.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        return opened;
    }
}
