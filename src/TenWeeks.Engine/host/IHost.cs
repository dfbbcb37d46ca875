namespace TenWeeks.Engine;

/// <summary>
/// Everything the engine needs from the outside. The host also drives the frames and feeds <see cref="Input"/>.
/// </summary>
public interface IHost
{
    DateTimeOffset Now { get; }

    Random Random { get; }

    /// <summary>The read-only folder shipped with the game.</summary>
    string ContentFolder { get; }

    /// <summary>The player's own folder, for preferences and the log.</summary>
    string DataFolder { get; }

    /// <summary>Where pictures made for the player go.</summary>
    string PicturesFolder { get; }

    bool IsMobile { get; }

    /// <summary>The maker's name for the device, where the platform tells it.</summary>
    string DeviceModel => "";

    bool IsDebugBuild { get; }

    int MemoryMegabytes { get; }

    string Clipboard { get; set; }

    /// <summary>Where sound goes, or null when nothing can be heard.</summary>
    AudioOutput? Audio { get; }

    /// <summary>Whether the machine has a sound device: false once it is known to have none.</summary>
    bool HasSoundDevice { get; }

    /// <summary>A launch setting by its command-line name, or null when it is not set.</summary>
    string? Setting(string name);

    /// <summary>Runs slow work away from the frame.</summary>
    Task<T> InBackground<T>(Func<Task<T>> work);

    /// <summary>Tells the platform whether a text field has the keyboard.</summary>
    void SetTextEntry(bool active);

    void Quit();
}
