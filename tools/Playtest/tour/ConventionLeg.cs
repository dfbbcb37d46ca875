/*
 * Walks the convention in two games, one after the other. The first uses the default choices and
 * stops at the curtain, the running mates and one speaker after another, up to the versus screen.
 * The second is a Republican whose surname is sixteen W's; it stops at fewer places but goes on to
 * the campaign bus. Both follow the scene's own order, since each step waits for what the step
 * before it sets off.
 */
namespace TenWeeks.Playtest;

/// <summary>The running mate, both conventions and the versus screen, from either party's side.</summary>
internal sealed class ConventionLeg : ITourLeg
{
    public int Order => 40;

    public void Walk(Tour tour)
    {
        AsDemocrat(tour);
        AsRepublicanWithTheWidestName(tour);
    }

    private static void AsDemocrat(Tour tour)
    {
        using var game = Play.Convention();
        tour.Stop(game, "convention-curtain", after: 0.75f);
        tour.Stop(game, "convention-opening", after: 1.2f);
        tour.Stop(game.LeafTo("Kumar"), "convention-running-mate");
        tour.Stop(game.Click("VPSelectScreen/HelpButton"), "convention-running-mate-help");
        // The help page covers the folder, so it must be gone before a running mate can be chosen.
        game.Click("VPSelectScreen/BackButton").WaitUntilGone("Help");
        tour.Stop(game.ChooseRunningMate().WaitForSpeaker(), "convention-acceptance");
        // A count of 1 moves on by a single speech, which gives each speaker a stop. The second
        // walk passes no count and goes through to the versus screen.
        tour.Stop(game.HearSpeeches(1), "convention-applause", after: 1);
        tour.Stop(game.WaitForSpeaker(), "convention-announcement");
        tour.Stop(game.HearSpeeches(1).WaitForSpeaker(), "convention-opponent-acceptance");
        tour.Stop(game.HearSpeeches(1).WaitForSpeaker(), "convention-opponent-announcement");
        tour.Stop(game.HearSpeeches(1).WaitForVersus(), "versus");
    }

    private static void AsRepublicanWithTheWidestName(Tour tour)
    {
        var choices = new CandidateChoices { Party = Party.Republican, Look = 7, LastName = new string('W', 16) };
        using var game = Play.Convention(choices);
        // The short delay catches the page while it is still turning.
        tour.Stop(game.LeafTo("Clarkson").Click("NextButton"), "convention-folder-turning", after: 0.14f);
        tour.Stop(game.ChooseRunningMate("Yazzie").WaitForSpeaker(), "convention-long-name");
        tour.Stop(game.HearSpeeches().WaitForVersus().Hover("Opponent/Issue4/Icon"), "versus-issue");
        tour.Stop(game.LeaveVersus().WaitFor("CampaignBus"), "versus-bus", after: 2);
    }
}
