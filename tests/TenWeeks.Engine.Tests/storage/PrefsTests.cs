namespace TenWeeks.Engine.Tests;

public sealed class PrefsTests : EngineTest
{
    private string SavedFile => Path.Combine(Host.DataFolder, Prefs.FileName);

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
        Assert.True(Prefs.Flush() && Prefs.Settle());
        Assert.Equal("earlier", File.ReadAllText(SavedFile + ".unreadable-1"));
        Assert.Equal(content, File.ReadAllText(SavedFile + ".unreadable-2"));
        Assert.Single(TakeErrors());
    }
}
