namespace TenWeeks.Playtest;

/// <summary>What a player does between weeks and at the campaign's end.</summary>
public static class EndingSteps
{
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
