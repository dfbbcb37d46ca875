/*
 * Checks the player's four actions on the map: what each costs, when it is refused, and what it
 * does to the state and the session's counters. The tests set up Ohio and the player's coins
 * directly, then act through the screen as a player would. The player is on the Democratic side
 * here, so a repSupport below 50 is the player's lead and a falling repMomentum is the player's
 * gain. Fields that are set by hand do not redraw the map, which is why some tests call
 * ColorStates or UpdateFundsDisplay before they look.
 */
using Move = ActionCtrl.Action;

public sealed class MapActionTests : MapTest
{
    private static Candidate Player => PlayerManager.Player;

    /// <summary>
    /// The single coin lets a wrong charge show as 0. Support of exactly 50 is refused like 60: a
    /// tie is not control.
    /// </summary>
    [Theory]
    [InlineData(Move.Poll, true, 40, 1, "already_polled")]
    [InlineData(Move.Fundraise, false, 40, 1, "not_polled")]
    [InlineData(Move.Fundraise, true, 50, 1, "funds_no_control")]
    [InlineData(Move.Fundraise, true, 60, 1, "funds_no_control")]
    [InlineData(Move.MediaBroadcast, false, 40, 1, "not_polled")]
    public void A_refusal_says_why_costs_nothing_and_keeps_the_action(
        Move action, bool polled, int support, int money, string entry)
    {
        Begin();
        (Ohio.polled, Ohio.repSupport, Player.money) = (polled, support, money);

        Game.Choose(action).ClickState("OH").WaitFor("Alert");

        // The alert is known by its entry and not by its wording, so each row proves the reason
        // for the refusal and not merely that there was one.
        Assert.Equal(DataManager.Instance.miscText[entry], Game.Find("Alert").Get<AlertCtrl>()._Key);
        Game.DismissAlert().WaitForMove();
        // The action stays selected, so the player can go straight on to another state.
        Assert.Equal((money, action), (Player.money, Map.actionControl.selectedAction));
    }

    [Fact]
    public void A_state_not_polled_wears_stripes_that_a_close_race_does_not_and_a_poll_takes_them_off()
    {
        Begin();
        StateButton Button(string abbrev) => Game.Find("States/" + abbrev).Get<StateButton>();
        var close = MapSteps.StateOf("NY");
        (close.polled, close.repSupport, Ohio.polled, Player.money) = (true, 49, false, 1);
        // NY at 49 is a close race but polled, and Ohio is unpolled; the map has to be told to
        // draw both anew.
        Map.ColorStates();
        Assert.Equal((false, true), (Button("NY").IsStriped, Button("OH").IsStriped));
        Assert.True(Game.Find("States/DE/Chip/Stripes").Active == !MapSteps.StateOf("DE").polled);

        Game.Act(Move.Poll, "OH").PlayOn();
        Assert.False(Button("OH").IsStriped);
    }

    [Fact]
    public void With_no_coins_only_fundraising_can_be_pressed_and_the_week_waits_for_the_player_to_end_it()
    {
        Begin();
        string[] paid = ["PollingBtn", "MediaBtn", "AppearanceBtn"];
        (Ohio.polled, Ohio.repSupport, Ohio.money, Player.money) = (true, 40, 2, 0);
        // The coins were changed behind the screen's back, and the buttons follow only after this
        // call.
        Map.UpdateFundsDisplay();
        Assert.All(paid, toggle => Assert.False(Game.CanClick(toggle), toggle));

        Game.Act(Move.Fundraise, "OH").PlayOn();
        Assert.True(Player.money > 0);
        Assert.All(paid, toggle => Assert.True(Game.CanClick(toggle), toggle));

        // Spent again, with the fundraiser used: the banner's "out of coins" is true of every action, and the week is
        // the player's to end.
        (Player.money, Ohio.polled) = (1, false);
        Game.Act(Move.Poll, "OH").PlayOn();
        Assert.Equal(0, Player.money);
        Assert.All(paid.Append("FundraisingBtn"), toggle => Assert.False(Game.CanClick(toggle), toggle));
        Assert.Equal(LanguageManager.Text("UI_Hint_EndWeek"), Game.Run(1).TextOf("MapScreen/Hint/Text"));
        // Three actions are out of reach for want of coins and one is used, yet the round is still
        // 1: running out of money does not end the week by itself.
        Assert.Equal(1, Session.campaignRound);
        Assert.True(Game.CanClick("EndTurnBtn"));
    }

    [Fact]
    public void Escape_closes_a_refusal_and_takes_the_issue_screen_back_to_the_map_costing_nothing()
    {
        Begin();
        (Ohio.polled, Ohio.repSupport, Player.money) = (true, 60, 1);

        Game.Choose(Move.Fundraise).ClickState("OH").WaitFor("Alert").Run(1);

        // The bottom bar is not left bare behind it, and still says what the player has to spend.
        Assert.True(Game.IsShown("BottomBar/Status/Plate"));
        Assert.Equal("Your coins: 1", Game.TextOf("BottomBar/Status/Plate/Text"));
        Game.Press(Key.Escape).WaitUntilGone("Alert/Card");
        // The coin is still there after the refusal, and the issue screen opens with it. Escape
        // there must give back the map and the coin.
        Game.WaitForMove().Choose(Move.MediaBroadcast).ClickState("OH").WaitFor("IssueSelection").Run(1);
        Assert.Equal(MapScreen.MapScreenState.MediaBroadcast, Map.currentScreenState);
        Game.Press(Key.Escape).Run(1).WaitForMove();

        Assert.Equal((MapScreen.MapScreenState.Map, 1), (Map.currentScreenState, Player.money));
        Assert.True(Game.CanClick("Hud/HelpButton"));
        // On the bare map there is nothing to close, and one more Escape must leave the screen as
        // it is.
        Game.Press(Key.Escape).Run(1).CheckClean();
        Assert.Equal(MapScreen.MapScreenState.Map, Map.currentScreenState);
    }

