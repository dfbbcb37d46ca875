/// <summary>The title's older prompt. Of its three buttons only declining acts, so the title does not show it.</summary>
public sealed class LoginScreen : TitleLoginPanel
{
    public static Node Template() =>
        new Node("LoginScreen") { Panel(SignInView.PromptWithRegister("Prompt")) }.With<LoginScreen>();

    public void dismissPanel()
    {
        SoundManager.I.Play("genclick");
        Exit();
    }

    protected override void Start() => loginPromptPanel["Cards/Prompt/SkipButton"].OnClick(dismissPanel);
}
