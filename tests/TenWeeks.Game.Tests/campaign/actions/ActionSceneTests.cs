/*
 * Plays what follows a chosen action: the flight by jet or satellite, the action's own scene and
 * the news report. Flight tests hand a record to the map's jetCtrl, scene tests start at the
 * landing through Show, and news tests call ShowNewsReport. Time moves only when a test runs the
 * game, so durations are checked by stepping just short of the end and then past it. Scenes and
 * flights put their record in the inherited Reports list when they end, which is how a test sees
 * that one finished and how often.
 */
using Action = ActionCtrl.Action;

public sealed class ActionSceneTests : ActionScreensTest
{
    [Theory]
    [InlineData(true, -200, "jet-democratic")]
    [InlineData(false, 2248, "jet-republican")]
    public void The_jet_flies_from_its_sides_corner_shrinks_over_the_state_and_reports_on_time(bool player, float x, string paint)
    {
        var flights = Map.jetCtrl;
        var info = Record(Action.Poll, player);
        // With the button cleared, TakeAction has to find it from the record's state and write it
        // back, which the check for "OH" confirms.
        info.stateBtn = null;
        flights.TakeAction(info);
        var plane = Game.Find("Jet")["Plane"];
        Assert.Equal("OH", info.stateBtn!.Node.Name);
        Assert.Equal((x, Kit.Art("Places/Flight/" + paint)), (MathF.Round(plane.StagePosition.X), flights.jet!.Paint));
        Assert.False(Game.IsShown("Contrail1"));

        // The flight lasts 67 frames: after 66 the jet still flies with its contrail on, and the
        // next one lands it, hides it and files the report.
        Game.Host.Step(66);
        Assert.True(flights.flying && Game.IsShown("Contrail1"));
        Game.Host.Step();

        Assert.Same(info, Assert.Single(Reports));
        Assert.False(flights.flying || Game.IsShown("Jet"));
        Assert.Equal(0.15625, plane.Scale.X, 4);
        Assert.Equal(0, Vector2.Distance(plane.StagePosition, info.stateBtn.jetOffset.StagePosition), 1);
    }

    [Fact]
    public void A_media_ad_goes_by_satellite()
    {
        var flights = Map.jetCtrl;
        flights.TakeAction(Record(Action.MediaBroadcast));
        Game.Run(1);
        Assert.True(flights.orbiting && Game.IsShown("Satellite") && !Game.IsShown("Jet"));

        // Four seconds in all are enough for the satellite to report once and for its node to
        // leave the map.
        Game.Run(3);
        Assert.Single(Reports);
        Assert.False(flights.orbiting);
        Assert.Null(Map.Node.Find("Satellite"));
    }

    [Theory]
    [InlineData("WA")]
    [InlineData("ME")]
    [InlineData("MN")]
    [InlineData("AK")]
    [InlineData("TX")]
    public void The_satellite_stays_under_the_top_bar_however_far_north_its_state(string abbrev)
    {
        var info = MapScreen.ActionInfo.Fresh(
            isPlayer: true, Map.statesContainer[abbrev].Get<StateButton>(), MapSteps.StateOf(abbrev), Action.MediaBroadcast);
        Map.jetCtrl.TakeAction(info);
        float highest = float.MaxValue;
        // The cap of 400 frames keeps a satellite that never finishes from hanging the test; the
        // missing report then fails it.
        for (int frame = 0; Map.jetCtrl.orbiting && frame < 400; frame++)
        {
            Game.Host.Step();
            // Only frames in which the craft is visible and within the stage's width count, so its
            // way in and out is ignored.
            if (Map.Node.Find("Satellite")?["Craft"] is { StageAlpha: > 0, StagePosition.X: > 0 and < Stage.Width } craft)
            {
                // The corners go through the full transform because on a turned craft any of the
                // four may be the highest. Y grows downwards, so the highest corner has the least
                // Y.
                var corners = new[] { Vector2.Zero, new(craft.Size.X, 0), new(0, craft.Size.Y), craft.Size };
                highest = Math.Min(highest, corners.Min(corner => Vector2.Transform(corner, craft.ToStage).Y));
            }
        }

        Assert.Single(Reports);
        // The upper bound matters too: if the craft was never seen, highest is still
        // float.MaxValue and the test fails instead of passing on nothing.
        Assert.InRange(highest, MapScreen.TopBarHeight, 800);
    }

