using System.Text.Json;
using System.Text.RegularExpressions;

public sealed class ContentTests : ModelTest
{
    [Fact]
    public void The_records_make_a_whole_and_even_game()
    {
        Assert.Empty(Host.Errors);
        Assert.Equal((51, 538), (States.Count, States.Sum(state => state.electoralVotes)));
        static int FundsFor(int votes) => votes >= 15 ? 3 : votes >= 8 ? 2 : 1;
        Assert.All(States, state => Assert.Equal(FundsFor(state.electoralVotes), state.funds));
        Assert.All(States, state => Assert.NotNull(Content.GetSpriteByAbbrev(state.abbrev)));

        foreach (var party in new[] { Party.Democratic, Party.Republican })
        {
            var candidates = Enum.GetValues<GradeLevel>()
                .Select(grade => new Candidate { candidateParty = party, gradeLevel = grade });
            Assert.Equal([9, 12, 14], candidates.Select(candidate => Content.getIssues(candidate).Count));
        }

        var serious = Content.getSlogans().Select(Content.seriousSlogans.Contains);
        Assert.Equal([true, true, true, true, false, false, false], serious);
        Assert.Equal(3, Content.primaryOpponents.Count);
        Assert.All(Content.primaryOpponents.Values, rival =>
            Assert.DoesNotContain("", PrimaryOpponentCharacter.KnownConversationTypes.Select(rival.getResponse)));

        var setUp = NewGameUtils.Instance;
        Avatar[] looks = [.. setUp.avatars, .. setUp.vpAvatars, setUp.primaryOpponentAvatar];
        Assert.All(looks.SelectMany(look => look.PicturePaths), path => Assert.NotNull(Resources.FindSprite(path)));
    }

