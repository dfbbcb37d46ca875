using System.Globalization;

// An issue won or lost, and the two ways in which the debate ends.
public sealed partial class DebateScreen
{
    /// <summary>The debate had to fill the last slots itself.</summary>
    private bool negativeOutro;

    /// <summary>
    /// Ends the debate with the issues held, whatever is being said: the summary, the manager's last word, the hub.
    /// </summary>
    public void EndDebate()
    {
        Creator.backButton.Interactable = Creator.helpButton.Interactable = Creator.issueGuideButton.Interactable = false;
        introPlaying = alertExiting = false;
        CloseAlert();
        clickBlocker.Active = true;

        var outro = Outro;
        outro.outroFinishedDelegate = () =>
        {
            ManagerSays(negativeOutro ? "debate_outro_neg" : "debate_outro", EndDebate_);
            outro.outroFinishedDelegate = null;
        };
        feedbackDelgate = () =>
        {
            SendIssuesOut();
            outro.SetActive(true);
        };
    }

    private static void Debate_OnSaved(bool success)
    {
        if (PlayerManager.Instance.currentCandidate is not { } candidate)
            return;

        var service = WebManager.Instance;
        service.SetStat("Supported Issues", candidate.HeldIssues.Select(issue => issue.title));
        service.SetStat("Primary Debate Errors", Session.primaryDebateErrors.ToString(CultureInfo.InvariantCulture));
        service.CommitStats();
    }

    /// <summary>
    /// Counts a deciding answer as soon as it is given. The rival's response and the feedback follow, but a player who
    /// leaves or quits during them comes back to the issue won or lost, and the teacher sees every error.
    /// </summary>
    private void RecordOutcome(bool right)
    {
        var issue = selectedIssue!;
        if (right)
        {
            Player.TryAddIssue(issue);
            claimedIssues.Add(issue);
        }
        else
        {
            Session.primaryDebateErrors++;
            lostIssues.Add(issue);
        }

        Session.AddSelectedIssue(issue.id, right);
        if (Player.issueCount >= IssuesToWin)
            Conclude();
        else
            Creator.Save();
    }

    /// <summary>
    /// Completes the candidate's issues and saves with the debate's statistics. It is done when the fifth issue is won,
    /// so that a player who leaves during the rival's response finds the debate over at the hub, not half done.
    /// </summary>
    private static void Conclude()
    {
        NewGameUtils.Instance.CompleteHotIssues();
        Player.issueChoiceProgress = 1;
        GameFlowController.Instance.Save(Debate_OnSaved);
    }

    private void ConfirmAnswer_()
    {
        bool right = IsCorrectAnswer(selectedAnswer);
        showFeedback(right);
        if (right)
            WinSelectedIssue();
        else if (OneIssueToGo)
            (maverikSelected ? nonMaverickIssueButton : maverickIssueButton).Node.Active = true;

        int open = issueContainer.Children.Count(tile => tile.Active && tile.Get<Toggle>().Interactable);
        int needed = IssuesToWin - Player.issueCount;
        Log.Info($"Non-failed questions: {open} Questions needed: {needed}");
        if (needed > 0 && needed >= open)
            autoFillIssues();

        if (Player.issueCount >= IssuesToWin)
        {
            presentIssueButton.Node.Active = false;
            EndDebate();
        }
    }

    private void showFeedback(bool positive)
    {
        if (positive)
            Creator.PlayCorrectSound();
        else
            Creator.PlayIncorrectSound();

        feedbackAnimator.SetTrigger(positive ? "Correct" : "Incorrect");
        selectedIssueButton!.Get<Animator>().SetTrigger(positive ? "Right" : "Wrong");
        feedbackAnimator.SetTrigger("None");
        deselectAllIssues();
    }

    private void WinSelectedIssue()
    {
        ShowIssuesWon();
        clickBlocker.Active = OneIssueToGo;
        if (OneIssueToGo)
            feedbackDelgate = () => ManagerSays("Last Issue Prompt", OfferMaverick);
    }

    // A damaged save can come back with every issue spent and fewer than five won.
    private void EndIfNothingIsOpen()
    {
        if (issues.Except(claimedIssues).Except(lostIssues).Any())
            return;
        autoFillIssues();
        EndDebate();
    }

    private void autoFillIssues()
    {
        negativeOutro = true;

        // Lost issues come last, and only if the open ones run out: a candidate must leave with five.
        var left = issues.Except(claimedIssues).OrderBy(lostIssues.Contains).ToList();
        foreach (var issue in left.Take(IssuesToWin - Player.issueCount))
        {
            Player.TryAddIssue(issue);
            Session.AddSelectedIssue(issue.id, true);
            claimedIssues.Add(issue);
        }

        // Saved now, or a game closed during the summary would come back to a debate with no issue to spare.
        Creator.Save();
    }

    private void EndDebate_()
    {
        // A debate that the manager filled, or that was ended from outside, is concluded only now.
        if (Player.issueChoiceProgress < 1)
            Conclude();
        Creator.SwitchScreen(Creator.profilesScreen);
    }
}
