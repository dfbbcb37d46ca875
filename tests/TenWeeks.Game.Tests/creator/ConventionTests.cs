/// <summary>
/// Drives the party convention through its stages in order: the folder where a running mate is
/// chosen, four speeches, the versus screen, the bus and the map. The tests start from
/// Play.Convention and chain clicks and waits on the Driver it returns, then compare the screen's
/// text with the state held by the game's singletons. The speeches come in a fixed order, two by
/// the player and then two by the opponent, so the count given to HearSpeeches decides who speaks
/// next. A test that closes the game must go on with the Driver from CloseAndContinue, because that
/// call disposes the one it is given.
/// </summary>
public sealed class ConventionTests : CreatorTest
{
    /// <summary>
    /// Read afresh on each use, and only valid once an opponent exists. The tests touch it after a
    /// running mate has been chosen, since a normal launch reaches the convention with no opponent
    /// set.
    /// </summary>
    private static Candidate Opponent => PlayerManager.Instance.currentOpponent!;

    [Theory]
    [InlineData("Democratic", "Republican", "Demócrata", "Republicana")]
    [InlineData("Republican", "Democratic", "Republicana", "Demócrata")]
    public void Each_party_holds_its_convention_in_either_language(
        string mine, string theirs, string mineInSpanish, string theirsInSpanish)
    {
        var party = mine == "Republican" ? Party.Republican : Party.Democratic;
        using var game = Play.Convention(new CandidateChoices { Party = party });
        game.ChooseRunningMate("Chang").WaitForSpeaker();
        Assert.Equal($"{mine} National Convention", game.TextOf("ConventionScreen/Banner"));
        Assert.True(game.IsShown(mine + "Hall") && !game.IsShown(theirs + "Hall"));

        // The language changes while a speech is open, so the banner and the bubble must both be
        // redrawn in place. The slogan still has to close the translated speech.
        Play.Speak("es");
        Assert.Equal($"Convención Nacional {mineInSpanish}", game.TextOf("ConventionScreen/Banner"));
        Assert.StartsWith("¡Gracias", game.TextOf("Bubble/Speech"));
        Assert.EndsWith(Player.SloganText, game.TextOf("Bubble/Speech"));
        Assert.Contains("Grace Chang", game.HearSpeeches(1).WaitForSpeaker().TextOf("Bubble/Speech"));

        // Two speeches on from the player's announcement is the opponent's announcement: speech 2
        // becomes speech 4, in the other party's hall, where the opponent's running mate is named.
        game.HearSpeeches(2).WaitForSpeaker();
        Assert.Equal($"Convención Nacional {theirsInSpanish}", game.TextOf("ConventionScreen/Banner"));
        Assert.True(game.IsShown(theirs + "Hall") && !game.IsShown(mine + "Hall"));
        Play.Speak("en");
        Assert.Equal($"{theirs} National Convention", game.TextOf("ConventionScreen/Banner"));
        Assert.Contains(Opponent.vicePresident!.name, game.TextOf("Bubble/Speech"));

        game.HearSpeeches(1).WaitForVersus();
        Assert.StartsWith($"Okafor Chang {Player.SloganText} ", game.TextOf("Player/Ticket"));
        Assert.Same(Kit.Emblem(Opponent.candidateParty), game.Find("Opponent/Badge").Get<Image>().Sprite);
        // The names must match in order as well as content: slot 0 shows the first held issue and
        // slot 4 the fifth, in English, the language set last.
        Assert.Equal(
            Opponent.HeldIssues.Select(issue => LanguageManager.Text(issue.title)),
            Enumerable.Range(0, 5).Select(slot => game.TextOf($"Opponent/Issue{slot}/Name")));
        game.Hover("Opponent/Issue3/Icon");
        Assert.Same(Opponent.issues[3], Globals.CURR_TOOLTIP_ISSUE);
        game.CheckClean();
    }

