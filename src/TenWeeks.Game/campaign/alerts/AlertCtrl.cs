/// <summary>The campaign manager's one-button note on the map: a refusal, the week's feedback or the verdict.</summary>
public sealed partial class AlertCtrl : Component
{
    private const string ExitState = "DebateAlert_Exit";
    private const string Landslide = "end_game_win_lt_50";

    private Reason _reason;
    private State? _state;
    private int _round;

    public delegate void AlertClosed();

    /// <summary>Why the alert shows.</summary>
    public Reason reason => _reason;

    public enum Reason
    {
        ALREADYPOLLED,
        NOTPOLLED,
        NOCONTROL,
        NOFUNDS,
        ROUNDTRANSITION,
        ENDGAME,
    }

    /// <summary>Raised once, when the alert has left.</summary>
    public AlertClosed? onEnd { get; set; }

    /// <summary>The key of the text shown, and of its voice-over.</summary>
    public string _Key { get; private set; } = "";

    private static StringTable MiscText => DataManager.Instance.miscText;

    private Button _continueBtn => Get<Button>("Card/OkButton");

    /// <summary>
    /// The misc text entry for a result. A tie loses, and says what a tie means; a race in which nobody has a vote loses.
    /// </summary>
    public static string VerdictEntry(int playerVotes, int opponentVotes) => ((float)playerVotes / opponentVotes) switch
    {
        1 => "end_game_tie",
        > 1.75f => Landslide,
        >= 1.5f => "end_game_win_50_75",
        > 1 => "end_game_win_75",
        >= 0.75f => "end_game_lose_75",
        >= 0.5f => "end_game_lose_50_75",
        _ => "end_game_lose_lt_50",
    };

    /// <param name="reason">What the alert is for.</param>
    /// <param name="state">The state of a refusal.</param>
    /// <param name="round">The week being played, or just played.</param>
    public void On(Reason reason, State? state, int round)
    {
        Node.Active = true;
        (_reason, _state, _round) = (reason, state, round);
        _Key = ChooseKey();
        ShowText(null);
        Get<VOButtonExtended>("Card/Speaker").key = _Key;

        _continueBtn.OnClick = ContinueBtn_OnClick;
        Get<Animator>().SetBool("active", true);
        Events.Instance.BroadcastActionVOButtonClicked(_Key);
    }

    protected override void Awake() => LanguageManager.Instance.OnLanguageChanged += ShowText;

    protected override void OnDestroy() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= ShowText;

    private string ChooseKey() => _reason switch
    {
        Reason.ALREADYPOLLED => MiscText["already_polled"],
        Reason.NOTPOLLED => MiscText["not_polled"],
        Reason.NOCONTROL => MiscText["funds_no_control"],
        Reason.NOFUNDS => MiscText["no_funds"],
        Reason.ROUNDTRANSITION => GameStats.Instance.ChooseFeedbackKey(_round),
        _ => MiscText[VerdictEntry(ElectionResult.Votes, ElectionResult.OpponentVotes)],
    };

    private void ShowText(LocalizationLanguage? language)
    {
        if (_Key == "")
            return;

        // The week's feedback and the landslide speak of the opponent.
        if (_reason == Reason.ROUNDTRANSITION || _Key == MiscText[Landslide])
            MacroManager.Instance.SetGlobalGender(PlayerManager.Opponent.Gender);
        string text = LanguageManager.Text(_Key);
        Node["Card/Text"].Saying(DataManager.PopulateStringWithDetails(text, _state?.name, swapRoles: false));
        if (_reason == Reason.ENDGAME)
            MacroManager.Instance.SetGlobalGender(PlayerManager.Player.Gender);

        string header = _reason switch
        {
            Reason.ROUNDTRANSITION => "UI_Alert_WeekHeader",
            Reason.ENDGAME => "UI_Alert_VerdictHeader",
            _ => "UI_Alert_RefusalHeader",
        };
        Node["Card/Header"].Saying(LanguageManager.Text(header).Replace("{WEEK}", $"{_round}"));
    }

    private void ContinueBtn_OnClick()
    {
        _continueBtn.OnClick = null;
        Get<AnimatorEventHandler>().RegisterOnStateEnd(Alert_OnClosed, ExitState);
        Get<Animator>().SetBool("active", false);
        SoundManager.I.Play("genclick");
        SoundManager.I.Play("menu_slide");
        Events.Instance.BroadcastActionVOTerminate(_Key);
    }

    private void Alert_OnClosed()
    {
        Get<AnimatorEventHandler>().UnRegisterOnStateEnd(Alert_OnClosed, ExitState);
        onEnd?.Invoke();
    }
}
