using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

/// <summary>Encrypts session ids before they go into the preferences, with keys that only this user can read.</summary>
public static class Secrets
{
    /// <summary>The secret encrypted, or empty text when it cannot be: signing in again beats storing it in the clear.</summary>
    public static string Seal(string secret) => secret.Length == 0 ? "" : Transform(secret, seal: true);

    /// <summary>The secret, or empty text when it was sealed elsewhere or has been changed.</summary>
    public static string Open(string sealedText) => sealedText.Length == 0 ? "" : Transform(sealedText, seal: false);

    // Kept apart so that the protection library is loaded only when there is a secret.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string Transform(string text, bool seal)
    {
        try
        {
            var protector = RunState.Of<KeyRing>().Protector;
            return seal ? protector.Protect(text) : protector.Unprotect(text);
        }
        catch (Exception e) when (e is CryptographicException or FormatException || AtomicFile.IsDiskFailure(e))
        {
            Log.Warning(seal ? "The sign-in could not be remembered." : "The remembered sign-in could not be read.");
            return "";
        }
    }

    private sealed class KeyRing
    {
        public IDataProtector Protector => field ??= Create();

        private static IDataProtector Create()
        {
            string path = Path.Combine(Device.DataFolder, "keys");
            var folder = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var provider = DataProtectionProvider.Create(folder, builder =>
            {
                builder.SetApplicationName("TenWeeks");
                if (OperatingSystem.IsWindows())
                    builder.ProtectKeysWithDpapi();
            });
            return provider.CreateProtector("session");
        }
    }
}
