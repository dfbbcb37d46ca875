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
}
