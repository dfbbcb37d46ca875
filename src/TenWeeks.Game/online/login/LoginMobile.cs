/*
 * Shows one of three cards: a prompt, the form, or a choice for a user who is already logged in.
 * HandleOpen picks the first card from what boot left in WebManager, and Switch_CR moves between
 * cards by playing the old one out before showing the new. Submitting the form runs the login and
 * then the confirmation; the screen closes only when both succeed, and otherwise the form shows
 * the reason. The attempting flag ties the buttons to the attempt, so a second one cannot be sent
 * from the form while the first is out.
 */
namespace Quorvel;

/// <summary>The sign-in at start-up: a prompt, a form, or a choice for a user whose session is still good.</summary>
public sealed class LoginMobile : UIRoot
{
    /// <summary>
    /// True from the submit until the attempt has failed or was cancelled. It is changed only
    /// through SetWaiting, which brings the buttons into line with it.
    /// </summary>
    private bool attempting;

    private static WebManager Web => WebManager.Instance;

    private Node promptPanel => Node["Prompt"];

    private Node loginPanel => Node["Form"];

    private Node changeUserPanel => Node["ChangeUser"];

    private TextField usernameField => Get<TextField>("Form/Username");

    private TextField passwordField => Get<TextField>("Form/Password");

    private Node loginError => loginPanel["LoginError"];

    private Node unverifiedError => loginPanel["UnverifiedError"];

    private Node connectionError => loginPanel["ConnectionError"];

    private Button attemptLoginButton => Get<Button>("Form/SubmitButton");

    private Button cancelButton => Get<Button>("Form/CancelButton");

    private Button continueAsUserButton => Get<Button>("ChangeUser/ContinueAsUserButton");

    private Button logoutButton => Get<Button>("ChangeUser/LogoutButton");

    public static Node Template() => SignInView.Screen("LoginMobile")
        .Holding(
            LoginCard.Animated(SignInView.Prompt("Prompt")),
            LoginCard.Animated(SignInView.Form("Form")),
            LoginCard.Animated(SignInView.Card("ChangeUser", 700, "UI_Login_WelcomeBack").Holding(
                Kit.Caption("LoggedInUserName", "UI_Login_LoggedInAs", 48).Inset(90, top: 220, bottom: 220),
                Kit.SecondaryButton("LogoutButton", "UI_MobileApp_LogIn_Logout", 540).AtBottom(60).AtLeft(80),
                Kit.PrimaryButton("ContinueAsUserButton", "UI_Shared_Button_Continue", 540).AtBottom(60).AtRight(80))))
        .With<LoginMobile>()
        .Hidden();

    protected override void HandleInitialize()
    {
        usernameField.OnValueChanged = passwordField.OnValueChanged = _ => HandleCredentialsChanged();
        usernameField.OnSubmit = passwordField.OnSubmit = _ =>
        {
            // Submitting from a text field obeys the same conditions as the button: both fields
            // filled and no attempt out.
            if (attemptLoginButton.IsUsable)
                HandleAttemptLoginClick();
        };
        promptPanel["LoginButton"].OnClick(HandleLoginClick);
        promptPanel["SkipButton"].OnClick(HandleSkipClick);
        attemptLoginButton.OnClick = HandleAttemptLoginClick;
        cancelButton.OnClick = HandleCancelClick;
        continueAsUserButton.OnClick = HandleContinueAsUserClick;
        logoutButton.OnClick = HandleLogoutClick;
        changeUserPanel["LoggedInUserName"].Filled(text => text.Replace("{0}", SignInView.Harmless(Web.UserDisplayName)));
    }

    protected override void HandleOpen()
    {
        loginError.Active = unverifiedError.Active = connectionError.Active = loginPanel["WaitError"].Active = false;
        passwordField.Text = usernameField.Text = "";
        // Runs after the fields are emptied, so the submit button starts out unusable.
        SetWaiting(false);
        // Returning before base.HandleOpen leaves the screen unopened: without a connection at
        // boot there is nothing to sign in to, and a skipped page needs no card.
        if (!Web.Connected || Web.SkipLoginPage)
            return;

        changeUserPanel.Active = Web.UserStatus == WebManager.LoginStatus.LoggedIn;
        promptPanel.Active = !changeUserPanel.Active;
        loginPanel.Active = false;
        base.HandleOpen();
    }

    // The work of a sign-in ends with the screen that tells of it, which cannot close while it runs but by the console.
    protected override void HandleClose()
    {
        Web.CancelLogin();
        // The choice card closes without an animation. For the other two, base.HandleClose waits
        // until the card in view has played its way out.
        if (changeUserPanel.Active)
            base.HandleClose();
        else
            StartRoutine(LoginCard.Leave(promptPanel.Active ? promptPanel : loginPanel, then: base.HandleClose));
    }

