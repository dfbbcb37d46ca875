/// <summary>
/// Plays the candidate creator from its hub by clicking through the party, slogan and kit screens,
/// then compares what they show with the content and with the choices kept in Player and Session.
/// Each test opens its own game and disposes of it at the end. Paths such as
/// "Screen1/Poster/Slogan" name nodes of the screen, so renaming a node breaks the tests that look
/// for it. Most steps are chained, and a Run between them gives the screen time to settle before it
/// is read.
/// </summary>
public sealed class PartyAndKitTests : CreatorTest
{
    [Theory]
    [InlineData(GradeLevel.ELEMENTARY, 9)]
    [InlineData(GradeLevel.MIDDLE, 12)]
    [InlineData(GradeLevel.HIGH, 14)]
    public void Every_issue_of_both_parties_can_be_read_in_both_languages(GradeLevel grade, int count)
    {
        using var game = Play.CreatorHub(new CandidateChoices { Grade = grade }, debateWon: false).Click("IssuesButton");
        foreach (var party in new[] { Party.Republican, Party.Democratic })
        {
            game.Click("Parties/" + party.name).Run(0.5f).CheckClean();
            // This candidate exists only to ask for the expected list. Its order matters: entry i
            // must be the issue that the button Issue{i} opens.
            var issues = DataManager.Instance.getIssues(new Candidate { gradeLevel = grade, candidateParty = party });
            Assert.Equal(count, Creator.issuesScreen.issueContainer.Children.Count(game.CanClick));
            foreach (var (i, issue) in issues.Index())
            {
                game.Click($"Issues/Issue{i}");
                // English comes last, so the clicks on the next issue and the next party are made
                // in English again.
                foreach (string language in new[] { "es", "en" })
                {
                    Play.Speak(language);
                    Assert.Equal(LanguageManager.Text(issue.title), game.CheckClean().TextOf("Description/Header"));
                }
            }
        }
    }

    [Fact]
    public void Coming_back_to_a_chosen_party_is_quiet_where_choosing_it_clicks_and_cheers()
    {
        using var game = Play.CreatorHub(debateWon: false).Click("IssuesButton");
        var effects = SoundManager.I.getchannels[SoundManager.Channel.SoundEffects];
        var cheer = game.Find("Parties/Republican").Get<Timeline>();
        // The baseline is the number of click sounds after entering the screen alone. The second
        // visit has to match it, so showing a party that is already held may add no click of its
        // own.
        int entering = effects.Sounding.Count(name => name == "genclick");
        game.Click("Parties/Republican");
        Assert.True(cheer.IsPlaying);

        // A candidate who holds a party that was not yet confirmed, such as one left on the screen before.
        game.Click("BackButton").Run(1);
        Player.candidateParty = Party.Republican;
        game.Click("IssuesButton");
        Assert.False(cheer.IsPlaying);
        Assert.Equal(entering, effects.Sounding.Count(name => name == "genclick"));
        Assert.True(game.IsShown("IssuesScreen/ContinueButton"));
        Assert.Equal(LanguageManager.Text(DataManager.Instance.miscText["char_rep_title"]), game.TextOf("Description/Header"));
    }

    [Fact]
    public void The_random_party_favours_neither()
    {
        // A fair choice gives about 2000 Democrats with a standard deviation near 32. The range
        // allows 1900 to 2100, about three deviations each way, so fewer draws would need a wider
        // range.
        const int Draws = 4000;
        using var game = Play.CreatorHub(debateWon: false).Click("IssuesButton");
        int democrats = Enumerable.Range(0, Draws).Count(_ =>
        {
            Creator.issuesScreen.selectRandomParty();
            return Player.candidateParty == Party.Democratic;
        });
        Assert.InRange(democrats / (float)Draws, 0.475f, 0.525f);
    }

    [Fact]
    public void The_arrows_go_round_seven_slogans_that_stay_the_same_on_the_next_visit()
    {
        using var game = Play.CreatorHub();
        // Reads the slogan after each of seven clicks, so a full round ends on the slogan it
        // started from.
        List<string> Round(string arrow) => [.. Enumerable.Range(0, 7).Select(_ => game.Click(arrow).TextOf("Poster/Slogan"))];

        game.Click("CampaignButton");
        var offered = Round("MoreButton");
        Assert.Distinct(offered);
        game.Click("BackButton").Click("CampaignButton");
        var again = Round("PreviousButton");
        // Both rounds are sorted first, because the arrows go in opposite directions and only the
        // set of slogans has to agree.
        Assert.Equal(offered.Order(), again.Order());

        game.Click("CampaignScreen/ContinueButton");
        // The last slogan read is the one still on the screen, so it is the one that the continue
        // button confirms.
        Assert.Equal(again[^1], LanguageManager.Text(Session.candidateSlogan));
    }

