/// <summary>Keeps the game in progress: in a local slot and, for a signed-in player, on the tracking service.</summary>
public sealed partial class SaveManager : Component
{
    public const string ANONYMOUS_USER_KEY = "anon";
    public const string LOGGED_IN_USER_KEY = "user";

    public static SaveManager Instance => Singleton<SaveManager>.Instance;

    /// <summary>The player signed in during this run, whatever has become of the connection since.</summary>
    public bool wasLoggedIn { get; set; }

    public bool hasSave => Web.isLoggedIn ? Web.hasSave : Prefs.Has(ANONYMOUS_USER_KEY);

    private static WebManager Web => WebManager.Instance;

    protected override void Awake() => Singleton<SaveManager>.Register(this);
}
