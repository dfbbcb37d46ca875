/// <summary>
/// Puts each issue offered at a grade on each active debate tile by calling DebateScreen.DressTile
/// directly, without waiting for a draw, and gathers the misfits in a list so that one failure
/// names them together.
/// </summary>
public sealed class DebateTilesTests : CreatorTest
{
    // Any issue may be drawn hot, so each is dressed with the flame on every tile of its grid, in both languages.
    [Theory]
    [InlineData(GradeLevel.ELEMENTARY)]
    [InlineData(GradeLevel.MIDDLE)]
    [InlineData(GradeLevel.HIGH)]
    public void Every_issue_name_fits_its_tile_beside_the_flame(GradeLevel grade)
    {
        using var game = Play.Creator().CreateUpToDebate(new CandidateChoices { Grade = grade }).Listen();
        var tiles = Creator.debateScreen.issueContainer.Children.Where(tile => tile.Active).ToList();
        var issues = DataManager.Instance.allIssues.Where(issue => issue.IsOfferedAt(grade)).ToList();
        var faults = new List<string>();
        foreach (string language in new[] { "en", "es" })
        {
            Play.Speak(language);
            foreach (var issue in issues)
            {
                foreach (var (i, tile) in tiles.Index())
                {
                    DebateScreen.DressTile(tile, issue, i, tiles.Count, hot: true);
                    var name = tile["Face/Name"].Get<Label>();
                    name.Node.Get<LocalizedText>().Refresh();
                    var letters = Driver.TextBox(name);
                    // Three things count as a fault: a label that reports no fit, letters that
                    // stick out of the tile, and letters that touch the flame. The letters are
                    // measured as drawn, since a label can be wider than its text.
                    if (!name.Fits || !tile.StageRect.Contains(letters) || letters.Overlaps(tile["Hot"].StageRect))
                        faults.Add($"{language} tile {i}: {Markup.Strip(name.Text)} in {letters}");
                }
            }
        }

        Assert.Empty(faults);
    }
}