    [Fact]
    public void The_slogan_screen_opens_again_on_the_chosen_slogan_and_not_yet_says_where_it_leads()
    {
        using var game = Play.CreatorHub();
        // Two steps leave the slogan shown at first, so a screen that reopened on its starting
        // slogan would be caught.
        game.Click("CampaignButton").Click("MoreButton").Click("MoreButton").Click("CampaignScreen/ContinueButton");
        string chosen = Player.SloganText;

        game.Click("RunButton");
        Assert.Equal(LanguageManager.Text("UI_Creator_Run_No"), game.Run(0.5f).TextOf("ConfirmationScreen/NoButton"));
        game.Click("ConfirmationScreen/NoButton").Run(0.5f);
        Assert.True(game.IsShown("ProfileScreen"));

        game.Click("CampaignButton").Run(0.5f);
        Assert.Equal(chosen, game.TextOf("Screen1/Poster/Slogan"));
        Assert.EndsWith(chosen, game.TextOf("Screen1/Chooser"));
        var offered = Enumerable.Range(0, 7).Select(_ => game.Click("MoreButton").TextOf("Poster/Slogan")).ToList();

        // A slogan kept from an earlier creator, which this one's list does not offer, is shown too.
        string other = Enumerable.Range(0, 50).SelectMany(_ => DataManager.Instance.getSlogans())
            .First(key => !offered.Contains(LanguageManager.Text(key)));
        Player.slogan = Session.candidateSlogan = other;
        game.Click("BackButton").Run(0.5f).Click("CampaignButton").Run(0.5f);
        Assert.Equal(LanguageManager.Text(other), game.TextOf("Screen1/Poster/Slogan"));
    }

    /// <summary>
    /// A slogan is read at a glance, on the chooser, the poster, the sign and the kit: none leaves one word alone on
    /// its last line, in either language.
    /// </summary>
    [Fact]
    public void No_slogan_leaves_a_word_alone_on_its_last_line_wherever_it_is_shown()
    {
        using var game = Play.CreatorHub();
        var widows = new List<string>();
        // The order is needed: the second button is on the screen that the first one opens.
        foreach (var (button, screen) in new[] { ("CampaignButton", "Screen1"), ("CampaignScreen/ContinueButton", "Screen2") })
        {
            game.Click(button).Run(1);
            foreach (string language in new[] { "en", "es" })
            {
                Play.Speak(language);
                string shown = game.TextOf(screen + "/Poster/Slogan");
                // Labels are found by the text they show, so each wrapping copy of the slogan is
                // tested without being named here. A label that does not wrap has no last line to
                // spoil.
                var labels = Driver.Visible().Select(node => node.TryGet<Label>()).OfType<Label>()
                    .Where(label => Markup.Strip(label.Text) == shown && label.Wrap).ToList();
                // Without this, a search that found no label would let the test pass with nothing
                // checked.
                Assert.NotEmpty(labels);
                foreach (string key in DataManager.Instance.allSlogans)
                {
                    foreach (var label in labels)
                    {
                        label.Text = LanguageManager.Text(key);
                        var lines = label.Lines;
                        // A last line without a space is a single word: "Better schools for / all"
                        // is reported, "Better schools / for all" is not. A slogan on one line
                        // passes even if it is one word.
                        if (lines.Count > 1 && !lines[^1].Trim().Contains(' '))
                            widows.Add($"{label.Node.Path}: {string.Join(" / ", lines)}");
                    }
                }

                // The next language and screen find their labels by the slogan shown, so the last
                // key tried must not stay in them.
                labels.ForEach(label => label.Text = shown);
            }
        }

        Assert.True(widows.Count == 0, string.Join('\n', widows.Distinct()));
    }

    [Fact]
    public void The_kit_shows_the_day_the_time_and_the_debate_in_either_language()
    {
        using var game = Play.CreatorHub();
        // The host's clock is fixed so that the kit's text can be compared exactly. The ninth day
        // of the third month reads 3/9 in English and 9/3 in Spanish, which tells the two orders
        // apart.
        game.Host.Now = new DateTimeOffset(2027, 3, 9, 12, 0, 0, TimeSpan.Zero);
        // A start 25 h 5 min ago is expected to read as 1 h 5 min: whole days are left out of the
        // play time.
        Player.startTime = Clock.Now - new TimeSpan(25, 5, 0);
        // An issue that the player does not hold, added with false, is what the tally counts as
        // the 1 missed.
        Session.AddSelectedIssue(DataManager.Instance.getIssues(Player).First(issue => !Player.hasIssue(issue)).id, false);

        game.ChooseSlogan().Run(1);
        Assert.EndsWith("Debate: 5 won, 1 missed Play time: 1 h 5 min 3/9/2027", game.TextOf("Screen2/Kit"));
        Play.Speak("es");
        Assert.EndsWith("Debate: ganados 5, perdidos 1 Tiempo de juego: 1 h 5 min 9/3/2027", game.TextOf("Screen2/Kit"));
        Assert.Equal(Player.SloganText, game.TextOf("Screen2/Poster/Slogan"));
    }

