/*
 * Checks the save document of a game: its exact text, what reading it adds or refuses, and how it
 * tells a running campaign from a finished one. The tests fill a GameSession through its
 * properties and methods, then compare either the text from GetJSON or the values that come back.
 * Round trips go through the inherited Stored, which reads the text into a new session.
 */
using System.Globalization;

public sealed class GameSessionTests : ModelTest
{
    [Fact]
    public void A_fresh_document_has_its_exact_text_form()
    {
        // The line breaks of this literal become single spaces before the comparison, so the
        // expected text is one line. Numbers stand in quotes, and an empty list has two spaces
        // between its brackets.
        const string Expected = """
            {"candidate":{"gradeLevel":"-1", "nameFirst":"", "nameLast":"", "home":"", "avatar":"-1", "slogan":"", "vp":"-1",
            "party":"-1", "selectedIssues":[  ], "hotIssues":[  ]}, "phoneBatteryLevel":"3", "general":{"playtime":"00:00:00"},
            "opponent":{"pairing":"-1", "home":"", "slogan":"", "selectedIssues":[  ]}, "round":"0", "weeksRemaining":"-1"}
            """;
        Assert.Equal(Expected.ReplaceLineEndings(" "), new GameSession().GetJSON());
    }

    [Fact]
    public void Reading_inserts_absent_numbers_flags_and_lists_but_no_text()
    {
        var session = new GameSession();
        // The empty value and the empty key are both gone from the text expected below, while the
        // bare 7 comes back in quotes.
        session.ReadJSON("""{"gone": "", "": "1", "uid": 7}""");

        // The reads are themselves the step under test: round, the polled flag and the hot issues
        // enter the document because they are asked for, in this order. Reordering these asserts
        // would reorder the expected text.
        Assert.Equal(
            (7, 0, false, ""), (session.uid, session.campaignRound, session.IsStatePolled("AK"), session.opponentSlogan));
        Assert.Empty(session.GetHotIssueIDs());
        Assert.Null(session.startTime);
        Assert.False(session.settings.Exists);
        Assert.Equal(
            """{"uid":"7", "round":"0", "states":{"AK":{"polled":"false"}}, "candidate":{"hotIssues":[  ]}}""",
            session.GetJSON());
    }

    [Fact]
    public void Issue_lists_keep_their_order_and_only_the_debates_keeps_repeats()
    {
        var session = new GameSession();
        session.AddSelectedIssue(3, true);
        session.AddSelectedIssue(5, false);
        session.AddSelectedIssue(3, true);
        session.AddHotIssue(4);
        session.AddHotIssue(4);
        session.SetStateSupportedIssueIDs("OH", [12, 3, 40]);

        // The fragment starts at the second answer. The first 3 is proved by the acquired list
        // below, which must be 3, 3, while the hot issue 4, added twice, stands once.
        Assert.Contains(
            """{"id":"5", "success":"false"}, {"id":"3", "success":"true"} ], "hotIssues":[ "4" ]""",
            session.GetJSON());
        session = Stored(session);
        Assert.Equal([3, 3], session.GetAcquiredIssueIDs());
        Assert.Equal([5], session.GetFailedIssueIDs());
        Assert.Equal([12, 3, 40], session.GetStateSupportedIssueIDs("OH"));
        Assert.Empty(session.GetStateOpposedIssueIDs("OH"));
    }

    [Fact]
    public void Any_name_and_any_number_survive_a_save_under_any_culture()
    {
        // Quotes, a backslash, control characters, closing brackets and a character outside the
        // basic plane would each break a writer that does not escape, or a reader that looks for
        // brackets inside text.
        const string Name = "Zoë \"Z\" \\ \n\t\u0001 }] 🙂";
        var started = new DateTime(2028, 11, 7, 13, 5, 9);
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture, plain formatting would write -1 with another minus sign and 0.75 as
        // 0,75. The values are assigned while it is current, and the usual culture returns before
        // the document is written and read.
        odd.NumberFormat.NegativeSign = "−";
        odd.NumberFormat.NumberDecimalSeparator = ",";
        odd.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";

        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = odd;
        var session = new GameSession { candidateNameFirst = Name, startTime = GameSession.FormatTime(started) };
        session.PlaytimeSpan = TimeSpan.FromHours(25) + TimeSpan.FromSeconds(0.5);
        session.settings["volumeVO"] = 0.75f;
        CultureInfo.CurrentCulture = usual;

        var read = Stored(session);
        Assert.Equal((Name, -1, 0.75f), (read.candidateNameFirst, read.weeksRemaining, read.settings["volumeVO"].AsFloat()));
        // 25 hours and half a second read as one day, one hour and a fraction of seven digits.
        Assert.Equal((started, "1.01:00:00.5000000"), (GameSession.ParseTime(read.startTime), read.playtime));
    }

    [Fact]
    public void A_text_cut_short_anywhere_or_that_is_no_document_is_refused_and_changes_nothing()
    {
        var session = new GameSession { candidateNameLast = "O\"Hara" };
        string whole = session.GetJSON();
        // Takes all proper prefixes from one character up; the empty text is not among them.
        var cuts = Enumerable.Range(1, whole.Length - 1).Select(length => whole[..length]);

        // The long run of brackets must end in a FormatException like the rest, not in an
        // exhausted stack. One session takes all the failed reads, so a trace left by any of them
        // would show in the final comparison.
        foreach (string text in cuts.Concat([whole + "}", "[]", "hello", new string('[', 100_000)]))
            Assert.Throws<FormatException>(() => session.ReadJSON(text));
        Assert.Equal(whole, session.GetJSON());
    }

    [Fact]
    public void Every_week_is_in_progress_until_the_game_is_completed()
    {
        var session = new GameSession { vicePresidentIndex = 2 };
        // The stored round is the loop counter itself, so the flags are read for rounds 1 to 10
        // and the loop leaves it at 11.
        for (session.campaignRound = 1; session.campaignRound <= 10; session.campaignRound++)
            Assert.True(session.campaignInProgress && !session.campaignComplete);

        // Raised first, so that the assert below can see CompleteGame lower it.
        Globals.SHOWED_PROFILE_COMPLETE = true;
        session.CompleteGame();
        Assert.False(session.campaignInProgress || Globals.SHOWED_PROFILE_COMPLETE);
        Assert.Equal((-1, -1), (session.weeksRemaining, session.vicePresidentIndex));
    }
}
