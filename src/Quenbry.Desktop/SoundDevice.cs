/*
 * TryOpen opens a stereo float stream on the default output, or returns null so that the game runs
 * silent. SDL then calls Feed whenever the stream wants data, and Feed renders from Mixer in
 * chunks of fixed size. Mixer.HasDevice is true from construction until Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenbry.Desktop;

/// <summary>The system's default output. It pulls the mix on a thread of its own, so a long frame is not heard.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;
    const int FramesPerChunk = 512;

    readonly SDL_AudioStream* stream;

    SoundDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        Mixer.HasDevice = true;
        // SDL opens a device stream paused, so Feed's sound is not played until this call.
        Resume();
    }

    public static SoundDevice? TryOpen()
    {
        // Must precede the audio start-up below, which is when ALSA would print.
        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is not null)
            return new(stream);

        PlatformLog.Info($"There is no sound device, so the game is silent: {SDL_GetError()}");
        return null;
    }

    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // This also closes the device that was opened with the stream, so the callback has ended
        // before HasDevice turns false.
        SDL_DestroyAudioStream(stream);
        Mixer.HasDevice = false;
    }

    // Without a sound card, ALSA would print a screenful of its own errors to the terminal.
    static void QuietenAlsa()
    {
        // ALSA passes arguments to its handler, but under cdecl the caller clears them, so Ignore
        // can declare none.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint state, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int ChunkSamples = FramesPerChunk * Channels;
        var chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole chunks of 1024 samples, or 4096 bytes. A request for 5000 bytes
        // renders two chunks, and the 3192 bytes left over wait in the stream; a request for 0
        // renders nothing.
        for (; neededBytes > 0; neededBytes -= ChunkSamples * sizeof(float))
        {
            Mixer.Render(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
