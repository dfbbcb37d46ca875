namespace Tesmer.Localization;

/// <summary>A component that shows the current language's text for a key.</summary>
public interface ILocalizedText
{
    /// <summary>Raised after the text has been set.</summary>
    event Action? OnRefresh;

    /// <summary>Writing the key shows its text at once.</summary>
    LocalizationKey Key { get; set; }

    void Refresh();
}
