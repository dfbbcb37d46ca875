// The three statements: which issues they are about, and their words.
public sealed partial class StatementSelectionCtrl
{
    /// <summary>
    /// The statements as last shown, by answer index. Confirm copies the chosen one into the
    /// action's info.
    /// </summary>
    private readonly string[] _unglossedText = new string[QuestionSlotManager.AnswerCount];
    /// <summary>
    /// Runs parallel to the slots: _choices[i] is the issue behind slots[i]. It stays empty until
    /// the first draw.
    /// </summary>
    private List<Issue> _choices = [];

    private void DrawChoices()
    {
        var chosen = _info.issue!;
        // Union removes issues that both candidates hold, and Except removes the right answer, so
        // no two statements share an issue. The pool must hold at least slots.Count - 1 issues,
        // since each one drawn is taken out.
        var pool = PlayerManager.Player.HeldIssues.Union(PlayerManager.Opponent.HeldIssues).Except([chosen]).ToList();
        _choices = [chosen];
        while (_choices.Count < slots.Count)
        {
            var drawn = Rng.Pick(pool);
            pool.Remove(drawn);
            _choices.Add(drawn);
        }

        shuffleList(_choices);
        if (!GameFlowController.Instance.isTutorialActive)
            return;
        // In the tutorial, just these four frames let the player answer, and then just the right
        // statement; the other slots are locked and dimmed. This relies on On having unlocked and
        // cleared the slots beforehand.
        bool beingTaught = GameFlowController.Instance.tutorialCtrl.currFrame is 12 or 13 or 18 or 19;
        foreach (var (i, slot) in slots.Index())
        {
            slot.selectButton.Interactable = beingTaught && IsCorrectAnswer(i);
            if (!slot.selectButton.Interactable)
                slot.DimText();
        }
    }

    /// <summary>Every item leaves its place, so the right statement is never the first.</summary>
    private static void shuffleList(List<Issue> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            // The upper bound has to be exclusive, so that no item swaps with itself. With the
            // right issue C in front, [C, A, B] becomes [A, B, C] when the first swap takes place
            // 0, or [B, C, A] when it takes place 1: C ends second or third.
            int other = Rng.Range(0, i);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    private void HandleLanguageChanged(LocalizationLanguage language)
    {
        // The language can change before the quiz has first opened, when there is neither an
        // action nor a choice to render.
        if (_choices.Count > 0)
            RenderTexts();
    }

    private void RenderTexts()
    {
        Get<LocalizedText>("Header").Key = IsAppearance ? "UI_ActionAppearance_Header" : "UI_ActionMedia_Header";
        confirmBtn.SetLabel(IsAppearance ? "UI_ActionAppearance_Speech" : "UI_ActionMedia_Button_Submit");
        Get<LocalizedText>("QuestionHolder/Question").Key = IsOwnIssue ? "UI_Action_ChoicesHeader" : "UI_Action_ChallengeHeader";

        // An own issue gets its positive text. A rival's gets its attack text unless the support
        // is PRO, which the issue screen does not set for a rival's issue.
        bool positive = IsOwnIssue || _info.issueSupport == Support.PRO;
        foreach (var (i, slot) in slots.Index())
        {
            Log.Info(positive ? "positiveAd" : "attackAd");
            // The gender is global state, so it is set to that of the candidate the statement
            // speaks for before the text is populated, and put back after each slot.
            MacroManager.Instance.SetGlobalGender((positive ? PlayerManager.Player : PlayerManager.Opponent).Gender);
            string key = positive ? _choices[i].positiveAd : _choices[i].attackAd;
            slot.Speaker.key = DataManager.PopulateStringWithDetails(key, swapRoles: false);
            _unglossedText[i] = DataManager.PopulateStringWithDetails(LanguageManager.Text(key), swapRoles: false);
            slot.text.Text = _unglossedText[i];
            RestoreSpeakersGender();
        }
    }

    private void RestoreSpeakersGender()
    {
        // Without a TurnManager above this node there is no turn to restore, and the gender stays
        // as the last statement left it.
        if (Node.GetInParents<TurnManager>() is not { } turns)
            return;
        Log.Info("Restoring MacroManager to Turn Mode");
        var speaker = turns.state == TurnManager.Turn.PLAYER ? PlayerManager.Player : PlayerManager.Opponent;
        MacroManager.Instance.SetGlobalGender(speaker.Gender);
    }
}
