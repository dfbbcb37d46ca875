/// <summary>
/// Stands in for a hosting page's printer: it takes each picture that a screenshot camera writes to the log,
/// saves it in the user's pictures folder, and tells the player where it is.
/// </summary>
public sealed class PicturePrinter : Component
{
    // The kind of a picture whose camera did not say what it is.
    private const string UntitledKey = "UI_Print_FilePicture";

    // How every PNG file begins in Base64.
    private const string PictureStart = "iVBORw0KGgo";

    // A path may have no blank to wrap at.
    private static string FolderInLines => string.Join('\n', Device.PicturesFolder.Chunk(72).Select(line => new string(line)));

    // What the camera said the next picture is: its kind and whose it is.
    private (string Kind, string Owner) title;

    private Node Notice => Node["PrintNotice"];

    public static Node Template() => new Node("Printer")
    {
        new Node("PrintNotice")
        {
            Kit.Scrim(),
            Kit.Card(1560, 800).Holding(
                Kit.Disc("Sign", Theme.Gold).Sized(150, 150).AtTop(-70).Holding(Kit.Glyph("Glyph", "printer").Inset(30)),
                Kit.Headline("Header").Inset(70).AtTop(96, 104),
                Kit.Body("Message").Inset(90).AtTop(204, 140),
                Kit.Panel("Where", Theme.Paper).Inset(70).AtTop(360, 230).Holding(Literal("Path").Inset(20, left: 36, right: 36)),
                Kit.PrimaryButton("OkButton", "UI_Shared_Button_Ok").AtBottom(56).With<ClosesOnEscape>()),
        }.OnLayer(Layers.Dialog).With(Motion.Arrive(Motion.Dialog)).Hidden(),
    }.With<PicturePrinter>();

    protected override void Awake()
    {
        Log.Written += HandleLogLine;
        Notice["Card/OkButton"].OnClick(() =>
        {
            SoundManager.I.Play("genclick");
            Notice.Active = false;
        });
    }

    protected override void OnDestroy() => Log.Written -= HandleLogLine;

    private static Node Literal(string name) =>
        new Node(name).With(new Label(Theme.BoldFont, 40) { Color = Theme.Ink, RichText = false, MinFontSize = 20 });

    /// <summary>
    /// Writes the picture under the first name of its kind, owner and day that is free, and returns that name. Where the
    /// file system will not take the accented name, the name without accents is used.
    /// </summary>
    private static string Save(byte[] png, (string Kind, string Owner) title, string folder, DateTime day)
    {
        Directory.CreateDirectory(folder);
        bool asciiOnly = false;
        for (int copy = 1; ; copy++)
        {
            string name = PictureFileName.For(title.Kind, title.Owner, day, copy, asciiOnly);
            string path = Path.Combine(folder, name);
            if (Path.Exists(path))
                continue;

            FileStream file;
            try
            {
                file = new FileStream(path, FileMode.CreateNew);
            }
            catch (IOException) when (Path.Exists(path))
            {
                continue;
            }
            catch (Exception e) when (!asciiOnly && !name.All(char.IsAscii) && e is IOException or ArgumentException)
            {
                (asciiOnly, copy) = (true, 0);
                continue;
            }

            try
            {
                using (file)
                    file.Write(png);
                return name;
            }
            catch (IOException)
            {
                // A full disk must not leave half a picture behind.
                File.Delete(path);
                throw;
            }
        }
    }

    private void HandleLogLine(LogLevel level, string line)
    {
        if (line.StartsWith(Quorvel.ScreenshotCamera.TitleLine, StringComparison.Ordinal))
        {
            string[] parts = line[Quorvel.ScreenshotCamera.TitleLine.Length..].Split('\t', 2);
            title = (parts[0], parts.ElementAtOrDefault(1) ?? "");
            return;
        }

        if (!line.StartsWith(PictureStart, StringComparison.Ordinal) || !System.Buffers.Text.Base64.IsValid(line))
            return;
        var (kind, owner) = title;
        title = default;
        var named = (kind ?? LanguageManager.Text(UntitledKey), owner ?? "");
        var (folder, day) = (Device.PicturesFolder, Clock.Now);

        // A picture is megabytes of text: it is unpacked and written on another thread, so that no frame waits for it.
        var saving = App.Current.Host.InBackground(() => Task.FromResult(TrySave(line, named, folder, day)));
        StartRoutine(Report_CR(saving));
    }

    // The name the picture was saved under, or what kept it from the disk.
    private static (string? Name, Exception? Failure) TrySave(
        string line, (string Kind, string Owner) title, string folder, DateTime day)
    {
        try
        {
            return (Save(Convert.FromBase64String(line), title, folder, day), null);
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            return (null, e);
        }
    }

    private IEnumerator Report_CR(Task<(string? Name, Exception? Failure)> saving)
    {
        yield return Wait.Until(() => saving.IsCompleted);
        var (name, failure) = saving.Result;
        if (name != null)
        {
            Tell("UI_Print_SavedHeader", "UI_Print_Saved", $"{name}\n{FolderInLines}");
        }
        else
        {
            Log.Error($"The picture could not be saved: {failure!.Message}");
            Tell("UI_Print_FailedHeader", "UI_Print_Failed", FolderInLines);
        }
    }

    private void Tell(string headerKey, string messageKey, string where)
    {
        Notice.Active = true;
        Notice["Card/Header"].Get<LocalizedText>().Key = headerKey;
        Notice["Card/Message"].Get<LocalizedText>().Key = messageKey;
        Notice["Card/Where/Path"].Saying(where);
    }
}
