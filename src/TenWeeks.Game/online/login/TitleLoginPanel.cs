/// <summary>What the title's two sign-in panels share: they leave by an animation, and then hand over to the splash.</summary>
public abstract class TitleLoginPanel : Component
{
    protected Node loginPromptPanel => Node["Panel"];

    /// <summary>The object "Panel", which pops in, leaves on "Exit" and shakes on "Incorrect".</summary>
    protected static Node Panel(params Node[] cards) => new Node("Panel")
        .Holding(new Node("Cards").Holding(cards))
        .With<CanvasGroup>()
        .With(new Animator(
            new AnimatorLayer()
                .State("On", Motion.Arrival, Motion.Pop())
                .State("Exit", Motion.Quick, Motion.Pop().Reversed(), then: "Off")
                .State("Off")
                .OnTrigger("On", "Exit", "Exit"),
            Motion.Trigger("Incorrect", Motion.Shake("Cards"), 0.4f, layer: "Refusal"),
            Motion.Switch("Keyboard", Poses.Move("", Vector2.Zero, Vector2.Zero), Poses.Move("", Vector2.Zero, new(0, -260)))))
        .With<AnimatorEventHandler>();

    protected override void OnEnable() => loginPromptPanel.Get<CanvasGroup>().Interactable = true;

    protected void Exit()
    {
        loginPromptPanel.Get<CanvasGroup>().Interactable = false;
        loginPromptPanel.Get<AnimatorEventHandler>().RegisterOnStateBegin(OnExitComplete, "Off");
        loginPromptPanel.Get<Animator>().SetTrigger("Exit");
    }

    private void OnExitComplete()
    {
        loginPromptPanel.Get<AnimatorEventHandler>().UnRegisterOnStateBegin(OnExitComplete, "Off");
        Node.GetInParents<TitleScreenController>()!.ShowSplashes();
    }
}
