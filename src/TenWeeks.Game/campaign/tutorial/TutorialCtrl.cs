/*
 * Runs a scripted tutorial over the map by moving a counter, currFrame, through the list
 * TutorialFrame.All. Begin must come first, since some frames act on the map it takes. The screens
 * then call the event methods, which compare the event with what the current frame asks for and
 * ignore one that does not match. A match usually goes through SetFrame, which clears the old
 * frame before it shows the next. Some steps only hide the box, and the closing of a later screen
 * moves the counter. The Continue button ends the primaries at frame 20 and the whole tutorial at
 * frame 24.
 */
using Move = ActionCtrl.Action;

/// <summary>
/// The overlay that teaches the map. The screens report the player's steps, and the step a frame asks for moves it on.
/// </summary>
public sealed partial class TutorialCtrl : Component
{
    private const int LastOfPrimaries = 20;
    private const int FirstOfGeneral = 21;
    private const int Last = 24;
    private const float GeneralIntroDelay = 3.5f;

    /// <summary>
    /// True while Hide(force: true) has put the frame away, which tells HelpScreenOff to bring it
    /// back; ResetFrame clears it.
    /// </summary>
    private bool forced;
    private Routine? delayedBox;

    public MapScreen map { get; private set; } = null!;

    /// <summary>From 1 to 24; 0 before the first.</summary>
    public int currFrame { get; private set; }

    /// <summary>The only state that can be clicked now, if any.</summary>
    public string? WantedState => Frame?.State;

    private static GameFlowController Flow => GameFlowController.Instance;

    /// <summary>
    /// Frames count from 1 and the list from 0, so frame 3 is element 2; frame 0 asks for element
    /// -1 and gets null.
    /// </summary>
    private TutorialFrame? Frame => TutorialFrame.All.ElementAtOrDefault(currFrame - 1);

    private LocalizedText messageText => Get<LocalizedText>("Box/Message");

    /// <summary>Takes a map that has just opened. A tutorial played earlier in this run leaves nothing behind.</summary>
    public void Begin(MapScreen newMap)
    {
        (map, currFrame) = (newMap, 0);
        Node.Active = true;
        ResetFrame();
        Node["Blocker"].Active = true;
    }

    public void SetFrame(int frame)
    {
        // Must run before the counter and the message key change, since it broadcasts the
        // termination under the old message's key.
        ResetFrame();
        currFrame = frame;
        if (Frame is not { } shown)
            return;

        messageText.Key = DataManager.Instance.tutorialText[shown.Entry];
        if (shown.Toggle != Move.None)
            map.actionControl.EnableForTutorial(shown.Toggle);
        if (frame == LastOfPrimaries)
        {
            Celebrate();
            map.votesBar.ShowRivalCount();
        }
        // The message key is already set above; only the box and its broadcast wait 3.5 seconds,
        // unless ResetFrame stops the routine first.
        if (frame == FirstOfGeneral)
            ReplaceRoutine(ref delayedBox, SpeakAfterShuffle_CR(shown));
        else
            Speak(shown);
    }

    public void ResetFrame()
    {
        // Otherwise a box still waiting would open over whatever came next.
        delayedBox?.Stop();
        HideAll();
        forced = false;
        Events.Instance.BroadcastActionVOTerminate(messageText.Key);
    }

    public void Hide(bool force)
    {
        ResetFrame();
        // Set after ResetFrame, which would clear it.
        forced = force;
    }

    public void HelpScreenOn() => Hide(force: true);

    public void HelpScreenOff()
    {
        // Replays the current frame from its start, including frame 21's delay.
        if (forced)
            SetFrame(currFrame);
    }

    public void PrimariesIntro()
    {
        stringReplacement(LanguageManager.Instance.Current);
        Get<Image>("Banner/Emblem").Sprite = Kit.Emblem(PlayerManager.Player.candidateParty, badge: false);
        Get<Animator>().SetTrigger("PrimariesIntro");
        SoundManager.I.Play("party_screen_wipe");
    }

    public void NonPrimariesKickoff() => SetFrame(FirstOfGeneral);

    public void ViewToggled(string view) => NextIf(Frame?.View == view);

    public void ActionToggled(Move action) => NextIf(Frame?.Toggle == action);

    public void ActionRequestedOnState(Move action, State state)
    {
        if (Frame?.Action != action || WantedState != state.abbrev)
            return;
        // Polling and fundraising leave the counter at 3 or 8 with the box hidden, until
        // InfoScreenClosed or FundraisingScreenClosed moves it on. An appearance or a broadcast
        // goes straight on, from 10 to 11 or from 16 to 17.
        if (action is Move.Poll or Move.Fundraise)
            ResetFrame();
        else
            SetFrame(currFrame + 1);
    }

