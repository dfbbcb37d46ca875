/// <summary>
/// Checks the alert cards, the game-over panel, the corner buttons and the campaign bus on a staged
/// map. Each test calls Begin first, which sets Game and the staged campaign, then opens a screen
/// through ShowAlert, ShowGameOver or Bus.activate and reads its texts after Game has run for a
/// while. The bus also changes the phone's charge in Session, so its tests set the level before
/// activate and compare it at the end.
/// </summary>
public sealed class AlertAndBusTests : MapTest
{
    /// <summary>
    /// Looked up at each use because each test begins its own game; a screen kept in a static field
    /// would outlast the game it came from.
    /// </summary>
    private static CampaignBusScreen Bus => GameFlowController.Instance.campaignBusObject.Get<CampaignBusScreen>();

    /// <summary>
    /// 270 of 538 is the smallest win. 269 leaves 269 for the other side, which has a verdict of
    /// its own but still counts as not won.
    /// </summary>
    [Theory]
    [InlineData(538, "Verdict_LandslideWin")]
    [InlineData(330, "Verdict_ClearWin")]
    [InlineData(270, "Verdict_NarrowWin")]
    [InlineData(269, "Verdict_Tie")]
    [InlineData(268, "Verdict_NarrowLoss")]
    [InlineData(200, "Verdict_ClearLoss")]
    [InlineData(150, "Verdict_LandslideLoss")]
    public void The_verdict_follows_the_margin_and_a_tie_loses(int votes, string key)
    {
        Begin(republican: true);
        EndingSteps.Decide(votes);
        Assert.Equal(key, ShowAlert(AlertCtrl.Reason.ENDGAME)._Key);
        Assert.Equal(votes >= 270, ShowGameOver().won);

        // Both totals, the player's first, under a heading that says what became of the race.
        string heading = votes >= 270 ? "UI_GameOver_Won" : votes == 269 ? "UI_GameOver_Tie" : "UI_GameOver_Lost";
        Assert.Equal(LanguageManager.Text(heading), Game.Run(1).TextOf("GameOver/Verdict"));
        Assert.Equal(($"{votes}", $"{538 - votes}"), (Game.TextOf("Votes/VotesText"), Game.TextOf("Votes/OpponentVotesText")));
    }

    [Fact]
    public void No_verdict_calls_the_winner_President_before_January_and_the_landslide_counts_electoral_votes()
    {
        Begin(republican: true);
        foreach (string language in (string[])["en", "es"])
        {
            Play.Speak(language);
            // These are a landslide, a clear and a narrow win in the verdict test above, so each
            // winning text is read in both languages.
            foreach (int votes in (int[])[538, 330, 270])
            {
                EndingSteps.Decide(votes);
                ShowAlert(AlertCtrl.Reason.ENDGAME);
                string text = Game.Run(1).TextOf("Alert/Card");
                Assert.Matches(language == "en" ? "President-elect" : "[Pp]residente electo", text);
                Assert.Contains(language == "en" ? "January 20" : "20 de enero", text);
                if (votes == 538)
                    Assert.Contains(language == "en" ? "electoral votes" : "votos electorales", text);
                // Closes the card so that the next total is read from its own alert.
                Game.DismissAlert();
            }
        }
    }

