using Quorvel;

/// <summary>Shown on phones and tablets in place of printing. Its callers show it, hide it and say what its buttons do.</summary>
public sealed class MobileScreenshotPanel : UIRoot
{
    public static Node Template() => new Node("MobileScreenshotPanel")
    {
        Kit.Scrim(),
        Kit.Card(1280, 660).Holding(
            Kit.Bunting(1280),
            Kit.Headline("Header", "UI_Screenshot_Header").Inset(70).AtTop(100, 110),
            Kit.Body("Message", "UI_Screenshot_Message").Inset(90, top: 220, bottom: 210),
            Kit.SecondaryButton("CancelButton", "UI_Shared_Button_Cancel", 520).AtBottom(56).AtLeft(90),
            Kit.PrimaryButton("ConfirmButton", "UI_Shared_Button_Ok", 520).AtBottom(56).AtRight(90)),
    }.OnLayer(Layers.Dialog).With<MobileScreenshotPanel>().With(Motion.Arrive(Motion.Dialog)).Hidden();

    /// <summary>Replaces whatever the two buttons did.</summary>
    public void SetupListeners(Action? onConfirm, Action? onCancel)
    {
        Get<Button>("Card/ConfirmButton").OnClick = onConfirm;
        Get<Button>("Card/CancelButton").OnClick = onCancel;
    }
}
