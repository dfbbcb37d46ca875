/*
 * Plays whole weeks on the campaign map and checks how they end, what carries over to the next and
 * what a saved game brings back. The tests drive the real screens through the game driver, but set
 * money, polls and weeks directly on the live objects to reach a case quickly. PlayOn lets the
 * game run until the player is to move again or a given condition holds, and the assertions then
 * read the shared Session and managers. Counters and Standing turn that state into plain values,
 * so that two moments can be compared.
 */
using Move = ActionCtrl.Action;

public sealed class CampaignWeekTests
{
    private static GameSession Session => PlayerManager.Instance.session;

    private static Strategy Careful => Strategy.All.Single(strategy => strategy.Name == "careful");

    [Fact]
    public void Every_state_can_be_clicked_and_opens_its_own_card()
    {
        using var game = Play.Campaign();
        foreach (var layout in StateLayout.All)
        {
            game.ClickState(layout.Abbrev);
            // With no card open selectedState may be null, and the comparison then fails instead
            // of throwing.
            Assert.Equal(layout.Abbrev, MapSteps.Map.infoScreen.selectedState?.abbrev);
            game.Click("BackButton");
        }
    }

    [Fact]
    public void The_opponents_banner_never_shows_under_a_line_that_says_it_is_the_players_turn()
    {
        using var game = Play.Core(seed: 3).OpenCampaign(Party.Democratic, GradeLevel.HIGH);
        var both = new List<string>();
        // Takes one sample and notes the week and the hint's text, so that a failure shows which
        // line stood over the banner.
        void Look()
        {
            if (game.IsShown("ActionBar/Opponent") && game.IsShown("MapScreen/Hint"))
                both.Add($"week {Session.campaignRound}: {game.TextOf("MapScreen/Hint/Text")}");
        }

        for (int week = 1; week <= 2; week++)
        {
            // The until condition doubles as a probe: Look runs whenever PlayOn evaluates it, and
            // so covers the opponent's turn and the change of week.
            game.WaitForMove().MakeMoves(Careful).PlayOn(until: () =>
            {
                Look();
                return Session.campaignRound > week && MapSteps.Map.AwaitsPlayer;
            });
            // Goes on looking for two seconds, 20 steps of 0.1, after the turn has come back,
            // since the banner or the hint may still be on its way in or out.
            for (int frame = 0; frame < 20; frame++)
            {
                game.Run(0.1f);
                Look();
            }
        }

        Assert.Equal(3, Session.campaignRound);
        Assert.Empty(both);
    }

    [Fact]
    public void The_week_ends_although_the_opponent_keeps_money_that_it_cannot_spend()
    {
        using var game = Play.Campaign();
        // Waiting for the opponent to run out of money would never end here; the week has to close
        // with some of it unspent.
        PlayerManager.Opponent.money = 9;

        game.EndWeek().PlayOn();

        Assert.Equal((2, 9), (Session.campaignRound, Session.weeksRemaining));
        Assert.True(PlayerManager.Opponent.money > 0);
    }

    [Fact]
    public void An_opponent_move_that_fails_is_a_pass_and_the_weeks_go_on()
    {
        using var game = Play.Campaign(money: 5, polled: "OH");
        (MapSteps.StateOf("WY").polled, PlayerManager.Opponent.money) = (false, 3);
        // Without configurations the opponent's choice of a move fails. It has 3 coins and WY is
        // unpolled, so neither a lack of money nor of targets explains the pass.
        AIConfigManager.Instance.configurations.Clear();

        game.Act(Move.Poll, "WY").PlayOn();
        Assert.True(game.CanClick("EndTurnBtn"));
        game.EndWeek().PlayOn();

        Assert.Equal(2, Session.campaignRound);
        // Two failures are logged, one in answer to the poll and one when the week is ended, and
        // neither stops the turn from passing on.
        Assert.Equal(2, game.Host.Errors.Count(error => error.Contains("The opponent's move failed")));
    }

    [Fact]
    public void The_week_ends_by_itself_when_all_four_actions_are_used()
    {
        using var game = Play.Campaign(money: 5, polled: "OH");
        (MapSteps.StateOf("OH").repSupport, MapSteps.StateOf("WY").polled) = (20, false);

        // Polling needs a state that is not polled yet and the other actions need a polled one,
        // hence WY for the first and OH for the rest. No click on EndTurnBtn follows; the fourth
        // action alone must bring week 2.
        foreach (var action in (Move[])[Move.Poll, Move.Fundraise, Move.MediaBroadcast, Move.Appearance])
            game.Act(action, action == Move.Poll ? "WY" : "OH").PlayOn();

        Assert.Equal(2, Session.campaignRound);
        Assert.True(game.Run(0.5f).CanClick("PollingBtn") && game.CanClick("Hud/HelpButton"));
    }