    [Theory]
    [InlineData(false, "en", "Your running mate")]
    [InlineData(true, "es", "Quien te acompaña")]
    public void The_running_mate_chooser_opens_its_help_page_which_back_and_escape_close_as_escape_closes_a_speech(
        bool afterPractice, string language, string title)
    {
        using var game = Play.Convention().LeafTo(null);
        Globals.IN_GAME = afterPractice;
        Play.Speak(language);
        game.Click("VPSelectScreen/HelpButton").WaitFor("Help/runningMate").Run(0.5f);
        Assert.Equal(title, game.TextOf("Help/runningMate/Title"));
        // Help is opened twice because it has two ways out, Escape here and the Back button next,
        // and each must remove it completely.
        game.Press(Key.Escape).WaitUntilGone("Help");
        game.Click("VPSelectScreen/HelpButton").Click("VPSelectScreen/BackButton").WaitUntilGone("Help");

        string first = game.ChooseRunningMate("Wade").WaitForSpeaker().TextOf("Bubble/Speech");
        Assert.Equal("Wade", Player.vicePresident!.lastName);
        // Escape has to move on to a different speech, not merely hide the bubble and show the
        // same one again.
        Assert.NotEqual(first, game.Press(Key.Escape).Run(1).WaitForSpeaker().TextOf("Bubble/Speech"));
        game.CheckClean();
    }

