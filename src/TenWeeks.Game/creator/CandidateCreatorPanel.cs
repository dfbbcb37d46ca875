/// <summary>One step of the candidate creator. The controller shows one at a time.</summary>
public class CandidateCreatorPanel : Component
{
    /// <summary>Where the back button leads; without one it does nothing.</summary>
    public CandidateCreatorPanel? prevPanel { get; set; }

    /// <summary>The page that the help button opens.</summary>
    public string currHelpPage { get; set; } = Help.PROFILE;

    private protected static CandidateCreatorController Creator => CandidateCreatorController.instance;

    private protected static GameSession Session => PlayerManager.Instance.session;

    /// <summary>The candidate being made, who exists once a grade has been confirmed.</summary>
    private protected static Candidate Player => PlayerManager.Player;

    /// <summary>Fills the panel, each time it is shown.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Closes the run-for-president popup and returns to the hub.</summary>
    public void Cancel()
    {
        Creator.SetConfirmationPopup(false);
        Creator.SwitchScreen(Creator.profilesScreen);
    }

    public void ConfirmRunForPresident()
    {
    }
}
