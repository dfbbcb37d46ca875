/*
 * Pages through both sets of help, the creator's and the campaign's, then opens a glossary entry
 * from a topic page and the issue guide with and without a party set. One candidate in slot 0
 * serves throughout, so the changes to it carry over.
 */
namespace TenWeeks.Playtest;

/// <summary>Every help page, the issue guide and the glossary.</summary>
internal sealed class HelpLeg : ITourLeg
{
    public int Order => 80;

    public void Walk(Tour tour)
    {
        using var game = Play.Core();
        var help = GameFlowController.Instance.help;
        // Selected first, since the setters for grade and party act on the selected candidate.
        PlayerManager.Instance.selectCandidate(0);
        PlayerManager.Instance.setCandidateGradeLevel((int)GradeLevel.HIGH);

        foreach (var pages in (HelpPage[][])[help.candidateCreatorPages, help.campaignPages])
        {
            // Set before the index is shown, so that it opens for the right set of pages.
            Globals.IN_GAME = pages == help.campaignPages;
            help.showPage(Help.INDEX);
            foreach (var page in pages)
            {
                // The forward button must bring the pages in the order of the array, or this wait
                // fails.
                tour.Stop(game.WaitFor("Help/" + page.ID), "help-" + page.ID);
                game.Click("PageForwardButton");
            }
        }

        game.Click("Topic_" + Help.ELECTORAL_VOTES).Run(1).ClickLink();
        tour.Stop(game, "glossary");
        game.Click("Glossary/CloseButton").WaitUntilGone("Glossary/Popup");

        help.showPage(HelpScreenController.IssueGuideId);
        tour.Stop(game, "issue-guide");
        // The guide is shown again after the party is set, because it opens differently for a
        // candidate who has one.
        PlayerManager.Instance.setCandidateParty(Party.Republican);
        help.showPage(HelpScreenController.IssueGuideId);
        tour.Stop(game, "issue-guide-own-party");
        game.Click("IssueGuide/Republican").Click("IssueGuide/Issue8");
        tour.Stop(game, "issue-guide-republican");
        game.Click("IssueGuide/Democratic").Click("IssueGuide/Issue0");
        tour.Stop(game, "issue-guide-democratic");
    }
}
