/// <summary>Shows the packaged build name on its object's label.</summary>
public sealed class BuildName : Component
{
    protected override void Awake()
    {
        var shared = RunState.Of<Shared>();
        // A missing file leaves the field null, so the next label tries again and also shows
        // "internal build". TrimEnd drops a trailing line break.
        shared.asset ??= Resources.LoadText("BuildName.txt")?.TrimEnd();
        if (shared.asset == null)
            Log.Warning("Unable to load Resources/BuildName.txt");
        Get<Label>().Text = shared.asset ?? "internal build";
    }

    private sealed class Shared
    {
        public string? asset;
    }
}
