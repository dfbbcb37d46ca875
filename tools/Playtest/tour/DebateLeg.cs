/*
 * Plays two debates, each after a run through the creator up to that point. GoodNight stops at
 * each kind of screen during the first issue, hurries through the next four and takes the last
 * from the other grid, which makes the maverick. BadNight loses issue after issue until the debate
 * ends early and the manager fills in the rest. The helpers that pick and answer are right unless
 * told otherwise, so right: false marks each planned mistake.
 */
namespace TenWeeks.Playtest;

/// <summary>A debate won as a maverick, and one that the manager has to finish.</summary>
internal sealed class DebateLeg : ITourLeg
{
    public int Order => 30;

    public void Walk(Tour tour)
    {
        GoodNight(tour);
        BadNight(tour);
    }

    private static void GoodNight(Tour tour)
    {
        using var game = Play.Creator().CreateUpToDebate(new CandidateChoices());
        tour.Stop(game, "debate-opening", after: 1.2f);
        tour.Stop(game.WaitForSpeech(), "debate-manager");
        tour.Stop(game.Listen(), "debate-issues");
        tour.Stop(game.PickDebateIssue(hot: true), "debate-issue-chosen");
        tour.Stop(game.Click("PresentButton").WaitForSpeech(), "debate-statement");
        tour.Stop(game.DismissSpeech().WaitForSpeech(), "debate-rival");
        tour.Stop(game.Listen().PickAnswer(), "debate-question");
        tour.Stop(game.Click("AnswerButton").Listen().Click("LearnerTool/HelpButton"), "debate-policy-helper");
        tour.Stop(game.PickAnswer(right: false), "debate-helper-wrong");
        // Both wrong picks are made in the helper only. GiveAnswer then gives the right answer, so
        // the issue is still won.
        tour.Stop(game.PickAnswer(right: false).GiveAnswer().Listen(), "debate-issue-won");

        // Six issues are debated in all: the one above, these four, of which the second is lost on
        // purpose, and the last from the other grid.
        game.DebateIssue().DebateIssue(right: false).DebateIssue().DebateIssue();
        tour.Stop(game, "debate-last-issue");
        tour.Stop(game.SwitchGrid().PickDebateIssue(), "debate-maverick");
        game.PresentIssue().GiveAnswer().DismissSpeech().WaitFor("DebateOutro");
        tour.Stop(game, "debate-summary", after: 2);
        tour.Stop(game.WaitForSpeech(), "debate-won");

        // Redoing the debate opens the party's issues under the pointer that pressed the button.
        game.DismissSpeech().WaitFor("IssuesButton");
        tour.Stop(game.Click("IssuesButton").Click("ConfirmPanel/ContinueButton"), "creator-party-pointer-resting", after: 1);
    }

    private static void BadNight(Tour tour)
    {
        var choices = new CandidateChoices { Grade = GradeLevel.HIGH, Party = Party.Republican, Look = 7, FirstName = "José" };
        using var game = Play.Creator().CreateUpToDebate(choices);
        tour.Stop(game, "debate-opening-republican", after: 1.2f);
        game.DebateIssue().PickDebateIssue().PresentIssue().GiveAnswer(right: false);
        tour.Stop(game.WaitForSpeech(), "debate-wrong-answer");
        tour.Stop(game.Listen(), "debate-issue-lost");
        // Each lost issue has to leave the open list, or this would not end. It stops at five, as
        // the next loss is played step by step below and brings the outro with issues still open.
        while (game.OpenDebateIssues().Count() > 5)
            game.DebateIssue(right: false);
        game.PickDebateIssue().PresentIssue().GiveAnswer(right: false).DismissSpeech().WaitFor("DebateOutro");
        tour.Stop(game.WaitForSpeech(), "debate-filled");
    }
}
