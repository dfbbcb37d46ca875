namespace Quorvel;

/// <summary>A voice-over source that is given its key by its view, so a missing key is a mistake worth logging.</summary>
public sealed class VOSource : VOSourceBase
{
    protected override void HandleMissingKey() => Log.Error(localizedText == null
        ? $"No key or {nameof(LocalizedText)} assigned!"
        : $"{nameof(LocalizedText)} was assigned but was not given a key!");
}

/// <summary>Makes the button on its object play the <see cref="VOSource"/> there.</summary>
public sealed class VOButton : Component
{
    protected override void Awake() => Get<Button>().OnClick += () => Get<VOSource>().Play();
}
