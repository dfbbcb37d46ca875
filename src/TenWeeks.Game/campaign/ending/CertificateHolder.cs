using Quorvel;

/// <summary>
/// Holds the certificate's copies beside the stage, where only their cameras see them. It lives as long as the
/// page.
/// </summary>
public sealed class CertificateHolder : Component
{
    // Ten inches by seven and a half, at 300 dots an inch.
    private const int PrintWidth = 3000;
    private const int PrintHeight = 2250;
    private const float NoteSeconds = 3;

    private Routine? note;

    public EndGameCertificate webCert => Get<EndGameCertificate>("WebCert");

    public EndGameCertificate mobileCert => Get<EndGameCertificate>("MobileCert");

    public ScreenshotCamera printCamera => webCert.Get<ScreenshotCamera>();

    public ScreenshotCamera mobilePrintCamera => mobileCert.Get<ScreenshotCamera>();

    public Animator savePopupAnimator => Get<Animator>();

    public static Node Template() => new Node("CertificateHolder")
    {
        Copy("WebCert"),
        Copy("MobileCert"),
        Kit.Panel("SaveNote", Theme.PaleGold).Sized(1400, 170).AtBottom(170).Holding(
            Kit.Body("Text", "UI_Screenshot_Message").Inset(24)),
    }.With(new Animator(Motion.Flag("SaveNote", Motion.Slide("SaveNote", 0, 60)))).With<CertificateHolder>();

    public void FillCerts(List<string> flipped, List<string> battle)
    {
        foreach (var copy in (EndGameCertificate[])[mobileCert, webCert])
        {
            copy.FillPage(flipped, battle);
            copy.HideNavUI();
        }
    }

    /// <summary>On a mobile device, tells the player for a moment how to keep the page.</summary>
    public void Print()
    {
        try
        {
            ReplaceRoutine(ref note, ShowNote_CR());
        }
        catch (Exception e)
        {
            Log.Error("print broke " + e.StackTrace);
        }
    }

    private static Node Copy(string name)
    {
        var copy = EndGameCertificate.Template().Named(name).At(2 * Stage.Width, 0, Stage.Width, Stage.Height);

        // On paper a glossary link would be blue words that open nothing.
        foreach (var link in copy.GetAll<GlossedText>(includeInactive: true))
            link.Enabled = false;
        return copy.With(new ScreenshotCamera
        {
            subject =
            copy.Get<EndGameCertificate>().Page,
            width = PrintWidth,
            height = PrintHeight,
            title = () =>
                (LanguageManager.Text("UI_Print_FileCertificate"), PlayerManager.Instance.currentCandidate?.fullName ?? ""),
        });
    }

    private IEnumerator ShowNote_CR()
    {
        yield return Wait.EndOfFrame;
        if (!Device.IsMobile)
            yield break;
        savePopupAnimator.SetBool("SaveNote", true);
        yield return Wait.Seconds(NoteSeconds);
        savePopupAnimator.SetBool("SaveNote", false);
    }
}
