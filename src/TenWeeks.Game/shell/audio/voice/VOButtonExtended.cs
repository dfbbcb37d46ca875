/// <summary>Makes the button on its object ask the event hub for a line.</summary>
public class VOButtonExtended : Component
{
    /// <summary>When it has a subscriber, its answer is the key.</summary>
    public event Func<string>? ResolveKeyOnButtonClick;

    /// <summary>When set, its key is used in place of <see cref="key"/>.</summary>
    public LocalizedText? localizedTextComponent { get; set; }

    public string key { get; set; } = "";

    /// <summary>The key that a click asks for now; null when a click does nothing.</summary>
    public virtual string? Line => ResolveKeyOnButtonClick?.Invoke() ?? GivenKey;

    /// <summary>The key of the text or the button's own; null when there is neither.</summary>
    protected string? GivenKey => localizedTextComponent?.Key.ToString() ?? (key.Length > 0 ? key : null);

    public virtual void HandleClick()
    {
        if (Line is { } line)
            Events.Instance.BroadcastActionVOButtonClicked(line);
    }

    protected override void Awake()
    {
        if (Node.TryGet<Button>() is not { } button)
        {
            Log.Info("The required Button component was not found on the object:");
            Log.Info(Node.Path);
            return;
        }

        button.OnClick -= HandleClick;
        button.OnClick += HandleClick;
    }

    protected override void OnDestroy()
    {
        ResolveKeyOnButtonClick = null;
        Node.TryGet<Button>()?.OnClick -= HandleClick;
    }
}

/// <summary>Asks for the line in the voice of the player's candidate.</summary>
public sealed class VOButtonGendered : VOButtonExtended
{
    public override string? Line =>
        Singleton<PlayerManager>.Live?.currentCandidate?.avatar is { } avatar && GivenKey is { Length: > 0 } line
            ? (avatar.isMale ? Globals.MALE_PREFIX : Globals.FEMALE_PREFIX) + line
            : null;
}
