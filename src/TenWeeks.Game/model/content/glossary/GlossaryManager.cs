namespace Quorvel;

/// <summary>Keeps the glossary of the current language, the links switch, and the requests to explain a term.</summary>
public sealed class GlossaryManager(params Glossary[] availableGlossaries) : Component
{
    private bool linksEnabled = true;

    public event Action<string>? OnRequestGlossary;

    public event Action<bool>? OnLinksToggled;

    public static GlossaryManager Instance => Singleton<GlossaryManager>.Instance;

    /// <summary>Null while the language has no glossary.</summary>
    public Glossary? Current { get; private set; } = availableGlossaries.FirstOrDefault();

    /// <summary>Every write is announced, also one that changes nothing.</summary>
    public bool LinksEnabled
    {
        get => linksEnabled;
        set
        {
            linksEnabled = value;
            OnLinksToggled?.Invoke(value);
        }
    }

    public void RequestGlossary(string term) => OnRequestGlossary?.Invoke(term);

    public void HandleLanguageChanged(LocalizationLanguage language) =>
        Current = availableGlossaries.FirstOrDefault(glossary => glossary.LanguageCode == language.LanguageCode);

    protected override void Awake() => Singleton<GlossaryManager>.RegisterFirst(this);

    protected override void Start()
    {
        // Saved settings may have changed the language between waking and this first frame.
        HandleLanguageChanged(LanguageManager.Instance.Current);
        LanguageManager.Instance.OnLanguageChanged += HandleLanguageChanged;
    }

    protected override void OnDestroy() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= HandleLanguageChanged;
}
