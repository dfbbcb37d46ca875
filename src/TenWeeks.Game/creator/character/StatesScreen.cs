/*
 * Lets the player pick a home state from the map's buttons, shows it on a card and stores it. A
 * press moves currState, and the release goes through SelectState, which also sets chosen, fills
 * the card and repaints the map. Initialize must run when the screen opens: it forgets a choice
 * made for another player and replays a stored one. ConfirmState reads chosen, not currState, and
 * saves before it leaves the screen.
 */
namespace CandidateCreator;

/// <summary>The choice of the home state, on the map.</summary>
public sealed partial class StatesScreen : CandidateCreatorPanel, IMapScreen
{
    private StateButton? currState;
    private StateButton? currentHighlight;

    // What the card shows and Continue confirms. A press that slides off into the sea moves currState but chooses nothing.
    private StateButton? chosen;
    /// <summary>
    /// The player that chosen was made for. When it differs from Player, Initialize drops the
    /// choice.
    /// </summary>
    private Candidate? chosenFor;

    public required Node mapPanel { get; init; }

    public required Image stateImage { get; init; }

    public required Label stateName { get; init; }

    public required Node statesContainer { get; init; }

    public required Button continueButton { get; init; }

    public StateButton? curr => currentHighlight;

    private IEnumerable<StateButton> Buttons => statesContainer.Children.Select(child => child.Get<StateButton>());

    public override void Initialize()
    {
        currHelpPage = Help.STATE;
        mapPanel.Active = true;
        currentHighlight = null;
        if (chosenFor != Player)
            (currState, chosen, chosenFor) = (null, null, Player);
        foreach (var button in Buttons)
            button.SetState(StateButton.StateState.Normal);
        MarkChoice();

        if (Player.homeState is { } home)
        {
            // Replays a press and a release, so the colours, the card and Continue end up as after
            // a real click, click sound included. Buttons are found by abbreviation, which is
            // their node's name.
            var button = statesContainer[home.abbrev].Get<StateButton>();
            MouseDownOnState(button);
            MouseUp(button);
        }
    }

    public void MouseEnterState(StateButton b)
    {
        // Must come before the highlight, because ColorStates sets the state of every button and
        // would wipe it out.
        ColorStates();
        b.SetState(StateButton.StateState.Highlighted);
        currentHighlight = b;
    }

    public void MouseExitState(StateButton b)
    {
        b.SetState(StateButton.StateState.Normal);
        // Gives b its RegionHighlighted look back if it is also currState.
        ColorStates();
        currentHighlight = null;
    }

    public void MouseDownOnState(StateButton? b)
    {
        if (b == null)
            return;
        currState = b;
        b.SetState(StateButton.StateState.Pressed);
        Creator.PlayClick();
    }

    public void MouseUp(StateButton? b)
    {
        if (b != null)
            SelectState(b);
    }

    public void SelectRandom() => SelectState(Rng.Pick(statesContainer.Children).Get<StateButton>());

    public void ConfirmState()
    {
        // Needs a choice: MarkChoice keeps Continue disabled while chosen is null.
        string abbrev = chosen!.Node.Name;
        PlayerManager.Instance.setCandidateHomeState(abbrev);
        Player.avatarCreationProgress = 1;
        Session.candidateHomeState = abbrev;
        Creator.Save();
        Creator.SwitchScreen(Creator.profilesScreen);
    }

    public void BackToMap()
    {
        currState?.SetState(StateButton.StateState.Normal);
        mapPanel.Active = true;
    }

    private void SelectState(StateButton b)
    {
        currState = chosen = b;
        stateName.Get<StateNameText>().State = UnitedStatesManager.Instance.getStateByAbbrev(b.Node.Name);
        stateImage.Sprite = DataManager.Instance.GetSpriteByAbbrev(b.Node.Name);
        ColorStates();
        MarkChoice();
    }

    private void MarkChoice()
    {
        continueButton.Interactable = chosen != null;
        foreach (var button in Buttons)
            button.SetToggleHighlight(button == chosen);
        ShowChoice();
    }

    private void ColorStates()
    {
        foreach (var button in Buttons)
            button.SetState(button == currState ? StateButton.StateState.RegionHighlighted : StateButton.StateState.Normal);
    }
}
