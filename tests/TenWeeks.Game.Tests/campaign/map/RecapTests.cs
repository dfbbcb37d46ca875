/// <summary>
/// Checks the recap that follows a week: which states it lists as won or lost, what it says when
/// none changed sides, and how the last week reveals the map. The tests first call EndWeekUpToBus,
/// or stop at the campaign bus themselves, because the opponent has finished by then and can no
/// longer disturb the numbers. They then set support and momentum by hand, mostly through Swing,
/// and let the game play on into the recap. The player is on the Democratic side, so support that
/// passes 50 upwards is a loss.
/// </summary>
public sealed class RecapTests : MapTest
{
    [Fact]
    public void The_recap_lists_the_states_that_changed_sides_and_reports_the_week()
    {
        Begin();
        EndWeekUpToBus();
        // Each point of momentum moves a polled state by 2: 49 becomes 51 and is lost, while 51
        // with a momentum of -1 becomes 49 and is won.
        Swing("CA TX FL NY PA OH", support: 49, momentum: 1);
        Swing("WY VT", support: 51, momentum: -1);

        Game.PlayOn(until: () => Game.IsShown("Alert"));

        string[] places = ["Mount_0", "Mount_1", "Mount_2", "Mount_3", "Plus"];
        // Six states are lost but four have a place of their own; "+2" stands for the remaining
        // two, NY and PA.
        Assert.Equal(["CA", "TX", "OH", "FL", "+2"], places.Select(place => Game.TextOf("Lost/" + place)));
        Assert.Contains("6", Game.TextOf("Won/FooterText"));
        Assert.False(Game.IsShown("Won/Mount_2"));
        Assert.Equal(["WY", "VT"], GameStats.Instance.wonStates);
        Assert.Contains(Game.Host.Logged, line => line.Message.EndsWith("'QLPR19_CurrentWeek' ('Week'='1')"));
    }

    [Fact]
    public void A_week_without_a_change_of_sides_says_what_the_polls_moved_and_is_no_longer_so_far()
    {
        Begin();
        // The unpolled state with the most votes on the player's side, so that the poll has
        // something to show and the recap has a name to mention.
        var leaning = UnitedStatesManager.Instance.states.Where(state => !state.polled && state.majorityParty == Party.Democratic)
            .MaxBy(state => state.electoralVotes)!;
        PlayerManager.Player.money = 1;
        Game.Act(ActionCtrl.Action.Poll, leaning.abbrev).PlayOn(until: () => Map.infoScreen.Node.IsActiveInHierarchy).Run(2);
        Game.Click("BackButton");
        Game.EndWeek().PlayOn(until: () => GameFlowController.Instance.campaignBusObject.Active);
        // Without momentum no support moves, so no state can change sides in this recap.
        foreach (var state in UnitedStatesManager.Instance.states)
            state.repMomentum = 0;

        // Waits for text as well as for the box, since the box may be shown while still empty.
        // "None so far" is right only until the recap is over.
        Game.PlayOn(until: () => Game.IsShown("Won/States/None") && Game.TextOf("Won/States/None").Length > 0);
        Assert.Equal("None so far", Game.TextOf("Won/States/None"));
        Game.PlayOn(until: () => Game.IsShown("Alert"));
        Assert.Equal($"None won, but polls showed {leaning.LocalName} on your side", Game.TextOf("Won/States/None"));
        Assert.DoesNotContain("so far", Game.TextOf("Lost/States/None"));
        Assert.True(Game.Find("Won/States/None/Text").Get<Label>().Fits);
        Play.Speak("es");
        Assert.Equal($"Ninguno ganado, pero las encuestas mostraron {leaning.LocalName} de tu lado", Game.TextOf("Won/States/None"));

        // Whichever states the polls showed, the sentence fits its box in either language.
        var label = Game.Find("Won/States/None/Text").Get<Label>();
        foreach (string language in (string[])["en", "es"])
        {
            Play.Speak(language);
            foreach (string key in (string[])["UI_CampaignMap_PolledYours", "UI_CampaignMap_PolledTheirs"])
            {
                // The joined list is tried beside the single names because a poll message can name
                // several states, which takes more room.
                foreach (string states in UnitedStatesManager.Instance.states.Select(state => state.LocalName).Append("NC, DC" + LanguageManager.Text("UI_CampaignMap_And") + "MA"))
                {
                    label.Text = LanguageManager.Text(key).Replace("{STATES}", states);
                    Assert.True(label.Fits, label.Text);
                }
            }
        }
    }

    [Fact]
    public void The_last_week_reveals_every_state_unchanged_and_the_next_campaign_inherits_no_swing()
    {
        Begin();
        (Map.Get<TurnManager>().weeksLeft, Session.campaignRound) = (1, 10);
        EndWeekUpToBus();
        Swing("TX", support: 60, momentum: 1);
        (Ohio.repSupport, Ohio.repMomentum) = (45, 3);

        Game.PlayOn().WaitFor("GameOver");
        Assert.All(UnitedStatesManager.Instance.states, state => Assert.True(state.polled));
        // Ohio keeps 45 in spite of its momentum because it was unpolled when the week closed, and
        // is merely revealed. TX was polled again by Swing and moves from 60 to 62.
        Assert.Equal((45, 62), (Ohio.repSupport, MapSteps.StateOf("TX").repSupport));

        // A swing left over would make the recap show the support of a state that nobody has polled.
        Game.LeaveGameOver().ToMenu().OpenCampaign(Party.Republican, GradeLevel.MIDDLE);
        Assert.Equal(Party.None, MapSteps.StateOf("TX").gains);
    }

    private static void Swing(string states, int support, int momentum)
    {
        // Polls the states as well, since an unpolled state would neither move nor be listed.
        foreach (var state in states.Split(' ').Select(MapSteps.StateOf))
            (state.polled, state.repSupport, state.repMomentum) = (true, support, momentum);
    }

    /// <summary>Leaves every state unpolled, once the opponent can do no more.</summary>
    private void EndWeekUpToBus()
    {
        Game.EndWeek().PlayOn(until: () => GameFlowController.Instance.campaignBusObject.Active);
        // Call this before Swing, which polls its own states again; the other way round would undo
        // it.
        foreach (var state in UnitedStatesManager.Instance.states)
            state.polled = false;
    }
}
