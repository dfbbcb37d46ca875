namespace TenWeeks.Playtest;

/// <summary>What a player does between weeks and at the campaign's end.</summary>
public static class EndingSteps
{
    /// <summary>Polls every state, and gives the player exactly that many electoral votes.</summary>
    public static void Decide(int votes)
    {
        bool republican = PlayerManager.Player.candidateParty == Party.Republican;
        foreach (var state in UnitedStatesManager.Instance.states.OrderByDescending(state => state.electoralVotes))
        {
            int left = votes - state.electoralVotes;
            bool wins = left is 0 or >= 3;
            (state.polled, state.repSupport) = (true, wins == republican ? 60 : 40);
            votes = wins ? left : votes;
        }

        if (votes != 0)
            throw new PlayException($"No choice of states makes up the last {votes} votes.");
    }

    public static Driver DismissAlert(this Driver game) => game.Click("Alert/OkButton").WaitUntilGone("Alert/Card");

    public static Driver SkipBus(this Driver game) =>
        game.WaitFor("CampaignBus").ClickAt(Stage.Rect.Center).WaitUntilGone("CampaignBus");

    public static Driver OpenCertificate(this Driver game) => game.Click("GameOver/CertButton").WaitFor("Certificate");

    /// <summary>Prints the open certificate, and stops at the notice of where it went.</summary>
    public static Driver PrintCertificate(this Driver game) => game.Click("Certificate/PrintButton").WaitFor("PrintNotice");

    public static Driver CloseCertificate(this Driver game) =>
        game.Click(Device.IsMobile ? "Certificate/MobileBackButton" : "Certificate/BackButton").WaitUntilGone("Certificate");

    public static Driver LeaveGameOver(this Driver game) => game.Click("GameOver/ExitButton");
}
