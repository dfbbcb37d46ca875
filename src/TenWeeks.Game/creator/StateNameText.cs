/*
 * Rewrites the label when State is set, on enabling and on a language change; it listens only
 * while enabled, so OnEnable refreshes to catch changes missed meanwhile.
 */
namespace CandidateCreator;

/// <summary>Keeps its label showing a state's name in the current language.</summary>
public sealed class StateNameText : Component
{
    public State? State
    {
        get;
        set
        {
            field = value;
            Refresh(null);
        }
    }

    protected override void OnEnable()
    {
        LanguageManager.Instance.OnLanguageChanged += Refresh;
        Refresh(null);
    }

    protected override void OnDisable() => LanguageManager.Instance.OnLanguageChanged -= Refresh;

    private void Refresh(LocalizationLanguage? language) => Get<Label>().Text = State?.LocalName ?? "";
}
