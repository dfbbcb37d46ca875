using TenWeeks.Playtest;

public sealed class SaveIndicatorTests
{
    [Theory]
    [InlineData("debate", "en")]
    [InlineData("hub", "es")]
    [InlineData("map", "en")]
    [InlineData("map", "es")]
    [InlineData("next week", "en")]
    public void Saving_and_its_warning_cover_no_text_and_no_control(string where, string language)
    {
        // The map's own save is the one made as a new campaign starts.
        using var game = where switch
        {
            "debate" => Play.Creator().CreateUpToDebate(new CandidateChoices()).Listen(),
            "hub" => Play.CreatorHub(new CandidateChoices(), debateWon: false),
            "next week" => Play.Campaign(seed: 3),
            _ => Play.Core(),
        };
        Play.Speak(language);

        // A disk that cannot be written brings the longest warning. A folder in the file's place fails every write, also
        // one that follows a write still on its way, whose draft has a name of its own.
        Prefs.Settle();
        string file = Path.Combine(Device.DataFolder, Prefs.FileName);
        File.Delete(file);
        Directory.CreateDirectory(file);
        game.ExpectError("Could not write").ExpectError("Save_OnFailure").ExpectError("could not be written");
        if (where == "next week")
        {
            // The week's own save comes as its report leaves the map.
            game.EndWeek().PlayOn();
        }
        else if (where == "map")
        {
            ModelOnly.Nominate(GradeLevel.ELEMENTARY, Party.Democratic);
            GameFlowController.Instance.LoadScene(GameMapScene.Name, delay: false);
            game.WaitFor("VotesBar/Bar");
        }
        else
        {
            GameFlowController.Instance.Save();
        }

        var tab = game.WaitFor("SaveIndicator/Tab").Run(0.3f).Find("SaveIndicator/Tab");
        Assert.Equal(1, tab.StageAlpha);
        Assert.Empty(Covered(tab));

        var warning = game.WaitFor("SaveIndicator/Warning").Run(0.6f).Find("SaveIndicator/Warning");
        Assert.Equal(1, warning.StageAlpha);
        Assert.Empty(Covered(warning));
        Assert.Empty(game.TextProblems());
    }

    private static IEnumerable<string> Covered(Node part) => Driver.Visible()
        .Where(node => !node.IsWithin(part.Parent!)
            && (node.TryGet<Label>() is { Text.Length: > 0 } || node.TryGet<Selectable>() != null)
            && node.StageRect.Overlaps(part.StageRect))
        .Select(node => node.Path);
}
