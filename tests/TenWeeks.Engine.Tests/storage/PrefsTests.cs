/*
 * Checks that saved preferences survive failed writes, damaged files and odd things put in their
 * place. Many tests lay files in the host's data folder and then create another HeadlessHost on
 * it, which makes the static Prefs read the disk again as a new run would; they then look at the
 * values, at Repair and at the names beside the file. Those names carry state: .new is a draft,
 * .unreadable-1 and up hold what was set aside, and .restoring is text meant for the file's place.
 */
namespace TenWeeks.Engine.Tests;

[Collection(nameof(OneAtATime))]
public sealed class PrefsTests : EngineTest
{
    private string SavedFile => Path.Combine(Host.DataFolder, Prefs.FileName);

    private string CopyFile => Path.Combine(Host.DataFolder, Prefs.CopyName);

    [Fact]
    public async Task What_was_flushed_is_there_after_a_relaunch_and_for_the_owner_only()
    {
        Prefs.Set("name", "Peña \"😀\"\n");
        // Half of a surrogate pair is not valid Unicode text, yet it must not make the flush fail
        // or spoil the other values.
        Prefs.Set("half a letter", "\ud83d");
        Assert.True(await Prefs.Flush());
        Prefs.Set("unsaved", "x");

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal("Peña \"😀\"\n", Prefs.Get("name"));
        Assert.False(Prefs.Has("unsaved"));
        // Windows has no such modes, and asking for them there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SavedFile));
    }

    [Theory]
    [InlineData("a file in the folder's place")]
    [InlineData("a file-size limit")]
    public async Task A_failed_write_is_reported_and_leaves_the_old_file_whole(string obstacle)
    {
        Prefs.Set("save", "old");
        Assert.True(await Prefs.Flush());
        string before = File.ReadAllText(SavedFile);
        string moved = Host.DataFolder + "-moved";

        // 65,536 characters against a limit of 16,384 bytes: the write begins well and breaks off
        // part of the way, which is the case that could leave a torn file.
        Prefs.Set("save", new string('n', 64 << 10));
        bool flushed;
        if (obstacle == "a file-size limit")
        {
            // Going over the limit raises a signal that ends the process by default, so this has
            // to come before the limit is lowered.
            AtomicFile.FailWritesBeyondSizeLimit();
            // The limit covers the flush alone, since it holds for every file that the process
            // writes.
            using (FileSizeLimit.Set(16 << 10))
                flushed = await Prefs.Flush();
        }
        else
        {
            // With a plain file under the folder's name, no path inside it can be opened. The real
            // folder comes back before the checks, which read the old file in it.
            Directory.Move(Host.DataFolder, moved);
            File.WriteAllText(Host.DataFolder, "in the way");
            flushed = await Prefs.Flush();
            File.Delete(Host.DataFolder);
            Directory.Move(moved, Host.DataFolder);
        }

        Assert.False(flushed);
        Assert.Equal(before, File.ReadAllText(SavedFile));
        Assert.Single(TakeErrors());
        Assert.Empty(Directory.GetFiles(Host.DataFolder, "*.new"));

        // What a kill in the middle of a write leaves behind is no obstacle.
        File.WriteAllText(SavedFile + ".new", new string('x', 500));
        Prefs.Set("save", "new");
        Assert.True(await Prefs.Flush());
        Assert.True(Prefs.Settle());
        // The leftover draft is longer than the new text, so writing over it without cutting it
        // short would leave some of its x's at the end and fail this comparison.
        Assert.Equal(before.Replace("old", "new"), File.ReadAllText(SavedFile));
    }

