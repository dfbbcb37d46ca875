/*
 * Tests the help pages, the glossary links in texts, the issue tooltip and the issue guide. xUnit
 * makes a new object of the class for each test case, so the field holds a freshly started game
 * each time and Dispose ends it. Small controls are built with Kit and put straight into the
 * running scene, then clicked where they are drawn. The two issue guide tests need the candidate
 * creator and start a game of their own, in a local that hides the field.
 */
using Quorvel;

public sealed class HelpTests : IDisposable
{
    private readonly Driver game = Play.Core();

    private static HelpScreenController Screen => GameFlowController.Instance.help;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, Help.RUNNING_MATE)]
    [InlineData(true, Help.ROUND_TRANSITION)]
    public void Paging_wraps_round_the_set_of_pages_in_use(bool inGame, string lastPage)
    {
        // The flag decides which set of pages is in use, so it is set before the page is shown.
        // One step back from the index must land on the last page of that set, and one step
        // forward must return to the index.
        Globals.IN_GAME = inGame;
        Screen.showPage(Help.INDEX);
        game.Click("PageBackButton").WaitFor("Help/" + lastPage, 1);
        game.Click("PageForwardButton").WaitFor("Help/index", 1).CheckClean();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_help_draws_the_vote_bar_as_the_map_does_with_the_players_party_on_the_left(bool republican)
    {
        // The party is chosen before the page is shown, since the bar takes its colours from it:
        // the player's party on the left and the other on the right.
        ModelOnly.Nominate(GradeLevel.ELEMENTARY, republican ? Party.Republican : Party.Democratic);
        Globals.IN_GAME = true;
        Screen.showPage(Help.ELECTORAL_VOTES);
        game.WaitFor("Help/" + Help.ELECTORAL_VOTES, 1);
        Assert.Equal(
            republican ? (Theme.Republican, Theme.Democratic) : (Theme.Democratic, Theme.Republican),
            (game.Find("Bar/Open/Left").Get<Image>().Color, game.Find("Bar/Open/Right").Get<Image>().Color));
    }

    [Fact]
    public void A_link_on_a_button_opens_the_glossary_instead_until_links_are_switched_off()
    {
        int presses = 0;
        // The term is one that the glossary lacks, so the popup's words are known without relying
        // on any real entry.
        var text = Kit.Body("Words").Saying("Press <link=\"No such term\">here</link> or here");
        Scenes.Add(Kit.Button("Sample", Skin.Of(Theme.Paper), text).Sized(900, 200).OnClick(() => presses++));
        // The text has to be laid out before its links have a place on the stage, hence the short
        // run first.
        var link = game.Run(0.1f).LinkPoints().First();

        game.ClickAt(link).WaitFor("Glossary/Term");
        Assert.Contains("not in the glossary", game.TextOf("Definition"));
        // The link took the click, so the button under it must not have been pressed as well.
        Assert.Equal(0, presses);
        game.Click("Glossary/CloseButton").WaitUntilGone("Glossary/Popup");

        GlossaryManager.Instance.LinksEnabled = false;
        // The same point now belongs to the button, and the label's text has lost the colour
        // markup that set the link apart.
        game.ClickAt(link).CheckClean();
        Assert.Equal(1, presses);
        Assert.DoesNotContain("<color", text.Get<Label>().Text);
    }

    [Fact]
    public void A_link_on_an_answer_picks_the_answer_and_opens_the_glossary()
    {
        var text = Kit.Body("Words").Saying("Pick <link=\"No such term\">me</link> or not");
        var answer = Scenes.Add(Kit.Picture("Answer").With(new Toggle()).Holding(text).Sized(900, 200)).Get<Toggle>();
        var link = game.Run(0.1f).LinkPoints().First();

        game.ClickAt(link).WaitFor("Glossary/Term");
        // Unlike a button, an answer takes the click together with the link: the toggle goes on
        // and the glossary opens.
        Assert.True(answer.IsOn);
        Assert.Contains("not in the glossary", game.TextOf("Definition"));
    }

    /// <summary>
    /// The icon is 100 by 100, so 1948 and 1436 put its far edges at 2048 and 1536. The four cases
    /// place it in four different corners, where a tooltip has least room to stay on the stage
    /// without covering its icon.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1948, 0)]
    [InlineData(0, 1436)]
    [InlineData(1948, 1436)]
    public void The_one_tooltip_stays_on_the_stage_off_its_icon_and_goes_with_it(float x, float y)
    {
        var screen = Scenes.Add(new Node("Screen"));
        var icon = screen.Add(Kit.IssueDisc("Icon").At(x, y, 100, 100));
        IssueTooltip.Over(icon, DataManager.Instance.GetIssueByID(1)!, screen);
        // A second tooltip asked for over the same icon must take the place of the first, which
        // Assert.Single checks below.
        IssueTooltip.Over(icon, DataManager.Instance.GetIssueByID(2)!, screen);

        game.Run(0.15f);
        // The sound is looked for early, while it is still playing. The tooltip's place is
        // measured only after another second.
        Assert.Contains("tooltip_expand", SoundManager.I.getchannels[SoundManager.Channel.SoundEffects].Sounding);
        var tooltip = Assert.Single(game.Run(1).FindAll("IssueTooltip")).StageRect;
        Assert.True(Stage.Rect.Contains(tooltip) && !tooltip.Overlaps(icon.StageRect));
        // Hiding the icon must take the tooltip away and clear the global that names its issue,
        // though the pointer never left.
        icon.Active = false;
        Assert.False(game.Run(0.1f).IsShown("IssueTooltip"));
        Assert.Null(Globals.CURR_TOOLTIP_ISSUE);
    }

    [Theory]
    [InlineData("", "en", "Choose a party")]
    [InlineData("Republican", "en", "You run for the Republican Party.")]
    [InlineData("Democratic", "es", "Te postulas por el Partido Demócrata.")]
    public void The_issue_guide_asks_for_a_party_only_of_a_player_who_has_none(string party, string language, string opening)
    {
        using var game = Play.Creator().ChooseGrade(GradeLevel.MIDDLE).MeetManager();
        // The empty string stands for a player without a party, who is given null here and must be
        // asked to choose.
        PlayerManager.Instance.setCandidateParty(party == "" ? null : party == "Democratic" ? Party.Democratic : Party.Republican);
        Play.Speak(language);
        game.Click("HelpButton").Click("IssueGuideButton").Run(0.5f);
        Assert.StartsWith(opening, game.TextOf("IssueGuide/Invitation/Bubble/Text"));
    }

    [Fact]
    public void The_issue_guides_tooltips_leave_both_parties_words_in_sight()
    {
        using var game = Play.Creator();
        game.ChooseGrade(GradeLevel.HIGH).MeetManager().Click("HelpButton").Click("IssueGuideButton");
        game.Click("IssueGuide/Democratic").Run(1);
        var words = new[] { "IssueGuide/Democratic/Text", "IssueGuide/Republican/Text" }.Select(game.Find).ToList();
        // Tiles are toggles directly under the Issues node whose names begin with Issue. The count
        // guards the loop below, which would pass without checking anything if the filter found
        // none.
        var tiles = Driver.Visible().Where(node => node.Name.StartsWith("Issue", StringComparison.Ordinal)
            && node.Parent?.Name == "Issues" && node.TryGet<Toggle>() != null).ToList();
        Assert.Equal(14, tiles.Count);
        foreach (var tile in tiles)
        {
            var tooltip = game.MoveTo(tile.StageRect.Center).Run(0.5f).Find("IssueTooltip").StageRect;
            // The box of the text is compared, not the rectangle of its node.
            Assert.DoesNotContain(words, node => Driver.TextBox(node.Get<Label>()).Overlaps(tooltip));
        }

        // The party's emblem on the chosen issue's box stands inside it, clear of the picture.
        game.Click(tiles[0]).Run(1);
        var (box, emblem) = (game.Find("DescriptionBox").StageRect, game.Find("DescriptionBox/Emblem").StageRect);
        Assert.True(box.Contains(emblem) && !emblem.Overlaps(game.Find("DescriptionBox/IssueIcon").StageRect));
    }
}
