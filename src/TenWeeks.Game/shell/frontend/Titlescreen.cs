/*
 * Turns clicks on the title menu into events and leaves the actual work to subscribers.
 * HandleInitialize wires the buttons, and two flags hold back repeated requests until a cancel or
 * a withdrawn Continue clears them. Closing takes two steps: HandleClose plays the off timeline,
 * and FinishClosing runs the base close once it has stopped.
 */
namespace Quorvel.UI;

/// <summary>The core title menu. It passes each request on once, and asks before New Game replaces a saved game.</summary>
public sealed partial class Titlescreen : UIRoot
{
    private bool continueClicked;
    /// <summary>
    /// Set by RequestNewGame and cleared only by the cancel handler. While it is set, New Game and
    /// the popup's confirm button do nothing.
    /// </summary>
    private bool newGameClicked;

    public event Action? OnNewGame;

    public event Action? OnContinueGame;

    public event Action? OnCredits;

    /// <summary>With a subscriber, hiding the confirmation is left to it.</summary>
    public event Action? OnCancel;

    public Timeline? onTimeline { get; init; }

    public Timeline? offTimeline { get; init; }

    public required Node confirmationPopup { get; init; }

    public required Button newButton { get; init; }

    public required Button newConfirmButton { get; init; }

    public required Button newCancelButton { get; init; }

    public required Button continueButton { get; init; }

    public required Button creditsButton { get; init; }

    public void ToggleContinue(bool enabled)
    {
        continueButton.Node.Active = enabled;

        // It is withdrawn when a load is given up, and has to work if it comes back for the next user's save.
        if (!enabled)
            continueClicked = false;
    }

    protected override void HandleInitialize()
    {
        continueButton.OnClick += HandleContinueClick;
        creditsButton.OnClick += HandleCreditsClick;
        newButton.OnClick += HandleNewClick;
        newCancelButton.OnClick += HandleCancelNewClick;
        newConfirmButton.OnClick += HandleConfirmNewClick;
    }

    protected override void HandleOpen()
    {
        confirmationPopup.Active = false;
        Node.Active = true;
        // Both of the Template's timelines move the menu, so the closing one is stopped before the
        // opening one plays.
        offTimeline?.Stop();
        onTimeline?.Play();
        base.HandleOpen();
    }

    protected override void HandleClose()
    {
        if (offTimeline == null)
        {
            base.HandleClose();
            return;
        }

        // A second close during the animation ends here. Otherwise FinishClosing would be
        // subscribed twice, and the base close would run twice.
        if (offTimeline.IsPlaying)
            return;
        offTimeline.Stopped += FinishClosing;
        onTimeline?.Stop();
        offTimeline.Play();
    }

    private void FinishClosing()
    {
        // Each close subscribes anew, so the handler has to remove itself.
        offTimeline!.Stopped -= FinishClosing;
        base.HandleClose();
    }

    private void HandleCreditsClick() => OnCredits?.Invoke();

    private void HandleContinueClick()
    {
        // Without a subscriber the click is not used up, and Continue still works once there is
        // one.
        if (continueClicked || OnContinueGame == null)
            return;
        OnContinueGame();
        continueClicked = true;
    }

    private void HandleNewClick()
    {
        if (newGameClicked)
            return;
        if (SaveManager.Instance.CachedSave != null)
            confirmationPopup.Active = true;
        else
            RequestNewGame();
    }

    private void HandleCancelNewClick()
    {
        newGameClicked = false;
        if (OnCancel != null)
            OnCancel();
        else
            confirmationPopup.Active = false;
    }

    private void HandleConfirmNewClick()
    {
        if (!newGameClicked && OnNewGame != null)
            RequestNewGame();
    }

    private void RequestNewGame()
    {
        newGameClicked = true;
        OnNewGame?.Invoke();
    }
}
