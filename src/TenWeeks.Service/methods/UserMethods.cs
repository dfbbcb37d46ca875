using System.Net;

namespace TenWeeks.Service;

/// <summary>Connecting, signing in and signing out.</summary>
internal sealed class UserMethods(Database database, Accounts accounts, Sessions sessions)
{
    private readonly WrongPasswords wrongPasswords = new(database.Clock);

    public object Connect(string? cookie) => database.Transact(() => Describe(sessions.Renew(cookie) ?? sessions.Open(null)));

    /// <summary>Any session id will do, even one that has run out: the password is what counts.</summary>
    public object Login(SignedRequest request)
    {
        string name = request.Arguments.Text("username");
        wrongPasswords.Check(name);
        var user = accounts.Authenticate(name, request.Arguments.Text("password"));
        if (user == null)
        {
            wrongPasswords.Failed(name);
            throw Refusal.Unauthorized("Wrong user name or password.");
        }

        wrongPasswords.Succeeded(name);
        if (!user.IsVerified)
            throw new Refusal(HttpStatusCode.Forbidden, "The account is not verified.");

        // A new id, so that one learned before the login is worth nothing after it.
        return database.Transact(() =>
        {
            sessions.Close(request.Session);
            return Describe(sessions.Open(user));
        });
    }

    public object Logout(SignedRequest request)
    {
        sessions.Close(request.Session);
        return true;
    }

    private static object Describe(Session session) => new
    {
        sessid = session.Id,
        session_name = Sessions.CookieName,
        user = new { uid = session.User?.Uid ?? 0, name = session.User?.Name ?? "" },
    };
}
