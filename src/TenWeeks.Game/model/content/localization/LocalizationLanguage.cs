namespace Tesmer.Localization;

/// <summary>One language's texts by key, and the steps that every text passes through on its way to the screen.</summary>
[ContentCollection]
public sealed class LocalizationLanguage : ContentAsset, IEnumerable<KeyValuePair<string, string>>
{
    private readonly StringStringDictionary m_entries = [];

    public LocalizationLanguage(string name, string code = "en", IEnumerable<KeyValuePair<string, string>>? texts = null)
    {
        this.name = name;
        LanguageCode = new LanguageCode(code);
        foreach (var (key, text) in texts ?? [])
            m_entries[key] = text;
    }

    /// <summary>The record's name: "English" or "Spanish".</summary>
    public string name { get; }

    public LanguageCode LanguageCode { get; }

    public IReadOnlyCollection<string> Keys => m_entries.Keys;

    /// <summary>Given the key; its result takes the place of the stored text.</summary>
    public Func<string, string>? OnGetPostProcessingByKey { get; set; }

    /// <summary>Each is given the key and the text so far, in list order.</summary>
    public List<Func<string, string, string>> OnGetPostProcessingByValue { get; } = [];

    /// <summary>
    /// The stored text, forms and placeholders included. Texts for display come from <see cref="Get(string)"/>.
    /// </summary>
    public string this[string key] => m_entries[key];

    /// <summary>Merges every file of the language's folder.</summary>
    public static LocalizationLanguage Load(string name, string code)
    {
        var language = new LocalizationLanguage(name, code);
        foreach (string path in Resources.List($"text/{code}", "*.json"))
        {
            foreach (var (key, text) in ContentFile.Table(path))
            {
                if (!text.IsScalar)
                    throw new ContentException($"{path}, \"{key}\"", "the value must be a text.");

                // A key that stands in two files is harmless to play; the content test reports it.
                language.m_entries[key] = text.Text;
            }
        }

        return language;
    }

    public bool Contains(string key) => m_entries.ContainsKey(key);

    /// <summary>The text as the player reads it. A missing one shows as its key in angle brackets, and logs a warning.</summary>
    public string Get(string key)
    {
        if (!m_entries.TryGetValue(key, out string? text) || text.Length == 0)
        {
            Log.Warning($"Missing text '{key}' in {name}.");
            return $"<{key}>";
        }

        if (OnGetPostProcessingByKey != null)
            text = OnGetPostProcessingByKey(key);
        foreach (var process in OnGetPostProcessingByValue)
            text = process(key, text);
        return text;
    }

    public string Get(LocalizationKey key) => Get(key.ToString());

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => m_entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => name;

    /// <summary>Key to text.</summary>
    public sealed class StringStringDictionary : SerializableDictionary<string, string>;
}
