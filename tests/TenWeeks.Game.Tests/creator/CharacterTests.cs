/// <summary>
/// Checks the candidate creator from the name and look to the home state, together with its
/// shortcuts in debug builds. Most tests start from AtNames, which leads a fresh game to the avatar
/// screen, and then type, click and drag as a player would. What is on the screen and what has been
/// confirmed are checked apart: the text and page live in the avatar screen, while Session and
/// Player take the values over when ContinueButton or Return confirms them.
/// </summary>
public sealed class CharacterTests : CreatorTest
{
    /// <summary>
    /// Accented letters stay, a curly apostrophe becomes a straight one, and digits and brackets
    /// go. The first letter that is left is the one capitalised, so "1r2d2" gives "Rd". The 20
    /// letters of the last row are cut to 16.
    /// </summary>
    [Theory]
    [InlineData("josé", "José")]
    [InlineData("O’Neil", "O'Neil")]
    [InlineData("Nguyễn", "Nguyễn")]
    [InlineData("él-Ann Jr.", "Él-Ann Jr.")]
    [InlineData("<b>{A}[x|y]z", "BAxyz")]
    [InlineData("1r2d2", "Rd")]
    [InlineData("Abcdefghijklmnopqrst", "Abcdefghijklmnop")]
    public void A_pasted_name_is_filtered_as_a_whole(string pasted, string kept)
    {
        using var game = AtNames();
        game.Host.Clipboard = pasted;
        game.Click("FirstName").Press(Key.V, KeyModifiers.Command);
        Assert.Equal(kept, Creator.avatarScreen.firstName.Text);
    }

    [Fact]
    public void A_symbol_typed_into_the_middle_is_dropped_and_the_caret_stays()
    {
        using var game = AtNames();
        // The caret stands between "A" and "a" when the brace is refused. Had it jumped to the
        // end, the "n" would give "Aan".
        game.Click("FirstName").Type("Aa").Press(Key.Left).Type("{").Type("n");
        Assert.Equal("Ana", Creator.avatarScreen.firstName.Text);
    }

    [Fact]
    public void Return_confirms_neither_a_blank_name_nor_from_under_the_help_screen()
    {
        using var game = AtNames();
        game.TypeName("Ana", "   ").Press(Key.Return);
        Assert.False(game.IsShown("AvatarScreen/ContinueButton"));
        // The name is complete now, but Return must not reach the screen beneath the help. It
        // works once help is closed, and the confirmed name is trimmed and capitalised: "ruiz "
        // becomes "Ruiz".
        game.Type("ruiz ").Click("HelpButton").Press(Key.Return).Click("BackButton");
        Assert.False(Session.completedAvatarSelect);

        game.Press(Key.Return);
        Assert.Equal("Ana Ruiz", Player.fullName);
        Assert.Same(Creator.statesScreen, Creator.currPanel);
    }

    [Fact]
    public void The_look_survives_page_flips_and_a_flip_that_is_cut_short_does_not_jam_the_arrows()
    {
        using var game = AtNames();
        // No time passes between these clicks, so the page flip is cut off half-way. The arrow
        // pressed next has to work all the same.
        game.Click("MoreButton").Click("BackButton").Click("CharacterButton").PickLook(3);
        game.Click("PreviousButton").Run(0.5f);
        Assert.Equal(3, Creator.avatarScreen.currPage);
        // The picked look is on another page than the one shown, so its star must not be visible,
        // though the choice itself is kept.
        Assert.False(game.IsShown("Picker/Star"));

        game.TypeName("Sam", "Lee").Click("AvatarScreen/ContinueButton");
        // The look and name make up half of the avatar's progress; confirming the home state
        // brings it to 1.
        Assert.Equal((3, 0.5f), (Session.candidateAvatarIndex, Player.avatarCreationProgress));
        Play.Speak("es");
        Assert.Contains("listo", LanguageManager.Text("Manager_CampaignKit"));
    }

