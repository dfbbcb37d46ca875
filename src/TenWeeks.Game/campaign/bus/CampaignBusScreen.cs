/// <summary>The campaign bus that crosses the screen between weeks, while the learner tool's phone gains a charge.</summary>
public sealed partial class CampaignBusScreen : Component
{
    private const float LongestShowing = 7;
    private const string ArrivedState = "CampaignBus_On";
    private const string GoneState = "CampaignBus_Off";

    private CooldownTimer firstRoundTimer = new(LongestShowing);
    private bool animatingOff;
    private Routine? routine;

    public delegate void CampaignScreenOff();

    /// <summary>Called when the screen closes. Each caller sets it right after <see cref="activate"/>.</summary>
    public CampaignScreenOff? onEnd { get; set; }

    private Animator animator => Get<Animator>();

    private Animator phoneAnimator => Get<Animator>("Phone");

    /// <param name="turn">The weeks left, counting the one that has just ended.</param>
    /// <param name="firstRound">No week has been played yet.</param>
    public void activate(int turn, bool firstRound)
    {
        Node.Active = true;
        animator.SetBool("FirstRound", firstRound);
        animator.SetBool("active", true);
        animator.SetInteger("turnsRemaining", turn);
        animatingOff = false;
        Dress(PlayerManager.Player);

        SoundManager.I.Play("endround");
        firstRoundTimer = new CooldownTimer(LongestShowing);

        // The charge is given at once, so that skipping the bus does not cost it.
        var session = PlayerManager.Instance.session;
        int originalPhoneBatteryLevel = session.phoneBatteryLevel;
        if (originalPhoneBatteryLevel >= Globals.MAX_PHONE_BATTERY)
            return;
        session.phoneBatteryLevel++;
        ReplaceRoutine(ref routine, ChargePhone_CR(originalPhoneBatteryLevel));
        SoundManager.I.Play("phone_Charge");
    }

    protected override void Update()
    {
        bool cutShort = firstRoundTimer.AccumulateFireOnce(Clock.Delta) || Input.IsPointerHeld || Input.WasPointerPressed;
        if (cutShort || animator.CurrentState().IsName(ArrivedState))
        {
            animatingOff = true;
            animator.SetBool("active", false);
        }

        if (cutShort || (animatingOff && animator.CurrentState().IsName(GoneState)))
            Close();
    }

    private void Dress(Candidate player)
    {
        Get<Image>("Bus/Coach").Sprite = Kit.Art("Places/Bus/bus-" + Theme.PaintOf(player.candidateParty));
        Get<AvatarDisplay>("Bus/Coach/Window/Candidate").SetAvatar(player.avatar!);
        Node["Bus/Coach/CandidateName"].Saying(player.fullName);
        Get<LocalizedText>("Bus/Coach/CandidateSlogan").Key = player.slogan;
        Get<LocalizedText>("Sign/Weeks").Key = WeeksToGo(animator) switch
        {
            0 => "UI_Bus_ElectionDay",
            1 => "UI_Bus_OneWeek",
            _ => "UI_Bus_Weeks",
        };
    }

    private static int WeeksToGo(Animator bus) => bus.GetInteger("turnsRemaining") - (bus.GetBool("FirstRound") ? 0 : 1);

    private IEnumerator ChargePhone_CR(int level)
    {
        yield return Wait.Seconds(0.5f);
        phoneAnimator.SetBool("On", true);
        phoneAnimator.SetInteger("BatteryLevel", level);

        yield return Wait.Seconds(1);
        phoneAnimator.SetInteger("BatteryLevel", level + 1);
        phoneAnimator.SetTrigger("Charge");

        yield return null;
        yield return Wait.Until(() => phoneAnimator.CurrentState().NormalizedTime >= 1);
        phoneAnimator.SetBool("On", false);
    }

    private void Close()
    {
        SoundManager.I.getchannels[SoundManager.Channel.SoundEffects].Loop = false;
        SoundManager.I.Stop(SoundManager.Channel.SoundEffects);
        Node.Active = false;
        animatingOff = false;

        // This screen outlives its callers' scenes, so it does not hold on to them.
        var closed = onEnd;
        onEnd = null;
        closed?.Invoke();
    }
}
