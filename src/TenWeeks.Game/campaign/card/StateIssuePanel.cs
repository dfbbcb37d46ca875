/// <summary>The state's header on the issue screen: its picture, momentum and electoral votes, and the screen's title.</summary>
public sealed class StateIssuePanel : Component
{
    /// <summary>
    /// Read by the text filter set in Awake, and null until On is first called.
    /// </summary>
    private State? shown;

    private LocalizedText _stateName => Get<LocalizedText>("StateName");

    public void On(State state, ActionCtrl.Action action)
    {
        // Stored before the key is changed below, because the filter puts this state's name into
        // the header.
        shown = state;
        _stateName.Node.Saying(state.LocalName);
        Node["StateMount"].Colored(state.color).Get<Image>().Sprite = DataManager.Instance.GetSpriteByAbbrev(state.abbrev);
        MomentumMark.Show(Node["Momentum"], state.repMomentum);
        Node["ElectoralVotes/VotesCount"].Saying($"{state.electoralVotes}");

        // An action without a header of its own assigns the present key back to itself.
        _stateName.Key = action switch
        {
            ActionCtrl.Action.Appearance => "UI_ActionAppearance_Header",
            ActionCtrl.Action.MediaBroadcast => "UI_ActionMedia_Header",
            _ => _stateName.Key,
        };
    }

    /// <summary>
    /// Installed once and evaluated with whatever state is shown at the time. Before the first
    /// state, the text passes through unchanged.
    /// </summary>
    protected override void Awake() => _stateName.Node.Filled(text => shown?.PutInto(text, "{STATE_NAME}") ?? text);
}
