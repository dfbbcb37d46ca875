using Condition = DataManager.RoundFeedback.Condition;

/// <summary>What the week's feedback needs to know of the campaign so far. It lives with the map and is not saved.</summary>
public sealed class GameStats : Component
{
    private int lastMedia;
    private int lastAppearance;
    private int lastPolling;
    private int lastFundraising;

    public static GameStats Instance => Singleton<GameStats>.Instance;

    public bool electoralLeader { get; private set; }

    public bool electoralLeaderChange { get; private set; }

    public bool momentumLeader { get; private set; }

    public bool momentumLeaderChange { get; private set; }

    /// <summary>Each trend is set when the player has left that action unused for two whole weeks.</summary>
    public bool mediaTrend { get; private set; }

    public bool appearanceTrend { get; private set; }

    public bool pollingTrend { get; private set; }

    public bool fundraisingTrend { get; private set; }

    /// <summary>Abbreviations of the states that turned to the player's party, each once.</summary>
    public List<string> wonStates { get; } = [];

    /// <summary>Abbreviations of the states that turned away from the player's party, each once.</summary>
    public List<string> lostStates { get; } = [];

    /// <summary>A key from <see cref="ChooseFeedbackKey"/> as the player reads it. Feedback speaks of the opponent.</summary>
    public static string FeedbackText(string key)
    {
        MacroManager.Instance.SetGlobalGender(PlayerManager.Opponent.Gender);
        return DataManager.PopulateStringWithDetails(LanguageManager.Text(key), swapRoles: false);
    }

    public void UpdateRoundFeedbackStats(int round, bool mediaUsed, bool appearanceUsed, bool pollingUsed, bool fundraisingUsed)
    {
        var map = UnitedStatesManager.Instance;
        var party = PlayerManager.Player.candidateParty == Party.Republican ? Party.Republican : Party.Democratic;

        bool leadsVotes = map.GetElectoralVoteCount(party) > map.GetElectoralVoteCount(party.Other);
        electoralLeaderChange = leadsVotes != electoralLeader;
        electoralLeader = leadsVotes;

        bool leadsMomentum = map.GetMomentumCount(party) > map.GetMomentumCount(party.Other);
        momentumLeaderChange = leadsMomentum != momentumLeader;
        momentumLeader = leadsMomentum;

        mediaTrend = IsNeglected(mediaUsed, ref lastMedia);
        appearanceTrend = IsNeglected(appearanceUsed, ref lastAppearance);
        pollingTrend = IsNeglected(pollingUsed, ref lastPolling);
        fundraisingTrend = IsNeglected(fundraisingUsed, ref lastFundraising);

        bool IsNeglected(bool used, ref int lastWeekUsed)
        {
            if (used)
                lastWeekUsed = round;
            return round - lastWeekUsed > 1;
        }
    }

    /// <summary>The key of the feedback on the week just played: the most pressing remark, or else a tip.</summary>
    public string ChooseFeedbackKey(int round)
    {
        var condition = FeedbackCondition(round);
        return condition == Condition.NONE ? Globals.GetRandomHelp() : DataManager.Instance.GetRoundFeedback(condition);
    }

    public Condition FeedbackCondition(int round) => round switch
    {
        1 => Condition.FIRST,
        2 => Condition.SECOND,
        5 => Condition.FIFTH,
        9 => Condition.NINTH,
        _ when electoralLeaderChange => electoralLeader ? Condition.AHEAD : Condition.BEHIND,
        _ when momentumLeaderChange => momentumLeader ? Condition.LEAD : Condition.TRAIL,
        _ when mediaTrend => Condition.MEDIA,
        _ when appearanceTrend => Condition.APPEARANCE,
        _ when pollingTrend => Condition.POLLING,
        _ when fundraisingTrend => Condition.FUNDRAISING,
        _ => Condition.NONE,
    };

    protected override void Awake() => Singleton<GameStats>.Register(this);
}
