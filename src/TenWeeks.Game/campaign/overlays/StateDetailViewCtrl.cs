/// <summary>Draws each state's overlay and action pins on the map, in the view that its four toggles choose.</summary>
public sealed partial class StateDetailViewCtrl : Component
{
    public const string ElectoralVotesView = "electoralVotes";
    public const string PopularVoteView = "popularVote";
    public const string MomentumView = "momentum";
    public const string FundsView = "funds";

    public delegate void ViewToggled(string view);

    /// <summary>Told of every view that the player chose, with a toggle or with an action.</summary>
    public ViewToggled? onViewToggled { get; set; }

    /// <summary>One holder for each state, named by its abbreviation.</summary>
    public required Node stateContainer { get; init; }

    public string currentView { get; private set; } = "";

    public Node toggleGroup => Node["Toggles"];

    /// <summary>The title of the current view.</summary>
    public LocalizedText tooltipText => Get<LocalizedText>("Title");

    public Toggle electoralVoteToggle => toggleGroup["ElectoralVotes"].Get<Toggle>();

    public Toggle popularVoteToggle => toggleGroup["PopularVote"].Get<Toggle>();

    public Toggle stateMomentumToggle => toggleGroup["StateMomentum"].Get<Toggle>();

    public Toggle stateFundsToggle => toggleGroup["StateFunds"].Get<Toggle>();

    public void handleElectoralVotesToggled(bool on) =>
        Choose(on, electoralVoteToggle, ElectoralVotesView, "UI_CampaignMap_ViewVotes");

    public void popularVotesToggled(bool on) => Choose(on, popularVoteToggle, PopularVoteView, "UI_CampaignMap_ViewSupport");

    public void stateMomentumToggled(bool on) => Choose(on, stateMomentumToggle, MomentumView, "UI_CampaignMap_ViewMomentum");

    public void handleStateFundsToggled(bool on) => Choose(on, stateFundsToggle, FundsView, "UI_CampaignMap_ViewFunds");

    public void SetRoundEndMomentum() => ShowView(stateMomentumToggle, MomentumView, "UI_CampaignMap_ViewRecap");

    public void SetRoundEndElectoralVote() => ShowView(electoralVoteToggle, ElectoralVotesView, "UI_CampaignMap_ViewVotes");

    /// <summary>Shows or hides the toggles. Hiding them empties the title until the next view is chosen.</summary>
    public void ShowToggles(bool shown)
    {
        toggleGroup.Active = shown;
        if (shown)
            return;
        tooltipText.Key = LocalizationKey.Empty;
        tooltipText.Get<Label>().Text = "";
    }

    /// <summary>Does nothing: every view redraws all of the overlays.</summary>
    public void ClearView()
    {
    }

    public void HandleToggleClick() => SoundManager.I.Play("genclick");

    protected override void Awake()
    {
        Bind(electoralVoteToggle, handleElectoralVotesToggled);
        Bind(popularVoteToggle, popularVotesToggled);
        Bind(stateMomentumToggle, stateMomentumToggled);
        Bind(stateFundsToggle, handleStateFundsToggled);
        BuildOverlays();
    }

    // The program switches toggles silently, so every change that is heard here is a click.
    private void Bind(Toggle toggle, Action<bool> handler) => toggle.OnValueChanged += on =>
    {
        // A click on the view that already shows chooses it again, since the tutorial may be waiting for just that.
        if (!on && toggle.Group!.ActiveToggle != null)
            return;
        HandleToggleClick();
        handler(true);
    };

    private void Choose(bool on, Toggle toggle, string view, string titleKey)
    {
        if (!on)
            return;
        ShowView(toggle, view, titleKey);
        onViewToggled?.Invoke(view);
    }

    private void ShowView(Toggle toggle, string view, string titleKey)
    {
        toggle.SetIsOnWithoutNotify(true);
        setInfoDisplay(view);
        tooltipText.Key = titleKey;
    }
}