    [Fact]
    public async Task A_write_that_fails_on_its_way_to_the_disk_is_reported_by_its_own_flush()
    {
        Prefs.Set("save", "week 3");
        Assert.True(await Prefs.Flush());
        File.Delete(SavedFile);
        // The folder is given something inside because a file cannot be renamed over a folder, and
        // one that is not empty cannot simply be removed either.
        Directory.CreateDirectory(Path.Combine(SavedFile, "in the way"));

        // The draft is made at once; putting it in place fails on the thread that does it.
        Prefs.Set("save", "week 4");
        Assert.False(await Prefs.Flush());
        Assert.False(Prefs.Settle());
        Assert.Single(TakeErrors());
        Assert.Empty(Directory.GetFiles(Host.DataFolder, "*.new"));

        Directory.Delete(SavedFile, recursive: true);
        // Nothing is set again: the value whose write failed is still held, and the next flush
        // writes it.
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        Assert.Contains("week 4", File.ReadAllText(SavedFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"save\": \"cut sho")]
    [InlineData("[1]")]
    [InlineData("{\"save\": \"x\", \"volume\": 3}")]
    public async Task An_unreadable_file_is_set_aside_beside_earlier_ones(string content)
    {
        // The number 1 is taken, so the next file set aside must get 2 and leave this one alone.
        File.WriteAllText(SavedFile + ".unreadable-1", "earlier");
        File.WriteAllText(SavedFile, content);

        // This first question makes Prefs read the file. The host existed before the file was
        // written, so nothing may ask earlier.
        Assert.False(Prefs.Has("save"));
        Assert.Equal((PrefsRepair.StartedEmpty, SavedFile + ".unreadable-2"), (Prefs.Repair, Prefs.UnreadableFile));
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        Assert.Equal("earlier", File.ReadAllText(SavedFile + ".unreadable-1"));
        Assert.Equal(content, File.ReadAllText(SavedFile + ".unreadable-2"));
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    [InlineData("utf-32")]
    public void A_file_that_begins_with_a_byte_order_mark_is_read(string encoding)
    {
        var chosen = System.Text.Encoding.GetEncoding(encoding);
        // GetBytes adds no mark, so the preamble is put in front. The little-endian mark of UTF-32
        // begins with the two bytes of UTF-16's, so the longer one has to be recognised first; the
        // ñ shows up a wrong choice.
        File.WriteAllBytes(SavedFile, [.. chosen.GetPreamble(), .. chosen.GetBytes("{\"save\": \"Peña\"}")]);

        Assert.Equal(("Peña", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));
        Assert.False(File.Exists(SavedFile + ".unreadable-1"));
    }

    [Fact]
    public async Task A_damaged_file_gives_way_to_the_last_good_copy_which_is_never_ahead_of_it()
    {
        Prefs.Set("save", "week 6");
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        Assert.Equal(File.ReadAllBytes(SavedFile), File.ReadAllBytes(CopyFile));
        byte[] damaged = File.ReadAllBytes(SavedFile);
        // 0xC3 opens a two-byte UTF-8 sequence, but the byte after it is plain ASCII, so the file
        // is no longer valid UTF-8.
        damaged[damaged.Length / 2] = 0xC3;
        File.WriteAllBytes(SavedFile, damaged);

        using (var relaunch = new HeadlessHost(dataFolder: Host.DataFolder))
        {
            Assert.Equal("week 6", Prefs.Get("save"));
            Assert.Equal((PrefsRepair.RestoredCopy, SavedFile + ".unreadable-1"), (Prefs.Repair, Prefs.UnreadableFile));
            // The bytes are kept exactly as they were, not decoded and written again.
            Assert.Equal(damaged, File.ReadAllBytes(SavedFile + ".unreadable-1"));
            Assert.Single(relaunch.Errors);
        }

        // The file is whole again at once, so the next run needs no copy.
        File.Delete(CopyFile);
        using var next = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(("week 6", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));

        // A write that cannot reach the file leaves the copy behind it.
        Prefs.Set("save", "week 7");
        File.Delete(SavedFile);
        Directory.CreateDirectory(Path.Combine(SavedFile, "in the way"));
        Assert.False(await Prefs.Flush());
        Assert.False(Prefs.Settle());
        // The copy was deleted above, so its absence shows that it is written only after the file
        // has taken the new text.
        Assert.False(File.Exists(CopyFile));
        Assert.Single(next.Errors);
    }

    // The copy is one flush behind after a kill between the two writes, but no flush renames a key.
    [Theory]
    [InlineData("{\"sane\": \"week 6\", \"volume\": \"0.8\"}", "week 6", PrefsRepair.RestoredCopy)]
    [InlineData("{\"save\": \"week 7\", \"volume\": \"0.8\"}", "week 7", PrefsRepair.None)]
    [InlineData("{\"volume\": \"0.8\"}", "", PrefsRepair.None)]
    [InlineData("{\"save\": \"0.8\", \"volume\": \"week 6\"}", "0.8", PrefsRepair.None)]
    public void A_file_that_is_its_copy_under_a_damaged_name_gives_way_to_the_copy(
        string file, string save, PrefsRepair repair)
    {
        // With "sane" for "save" the values match the copy's and one key differs, so a name was
        // damaged. The other three are sound: a changed value under the same key, a key that was
        // removed, and two values that changed places.
        File.WriteAllText(SavedFile, file);
        File.WriteAllText(CopyFile, "{\"save\": \"week 6\", \"volume\": \"0.8\"}");

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal((save, repair), (Prefs.Get("save"), Prefs.Repair));
        Assert.Equal(repair == PrefsRepair.RestoredCopy, File.Exists(SavedFile + ".unreadable-1"));
    }

    [Theory]
    [InlineData("a damaged file")]
    [InlineData("a folder")]
    [InlineData("a link to a folder")]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a link to /dev/urandom")]
    [InlineData("a file of 3 GB")]
    public void Whatever_is_in_the_place_of_the_file_is_set_aside_and_the_last_good_copy_read(string thing)
    {
        File.WriteAllText(CopyFile, "{\"save\": \"week 6\"}");
        // The devices never come to an end and the pipe has no writer, so the kind of thing has to
        // be known before reading; 3 GB is more than one array of bytes can hold.
        PutInPlace(thing, SavedFile);

        using (var relaunch = new HeadlessHost(dataFolder: Host.DataFolder))
        {
            Assert.Equal("week 6", Prefs.Get("save"));
            Assert.Equal((PrefsRepair.RestoredCopy, SavedFile + ".unreadable-1"), (Prefs.Repair, Prefs.UnreadableFile));
            Assert.False(Prefs.UnreadableFileIsLocked);
            // Where a link led to something unusable, the link itself is set aside and a plain
            // file takes its place.
            Assert.True(PlainFile.IsPlain(SavedFile));
            Assert.Equal(File.ReadAllBytes(CopyFile), File.ReadAllBytes(SavedFile));
            // Path.Exists also finds a folder, which File.Exists would deny.
            Assert.True(Path.Exists(SavedFile + ".unreadable-1"));
            Assert.Single(relaunch.Errors);
        }

        using var next = new HeadlessHost(dataFolder: Host.DataFolder);
        // The repair was complete: the second run reads the file without any help from the copy.
        Assert.Equal(("week 6", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));
    }

    [Fact]
    public async Task When_the_copy_is_damaged_too_both_are_kept_before_anything_is_written()
    {
        File.WriteAllText(SavedFile, "{\"save\": \"wee");
        File.WriteAllText(CopyFile, "{\"save\": \"we");

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(PrefsRepair.StartedEmpty, Prefs.Repair);
        // Both damaged texts must already have other names by now, because this save writes to
        // both places.
        Prefs.Set("save", "week 1");
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        Assert.Equal("{\"save\": \"wee", File.ReadAllText(SavedFile + ".unreadable-1"));
        Assert.Equal("{\"save\": \"we", File.ReadAllText(CopyFile + ".unreadable-1"));
        Assert.Equal(File.ReadAllText(SavedFile), File.ReadAllText(CopyFile));
        // One error for the file and one for the copy.
        Assert.Equal(2, relaunch.Errors.Count());
    }

    [Fact]
    public async Task A_folder_in_the_place_of_the_copy_beside_a_sound_file_is_set_aside()
    {
        File.WriteAllText(SavedFile, "{\"save\": \"week 6\"}");
        Directory.CreateDirectory(CopyFile);

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(("week 6", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));
        // No value has changed since the reading, yet the flush makes the missing copy. A bad copy
        // costs no error while the file itself is sound.
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        Assert.True(Directory.Exists(CopyFile + ".unreadable-1"));
        Assert.Equal(File.ReadAllText(SavedFile), File.ReadAllText(CopyFile));
        Assert.Empty(relaunch.Errors);
    }

    [Theory]
    [InlineData("{\"save\": \"week 6\"}")]
    [InlineData("{\"save\": \"we")]
    public async Task A_file_that_is_a_link_is_written_through_the_link(string content)
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "elsewhere")).FullName;
        string target = Path.Combine(elsewhere, "saves.json");
        string copyTarget = Path.Combine(elsewhere, "copy.json");
        File.WriteAllText(target, content);
        File.WriteAllText(copyTarget, "{\"save\": \"week 6\"}");
        File.CreateSymbolicLink(SavedFile, target);
        File.CreateSymbolicLink(CopyFile, copyTarget);