    /// <summary>
    /// The swap happens in the callback, after the way out has ended, so the two cards are not
    /// shown together. The name field is selected only then, once the form is active.
    /// </summary>
    private IEnumerator Switch_CR(Node from, Node to) => LoginCard.Leave(from, then: () =>
    {
        (from.Active, to.Active) = (false, true);
        if (to == loginPanel)
            usernameField.Select();
    });

    // While the service's work for the sign-in is done, the form tells how long is left, and Cancel stops it.
    protected override void Update()
    {
        var work = Web.LoginWork;
        SignInView.ShowWork(loginPanel, work);
        // Set again each frame, because work can begin or end in the middle of an attempt. During
        // an attempt Cancel is usable only while there is work to stop; outside one it simply
        // leads back to the prompt.
        cancelButton.Interactable = !attempting || work != null;
    }

    /// <summary>
    /// Covers the screen being switched off without HandleClose. Live may be null, and then there
    /// is nothing to cancel.
    /// </summary>
    protected override void OnDisable() => Singleton<WebManager>.Live?.CancelLogin();

    // Typing while an attempt is out must not make it possible to send a second one.
    private void HandleCredentialsChanged() =>
        attemptLoginButton.Interactable = !attempting && usernameField.Text.Length > 0 && passwordField.Text.Length > 0;

    private void SetWaiting(bool waiting)
    {
        attempting = waiting;
        cancelButton.Interactable = !waiting;
        HandleCredentialsChanged();
    }

    private void HandleLoginClick() => StartRoutine(Switch_CR(promptPanel, loginPanel));

    private void HandleSkipClick() => Close();

    private void HandleCancelClick()
    {
        // Cancelling comes first, so that an attempt under way ends as cancelled and
        // AttemptLogin_CR shows no error for it.
        Web.CancelLogin();
        StartRoutine(Switch_CR(loginPanel, promptPanel));
    }

    private void HandleContinueAsUserClick() => StartRoutine(ContinueAsUser_CR());

    /// <summary>
    /// Leads straight to the form, not the prompt, so that another user can sign in at once.
    /// </summary>
    private void HandleLogoutClick()
    {
        Web.LogOut();
        StartRoutine(Switch_CR(changeUserPanel, loginPanel));
    }

    private void HandleAttemptLoginClick() => StartRoutine(AttemptLogin_CR());

    /// <summary>
    /// Runs login and confirmation in turn, then reports a failure in a fixed order: cancelled
    /// shows nothing, a requested wait shows its time, and only then is one of the three errors
    /// chosen. Each way out that keeps the form open calls SetWaiting(false), without which the
    /// form would stay locked.
    /// </summary>
    private IEnumerator AttemptLogin_CR()
    {
        loginError.Active = unverifiedError.Active = connectionError.Active = loginPanel["WaitError"].Active = false;
        SetWaiting(true);
        var status = new Ref<WebManager.LoginStatus>(WebManager.LoginStatus.NotLoggedIn);
        yield return Web.AttemptLogin(status, usernameField.Text, passwordField.Text);
        if (Web.UserStatus == WebManager.LoginStatus.LoggedIn)
        {
            // Waited for before UserConfirmed is read, since the routine sets that value only near
            // its end.
            yield return Web.ConfirmUser();
            if (Web.UserConfirmed)
            {
                Close();
                yield break;
            }
        }

        if (Web.LoginCancelled)
        {
            SetWaiting(false);
            yield break;
        }

        if (Web.LoginWait is { } wait)
        {
            SignInView.ShowWait(loginPanel, wait);
            SetWaiting(false);
            yield break;
        }

        // A confirmation that failed after a good login is a service that cannot take the request, too.
        var error = Web.UserStatus switch
        {
            WebManager.LoginStatus.Unverified => unverifiedError,
            WebManager.LoginStatus.LoggedIn => connectionError,
            _ => Web.LoginFoundNoService ? connectionError : loginError,
        };
        error.Active = true;
        SetWaiting(false);
    }

    private IEnumerator ContinueAsUser_CR()
    {
        // Both buttons are off while the confirmation is out, so neither a second one nor a logout
        // can start from here. A failure turns them on again for another try.
        continueAsUserButton.Interactable = logoutButton.Interactable = false;
        yield return Web.ConfirmUser();
        if (Web.UserConfirmed)
            Close();
        else
            continueAsUserButton.Interactable = logoutButton.Interactable = true;
    }
}
