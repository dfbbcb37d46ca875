using static SDL.SDL3;

namespace TenWeeks.Desktop;

/// <summary>The host of a real player: the machine's clock, folders, clipboard and speakers.</summary>
internal sealed class DesktopHost(Settings settings, string contentFolder, GameWindow window, Speaker speaker) : IHost
{
    // Also set by the thread that hears the system's signals.
    private volatile bool hasQuit;

    public bool HasQuit => hasQuit;

    /// <summary>The system asked the game to end, at a logout or a shutdown, when nobody may be there to answer it.</summary>
    public bool WasEndedBySystem { get; private set; }

    public DateTimeOffset Now => DateTimeOffset.Now;

    public Random Random { get; } = new();

    public string ContentFolder => contentFolder;

    public string DataFolder => settings.Folders.Data;

    public string PicturesFolder => settings.Folders.Pictures;

    public bool IsMobile => false;

#if DEBUG
    public bool IsDebugBuild => true;
#else
    public bool IsDebugBuild => false;
#endif

    public int MemoryMegabytes => SDL_GetSystemRAM();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public AudioOutput? Audio => speaker.Output;

    public bool HasSoundDevice => speaker.Output != null;

    public string? Setting(string name) => settings[name];

    public Task<T> InBackground<T>(Func<Task<T>> work) => Task.Run(work);

    public void SetTextEntry(bool active) => window.SetTextEntry(active);

    public void Quit() => hasQuit = true;

    public void EndBySystem()
    {
        WasEndedBySystem = true;
        Quit();
    }
}
