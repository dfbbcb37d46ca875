/*
 * Takes two candidates through the creator, each in a game of its own. FirstCandidate starts from
 * nothing and fills in grade, look, name, home state, issues and slogan in turn, stopping as the
 * hub fills up. LongestNameOnATablet starts at the hub with those choices made and the host set to
 * mobile, and visits the panels that a long name or a tablet changes. Both call SkipDebate to get
 * their issues, as the debate has a leg of its own.
 */
namespace TenWeeks.Playtest;

/// <summary>Every panel of the candidate creator but the debate.</summary>
internal sealed class CreatorLeg : ITourLeg
{
    public int Order => 20;

    public void Walk(Tour tour)
    {
        FirstCandidate(tour);
        LongestNameOnATablet(tour);
    }

    private static void FirstCandidate(Tour tour)
    {
        using var game = Play.Creator();
        tour.Stop(game.Click("Grades/Elementary"), "creator-grade");
        tour.Stop(game.Click("GradeScreen/ContinueButton"), "creator-intro");
        tour.Stop(game.MeetManager(), "creator-hub-empty");
        tour.Stop(game.Click("CharacterButton"), "creator-look");
        // Accents, an apostrophe, a hyphen and a letter with two marks show whether the font and
        // the name field cope with them.
        tour.Stop(game.PickLook(7).TypeName("josé", "O'Neil-Nguyễn"), "creator-name");
        tour.Stop(game.Click("AvatarScreen/ContinueButton"), "creator-map");
        tour.Stop(game.PickHomeState("NM"), "creator-home-state");

        tour.Stop(game.Click("StatesScreen/ContinueButton").Click("IssuesButton"), "creator-parties");
        tour.Stop(game.Click("Parties/Republican"), "creator-party-republican");
        // The Republican panel was only looked at. The party must be switched back here, to match
        // the one SkipDebate is given next.
        tour.Stop(game.Click("Parties/Democratic").Click("Issues/Issue2"), "creator-party-democratic");

        tour.Stop(game.SkipDebate(Party.Democratic).Hover("ProfileScreen/Slot1"), "creator-hub-issues");
        // With the issues already chosen, this button asks before the debate is redone. Cancelling
        // keeps them for the steps below.
        tour.Stop(game.Click("IssuesButton"), "creator-redo-debate");
        tour.Stop(game.Click("ConfirmPanel/CancelButton").Click("CampaignButton"), "creator-slogan");
        tour.Stop(game.Click("CampaignScreen/ContinueButton"), "creator-kit");
        tour.Stop(game.Click("RunButton"), "creator-run");
        tour.Stop(game.Click("NoButton"), "creator-celebration", after: 1.1f);
        tour.Stop(game.WaitFor("LaunchButton"), "creator-hub-complete");
        tour.Stop(game.Click("CandidatesButton"), "creator-slots");
        tour.Stop(game.Click("BackButton").Click("LaunchButton"), "creator-tutorial-question");
    }

    private static void LongestNameOnATablet(Tour tour)
    {
        var choices = new CandidateChoices
        {
            Grade = GradeLevel.HIGH,
            Look = 12,
            FirstName = "Wilhelmina-Marie",
            LastName = "Wolfeschlegelmow",
            Home = "DC",
            Party = Party.Republican,
        };
        // As the debate is not won yet, IssuesButton opens the parties here and not the question
        // about redoing it.
        using var game = Play.CreatorHub(choices, debateWon: false, host => host.IsMobile = true);
        tour.Stop(game.Click("IssuesButton").Click("Parties/Republican").Click("Issues/Issue13"), "creator-party-high-school");
        tour.Stop(game.SkipDebate(choices.Party).Click("CampaignButton"), "creator-slogan-long-name");
        // On a mobile host the print button leads to the screenshot panel, and confirming that
        // shows the kit on the full screen.
        tour.Stop(game.Click("CampaignScreen/ContinueButton").Click("PrintButton"), "creator-kit-screenshot");
        tour.Stop(game.Click("MobileScreenshotPanel/ConfirmButton"), "creator-kit-full-screen");
        // Two screens in a row have a BackButton, and the half second between the clicks lets the
        // first one leave.
        game.Click("KitBackButton").Click("OfficeButton").Click("BackButton").Run(0.5f).Click("BackButton");
        // The candidate was made with GradeLevel.HIGH, so Middle is a real change, and continuing
        // brings the screen that asks about it.
        tour.Stop(game.Click("Grades/Middle"), "creator-grade-again");
        tour.Stop(game.Click("GradeScreen/ContinueButton"), "creator-grade-change");
    }
}
