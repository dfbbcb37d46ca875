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
    /// <summary>All 51, in the order of the states' names.</summary>
    public static IReadOnlyList<StateLayout> All => RunState.Of<Loaded>().States;

    /// <summary>The surest place to point at: the chip of a small state, and otherwise the state's own land.</summary>
    public Vector2 Target => Chip?.Center ?? Jet;

    public static StateLayout Of(string abbrev) => All.First(state => state.Abbrev == abbrev);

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
        public Loaded()
        {
            using var file = JsonDocument.Parse(File.ReadAllText(Resources.PathOf("data/map.json")));
            States = [.. file.RootElement.GetProperty("states").EnumerateArray().Select(Read)];
        }

        public IReadOnlyList<StateLayout> States { get; }
    }
}
