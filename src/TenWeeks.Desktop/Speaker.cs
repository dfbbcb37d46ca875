using SDL;
using static SDL.SDL3;

namespace TenWeeks.Desktop;

/// <summary>The sound device, and the thread that keeps it fed.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    private const int FramesAtOnce = 1024;

    // About 70 ms: enough to ride out the opening of a clip, and too little to be heard as a delay.
    private const int BytesAhead = 3 * FramesAtOnce * Channels * sizeof(float);
    private const int RestMilliseconds = 15;

    private SDL_AudioStream* stream;
    private Thread? feeder;
    private volatile bool closing;

    /// <summary>Takes sounds even before the device is open; null once it turns out that there is none.</summary>
    public AudioOutput? Output { get; private set; } = new();

    public void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioOutput.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream == null)
        {
            Log.Info($"There is no sound device, so the game plays silently: {SDL_GetError()}");
            Output = null;
            return;
        }

        feeder = new Thread(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        closing = true;
        feeder?.Join();
        SDL_DestroyAudioStream(stream);
    }

    private void Feed()
    {
        const int Count = FramesAtOnce * Channels;
        float* samples = stackalloc float[Count];
        while (!closing)
        {
            if (SDL_GetAudioStreamQueued(stream) is < 0 or >= BytesAhead)
            {
                Thread.Sleep(RestMilliseconds);
                continue;
            }

            Output!.Mix(new Span<float>(samples, Count));
            SDL_PutAudioStreamData(stream, (nint)samples, Count * sizeof(float));
        }
    }
}
