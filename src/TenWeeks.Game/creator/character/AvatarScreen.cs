/*
 * Collects the candidate's name and look and, when both are given, writes them to the player and
 * the session, saves, and moves on to the state choice. Initialize decides whether the fields and
 * the pick come from the session or stay as an unconfirmed visit left them. Update refreshes the
 * continue button, finishes page flips and handles Tab and Return. buttonActive is the shared test
 * of completeness for the button, for Return and for ConfirmSelection.
 */
namespace CandidateCreator;

/// <summary>The choice of the candidate's look and name.</summary>
public sealed partial class AvatarScreen : CandidateCreatorPanel
{
    /// <summary>
    /// The candidate whose details the fields were last filled for; a different Player makes
    /// Initialize fill them again.
    /// </summary>
    private Candidate? filledFor;

    /// <summary>Saves refer to these by position.</summary>
    public IReadOnlyList<Avatar> avatars => NewGameUtils.Instance.avatars;

    public required Node nextButton { get; init; }

    public required TextField firstName { get; init; }

    public required TextField lastName { get; init; }

    // The keys belong to whatever covers the panel or has the focus, such as the help screen or the settings.
    private bool HasKeyboard =>
        firstName.IsUsable
        && (Input.Focus is not TextField focus || focus.Node.IsWithin(Node))
        && Input.HitTest(firstName.Node.StageRect.Center)?.IsWithin(Node) == true;

    /// <summary>Makes the gendered texts agree with a look.</summary>
    public static void SpeakAs(Avatar avatar)
    {
        MacroManager.Instance.SetPlayerGender(avatar.Gender);
        MacroManager.Instance.SetGlobalGender(avatar.Gender);
    }

    public override void Initialize()
    {
        currHelpPage = Help.AVATAR;

        // A name and a look that were picked but not confirmed stay for the next visit, unless they are another candidate's.
        bool fresh = Session.completedAvatarSelect || filledFor != Player;
        if (fresh)
        {
            firstName.Text = Session.candidateNameFirst;
            lastName.Text = Session.candidateNameLast;
        }

        filledFor = Player;
        RestoreSelection(keepPick: !fresh);
        if (firstName.Text.Length == 0 && !Device.IsMobile)
            firstName.Select();
    }

    public void ConfirmSelection()
    {
        if (!buttonActive())
            return;
        nextButton.Active = false;
        Log.Info("firstName.text: " + firstName.Text);
        Log.Info("lastName.text: " + lastName.Text);

        Player.firstName = Session.candidateNameFirst = NameIn(firstName);
        Player.lastName = Session.candidateNameLast = NameIn(lastName);
        Player.avatar = selectedAvatar!;
        // The session keeps the position in the list, which RestoreSelection later splits into
        // page and place.
        Session.candidateAvatarIndex = avatars.ToList().IndexOf(Player.avatar);
        // A value of 1 is left alone, so confirming again does not lower the progress to 0.5.
        if (Player.avatarCreationProgress != 1)
            Player.avatarCreationProgress = 0.5f;
        SpeakAs(Player.avatar);

        if (Device.IsDebugBuild)
            PopulateIfAskedByName(Player.firstName.ToLowerInvariant());
        Creator.Save();
        Creator.SwitchScreen(Creator.statesScreen);
    }

    protected override void Update()
    {
        ShowNextButton();
        FinishFlip();
        // Tab moves from the first name to the last, and from anywhere else to the first.
        if (Input.WasKeyPressed(Key.Tab) && HasKeyboard)
            (firstName.IsFocused ? lastName : firstName).Select();
        if (Input.WasKeyPressed(Key.Return) && HasKeyboard)
            HandleReturn();
    }

    private static string NameIn(TextField field) => NameInputField.Filter(field.Text.Trim());

    private static void PopulateIfAskedByName(string name)
    {
        // Works once, as the flag is set before the call. A name containing "debug" passes D; one
        // with only "rebug" passes R.
        if (Globals.ALREADY_POPULATED_FOR_DEBUG || !(name.Contains("debug") || name.Contains("rebug")))
            return;
        Globals.ALREADY_POPULATED_FOR_DEBUG = true;
        Creator.populateCandidateForDebug(name.Contains("debug") ? "D" : "R");
    }

    /// <summary>
    /// When something is missing, Return goes to the first name if that is blank and otherwise to
    /// the last name.
    /// </summary>
    private void HandleReturn()
    {
        if (buttonActive())
            ConfirmSelection();
        else
            (string.IsNullOrWhiteSpace(firstName.Text) ? firstName : lastName).Select();
    }

    private bool buttonActive() =>
        !string.IsNullOrWhiteSpace(firstName.Text) && !string.IsNullOrWhiteSpace(lastName.Text) && selectedAvatar != null;

    private void ShowNextButton()
    {
        nextButton.Active = buttonActive();
        // The hint and the button share one corner of the panel, so exactly one of them is shown.
        Node["Hint"].Active = !nextButton.Active;
    }
}
