/*
 * Plays the run's sound by letting SDL's audio thread pull samples from a Mixer. The constructor
 * silences ALSA, opens a stream on the default device and connects the mixer to the engine's Audio
 * only once playback has begun; otherwise the game runs on without sound. From then on Feed runs
 * whenever the stream wants data, and finds its mixer through the handle passed as user data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>The desktop's default speakers, which pull the run's sound on SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// Counted in single samples, not frames: 1024 frames for each channel.
    /// </summary>
    private const int ChunkSamples = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Keeps the mixer alive while native code holds only a number for it. Not readonly, because
    /// disposing changes the struct itself.
    /// </summary>
    private GCHandle<Mixer> _handle = new(new Mixer());

    public AudioDevice()
    {
        SilenceAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        nint handle = GCHandle<Mixer>.ToIntPtr(_handle);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        // SDL opens the device paused, so no callback comes until this resumes it.
        if (_stream != null && SDL_ResumeAudioStreamDevice(_stream))
            Audio.Connect(_handle.Target);
        else
            Log.Info($"Running without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // This waits for a running callback, so the handle can go after it.
        if (_stream != null)
            SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _handle.Dispose();
    }

    // With no sound card, the system's sound library fills the terminal with complaints. The log gets one line instead.
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        Mixer mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        float* chunk = stackalloc float[ChunkSamples];
        // Rounds down to whole frames, so channels never swap places. With two channels, 20 bytes
        // give 20 / 8 * 2 = 4 samples.
        for (int left = bytesWanted / (sizeof(float) * Mixer.Channels) * Mixer.Channels; left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            mixer.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
