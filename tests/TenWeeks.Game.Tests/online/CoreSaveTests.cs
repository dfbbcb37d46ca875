using System.IO.Compression;
using Quorvel;

public sealed class CoreSaveTests : CoreTest
{
    private const string Id = "00112233-4455-6677-8899-aabbccddeeff";

    private static readonly SavedSettings Spanish = new(false, 1, 2, 0.5f, "es", false, true);

    private static readonly byte[] Stream =
    [
        0x51, 0x09, 0, 0,
        0x0D, 36, .. Id.Select(letter => (byte)letter),
        0x06, 0, 0, 0, 0, 0, 0, 0, 0,
        0x05, 0x2C, 0x01, 0, 0,
        0x51, 0x01, 0, 0x07, 0, 0, 0x80, 0x3F, 0x07, 0, 0, 0, 0x40, 0x07, 0, 0, 0, 0x3F,
        0x08, 2, (byte)'e', (byte)'s', 0x01, 0, 0x01, 1,
    ];

    [Fact]
    public void The_record_is_written_in_its_binary_form_and_read_in_any_form()
    {
        string binary = "FBIN\"" + Convert.ToBase64String(Stream);
        using var packed = new MemoryStream();
        using (var packer = new GZipStream(packed, CompressionMode.Compress))
            packer.Write(Stream);
        string[] forms =
        [
            "  \n" + binary,
            "FBGZ\"" + Convert.ToBase64String(packed.ToArray()),
            $$$"""{"id":"{{{Id}}}","score":300,"Settings":{"masterAudio":false,"languageCode":"es"}}""",
            $"<save><id>{Id}</id><score>300</score>"
                + "<Settings><masterAudio>false</masterAudio><languageCode>es</languageCode></Settings></save>",
        ];

        Assert.Equal(binary, RecordText.Write(new SaveState { Id = Guid.Parse(Id), Score = 300, Settings = Spanish }));
        Assert.All(forms.Select(RecordText.Read), record => Assert.Equal(
            (Id, 300, "es", false, false),
            (record!.Id.ToString(), record.Score,
                record.Settings.LanguageCode, record.Settings.MasterAudio, record.Settings.IsCustom)));
    }

    [Fact]
    public void Damaged_records_are_unreadable_and_never_throw()
    {
        var cutShort = Enumerable.Range(0, Stream.Length).Select(length => "FBIN\"" + Convert.ToBase64String(Stream[..length]));
        string[] others = ["", "FBIX", "FBIN\"!", "FBGZ\"AAAA", "{", "{}", "{\"id\":7}", "<a>", "FBIN\"UQj///////8="];

        Assert.All(cutShort.Concat(others), text => Assert.Null(RecordText.Read(text)));
    }

