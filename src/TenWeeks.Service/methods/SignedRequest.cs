using System.Security.Cryptography;
using System.Text;

namespace TenWeeks.Service;

/// <summary>A request whose signature and session have been checked.</summary>
internal sealed record SignedRequest(Arguments Arguments, string Domain, Session Session)
{
    // One of the game's clients signs with its local time, which may be 14 hours from ours.
    private const long ClockToleranceSeconds = 24 * 60 * 60;

    /// <summary>The signed-in user's number. Asking for it refuses a request that has none.</summary>
    public long Uid => Session.User?.Uid ?? throw Refusal.Unauthorized("Nobody is signed in.");

    public static SignedRequest Verify(byte[] body, string method, string apiKey, Sessions sessions)
    {
        var arguments = Arguments.Parse(body);
        string domain = arguments.Text("domain_name");
        string signed = $"{arguments.Text("domain_time_stamp")};{domain};{arguments.Text("nonce")};{method}";
        string expected =
            Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.ASCII.GetBytes(apiKey), Encoding.ASCII.GetBytes(signed)));
        byte[] given = Encoding.UTF8.GetBytes(arguments.Text("hash"));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), given))
            throw Refusal.Unauthorized("The signature is wrong.");

        long time = arguments.Integer("domain_time_stamp");
        if (time < Database.Now - ClockToleranceSeconds || time > Database.Now + ClockToleranceSeconds)
            throw Refusal.Unauthorized("The device's clock is more than a day out.");

        var session = sessions.Find(arguments.Text("sessid")) ?? throw Refusal.Unauthorized("The session is unknown.");
        return new SignedRequest(arguments, domain, session);
    }
}
