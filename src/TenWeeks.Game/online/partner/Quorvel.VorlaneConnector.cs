/*
 * Extends the shared bridge with a user id: Login_Success stores the id before AcceptLogin runs
 * the waiting success action, so that action can already read it, while Logout resets the login
 * state locally without calling the page.
 */
namespace Quorvel;

/// <summary>The session manager's bridge to the partner platform's page.</summary>
public sealed class VorlaneConnector : PartnerBridge
{
    public string m_GameID { get; init; } = "-1";

    public string? uid { get; private set; }

    protected override string GameId => m_GameID;

    public void Logout()
    {
        isLoggedIn = false;
        uid = "";
    }

    public bool NewGame(string? saveState, Action? onSuccess, Action? onFailure) =>
        RequestNewGame(saveState, onSuccess, onFailure);

    public void EnableGlimnote()
    {
        if (isEnabled && isLoggedIn)
            HostingPage.Call("vorlane.enableGlimnote");
    }

    public void CaptureImage() => StartRoutine(HostingPage.SendScreenshot());

    public void Login_Success(string uid)
    {
        this.uid = uid;
        AcceptLogin();
    }
}
