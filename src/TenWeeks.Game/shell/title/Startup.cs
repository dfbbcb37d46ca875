using System.Diagnostics;
using Tesmer.TesmerUtil;

namespace Quorvel;

/// <summary>Brings up the core scene and its services, lets the player sign in, and hands over to the game's scenes.</summary>
public class Startup([SceneAssetPath] string coreScene, [SceneAssetPath] IReadOnlyList<string> gameScenes) : Component
{
    private static readonly TimeSpan LongestWarmupWait = TimeSpan.FromSeconds(1.5);

    /// <summary>Told why the game cannot start, which is when its content is broken.</summary>
    public Action<string>? OnFailure { get; init; }

    // A game with a service may sign in, and one with a sign-in remembered opens it as the core scene wakes.
    private static bool MayUseSecrets => !string.IsNullOrEmpty(Device.Setting("service-url"))
        || Prefs.Has(QuorvelConnector.PersistentDataKey)
        || Prefs.Has(global::WebManager.SESSION_ID_KEY);

    protected virtual void HandleInitialize() => SaveManager.Instance.SetSaveType<SaveState>();

    protected override void Start() => StartRoutine(Start_CR());

    private IEnumerator Start_CR()
    {
        // The code of the screens to come is compiled ahead, and the content read, while this one shows, so that none of
        // them stalls a frame; a slow machine waits only so long for that.
        ModelServices.ReadAhead();
        if (MayUseSecrets)
            Secrets.PrepareAhead();
        var waiting = Stopwatch.StartNew();
        while ((Warmup.IsCompiling || ModelServices.IsReadingAhead || Secrets.IsPreparing) && waiting.Elapsed < LongestWarmupWait)
            yield return null;

        var core = Scenes.Load(coreScene, additive: true);
        while (!core.IsDone && core.Failure == null)
            yield return Wait.EndOfFrame;
        if (core.Failure != null)
        {
            OnFailure?.Invoke(core.Failure.Message);
            yield break;
        }

        Analytics.Instance.Initialize();
        HandleInitialize();
        yield return WebManager.Instance.Boot();

        var login = UIDirectory.Instance.Get("LoginMobile");
        login.Open();
        bool asked = login.IsOpen;
        while (login.IsOpen)
            yield return Wait.EndOfFrame;
        if (asked)
            WebManager.Instance.HandOverSignIn(global::WebManager.Instance);

        foreach (string scene in gameScenes)
            yield return Scenes.Load(scene, additive: true);

        // This routine ends with its scene, so the last step hangs on the unloading itself.
        var startupScene = Scenes.Active;
        Scenes.Active = Scenes.Find(coreScene)!;
        Scenes.Unload(startupScene).Completed += Resources.ReleaseUnused;
    }
}
