/// <summary>The title's sign-in, which keeps the player's game on the service.</summary>
public sealed class MobileLoginScreen : TitleLoginPanel
{
    /// <summary>
    /// The keyboard state last given to the animator, kept so that Update acts only on a change.
    /// </summary>
    private bool keyboardVisible;
    /// <summary>
    /// Whether an attempt is out. Typing and Update read it to set the buttons.
    /// </summary>
    private bool waiting;

    private static WebManager Web => WebManager.Instance;

    private Node state1 => loginPromptPanel["Cards/Prompt"];

    private Node state2 => loginPromptPanel["Cards/Form"];

    private Button cancelButton => state2["CancelButton"].Get<Button>();

    private Button continueButton => state2["SubmitButton"].Get<Button>();

    private TextField username => state2["Username"].Get<TextField>();

    private TextField password => state2["Password"].Get<TextField>();

    public static Node Template() => SignInView.Screen("MobileLoginScreen")
        .Holding(Panel(SignInView.Prompt("Prompt", "UI_Login_PromptSaves"), SignInView.Form("Form")))
        .With<MobileLoginScreen>();

    protected override void Awake()
    {
        state1["LoginButton"].OnClick(HandleOnLoginClick);
        state1["SkipButton"].OnClick(HandleOnNoThanksClick);
        cancelButton.OnClick = HandleOnCancelClick;
        continueButton.OnClick = HandleOnContinueClick;
        // Passes the current flag back in, so typing re-evaluates the submit button without ending
        // a wait.
        username.OnValueChanged = password.OnValueChanged = _ => SetWaiting(waiting);
    }

    /// <summary>
    /// Resets the panel each time it is enabled. This also ends the waiting state after a
    /// successful login, which OnLoginSuccess does not clear.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SetWaiting(false);
        ShowForm(false);
    }

    // The sign-in's work ends with the panel that tells of it.
    protected override void OnDisable() => Singleton<WebManager>.Live?.CancelLogin();

    protected override void Update()
    {
        // While the service's work for the sign-in is done, the form tells how long is left, and Cancel stops it.
        SignInView.ShowWork(state2, Web.signInWork);
        // Overrides each frame what SetWaiting chose: during an attempt Cancel works only while
        // there is work to stop.
        cancelButton.Interactable = !waiting || Web.signInWork != null;
        // IsUsable keeps the Return key from sending an empty form or a second attempt.
        if (Input.WasKeyPressed(Key.Return) && continueButton.IsUsable)
            HandleOnContinueClick();
        // Leaves early while the keyboard state is unchanged, so code placed below this runs only
        // on the frames where it flips.
        if (keyboardVisible == Device.IsTouchKeyboardVisible)
            return;
        keyboardVisible = !keyboardVisible;
        loginPromptPanel.Get<Animator>().SetBool("Keyboard", keyboardVisible);
    }

    private void ShowForm(bool shown) => (state1.Active, state2.Active) = (!shown, shown);

    // Like the sign-in at start-up, it waits for a name and a password, and sends nothing while an attempt is out.
    private void SetWaiting(bool waiting)
    {
        this.waiting = waiting;
        cancelButton.Interactable = !waiting;
        continueButton.Interactable = !waiting && username.Text.Length > 0 && password.Text.Length > 0;
    }

    private void HandleOnLoginClick()
    {
        ShowForm(true);
        username.Select();
    }

    private void HandleOnCancelClick()
    {
        Web.CancelLogin();
        ShowForm(false);
    }

    private void HandleOnNoThanksClick()
    {
        SoundManager.I.Play("genclick");
        Exit();
        SaveManager.Instance.wasLoggedIn = false;
    }

    /// <summary>
    /// Locks the form and hides the errors of the previous attempt before sending. The answer
    /// arrives in one of the two callbacks, and only the failure unlocks the form.
    /// </summary>
    private void HandleOnContinueClick()
    {
        SetWaiting(true);
        foreach (string error in SignInView.Errors)
            state2[error].Active = false;
        Web.Login(username.Text, password.Text, OnLoginSuccess, OnLoginFailure);
    }

    /// <summary>
    /// Unlocks the form first, whatever the cause. A cancelled attempt then shows nothing, a
    /// requested wait shows its time, and any other failure shows a single error.
    /// </summary>
    private void OnLoginFailure()
    {
        SetWaiting(false);
        if (Web.lastLoginWasCancelled)
            return;
        loginPromptPanel.Get<Animator>().SetTrigger("Incorrect");
        if (Web.lastLoginWait is { } wait)
        {
            SignInView.ShowWait(state2, wait);
            return;
        }

        // The order matters: an unreachable service is reported ahead of an unverified user, and a
        // refused name or password is what remains.
        string error = Web.lastLoginFoundNoService ? "ConnectionError"
            : Web.lastLoginWasUnverified ? "UnverifiedError"
            : "LoginError";
        state2[error].Active = true;
    }

    private void OnLoginSuccess()
    {
        SaveManager.Instance.wasLoggedIn = true;
        // The same continuation serves success and failure, so a failed registration does not hold
        // the player up: the saves are checked next and the panel exits either way.
        Web.RegisterStats(ListSaves, ListSaves);

        void ListSaves() => Web.CheckForSaves(Exit, Exit);
    }
}
