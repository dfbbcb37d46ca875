using System.Runtime.InteropServices;

namespace TenWeeks.Playtest;

/// <summary>
/// What may be found in the place of the preferences file or of its last good copy besides damaged bytes, drawn from a
/// seed, and how each must have been kept when the game has set it aside.
/// </summary>
internal static class Placement
{
    /// <summary>Every kind, in the order in which a run of saves goes through them.</summary>
    public static readonly string[] Kinds =
    [
        "both damaged", "folder for the file", "link to a folder for the file", "folder for the copy",
        "link to a folder for the copy", "link to the file", "link for the copy", "huge file", "pipe", "link to a device",
        "unreadable file", "folder for the draft", "link to a folder for the draft", "folder for the copy's draft",
        "folder for the restored text",
    ];

    /// <summary>The game must say that it starts fresh, and keep both, for neither can be read.</summary>
    public static bool NothingReadable(string kind) =>
        kind is "both damaged" or "folder for the copy" or "link to a folder for the copy";

    /// <summary>Nothing is damaged: the game is played, and written where it was read from.</summary>
    public static bool IsWhole(string kind) => kind is "link to the file" or "folder for the draft"
        or "link to a folder for the draft" or "folder for the copy's draft";

    /// <summary>
    /// Puts the kind of thing in place of the file or the copy, beside the other as it was saved or damaged. The result
    /// tells, once the game has set aside what it could not read, whether that was kept as it was: null when it was.
    /// </summary>
    public static Func<string?> Put(string kind, string folder, byte[] good, byte[] damaged, Random random)
    {
        string file = Path.Combine(folder, Prefs.FileName);
        string copy = Path.Combine(folder, Prefs.CopyName);
        string elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        File.WriteAllBytes(copy, good);
        switch (kind)
        {
            case "both damaged":
                byte[] damagedCopy = good[..random.Next(good.Length)];
                File.WriteAllBytes(file, damaged);
                File.WriteAllBytes(copy, damagedCopy);
                return () => Kept(file, damaged) ?? Kept(copy, damagedCopy);
            case "folder for the file" or "folder for the copy":
                string inFolder = kind.EndsWith("file") ? file : copy;
                File.Delete(inFolder);
                File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(inFolder).FullName, "inside"), good);
                if (inFolder == copy)
                    File.WriteAllBytes(file, damaged);
                return () => (inFolder == copy ? Kept(file, damaged) : null)
                    ?? (File.Exists(Path.Combine(Aside(inFolder), "inside")) ? null : "the folder was not kept whole");
            case "link to a folder for the file" or "link to a folder for the copy":
                string linked = kind.EndsWith("file") ? file : copy;
                File.Delete(linked);
                File.CreateSymbolicLink(linked, elsewhere);
                if (linked == copy)
                    File.WriteAllBytes(file, damaged);
                return () => (linked == copy ? Kept(file, damaged) : null) ?? LinkKept(linked, elsewhere);
            case "link to the file":
                File.WriteAllBytes(Path.Combine(elsewhere, "saves.json"), good);
                File.CreateSymbolicLink(file, Path.Combine(elsewhere, "saves.json"));
                return () => LinkKept(file, Path.Combine(elsewhere, "saves.json"), inPlace: true);
            case "link for the copy":
                File.Move(copy, Path.Combine(elsewhere, "copy.json"));
                File.CreateSymbolicLink(copy, Path.Combine(elsewhere, "copy.json"));
                File.WriteAllBytes(file, damaged);
                return () => Kept(file, damaged);
            case "huge file":
                // Sparse: a gigabyte or more that takes no room on the disk.
                long length = (1L << 30) + random.NextInt64(3L << 30);
                using (var huge = File.Create(file))
                    huge.SetLength(length);
                return () => new FileInfo(Aside(file)).Length == length ? null : "the huge file was not kept";
            case "pipe":
                if (MakePipe(file, 384) != 0)
                    throw new IOException($"No pipe can be made at {file}.");
                return () => Path.Exists(Aside(file)) && !PlainFile.IsPlain(Aside(file)) ? null : "the pipe was not kept";
            case "link to a device":
                string device = random.Next(2) == 0 ? "/dev/zero" : "/dev/urandom";
                File.CreateSymbolicLink(file, device);
                return () => LinkKept(file, device);
            case "unreadable file":
                Unreadable.Make(file);
                return () => Path.Exists(Aside(file)) || new FileInfo(Aside(file)).LinkTarget != null
                    ? null
                    : "the unreadable file was not kept";
            case "folder for the draft" or "link to a folder for the draft" or "folder for the copy's draft":
                // In the way of every write, which must still reach both the file and its copy.
                string draft = (kind.Contains("copy") ? copy : file) + ".new";
                File.WriteAllBytes(file, good);
                if (kind.StartsWith("link"))
                    File.CreateSymbolicLink(draft, elsewhere);
                else
                    File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(draft).FullName, "inside"), good);
                return () => !File.ReadAllBytes(copy).SequenceEqual(File.ReadAllBytes(file))
                    ? "the last good copy did not follow the file"
                    : kind.StartsWith("link") || File.Exists(Path.Combine(draft, "inside")) ? null : "the folder was not kept whole";
            case "folder for the restored text":
                // Where the text of the copy waits while a folder in the file's place is moved aside.
                File.Delete(file);
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                foreach (string name in (string[])[".restoring", ".restoring.new", ".unreadable-1.restoring"])
                    Directory.CreateDirectory(Path.Combine(file + name, "inside"));
                return () => Directory.Exists(Path.Combine(Prefs.UnreadableFile ?? "", "inside")) ? null : "the folder was not kept";
            default:
                throw new ArgumentException($"There is no placement '{kind}'.", nameof(kind));
        }
    }

    private static string Aside(string file) => file + ".unreadable-1";

    private static string? Kept(string file, byte[] bytes) =>
        File.Exists(Aside(file)) && File.ReadAllBytes(Aside(file)).SequenceEqual(bytes)
            ? null
            : $"the unreadable {Path.GetFileName(file)} was not kept as it was";

    private static string? LinkKept(string file, string target, bool inPlace = false) =>
        new FileInfo(inPlace ? file : Aside(file)).LinkTarget == target
            ? null
            : $"the link {(inPlace ? "was replaced" : "was not kept")}";

    [DllImport("libc", EntryPoint = "mkfifo")]
    public static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
