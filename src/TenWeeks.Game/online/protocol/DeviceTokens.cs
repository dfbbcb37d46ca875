/// <summary>
/// The tokens that the service gave this computer, one for each account that has signed in on it, kept sealed with the
/// preferences. The next sign-in to that account sends its token, so that a classmate's guesses at the account never make
/// its owner wait here. Signing out keeps them: the computer is still one the account knows.
/// </summary>
public static class DeviceTokens
{
    private const string Prefix = "device.";

    /// <summary>The account's token on this computer, or null.</summary>
    public static string? For(string account) =>
        Prefs.Has(Key(account)) && Secrets.Open(Prefs.Get(Key(account))) is { Length: > 0 } token ? token : null;

    /// <summary>Keeps the token that a sign-in was answered with; the caller flushes the preferences.</summary>
    public static void Keep(string account, string token)
    {
        if (account.Length > 0 && token.Length > 0 && Secrets.Seal(token) is { Length: > 0 } sealedToken)
            Prefs.Set(Key(account), sealedToken);
    }

    // Account names are told apart without regard to case, as the service does.
    private static string Key(string account) => Prefix + account.Trim().ToLowerInvariant();
}
