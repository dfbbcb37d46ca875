/*
 * Checks that a stored game comes back as it was, that a partly built one comes back as far as it
 * got, and that an unplayable one is refused. Most tests take a session from ModelOnly or build
 * one, alter it, and pass it to PlayerManager.LoadSaveData, often through Stored so that only what
 * the text holds can survive. A refusal must be a FormatException that leaves the current game in
 * place.
 */
using TenWeeks.Playtest;

public sealed class RestoreTests : ModelTest
{
    [Fact]
    public void A_campaign_comes_back_whole_in_a_new_run()
    {
        ModelOnly.BeginCampaign(GradeLevel.MIDDLE, Party.Republican);
        // These values are set by hand on the state objects, and WriteTo then carries the states
        // into the document. It has to run before Stored takes its copy.
        StateOf("OH").repMomentum = -2;
        StateOf("TX").money = 1;
        (Session.campaignRound, Session.weeksRemaining) = (6, 5);
        UnitedStatesManager.Instance.WriteTo(Session);
        Globals.IN_GAME = true;
        var saved = Stored(Session);
        // Taken as text now, because the shortcuts will point at the new run's objects after the
        // next launch.
        var before = Describe();

        // A different seed makes anything drawn afresh, instead of read from the document, likely
        // to differ from the description.
        using var nextRun = ModelOnly.Launch(seed: 2);
        Assert.False(Globals.IN_GAME);
        int announced = 0;
        Events.Instance.ActionSaveLoaded += () => announced++;
        PlayerManager.Instance.LoadSaveData(saved);
        // The states are reset first and filled from the loaded document after that, so this order
        // must stay.
        NewGameUtils.Instance.ResetStates();
        NewGameUtils.Instance.LoadStateData();

        Assert.Equal(before, Describe());
        Assert.Equal((1, 6), (announced, Session.campaignRound));
        Assert.Equal(Player.Gender, MacroManager.Instance.playerGender);
    }

    [Fact]
    public void A_half_built_candidate_comes_back_as_far_as_it_got()
    {
        var session = new GameSession { gradeLevel = 1, candidateAvatarIndex = 3, candidateHomeState = "OH" };
        PlayerManager.Instance.LoadSaveData(Stored(session));
        Assert.Equal((1f, 0f), (Player.avatarCreationProgress, Player.issueChoiceProgress));
        Assert.True(Player is { candidateParty: null, hotIssues: null, vicePresident: null });

        session.candidatePartyIndex = 2;
        // The repeated 18 is dropped and the free place is left null: 18, 18, 20 becomes 18, 20,
        // null. Likewise 15, the unknown 999 and 15 again count as one issue.
        session.data["candidate"]["hotIssues"] = DataNode.NewArray(18, 18, 20);
        foreach (int id in new[] { 15, 999, 15 })
            session.AddSelectedIssue(id, success: true);
        PlayerManager.Instance.LoadSaveData(Stored(session));
        Assert.Equal((Party.Republican, 0.5f, 1), (Player.candidateParty, Player.issueChoiceProgress, Player.issueCount));
        Assert.Equal([IssueOf(18), IssueOf(20), null], Player.hotIssues!);
        Assert.Null(PlayerManager.Instance.currentOpponent);
    }

    [Fact]
    public void A_game_left_after_the_fifth_answer_gets_its_third_hot_issue_and_keeps_it()
    {
        PlayerManager.Instance.LoadSaveData(ModelOnly.AfterDebate(GradeLevel.ELEMENTARY, Party.Democratic));
        var third = Player.hotIssues![2]!;
        Assert.True(third.BelongsTo(Party.Republican) && !Player.hasIssue(third));
        // The issue drawn during the load must also be in the document; otherwise the next load
        // could draw another.
        Assert.Equal(third.id, Session.GetHotIssueIDs()[2]);
    }

    [Fact]
    public void The_opponent_of_a_second_campaign_replaces_the_first_in_the_document()
    {
        ModelOnly.BeginCampaign(GradeLevel.HIGH, Party.Democratic);
        Session.CompleteGame();
        // CompleteGame sets the running mate back to -1, so one is chosen again before the
        // opponent is drawn and the document loaded.
        Session.vicePresidentIndex = 0;
        NewGameUtils.Instance.generateOpponentCandidate();
        var drawn = Opponent.HeldIssues;

        PlayerManager.Instance.LoadSaveData(Stored(Session));
        // The load takes the opponent's issues from the document, so equality shows that the
        // second draw overwrote the first campaign's.
        Assert.Equal(drawn, Opponent.HeldIssues);
    }

    [Fact]
    public void A_stored_opponent_without_issues_or_home_is_given_both()
    {
        var session = ModelOnly.AfterDebate(GradeLevel.HIGH, Party.Democratic);
        (session.vicePresidentIndex, session.opponentPairingIndex, session.opponentHomeState) = (0, 0, "XX");
        PlayerManager.Instance.LoadSaveData(session);
        Assert.Equal((5, 5, "IL"), (Opponent.issueCount, Session.GetOpponentIssueIDs().Count, Session.opponentHomeState));
    }

