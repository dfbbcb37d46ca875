/*
 * Shows one of three messages above two buttons and runs the attempt to reconnect. Opening shows
 * the first message. HandleRetry switches to the trying message and starts Retry_CR, which ends
 * either in the failed message, where the player can try again, or in closing and OnReconnected.
 * Messages and buttons change together in Show, so they cannot drift apart.
 */
using Quorvel;

/// <summary>
/// The popup for a result that could not be sent. It tries to reconnect, and leaves what follows to its listeners.
/// </summary>
public sealed class DisconnectionUI : UIRoot
{
    private const string First = "Content";
    private const string Failed = "FailedContent";
    private const string Trying = "Reconnecting";

    public event Action? OnReconnected;

    public event Action? OnLogout;

    /// <summary>
    /// Looked up by path at each use, so the path must match the node names that Template builds.
    /// </summary>
    private Button logoutButton => Get<Button>("Card/LogoutButton");

    private Button retryButton => Get<Button>("Card/RetryButton");

    public static Node Template()
    {
        return new Node("DisconnectionUI")
        {
            Kit.Scrim(),
            Kit.Card(1360, 740).Holding(
                Kit.Disc("Sign", Theme.Gold).Sized(150, 150).AtTop(-70).Holding(Kit.Glyph("Glyph", "offline").Inset(28)),
                Kit.Headline("Header", "UI_Connection_Error_Header").Inset(70).AtTop(104, 110),
                Message(First, "UI_Disconnection_Message"),
                Message(Failed, "UI_Connection_Error_Prompt2"),
                Message(Trying, "UI_Disconnection_Trying"),
                Kit.SecondaryButton("LogoutButton", "UI_MobileApp_LogIn_Logout", 560).AtBottom(56).AtLeft(90),
                Kit.PrimaryButton("RetryButton", "UI_Connection_Error_Retry", 560).AtBottom(56).AtRight(90)),
        }.OnLayer(Layers.Dialog).With<DisconnectionUI>().With(Motion.Arrive(Motion.Dialog)).Hidden();

        static Node Message(string name, string key) => Kit.Body(name, key, 44).Inset(90, top: 224, bottom: 210);
    }

    public void HandleRetry()
    {
        Show(Trying);
        StartRoutine(Retry_CR());
    }

    public void HandleLogout()
    {
        // Closes first, so that a listener which opens the popup again is not undone. Retry_CR
        // keeps the same order.
        Close();
        OnLogout?.Invoke();
    }

    protected override void HandleInitialize()
    {
        retryButton.OnClick += HandleRetry;
        logoutButton.OnClick += HandleLogout;
    }

    protected override void HandleOpen()
    {
        Show(First);
        base.HandleOpen();
    }

    private void Show(string message)
    {
        foreach (string name in (string[])[First, Failed, Trying])
            Node["Card"][name].Active = name == message;
        // Both buttons are off while trying, so a click cannot start a second Retry_CR or log out
        // in the middle of an attempt.
        retryButton.Interactable = logoutButton.Interactable = message != Trying;
    }

    private IEnumerator Retry_CR()
    {
        var web = WebManager.Instance;
        web.Heartbeat();
        yield return Wait.Seconds(web.HEARTBEAT_CALLBACK_SECONDS);

        // Any answer at all shows that the network is back. With no service set, nothing leaves the machine.
        var service = ServiceSettings.Current;
        var probe = service.ProbeAddress is { } address ? WebRequest.Get(address, service.TimeoutSeconds) : null;
        yield return probe;
        // A status above 0 means that an answer came, even an error such as 404 or 500.
        // isConnected must hold too, and is read only after the heartbeat has had its wait.
        // Without a probe address the probe is null, which counts as a failure.
        if (probe is not { Status: > 0 } || !web.isConnected)
        {
            Show(Failed);
            yield break;
        }

        Close();
        OnReconnected?.Invoke();
    }
}
