/*
 * Runs a command-line program to its end and turns a failed start or a non-zero exit code into an
 * InvalidOperationException. Data passes to and from such programs through scratch files, whose
 * owner deletes them on dispose.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace TenWeeks.Assets.Sounds;

/// <summary>Runs the audio programs that the clips are made with.</summary>
internal static class External
{
    private const string Packages = "fluidsynth fluid-soundfont-gm sox vorbis-tools festival festvox-us-slt-hts flite";

    public static void Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            // Both pipes are drained at once: reading one to its end first could block forever if
            // the program filled the other.
            var output = process.StandardOutput.ReadToEndAsync();
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{program} failed: {errors}{output.Result}");
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"{program} is not installed. On Debian: apt-get install {Packages}", e);
        }
    }
}

/// <summary>A temporary file that is removed when it goes out of scope.</summary>
internal sealed class ScratchFile(string ending) : IDisposable
{
    /// <summary>
    /// Only the name is made here; the file appears when someone writes to it.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"tenweeks-{Guid.NewGuid():N}{ending}");

    public void Dispose() => File.Delete(Path);
}
