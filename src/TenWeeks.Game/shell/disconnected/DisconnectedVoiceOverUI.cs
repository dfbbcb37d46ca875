namespace Quorvel.UI;

/// <summary>A voice-over clip could not be fetched. Going on without voices works whether or not there is a connection.</summary>
public sealed class DisconnectedVoiceOverUI : DisconnectedDialog
{
    public const string ScreenId = "DisconnectedVO";

    public event Action? OnContinueWithoutVO;

    // It closes at once: a clip that fails again does so within a frame, and could not reopen a dialog that is still leaving.
    public static Node Template() => new DisconnectedVoiceOverUI().View(
        ScreenId,
        "mute",
        "UI_DisconnectedVO",
        Kit.SecondaryButton("ContinueButton", "UI_DisconnectedVO_Continue", ButtonWidth),
        fadesOut: false);

    public void HandleContinueWithoutVO()
    {
        OnContinueWithoutVO?.Invoke();
        Close();
    }

    protected override void HandleInitialize()
    {
        base.HandleInitialize();
        Get<Button>("Card/ContinueButton").OnClick += HandleContinueWithoutVO;
    }
}
