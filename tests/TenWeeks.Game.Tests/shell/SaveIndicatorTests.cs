using TenWeeks.Playtest;

public sealed class SaveIndicatorTests
{
    [Theory]
    [InlineData("debate")]
    [InlineData("hub")]
    [InlineData("map")]
    public void Saving_covers_no_text_and_no_control(string where)
    {
        // The map's own save is the one made as a new campaign starts.
        using var game = where switch
        {
            "debate" => Play.Creator().CreateUpToDebate(new CandidateChoices()).Listen(),
            "hub" => Play.CreatorHub(new CandidateChoices(), debateWon: false),
            _ => Play.Core(),
        };
        if (where == "map")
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

        var covered = Driver.Visible().Where(node => !node.IsWithin(tab.Parent!)
            && (node.TryGet<Label>() is { Text.Length: > 0 } || node.TryGet<Selectable>() != null)
            && node.StageRect.Overlaps(tab.StageRect));
        Assert.Empty(covered.Select(node => node.Path));
    }
}