    [Fact]
    public void An_anonymous_record_of_the_chosen_type_comes_back_with_the_settings_made_before_it()
    {
        Boot(online: false);
        Saves.SetSaveType<RecordWithLevel>();
        Saves.SetSettings(Spanish);
        Assert.True(Result(Saves.NewGame));
        ((RecordWithLevel)Saves.CachedSave!).Level = 4;
        Assert.True(Result(Saves.SaveGame));

        Boot(online: false);
        Assert.True(Result(Saves.LoadGame));
        Assert.Equal(("es", 4), (Saves.Settings.LanguageCode, Assert.IsType<RecordWithLevel>(Saves.CachedSave).Level));
        Assert.StartsWith("FBIN\"", Prefs.Get("_SAVEanon"));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Only_a_strictly_newer_local_record_wins_and_the_loser_is_brought_up_to_date(int secondsAhead, int score)
    {
        BootAsAda();
        Assert.True(Result(Saves.NewGame));
        Saves.CachedSave!.Score = 1;
        Assert.True(Result(Saves.SaveGame));
        Host.Now += TimeSpan.FromSeconds(secondsAhead);
        Saves.CachedSave.Score = 2;
        Service.Unplug();
        Assert.False(Result(Saves.SaveGame));
        Service.Mend();

        BootAsAda();
        Assert.True(Result(Saves.LoadGame));
        Assert.Equal((score, score), (Saves.CachedSave!.Score, RecordText.Read(Prefs.Get("_SAVEQuorvel_1"))!.Score));

        BootAsAda("home");
        Assert.True(Result(Saves.LoadGame));
        Assert.Equal(score, Saves.CachedSave!.Score);
        SignIn();
        Assert.False(Web.hasSave);
    }

    [Fact]
    public void A_completion_that_finds_the_game_already_complete_succeeds()
    {
        // A retry whose first answer was lost: the service holds the score and refuses to write it again.
        BootAsAda();
        Assert.True(Result(Saves.NewGame));
        Service.Answer("tracking.completeGame", "The game has been completed.", 409);
        Assert.True(Result(Saves.CompleteGame));
    }

    [Fact]
    public void A_game_completed_on_one_device_is_dropped_on_the_other_but_only_by_a_load_that_succeeds()
    {
        BootAsAda();
        Assert.True(Result(Saves.NewGame));
        BootAsAda("home");
        Assert.True(Result(Saves.LoadGame));
        Session.SetStat("Score", 7);
        Service.Answer("tracking.saveStats", "", 500);
        Assert.False(Result(Saves.CompleteGame));
        Assert.DoesNotContain("tracking.completeGame", Service.Methods);
        Service.Mend();
        Assert.True(Result(Saves.CompleteGame));
        Assert.Contains("\"value\":7", Service.Last("tracking.saveStats").Body);
        Assert.DoesNotContain("stats", Service.Last("tracking.completeGame").Body);
        Assert.False(Prefs.Has("_SAVEQuorvel_1"));

        BootAsAda();
        int loadsEnded = 0;
        Saves.OnLoadEnd += () => loadsEnded++;
        Service.Unplug();
        Assert.False(Result(Saves.LoadGame));
        Assert.True(Saves.HasError && Saves.CachedSave != null && Prefs.Has("_SAVEQuorvel_1"));
        Service.Mend();
        Assert.True(Result(Saves.LoadGame));
        Assert.False(Saves.HasError || Saves.CachedSave != null || Prefs.Has("_SAVEQuorvel_1"));
        Assert.Equal(2, loadsEnded);
    }

    [Fact]
    public void A_user_whom_the_service_dropped_sends_nothing_as_a_success_and_keeps_the_stored_record()
    {
        BootAsAda();
        Assert.True(Result(Saves.NewGame));
        Session.StartHeartbeat();
        Service.Answer("tracking.heartbeat", "");
        Host.Run(31);
        Assert.False(Client.isLoggedIn);
        Service.Mend();
        Service.Requests.Clear();

        Session.SetStat("Score", 5);
        Assert.False(Result(Saves.SaveGame));
        Assert.False(Result(Saves.CompleteGame));
        Assert.False(Result(Saves.LoadGame));
        Assert.True(Saves.HasError && Saves.CachedSave != null && Prefs.Has("_SAVEQuorvel_1"));
        Assert.Empty(Service.Methods);

        // The service still knew the session, so asking it brings the user back, and the save goes through again,
        // with the statistic set meanwhile.
        Assert.True(Result(Session.AttemptReconnect));
        Assert.True(Result(Saves.SaveGame));
        Assert.Contains("\"value\":5", Service.Last("tracking.saveStats").Body);
        Assert.True(Result(Saves.LoadGame));
        Assert.Contains("tracking.saveState", Service.Methods);
        Assert.True(Prefs.Has("_SAVEQuorvel_1"));
    }

    [Theory]
    [InlineData("{\"psid\":\"2\",\"state\":{\"data\":{\"data\":\"nonsense\"}}}")]
    [InlineData("{\"psid\":\"2\",\"state\":{\"data\":{\"data\":\"\"}}}")]
    [InlineData("{\"psid\":\"2\"}")]
    public void A_listed_save_that_cannot_be_read_fails_the_load_and_keeps_the_users_record(string resumed)
    {
        BootAsAda();
        Saves.SetSettings(new SavedSettings(true, 1, 1, 0.25f, "es", true, false));
        Assert.True(Result(Saves.NewGame));
        string stored = Prefs.Get("_SAVEQuorvel_1");

        BootAsAda();
        Service.Answer("tracking.resumeGame", resumed);
        Assert.False(Result(Saves.LoadGame));
        Assert.True(Saves.HasError && Saves.CachedSave != null);
        Assert.Equal(stored, Prefs.Get("_SAVEQuorvel_1"));
        Assert.Equal((0.25f, "es"), (Saves.Settings.BgmVolume, Saves.Settings.LanguageCode));
    }

    [Fact]
    public void An_unreadable_slot_fails_the_load_and_an_unwritable_one_fails_the_save()
    {
        Boot(online: false);
        Prefs.Set("_SAVEanon", "nonsense");
        Assert.False(Result(Saves.LoadGame));
        Assert.Equal("nonsense", Prefs.Get("_SAVEanon"));

        BreakDisk();
        Assert.False(Result(Saves.NewGame));
        Assert.False(Result(Saves.SaveGame));
        Assert.True(Saves.HasError);
    }

    private sealed class RecordWithLevel : SaveState
    {
        public int Level;

        protected override void OnSerialize(ISerializer serializer) => serializer.Value("level", ref Level);
    }
}
