/// <summary>The game's dialog with two answers. Each button hides it and then runs its callback.</summary>
public sealed class ConfirmPanel : Component
{
    private static readonly Skin Blue = Skin.Of(Theme.Teal);
    private static readonly Skin Red = Skin.Of(Theme.Rust);

    public delegate void DialogDelegate();

    public DialogDelegate? confirmDelegate { get; set; }

    public DialogDelegate? cancelDelegate { get; set; }

    /// <summary>Whether Escape answers with the cancel button. Off where cancelling does something that is hard to undo.</summary>
    public bool cancelOnEscape { get; set; } = true;

    private Node cancelButton => Node["Panel/CancelButton"];

    private Node continueButton => Node["Panel/ContinueButton"];

    public static Node Template()
    {
        var panel = new ConfirmPanel();
        return new Node("ConfirmPanel")
        {
            Kit.Scrim(),
            Kit.Card(1360, 720, "Panel").Holding(
                Kit.Bunting(1360),
                Kit.Headline("Header").Inset(70).AtTop(100, 110),
                Kit.Body("Message", size: 50).Inset(90, top: 220, bottom: 210),
                Kit.TextButton("CancelButton", "", Theme.Rust, 580).AtBottom(56).AtLeft(80).OnClick(panel.cancelButton_onClick)
                    .With(new ClosesOnEscape { when = () => panel.cancelOnEscape }),
                Kit.TextButton("ContinueButton", "", Theme.Teal, 580).AtBottom(56).AtRight(80)
                    .OnClick(panel.confirmButton_onClick)),
        }.OnLayer(Layers.Dialog).With(panel).With(Motion.Arrive(Motion.Fade("Scrim/Shade") + Motion.Pop("Panel"))).Hidden();
    }

    /// <summary>Shows the panel with texts that are already in the player's language. The callbacks stay as they are.</summary>
    public void showPanel(
        string? headerText, string? mainText, string? cancelText, string? confirmText, bool cancelRed, bool continueRed)
    {
        Node.Active = true;
        cancelOnEscape = true;
        Get<Label>("Panel/Header").Text = headerText ?? "Are You Sure?";
        Get<Label>("Panel/Message").Text =
            mainText ?? "You won't be able to edit your candidate once you begin your campaign. Do you want to continue?";
        continueButton["Face/Text"].Get<Label>().Text = confirmText ?? "Yes, I'm ready!";
        cancelButton["Face/Text"].Get<Label>().Text = cancelText ?? "No, go back!";
        (cancelRed ? Red : Blue).ApplyTo(cancelButton);
        (continueRed ? Red : Blue).ApplyTo(continueButton);
    }

    /// <summary>
    /// For a question that comes in between: how to ask the one that is up again, with its texts and answers, or null
    /// when none is up.
    /// </summary>
    public Action? PutAside()
    {
        if (!Node.Active)
            return null;
        string[] texts = [.. ((string[])["Panel/Header", "Panel/Message", "Panel/CancelButton/Face/Text", "Panel/ContinueButton/Face/Text"])
            .Select(path => Get<Label>(path).Text)];
        var (onCancel, onConfirm, escape) = (cancelDelegate, confirmDelegate, cancelOnEscape);
        return () =>
        {
            showPanel(texts[0], texts[1], texts[2], texts[3], cancelRed: true, continueRed: false);
            (cancelDelegate, confirmDelegate, cancelOnEscape) = (onCancel, onConfirm, escape);
        };
    }

    public void confirmButton_onClick() => Answer(confirmDelegate);

    public void cancelButton_onClick() => Answer(cancelDelegate);

    private void Answer(DialogDelegate? callback)
    {
        Node.Active = false;
        callback?.Invoke();
        SoundManager.I.Play("genclick");
    }
}