    [Theory]
    [InlineData(Action.Poll, 2.75f)]
    [InlineData(Action.Fundraise, 3.5f)]
    [InlineData(Action.Appearance, 4.5f)]
    [InlineData(Action.MediaBroadcast, 8)]
    public void A_scene_reports_once_on_time_or_on_a_click_and_the_music_goes_on(Action action, float seconds)
    {
        var music = SoundManager.I.getchannels[SoundManager.Channel.Music];
        SoundManager.I.Play("musicMap");

        var scene = Show(Message(action));
        // Brackets the end within 0.1 seconds on either side. A poll of 2.75 seconds has no report
        // at 2.65 and one at 2.85.
        Game.Run(seconds - 0.1f);
        Assert.Empty(Reports);
        // Polls and fundraisers let the map's music play on, while appearances and broadcasts
        // silence it until they end.
        Assert.Equal(action is Action.Poll or Action.Fundraise, music.IsPlaying);
        // The skip comes after the scene has already ended by itself, so a second report here
        // would break the count of one.
        Game.Run(0.2f).SkipActionScene();
        Assert.Single(Reports);
        scene.Destroy();

        // The second showing is skipped at once, which must report without any waiting and leave
        // the music playing for all four actions.
        Show(Message(action));
        Game.SkipActionScene();
        Assert.Equal(2, Reports.Count);
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(3, 0, "Money1_Used Money2_Used Money3_Used")]
    [InlineData(3, 3, "Money1 Money2 Money3")]
    [InlineData(2, 1, "Money1 Money2_Used")]
    public void The_bags_show_the_states_money_and_what_it_lacks(int capacity, int money, string bags)
    {
        var info = Record(Action.Fundraise);
        // A state's funds set how many bags appear and its money how many are still full. With
        // funds of 2 and money of 1, the first bag is full, the second is used and there is no
        // third.
        info.state = UnitedStatesManager.Instance.states.First(state => state.funds == capacity);
        info.state.money = money;

        Assert.Equal(bags.Split(' '), Show(info)["Panel/Funds"].Where(bag => bag.Active).Select(bag => bag.Name));
    }

    [Fact]
    public void Every_voter_gives_either_answer_in_some_poll_and_the_chart_has_the_cards_two_sides_and_its_leader()
    {
        // One poll shows a single answer for each voter, so forty are gathered to let both turn
        // up. A count of exactly two sprites also rules out a third picture.
        var polls = Enumerable.Range(0, 40).Select(_ => Show(Record(Action.Poll))).ToList();

        Assert.All(Enumerable.Range(0, 4), voter =>
            Assert.Equal(2, polls.Select(poll => poll[$"Panel/Answer{voter}"].Get<Image>().Sprite).Distinct().Count()));
        // Stops 0.2 seconds before the scene's end, when the chart can be read and the scene is
        // still there.
        Game.Run(PollingCutsceneCtrl.Seconds - 0.2f);
        var chart = polls[^1]["Panel/Chart"];
        Assert.Equal("democratic republican", string.Join(' ', chart.Children.Select(bar => bar.Name)));
        Assert.Null(polls[^1].Find("Panel/Undecided"));
        string leader = Theme.PaintOf(Ohio.majorityParty), other = Theme.PaintOf(Ohio.majorityParty!.Other);
        // A smaller Y is higher up, so the leader's bar must have the lesser offset, but not a
        // negative one, which would leave the chart.
        Assert.True(chart[leader].Offset.Y < chart[other].Offset.Y, $"{chart[leader].Offset} above {chart[other].Offset}");
        Assert.True(chart[leader].Offset.Y >= 0, "the leader's bar stays inside the chart");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_statement_fits_the_television_the_speech_bubble_and_its_row(string language)
    {
        // The language is set before the scenes are built. After that only the text of the three
        // labels changes, so one set of scenes serves for the whole list of statements.
        Play.Speak(language);
        Label[] labels =
        [
            Show(Message(Action.MediaBroadcast))["Holder/LivingRoom/TV/CaptionBox/Text"].Get<Label>(),
            Show(Message(Action.Appearance))["Panel/SpeechBubble/Text"].Get<Label>(),
            Quiz.Node["Answers/Answer0"].Get<QuestionSlot>().text,
        ];
        // Each issue gives two statements, one for it and one attacking it, and each is tried in
        // all three places.
        foreach (string key in DataManager.Instance.allIssues.SelectMany(issue => new[] { issue.positiveAd, issue.attackAd }))
        {
            foreach (var label in labels)
            {
                label.Text = LanguageManager.Text(key);
                Assert.True(label.Fits, $"{key} in {label.Node.Path}");
            }
        }
    }

    [Fact]
    public void An_attack_ad_shows_the_attacked_candidate()
    {
        var info = Message(Action.MediaBroadcast);
        // Message leaves the player as the side that holds the issue, so a message sent by the
        // opponent is an attack on the player, whose head must then be on the television.
        info.isPlayer = false;

        var onTelevision = Show(info)["Holder/LivingRoom/TV/Mask/AvatarMount"].Get<AvatarDisplay>();

        Assert.Same(PlayerManager.Player.avatar!.head, onTelevision.head.Sprite);
    }

    [Theory]
    [InlineData("calm", false)]
    [InlineData("frown", false)]
    [InlineData("cheer", true)]
    public void Only_a_cheering_crowd_holds_up_its_partys_signs(string mood, bool signs)
    {
        // Searches the SVG source for the word "placard", so a drawing's signs are seen only while
        // the file uses that word for them.
        foreach (string party in (string[])["democratic", "republican"])
            Assert.Equal(signs, Resources.LoadText($"Images/Places/Rally/crowd-{mood}-{party}.svg")!.Contains("placard"));
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, -1, true)]
    public void Only_a_message_that_brings_the_momentum_over_is_told_as_a_state_won_over(int before, int after, bool sweeps)
    {
        // Negative momentum is the Democrats'. Going from 0 to -1 brings the state over to them,
        // while 1 to 0 only ends the Republicans' lead and must not be told as a win.
        var info = Record(Action.MediaBroadcast);
        (info.issueSupport, info.isCorrect) = (Support.PRO, true);
        string[] sweeping = ["NewsDemAction_IssueRelevant_Correct1", "NewsDemAction_IssueRelevant_Correct2", "NewsDemAction_IssueRelevant_Correct4"];
        var keys = new HashSet<string>();
        // A report shows one key out of several, so thirty are collected. Each is destroyed after
        // reading, and the newest is found as the map's last child.
        for (int i = 0; i < 30; i++)
        {
            Map.ShowNewsReport(info, before, -before, after, -after);
            var news = Map.Node.Children.Last().Get<NewsReportCtrl>();
            keys.Add(news.Key);
            news.Node.Destroy();
            Game.Run(0.1f);
        }

        // A state won over needs at least one of the three sweeping keys among the thirty;
        // otherwise not one may appear.
        Assert.Equal(sweeps, keys.Overlaps(sweeping));
        Assert.All(keys, key => Assert.StartsWith("NewsDemAction_IssueRelevant_Correct", key));
    }

