/// <summary>Maps the fixed names that the code uses to the keys of texts.</summary>
[ContentCollection]
public sealed class StringTable : ContentAsset, IEnumerable<KeyValuePair<string, string>>
{
    public const string MiscFile = "data/MiscText.json";
    public const string TutorialFile = "data/TutorialText.json";

    private readonly StringStringDictionary m_entries = [];

    /// <summary>
    /// Gives a text key, not display text; the words still have to be looked up in a language.
    /// </summary>
    public string this[string key] => m_entries[key];

    /// <summary>
    /// Each call builds a new table from one file, so names from different files don't mix.
    /// Assigning through the index lets a later row with the same name replace the earlier one.
    /// </summary>
    public static StringTable Load(string path)
    {
        var table = new StringTable();
        foreach (var (name, key) in ContentFile.Table(path))
            table.m_entries[name] = key.Text;
        return table;
    }

    public bool Contains(string key) => m_entries.ContainsKey(key);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => m_entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Name to text key.</summary>
    public sealed class StringStringDictionary : SerializableDictionary<string, string>;
}
