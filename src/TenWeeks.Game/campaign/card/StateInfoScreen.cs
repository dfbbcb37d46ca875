/// <summary>The card of what is known about one state. It also shows the results of every poll.</summary>
public sealed partial class StateInfoScreen : Component
{
    /// <summary>
    /// Slightly longer than the 1.2 seconds of the poll reveal, so the votes bar moves only after
    /// the findings are on the card.
    /// </summary>
    private readonly CooldownTimer timer = new(1.4f);
    private VotesBar? votesBar;

    public State? selectedState { get; set; }

    /// <summary>The map's back button, which closes the card.</summary>
    public Button backButton { get; set; } = null!;

    /// <summary>The card shows, or last showed, the results of a poll.</summary>
    public bool justPolled { get; private set; }

    /// <summary>The last poll's record, kept for the map.</summary>
    public MapScreen.ActionInfo? info { get; private set; }

    private Animator infoScreenAnimator => Get<Animator>();

    /// <summary>
    /// Picks the animator bool from justPolled. Both show and hide use it, so hide clears the bool
    /// that show has set as long as justPolled is unchanged between them.
    /// </summary>
    private string Flag => justPolled ? "PollResults" : "StateInfo";

    /// <summary>
    /// The caller must set selectedState first, as Poll does. justPolled has to be stored before
    /// Fill and Flag, which both read it.
    /// </summary>
    public void show(bool stateJustPolled)
    {
        justPolled = stateJustPolled;
        Node.Active = true;
        Fill(selectedState!);

        backButton.Node.Active = true;
        backButton.SetLabel("UI_Button_BackToMap");
        backButton.Node.Parent?.TryGet<Animator>()?.SetBool("StateInfoScreen", true);

        infoScreenAnimator.SetBool(Flag, true);
        if (justPolled)
            SoundManager.I.Play("polling_post_screen");
    }

    /// <summary>
    /// Stores the record and the state before showing the card, since Fill reads them. The timer
    /// then starts afresh, so each poll gets its own delayed update of the votes bar.
    /// </summary>
    public void Poll(MapScreen.ActionInfo _info, VotesBar _votesBar)
    {
        (info, votesBar, selectedState) = (_info, _votesBar, _info.state);
        show(stateJustPolled: true);
        timer.Reset();
    }

    /// <summary>
    /// Leaves justPolled, info and selectedState as they were, so the map can still read them after
    /// the card has closed.
    /// </summary>
    public void hide()
    {
        Node.Active = false;
        backButton.Node.Parent?.TryGet<Animator>()?.SetBool("StateInfoScreen", false);
        backButton.Withdraw();
        infoScreenAnimator.SetBool(Flag, false);
    }

    public void HandleIssueOver(Image issueToggle, Issue issueData) =>
        IssueTooltip.Over(issueToggle.Node, issueData, Node["Tooltips"]);

    public void HandleIssueOut() => IssueTooltip.Out();

    /// <summary>
    /// Subscribed only while enabled, and paired with OnDisable, so that showing the card again
    /// does not add a second handler.
    /// </summary>
    protected override void OnEnable() => LanguageManager.Instance.OnLanguageChanged += ShowName;

    protected override void Start()
    {
        // The player's party is always on the left.
        if (PlayerManager.Player.candidateParty != Party.Republican)
            return;
        // The template puts the Democrats on the left, so a Republican player needs the icons and
        // figures exchanged. Start does this once; a second pass would swap them back.
        foreach (string part in (string[])["Icon", "Support"])
        {
            var (republican, democrat) = (Node[$"PopularVote/Republican{part}"], Node[$"PopularVote/Democrat{part}"]);
            // Kept before the next line overwrites it, or both parties would end up in the same
            // place.
            var place = republican.Rect;
            republican.At(democrat.Rect);
            democrat.At(place);
        }
    }

    protected override void Update()
    {
        // The flag is tested first, so time does not count while the card shows plain information.
        // The timer fires once and then stays quiet until Poll resets it.
        if (justPolled && timer.AccumulateFireOnce(Clock.Delta))
            votesBar?.UpdateVotes(snapTo: false);
    }

    protected override void OnDisable() => LanguageManager.Instance.OnLanguageChanged -= ShowName;

    /// <summary>
    /// The language argument is needed only to fit the event; LocalName supplies the text. Without
    /// a selected state the title is blank.
    /// </summary>
    private void ShowName(LocalizationLanguage? language) => Node["Title/StateName"].Saying(selectedState?.LocalName ?? "");
}
