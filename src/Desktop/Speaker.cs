/*
 * Plays the mixer's output through SDL's default device as one channel of floats at the mixer's
 * rate. Open returns a speaker that is already playing; from then on SDL calls Fill whenever the
 * stream wants data, and Fill reads the mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorel.Desktop;

/// <summary>The sound device, which pulls from the engine's mixer on a thread of its own.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int Stretch = 512;

    readonly SDL_AudioStream* stream;
    GCHandle mixer;

    Speaker(SDL_AudioStream* stream)
    {
        this.stream = stream;
        // The handle keeps the mixer from being collected and gives native code a value to pass
        // back to Fill.
        mixer = GCHandle.Alloc(Mixer.Open());
        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle.ToIntPtr(mixer));
        // SDL opens the device paused, so sound starts only once the callback is set.
        SetPaused(false);
    }

    /// <summary>Null when there is no device; the game is silent then.</summary>
    public static Speaker? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is null ? null : new Speaker(stream);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first, so that no callback meets a freed handle.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        float* samples = stackalloc float[Stretch];
        // A request for 4800 bytes is 1200 samples, read in rounds of 512, 512 and 176.
        for (int left = bytesWanted / sizeof(float); left > 0; left -= Stretch)
        {
            int count = Math.Min(left, Stretch);
            mixer.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