    [Theory]
    [InlineData(10, 1, true, "UI_EndTurn_Prompt_Funds")]
    [InlineData(10, 0, false, "UI_EndTurn_Prompt_NoFunds")]
    [InlineData(10, 0, true, null)]
    [InlineData(1, 1, true, "UI_EndTurn_Prompt_Funds_LastWeek")]
    [InlineData(1, 0, false, "UI_EndTurn_Prompt_NoFunds_LastWeek")]
    public void Ending_the_week_asks_first_unless_nothing_is_left_to_do(
        int weeksLeft, int money, bool fundraised, string? question)
    {
        using var game = Play.Campaign(money: money);
        MapSteps.Map.Get<TurnManager>().weeksLeft = weeksLeft;
        // Marks the fundraiser as used without playing it, which would bring in coins and spoil
        // the row's amount of money.
        if (fundraised)
            MapSteps.Map.actionControl.DisableAction(Move.Fundraise);

        game.Click("EndTurnBtn");

        Assert.Equal(question != null, game.IsShown("ConfirmPanel"));
        // With no coins and the fundraiser used, nothing is left to ask about, and the week ends
        // on the click.
        if (question == null)
            return;
        string asked = game.Run(1).TextOf("ConfirmPanel");
        // The screen shows the text without its markup, so the markup is stripped from the
        // expected sentence too.
        Assert.Contains(Markup.Strip(LanguageManager.Text(question)), asked);
        Assert.Equal(weeksLeft == 1, asked.Contains(Markup.Strip(LanguageManager.Text("UI_EndTurn_Header_LastWeek"))));

        // What the last week's question says comes next is what does.
        game.Click("ConfirmPanel/ContinueButton").PlayOn();
        Assert.Equal(weeksLeft == 1, game.IsShown("GameOver"));
    }

    [Fact]
    public void A_new_campaign_starts_its_counters_afresh_but_keeps_the_debates_errors()
    {
        using var game = Play.Core();
        ModelOnly.Nominate(GradeLevel.ELEMENTARY, Party.Republican);
        // All counters start from values other than zero, so that a zero afterwards proves a
        // reset. The debate errors belong to an earlier stage and must survive it.
        Session.momentumGained = Session.maxPotentialMomentum = Session.fundsRaised = Session.maxPotentialFunds = 4;
        Session.negativeMsgs = Session.incorrectSoundBytes = Session.primaryDebateErrors = 2;

        GameFlowController.Instance.LoadScene(GameMapScene.Name, delay: false);
        game.WaitForMove();

        Assert.Equal([0, 0, 0, 0, 0, 0], Counters());
        Assert.Equal(2, Session.primaryDebateErrors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    public void Closing_in_the_middle_of_a_week_and_continuing_brings_back_that_weeks_start(int week)
    {
        // Both launches share this folder, which is how the second one finds the first one's save.
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            string[] atStart;
            // The block disposes the first game before the second opens the same folder.
            using (var game = Play.Launch(seed: 3, folder.FullName))
            {
                var choices = new CandidateChoices();
                game.ToMenu().Click("NewGameButton").CreateUpToDebate(choices).PlayDebate().FinishAndLaunch(choices);
                game.ThroughConvention().WaitForMove().PlayUntilWeek(week, Careful);
                atStart = Standing();

                // Looks for a state where fundraising is not refused: polled, with money left, and
                // on the player's side.
                var home = UnitedStatesManager.Instance.states.First(
                    state => state is { polled: true, money: > 0 } && state.majorityParty == choices.Party);
                game.Act(Move.Fundraise, home.abbrev).PlayOn();
                // Guards the test itself: if the fundraiser changed nothing, the comparison after
                // the restart would pass without proving that the week was rolled back.
                Assert.NotEqual(atStart, Standing());

                // The window's close asks first, over a question that is up, which comes back if the player stays.
                game.Click("EndTurnBtn").Run(0.5f);
                string endWeek = game.TextOf("ConfirmPanel/Panel");
                game.Host.App.RequestClose();
                Assert.Contains($"start of week {week} next time", game.Run(0.5f).TextOf("ConfirmPanel/Panel"));
                game.Click("ConfirmPanel/CancelButton").Run(0.5f);
                Assert.Equal((endWeek, false), (game.TextOf("ConfirmPanel/Panel"), game.Host.HasQuit));
                // The first cancel only brought the end-of-week question back, so a second one is
                // needed to return to the map.
                game.Click("ConfirmPanel/CancelButton").WaitForMove();

                game.Host.App.RequestClose();
                game.Run(0.5f).Click("ConfirmPanel/ContinueButton");
                Assert.True(game.Host.HasQuit);
            }

            // Another seed, so that the same standing has to come from the save and not from the
            // same run of random numbers.
            using var again = Play.Launch(seed: 4, folder.FullName);
            again.ToMenu().Click("ContinueButton").WaitForMove();
            Assert.Equal(atStart, Standing());
            Assert.Equal($"The game goes on from the start of week {week}.", again.Run(0.5f).TextOf("MapScreen/Hint/Text"));

            // Nothing is lost at the start of a week, and the window closes without a question.
            again.Host.App.RequestClose();
            Assert.True(again.Run(0.1f).Host.HasQuit);
            Assert.False(again.IsShown("ConfirmPanel"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int[] Counters() =>
    [
        Session.momentumGained, Session.maxPotentialMomentum, Session.fundsRaised, Session.maxPotentialFunds,
        Session.negativeMsgs, Session.incorrectSoundBytes,
    ];

    /// <summary>
    /// Describes the whole position as text: week, money, counters, and for each state its poll,
    /// support, momentum, money and issues. Any difference then shows in readable form, and a value
    /// added to the saved game is checked only if it is added here.
    /// </summary>
    private static string[] Standing() =>
    [
        $"week {Session.campaignRound}, {MapSteps.Map.Get<TurnManager>().weeksLeft} left",
        $"money {PlayerManager.Player.money} to {PlayerManager.Opponent.money}",
        string.Join(' ', Counters()),
        .. UnitedStatesManager.Instance.states.Select(state =>
            $"{state.abbrev} {state.polled} {state.repSupport} {state.repMomentum} {state.money} "
            + string.Join(' ', state.supportingIssues.Concat(state.opposingIssues).Select(issue => issue.id))),
    ];
}
