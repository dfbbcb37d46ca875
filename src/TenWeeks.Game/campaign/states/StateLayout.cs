using System.Collections.Concurrent;
using System.Text.Json;

/// <summary>Where a state and its marks lie on the stage. The fields are described in content/Images/Map/README.md.</summary>
public sealed record StateLayout(
    string Abbrev,
    string Outline,
    Vector2 Label,
    Vector2 Overlay,
    Vector2 Jet,
    float Room,
    Rect? Chip,
    IReadOnlyList<Vector2> Leader,
    string? HitArea)
{
    private const string LayoutFile = "data/map.json";

    // Content is the same for every run of the process, and reading it would hold up the frame that builds the creator by
    // several milliseconds, so a host that draws has it read ahead. A failed read is tried again by the next run.
    private static readonly ConcurrentDictionary<string, Lazy<IReadOnlyList<StateLayout>>> Files = [];

    /// <summary>All 51, in the order of the states' names.</summary>
    public static IReadOnlyList<StateLayout> All => RunState.Of<Loaded>().States;

    /// <summary>The surest place to point at: the chip of a small state, and otherwise the state's own land.</summary>
    public Vector2 Target => Chip?.Center ?? Jet;

    public static StateLayout Of(string abbrev) => All.First(state => state.Abbrev == abbrev);

    /// <summary>Reads the layout in the content folder on another thread.</summary>
    public static Task ReadAhead(string contentFolder) => Task.Run(() => FromFile(Path.Combine(contentFolder, LayoutFile)));

    private static IReadOnlyList<StateLayout> FromFile(string file) => Files.GetOrAdd(
        Path.GetFullPath(file),
        full => new Lazy<IReadOnlyList<StateLayout>>(
            () =>
            {
                using var json = JsonDocument.Parse(File.ReadAllText(full));
                return [.. json.RootElement.GetProperty("states").EnumerateArray().Select(Read)];
            },
            LazyThreadSafetyMode.PublicationOnly)).Value;

    private static StateLayout Read(JsonElement json) => new(
        json.GetProperty("abbrev").GetString()!,
        json.GetProperty("outline").GetString()!,
        Point(json.GetProperty("label")),
        Point(json.GetProperty("overlay")),
        Point(json.GetProperty("jet")),
        json.GetProperty("room").GetSingle(),
        json.TryGetProperty("chip", out var chip) ? new Rect(Point(chip), Point(chip, 2)) : null,
        json.TryGetProperty("leader", out var leader) ? [.. leader.EnumerateArray().Select(point => Point(point))] : [],
        json.TryGetProperty("hitArea", out var hitArea) ? hitArea.GetString() : null);

    private static Vector2 Point(JsonElement numbers, int from = 0) =>
        new(numbers[from].GetSingle(), numbers[from + 1].GetSingle());

    private sealed class Loaded
    {
        public IReadOnlyList<StateLayout> States { get; } = FromFile(Resources.PathOf(LayoutFile));
    }
}
