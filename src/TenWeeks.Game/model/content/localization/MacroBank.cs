/// <summary>
/// A language's texts with the gender rules that apply to them. Rules run when a text is read, so launch costs nothing.
/// </summary>
public sealed class MacroBank(LocalizationLanguage language, IReadOnlyList<GenderForm> rules)
{
    /// <summary>A key that the language lacks gives the key in angle brackets.</summary>
    public string Evaluate(string key, MacroManager.Gender speaker, MacroManager.Gender player)
    {
        if (!language.Contains(key))
            return $"<{key}>";

        string text = language[key];
        if (!text.Contains('['))
            return text;
        foreach (var rule in rules)
            text = rule.Resolve(text, rule.IsForPlayer ? player : speaker);
        return text;
    }
}
