/// <summary>
/// The screen that closes a campaign: the verdict, the states that changed hands, and the way to the certificate.
/// </summary>
public sealed partial class GameOverCtrl : Component
{
    /// <summary>
    /// Set by On and dropped by Off; while it is null, Update starts no music.
    /// </summary>
    private CooldownTimer? musicDelay;
    private List<string> flipped = [];
    private List<string> battle = [];
    private EndGameCertificate? _certCtrl;
    private bool hasClosed;

    public delegate void Closed();

    /// <summary>Raised once, when the player leaves.</summary>
    public Closed? onEnd { get; set; }

    public Func<Node> certificatePrefab { get; init; } = EndGameCertificate.Template;

    public bool won { get; private set; } = true;

    public int totalScore { get; private set; }

    private Node certBtn => Node["CertButton"];

    private Node backBtn => Node["ExitButton"];

    /// <summary>
    /// Fills the screen from the finished campaign. The won flag has to be read first, because the
    /// sound, the verdict and the choice of ticket pictures all depend on it.
    /// </summary>
    public void On()
    {
        Node.Active = true;
        SoundManager.I.Stop(SoundManager.Channel.Music);
        (won, totalScore) = (ElectionResult.Won, ElectionResult.Score);
        // Update counts this down and starts the longer music 2.25 seconds after the short sting
        // played below.
        musicDelay = new CooldownTimer(2.25f);
        SoundManager.I.Play(won ? "posappear" : "negappear");

        var player = PlayerManager.Player;
        var animator = Get<Animator>();
        animator.SetBool("republican", player.candidateParty == Party.Republican);
        animator.SetBool("win", won);
        // A tie is looked at only when the player has not won, so the won text takes precedence
        // over it.
        Get<LocalizedText>("Verdict").Key = won ? "UI_GameOver_Won" : ElectionResult.Tied ? "UI_GameOver_Tie" : "UI_GameOver_Lost";
        ShowVotes(player);
        ShowTicket(player);
        ShowIssues(player);

        var stats = GameStats.Instance;
        // A state can stand in both lists. With won OH and FL, and lost FL and PA, the union gives
        // OH, FL and PA once each, while the intersection below leaves only FL, the state that
        // went both ways.
        flipped = [.. stats.wonStates.Union(stats.lostStates)];
        battle = [.. stats.wonStates.Intersect(stats.lostStates)];
        Get<StateBrowserCtrl>("Footer/StatesFlipped").Init(flipped);
        Get<StateBrowserCtrl>("Footer/BattlegroundStates").Init(battle);

        animator.SetBool("active", true);
        CompleteGameState();
    }

    /// <summary>
    /// Puts the shared campaign state back before onEnd is raised, so a handler already finds the
    /// data reset and IN_GAME false.
    /// </summary>
    public void Off()
    {
        if (hasClosed)
            return;
        SoundManager.I.Stop(SoundManager.Channel.SoundEffects);
        SoundManager.I.Stop(SoundManager.Channel.Music);
        // Without its timer Update cannot start the music again after it was stopped here.
        musicDelay = null;
        Get<Animator>().SetBool("active", false);

        DataManager.Instance.Reset();
        PlayerManager.Player.money = 0;
        Globals.IN_GAME = false;
        Globals.isNewGame = false;
        StopListening();
        onEnd?.Invoke();
    }

    public void ExitButton_OnClick()
    {
        SoundManager.I.Play("genclick");
        Off();
    }

    public void CertButton_OnClick()
    {
        // Both buttons stay hidden while the certificate is open, and CertCtrl_OnBack shows them
        // again.
        certBtn.Active = backBtn.Active = false;
        SoundManager.I.Play("genclick");
        // The certificate becomes a sibling of this screen, not its child, so CertCtrl_OnBack has
        // to destroy it explicitly.
        _certCtrl = Node.Parent!.Add(certificatePrefab()).Get<EndGameCertificate>();
        _certCtrl.LoadPrintingCerts();
        // These are the lists built in On; before that they are empty.
        _certCtrl.FillPage(flipped, battle);
        _certCtrl.onBack = CertCtrl_OnBack;
    }

    public void HandleIssueOver(Node issueToggle, Issue issueData) => IssueTooltip.Over(issueToggle, issueData, Node["Tooltips"]);

    public void HandleIssueOut() => IssueTooltip.Out();

    protected override void Awake()
    {
        certBtn.OnClick(CertButton_OnClick);
        backBtn.OnClick(ExitButton_OnClick);
    }

    protected override void Update()
    {
        // With no timer the comparison is null against true, which is false, so nothing plays.
        if (musicDelay?.AccumulateFireOnce(Clock.Delta) == true)
            SoundManager.I.Play(won ? "musicSetup" : "whistle");
        HoldExitWhileUploading();
    }

    // The screen can also go with its scene, without its exit having been pressed.
    protected override void OnDestroy() => StopListening();

    /// <summary>
    /// Puts the player's avatar in each place of the set chosen by won. Without a running mate the
    /// VPMount is left as it is.
    /// </summary>
    private void ShowTicket(Candidate player)
    {
        foreach (string place in won ? WinningPlaces : LosingPlaces)
        {
            Get<AvatarDisplay>($"Image/{place}/AvatarMount").SetAvatar(player.avatar!);
            if (player.vicePresident is { } mate)
                Get<AvatarDisplay>($"Image/{place}/VPMount").SetAvatar(mate.avatar);
        }
    }

    private void ShowVotes(Candidate player)
    {
        Node["Footer/Votes/VotesText"].Saying($"{ElectionResult.Votes}");
        Node["Footer/Votes/OpponentVotesText"].Saying($"{ElectionResult.OpponentVotes}");
        Get<Image>("Footer/Votes/Emblem").Sprite = Kit.Emblem(player.candidateParty);
        Get<Image>("Footer/Votes/OpponentEmblem").Sprite = Kit.Emblem(PlayerManager.Opponent.candidateParty);
    }

    private void ShowIssues(Candidate player)
    {
        foreach (var (i, issue) in player.issues.Index())
        {
            // The list counts from 0 and the nodes from 1, so issue 0 goes to Issue1. Empty slots,
            // and issues without a matching node, are skipped.
            if (issue == null || Node.Find($"Footer/Issues/Issue{i + 1}/Issue") is not { } icon)
                continue;
            icon.Get<Image>().Sprite = issue.icon;
            IssueTooltip.Wire(icon, () => HandleIssueOver(icon, issue), HandleIssueOut);
        }
    }

    private void CertCtrl_OnBack()
    {
        SoundManager.I.Play("genclick");
        // The callback is detached before the certificate is cleaned up and destroyed, so it
        // cannot call back into this screen meanwhile.
        _certCtrl!.onBack = null;
        _certCtrl.Cleanup();
        _certCtrl.Node.Destroy();
        _certCtrl = null;
        certBtn.Active = backBtn.Active = true;
    }
}
