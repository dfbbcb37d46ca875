/// <summary>
/// One page of the help screen. Its pictures hold no words and its labels follow the language by themselves, so one page
/// serves both languages. It is built when it is first shown.
/// </summary>
public sealed class HelpPage(string id, Func<IEnumerable<Node>>? build = null) : Component
{
    public string ID { get; } = id;

    protected override void Awake() => Node.Add(build?.Invoke() ?? []);

    // What was being read out belongs to the page that is going.
    protected override void OnDisable() => Singleton<Events>.Live?.BroadcastActionVOStop();
}

/// <summary>A button of the help's index.</summary>
public sealed class HelpIndexButton(string id) : Component
{
    public string ID { get; } = id;

    protected override void Start() => Get<Button>().OnClick += () => GameFlowController.Instance.help.showPage(ID);
}
