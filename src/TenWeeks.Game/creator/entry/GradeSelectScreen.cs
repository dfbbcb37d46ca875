/*
 * Records the chosen grade and moves on to the introduction. A first choice sets the grade
 * directly, an unchanged one just goes on, and a different one clears the data that depends on it,
 * after a question if the candidate has already begun on the issues. The different paths meet in
 * SaveAndGoOn.
 */
using Quorvel;

namespace CandidateCreator;

/// <summary>The choice of grade level, which creates the candidate.</summary>
public sealed partial class GradeSelectScreen : CandidateCreatorPanel
{
    /// <summary>
    /// Index into Grades; -1 means nothing has been picked yet, which keeps the continue button
    /// disabled.
    /// </summary>
    private int selectedGrade = -1;

    public required Button confirmButton { get; init; }

    private ConfirmPanel confirmPanel => Get<ConfirmPanel>("ConfirmationPanel");

    public override void Initialize()
    {
        currHelpPage = Help.GRADE_LEVEL;
        confirmButton.Interactable = selectedGrade >= 0;
        MarkCurrentGrade(Session.gradeLevel);
    }

    public void SetGrade(int i)
    {
        selectedGrade = i;
        confirmButton.Interactable = true;
    }

    public void ConfirmSelection()
    {
        var candidate = PlayerManager.Instance.currentCandidate;
        // Without a candidate, or before the grade step is completed, there is nothing to lose, so
        // no question is asked. The language is logged only on this path.
        if (candidate == null || !Session.completedGradeSelect)
        {
            PlayerManager.Instance.setCandidateGradeLevel(selectedGrade);
            LogGrade();
            Analytics.Instance.LogEvent("QLPR19_NewGameLanguage", "Language", LanguageManager.Instance.Current.name);
        }
        else if ((int)candidate.gradeLevel != selectedGrade)
        {
            if (candidate.issueChoiceProgress != 0)
            {
                // Nothing has changed yet at this point; handleConfirmChangeLevel does the change,
                // the logging and the save if the player agrees.
                AskBeforeChanging();
                return;
            }

            changeGradeLevel();
            LogGrade();
        }

        SaveAndGoOn();
    }

    public void handleConfirmChangeLevel()
    {
        confirmPanel.Node.Active = false;
        Creator.PlayClick();
        changeGradeLevel();
        LogGrade();
        SaveAndGoOn();
    }

    private static void SaveAndGoOn()
    {
        Creator.Save();
        Creator.SwitchScreen(Creator.introScreen);
    }

    // The texts are read now, since the language may have changed while the panel was open.
    private void AskBeforeChanging() => confirmPanel.showPanel(
        LanguageManager.Text("UI_GradeChange_Header"),
        LanguageManager.Text("UI_GradeChange_Prompt"),
        LanguageManager.Text("UI_GradeChange_Cancel"),
        LanguageManager.Text("UI_GradeChange_Change"),
        cancelRed: true,
        continueRed: false);

    /// <summary>
    /// Expects selectedGrade to be a real choice. Resetting SHOWED_PROFILE_COMPLETE lets the hub
    /// celebrate again when the candidate is completed anew.
    /// </summary>
    private void changeGradeLevel()
    {
        PlayerManager.Instance.setCandidateGradeLevel(selectedGrade);
        Player.clearDataOnGradeSelect();
        Globals.SHOWED_PROFILE_COMPLETE = false;
        confirmButton.Interactable = false;
    }

    private void LogGrade()
    {
        // Any value but 0 and 1 is logged as High, so this relies on a choice having been made.
        string grade = selectedGrade switch
        {
            0 => "Elementary",
            1 => "Middle",
            _ => "High",
        };
        Analytics.Instance.LogEvent("QLPR19_NewGameGradeLevel", "GradeLevel", grade);
    }
}
