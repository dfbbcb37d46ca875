/*
 * Checks the state lists on the game-over screen, the certificate opened from it and the pictures
 * it saves. Statistics, names and votes are set before ShowGameOver, and the certificate is opened
 * after that. Several tests go through two pages with the same layout: Certificate on the screen
 * and WebCert, the copy for paper. Printing writes PNG files to Device.PicturesFolder, which one
 * test decodes with SkiaSharp. The clock and the mobile setting go in through Begin, so they hold
 * from the start of the game.
 */
using SkiaSharp;

public sealed class CertificateTests : MapTest
{
    [Fact]
    public void The_states_that_changed_hands_are_listed_once_and_paged_round()
    {
        Begin();
        GameStats.Instance.wonStates.AddRange(["OH", "FL", "MI"]);
        GameStats.Instance.lostStates.AddRange(["MI", "PA", "OH"]);
        ShowGameOver();
        // Only OH and MI are in both lists, and they keep the order of wonStates. They fit on one
        // page, so the arrow is dead.
        Assert.Equal("OH MI", Game.Run(1).TextOf("BattlegroundStates/States"));
        Assert.False(Game.CanClick("BattlegroundStates/DownArrowBtn"));

        // Up from the first page goes round to the lost states. OH and MI are already among the
        // won ones, which leaves PA alone.
        Assert.Equal("PA", Game.Click("StatesFlipped/UpArrowBtn").TextOf("StatesFlipped/States"));
        Assert.Equal("OH FL MI", Game.Click("StatesFlipped/DownArrowBtn").TextOf("StatesFlipped/States"));
    }

    /// <summary>
    /// Six states fit. With nine the rest are counted, 9 - 6 = 3, and with exactly six the counter
    /// stays hidden.
    /// </summary>
    [Theory]
    [InlineData("OH FL MI RI TX HI", "")]
    [InlineData("OH FL MI RI TX HI IA MA PA", "+3")]
    public void The_certificate_shows_when_its_list_of_flipped_states_is_cut(string flipped, string more)
    {
        Begin();
        GameStats.Instance.wonStates.AddRange(flipped.Split(' '));
        ShowGameOver();
        Game.OpenCertificate().Run(1).CheckClean();
        foreach (string page in (string[])["Certificate", "WebCert"])
        {
            var box = Game.Find(page + "/FlippedStates");
            Assert.Equal(more, box["More"].Active ? Game.TextOf(page + "/FlippedStates/More") : "");
            var shown = box.Children.Where(child => child.Name.StartsWith("State") || child.Name == "More" && child.Active).ToList();
            Assert.Equal(string.Join(' ', flipped.Split(' ').Take(6)), string.Join(' ', shown.Take(6).Select(child => Game.TextOf(child.Path))));
            // Each box, the counter included, has to end at least 8 units short of the right edge.
            Assert.All(shown, child => Assert.True(child.Rect.X + child.Rect.Width <= box.Size.X - 8, $"{child.Name} at {child.Rect}"));
        }
    }

    [Fact]
    public void The_certificate_and_its_printed_copy_follow_the_language()
    {
        // A day and a month that differ show which comes first: 7/4 in English, 4/7 in Spanish.
        Begin(configure: host => host.Now = new DateTime(2026, 7, 4, 10, 0, 0));
        EndingSteps.Decide(300);
        // Two names of sixteen wide letters put the layout under strain for CheckClean.
        PlayerManager.Instance.setCandidateName(new string('W', 16), new string('W', 16));
        (Session.momentumGained, Session.maxPotentialMomentum, Session.PlaytimeSpan) = (2, 3, TimeSpan.FromMinutes(65));
        ShowGameOver();
        Game.OpenCertificate().Run(1).CheckClean();
        // 2 of 3 is 66.7%, and the certificate cuts the fraction off instead of rounding up.
        Assert.Equal(("3000", "66%"), (Game.TextOf("ImpactPoints/Value"), Game.TextOf("Persuasion/Value")));
        Assert.Equal("7/4/2026", Game.TextOf("Certificate/Date"));

        Play.Speak("es");
        foreach (string page in (string[])["Certificate", "WebCert"])
        {
            Assert.Equal("4/7/2026", Game.TextOf(page + "/Date"));
            Assert.StartsWith("¡Ganaste", Game.TextOf(page + "/Result"));
            Assert.EndsWith("1 h 5 min", Game.TextOf(page + "/PlayTime"));
        }

        Game.CloseCertificate();
        Assert.False(Game.IsShown("CertificateHolder"));
        Game.LeaveGameOver().WaitUntilGone("GameOver");
    }

