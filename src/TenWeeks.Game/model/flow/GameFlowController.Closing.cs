public sealed partial class GameFlowController
{
    private bool closeQuestionIsUp;

    /// <summary>
    /// The window is being closed. A campaign week is saved when it starts, so in the middle of one the player is asked
    /// first, as a desktop program asks before it drops unsaved work: true while the question is up. Asked again, the
    /// game closes.
    /// </summary>
    private bool AskBeforeClosing()
    {
        if (closeQuestionIsUp || Singleton<GameController>.Live?.mainMap is not { WeekUnderWay: true } map)
            return false;

        closeQuestionIsUp = true;
        var askAgain = confirmPanelObject.PutAside();
        ShowConfirmDialog(
            LanguageManager.Text("UI_Close_Header"),
            LanguageManager.Text("UI_Close_Prompt").Replace("{WEEK}", $"{map.SavedWeek}"),
            LanguageManager.Text("UI_Close_No"),
            LanguageManager.Text("UI_Close_Yes"),
            () =>
            {
                closeQuestionIsUp = false;
                askAgain?.Invoke();
            },
            Device.Quit);
        return true;
    }
}
