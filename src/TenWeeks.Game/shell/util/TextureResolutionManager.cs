/// <summary>Decides from the device's memory which class of pictures suits it, and says so in the log.</summary>
public sealed class TextureResolutionManager : Component
{
    private const int LeastMegabytesForHD = 768;

    public enum Resolution
    {
        HD,
        SD,
    }

    public static TextureResolutionManager instance => Singleton<TextureResolutionManager>.Instance;

    public string hdTexturePath { get; init; } = "Images";

    public Resolution resolution { get; private set; }

    protected override void Awake() => Singleton<TextureResolutionManager>.Register(this);

    protected override void Start()
    {
        Log.Info($"System has {Device.MemoryMegabytes}mb of ram.");
        resolution = Device.MemoryMegabytes < LeastMegabytesForHD ? Resolution.SD : Resolution.HD;
        Log.Info($"Using {resolution} assets.");
    }
}

/// <summary>Marks an image whose picture would follow that choice.</summary>
public sealed class TextureResolution : Component
{
    public Image image => Get<Image>();
}
