/// <summary>
/// Takes a Republican candidate through the tutorial twice in one run, the second time by
/// continuing or by starting a new game. TakeTutorial follows the frames up to the convention and
/// then the rest, and calls Check at each one to compare where the box stands with what it points
/// at. Playing it twice shows whether anything from the first game leaks into the second. An
/// ordinary week at the end proves that the real campaign works afterwards.
/// </summary>
public sealed class TutorialTests
{
    [Theory]
    [InlineData("ContinueButton")]
    [InlineData("NewGameButton")]
    public void A_republican_takes_the_tutorial_in_two_games_of_one_run_and_no_box_hides_a_target(string secondGame)
    {
        var choices = new CandidateChoices { Party = Party.Republican, Tutorial = true };
        using var game = Play.Launch(seed: 2);
        game.ToMenu().Click("NewGameButton").CreateUpToDebate(choices).PlayDebate().FinishAndLaunch(choices);
        TakeTutorial(game);

        // Leaves coins behind on purpose: TakeTutorial expects 0 at its end, so money carried over
        // from the first game would show.
        PlayerManager.Player.money = 3;
        MapSteps.Map.EndGame();
        game.PlayOn().LeaveGameOver().ToMenu().Click(secondGame);
        // A new game asks for confirmation and needs a new candidate and debate, while continuing
        // goes straight to the launch of a campaign.
        if (secondGame == "NewGameButton")
            game.Click("ConfirmPanel/ContinueButton").CreateUpToDebate(choices).PlayDebate().FinishAndLaunch(choices);
        else
            game.LaunchCampaign(tutorial: true);
        TakeTutorial(game);

        game.EndWeek().PlayOn().CheckClean();
        Assert.Equal(2, PlayerManager.Instance.session.campaignRound);
    }

    private static void TakeTutorial(Driver game)
    {
        var frames = new List<int>();
        // Frames 1 to 20 come before the convention and 21 to 24 after it, with one check for both
        // parts.
        game.WaitFor("Tutorial/Banner").FollowTutorial(20, Check).ThroughConvention().FollowTutorial(24, Check).WaitForMove();

        var session = PlayerManager.Instance.session;
        // Comparing the whole sequence proves that no frame was skipped, repeated or shown out of
        // order.
        Assert.Equal(Enumerable.Range(1, 24), frames);
        // The practice must leave no trace: the campaign is still in week 1, without coins and
        // with these counters at zero.
        Assert.Equal(
            (1, 0, 0, 0),
            (session.campaignRound, PlayerManager.Player.money, session.fundsRaised, session.maxPotentialMomentum));

        void Check(int frame)
        {
            frames.Add(frame);

            // The practice race's result gives the rival's number beside the player's.
            if (frame <= 20)
            {
                // The rival's number must appear in frame 20 and must be absent from the nineteen
                // before it.
                Assert.Equal(frame == 20, game.IsShown("VotesBar/Bar/RightVotes"));
                if (frame == 20)
                    Assert.Equal($"{UnitedStatesManager.Instance.GetElectoralVoteCount(PlayerManager.Player.candidateParty!.Other)}", game.TextOf("VotesBar/Bar/RightVotes"));
            }

            var box = game.Find("Tutorial/Box").StageRect;
            string[] marks = ["Arrow", "Ring", "Match", "Land"];
            foreach (var mark in marks.SelectMany(name => game.FindAll("Tutorial/" + name)))
            {
                var place = mark.StageRect;
                // Two rectangles are apart if one ends before the other begins in either
                // direction. Edges that merely touch count as apart.
                bool apart = place.Right <= box.X || place.X >= box.Right || place.Bottom <= box.Y || place.Y >= box.Bottom;
                Assert.True(apart, $"The box covers the {mark.Name} in frame {frame}.");
            }

            // "States with more people get more votes": on the map, where no state is outlined, the one with the most stays
            // in sight, under the box and the manager who looks over it.
            var biggest = UnitedStatesManager.Instance.states.MaxBy(state => state.electoralVotes)!;
            if (!game.IsShown("IssueSelection") && !game.IsShown("StatementSelection") && !game.IsShown("Tutorial/Land"))
            {
                var manager = game.Find("Tutorial/Box/Manager").StageRect;
                var lettering = game.FindAll($"StatesInfo/{biggest.abbrev}").SelectMany(node => node.GetAll<Label>())
                    .Where(label => label.Node.IsActiveInHierarchy && label.Text.Length > 0).Select(Driver.TextBox).ToList();
                // Without this, a state whose lettering was not found would pass the next check,
                // since an empty list overlaps nothing.
                Assert.NotEmpty(lettering);
                Assert.False(
                    lettering.Exists(letters => letters.Overlaps(box) || letters.Overlaps(manager)),
                    $"The box hides {biggest.abbrev} in frame {frame}.");
            }
        }
    }
}
