using Microsoft.AspNetCore.Identity;

namespace TenWeeks.Service;

/// <summary>A user of the service.</summary>
public sealed record Account(long Uid, string Name, bool IsVerified);

/// <summary>The accounts, whose passwords are stored only as salted hashes.</summary>
public sealed class Accounts(Database database)
{
    private static readonly PasswordHasher<string> Hasher = new();

    // Checked in place of an unknown name's hash, so that the time a refusal takes does not tell which names exist.
    private static readonly Lazy<string> Decoy = new(() => Hasher.HashPassword("", Guid.NewGuid().ToString()));

    /// <summary>False when the name is taken.</summary>
    public bool Add(string name, string password, bool verified) => database.Execute(
        "INSERT OR IGNORE INTO users (name, password_hash, verified) VALUES ($1, $2, $3)",
        name, Hasher.HashPassword(name, password), verified) == 1;

    /// <summary>The account's name as it was added, or null when there is none of that name.</summary>
    public string? Named(string name) => database.Query(
        "SELECT name FROM users WHERE name = $1", row => row.GetString(0), name).SingleOrDefault();

    /// <summary>The account's number, or null when there is none of that name.</summary>
    public long? Uid(string name) => database.Number("SELECT uid FROM users WHERE name = $1", name);

    public Account? Authenticate(string name, string password)
    {
        var (account, hash) = database.Query(
            "SELECT uid, name, verified, password_hash FROM users WHERE name = $1",
            row => (new Account(row.GetInt64(0), row.GetString(1), row.GetBoolean(2)), row.GetString(3)),
            name).SingleOrDefault();
        var verdict = Hasher.VerifyHashedPassword(name, hash ?? Decoy.Value, password);
        return verdict == PasswordVerificationResult.Failed ? null : account;
    }
}