    [Theory]
    [InlineData("states", "\\]\\s*$", "", "data/states.json: Not JSON at line")]
    [InlineData("states", "\"electoralVotes\": 54", "\"electoralVotes\": \"many\"",
        "data/states.json, record 5: \"electoralVotes\"")]
    [InlineData("states", "\"MI\"", "\"XX\"", "data/states.json: the set-up needs the state \"MI\"")]
    [InlineData("states", "\"electoralVotes\": 54", "\"electoralVotes\": 55",
        "data/states.json: the states have 539 electoral votes in all, and need 538.")]
    [InlineData("issues", "\"oppositeId\": 17", "\"oppositeId\": 99", "data/issues.json, record 2: there is no issue 99")]
    [InlineData("issues", "IssueAttackAd_03", "Typo", "data/issues.json, record 3: there is no English text \"Typo\"")]
    [InlineData("issues", "ELEMENTARY", "KINDERGARTEN", "data/issues.json, record 1: \"gradeLevel\"")]
    [InlineData("issues", "ELEMENTARY", "MIDDLE", "data/issues.json: the Democratic party has 0")]
    [InlineData("vicePresidents", "Texas", "Atlantis", "data/vicePresidents.json, record 2: there is no state")]
    [InlineData("opponents", "\"presIdx\": 3,", "\"presIdx\": 21,", "data/opponents.json, record 3: \"presIdx\"")]
    [InlineData("opponents", "\"presIdx\": \\d+", "\"presIdx\": 2",
        "data/opponents.json: nobody can run against a player with look 2")]
    [InlineData("aiconfigs", "\"difficulty\": 2", "\"difficulty\": 1", "data/aiconfigs.json: no record has the difficulty 2")]
    [InlineData("roundFeedback", "Ninth Turn", "Tenth Turn", "data/roundFeedback.json: there is no line for the condition NINTH")]
    public void Broken_content_gives_one_error_that_names_its_place(
        string file, string pattern, string replacement, string expected)
    {
        string copy = Path.Combine(Host.DataFolder, "content");
        foreach (string path in new[] { "data", "glossary", "text/en", "text/es" }.SelectMany(folder => Resources.List(folder)))
        {
            string text = Resources.LoadText(path)!;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, path))!);
            string written = path == $"data/{file}.json" ? Regex.Replace(text, pattern, replacement) : text;
            File.WriteAllText(Path.Combine(copy, path), written);
        }

        Host.ContentFolder = copy;
        Assert.Contains(expected, Assert.Throws<ContentException>(ModelServices.Create).Message);
    }

    /// <summary>A learner's hint that quotes its issue quotes the name that the tiles and the guide show.</summary>
    [Fact]
    public void A_hint_quotes_its_issue_by_the_name_on_the_screens()
    {
        Speak("es");
        foreach (var issue in Content.allIssues)
        {
            var hints = new[] { issue.ellPositive, issue.ellNegative, issue.ellSecondary }.Select(LanguageManager.Text);
            Assert.All(hints.SelectMany(hint => Regex.Matches(hint, "«(.*?)»")), quote =>
                Assert.Equal(LanguageManager.Text(issue.title), quote.Groups[1].Value));
        }
    }

    /// <summary>
    /// A child should find the right answer by its meaning: not by its length, and not because it repeats the issue's own
    /// words more than the wrong answer does. Words are compared by their first five letters, so that "schools" meets
    /// "school" and "escuelas" meets "escuela".
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Neither_length_nor_the_issues_own_words_give_the_right_answer_away(string code)
    {
        Speak(code);
        var language = LanguageManager.Instance.Current;
        string Plain(string key) => Regex.Replace(Markup.Strip(language.Get(key)), @"\{\w+\}", "").ToLowerInvariant();
        HashSet<string> Stems(string key) => [.. Regex.Matches(Plain(key), @"\p{L}{5,}").Select(word => word.Value[..5])];
        int Length(string key) => Plain(key).Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

        var issues = Content.allIssues;
        foreach (var (kind, right, wrong) in new (string, Func<Issue, string>, Func<Issue, string>)[]
        {
            ("reasons", issue => issue.correctResponse, issue => issue.incorrectResponse),
            ("policies", issue => issue.goodPolicy, issue => issue.badPolicy),
        })
        {
            int Shared(Issue issue, Func<Issue, string> answer) =>
                Stems(answer(issue)).Count(Stems(issue.title).Union(Stems(issue.desc)).Union(Stems(issue.standFor)).Contains);
            Assert.True(issues.Sum(issue => Shared(issue, right)) <= issues.Sum(issue => Shared(issue, wrong)),
                $"The right {kind} repeat the issues' words more than the wrong ones do");
            int longer = issues.Count(issue => Length(right(issue)) > Length(wrong(issue)));
            Assert.True(longer * 100 >= 35 * issues.Count && longer * 100 <= 65 * issues.Count,
                $"The right {kind} are the longer ones in {longer} of {issues.Count} issues");
        }
    }

    /// <summary>
    /// Nor by a "so", a "because", its commas, a "not" or a number, in the pair of an issue's own answers or in the deal
    /// of three. The playtest's "tells" command prints the whole table.
    /// </summary>
    [Fact]
    public void No_feature_that_needs_no_understanding_gives_the_right_answer_away()
    {
        var tells = new AnswerTells(Content.allIssues, LanguageManager.Instance.GetAvailableLanguages());
        var failures = tells.AllFailures.ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures.Prepend(AnswerTells.Heading)));
    }

    [Fact]
    public void A_tell_is_found_whichever_way_it_points_and_ties_do_not_hide_it()
    {
        var tells = Weigh(
            ("Small Class", "A sick child needs so much care.", "Doctors are busy, so clinics should open later."),
            ("Clean Rivers", "Rivers carry waste from two towns to the sea.", "Rain is rare this year, so towns should save."),
            ("Small Class", "Kids learn more in small classes with two teachers.", "Buses are late, so schools wait."),
            ("Farms", "Farms feed us all.", "Food from abroad is cheap, so stores sell it."));
        AnswerTells.Row Pair(string feature, string group) =>
            tells.Rows.Single(row => row is { Kind: "reasons", Deal: "pair" } && row.Feature == feature && row.Group == group);

        // Every wrong reason has a "so", and the right ones none ("so much" is no conclusion): the option without it
        // always wins.
        Assert.Equal((0.0, 4.0, 0), (Pair("so-word", "all").Right, Pair("so-word", "all").Wrong, Pair("so-word", "all").Tied));
        Assert.False(Pair("so-word", "all").Passes);
        Assert.Contains(tells.Failures, row => row is { Deal: "deal", Feature: "so-word", Strategy: "least" });

        // Only two right reasons have a number, but the two pairs without one do not dilute it.
        var number = Pair("number", "all");
        Assert.Equal((2.0, 0.0, 2, 2), (number.Right, number.Wrong, number.Tied, number.None));
        Assert.False(number.Passes);

        // "classes" meets "Class", and "small" "Small"; the first issue shares nothing with its name.
        var shared = Pair("shared", "Democratic");
        Assert.Equal((1.0, 0.0, 1), (shared.Right, shared.Wrong, shared.Tied));
        Assert.True(shared.Passes);
    }

    [Fact]
    public void A_model_that_learns_the_right_answers_kind_of_sentence_is_caught_and_a_shuffle_brings_it_to_a_guess()
    {
        string[] helped = ["Help", "Give", "Pass", "Hire"];
        string[] built = ["Build", "Pave", "Widen", "Dig"];
        string[] things =
            ["schools", "farms", "rivers", "towns", "roads", "shops", "parks", "ports", "banks", "homes", "mills"];
        var made = Enumerable.Range(0, 28).Select(i => ($"Issue {i}", $"{helped[i % 4]} the {things[i % 11]} that need it.",
            $"{built[i % 4]} new {things[(i + 3) % 11]}, so the old ones rest.")).ToArray();
        var tells = Weigh(made);

        var first = tells.Learned.Single(row => row is { Kind: "plans", Model: "first" });
        Assert.Equal((28.0, false), (first.Right, first.Passes));
        Assert.All(tells.Learned, row => Assert.InRange(row.Shuffled, 11, 17));
        Assert.Contains(tells.AllFailures, line => line.Contains("first") && line.Contains("OUTSIDE"));

        // Going by the "so" always loses within a party too, which leaves the right answer one of two.
        Assert.Contains(tells.Failures,
            row => row is { Deal: "deal", Feature: "so-word", Group: "Democratic", Strategy: "most" });

        // The clue asks for what a wrong answer says: the issue's own, and another issue's that can be the third option,
        // which for a plan is one of the same party. The words with which it asks to look do not count.
        var clued = Weigh(("Farms", "Growers lose a year of work to one flood.", "Cows need grass."),
            ("Roads", "Pave every road.", "Cows block the road."));
        string Faults(string kind) =>
            string.Join(' ', clued.Clues.Where(clue => clue.Kind == kind && clue.Issue == 1).Select(clue => clue.Wrong));
        Assert.Equal(("incorrectResponse0 incorrectResponse1", "badPolicy0"), (Faults("reasons"), Faults("plans")));
    }

    /// <summary>Issues of the two parties in turn, each with its name, its right answers and its wrong answers.</summary>
    private static AnswerTells Weigh(params (string Name, string Right, string Wrong)[] made)
    {
        var texts = new Dictionary<string, string>();
        var issues = new List<Issue>();
        foreach (var (i, (name, right, wrong)) in made.Index())
        {
            var fields = new Dictionary<string, string>();
            foreach (string field in new[]
            {
                "icon", "name", "standFor", "description", "correctResponse", "incorrectResponse", "positiveAd", "attackAd",
                "goodPolicy", "badPolicy", "ellPositive", "ellNegative", "ellSecondary", "titleExpectingPrefix",
            })
            {
                texts[fields[field] = $"{field}{i}"] = field switch
                {
                    "name" => name,
                    "correctResponse" or "goodPolicy" => right,
                    "incorrectResponse" or "badPolicy" => wrong,
                    "ellSecondary" => "Look for words about cows.",
                    _ => "",
                };
            }

            string Stance(int party) => i % 2 == party ? "PRO" : "CON";
            fields["demSupport"] = Stance(0);
            fields["repSupport"] = Stance(1);
            fields["gradeLevel"] = "ELEMENTARY";
            string json = JsonSerializer.Serialize(fields)[..^1] + $", \"id\": {i + 1}}}";
            issues.Add(new Issue(new ContentRow("issue", DataNode.Parse(json))));
        }

        return new AnswerTells(issues, [new LocalizationLanguage("English", "en", texts)]);
    }
}
