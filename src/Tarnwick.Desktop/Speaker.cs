/*
 * Opens the default playback device as a stream of stereo floats, for which SDL calls Feed,
 * outside the game loop, whenever it wants more sound. If opening fails, the stream stays null and
 * the other methods do nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop;

/// <summary>Feeds the mixer to the sound device. Without a device it does nothing.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 2048;

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        NativeErrors.QuietenAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream == null)
            Description = $"without sound, since no sound device could be opened ({SDL_GetError()})";
        // SDL opens the device paused, so nothing is heard until this resumes it.
        SetPlaying(true);
    }

    public bool IsOpen => stream != null;

    /// <summary>Whether the game is heard, and why not if it is not.</summary>
    public string Description { get; } = "with sound";

    public void SetPlaying(bool playing)
    {
        if (IsOpen)
            _ = playing ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
    }

    /// <summary>
    /// Destroying the stream also closes the device that was opened with it.
    /// </summary>
    public void Dispose()
    {
        if (IsOpen)
            SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[ChunkSamples];
        // A stereo frame takes 8 bytes, so the request is rounded up to whole frames: 8,200 bytes
        // are 1,025 frames or 2,050 floats, mixed as 2,048 and then 2. The even chunk size never
        // splits a frame.
        for (int left = (bytesWanted + 7) / 8 * 2; left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            Mixer.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
