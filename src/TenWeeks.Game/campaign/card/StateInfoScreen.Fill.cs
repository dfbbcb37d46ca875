public sealed partial class StateInfoScreen
{
    /// <summary>
    /// Runs from show, after justPolled has been set, because the tag depends on that flag. What a
    /// poll would reveal is withheld until state.polled is true, while the picture, colour and
    /// electoral votes are shown either way.
    /// </summary>
    private void Fill(State state)
    {
        Log.Info("Info for state " + state.name);
        // The name goes through the same method that answers a language change, and that method
        // ignores its argument, so null will do.
        ShowName(null);
        Node["Land/StateImage"].Colored(state.color).Get<Image>().Sprite = DataManager.Instance.GetSpriteByAbbrev(state.abbrev);
        Node["ElectoralVotes/Count"].Saying($"{state.electoralVotes}");
        Node["Land/Tag"].Active = justPolled;
        // An unpolled state gives null here, which matches neither party and hides both leader
        // plates. A polled state without a majority party ends the same way.
        var leader = state.polled ? state.majorityParty : null;
        Node["Land/Democratic"].Active = leader == Party.Democratic;
        Node["Land/Republican"].Active = leader == Party.Republican;
        Get<LocalizedText>("Land/Tag/Text").Key =
            info is { isPlayer: false } ? "UI_StateCard_RivalsPoll" : "UI_StateCard_PollResults";

        FillIssues(Node["SupportedIssues"], state.polled ? state.supportingIssues : []);
        FillIssues(Node["OpposedIssues"], state.polled ? state.opposingIssues : []);
        FillPopularVote(Node["PopularVote"], state);
        FillMomentum(Node["Momentum"], state);
        StateCoins.Show(Node["Cash"], state, CoinPitch, CoinDrop);
        Node["Cash/Count"].Active = state.polled;
        // The key of this caption stays the same from state to state, so only a refresh makes its
        // filter read the new state's money and funds.
        Get<LocalizedText>("Cash/Count").Refresh();

        foreach (string section in (string[])["SupportedIssues", "OpposedIssues", "PopularVote", "Cash"])
            Node[section]["Unknown"].Active = !state.polled;
    }

    private void FillIssues(Node section, List<Issue> issues)
    {
        // Runs over all the slots and not just the issues, so that slots left over from the
        // previous state are switched off. With two issues, slots 0 and 1 are filled and the later
        // ones hidden.
        for (int i = 0; i < State.MAX_SUPPORT_ISSUES; i++)
        {
            var slot = section[$"Issue{i}"];
            slot.Active = i < issues.Count;
            if (!slot.Active)
                continue;

            // These locals belong to one pass of the loop, so each hover handler keeps its own
            // icon and issue. A handler that used i would see its value after the loop.
            var (issue, icon) = (issues[i], slot["Disc/Icon"].Get<Image>());
            icon.Sprite = issue.icon;
            slot["Name"].Get<LocalizedText>().Key = issue.title;
            IssueTooltip.Wire(slot["Disc"], () => HandleIssueOver(icon, issue), HandleIssueOut);
        }
    }

    private static void FillPopularVote(Node section, State state)
    {
        foreach (string part in (string[])["Holder", "Republican", "Democrat", "RepublicanIcon", "DemocratIcon"])
            section[part].Active = state.polled;
        section["RepublicanSupport"].Saying(state.polled ? $"{state.repSupport}%" : "?");
        section["DemocratSupport"].Saying(state.polled ? $"{state.demSupport}%" : "?");

        // Each figure keeps its party's icon, also in the practice round, where the rival's slice is gray.
        VotePie.Set(section, state.repSupport, grayRival: GameFlowController.Instance.isTutorialActive);
    }

    /// <summary>
    /// Passing null for an unpolled state keeps its momentum out of the markers. The result tells
    /// whether there is any movement to describe, and it outranks the sign of the delta below.
    /// </summary>
    private static void FillMomentum(Node markers, State state)
    {
        bool moving = MomentumMark.Show(markers, state.polled ? state.repMomentum : null);
        var sentence = markers["EffectTxt"].Get<LocalizedText>();
        markers["Voice"].Active = state.polled;
        if (!state.polled)
        {
            sentence.Key = LocalizationKey.Empty;
            sentence.Node.Saying("");
            return;
        }

        // A delta of zero or more counts for the Republicans, a negative one for the Democrats.
        // With a delta of -3 and a Democratic player both sides are false, so they are equal and
        // the player gains.
        bool playerGains = (state.GetSupportDelta() >= 0) == (PlayerManager.Player.candidateParty == Party.Republican);
        string entry = !moving ? "no_momentum_info" : playerGains ? "momentum_gain_info" : "momentum_lose_info";
        sentence.Key = DataManager.Instance.miscText[entry];
    }

    /// <summary>
    /// The sign is dropped because the choice between the gain and the lose sentence already gives
    /// the direction: a delta of -3 reads as 3. Without a selected state the figure is 0.
    /// </summary>
    private string WithPercent(string sentence) =>
        sentence.Replace("{PERCENT}", $"{Math.Abs(selectedState?.GetSupportDelta() ?? 0)}");
}