    /// <summary>
    /// The captions are prefixes, because the key's ending varies between reports. The markers show
    /// the side by sign and the strength by size: -2 is DemocratMomentum2, 1 is RepublicanMomentum1
    /// and 0 is NoMomentum.
    /// </summary>
    [Theory]
    [InlineData(true, Support.NEUTRAL, true, 0, 0, "NewsDemAction_IssueIrrelevant", "NoMomentum", "NoMomentum")]
    [InlineData(true, Support.PRO, true, -2, -3, "NewsDemAction_IssueRelevant_Correct", "DemocratMomentum2", "DemocratMomentum3")]
    [InlineData(true, Support.CON, false, 2, 2, "NewsDemAction_IssueRelevant_Inc", "RepublicanMomentum2", "RepublicanMomentum2")]
    [InlineData(false, Support.CON, true, 0, 1, "NewsRepAction_IssueRelevant_Correct", "NoMomentum", "RepublicanMomentum1")]
    public void The_news_judges_the_message_and_waits(
        bool player, Support support, bool correct, int before, int after, string caption, string oldMarker, string newMarker)
    {
        var info = Record(Action.Appearance, player);
        (info.issueSupport, info.isCorrect) = (support, correct);
        Map.ShowNewsReport(info, before, -before, after, -after);
        // Ten seconds pass and the report must still be there, since it closes only on the
        // player's word.
        var news = Game.Run(10).Find("NewsReport").Get<NewsReportCtrl>();
        news.onEnd = Reports.Add;

        Assert.StartsWith(caption, news.Key);
        Assert.Equal(oldMarker, Game.Find("OldMomentum").Single(marker => marker.Active).Name);
        Assert.Equal(newMarker, Game.Find("NewMomentum").Single(marker => marker.Active).Name);
        string english = Game.TextOf("CaptionBox");
        Play.Speak("es");
        Assert.NotEqual(english, Game.TextOf("CaptionBox"));

        // While the help is open a click on continue is ignored. Once it is hidden, Escape ends
        // the report, and just once.
        GameFlowController.Instance.help.showPage(Help.INDEX);
        news.HandleContinueClick();
        Assert.Empty(Reports);
        GameFlowController.Instance.help.hide();
        Game.Press(Key.Escape).Run(0.5f);
        Assert.Single(Reports);
    }

    /// <summary>
    /// Fills in what the issue and statement screens would have chosen, so that broadcast and
    /// appearance scenes can be shown without playing through those screens.
    /// </summary>
    private static MapScreen.ActionInfo Message(Action action)
    {
        var info = Record(action);
        (info.issue, info.issueSide, info.statementMade) = (PlayerManager.Player.issues[0], PlayerManager.Player, "Hello!");
        return info;
    }

    /// <summary>Has the map start the action's scene, as it does at the end of the flight.</summary>
    private Node Show(MapScreen.ActionInfo info)
    {
        if (info.action == Action.MediaBroadcast)
            Map.SatelliteOnFinished(info);
        else
            Map.JetOnFinished(info);

        // The map adds a new scene as its last child, so this must be read before anything else is
        // added.
        var scene = Map.Node.Children.Last();
        // A scene has its own kind of controller, and the lines for the other kinds do nothing.
        // The callback is replaced before a frame runs, so the map's next step is not taken.
        scene.TryGet<PollingCutsceneCtrl>()?.onEnd = Reports.Add;
        scene.TryGet<FundraiseCtrl>()?.onEnd = Reports.Add;
        scene.TryGet<AppearanceCutsceneCtrl>()?.onEnd = Reports.Add;
        scene.TryGet<BroadcastCutsceneCtrl>()?.onEnd = Reports.Add;
        return scene;
    }
}
