/// <summary>The week's recap: it walks the states from west to east, moves their support and shows who changed sides.</summary>
public sealed partial class RoundEndManager
{
    /// <summary>
    /// How long the walk rests on a state before moving on: one that is only revealed, one whose
    /// support moved, and one that was polled but gained nothing.
    /// </summary>
    private const float STATE_POLLED_DELAY = 0.5f;
    private const float STATE_CHANGE_DELAY = 1.2f;
    private const float STATE_STATIC_DELAY = 0.15f;

    /// <summary>
    /// Each abbreviation must name a child of both containers given to Init, and the order here is
    /// the order of the walk.
    /// </summary>
    private const string WestToEast = "AK HI WA OR CA NV ID UT AZ MT WY CO NM ND SD NE KS OK TX MN IA MO AR LA WI IL "
        + "MS MI IN OH KY TN AL GA FL SC NC VA WV PA NY MD DC DE NJ CT RI MA VT NH ME";

    /// <summary>
    /// The side is stored as it stood when the poll was noted, because the walk may change the
    /// state's majority before Finish reads this list.
    /// </summary>
    private readonly List<(State State, Party? Side)> polls = [];
    private List<(StateButton Button, Node Overlay)> visits = [];
    private Tally won = null!;
    private Tally lost = null!;
    private VotesBar _votesBar = null!;
    private StateDetailViewCtrl _detailCtrl = null!;
    private bool active;
    private bool isLastWeek;
    /// <summary>
    /// The index into visits of the state being shown: -1 before the first, and visits.Count once
    /// the walk has ended.
    /// </summary>
    private int stateIdx;
    private float updateTimer;

    public delegate void OnFinished();

    public OnFinished? onFinished { get; set; }

    public void Init(Node statesContainer, Node statesInfoContainer) =>
        visits = [.. WestToEast.Split(' ')
            .Select(state => (statesContainer[state].Get<StateButton>(), statesInfoContainer[state]))];

    public void Transition(int weeksLeft, Node supportChanges, VotesBar votesBar, StateDetailViewCtrl detailCtrl)
    {
        (won, lost) = (supportChanges["Won"].Get<Tally>(), supportChanges["Lost"].Get<Tally>());
        (isLastWeek, _votesBar, _detailCtrl) = (weeksLeft == 1, votesBar, detailCtrl);
        // Needs won and lost, so it comes after they are assigned.
        Reset();
        active = true;
        updateTimer = STATE_CHANGE_DELAY;
    }

    /// <summary>Notes a state that a poll of this week has shown, and the side that it showed it on.</summary>
    public void NotePoll(State state) => polls.Add((state, state.majorityParty));

    /// <summary>
    /// Leaves polls alone: they were gathered before the walk starts and are needed at its end,
    /// where Update clears them.
    /// </summary>
    public void Reset()
    {
        won.Clear();
        lost.Clear();
        stateIdx = -1;
    }

    /// <summary>Called by the map every frame. A state with nothing to show takes one frame.</summary>
    public void Update()
    {
        // The timer runs only while a walk is active. A state with nothing to show leaves it at or
        // below zero, so the next frame goes straight on.
        if (!active || (updateTimer -= Clock.Delta) > 0)
            return;
        if (stateIdx >= 0)
            Leave(visits[stateIdx].Button, visits[stateIdx].Overlay);
        // After the last state the walk closes. It is marked inactive and polls is emptied before
        // onFinished runs, so whatever a handler starts or notes is not wiped afterwards.
        if (++stateIdx == visits.Count)
        {
            active = false;
            var player = PlayerManager.Player.candidateParty!;
            won.Finish([.. polls.Where(poll => poll.Side == player).Select(poll => poll.State)], "UI_CampaignMap_PolledYours");
            lost.Finish([.. polls.Where(poll => poll.Side == player.Other).Select(poll => poll.State)], "UI_CampaignMap_PolledTheirs");
            polls.Clear();
            onFinished?.Invoke();
            return;
        }

        var (button, overlay) = visits[stateIdx];
        if (button.State.polled)
            MoveSupport(button, overlay);
        else if (isLastWeek)
            Reveal(button);
        else
            return;
        button.SetState(StateButton.StateState.Highlighted);
        SoundManager.I.Play("tooltip");
    }

    public static bool IsMomentumMark(Node node) =>
        node.Name.StartsWith("Republican", StringComparison.Ordinal) || node.Name.StartsWith("Democrat", StringComparison.Ordinal);

    private static Node ArrowOf(Node overlay) => overlay["VertGroup/DetailMount/StateDetailObject/SupportChangeArrow"];

    private static void Record(Tally tally, List<string> campaignList, State state)
    {
        tally.MountState(state);
        // The list holds an abbreviation once, however often the state changes sides in that
        // direction over the campaign, while the tally counts this week's change regardless.
        if (!campaignList.Contains(state.abbrev))
            campaignList.Add(state.abbrev);
    }

    private void Leave(StateButton button, Node overlay)
    {
        button.SetState(StateButton.StateState.Normal);
        // Without a gain MoveSupport started no arrow, so there is none to stop.
        if (button.State.gains == Party.None)
            return;
        ArrowOf(overlay).Get<Animator>().SetBool("active", false);
        _detailCtrl.SetRoundEndPopularVote(button.State, overlay);
    }

    private void Reveal(StateButton button)
    {
        // Set before the recolouring, which reads the state. It also stays set after the walk.
        button.State.polled = true;
        Recolour(button);
        updateTimer = STATE_POLLED_DELAY;
    }

    private void Recolour(StateButton button)
    {
        button.SetColor(button.State);
        _votesBar.UpdateVotes(snapTo: false);
    }

    private void MoveSupport(StateButton button, Node overlay)
    {
        var state = button.State;
        foreach (var pin in ((Node[])[overlay["LeftPin"], overlay["RightPin"]]).Where(pin => pin.IsActiveInHierarchy))
            pin.Get<Animator>().SetTrigger("ToOff");
        state.ResetPins();

        // Read before the update below, which can change the majority; the comparison at the end
        // depends on the old value.
        var before = state.majorityParty;
        state.UpdateMoneyAndSupport();
        updateTimer = state.gains == Party.None ? STATE_STATIC_DELAY : STATE_CHANGE_DELAY;
        if (state.gains == Party.None)
            return;

        // The arrow takes the place of the state's momentum marks while it runs.
        var arrow = ArrowOf(overlay);
        foreach (var mark in arrow.Parent!.Children.Where(IsMomentumMark))
            mark.Active = false;
        arrow.Active = true;
        arrow.Get<Animator>().SetBool("republican", state.gains == Party.Republican);
        arrow.Get<Animator>().SetBool("active", true);
        // Shown when support has reached either end of its range, 0 or MAX_SUPPORT.
        arrow["Max"].Active = state.repSupport is 0 or State.MAX_SUPPORT;

        var player = PlayerManager.Player.candidateParty!;
        SoundManager.I.Play(state.gains == player ? "maenter" : "maexit");
        Recolour(button);
        // Only a full swing from one candidate's party to the other's is recorded. A state that
        // goes from no majority to the player, say, gets the arrow and sound but enters neither
        // tally.
        if (before == player && state.majorityParty == player.Other)
            Record(lost, GameStats.Instance.lostStates, state);
        else if (before == player.Other && state.majorityParty == player)
            Record(won, GameStats.Instance.wonStates, state);
    }
}
