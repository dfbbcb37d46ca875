// A use of the tool, from the help button to the continue button.
public sealed partial class ELLTool
{
    private void Activate()
    {
        if (isToolActive)
            return;
        isToolActive = true;
        RefreshHelpButtons();
        FadeContinueButton(1, 0, () => continueButton.Node.Active = false);
        header.Active = true;
        Show(Expression.Neutral);
        animator.SetBool("SpeechBubble", true);
        PlayInScene("ELL_Activation", "phone_Ring");
        // Set directly rather than through Say: the bubble is only opening, so there are no old
        // words to blink away.
        SetSpeech(DataManager.Instance.miscText["elltool_intro"]);
        issueIconHolder?.Active = false;
        // Must come before the handlers are added. They ignore the toggle's new value, so
        // switching one off here would count as a pick.
        toggleGroup.SetAllTogglesOff();

        foreach (var (index, choice) in choices.Index())
        {
            AddToggleHandler(index, _ => ChooseAnswer(index));
            choice.Slot.Clear();
            choice.Sprites.ChangeToELLSprites();
        }
    }

    private void ChooseAnswer(int index)
    {
        sceneName = Scenes.Active?.Name;
        // Explaining a wrong pick switches the toggles off, which would call these handlers again
        // if they were still attached.
        RemoveToggleHandlers();
        var issue = choiceSource.GetAnswerIssue(index);
        if (choiceSource.IsCorrectAnswer(index))
            ExplainRightPick(choices[index], issue);
        else
            ExplainWrongPick(index, issue);
    }

    private void ExplainRightPick(Choice choice, Issue issue)
    {
        Show(Expression.Pleased);
        PlayInScene("ELL_Expression_Pos", "phone_Pos");
        Say(issue.ellPositive);
        header.Active = false;
        SoundManager.I.Play("ELL_Correct");
        choice.Animator.SetBool("On", true);
        OfferContinue();
        LockAll(choice);
        // Tells QuestionSlotManager of the pick, with false for a right answer. LockAll has
        // already switched the toggles off, so the manager leaves the look of a slot selected
        // before as it is.
        choice.Slot.onSlotSelect?.Invoke(choice.Slot, false);
    }

    private void ExplainWrongPick(int index, Issue issue)
    {
        var choice = choices[index];
        Show(Expression.Concerned);
        PlayInScene("ELL_Expression_Neg", "phone_Neg");
        if (genericWrongKey.IsEmpty)
        {
            Say(issue.ellNegative);
            issueIconHolder?.Active = true;
            issueIconImage?.Sprite = issue.icon;
        }
        else
        {
            Say(DataManager.Instance.miscText[genericWrongKey]);
        }

        SetHeader("UI_ELL_Header_Toss");
        choice.Sprites.ChangeToTrashSprites();
        choice.Slot.onSlotSelect?.Invoke(choice.Slot, true);
        // Switches the picked toggle off so that a second click on it is a change again. This has
        // to happen before the new handlers are added, or it would pass for that second click.
        toggleGroup.SetAllTogglesOff();

        // Clicking the wrong answer again tosses it out. Clicking another does the same and picks that one at once, as
        // a child who has understood would expect: the other answers are not held back until the toss.
        foreach (var (i, other) in choices.Index())
        {
            other.Toggle.Interactable = true;
            other.Slot.NormalText();
            AddToggleHandler(i, _ =>
            {
                RemoveToggleHandlers();
                TrashAnswer(choice, choiceSource.GetQuestionIssue());
                // TrashAnswer switches every toggle off, including the one just clicked. If answer
                // 0 was wrong and the player clicks answer 2, 0 is tossed and 2 is switched on
                // again here. If the player clicks 0 again, nothing stays on.
                if (other != choice)
                    other.Toggle.IsOn = true;
            });
        }
    }

    /// <summary>
    /// Only the tossed answer stays locked. The others get their normal sprites back and can be
    /// picked before the continue button is pressed.
    /// </summary>
    private void TrashAnswer(Choice choice, Issue relatedIssue)
    {
        toggleGroup.SetAllTogglesOff();
        Show(Expression.Neutral);
        Say(relatedIssue.ellSecondary);
        issueIconHolder?.Active = false;
        OfferContinue();
        header.Active = false;
        foreach (var other in choices)
        {
            other.Toggle.Interactable = other != choice;
            other.Sprites.ChangeToNormalSprites();
            other.Slot.GoToNormalState();
        }

        // Comes after the loop, which puts every slot in its normal state, this one too.
        choice.Slot.choiceIcon.Active = false;
        choice.Slot.DimText();
        isBluePhase = true;
    }

    private void HandleCompleteTool()
    {
        // Read before OnUse: the battery's Spend calls Refresh, which, with charges left, calls
        // Enable and so switches all toggles off. It is null when the player tossed the wrong
        // answer without picking another.
        var picked = toggleGroup.ActiveToggle;
        CloseBubble();
        OnUse?.Invoke();

        // Refreshing the battery clears the answers. The pick must stand: after a right one, no other can be made.
        picked?.IsOn = true;
    }

    /// <summary>Takes no more picks, and leaves only the chosen answer's words in full.</summary>
    private void LockAll(Choice chosen)
    {
        foreach (var choice in choices)
        {
            choice.Toggle.Interactable = false;
            choice.Slot.DimText();
        }

        chosen.Slot.NormalText();
    }

    /// <summary>
    /// Keeps the delegate as well as subscribing it, because a lambda can be taken off an event
    /// only through the same instance. Awake makes one list for each choice, in the same order.
    /// </summary>
    private void AddToggleHandler(int index, Action<bool> handler)
    {
        choices[index].Toggle.OnValueChanged += handler;
        toggleHandlers[index].Add(handler);
    }

    private void RemoveToggleHandlers()
    {
        foreach (var (choice, handlers) in choices.Zip(toggleHandlers))
        {
            handlers.ForEach(handler => choice.Toggle.OnValueChanged -= handler);
            handlers.Clear();
        }
    }
}
