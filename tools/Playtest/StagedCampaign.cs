/*
 * Puts the land, the state overlays and the state card on one root node over a freshly begun
 * campaign, with no turn logic running. A caller constructs it first, since that fills in the
 * candidates and states that Decide works on, then sets up the states and opens the card, an alert
 * or the game-over screen. Alerts and game-over screens are added under Root and destroy their own
 * node when they end.
 */
namespace TenWeeks.Playtest;

/// <summary>The land, its overlays and the cards without any turns, so that a state of play can be set by hand.</summary>
public sealed class StagedCampaign
{
    /// <summary>Starts a campaign in a game whose core scene is running.</summary>
    public StagedCampaign(Party party)
    {
        ModelOnly.BeginCampaign(GradeLevel.HIGH, party);
        Root = Scenes.Add(new Node("Staged")
        {
            CountryView.Sea(),
            CountryView.Buttons(),
            StateDetailViewCtrl.Overlays().As(out var overlays),
            StateDetailViewCtrl.Template(overlays).As(out StateDetailViewCtrl views),
            StateInfoScreen.Template().As(out StateInfoScreen card),
            Kit.SecondaryButton("BackButton", "UI_Shared_Button_Back").At(20, 20, 380, 110).Hidden().As(out Button back),
        }.With<GameStats>());
        (Views, Card, card.backButton) = (views, card, back);
        back.OnClick = card.hide;
    }

    public Node Root { get; }

    public StateDetailViewCtrl Views { get; }

    public StateInfoScreen Card { get; }

    public static State StateOf(string abbrev) => UnitedStatesManager.Instance.getStateByAbbrev(abbrev)!;

    /// <summary>Polls every state, and gives the player exactly that many electoral votes.</summary>
    public static void Decide(int votes)
    {
        bool republican = PlayerManager.Player.candidateParty == Party.Republican;
        foreach (var state in UnitedStatesManager.Instance.states.OrderByDescending(state => state.electoralVotes))
        {
            // Goes greedily from the largest state down. A state is won only if it uses up the
            // votes exactly or leaves at least 3, the fewest any state has, as a remainder of 1 or
            // 2 could never be filled. With 12 votes wanted, a state of 11 is passed over, while
            // one of 9 is won and leaves 3.
            int left = votes - state.electoralVotes;
            bool wins = left is 0 or >= 3;
            (state.polled, state.repSupport) = (true, wins == republican ? 60 : 40);
            votes = wins ? left : votes;
        }

        // The greedy choice can still end with votes left over; by then the states have already
        // been changed.
        if (votes != 0)
            throw new PlayException($"No choice of states makes up the last {votes} votes.");
    }

    public void ShowCard(State state)
    {
        Card.selectedState = state;
        Card.show(false);
    }

    public AlertCtrl ShowAlert(AlertCtrl.Reason reason, State? state = null, int round = 1)
    {
        var alert = Root.Add(AlertCtrl.Template()).Get<AlertCtrl>();
        alert.onEnd = alert.Node.Destroy;
        alert.On(reason, state, round);
        return alert;
    }

    public GameOverCtrl ShowGameOver()
    {
        var screen = Root.Add(GameOverCtrl.Template()).Get<GameOverCtrl>();
        screen.onEnd = screen.Node.Destroy;
        screen.On();
        return screen;
    }
}