    public void InfoScreenOpened(bool polled)
    {
        if (currFrame == 5 && !polled)
            ResetFrame();
    }

    /// <summary>
    /// Closing with polled true moves frame 3 to 4, and with false moves 5 to 6; at other frames
    /// nothing changes.
    /// </summary>
    public void InfoScreenClosed(bool polled) => NextIf(currFrame == (polled ? 3 : 5));

    public void FundraisingScreenClosed() => NextIf(currFrame == 8);

    public void IssueSelected() => NextIf(currFrame is 11 or 17);

    public void StatementSelectionOpened() => NextIf(currFrame is 12 or 18);

    public void StatementSelectionClosed()
    {
        // Hides the box but keeps the counter at 13 or 19, which NewsReportClosed needs to go on
        // to 14 or 20.
        if (currFrame is 13 or 19)
            ResetFrame();
    }

    public void NewsReportClosed() => NextIf(currFrame is 13 or 19);

    public void ContinueBtn_OnClicked()
    {
        SoundManager.I.Play("genclick");
        // Frames 20 and 24 end a part instead of stepping on; 21 to 23 step on, and below 20 a
        // click only plays the sound.
        if (currFrame == LastOfPrimaries)
            EndPrimaries();
        else if (currFrame == Last)
            EndTutorial();
        else
            NextIf(currFrame >= FirstOfGeneral);
    }

    protected override void Awake() => LanguageManager.Instance.OnLanguageChanged += stringReplacement;

    protected override void OnDestroy() => LanguageManager.Instance.OnLanguageChanged -= stringReplacement;

    private void NextIf(bool stepTaken)
    {
        if (stepTaken)
            SetFrame(currFrame + 1);
    }

    /// <summary>
    /// FundsView has no case of its own and takes the default, as would a name that is not listed.
    /// </summary>
    private Toggle ViewToggle(string view) => view switch
    {
        StateDetailViewCtrl.ElectoralVotesView => map.detailViewCtrl.electoralVoteToggle,
        StateDetailViewCtrl.PopularVoteView => map.detailViewCtrl.popularVoteToggle,
        StateDetailViewCtrl.MomentumView => map.detailViewCtrl.stateMomentumToggle,
        _ => map.detailViewCtrl.stateFundsToggle,
    };

    private void Speak(TutorialFrame frame)
    {
        Show(frame);
        Events.Instance.BroadcastActionVOButtonClicked(messageText.Key);
    }

    private IEnumerator SpeakAfterShuffle_CR(TutorialFrame frame)
    {
        yield return Wait.Seconds(GeneralIntroDelay);
        Speak(frame);
    }

    private void Celebrate()
    {
        Get<Animator>().SetTrigger("BalloonAnimation");
        SoundManager.I.Play("balloons");
        SoundManager.I.Stop(SoundManager.Channel.Music);
    }

    private void EndPrimaries()
    {
        Flow.isTutorialPrimaries = false;
        ResetFrame();
        Node.Active = false;
        // No campaign is under way, as the save must say for the week to read as 0.
        (PlayerManager.Instance.session.campaignRound, PlayerManager.Instance.session.weeksRemaining) = (0, -1);
        Flow.LoadScene(ConventionScene.Name, delay: true);
    }

    private void EndTutorial()
    {
        Flow.isTutorialActive = false;
        ResetFrame();
        Node.Active = false;
        GameController.Instance.ToggleHelpButtons(true);
        map.actionControl.EnableAllActions(true);
        map.endTurnBtn.Interactable = true;
    }

    /// <summary>English names the party first, and Spanish last.</summary>
    private void stringReplacement(LocalizationLanguage language)
    {
        // Without a candidate there is no party to name, so the keys stay as they are;
        // PrimariesIntro calls this again before its banner plays.
        if (PlayerManager.Instance.currentCandidate is not { } candidate)
            return;
        string party = candidate.candidateParty == Party.Democratic
            ? "UI_Tutorial_PrimariesDemocratic"
            : "UI_Tutorial_PrimariesRepublican";
        const string Primaries = "UI_Tutorial_Primaries";
        var (first, second) = language.name.Contains("Spanish") ? (Primaries, party) : (party, Primaries);
        Get<LocalizedText>("Banner/PartyName").Key = first;
        Get<LocalizedText>("Banner/Primaries").Key = second;
    }
}