    [Fact]
    public void Every_slogan_fits_the_bumper_sticker_clear_of_its_peeled_corner()
    {
        using var game = Play.CreatorHub();
        game.ChooseSlogan().Run(1);
        var slogan = game.Find("Screen2/Sticker/Slogan").Get<Label>();
        var faults = new List<string>();
        foreach (string language in new[] { "en", "es" })
        {
            Play.Speak(language);
            foreach (string key in DataManager.Instance.allSlogans)
            {
                slogan.Text = LanguageManager.Text(key);
                var area = slogan.TextArea;
                // The text area is moved by the label's own position so that it can be compared
                // with the peeled corner in the same coordinates.
                var letters = new Rect(area.Position + slogan.Node.Rect.Position, area.Size);
                if (!slogan.Fits || letters.Overlaps(CandidateCreator.CampaignGoods.PeeledCorner))
                    faults.Add($"{language}: {slogan.Text}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_click_prints_once_however_often_the_slogan_was_confirmed()
    {
        const string PngInBase64 = "iVBORw0KGgo";
        using var game = Play.CreatorHub();
        // The slogan is confirmed twice before the single click. If each confirmation hooked up
        // the print button again, two pictures would be logged.
        game.ChooseSlogan().Click("BackButton").Click("CampaignScreen/ContinueButton").Click("PrintButton").Run(0.5f);
        Assert.Equal(1, Logged(game, PngInBase64));
        // Single also fails on an empty folder, so this checks that the picture was saved, and
        // saved once.
        Assert.StartsWith(
            $"Campaign kit - {Player.fullName} - ", Path.GetFileName(Assert.Single(Directory.GetFiles(Device.PicturesFolder))));
    }

    [Fact]
    public void Back_keeps_the_slogan_that_was_shown_until_one_is_chosen()
    {
        using var game = Play.CreatorHub();
        game.Click("CampaignButton").Click("Chooser/MoreButton").Click("Chooser/MoreButton").Run(0.5f);
        string shown = Creator.campaignScreen.sloganText.Key.ToString();
        // Leaves without confirming, so the slogan shown has to survive the visit by itself. Only
        // the continue button below makes it the session's slogan.
        game.Click("BackButton").Click("CampaignButton").Run(0.5f);
        Assert.Equal(shown, Creator.campaignScreen.sloganText.Key.ToString());
        game.Click("CampaignScreen/ContinueButton");
        Assert.Equal(shown, Session.candidateSlogan);
    }

    [Theory]
    [InlineData("iPad8,1", true)]
    [InlineData("Phone", false)]
    public void A_mobile_device_shows_the_kit_in_place_of_printing_and_always_gets_its_buttons_back(string model, bool hasCopy)
    {
        using var game = Play.CreatorHub(configure: host => (host.IsMobile, host.DeviceModel) = (true, model));
        // On a mobile device resting the pointer on a slot shows nothing; the tooltip needs a
        // press.
        game.Hover("ProfileScreen/Slot0");
        Assert.False(game.Run(0.5f).IsShown("IssueTooltip"));
        Assert.True(game.PointerDown().Run(0.5f).IsShown("IssueTooltip"));

        game.PointerUp().ChooseSlogan().Run(1);
        Assert.Equal(("View my kit", hasCopy), (game.TextOf("PrintButton"), Creator.campaignScreen.mobilePrintKit.Node.Active));
        // Cancelling comes first, because the next click on the print button proves that
        // cancelling brought it back. After confirming, only the kit's own back button may be
        // clickable until it is used.
        game.Click("PrintButton").Click("MobileScreenshotPanel/CancelButton");
        game.Click("PrintButton").Click("MobileScreenshotPanel/ConfirmButton");
        Assert.Equal(["KitBackButton"], game.Clickable().Select(node => node.Name));

        game.Click("KitBackButton").Run(0.5f).CheckClean();
        Assert.All(["BackButton", "HelpButton", "SettingsButton", "RunButton"], name => Assert.True(game.CanClick(name), name));
    }
}
