public sealed partial class StateDetailViewCtrl
{
    /// <summary>
    /// These are node names that Clear, Draw and DetailOf look up below each holder, so they must
    /// match the tree.
    /// </summary>
    public const string electoralVoteDisplayName = "ElectoralVotesTxt";
    public const string detailMountName = "DetailMount";
    public const string detailObjectName = "StateDetailObject";

    /// <summary>
    /// Raised by setInfoDisplay and lowered by the next LateUpdate, which settles the pins once for
    /// each redraw.
    /// </summary>
    private bool infoWasSet;

    /// <summary>Redraws every overlay for a view, or for the current one.</summary>
    public void setInfoDisplay(string? info)
    {
        // Null keeps the current view, which lets a caller refresh the map after the states have
        // changed.
        currentView = info ?? currentView;
        foreach (var holder in stateContainer)
        {
            var state = StateOf(holder);
            // Draw just switches marks on, so the previous view's marks must go first.
            Clear(holder);
            // Draw runs before MakeRoom, as its result is the argument: a holder with nothing to
            // show gets no room for detail.
            MakeRoom(holder, forDetail: Draw(holder, state));
            ShowLeader(holder, state);
            holder["LeftPin"].Active = state.leftPin;
            holder["RightPin"].Active = state.rightPin;
        }

        infoWasSet = true;
    }

    /// <summary>Redraws one holder as a pie, after the recap has moved its support.</summary>
    public void SetRoundEndPopularVote(State state, Node stateHolder)
    {
        // Draws the pie whatever the current view is, and leaves currentView alone, so the next
        // setInfoDisplay(null) brings the old view back. A state that has not been polled shows
        // its leader without a pie.
        Clear(stateHolder);
        HidePins(stateHolder);
        if (state.polled)
            DrawPie(DetailOf(stateHolder), state, grayRival: false);
        MakeRoom(stateHolder, forDetail: state.polled);
        ShowLeader(stateHolder, state);
    }

    public void DisplayActionPin(State s, Candidate candidate)
    {
        // The pin is recorded on the state as well as shown, because setInfoDisplay sets both pins
        // from the state's own flags. Left belongs to the player and right to the opponent.
        s.SetPin(candidate);
        var pin = stateContainer[s.abbrev][candidate == PlayerManager.Player ? "LeftPin" : "RightPin"];
        pin.Active = true;
        pin.Get<Animator>().SetTrigger("ToOn");
    }

    public void ClearActionPins()
    {
        // Hides the nodes without touching the flags on the states, from which the next
        // setInfoDisplay draws the pins again.
        foreach (var holder in stateContainer)
            HidePins(holder);
    }

    protected override void LateUpdate()
    {
        if (!infoWasSet)
            return;
        infoWasSet = false;
        // Goes through the direct children of every holder, so active nodes that are not pins come
        // up too; those without an animator are passed over.
        foreach (var pin in stateContainer.SelectMany(holder => holder).Where(node => node.Active))
            pin.TryGet<Animator>()?.SetTrigger("SnapOn");
    }

    /// <summary>
    /// Each holder is named after its state's abbreviation, which is the sole link between the two.
    /// A holder with any other name would have no state.
    /// </summary>
    private static State StateOf(Node holder) => UnitedStatesManager.Instance.getStateByAbbrev(holder.Name)!;

    private static Node DetailOf(Node holder) => holder["VertGroup"][detailMountName][detailObjectName];

    private static void HidePins(Node holder) => holder["LeftPin"].Active = holder["RightPin"].Active = false;

    /// <summary>
    /// Covers the vote count and the detail marks. Pins are left alone, so callers deal with those
    /// themselves.
    /// </summary>
    private static void Clear(Node holder)
    {
        holder["VertGroup"][electoralVoteDisplayName].Active = false;
        foreach (var mark in DetailOf(holder))
            mark.Active = false;
    }

    private static void DrawPie(Node detail, State state, bool grayRival)
    {
        detail["PopularVote"].Active = true;
        VotePie.Set(detail["PopularVote"], state.repSupport, grayRival);
    }

    private void BuildOverlays()
    {
        // A player without a party yet is treated as a Democrat, so that both pins get a picture.
        var party = PlayerManager.Player.candidateParty ?? Party.Democratic;
        foreach (var holder in stateContainer)
        {
            // DetailOf finds the node added here, so this has to run before any overlay is drawn
            // or cleared.
            holder["VertGroup"][detailMountName].Add(DetailTemplate());
            holder["LeftPin/Pin"].Get<Image>().Sprite = Kit.Art("Icons/pin-" + Theme.PaintOf(party));
            holder["RightPin/Pin"].Get<Image>().Sprite = Kit.Art("Icons/pin-" + Theme.PaintOf(party.Other));
            MakeRoom(holder, forDetail: false);
        }
    }

    /// <summary>Shows what the current view has to say of the state; false when that is nothing.</summary>
    private bool Draw(Node holder, State state)
    {
        var detail = DetailOf(holder);
        var flow = GameFlowController.Instance;
        // Electoral votes are public and show for every state. The other views need a poll;
        // without one, their guards fail and the default reports nothing to show.
        switch (currentView)
        {
            case ElectoralVotesView:
                holder["VertGroup"][electoralVoteDisplayName].Saying($"{state.electoralVotes}").Active = true;
                return true;
            case FundsView when state.polled:
                StateCoins.Show(detail, state, CoinPitch);
                // Show is called even when the funds are 0, but the result is then false, so no
                // room is made for an empty row.
                return state.funds > 0;
            // The sign of repMomentum picks the side and that side's own number completes the
            // name: 2 lights "Republican2", while -1 with a demMomentum of 1 lights "Democrat1".
            // Zero has no mark and falls to the default.
            case MomentumView when state.polled && state.repMomentum != 0:
                detail[state.repMomentum > 0 ? $"Republican{state.repMomentum}" : $"Democrat{state.demMomentum}"].Active = true;
                return true;
            case PopularVoteView when state.polled:
                // The rival's share is grayed in the tutorial's primaries and nowhere else; the
                // recap's pie passes false.
                DrawPie(detail, state, flow.isTutorialActive && flow.isTutorialPrimaries);
                return true;
            default:
                return false;
        }
    }
}
