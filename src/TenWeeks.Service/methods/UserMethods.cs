using System.Net;

namespace TenWeeks.Service;

/// <summary>Connecting, signing in and signing out.</summary>
internal sealed class UserMethods(Database database, Accounts accounts, Sessions sessions)
{
    private readonly WrongPasswords wrongPasswords = new(database.Clock);

    public object Connect(string? cookie, string address) =>
        database.Transact(() => Describe(sessions.Renew(cookie) ?? sessions.Open(null, address)));

    /// <summary>Refuses, before anything is written, a sign-in that its game must still wait for.</summary>
    public void CheckWait(SignedRequest request)
    {
        string name = request.Arguments.Text("username");
        try
        {
            wrongPasswords.Check(name, request.Address, Game(request));
        }
        catch (Refusal refusal)
        {
            throw refusal.About(accounts.Named(name));
        }
    }

    /// <summary>Any session id will do, even one that has run out: the password is what counts.</summary>
    public object Login(SignedRequest request)
    {
        string name = request.Arguments.Text("username");
        string password = request.Arguments.Text("password");
        WrongPasswords.Attempt attempt;
        try
        {
            attempt = wrongPasswords.Reserve(name, request.Address, Game(request));
        }
        catch (Refusal refusal)
        {
            throw refusal.About(accounts.Named(name));
        }

        var user = accounts.Authenticate(name, password);
        if (user == null)
            throw Refusal.Unauthorized("Wrong user name or password.").About(accounts.Named(name));

        wrongPasswords.Succeeded(attempt);
        if (!user.IsVerified)
            throw new Refusal(HttpStatusCode.Forbidden, "The account is not verified.").About(user.Name);

        // A new id, so that one learned before the login is worth nothing after it.
        return database.Transact(() =>
        {
            sessions.Close(request.Session);
            return Describe(sessions.Open(user, request.Address));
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
}