    [Fact]
    public void The_figures_that_the_game_counts_its_own_way_say_how_in_the_glossary()
    {
        Begin();
        ShowGameOver();
        Game.OpenCertificate().Run(1);
        foreach (string figure in (string[])["ImpactPoints", "Persuasion", "Efficiency"])
        {
            var label = Game.Find($"Certificate/{figure}/Label");
            var link = label.Get<Label>().LinkBoxes.First();
            // The link's box is measured within the label, so its centre is carried over to the
            // stage before the click.
            Game.ClickAt(Vector2.Transform(link.Box.Center, label.ToStage)).WaitFor("Glossary/Term");
            Assert.StartsWith("On your certificate:", Game.TextOf("Definition"));
            Game.Click("Glossary/CloseButton").WaitUntilGone("Glossary/Popup");

            // On paper the label is plain words.
            Assert.DoesNotContain("<color", Game.Find($"WebCert/{figure}/Label").Get<Label>().Text);
        }
    }

    [Fact]
    public void Each_print_is_a_new_picture_named_by_its_kind_its_candidate_and_its_day_and_large_enough_for_paper()
    {
        Begin(configure: host => host.Now = new DateTime(2026, 12, 29, 23, 0, 0));
        PlayerManager.Instance.setCandidateName("José", "Núñez");
        ShowGameOver();
        // The second print has the same name as the first and must get "(2)" instead of replacing
        // it. Each notice is closed before the next print.
        Game.OpenCertificate().PrintCertificate().Click("PrintNotice/OkButton").PrintCertificate().Run(1);
        Play.Speak("es");
        Game.Click("PrintNotice/OkButton").PrintCertificate().Run(1);

        // The system gives the files in no fixed order, so they are sorted before the comparison.
        string[] files = [.. Directory.GetFiles(Device.PicturesFolder).Select(Path.GetFileName).Order()!];
        Assert.Equal(
            [
                "Certificado - José Núñez - 2026-12-29.png",
                "Certificate - José Núñez - 2026-12-29 (2).png",
                "Certificate - José Núñez - 2026-12-29.png",
            ],
            files);
        // The last print was the Spanish one, first in the sorted list. The notice breaks the long
        // path into lines, and the breaks are taken out to compare it.
        Assert.Equal(files[0] + Device.PicturesFolder, Game.TextOf("Where/Path").Replace("\n", ""));
        Game.Press(Key.Escape).WaitUntilGone("PrintNotice");
        Assert.True(Game.IsShown("CertificateHolder"));
        files = [.. files.Select(file => Path.Combine(Device.PicturesFolder, file))];
        using var picture = SKBitmap.Decode(files[1]);
        Assert.Equal((3000, 2250), (picture.Width, picture.Height));
        // One pixel of this exact colour shows that something was drawn and the picture is not
        // blank.
        Assert.Contains(picture.Pixels, pixel => pixel == new SKColor(0x17, 0x23, 0x3F));
    }

    [Fact]
    public void A_print_that_cannot_be_saved_says_so_however_long_the_folders_name()
    {
        var home = Directory.CreateTempSubdirectory("tenweeks-");
        // The folder's name is 160 characters long, so the notice has to find room for a very long
        // path.
        Begin(Play.Core(dataFolder: home.CreateSubdirectory(string.Concat(Enumerable.Repeat("classroom-", 16))).FullName));
        // A file where the folder should be makes the saving fail whatever rights the user has.
        File.WriteAllText(Device.PicturesFolder, "a file in the folder's place");
        ShowGameOver();
        // The error is announced beforehand because any other error in the log fails the test when
        // it is disposed.
        Game.ExpectError("The picture could not be saved").OpenCertificate().PrintCertificate().Run(1);
        Assert.Contains("could not be saved", Game.TextOf("PrintNotice/Message"));
        Game.CheckClean().Click("PrintNotice/OkButton").CloseCertificate();
        home.Delete(recursive: true);
    }

    [Fact]
    public void A_mobile_device_asks_for_a_screenshot_in_place_of_printing()
    {
        Begin(configure: host => host.IsMobile = true);
        ShowGameOver();
        // Cancelling the request closes the whole certificate, so it is opened again for the other
        // answer.
        Game.OpenCertificate().Click("MobileScreenshotPanel/CancelButton").WaitUntilGone("Certificate");

        Game.OpenCertificate().Click("MobileScreenshotPanel/ConfirmButton");
        Assert.False(Game.IsShown("PrintButton"));
        // The note has to go away by itself within four seconds, without a click.
        Game.Click("MobileKeepButton").WaitFor("SaveNote").CheckClean().WaitUntilGone("SaveNote", seconds: 4).CloseCertificate();
        Assert.False(Directory.Exists(Device.PicturesFolder));
    }
}