    [Fact]
    public void Back_keeps_the_look_that_was_picked_with_the_name_until_it_is_confirmed()
    {
        using var game = AtNames();
        game.PickLook(13).Click("AvatarScreen/MoreButton").Run(0.5f).Click("AvatarScreen/FirstName").Type("Sam");
        game.Click("BackButton").Click("CharacterButton").Run(0.5f);
        // MoreButton had turned away from the look, but the screen comes back on page 2, where
        // look 13 is the one marked as Look3. The name typed so far is kept although nothing was
        // confirmed yet.
        Assert.Equal((2, "Sam"), (Creator.avatarScreen.currPage, Creator.avatarScreen.firstName.Text));
        Assert.True(game.IsShown("Look3/SelectionImage"));

        game.Click("AvatarScreen/LastName").Type("Lee").Click("AvatarScreen/ContinueButton");
        Assert.Equal(13, Session.candidateAvatarIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_state_that_is_confirmed_is_the_one_released_on_and_shown(bool mobile)
    {
        using var game = AtNames(host => host.IsMobile = mobile);
        game.TypeName("Ana", "Ruiz").Click("AvatarScreen/ContinueButton").Run(1);
        // The state under the release counts, so pressing on TX and letting go on NM picks NM. The
        // second drag ends where no state is picked, and leaves that choice alone.
        game.Drag(StateLayout.Of("TX").Target, StateLayout.Of("NM").Target);
        game.Drag(StateLayout.Of("CA").Target, new Vector2(60, 600));
        Play.Speak("es");
        Assert.Equal("Nuevo México", game.TextOf("Choice/Name"));

        game.Click("StatesScreen/ContinueButton");
        Assert.Equal(("NM", 1f), (Session.candidateHomeState, Player.avatarCreationProgress));
    }

    /// <summary>
    /// "Debug" gives party index 0 and "Rebug" gives 1. In an ordinary build the same name is just
    /// a name, and the index stays at -1 because no debate has been played.
    /// </summary>
    [Theory]
    [InlineData("Debug", false, -1)]
    [InlineData("Debug", true, 0)]
    [InlineData("Rebug", true, 1)]
    public void A_magic_name_wins_the_debate_in_a_debug_build_only(string name, bool debugBuild, int party)
    {
        using var game = AtNames(host => host.IsDebugBuild = debugBuild);
        game.TypeName(name, "Lee").Click("AvatarScreen/ContinueButton").ChooseHomeState("OH").Run(1);
        Assert.Equal(party, Session.candidatePartyIndex);
        Assert.Equal((debugBuild, debugBuild), (game.CanClick("CampaignButton"), game.IsShown("DebugButton")));
    }

    [Fact]
    public void The_debug_skip_leaves_a_whole_candidate_even_after_a_debate_for_the_other_party()
    {
        var republican = new CandidateChoices { Party = Party.Republican };
        using var game = Play.CreatorHub(republican, configure: host => host.IsDebugBuild = true);
        // An empty scene takes the map's place, so the test can see that the skip leads there
        // without building the map.
        Scenes.Define("GameMapScene", () => []);
        game.Click("DebugButton").WaitUntil(() => Scenes.Find("GameMapScene") != null, "the map");

        // Loads the candidate back from the session, so the checks below concern what a saved game
        // would restore and not what the creator still holds in memory.
        PlayerManager.Instance.LoadSaveData(Session);
        var own = DataManager.Instance.getIssues(Player);
        // The skip makes a Democrat although the debate was set up for a Republican. All five
        // issues counted must be the new party's own, with none left from the other.
        Assert.Equal((Party.Democratic, 5), (Player.candidateParty, Player.HeldIssues.Count(own.Contains)));
        // Of the three hot issues, the first two are the candidate's own and the last is not.
        Assert.Equal([true, true, false], Player.hotIssues!.Select(issue => own.Contains(issue!)));
        Assert.True(Session.completedSloganSelect && Session.completedVPSelect);
    }

    /// <summary>
    /// The closing half second lets the avatar screen settle before a test begins to type or click.
    /// </summary>
    private static Driver AtNames(Action<HeadlessHost>? configure = null) =>
        Play.Creator(configure: configure).ChooseGrade(GradeLevel.ELEMENTARY).MeetManager().Click("CharacterButton").Run(0.5f);
}
