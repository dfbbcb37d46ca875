namespace Quorvel.UI;

/// <summary>
/// The prompt for a game inside a partner's page, where the page itself signs people in: only skipping acts here.
/// </summary>
public sealed class LoginWeb : UIRoot
{
    public static Node Template() =>
        SignInView.Screen("LoginWeb")
            .Holding(LoginCard.Animated(SignInView.PromptWithRegister("Prompt")))
            .With<LoginWeb>()
            .Hidden();

    protected override void HandleInitialize() => Node["Prompt/SkipButton"].OnClick(Close);

    protected override void HandleOpen()
    {
        var web = WebManager.Instance;
        if (!web.Connected)
            return;
        if (!web.SkipLoginPage)
        {
            base.HandleOpen();
            return;
        }

        // Nothing is shown, so the routine cannot live on this screen's object.
        IsOpen = true;
        DispatchOnOpen();
        web.StartRoutine(ConfirmUnseen_CR());
    }

    protected override void HandleClose()
    {
        if (Node.IsActiveInHierarchy)
            StartRoutine(LoginCard.Leave(Node["Prompt"], then: base.HandleClose));
        else
            base.HandleClose();
    }

    private IEnumerator ConfirmUnseen_CR()
    {
        yield return WebManager.Instance.ConfirmUser();
        IsOpen = false;
        DispatchOnClose();
    }
}
