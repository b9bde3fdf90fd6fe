/*
 * Open gives SDL a stream with Feed as its callback and a GCHandle to the mixer as the callback's
 * data. SDL calls Feed when the stream wants more, and Feed mixes into a small stack buffer and
 * queues the result. The handle keeps the mixer reachable from native code, so Dispose must
 * destroy the stream before it frees the handle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tavren.Engine.Audio;

/// <summary>Feeds a mixer to the default playback device from SDL's own thread, so a long frame never breaks the sound.</summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int FrameSize = 2 * sizeof(float);
    private const int ChunkFrames = 512;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Free would then clear only a copy, and a second Dispose would still find
    /// the handle allocated.
    /// </summary>
    private GCHandle mixer;

    private SdlAudioOutput(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    public Mixer Mixer => (Mixer)mixer.Target!;

    /// <summary>Opens the device, or gives null when there is none.</summary>
    public static SdlAudioOutput? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            ReportSilence();
            return null;
        }

        var mixer = GCHandle.Alloc(new Mixer());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SoundClip.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer));
        if (stream is null)
        {
            // Reported before the clean-up, whose SDL calls could replace the error text.
            ReportSilence();
            mixer.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        // SDL opens the device paused, so nothing is heard until this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new SdlAudioOutput(stream, mixer);
    }

    public void Dispose()
    {
        if (mixer.IsAllocated)
        {
            SDL_DestroyAudioStream(stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            mixer.Free();
        }
    }

    private static void ReportSilence() => Log.Info($"There is no audio device, so the game is silent ({SDL_GetError()}).");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkFrames * 2];
        // Rounds up to whole frames: 4100 bytes become 513 frames, mixed as 512 and then 1.
        for (var remaining = (neededBytes + FrameSize - 1) / FrameSize; remaining > 0; remaining -= ChunkFrames)
        {
            var frames = int.Min(remaining, ChunkFrames);
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(chunk, frames * 2));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * FrameSize);
        }
    }
}
