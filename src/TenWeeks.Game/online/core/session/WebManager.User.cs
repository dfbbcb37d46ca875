/*
 * Finds out who the user is at boot, signs them in or out, and confirms them before their stats
 * are kept. Boot loads the config, connects within a time limit and derives the status; login and
 * confirmation are separate routines, with the results left in the manager's properties. After
 * boot, a login or a logout, GetUserData refreshes the identity from the connectors, so it has to
 * run once they have settled. The service's user takes precedence over the partner's wherever both
 * could apply.
 */
namespace Quorvel;

public sealed partial class WebManager
{
    /// <summary>Connects and works out who the user is. It always ends: connected, failed or timed out.</summary>
    public Routine Boot() => ReplaceRoutine(ref m_BootRoutine, Boot_Root());

    /// <summary>
    /// Shares its slot with ConfirmUser, so starting either one stops the other. A caller has to
    /// wait for the login to end before it confirms the user.
    /// </summary>
    public Routine AttemptLogin(Ref<LoginStatus> ioSuccess, string inUsername, string inPassword) =>
        ReplaceRoutine(ref m_UserRoutine, AttemptLogin_Quorvel(ioSuccess, inUsername, inPassword));

    public Routine ConfirmUser() => ReplaceRoutine(ref m_UserRoutine, ConfirmUser_Root());

    /// <summary>Stops the work of the login attempt under way at once; the attempt ends, as cancelled.</summary>
    public void CancelLogin() => m_Quorvel.CancelLogin();

    public void LogOut()
    {
        m_Quorvel.Logout();
        m_Vorlane.Logout();
        UserStatus = LoginStatus.NotLoggedIn;
        UserConfirmed = false;
        Log.Info("[WebManager] Logged out");
        // Comes after both connector logouts because it reads their isLoggedIn and uid to choose
        // the new identity.
        GetUserData();
    }

    /// <summary>
    /// Gives the answer to the sign-in at start-up to the game's own client: it goes on in the session of the user
    /// signed in here, or, when nobody is, forgets the one it kept. Either way the title does not ask again.
    /// </summary>
    public void HandOverSignIn(global::WebManager client)
    {
        // A user who is logged in but not confirmed is not handed over: the client then forgets
        // its saved session, just as when nobody is signed in.
        if (UserStatus == LoginStatus.LoggedIn && UserConfirmed && m_Quorvel.signedInSession is { } session)
            client.TakeSession(session.CookieName, session.Id, m_Quorvel.displayUserName);
        else
            client.ForgetSavedSession();
        client.signInAnsweredAtStartup = true;
    }

    /// <summary>
    /// Sets the id and the display name from whichever connector has a user. A service user with
    /// uid 42 becomes "Quorvel_42", a partner user with uid 7 becomes "vorlane_7", and with neither
    /// the id is "anon".
    /// </summary>
    private void GetUserData()
    {
        // What was held for one user is not another's.
        if (m_Quorvel.uid != m_ServiceUid)
            m_HeldStats.Clear();
        // Stored only after the comparison above, which needs the previous user's number to notice
        // a change.
        m_ServiceUid = m_Quorvel.uid;
        if (m_Quorvel.isLoggedIn)
            (UserID, UserDisplayName) = ($"Quorvel_{m_Quorvel.uid}", m_Quorvel.displayUserName);
        else if (m_Vorlane.isLoggedIn)
            (UserID, UserDisplayName) = ($"vorlane_{m_Vorlane.uid}", "vorlaneUser");
        else
            (UserID, UserDisplayName) = ("anon", "Anonymous User");
    }

    // The account signed in, as its name reads: the user id alone names nobody a teacher knows.
    private string Account(string before) => m_Quorvel.isLoggedIn && UserDisplayName is { Length: > 0 } name
        ? before + string.Concat(name.Where(letter => !char.IsControl(letter)).Take(40)) + " "
        : "";

