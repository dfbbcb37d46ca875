// Everything that is said is an alert. An exchange goes on when a dismissed alert has left the screen.
public sealed partial class DebateScreen
{
    private const string AlertGoneState = "DebateAlert_Exited";
    private const string CorrectStatement = "<correct statement>";

    /// <summary>
    /// The key as the caller gave it, before the placeholder is replaced; stringReplacement
    /// compares against it.
    /// </summary>
    private string alertTextKey = "";
    /// <summary>
    /// The voice line to stop when the alert closes, or empty when there is none.
    /// </summary>
    private string genderedVOKey = "";
    private bool alertExiting;
    private DismissedDelegate? alertDelegate;

    /// <summary>
    /// Only starts the exit. The callback waits for HandleAlertGone.
    /// </summary>
    public void dismissAlert()
    {
        CloseAlert();
        alertExiting = true;
    }

    public void BringIssuesIn()
    {
        hotIssueObject.Active = !maverikSelected;
        debateAnimator.Node.Active = true;
        // A "Leave" still pending from the alert would send the desk away again as soon as it had
        // arrived.
        debateAnimator.ResetTrigger("Leave");
        debateAnimator.SetTrigger("Enter");
        SoundManager.I.Play("menu_slide");
    }

    /// <summary>Lets the line in the alert quote the right answer, in the current language.</summary>
    public string stringReplacement(string key, string localizedValue)
    {
        // Other texts, and lines without the placeholder, pass through unchanged.
        if (key != alertTextKey || selectedIssue == null || !localizedValue.Contains(CorrectStatement))
            return localizedValue;
        string filled = localizedValue.Replace(CorrectStatement, LanguageManager.Text(selectedIssue.correctResponse));
        alertText.Get<Label>().Text = filled;
        return filled;
    }

    /// <summary>Without an avatar, it is the player who speaks.</summary>
    private void showAlert(string key, DismissedDelegate? callback, Avatar? avatar)
    {
        SoundManager.I.Play("menu_slide");
        // Both start from the raw key. The voice key gets its prefix further down, when the
        // speaker has no voice of their own.
        alertTextKey = genderedVOKey = key;
        if (selectedIssue != null)
            key = key.Replace(CorrectStatement, selectedIssue.correctResponse);
        alertText.Key = key;
        alertDelegate = callback;

        avatar ??= Player.avatar!;
        alertAvatar.SetAvatar(avatar);
        ShowSpeaker(avatar);

        // The manager and the rivals have voices of their own; the player's lines are recorded twice.
        bool ownVoice = avatar == campaignManagerAvatar
            || key.StartsWith("DebateNPC", StringComparison.Ordinal)
            || key.StartsWith("Debate_NPC", StringComparison.Ordinal);
        // The speaker's avatar decides the prefix, so one text key leads to two recordings.
        if (!ownVoice)
            genderedVOKey = (avatar.isMale ? Globals.MALE_PREFIX : Globals.FEMALE_PREFIX) + key;
        Events.Instance.BroadcastActionVOButtonClicked(genderedVOKey);

        alertPanel.Active = true;
        alertPanel.Get<Animator>().SetBool("active", true);
        clickBlocker.Active = true;
        SendIssuesOut();
    }

    private void ManagerSays(string entry, DismissedDelegate? callback) =>
        showAlert(DataManager.Instance.miscText[entry], callback, campaignManagerAvatar);

    private void CloseAlert()
    {
        if (genderedVOKey.Length > 0)
            Events.Instance.BroadcastActionVOTerminate(genderedVOKey);
        // Cleared so that closing twice stops the voice only once.
        genderedVOKey = "";
        alertPanel.Get<Animator>().SetBool("active", false);
    }

    /// <summary>
    /// Runs when the alert has left the screen. The callback must come last: it may open the next
    /// alert, which switches the click blocker on and sends the desk out. Called any earlier, it
    /// would have both undone by the lines here.
    /// </summary>
    private void HandleAlertGone()
    {
        alertExiting = false;
        clickBlocker.Active = false;
        if (!maverikSelected)
            issueContainer.Active = true;
        AimSpotlight(playerAvatar.Node);
        BringIssuesIn();
        alertDelegate?.Invoke();
    }

    private void SendIssuesOut()
    {
        // Drops an arrival not yet begun, so that the desk does not come back in under the alert.
        debateAnimator.ResetTrigger("Enter");
        debateAnimator.SetTrigger("Leave");
    }
}
