using System.Text.Json.Nodes;

/// <summary>Statistic values waiting for a commit: the last value of each, in the order they were first set.</summary>
public sealed class StatQueue
{
    private readonly OrderedDictionary<string, Entry> waiting = [];

    public bool IsEmpty => waiting.Count == 0;

    public void Set(string name, string sid, JsonNode? value) => waiting[name] = new Entry(name, sid, value);

    public IReadOnlyList<Entry> Snapshot() => [.. waiting.Values];

    /// <summary>Drops what a commit carried. A value set while that commit was on its way stays for the next.</summary>
    public void Remove(IEnumerable<Entry> committed)
    {
        foreach (var entry in committed)
        {
            if (waiting.TryGetValue(entry.Name, out var current) && ReferenceEquals(current, entry))
                waiting.Remove(entry.Name);
        }
    }

    public void Clear() => waiting.Clear();

    /// <summary>One value, with the service's id for its statistic.</summary>
    public sealed record Entry(string Name, string Sid, JsonNode? Value);
}
