/// <summary>Sets the two tickets against each other, and then sends the campaign bus off to the map.</summary>
public sealed partial class VersusScreen : AnimatorEventHandler
{
    /// <summary>
    /// These must equal the animator's state names, since AtState waits for them.
    /// </summary>
    private const string Shown = "VersusScreen_On";
    private const string Gone = "VersusScreen_Off";

    public required CanvasGroup canvasGroup { get; init; }

    public required VersusSideCtrl playerPanel { get; init; }

    public required VersusSideCtrl opponentPanel { get; init; }

    public required Button continueButton { get; init; }

    public void playClashSound() => SoundManager.I.Play("party_impact");

    protected override void Initialize()
    {
        base.Initialize();
        // The button stays dead until the entrance has ended, so the exit cannot be requested
        // halfway through it.
        canvasGroup.Interactable = false;
        playerPanel.Init(PlayerManager.Player);
        opponentPanel.Init(PlayerManager.Instance.currentOpponent!);
        continueButton.OnClick = ContinueButton_OnClick;
        TransitionOn();
    }

    private void TransitionOn()
    {
        SoundManager.I.Play("versusin");
        // Set before "active", so that the halves already wear the right colours when they come
        // in.
        animator.SetBool("republican", PlayerManager.Player.candidateParty == Party.Republican);
        // Registered before the bool changes, so the callback is in place when the state is
        // reached.
        this.AtState(Shown, TransitionOn_Done);
        animator.SetBool("active", true);
    }

    private void TransitionOn_Done() => canvasGroup.Interactable = true;

    private void ContinueButton_OnClick()
    {
        SoundManager.I.Play("genclick");
        TransitionOff();
    }

    private void TransitionOff()
    {
        SoundManager.I.Play("versusout");
        // Blocks a second click, which would otherwise start the exit again.
        canvasGroup.Interactable = false;
        this.AtState(Gone, TransitionOff_Done);
        animator.SetBool("active", false);
    }

    private void TransitionOff_Done() => showCampaignBus();

    /// <summary>
    /// The exit leaves the curtain showing, and the bus takes over from there. The map scene is
    /// loaded only when the bus calls onEnd.
    /// </summary>
    private void showCampaignBus()
    {
        var bus = GameFlowController.Instance.campaignBusObject.Get<CampaignBusScreen>();
        bus.activate(10, firstRound: true);
        bus.onEnd = handleCampaignBusOff;
    }

    private void handleCampaignBusOff() => GameFlowController.Instance.LoadScene("GameMapScene", delay: true);
}
