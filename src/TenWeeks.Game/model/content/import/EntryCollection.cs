namespace Tesmer.Content;

/// <summary>A record that is a list of entries in content order.</summary>
[ContentCollection]
public abstract class EntryCollection<TEntry>(IEnumerable<TEntry> entries) : ContentAsset, IReadOnlyList<TEntry>
{
    private readonly List<TEntry> m_entries = [.. entries];

    public int Count => m_entries.Count;

    public TEntry this[int index] => m_entries[index];

    public IEnumerator<TEntry> GetEnumerator() => m_entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
