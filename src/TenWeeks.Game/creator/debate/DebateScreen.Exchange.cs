using static PrimaryOpponentCharacter;

// One exchange: the player's statement, a rival's question, the answer, and the policy question on a hot issue.
public sealed partial class DebateScreen
{
    private int selectedAnswer = -1;
    private int correctAnswer;
    private bool questionOpen;
    private bool policyStage;
    private bool firstTimePolicyPresent;
    private List<string> lastOptions = [];

    /// <summary>Every line that a question of this debate has shown.</summary>
    private readonly HashSet<string> shownLines = [];

    public bool IsCorrectAnswer(int i) => i == correctAnswer;

    public Issue GetAnswerIssue(int i) => selectedIssue!;

    public Issue GetQuestionIssue() => selectedIssue!;

    public void PresentIssue()
    {
        SoundManager.I.Play("genclick");
        currHelpPage = Help.DEBATE_SUPPORT;
        maverickIssueButton.Node.Active = maverickIssueArrow.Active = nonMaverickIssueButton.Node.Active = false;
        presentIssueButton.Interactable = false;
        if (DrawQuestioner() is not { } rival)
        {
            Log.Error("DebateScreen.PresentIssue - no valid character could be found");
            return;
        }

        string request = maverikSelected ? ISSUE_MAVERICK_SUPPORT : ISSUE_STANDARD_SUPPORT;
        showAlert(selectedIssue!.standFor, () => showAlert(rival.getResponse(request), PresentIssue_, currentNPCAvatar), null);
    }

    public void ConfirmAnswer()
    {
        ellTool.Disable();
        if (getCharacter(currentNPCAvatar) is not { } rival)
        {
            Log.Error("DebateScreen.ConfirmAnswer - no valid character could be found");
            return;
        }

        questionOpen = false;
        bool right = IsCorrectAnswer(selectedAnswer);
        if (right)
            Player.correctResponses++;
        else
            Player.incorrectResponses++;

        if (right && !policyStage && Player.isIssueHot(selectedIssue))
        {
            currHelpPage = Help.DEBATE_HOT;
            showAlert(rival.getResponse(ISSUE_HOT_SUPPORT), PresentPolicyChange_, currentNPCAvatar);
        }
        else
        {
            currHelpPage = OneIssueToGo ? Help.DEBATE_MAVERICK : Help.DEBATE;
            Facing.setState(DebateAvatarFacingControl.FacingStates.None);
            showAlert(rival.getResponse(VerdictType(right)), ConfirmAnswer_, currentNPCAvatar);
            policyStage = false;
            RecordOutcome(right);
        }

        ResetIssuePrompt();
    }

    public void ConfirmHotAnswer() => Log.Info("Confirming a hot issue policy question");

    // The learner tool takes picks back. An answer that is no longer marked, or was thrown away, must not be given.
    protected override void LateUpdate()
    {
        if (ellTool.toggleGroup.ActiveToggle == null)
            answerButton.Interactable = false;
    }

    private string VerdictType(bool right)
    {
        if (policyStage)
            return right ? ISSUE_HOT_CORRECT : ISSUE_HOT_INCORRECT;
        if (maverikSelected)
            return right ? ISSUE_MAVERICK_CORRECT : ISSUE_MAVERICK_INCORRECT;
        return right ? ISSUE_STANDARD_CORRECT : ISSUE_STANDARD_INCORRECT;
    }

    private void PresentIssue_()
    {
        presentIssueButton.Node.Active = false;
        selectedIssueButton!.Interactable = false;
        Ask("Debate_ChoicesHeader", selectedIssue!.correctResponse, issue => issue.incorrectResponse);
    }

    private void PresentPolicyChange_()
    {
        policyStage = firstTimePolicyPresent = true;
        Ask("DebateNPC_Standard_Support", selectedIssue!.goodPolicy, issue => issue.badPolicy);
    }

    /// <summary>Opens a question. Its wrong answers are the issue's own and that of another of the party's issues.</summary>
    private void Ask(string heading, string right, Func<Issue, string> wrongOf)
    {
        var issue = selectedIssue!;
        questionSlotManager.resetAll();
        questionSlotManager.questionSlots.ForEach(slot => slot.Clear());
        SoundManager.I.Play("menu_slide");
        questionText.Key = heading;
        ShowQuestionIssue(issue);
        debateAnimator.SetTrigger("Question");

        // The third line is drawn evenly from another issue of the party's grid, among those whose line this debate has
        // not shown yet; once every one has been shown, among those that the last question did not show, so that no
        // line is read twice running.
        var others = issues.FindAll(candidate => candidate != issue);
        var unseen = others.FindAll(candidate => !shownLines.Contains(wrongOf(candidate)));
        var notLast = others.FindAll(candidate => !lastOptions.Contains(wrongOf(candidate)));
        var other = Rng.Pick(unseen.Count > 0 ? unseen : notLast.Count > 0 ? notLast : others);
        lastOptions = [right, wrongOf(issue), wrongOf(other)];
        shownLines.UnionWith(lastOptions);
        setOptions([.. lastOptions], right);
        ellTool.Enable();
        answerButton.Interactable = false;
        questionOpen = true;
    }

    private void setOptions(List<string> options, string correctResponse)
    {
        foreach (var (i, text) in answerTexts.Index())
        {
            int drawn = Rng.Range(0, options.Count);
            text.Key = options[drawn];
            if (options[drawn] == correctResponse)
                correctAnswer = i;
            options.RemoveAt(drawn);
        }
    }

    private void HandleQuestionSlotSelected(QuestionSlot slot)
    {
        // A slot also reports being switched off, which is no choice.
        if (!questionOpen || !slot.selectButton.IsOn)
            return;

        answerButton.Interactable = true;
        selectedAnswer = slot.index;
        if (firstTimePolicyPresent)
            firstTimePolicyPresent = false;
        else
            SoundManager.I.Play("genclick");
    }

    private void ResetIssuePrompt()
    {
        debateAnimator.SetTrigger("SelectIssue");
        answerButton.Interactable = false;
        presentIssueButton.Node.Active = true;
        presentIssueButton.Interactable = false;
    }
}
