using Quorvel.UI;

namespace Quorvel;

/// <summary>Drives the core title scene: the splash, the title, and loading or creating the core record until it works.</summary>
public sealed class Frontend : Component
{
    /// <summary>A new record exists. The loader and the title are still open: leaving is up to the subscriber.</summary>
    public event Action? OnNewGame;

    /// <summary>The saved record is ready to go on with.</summary>
    public event Action? OnContinueGame;

    public LocalizationKey genericLoading { get; init; } = "Core/Loading/Loading";

    private static Titlescreen Title => Screen<Titlescreen>("Titlescreen");

    private static Loader Loader => Screen<Loader>("Loader");

    protected override void Start()
    {
        var splash = Screen<SplashSequence>("Splash");
        var credits = Screen<UIRoot>("Credits");
        var title = Title;
        title.OnCredits += credits.Open;
        title.OnContinueGame += ContinueGame;
        title.OnNewGame += NewGame;
        splash.Open();
        splash.OnClose += title.Open;
        StartRoutine(RetrieveSaves_CR());
    }

    private static T Screen<T>(string id)
        where T : UIRoot => (T)UIDirectory.Instance.Get(id);

    private static IEnumerator RetrieveSaves_CR()
    {
        // Even when the service cannot be reached, the copy on this device is worth offering.
        yield return SaveManager.Instance.LoadGame(new Ref<bool>());
        Title.ToggleContinue(SaveManager.Instance.CachedSave != null);
    }

    private void ContinueGame() => StartRoutine(ContinueGame_CR());

    private void NewGame() => StartRoutine(NewGame_CR());

    private IEnumerator ContinueGame_CR()
    {
        ShowLoader("Loading game...");
        var success = new Ref<bool>();
        yield return SaveManager.Instance.LoadGame(success);
        if (success.Value)
            OnContinueGame?.Invoke();
        else
            yield return AskAfterFailedLoad();
        WebManager.Instance.StartHeartbeat();
    }

    private IEnumerator NewGame_CR()
    {
        ShowLoader("Starting new game...");
        var success = new Ref<bool>();
        yield return SaveManager.Instance.NewGame(success);
        if (success.Value)
            OnNewGame?.Invoke();
        else
            yield return AskAfterFailedNewGame();
        WebManager.Instance.StartHeartbeat();
    }

    private void ShowLoader(string withoutLanguages)
    {
        Loader.Open();
        if (Singleton<LanguageManager>.Live != null)
            Loader.SetProgress(genericLoading, 0);
        else
            Loader.SetProgress(withoutLanguages, 0);
    }

    private IEnumerator AskAfterFailedLoad()
    {
        var dialog = Screen<DisconnectedLoadUI>(DisconnectedLoadUI.ScreenId);
        yield return Closed(dialog);
        dialog.OnReconnected += Retry;
        dialog.OnLogout += BackToTitle;
        dialog.OnContinueLocal += ContinueLocal;
        dialog.Open();

        void Retry()
        {
            Detach();
            ContinueGame();
        }

        void BackToTitle()
        {
            Detach();
            Title.ToggleContinue(false);
            StartRoutine(RetrieveSaves_CR());
            Loader.Close();
        }

        void ContinueLocal()
        {
            Detach();
            OnContinueGame?.Invoke();
        }

        void Detach()
        {
            dialog.OnReconnected -= Retry;
            dialog.OnLogout -= BackToTitle;
            dialog.OnContinueLocal -= ContinueLocal;
        }
    }

    private IEnumerator AskAfterFailedNewGame()
    {
        var dialog = Screen<DisconnectedNewUI>(DisconnectedNewUI.ScreenId);
        yield return Closed(dialog);
        dialog.OnReconnected += Retry;
        dialog.OnLogout += Retry;
        dialog.Open();

        void Retry()
        {
            dialog.OnReconnected -= Retry;
            dialog.OnLogout -= Retry;
            NewGame();
        }
    }

    // A retry can fail before its dialog has finished closing, and opening it then would do nothing.
    private static IEnumerator Closed(UIRoot dialog)
    {
        while (dialog.IsOpen)
            yield return null;
    }
}