    [Fact]
    public void A_poll_costs_a_coin_and_the_opponent_moves_before_the_player_does_again()
    {
        Begin();
        (Ohio.polled, Player.money) = (false, 2);

        // Stops in the middle of the opponent's turn, when neither ending the week nor help may be
        // pressed.
        Game.Act(Move.Poll, "OH").PlayOn(until: () => Map.actionControl.whosTurn == TurnManager.Turn.AI);
        Assert.False(Map.endTurnBtn.Interactable || GameController.Instance.helpButton.Interactable);
        Game.PlayOn();

        // One of 2 coins is left, and turn reads 3 once the poll and the opponent's answer are
        // both over.
        Assert.Equal((true, 1, 3), (Ohio.polled, Player.money, Map.Get<TurnManager>().turn));
        Assert.False(Game.CanClick("PollingBtn"));
        Assert.True(Game.CanClick("MediaBtn") && Game.CanClick("Hud/HelpButton"));
    }

    [Fact]
    public void Fundraising_empties_the_state_and_counts_what_it_could_have_given()
    {
        Begin();
        (Ohio.polled, Ohio.repSupport, Ohio.money) = (true, 40, 2);

        Game.Act(Move.Fundraise, "OH").SkipActionScene().Run(0.1f);

        // The player gets the 2 coins that Ohio holds and Ohio is left with 0, while the potential
        // is counted as 3, so the raised share is 2 of 3.
        Assert.Equal((2, 0, 2, 3), (Player.money, Ohio.money, Session.fundsRaised, Session.maxPotentialFunds));
    }

    /// <summary>
    /// An appearance moves momentum by 2 and a broadcast by 1, both downwards for this player. From
    /// -2 an appearance reaches only -3, so 1 is gained while 2 counts as possible. A wrong answer
    /// moves nothing, yet still costs the coin and counts as an error.
    /// </summary>
    [Theory]
    [InlineData(Move.Appearance, true, true, 0, -2, 0)]
    [InlineData(Move.Appearance, true, true, -2, -3, 0)]
    [InlineData(Move.MediaBroadcast, false, true, 0, -1, 0)]
    [InlineData(Move.MediaBroadcast, false, false, 0, 0, 1)]
    public void A_message_costs_a_coin_and_moves_the_state_only_when_right(
        Move action, bool own, bool right, int before, int after, int errors)
    {
        Begin();
        (Ohio.polled, Ohio.repMomentum, Player.money) = (true, before, 1);
        (Ohio.supportingIssues, Ohio.opposingIssues) = ([Player.HeldIssues[0]], [PlayerManager.Opponent.HeldIssues[0]]);

        // Backing out of the quiz and of the issues is free.
        Game.Choose(action).ClickState("OH").PickIssue(own).ConfirmIssue().Click("BackButton").Click("BackButton");
        // With one coin in hand, this second attempt could not be paid for if backing out had cost
        // anything.
        Game.ClickState("OH").PickIssue(own).ConfirmIssue().AnswerQuiz(right).SkipActionScene().WaitFor("NewsReport");

        Assert.Equal((0, after, before - after), (Player.money, Ohio.repMomentum, Session.momentumGained));
        Assert.Equal(
            (action == Move.Appearance ? 2 : 1, own ? 0 : 1, errors),
            (Session.maxPotentialMomentum, Session.negativeMsgs, Session.incorrectSoundBytes));
    }

    /// <summary>
    /// 50 and 51 both give the plain swing colour. Beyond that the depth rises quickly at first: a
    /// lead of 10 points already gives 0.589, one of 25 gives 0.823, and 50 gives the party's full
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 0)]
    [InlineData(60, 0.589f)]
    [InlineData(25, 0.823f)]
    [InlineData(100, 1)]
    public void A_polled_states_colour_follows_the_lead(int support, float depth)
    {
        Begin();
        (Ohio.polled, Ohio.repSupport) = (false, support);
        Assert.Equal(Theme.Unpolled, StateButton.ColorOf(Ohio));

        Ohio.polled = true;
        var expected = Color.Lerp(Theme.Swing, support > 50 ? Theme.Republican : Theme.Democratic, depth);
        // The green channel stands for the whole colour, with a small tolerance because the depths
        // in the rows are rounded.
        Assert.Equal(expected.G, StateButton.ColorOf(Ohio).G, 0.005);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_phone_highlights_only_under_a_finger_and_a_drag_selects_nothing(bool mobile)
    {
        Begin(configure: host => host.IsMobile = mobile);

        Game.MoveTo(StateLayout.Of("TX").Target).Run(0.1f);
        // With a mouse, hovering is enough to highlight; on a phone nothing is highlighted until
        // the pointer goes down.
        Assert.Equal(mobile ? null : "TX", Map.curr?.Node.Name);
        Game.PointerDown();
        Assert.Equal("TX", Map.curr?.Node.Name);

        // Pressed on TX and released on OH, so neither state counts as clicked and no card opens.
        Game.MoveTo(StateLayout.Of("OH").Target).PointerUp();
        Assert.Equal(MapScreen.MapScreenState.Map, Map.currentScreenState);
    }
}