    [Fact]
    public void Each_speaker_names_their_own_running_mate_even_in_the_same_voice()
    {
        using var game = Play.Convention(new CandidateChoices { Look = 1 });
        var heard = new List<string>();
        Events.Instance.ActionVOButtonClicked += heard.Add;
        game.ChooseRunningMate("Pérez").WaitForSpeaker();
        // Changed after the player's first speech has begun, when the opponent exists, and before
        // the opponent speaks. The expected keys then share one prefix for both speakers, so only
        // the surname key tells the running mates apart.
        Opponent.avatar = NewGameUtils.Instance.avatars[3];
        Opponent.vicePresident = DataManager.Instance.vpData.Single(mate => mate.lastName == "Yazzie");

        game.HearSpeeches(1).WaitForSpeaker().Run(15).HearSpeeches(2).WaitForSpeaker().Run(15);
        game.Click("Bubble/ReplayButton").Run(15).CheckClean();

        // An acceptance gives one key and an announcement two, the phrase and then the surname.
        // The last pair comes from ReplayButton, which repeats the open announcement and not the
        // acceptance before it.
        string[] expected =
        [
            "M_PlayerNominationAccept", "M_AnnounceVP", "M_VP_08_LastName",
            "M_OpponentNominationAccept", "M_AnnounceVP", "M_VP_10_LastName",
            "M_AnnounceVP", "M_VP_10_LastName",
        ];
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_folder_wraps_round_and_takes_one_click_at_a_time()
    {
        using var game = Play.Convention().LeafTo("Clarkson");
        // The extra press lands while the leaf is still turning and must be ignored. One step back
        // from Clarkson wraps to Yazzie; a second counted step would show someone else.
        game.Click("PrevButton").PointerDown().PointerUp();
        Assert.False(game.CanClick("VPSelectScreen/ConfirmButton"));
        Assert.Equal("Samuel Yazzie", game.LeafTo(null).TextOf("Folder/Name"));
        Assert.Equal("Diane Clarkson", game.Click("NextButton").LeafTo(null).TextOf("Folder/Name"));

        // Extra presses follow both the choice and the first speech. If either counted, the bubble
        // would be past the announcement that names Clarkson, or a second opponent would be
        // generated.
        game.ChooseRunningMate().PointerDown().PointerUp().HearSpeeches(1).PointerDown().PointerUp().WaitForSpeaker();
        Assert.Contains("Clarkson", game.TextOf("Bubble/Speech"));
        Assert.Equal(1, Logged(game, "Generating opponent"));
    }

    [Fact]
    public void A_player_who_leaves_during_the_speeches_keeps_the_candidate_and_the_running_mate()
    {
        // Three speeches heard means the game is closed during the fourth, when both candidates
        // and their running mates are already known.
        var first = Play.Convention().ChooseRunningMate("Wade").HearSpeeches(3);
        var issues = Session.GetAcquiredIssueIDs();
        using var game = CloseAndContinue(first);

        // Continue leads back to the creator, so the campaign is launched again. The folder must
        // open at Wade, and the speeches are then heard from the beginning.
        game.LaunchCampaign(tutorial: false).LeafTo(null);
        Assert.Equal("Russell Wade", game.TextOf("Folder/Name"));
        Assert.Equal(issues, Player.HeldIssues.Select(issue => issue.id));
        game.ChooseRunningMate().HearSpeeches().WaitForVersus().CheckClean();
    }

    [Fact]
    public void A_second_campaign_left_during_the_convention_comes_back_without_the_first_ones_opponent()
    {
        var first = Play.Convention();
        // Generating an opponent directly leaves a pairing and issues in the session, as an
        // earlier campaign would. They are noted before the convention goes on.
        NewGameUtils.Instance.generateOpponentCandidate();
        var earlier = (Session.opponentPairingIndex, Session.GetOpponentIssueIDs());
        first.ChooseRunningMate("Wade").HearSpeeches(1);
        using var game = CloseAndContinue(first);

        // A pairing index of -1 with no issue ids means that no opponent is stored, so the next
        // launch has to draw a new one.
        Assert.Equal((-1, 0), (Session.opponentPairingIndex, Session.GetOpponentIssueIDs().Count));
        game.LaunchCampaign(tutorial: false).ChooseRunningMate().HearSpeeches().WaitForVersus().CheckClean();
        Assert.NotEqual(earlier, (Session.opponentPairingIndex, Session.GetOpponentIssueIDs()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_map_is_loaded_once_and_only_after_the_bus(bool skipBus)
    {
        using var game = Play.Convention();
        int loads = 0;
        // The scene is replaced by one that counts its own creation, so a second load would show
        // as a count of 2 and a node called Map2.
        Scenes.Define("GameMapScene", () => [new Node($"Map{++loads}")]);

        game.ChooseRunningMate().HearSpeeches().LeaveVersus().PointerDown().PointerUp().WaitFor("CampaignBus").Run(2);
        Assert.Contains("10", game.TextOf("CampaignBus/Weeks"));
        Assert.Equal(0, loads);

        if (skipBus)
            game.PointerDown().PointerUp();
        // The run goes on after the map has appeared, to give a late second load from the bus or
        // the click time to show up in the count.
        game.WaitForMapScene().Run(8).CheckClean();
        Assert.Equal(1, loads);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_running_mate_and_every_slogan_fits(string language)
    {
        // Sixteen wide capitals make a surname that strains the layout wherever the candidate's
        // name is shown.
        using var game = Play.Convention(new CandidateChoices { LastName = new string('W', 16) });
        Play.Speak(language);
        foreach (var mate in DataManager.Instance.vpData)
            game.LeafTo(mate.lastName).CheckClean();

        TryEverySlogan(game.ChooseRunningMate().WaitForSpeaker(), () => Play.Speak(language));
        game.HearSpeeches().WaitForVersus();
        TryEverySlogan(game, () => game.Find("VersusScreen/Player").Get<VersusSideCtrl>().Init(Player));

        static void TryEverySlogan(Driver game, Action redraw)
        {
            foreach (string slogan in DataManager.Instance.allSlogans)
            {
                // Setting the field alone is not relied on to refresh the screen, so the caller
                // passes the redraw: setting the language again for the speech, or Init for the
                // versus side.
                Player.slogan = slogan;
                redraw();
                game.CheckClean();
            }
        }
    }
}
