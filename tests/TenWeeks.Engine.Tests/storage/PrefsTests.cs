namespace TenWeeks.Engine.Tests;

public sealed class PrefsTests : EngineTest
{
    private string SavedFile => Path.Combine(Host.DataFolder, Prefs.FileName);

    private string CopyFile => Path.Combine(Host.DataFolder, Prefs.CopyName);

    [Fact]
    public void What_was_flushed_is_there_after_a_relaunch_and_for_the_owner_only()
    {
        Prefs.Set("name", "Peña \"😀\"\n");
        Prefs.Set("half a letter", "\ud83d");
        Assert.True(Prefs.Flush());
        Prefs.Set("unsaved", "x");

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal("Peña \"😀\"\n", Prefs.Get("name"));
        Assert.False(Prefs.Has("unsaved"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SavedFile));
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_file_whole()
    {
        Prefs.Set("save", "old");
        Prefs.Flush();
        Assert.True(Prefs.Settle());
        string before = File.ReadAllText(SavedFile);
        var obstacle = Directory.CreateDirectory(SavedFile + ".new");

        Prefs.Set("save", "new");
        Assert.False(Prefs.Flush());
        Assert.Equal(before, File.ReadAllText(SavedFile));
        Assert.Single(TakeErrors());

        // What a kill in the middle of a write leaves behind is no obstacle.
        obstacle.Delete();
        File.WriteAllText(obstacle.FullName, new string('x', 500));
        Assert.True(Prefs.Flush());
        Assert.True(Prefs.Settle());
        Assert.Equal(before.Replace("old", "new"), File.ReadAllText(SavedFile));
    }

    [Fact]
    public void A_write_that_fails_on_its_way_to_the_disk_is_reported_when_it_has_settled()
    {
        Directory.CreateDirectory(Path.Combine(SavedFile, "in the way"));
        Prefs.Set("save", "new");
        Assert.True(Prefs.Flush());
        Assert.False(Prefs.Settle());
        Assert.Single(TakeErrors());
        Assert.Empty(Directory.GetFiles(Host.DataFolder, "*.new"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"save\": \"cut sho")]
    [InlineData("[1]")]
    [InlineData("{\"save\": \"x\", \"volume\": 3}")]
    public void An_unreadable_file_is_set_aside_beside_earlier_ones(string content)
    {
        File.WriteAllText(SavedFile + ".unreadable-1", "earlier");
        File.WriteAllText(SavedFile, content);

        Assert.False(Prefs.Has("save"));
        Assert.Equal((PrefsRepair.StartedEmpty, SavedFile + ".unreadable-2"), (Prefs.Repair, Prefs.UnreadableFile));
        Assert.True(Prefs.Flush() && Prefs.Settle());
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
        File.WriteAllBytes(SavedFile, [.. chosen.GetPreamble(), .. chosen.GetBytes("{\"save\": \"Peña\"}")]);

        Assert.Equal(("Peña", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));
        Assert.False(File.Exists(SavedFile + ".unreadable-1"));
    }

    [Fact]
    public void A_damaged_file_gives_way_to_the_last_good_copy_which_is_never_ahead_of_it()
    {
        Prefs.Set("save", "week 6");
        Assert.True(Prefs.Flush() && Prefs.Settle());
        Assert.Equal(File.ReadAllBytes(SavedFile), File.ReadAllBytes(CopyFile));
        byte[] damaged = File.ReadAllBytes(SavedFile);
        damaged[damaged.Length / 2] = 0xC3;
        File.WriteAllBytes(SavedFile, damaged);

        using (var relaunch = new HeadlessHost(dataFolder: Host.DataFolder))
        {
            Assert.Equal("week 6", Prefs.Get("save"));
            Assert.Equal((PrefsRepair.RestoredCopy, SavedFile + ".unreadable-1"), (Prefs.Repair, Prefs.UnreadableFile));
            Assert.Equal(damaged, File.ReadAllBytes(SavedFile + ".unreadable-1"));
            Assert.Single(relaunch.Errors);
        }

        // The file is whole again at once, so the next run needs no copy.
        File.Delete(CopyFile);
        using var next = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal(("week 6", PrefsRepair.None), (Prefs.Get("save"), Prefs.Repair));

        // A write that cannot reach the file leaves the copy behind it.
        Prefs.Set("save", "week 7");
        Directory.CreateDirectory(SavedFile + ".new");
        Assert.False(Prefs.Flush());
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
        File.WriteAllText(SavedFile, file);
        File.WriteAllText(CopyFile, "{\"save\": \"week 6\", \"volume\": \"0.8\"}");

        using var relaunch = new HeadlessHost(dataFolder: Host.DataFolder);
        Assert.Equal((save, repair), (Prefs.Get("save"), Prefs.Repair));
        Assert.Equal(repair == PrefsRepair.RestoredCopy, File.Exists(SavedFile + ".unreadable-1"));
    }
}
