namespace TenWeeks.Engine;

/// <summary>A host without a window or sound: a virtual clock, a seed, and input that the caller injects.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly List<Task> work = [];
    private readonly bool ownsDataFolder;

    /// <summary>Starts a run. Without a data folder it gets an empty one, which is removed with the host.</summary>
    public HeadlessHost(int seed = 1, string? dataFolder = null)
    {
        Random = new Random(seed);
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("tenweeks-").FullName;
        App = new App(this);
        Log.Written += (level, message) => Logged.Add((level, message));
    }

    public App App { get; }

    public float FrameSeconds { get; set; } = 1 / 30f;

    /// <summary>
    /// When set, time stands still while a request is out, so its answer arrives on the next frame of every run. That
    /// holds too for a request sent while it was unset and still out when it is set again.
    /// </summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    public IEnumerable<string> Errors => Logged.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    public Dictionary<string, string> Settings { get; } = [];

    public bool HasQuit { get; private set; }

    public DateTimeOffset Now { get; set; } = DateTimeOffset.Now;

    public Random Random { get; }

    public string ContentFolder { get; set; } = Resources.FindContentFolder();

    public string DataFolder { get; }

    public string PicturesFolder => Path.Combine(DataFolder, "Pictures");

    public bool IsMobile { get; set; }

    public string DeviceModel { get; set; } = "";

    public bool IsDebugBuild { get; set; }

    public int MemoryMegabytes { get; set; } = 4096;

    public string Clipboard { get; set; } = "";

    public AudioOutput? Audio { get; set; }

    /// <summary>A test plays as on a machine with speakers, whether or not it listens to them through <see cref="Audio"/>.</summary>
    public bool HasSoundDevice { get; set; } = true;

    public event Action? FrameStarting;

    /// <summary>Raised after each frame, where a window would draw.</summary>
    public event Action? FrameEnded;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForBackgroundWork)
                work.ForEach(task => Task.WaitAny(task));
            work.RemoveAll(task => task.IsCompleted);
            Now += TimeSpan.FromSeconds(FrameSeconds);
            FrameStarting?.Invoke();
            App.Step(FrameSeconds);
            FrameEnded?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Runs until the condition holds; false when it still does not after that much game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 60)
    {
        for (float waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            Step();
        }

        return true;
    }

    public string? Setting(string name) => Settings.GetValueOrDefault(name);

    public Task<T> InBackground<T>(Func<Task<T>> job)
    {
        var task = Task.Run(job);
        work.Add(task);
        return task;
    }

    public void SetTextEntry(bool active)
    {
    }

    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        App.Dispose();
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
