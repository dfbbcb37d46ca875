using System.Security.Cryptography;
using System.Text;

namespace TenWeeks.Service;

/// <summary>A request whose signature and session have been checked.</summary>
internal sealed record SignedRequest(
    Arguments Arguments, string Domain, Session Session, string Address, long Stamp, string Nonce)
{
    // One of the game's clients signs with its local time, which may be 14 hours from ours.
    public const long ClockToleranceSeconds = 24 * 60 * 60;

    /// <summary>The signed-in user's number. Asking for it refuses a request that has none.</summary>
    public long Uid => Session.User?.Uid ?? throw Refusal.Unauthorized("Nobody is signed in.");

    /// <summary>Whether the session named is a live one, and not merely an id that was sent.</summary>
    public bool IsLive => Session.User != null || Found;

    private bool Found { get; init; }

    /// <summary>
    /// Checks the signature, the time stamp, the session and that the request is new. With <paramref name="anySession"/> a
    /// session id that has run out is let through as nobody's. <paramref name="before"/> may refuse the request before its
    /// nonce is kept, so that what it refuses writes nothing. Without <paramref name="keepNonce"/>, the method keeps it
    /// itself once it has taken the request.
    /// </summary>
    public static SignedRequest Verify(byte[] body, string method, string apiKey, Sessions sessions, Nonces nonces,
        string address, bool anySession = false, Action<SignedRequest>? before = null, bool keepNonce = true)
    {
        var arguments = Arguments.Parse(body);
        string domain = arguments.Text("domain_name");
        if (!TrackingMethods.Domains.Contains(domain))
            throw Refusal.NotFound("domain");
        string nonce = arguments.Text("nonce");
        string signed = $"{arguments.Text("domain_time_stamp")};{domain};{nonce};{method}";
        string expected =
            Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.ASCII.GetBytes(apiKey), Encoding.ASCII.GetBytes(signed)));
        byte[] given = Encoding.UTF8.GetBytes(arguments.Text("hash"));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), given))
            throw Refusal.Unauthorized("The signature is wrong.");

        long time = arguments.Integer("domain_time_stamp");
        long now = nonces.Now;
        if (time < now - ClockToleranceSeconds || time > now + ClockToleranceSeconds)
            throw Refusal.Unauthorized("The device's clock is more than a day out.");

        // Before the nonce is kept, so that requests without a live session cannot fill the table.
        string id = arguments.Text("sessid");
        var found = sessions.Find(id);
        var session = found
            ?? (anySession ? new Session(id, null) : throw Refusal.Unauthorized("The session is unknown."));
        var request = new SignedRequest(arguments, domain, session, address, time, nonce) { Found = found != null };
        before?.Invoke(request);
        if (keepNonce)
            request.KeepNonce(nonces);
        return request;
    }

    /// <summary>
    /// Keeps the nonce. The signature covers neither the body nor the session, so a copy of a request must not be worth
    /// anything.
    /// </summary>
    public void KeepNonce(Nonces nonces)
    {
        if (!nonces.Remember(Stamp, Nonce))
            throw Refusal.Unauthorized("The request has been seen before.");
    }
}
