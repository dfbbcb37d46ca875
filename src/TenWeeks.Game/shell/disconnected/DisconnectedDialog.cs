/*
 * Runs a dialog that shows one of three texts: the first message, the attempt to reconnect, or its
 * failure. Opening shows the first, and the retry button starts a routine that asks the service
 * and then lets a subclass add its own condition. Failure leaves the dialog open for another try,
 * while success raises OnReconnected and closes it. Closing waits for the leaving animation if
 * there is one.
 */
namespace Quorvel.UI;

/// <summary>
/// What the connection-lost dialogs share: waiting, reconnecting and failed. Whoever opens one decides what follows.
/// </summary>
public abstract partial class DisconnectedDialog : UIRoot
{
    /// <summary>
    /// The latest closing routine. While it runs, a further close is ignored, so the animation is
    /// not started twice.
    /// </summary>
    private Routine? closing;

    public event Action? OnReconnected;

    public Timeline? toOnTimeline { get; set; }

    public Timeline? toOffTimeline { get; set; }

    private Node content => Node["Card/Content"];

    private Node failedContent => Node["Card/FailedContent"];

    private Node reconnecting => Node["Card/Reconnecting"];

    private Button retryButton => Get<Button>("Card/RetryButton");

    /// <summary>Whether the buttons work again while the dialog closes after a retry that succeeded.</summary>
    protected virtual bool UsableAfterSuccess => true;

    public void HandleRetry()
    {
        // Showing this state also disables the buttons, so a second click cannot start another
        // attempt meanwhile.
        Show(reconnecting);
        StartRoutine(HandleRetry_CR());
    }

    /// <summary>What else must succeed, once the service has answered, for the retry to count.</summary>
    protected virtual IEnumerator AfterReconnect(Ref<bool> success)
    {
        yield break;
    }

    protected override void HandleInitialize() => retryButton.OnClick += HandleRetry;

    protected override void HandleOpen()
    {
        // Resets what the last use left behind, such as the failure text or disabled buttons.
        Show(content);
        Node.Active = true;
        toOnTimeline?.Play();
        base.HandleOpen();
    }

    protected override void HandleClose()
    {
        if (toOffTimeline == null)
            base.HandleClose();
        else if (closing is not { IsDone: false })
            closing = StartRoutine(HandleClose_CR(toOffTimeline));
    }

    private IEnumerator HandleClose_CR(Timeline timeline)
    {
        toOnTimeline?.Stop();
        timeline.Play();
        yield return Wait.Until(() => !timeline.IsPlaying);
        base.HandleClose();
    }

    private IEnumerator HandleRetry_CR()
    {
        var success = new Ref<bool>(false);
        yield return WebManager.Instance.AttemptReconnect(success);
        // The same Ref goes on to AfterReconnect, which can set it back to false, hence the second
        // test. If the service answers but loading the save fails, the failure text appears.
        if (success)
            yield return AfterReconnect(success);
        if (!success)
        {
            Show(failedContent);
            yield break;
        }

        OnReconnected?.Invoke();
        Close();
        // The buttons have been off since the retry began. This decides whether they work while
        // the dialog fades out.
        SetInteractable(UsableAfterSuccess);
    }

    private void Show(Node state)
    {
        foreach (var each in (Node[])[content, failedContent, reconnecting])
            each.Active = each == state;
        SetInteractable(state != reconnecting);
    }

    private void SetInteractable(bool interactable)
    {
        // Looks only at the card's direct children and passes over those without a Button.
        foreach (var button in Node["Card"].Children)
            button.TryGet<Button>()?.Interactable = interactable;
    }
}
