/*
 * Lets the player leaf through the running mates and stores the one confirmed. Initialize fills
 * the folder and starts the arrival; input opens when the animator reaches Shown. Leafing closes
 * the folder, swaps the contents while it is shut and opens it again, with the buttons off
 * meanwhile. Confirming writes the choice to the player and the session, saves and starts the
 * departure. Once the screen is gone, onExit tells the caller and the node is destroyed.
 */
using CandidateCreator;

/// <summary>A folder of running mates to leaf through. The one who is chosen is saved at once.</summary>
public sealed partial class VPSelectScreen : AnimatorEventHandler
{
    /// <summary>
    /// State names shared with FolderAnimator. The waits below depend on them.
    /// </summary>
    private const string Shown = "VPSelectScreen_On";
    private const string FolderClosed = "VPSelectScreen_Folder_Off";
    private const string Gone = "VPSelectScreen_Off";

    private List<VicePresident> vpData = [];

    public required CanvasGroup canvasGroup { get; init; }

    public required Label nameField { get; init; }

    public required StateNameText stateField { get; init; }

    public required LocalizedText descriptionField { get; init; }

    public required AvatarDisplay avatar { get; init; }

    public required Image stateImage { get; init; }

    public required Button prevButton { get; init; }

    public required Button nextButton { get; init; }

    public required Button confirmButton { get; init; }

    public required Button helpButton { get; init; }

    /// <summary>Shown while the help screen is open, which it closes.</summary>
    public required Button helpBackButton { get; init; }

    /// <summary>
    /// Position in vpData, from 0 to its count minus one. It is stored in the session as
    /// vicePresidentIndex.
    /// </summary>
    public int currentOptionIndex { get; private set; }

    /// <summary>Runs once, when the chooser has closed.</summary>
    public Action? onExit { get; set; }

    private static GameSession Session => PlayerManager.Instance.session;

    /// <summary>Destroys every child of the object, the last first. They are out of sight at once.</summary>
    public static void ClearMount(Node mount)
    {
        var discarded = new Node("Discarded");
        // The list is a copy, since moving a child to another parent changes the collection being
        // walked.
        foreach (var child in mount.Children.Reverse().ToList())
            discarded.Add(child).Destroy();
    }

    protected override void Initialize()
    {
        base.Initialize();
        vpData = DataManager.Instance.vpData;
        canvasGroup.Interactable = false;

        // A player who left during the speeches finds the folder open at the one they chose.
        currentOptionIndex = Session.vicePresidentIndex >= 0 ? Session.vicePresidentIndex : Rng.Range(0, vpData.Count);
        InitOptionDisplay(currentOptionIndex);

        prevButton.OnClick = PrevButton_OnClick;
        nextButton.OnClick = NextButton_OnClick;
        confirmButton.OnClick = ConfirmButton_OnClick;
        // The global:: is needed because the property Help in this class hides the type of that
        // name.
        helpButton.OnClick = () => Help.showPage(global::Help.RUNNING_MATE);
        helpBackButton.OnClick = Help.hide;
        TransitionOn();
    }

    protected override void Update()
    {
        base.Update();
        // Checked on every update, so both buttons follow the help screen however it was opened or
        // closed.
        helpBackButton.Node.Active = Help.isOpen;
        helpButton.Interactable = !Help.isOpen;
    }

    private static HelpScreenController Help => GameFlowController.Instance.help;

    /// <summary>
    /// Fills both pages from one entry. It also replaces descriptionField.Key, which StopReading
    /// uses to name the reading to end.
    /// </summary>
    private void InitOptionDisplay(int index)
    {
        var mate = vpData[index];
        avatar.SetAvatar(mate.avatar);
        stateImage.Sprite = DataManager.Instance.GetSpriteByAbbrev(mate.stateAbbrev);
        nameField.Text = mate.name;
        stateField.State = mate.HomeState;
        descriptionField.Key = mate.description;
    }

    private void TransitionOn()
    {
        this.AtState(Shown, TransitionOn_Done);
        animator.SetBool("active", true);
    }

    private void TransitionOn_Done() => canvasGroup.Interactable = true;

    private void PrevButton_OnClick() => Leaf(-1);

    private void NextButton_OnClick() => Leaf(1);

    private void Leaf(int pages)
    {
        SoundManager.I.Play("folder_change");
        // Adding the count keeps the left side of % from going negative. With 10 mates, one page
        // back from 0 gives (0 - 1 + 10) % 10 = 9, and one forward from 9 gives 0.
        ChangeOption((currentOptionIndex + pages + vpData.Count) % vpData.Count);
    }

    private void ChangeOption(int toIndex)
    {
        // Comes first, while descriptionField still holds the key of the mate being read out.
        StopReading();
        // Off until the folder is open again, so a click cannot start a second turn or confirm a
        // mate who is not yet shown.
        EnableButtons(false);
        currentOptionIndex = toIndex;
        this.AtState(FolderClosed, ChangeOption_Hidden);
        animator.SetBool("change", true);
    }

    private void ChangeOption_Hidden()
    {
        InitOptionDisplay(currentOptionIndex);
        // Registered before "change" is cleared, which is what lets the folder open.
        this.AtState(Shown, ChangeOption_Done);
        animator.SetBool("change", false);
    }

    private void ChangeOption_Done() => EnableButtons(true);

    private void EnableButtons(bool on) => prevButton.Interactable = nextButton.Interactable = confirmButton.Interactable = on;

    private void StopReading() => Events.Instance.BroadcastActionVOTerminate(descriptionField.Key.ToString());

    private void ConfirmButton_OnClick()
    {
        SoundManager.I.Play("genclick");
        ConfirmSelection();
    }

    private void ConfirmSelection()
    {
        // The convention reads this from its onExit handler, so it has to be set before the screen
        // closes.
        PlayerManager.Player.vicePresident = vpData[currentOptionIndex];
        Session.vicePresidentIndex = currentOptionIndex;

        // An earlier campaign's opponent is still in the document. Saved beside the new running mate, it would pass
        // for this campaign's, and Continue would bring it back.
        (Session.opponentPairingIndex, Session.opponentHomeState, Session.opponentSlogan) = (-1, "", "");
        Session.ClearOpponentIssues();
        // Saves after the old opponent's data has been cleared, so the new mate and the cleared
        // fields are written together.
        GameFlowController.Instance.Save();
        TransitionOff();
    }

    private void TransitionOff()
    {
        StopReading();
        // Blocks another confirmation while the screen is leaving.
        canvasGroup.Interactable = false;
        this.AtState(Gone, TransitionOff_Done);
        animator.SetBool("active", false);
    }

    private void TransitionOff_Done()
    {
        // The caller is told before the node is destroyed. Clearing onExit afterwards lets go of
        // the handler.
        onExit?.Invoke();
        onExit = null;
        Node.Destroy();
    }
}
