using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

/// <summary>Makes the fields that tell the tracking service a request comes from this game.</summary>
public static class RequestSigner
{
    private const string NonceAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int NonceLength = 6;

    /// <summary>Whole seconds from 1970 to that reading of a clock, whatever its time zone.</summary>
    public static string Timestamp(DateTime time) =>
        ((time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond).ToString(CultureInfo.InvariantCulture);

    public static string Hash(string apiKey, string timestamp, string domain, string nonce, string method)
    {
        byte[] message = Encoding.ASCII.GetBytes($"{timestamp};{domain};{nonce};{method}");
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.ASCII.GetBytes(apiKey), message));
    }

    /// <summary>Appends the five signing fields to a request body.</summary>
    public static JsonObject Sign(JsonObject body, string apiKey, string domain, string method, DateTime now, string? sessid)
    {
        string timestamp = Timestamp(now);
        string nonce = Nonce();
        body["hash"] = Hash(apiKey, timestamp, domain, nonce, method);
        body["domain_name"] = domain;
        body["domain_time_stamp"] = timestamp;
        body["nonce"] = nonce;
        body["sessid"] = sessid ?? "";
        return body;
    }

    // The service takes a nonce once, and a seeded run draws the same numbers as the run before it, so each draw is turned
    // by one of the machine's own. The draw itself stays, which keeps the rest of a seeded run as it was.
    private static string Nonce() => string.Concat(Enumerable.Range(0, NonceLength).Select(_ =>
        NonceAlphabet[(Rng.Range(0, NonceAlphabet.Length) + RandomNumberGenerator.GetInt32(NonceAlphabet.Length))
            % NonceAlphabet.Length]));
}
