/// <summary>A run of the online services alone, without any screen, against the stand-in service.</summary>
public abstract class OnlineTest : IDisposable
{
    private readonly string devices = Directory.CreateTempSubdirectory("tenweeks-devices-").FullName;
    private readonly Lazy<TestService> service;

    protected OnlineTest() => service = new(StartService);

    protected TestService Service => service.Value;

    protected HeadlessHost Host { get; private set; } = null!;

    protected Node Services { get; private set; } = null!;

    protected static WebManager Web => WebManager.Instance;

    protected string LogText => string.Join('\n', Host.Logged.Select(line => line.Message));

    protected string StoredText => Prefs.Settle() ? File.ReadAllText(Path.Combine(Host.DataFolder, Prefs.FileName)) : "";

    public void Dispose()
    {
        Host?.Dispose();
        if (service.IsValueCreated)
            Service.Dispose();
        Directory.Delete(devices, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Quits the running game and starts it again on the device of that name, which keeps its data folder.</summary>
    protected void Launch(string device = "classroom", bool online = true)
    {
        Host?.Dispose();
        Host = new HeadlessHost(dataFolder: Path.Combine(devices, device));
        if (online)
            Service.Configure(Host);
        Services = OnlineServices.Create();
        BeforeWaking();
        Scenes.Keep(Services);
    }

    protected virtual void BeforeWaking()
    {
    }

    /// <summary>Starts the service that <see cref="Service"/> names, when it is first asked for.</summary>
    protected virtual TestService StartService() => new();

    /// <summary>Runs an operation to its end and tells which of its two actions ran. Exactly one must, once.</summary>
    protected bool Succeeds(Action<Action, Action> operation)
    {
        var outcomes = Begin(operation);
        Pump(() => outcomes.Count > 0);
        return Assert.Single(outcomes);
    }

    /// <summary>Starts an operation. The list gains true or false whenever one of its actions runs.</summary>
    protected static List<bool> Begin(Action<Action, Action> operation)
    {
        var outcomes = new List<bool>();
        operation(() => outcomes.Add(true), () => outcomes.Add(false));
        return outcomes;
    }

    /// <summary>Runs frames, with game time standing still and requests running beside them, until the condition holds.</summary>
    protected void Pump(Func<bool> condition)
    {
        float frameSeconds = Host.FrameSeconds;
        (Host.WaitsForBackgroundWork, Host.FrameSeconds) = (false, 0);
        for (var giveUp = DateTime.UtcNow.AddSeconds(30); !condition(); Thread.Sleep(1))
        {
            Assert.True(DateTime.UtcNow < giveUp, "Still waiting. The log:\n" + LogText);
            Host.Step();
        }

        (Host.WaitsForBackgroundWork, Host.FrameSeconds) = (true, frameSeconds);
    }

    /// <summary>What the title and its login panel do with the game's own client.</summary>
    protected void SignIn(string user = "ada")
    {
        Assert.True(Succeeds(Web.Connect));
        Assert.True(Succeeds((ok, failed) => Web.Login(user, TestService.Password, ok, failed)));
        SaveManager.Instance.wasLoggedIn = true;
        Assert.True(Succeeds(Web.RegisterStats));
        Assert.True(Succeeds(Web.CheckForSaves));
    }

    /// <summary>
    /// Makes every later write of the preferences fail, in this run and in the next ones on the device, as a full disk
    /// would: a file is in the place of the data folder.
    /// </summary>
    protected void BreakDisk()
    {
        Prefs.Settle();
        if (Directory.Exists(Host.DataFolder))
            Directory.Delete(Host.DataFolder, recursive: true);
        File.WriteAllText(Host.DataFolder, "in the way");
    }
}