        // In the second case the text behind the link is cut short, so the repair too has to put
        // the restored text at the link's target.
        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal("week 6", Prefs.Get("save"));
        Prefs.Set("save", "week 7");
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        // Renaming a draft over the link would replace the link with a file. The drafts have to be
        // made and moved in the folder of the target, where none may remain.
        Assert.Equal((target, copyTarget), (new FileInfo(SavedFile).LinkTarget, new FileInfo(CopyFile).LinkTarget));
        Assert.Contains("week 7", File.ReadAllText(target));
        Assert.Contains("week 7", File.ReadAllText(copyTarget));
        Assert.Empty(Directory.GetFiles(elsewhere, "*.new"));
        // The closing brace tells the sound text from the cut one, which costs one error for its
        // repair.
        Assert.Equal(content.EndsWith('}') ? 0 : 1, relaunch.Errors.Count());
    }

    // The drafts are the game's own names, but anybody may have put anything there, during a run or before it.
    [Theory]
    [InlineData(Prefs.FileName, "a folder")]
    [InlineData(Prefs.FileName, "a pipe")]
    [InlineData(Prefs.FileName, "a link to a folder")]
    [InlineData(Prefs.FileName, "a link to /dev/zero")]
    [InlineData(Prefs.CopyName, "a folder")]
    [InlineData(Prefs.CopyName, "a pipe")]
    [InlineData(Prefs.CopyName, "a link to a folder")]
    public async Task Whatever_is_in_the_place_of_a_draft_never_stops_a_save_nor_its_copy(string beside, string thing)
    {
        string draft = Path.Combine(Host.DataFolder, beside + ".new");
        Prefs.Set("save", "week 3");
        // The first flush comes before the obstacle, so the draft's name is blocked in the middle
        // of a run and not only at its start.
        Assert.True(await Prefs.Flush());
        PutInPlace(thing, draft);

        // A pipe that is opened for writing waits for ever for someone to read it.
        Prefs.Set("save", "week 4");
        // Opening a pipe can block the calling thread before Flush returns its task. Task.Run
        // moves that to another thread, so the time limit can end the test instead of letting it
        // hang.
        Assert.True(await Task.Run(Prefs.Flush).WaitAsync(TimeSpan.FromSeconds(30)) && Prefs.Settle());
        // Had the draft been written through a link and then renamed, the link itself would now be
        // in the file's place.
        Assert.False(PlainFile.IsLink(SavedFile) || PlainFile.IsLink(CopyFile));
        Prefs.Set("save", "week 5");
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        Assert.Contains("week 5", File.ReadAllText(SavedFile));
        Assert.Equal(File.ReadAllText(SavedFile), File.ReadAllText(CopyFile));

        // Nor across a relaunch, which finds it where it was.
        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(("week 5", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));
        Prefs.Set("save", "week 6");
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        Assert.Equal(File.ReadAllText(SavedFile), File.ReadAllText(CopyFile));
        Assert.Contains("week 6", File.ReadAllText(CopyFile));
        // The folder and its contents stay where they were. Only that case has "inside" under the
        // draft's name, so the others expect false.
        Assert.Equal(thing == "a folder", Directory.Exists(Path.Combine(draft, "inside")));
        Assert.Empty(relaunch.Errors);
    }

    [Fact]
    public async Task A_copy_that_cannot_be_written_fails_the_save()
    {
        Prefs.Set("save", "week 3");
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        File.Delete(CopyFile);
        // Here the folder appears after the preferences were read, so it is not set aside as one
        // found at the start is. The save counts as failed even if only the copy cannot be
        // written.
        Directory.CreateDirectory(Path.Combine(CopyFile, "in the way"));

        Prefs.Set("save", "week 4");
        Assert.False(await Prefs.Flush());
        Assert.False(Prefs.Settle());
        Assert.Single(TakeErrors());
    }

    // A folder in the place of the text that a repair puts in the file's place, under any name that it has had.
    [Fact]
    public async Task A_folder_in_the_place_of_the_restored_text_does_not_stop_the_repair()
    {
        File.WriteAllText(CopyFile, "{\"save\": \"week 6\"}");
        Directory.CreateDirectory(Path.Combine(SavedFile, "inside"));
        // These block names that the repair may use for its text, with and without a number, and
        // one draft of such a text; it has to find a way past them.
        foreach (string name in (string[])[".restoring", ".unreadable-1.restoring", ".unreadable-2.restoring.new"])
            Directory.CreateDirectory(Path.Combine(SavedFile + name, "inside"));

        using (var relaunch = new HeadlessHost(dataFolder: Host.DataFolder))
        {
            Assert.Equal(("week 6", PrefsRepair.RestoredCopy), (Prefs.Get("save"), Prefs.Repair));
            // The folder was moved whole, with its contents, rather than emptied or deleted.
            Assert.True(Directory.Exists(Path.Combine(Prefs.UnreadableFile!, "inside")));
            Assert.True(PlainFile.IsPlain(SavedFile));
            Prefs.Set("save", "week 7");
            Assert.True(await Prefs.Flush() && Prefs.Settle());
            Assert.Single(relaunch.Errors);
        }

        using var next = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(("week 7", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));
    }

    // Deleting the file wipes the game, whatever a repair left beside it: only a repair that had moved the file aside, and
    // which a kill cut short, is finished.
    [Theory]
    [InlineData(".restoring")]
    [InlineData(".unreadable-1.restoring")]
    public void A_wiped_game_stays_wiped_beside_what_a_repair_left(string leftover)
    {
        File.WriteAllText(CopyFile, "{\"save\": \"week 6\"}");
        // The leftover holds good text, but there is no .unreadable-1 beside it, so nothing shows
        // that the file was moved aside. A missing file then means a fresh start, even with a good
        // copy.
        File.Copy(CopyFile, SavedFile + leftover);

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal((false, PrefsRepair.None, null), (Prefs.Has("save"), Prefs.Repair, Prefs.UnreadableFile));
        Assert.False(File.Exists(SavedFile));
    }

    [Fact]
    public async Task Running_out_of_file_handles_is_reported_and_never_taken_for_damage()
    {
        Prefs.Set("save", "week 6");
        Assert.True(await Prefs.Flush() && Prefs.Settle());
        string[] before = Directory.GetFileSystemEntries(Host.DataFolder);

        // Nor is a copy that cannot be opened taken for a pipe or a folder, which would be set aside. The preferences are
        // read when they are first asked for.
        Assert.True(WithoutHandles(() => PlainFile.IsPlain(CopyFile)));
        using (var relaunch = WithoutHandles(() =>
        {
            var run = new HeadlessHost(dataFolder: Host.DataFolder);
            // Makes the reading happen while no handle is free; without it the file would be read
            // later, when handles are available again.
            _ = Prefs.Has("save");
            return run;
        }))
        {
            Assert.Equal((false, PrefsRepair.None), (Prefs.Has("save"), Prefs.Repair));
            Prefs.Set("save", "week 1");
            // Since the old values were never read, writing now would replace them with "week 1"
            // alone. The flush refuses, even though handles are free again.
            Assert.False(await Prefs.Flush());
            Assert.Collection(
                relaunch.Errors,
                error => Assert.Contains("cannot be read now", error),
                error => Assert.Contains("were not written", error));
            relaunch.Logged.Clear();
        }

        // Nothing was set aside, drafted or removed, so the next run finds "week 6" as before.
        Assert.Equal(before, Directory.GetFileSystemEntries(Host.DataFolder));
        using var next = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(("week 6", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));
    }

    // Runs while this process may open no more files.
    private T WithoutHandles<T>(Func<T> run)
    {
        // The number that getrlimit uses for open files on Linux, which the look into /proc below
        // also relies on.
        const int Handles = 7;
        Assert.Equal(0, GetLimit(Handles, out var limit));
        var held = new List<FileStream>();
        try
        {
            // Only the current limit is lowered: a process without privileges could not raise the
            // upper one again. Thirty-two above what is open now keeps the loop below short.
            Assert.Equal(0, SetLimit(Handles, limit with { Current = (ulong)Directory.GetFiles("/proc/self/fd").Length + 32 }));
            // Ends only by the exception, once no handle is left. SavedFile has to exist, because
            // a missing file also throws an IOException and would end the loop too early.
            while (true)
                held.Add(File.OpenRead(SavedFile));
        }
        catch (IOException)
        {
        }

        try
        {
            return run();
        }
        finally
        {
            // The handles go back before the limit does, and both happen even if run throws.
            held.ForEach(stream => stream.Dispose());
            SetLimit(Handles, limit);
        }
    }

    // What a kill leaves while an unreadable file is set aside: a copy of it with the file still in place, or, for what
    // cannot be copied, the restored text beside the moved file.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repair_that_a_kill_cut_short_is_finished_by_the_next_run(bool moved)
    {
        File.WriteAllText(CopyFile, "{\"save\": \"week 6\"}");
        if (moved)
        {
            Directory.CreateDirectory(SavedFile + ".unreadable-1");
            // The folder was moved and its replacement is ready, so the next run only has to put
            // that text in place. It takes this as the same repair: the number stays 1 and no new
            // error is logged.
            File.Copy(CopyFile, SavedFile + ".unreadable-1.restoring");
        }
        else
        {
            File.WriteAllText(SavedFile + ".unreadable-1", "{\"save\": \"wee");
            // The file is still in place, so the repair begins anew. It does not reuse the earlier
            // copy's name but takes number 2, and logs its error.
            File.WriteAllText(SavedFile, "{\"save\": \"wee");
        }

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(("week 6", PrefsRepair.RestoredCopy), (Prefs.Get("save"), Prefs.Repair));
        Assert.Equal(File.ReadAllBytes(CopyFile), File.ReadAllBytes(SavedFile));
        Assert.False(File.Exists(SavedFile + ".unreadable-1.restoring"));
        Assert.Equal(SavedFile + (moved ? ".unreadable-1" : ".unreadable-2"), Prefs.UnreadableFile);
        Assert.Equal(moved ? 0 : 1, relaunch.Errors.Count());
        relaunch.Logged.Clear();
    }

    /// <summary>
    /// Makes the named obstacle at the path, which must be free. A name that no case knows gives
    /// the damaged file.
    /// </summary>
    private static void PutInPlace(string thing, string file)
    {
        switch (thing)
        {
            case "a folder":
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(file, Directory.CreateDirectory(file + "-folder").FullName);
                break;
            case "a pipe":
                // C# has no octal literals: 384 is 600 in octal, reading and writing for the
                // owner.
                Assert.Equal(0, MakePipe(file, 384));
                break;
            case "a link to /dev/zero" or "a link to /dev/urandom":
                // "a link to " is ten characters long, so what remains is the device's path, such
                // as /dev/zero.
                File.CreateSymbolicLink(file, thing[10..]);
                break;
            case "a file of 3 GB":
                // Sparse: it takes no room on the disk.
                using (var huge = File.Create(file))
                    huge.SetLength(3L << 30);
                break;
            default:
                File.WriteAllText(file, "{\"save\": \"wee");
                break;
        }
    }

    /// <summary>
    /// Returns 0 on success, which the caller asserts.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    /// <summary>Lowers the limit on the size of the files that this process writes, until it is disposed.</summary>
    private sealed class FileSizeLimit : IDisposable
    {
        /// <summary>
        /// The number that getrlimit uses for the size of written files.
        /// </summary>
        private const int Size = 1;
        private readonly Limit before;

        private FileSizeLimit(ulong bytes)
        {
            Assert.Equal(0, GetLimit(Size, out before));
            // Keeps the upper limit as it was, so that Dispose may raise the current one again.
            Assert.Equal(0, SetLimit(Size, before with { Current = bytes }));
        }

        public static FileSizeLimit Set(ulong bytes) => new(bytes);

        public void Dispose() => SetLimit(Size, before);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);

    /// <summary>
    /// Passed to the C functions by position: the current limit has to come first and the upper one
    /// second, each 64 bits wide.
    /// </summary>
    private readonly record struct Limit(ulong Current, ulong Most);
}

/// <summary>Test classes that change the limits of the whole process, and so run while no other test does.</summary>
[CollectionDefinition(nameof(OneAtATime), DisableParallelization = true)]
public sealed class OneAtATime;
