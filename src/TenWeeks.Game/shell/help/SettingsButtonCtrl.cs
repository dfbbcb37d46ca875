/// <summary>Makes the button beside it open and close the settings window.</summary>
public class SettingsButtonCtrl : Component
{
    /// <summary>
    /// SettingsScreen answers this broadcast with ToggleVisibility, so the same click opens a
    /// closed window and closes an open one.
    /// </summary>
    public virtual void HandleClick()
    {
        SoundManager.I.Play("genclick");
        Events.Instance.BroadcastActionSettingsButtonClicked();
    }

    protected override void Awake()
    {
        if (Node.TryGet<Button>() is not { } button)
        {
            Log.Info($"The required Button component was not found on {Node.Path}.");
            return;
        }

        // Removing first keeps this handler from being subscribed twice if Awake runs again.
        button.OnClick -= HandleClick;
        button.OnClick += HandleClick;
    }

    protected override void OnDestroy() => Node.TryGet<Button>()?.OnClick -= HandleClick;
}
