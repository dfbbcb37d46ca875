// Support and momentum are kept from the Republican side; the Democratic values follow from them.
public sealed partial class State
{
    private const int Tie = MAX_SUPPORT / 2;

    /// <summary>What a fundraiser here brings now, from 0 to <see cref="funds"/>.</summary>
    public int money
    {
        get;
        set => field = Math.Clamp(value, 0, funds);
    }

    public int maxMoney { get; set; }

    public float utility { get; set; }

    public List<Issue> opposingIssues { get; set; } = [];

    public List<Issue> supportingIssues { get; set; } = [];

    /// <summary>The colour that the map shows for the state.</summary>
    public Color color { get; set; } = Color.White;

    public bool polled { get; set; }

    /// <summary>The player acted here this week.</summary>
    public bool leftPin { get; set; }

    /// <summary>The opponent acted here this week.</summary>
    public bool rightPin { get; set; }

    /// <summary>The party that gained here at the last weekly update.</summary>
    public Party gains { get; set; } = Party.None;

    public int repSupport { get; set; } = Tie;

    public int repMomentum
    {
        get;
        set => field = Math.Clamp(value, -MAX_MOMENTUM, MAX_MOMENTUM);
    }

    public int demSupport
    {
        get => MAX_SUPPORT - repSupport;
        set => repSupport = MAX_SUPPORT - value;
    }

    public int demMomentum
    {
        get => -repMomentum;
        set => repMomentum = -value;
    }

    /// <summary>Republican support above one half.</summary>
    public int balance
    {
        get => repSupport - Tie;
        set => repSupport = value + Tie;
    }

    /// <summary>Null at a tie.</summary>
    public Party? majorityParty => balance == 0 ? null : balance > 0 ? Party.Republican : Party.Democratic;

    public bool SharedIssue(IEnumerable<Issue> stateIssues, IEnumerable<Issue?> candidateIssues) =>
        stateIssues.Any(issue => candidateIssues.Any(held => held?.id == issue.id));

    public void initializeMoney()
    {
        money = funds;
        maxMoney = funds;
    }

    public int GetMomentum(Party? party) => party == Party.Republican ? repMomentum : demMomentum;

    public int GetSupport(Party? party) => party == Party.Republican ? repSupport : demSupport;

    /// <summary>Moves the momentum toward a party, as far as its bounds allow.</summary>
    public void AddMomentum(Party? party, int amount) => repMomentum += party == Party.Republican ? amount : -amount;

    public void SetPin(Candidate candidate)
    {
        if (candidate == PlayerManager.Instance.currentCandidate)
            leftPin = true;
        else
            rightPin = true;
    }

    public void ResetPins()
    {
        leftPin = false;
        rightPin = false;
    }

    /// <summary>Prepares the state for a campaign. Its support stays: the set-up gives it a new one.</summary>
    public void Reset()
    {
        polled = false;
        money = funds;
        repMomentum = 0;
        gains = Party.None;
        opposingIssues.Clear();
        supportingIssues.Clear();
        ResetPins();
    }

    /// <summary>False when the state already opposes the issue or its opposite.</summary>
    public bool AddOpposingIssue(Issue issue) => TryAdd(opposingIssues, issue);

    /// <summary>False when the state already supports the issue or its opposite.</summary>
    public bool AddSupportingIssue(Issue issue) => TryAdd(supportingIssues, issue);

    public bool OpposesIssue(Issue? issue) => issue != null && opposingIssues.Contains(issue);

    public bool SupportsIssue(Issue? issue) => issue != null && supportingIssues.Contains(issue);

    /// <summary>The weekly update. Momentum stays, and keeps acting until an action moves it.</summary>
    public void UpdateMoneyAndSupport()
    {
        int change = GetSupportDelta();
        money++;
        repSupport += change;

        int direction = change != 0 ? change : repMomentum;
        gains = direction > 0 ? Party.Republican : direction < 0 ? Party.Democratic : Party.None;
    }

    /// <summary>The change of Republican support that the weekly update would make now.</summary>
    public int GetSupportDelta()
    {
        int next = Math.Clamp(repSupport + repMomentum * MOMENTUM_SUPPORT_RATIO, 0, MAX_SUPPORT);

        // Never exactly 50: a tied state would count for nobody.
        if (next == Tie)
            next += repMomentum > 0 ? 1 : -1;
        return next - repSupport;
    }

    public void LogIssues() => Log.Info($"{name}: supports: {Titles(supportingIssues)}, opposes: {Titles(opposingIssues)}");

    private static string Titles(List<Issue> issues) => string.Concat(issues.Select(issue => " " + issue.title));

    private static bool TryAdd(List<Issue> list, Issue issue)
    {
        if (list.Exists(held => held == issue || Issue.OpposedIssues(held, issue)))
            return false;
        list.Add(issue);
        return true;
    }
}