    [Fact]
    public void A_refusal_names_its_state_in_either_language_and_a_double_click_reports_once()
    {
        Begin();
        int reports = 0;
        ShowAlert(AlertCtrl.Reason.NOTPOLLED, MapSteps.StateOf("NY")).onEnd = () => reports++;
        Assert.Contains("New York", Game.Run(1).TextOf("Alert/Card"));
        // The alert is not shown again, so the card that is already open has to change its own
        // text.
        Play.Speak("es");
        Assert.Contains("Nueva York", Game.TextOf("Alert/Card"));

        // The second press and release land where the click left the pointer, and the run gives a
        // late second report time to arrive.
        Game.Click("Alert/OkButton").PointerDown().PointerUp().Run(2);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void The_corner_buttons_are_dimmed_and_out_of_reach_under_a_dialog_and_serve_the_help_screen()
    {
        Begin();
        string[] corners = ["Hud/HelpButton", "Hud/IssueGuideButton", "Hud/SettingsButton"];
        ShowAlert(AlertCtrl.Reason.ROUNDTRANSITION);
        Game.Run(1);
        Assert.All(corners, corner => Assert.False(Game.CanClick(corner), corner));
        Assert.Equal(CornerButtons.DimmedAlpha, Game.Find("Hud/HelpButton").StageAlpha);

        Game.Click("Alert/OkButton").Click("Hud/HelpButton").WaitFor("Help/Banner");
        // Skip(1) drops the help button, which is only checked for being undimmed, and the back
        // button takes its place in the list.
        Assert.All(corners.Skip(1).Append("Hud/BackButton"), corner => Assert.True(Game.CanClick(corner), corner));
        Assert.Equal(1, Game.Find("Hud/HelpButton").StageAlpha);

        // A report that arrives behind the help screen waits there, and the way out of help stays open.
        ShowAlert(AlertCtrl.Reason.ROUNDTRANSITION);
        Game.Click("Hud/BackButton").WaitUntilGone("Help/Banner").Click("Alert/OkButton");
    }

    [Fact]
    public void A_text_under_a_corner_button_is_a_problem_unless_a_screen_in_front_hides_it()
    {
        Begin();
        var help = Game.Find("Hud/HelpButton").StageRect;
        // The caption starts at the button's own corner and is put on the map, so the two are sure
        // to overlap.
        Map.Node.Add(Kit.Caption("Stray", size: 40).Saying("Hidden words").At(help.X, help.Y, 300, 80));
        Assert.Contains(Game.Run(0.1f).CornerProblems(), problem => problem.Contains("Stray lies under"));

        // Added after the caption, the card covers it; the words can no longer be seen and the
        // report must come back empty.
        Map.Node.Add(Kit.Card(400, 400, "Cover").At(0, 0, 600, 900));
        Assert.Empty(Game.Run(0.1f).CornerProblems());
    }

    [Fact]
    public void The_weeks_feedback_is_the_same_remark_after_a_change_of_language()
    {
        Begin();
        // Ten weeks in all make this the third week: 10 - 8 + 1 = 3, the "semana 3" looked for
        // below.
        Map.Get<TurnManager>().weeksLeft = 8;
        ShowAlert(AlertCtrl.Reason.ROUNDTRANSITION);
        string english = Game.Run(1).TextOf("Alert/Card");
        // A remark picked anew at each change of language could match once by luck; five round
        // trips make that unlikely.
        for (int i = 0; i < 5; i++)
        {
            Play.Speak("es");
            Assert.Contains("semana 3", Game.TextOf("Alert/Card"));
            Play.Speak("en");
            Assert.Equal(english, Game.TextOf("Alert/Card"));
        }
    }

    /// <summary>
    /// On the first round the sign keeps the turn's number, later it ends one lower: 8 becomes "7
    /// weeks" and 1 becomes "Election". The ride adds one to the charge, which stops at 3.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0, 1, "10 weeks")]
    [InlineData(8, false, 2, 3, "7 weeks")]
    [InlineData(1, false, 3, 3, "Election")]
    public void The_bus_counts_the_weeks_charges_the_phone_and_leaves(int turn, bool first, int battery, int charged, string sign)
    {
        Begin();
        int reports = 0;
        Session.phoneBatteryLevel = battery;
        Bus.activate(turn, first);
        Bus.onEnd = () => reports++;
        Assert.StartsWith(sign, Game.Run(2).TextOf("Sign/Weeks"));
        Assert.Equal(battery < 3, Game.IsShown("CampaignBus/Phone/Card"));

        // The extra run after the bus has gone would catch a second report or a second charge.
        Game.WaitUntilGone("CampaignBus", seconds: 4).Run(4);
        Assert.Equal((1, charged), (reports, Session.phoneBatteryLevel));
    }

    [Fact]
    public void A_press_skips_the_bus_at_once_and_keeps_the_charge()
    {
        Begin();
        int reports = 0;
        Session.phoneBatteryLevel = 1;
        Bus.activate(5, firstRound: false);
        Bus.onEnd = () => reports++;
        Game.MoveTo(Stage.Rect.Center).PointerDown();
        // No time is run between the press and this check, so the bus has to go within the press
        // itself.
        Assert.False(Game.IsShown("CampaignBus"));
        Game.Run(8);
        Assert.Equal((1, 2), (reports, Session.phoneBatteryLevel));
    }
}