    /// <summary>
    /// Each row changes one entry of a campaign's document: a value out of range, of the wrong
    /// type, unknown to the content or at odds with the rest. A null removes the entry, which
    /// differs from storing an empty one.
    /// </summary>
    [Theory]
    [InlineData("candidate/avatar", "20")]
    [InlineData("candidate/gradeLevel", "3")]
    [InlineData("candidate/vp", "-2")]
    [InlineData("candidate/vp", "-1")]
    [InlineData("opponent/pairing", "-1")]
    [InlineData("candidate/home", "XX")]
    [InlineData("candidate/party", "-1")]
    [InlineData("candidate/selectedIssues", "[]")]
    [InlineData("opponent/funds", "-1")]
    [InlineData("candidate/funds", "\"99999999999\"")]
    [InlineData("opponent/pairing", "500")]
    [InlineData("opponent/selectedIssues", "[15, 16, 17, 18, 999]")]
    [InlineData("round", "11")]
    [InlineData("round", "\"six\"")]
    [InlineData("round", "-1")]
    [InlineData("round", "[6]")]
    [InlineData("round", null)]
    [InlineData("round", "\"7\"")]
    [InlineData("round", "\"0\"")]
    [InlineData("round", "\"00\"")]
    [InlineData("weeksRemaining", "\"3\"")]
    [InlineData("weeksRemaining", "0")]
    [InlineData("weeksRemaining", "\"NaN\"")]
    [InlineData("weeksRemaining", null)]
    [InlineData("states/XX", "{}")]
    [InlineData("states/OH", "{}")]
    [InlineData("states/OH/opposedIssues", "\"1,2,999\"")]
    public void A_document_that_cannot_be_played_is_refused_and_the_current_game_stays(string path, string? value)
    {
        ModelOnly.BeginCampaign(GradeLevel.MIDDLE, Party.Democratic);
        // The text is kept beside the objects, because a change inside the same session would not
        // show by comparing the session with itself.
        var before = (Session, Session.GetJSON(), Player, Opponent);
        var broken = Stored(Session);
        string[] keys = path.Split('/');
        // Walks down to the node that holds the last key. For states/OH/opposedIssues that is the
        // OH node; for round there is nothing to walk, and it is the root.
        var parent = keys[..^1].Aggregate(broken.data, (node, key) => node[key]);
        if (value == null)
            parent.Remove(keys[^1]);
        else
            parent[keys[^1]] = DataNode.Parse(value);

        Assert.Throws<FormatException>(() => PlayerManager.Instance.LoadSaveData(broken));
        Assert.Equal(before, (Session, Session.GetJSON(), Player, Opponent));
    }

    /// <summary>
    /// Four won issues are too few. With five, a list with the unknown 999 or with only three
    /// issues is refused, but an empty list loads and the opponent is dealt five.
    /// </summary>
    [Theory]
    [InlineData(4, "", false)]
    [InlineData(5, "15, 16, 17, 18, 999", false)]
    [InlineData(5, "15, 16, 17", false)]
    [InlineData(5, "", true)]
    public void A_document_with_a_running_mate_needs_five_won_issues_and_an_opponent_of_known_issues(
        int won, string opponentIds, bool loads)
    {
        var session = ModelOnly.AfterDebate(GradeLevel.HIGH, Party.Democratic);
        var answers = session.selectedIssues;
        // Turns won answers into failed ones from the end until the wanted number is left. It can
        // only lower the count, so the document must start with at least that many.
        while (session.GetAcquiredIssueIDs().Count > won)
            answers.Items.Last(answer => answer["success"].AsBool())["success"] = false;
        (session.vicePresidentIndex, session.opponentPairingIndex) = (0, 0);
        session.data["opponent"]["selectedIssues"] = DataNode.Parse($"[{opponentIds}]");

        // Yields null when the load succeeds, which lets one test cover both outcomes.
        var load = Record.Exception(() => PlayerManager.Instance.LoadSaveData(Stored(session)));
        Assert.Equal(loads, load == null);
        Assert.True(loads ? Opponent.issueCount == 5 : load is FormatException);
    }

    [Fact]
    public void A_document_that_skips_a_step_of_the_creator_is_refused()
    {
        // The first document has a party but no avatar or home; the second has a slogan with
        // nothing between it and the grade.
        Assert.Throws<FormatException>(
            () => PlayerManager.Instance.LoadSaveData(new() { gradeLevel = 0, candidatePartyIndex = 0 }));
        Assert.Throws<FormatException>(
            () => PlayerManager.Instance.LoadSaveData(new() { gradeLevel = 0, candidateSlogan = "Onward" }));
    }

    /// <summary>
    /// Describes issues by id and the running mate by name, so that two runs with different objects
    /// can be compared.
    /// </summary>
    private static List<string> Describe() =>
    [
        .. new[] { Player, Opponent }
            .Select(c => $"{c.fullName} {c.avatar} {c.homeState} {c.candidateParty} {c.slogan} {Ids(c.issues)}"),
        $"{Player.gradeLevel} {Player.vicePresident!.name} {Ids(Player.hotIssues!)}",
        .. States.Select(s =>
            $"{s} {s.polled} {s.repSupport} {s.repMomentum} {s.money} {Ids(s.supportingIssues)} {Ids(s.opposingIssues)}"),
    ];

    /// <summary>
    /// A null issue leaves an empty place between the commas, so 18, 20, null reads "18,20," and a
    /// missing hot issue still shows.
    /// </summary>
    private static string Ids(IEnumerable<Issue?> issues) => string.Join(',', issues.Select(issue => issue?.id));
}
