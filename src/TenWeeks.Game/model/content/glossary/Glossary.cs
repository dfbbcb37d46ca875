namespace Quorvel;

/// <summary>One language's definitions, by the exact id that the links in its texts carry.</summary>
[ContentCollection]
public class Glossary : ContentAsset, IEnumerable<KeyValuePair<string, Glossary.Entry>>
{
    private readonly StringEntryDictionary m_entries = [];

    /// <param name="languageCode">The language of the record; English when it names none.</param>
    public Glossary(IEnumerable<KeyValuePair<string, Entry>> entries, LanguageCode? languageCode = null)
    {
        foreach (var (key, entry) in entries)
            m_entries[key] = entry;
        this.languageCode = languageCode ?? new("en");
    }

    public virtual LanguageCode LanguageCode => languageCode;

    protected LanguageCode languageCode { get; set; }

    public IReadOnlyCollection<string> Keys => m_entries.Keys;

    public Entry this[string key] => m_entries[key];

    /// <summary>A glossary file, named after the code of its language, such as glossary/en.json.</summary>
    public static Glossary Load(string path) => new(ReadEntries(path), new LanguageCode(Path.GetFileNameWithoutExtension(path)));

    public static IEnumerable<KeyValuePair<string, Entry>> ReadEntries(string path)
    {
        foreach (var (key, fields) in ContentFile.Table(path))
        {
            var row = new ContentRow($"{path}, \"{key}\"", fields);
            yield return KeyValuePair.Create(key, new Entry(row.Texts("terms"), row.Text("definition")));
        }
    }

    public bool Contains(string key) => m_entries.ContainsKey(key);

    public Entry? Get(string key) => m_entries.GetValueOrDefault(key);

    public IEnumerator<KeyValuePair<string, Entry>> GetEnumerator() => m_entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A definition, and the wordings that it explains.</summary>
    public sealed record Entry(List<string> Terms, string Definition);

    /// <summary>Link id to entry.</summary>
    public sealed class StringEntryDictionary : SerializableDictionary<string, Entry>;
}

/// <summary>The Spanish glossary, which is Spanish whatever its record says.</summary>
public sealed class GlossaryES(IEnumerable<KeyValuePair<string, Glossary.Entry>> entries, LanguageCode? languageCode = null)
    : Glossary(entries, languageCode)
{
    private readonly LanguageCode languageCodeES = new("es");

    public override LanguageCode LanguageCode => languageCode = languageCodeES;
}
