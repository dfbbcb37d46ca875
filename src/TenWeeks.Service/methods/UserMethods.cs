using System.Net;

namespace TenWeeks.Service;

/// <summary>Connecting, signing in and signing out.</summary>
internal sealed class UserMethods(
    Database database, Accounts accounts, Sessions sessions, Nonces nonces, PaidChecks? paidChecks = null)
{
    private readonly WrongPasswords wrongPasswords = new(database.Clock);
    private readonly PaidChecks paidChecks = paidChecks ?? new(database.Clock);
    private readonly Devices devices = new(database);

    public object Connect(string? cookie, string address) =>
        database.Transact(() => Describe(sessions.Renew(cookie) ?? sessions.Open(null, address)));

    /// <summary>
    /// Any session id will do, even one that has run out: the password is what counts. Nothing is written for a sign-in
    /// that is refused, its nonce included. One from a computer where the account has signed in before names the token
    /// that the service gave it then, and every good one is answered with the token to send next time. One that the
    /// allowances refuse is set work, and may be sent again with it done.
    /// </summary>
    public object Login(SignedRequest request)
    {
        string name = request.Arguments.Text("username");
        string password = request.Arguments.Text("password");
        string? token = request.Arguments.Has("device") ? request.Arguments.Text("device") : null;
        string? device = accounts.Uid(name) is { } uid ? devices.Known(token, uid) : null;
        string? work = request.Arguments.Has("work") ? request.Arguments.Text("work", 2048) : null;
        WrongPasswords.Attempt attempt;
        try
        {
            // The work is weighed before the wrong passwords are looked at, and used up only if they take it.
            string? task = paidChecks.Check(work, name, request.Address);
            attempt = wrongPasswords.Reserve(
                name, request.Address, Game(request), device, task == null ? null : () => paidChecks.Spend(task));
        }
        catch (Refusal refusal)
        {
            var refused = refusal.About(accounts.Named(name));
            throw refused.IsPayable ? refused.Setting(paidChecks.Set(name, request.Address)) : refused;
        }

        var user = accounts.Authenticate(name, password);
        if (user == null)
            throw Refusal.Unauthorized("Wrong user name or password.").About(accounts.Named(name));

        wrongPasswords.Succeeded(attempt);
        if (!user.IsVerified)
            throw new Refusal(HttpStatusCode.Forbidden, "The account is not verified.").About(user.Name);

        // A new id, so that one learned before the login is worth nothing after it.
        request.KeepNonce(nonces);
        return database.Transact(() =>
        {
            sessions.Close(request.Session);
            var session = sessions.Open(user, request.Address);
            return Describe(session, devices.Remember(token, user.Uid));
        });
    }

    public object Logout(SignedRequest request)
    {
        sessions.Close(request.Session);
        return true;
    }

    // The session a game connected with, live or not; requests with an id that this service did not give out, which
    // anybody can make up, count as one game.
    private string Game(SignedRequest request) =>
        request.IsLive || sessions.Issued(request.Session.Id) ? request.Session.Id : "";

    private static object Describe(Session session) => new
    {
        sessid = session.Id,
        session_name = Sessions.CookieName,
        user = new { uid = session.User?.Uid ?? 0, name = session.User?.Name ?? "" },
    };

    private static object Describe(Session session, string device) => new
    {
        sessid = session.Id,
        session_name = Sessions.CookieName,
        user = new { uid = session.User?.Uid ?? 0, name = session.User?.Name ?? "" },
        device,
    };
}
