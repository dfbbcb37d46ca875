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

    /// <summary>
    /// Starts making this run's keys on another thread. Loading the protection library and reading its keys take a tenth
    /// of a second the first time, which would otherwise hold up the frame that signs in or opens a remembered sign-in.
    /// </summary>
    public static void PrepareAhead()
    {
        var ring = RunState.Of<KeyRing>();
        if (ring.IsMade || ring.Making != null)
            return;
        string path = KeyFolder();
        ring.Making = App.Current.Host.InBackground(() => Task.FromResult(CreateAndRead(path)));
    }

    private static IDataProtector CreateAndRead(string path)
    {
        var protector = Create(path);
        try
        {
            // The keys are read at the first use, not when the protector is made.
            protector.Unprotect(protector.Protect("ready"));
        }
        catch (Exception)
        {
            // Only the speed of the first use depends on this; that use meets whatever is wrong, and reports it.
        }

        return protector;
    }

    /// <summary>Whether the keys are still being made ahead.</summary>
    public static bool IsPreparing => RunState.Of<KeyRing>().Making is { IsCompleted: false };

    private static string KeyFolder() => Path.Combine(Device.DataFolder, "keys");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IDataProtector Create(string path)
    {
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

    private sealed class KeyRing
    {
        private IDataProtector? protector;

        /// <summary>Keys being made ahead, taken by the first use. A failure there is met by that use, and the next
        /// tries again.</summary>
        public Task<IDataProtector>? Making;

        public bool IsMade => protector != null;

        public IDataProtector Protector => protector ??= TakeMade() ?? Create(KeyFolder());

        private IDataProtector? TakeMade()
        {
            var made = Making;
            Making = null;
            return made?.GetAwaiter().GetResult();
        }
    }
}
