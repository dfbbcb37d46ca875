/// <summary>
/// Walks the tutorial up to frame 19 and checks, at frames 11, 13, 17 and 19, that exactly one
/// clickable node carries a toggle and that it is the one named by the switch; the other frames are
/// passed over.
/// </summary>
public sealed class TutorialMessageTests
{
    [Fact]
    public void The_tutorial_allows_only_the_taught_issue_and_the_right_statement()
    {
        var choices = new CandidateChoices { Tutorial = true };
        using var game = Play.CreatorHub(choices).FinishAndLaunch(choices);
        var checkedFrames = new List<int>();

        game.WaitFor("Tutorial/Banner").FollowTutorial(19, frame =>
        {
            string? allowed = frame switch
            {
                11 => "PlayerPanel/Issue0/InnerIssue",
                17 => "OpponentPanel/Issue0/InnerIssue",
                13 or 19 => $"Answer{game.StatementIndex()}/Toggle",
                _ => null,
            };
            if (allowed == null)
                return;
            Assert.Same(game.Find(allowed), Assert.Single(game.Clickable(), node => node.TryGet<Toggle>() != null));
            Assert.False(game.IsShown("LearnerTool") || game.IsShown("BackButton"));
            checkedFrames.Add(frame);
        });

        // Without this list a frame that never came up would pass unnoticed.
        Assert.Equal([11, 13, 17, 19], checkedFrames);
    }
}