    private IEnumerator Boot_Root()
    {
        // The config comes before the connect, but a failed load only logs a warning and boot goes
        // on.
        yield return Boot_LoadConfig();
        var connect = new CallbackSlot();
        yield return Boot_ConnectQuorvel(connect);

        if (m_Quorvel.isLoggedIn)
            UserStatus = LoginStatus.LoggedIn;
        else if (connect.QuorvelResult == QuorvelConnector.CallResult.Error_UnverifiedUser)
            UserStatus = LoginStatus.Unverified;
        else
            UserStatus = m_Vorlane.isLoggedIn ? LoginStatus.LoggedIn : LoginStatus.NotLoggedIn;

        GetUserData();
        SkipLoginPage = false;
        Connected = m_Quorvel.isConnected;
        string page = !Connected ? "skipped, as the service could not be reached" : SkipLoginPage ? "skipped" : "shown";
        Log.Info($"[WebManager] Boot completed\nLogin: {UserStatus} {Account("as ")}(userid {UserID})\nLogin page: {page}");
    }

    private IEnumerator Boot_LoadConfig()
    {
        var slot = new CallbackSlot();
        yield return slot.Call(m_Quorvel.LoadConfig);
        if (!slot.Success)
            Log.Warning("[WebManager] No config found.");
    }

    /// <summary>
    /// Polls the slot instead of yielding the wait that Call returns, since that wait has no time
    /// limit. On a timeout the slot stays Unfinished with its reset result, so Boot_Root does not
    /// take the user for unverified.
    /// </summary>
    private IEnumerator Boot_ConnectQuorvel(CallbackSlot slot)
    {
        slot.Call(m_Quorvel.Connect);
        float countdown = bootTimeout;
        while (slot.Status == CallbackSlot.CallbackResult.Unfinished)
        {
            if (countdown <= 0)
            {
                Log.Warning($"[WebManager] Boot_ConnectQuorvel timed out! The service did not answer within {bootTimeout} s.");
                yield break;
            }

            // Frame time is what counts. With the default 30 and frames of half a second, 60
            // deductions bring the countdown to zero and the next pass gives up.
            countdown -= Clock.Delta;
            yield return null;
        }
    }

    private IEnumerator AttemptLogin_Quorvel(Ref<LoginStatus> ioSuccess, string username, string password)
    {
        var slot = new CallbackSlot();
        (LoginFoundNoService, LoginWait, LoginCancelled) = (true, null, false);
        // Boot may have ended without a connection, so a login first tries to connect. If that
        // fails, LoginFoundNoService keeps the true set above and the name and password are not
        // sent.
        if (!m_Quorvel.isConnected)
        {
            yield return slot.Call(m_Quorvel.Connect);
            if (!slot.Success)
            {
                ioSuccess.Value = LoginStatus.NotLoggedIn;
                Connected = false;
                yield break;
            }
        }

        yield return slot.Call((onSuccess, onFailure) => m_Quorvel.Login(username, password, onSuccess, onFailure));
        (LoginWait, LoginCancelled) = (m_Quorvel.loginWait, m_Quorvel.loginCancelled);
        // A disconnection that came with a wait is not reported as a missing service, so the
        // screen can show the wait instead.
        LoginFoundNoService = slot.QuorvelResult == QuorvelConnector.CallResult.Error_Disconnected && LoginWait == null;
        (UserStatus, string outcome) = slot.QuorvelResult switch
        {
            QuorvelConnector.CallResult.Success => (LoginStatus.LoggedIn, "Succeeded"),
            QuorvelConnector.CallResult.Error_UnverifiedUser => (LoginStatus.Unverified, "Failed: Unverified"),
            _ => (LoginStatus.NotLoggedIn, LoginCancelled ? "Cancelled" : "Failed"),
        };
        ioSuccess.Value = UserStatus;
        GetUserData();
        Log.Info($"[WebManager] Quorvel Login {outcome}\nUser: {Account("")}(userid {UserID})");
    }

    private IEnumerator ConfirmUser_Root()
    {
        if (m_Vorlane.isEnabled && m_Vorlane.isLoggedIn)
        {
            m_Vorlane.EnableGlimnote();
            Log.Info("[WebManager] Vorlane logged in - enabling glimnote");
        }

        if (!m_Quorvel.isLoggedIn)
        {
            UserConfirmed = true;
            Log.Info("[WebManager] Quorvel not logged in - User confirmed");
            yield break;
        }

        // Only a successful RegisterStats confirms a service user. Without a service user the
        // method has already confirmed at once, as there is nothing to register.
        var slot = new CallbackSlot();
        yield return slot.Call(m_Quorvel.RegisterStats);
        UserConfirmed = slot.Success;
        if (UserConfirmed)
            Log.Info("[WebManager] User confirmed");
        else
            Log.Error("[WebManager] User was not confirmed!");
    }
}
