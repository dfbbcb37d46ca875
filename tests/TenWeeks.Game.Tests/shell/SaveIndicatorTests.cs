public sealed class SaveIndicatorTests
{
    [Theory]
    [InlineData("debate")]
    [InlineData("hub")]
    [InlineData("map")]
    public void Saving_covers_no_text_and_no_control(string where)
    {
        using var game = where switch
        {
            "debate" => Play.Creator().CreateUpToDebate(new CandidateChoices()).Listen(),
            "hub" => Play.CreatorHub(new CandidateChoices(), debateWon: false),
            _ => Play.Campaign(),
        };
        GameFlowController.Instance.Save();
        var tab = game.Run(0.3f).Find("SaveIndicator/Tab");
        Assert.Equal(1, tab.StageAlpha);

        var covered = Driver.Visible().Where(node => !node.IsWithin(tab.Parent!)
            && (node.TryGet<Label>() is { Text.Length: > 0 } || node.TryGet<Selectable>() != null)
            && node.StageRect.Overlaps(tab.StageRect));
        Assert.Empty(covered.Select(node => node.Path));
    }
}
