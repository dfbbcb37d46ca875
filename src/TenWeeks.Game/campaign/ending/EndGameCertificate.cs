/// <summary>
/// The certificate of a finished campaign. A desktop prints it; on a mobile device the player takes a screenshot.
/// </summary>
public sealed partial class EndGameCertificate : Component
{
    /// <summary>
    /// Null until LoadPrintingCerts and again after Cleanup, which is why its users go through a
    /// null check.
    /// </summary>
    private CertificateHolder? printHolder;

    public delegate void Closed();

    /// <summary>Raised when the player leaves the page.</summary>
    public Closed? onBack { get; set; }

    /// <summary>
    /// Called once by each LoadPrintingCerts. The node it returns must carry a CertificateHolder.
    /// </summary>
    public Func<Node> printHolderPrefab { get; init; } = CertificateHolder.Template;

    /// <summary>The paper itself, without the wall and the buttons around it.</summary>
    public Node Page => Node["Easel/Page"];

    /// <summary>
    /// This and the properties below look their nodes up by the names that Template gives them.
    /// </summary>
    private Node backBtn => Node["BackButton"];

    private Node certBtn => Node["PrintButton"];

    private Node mobileBackBtn => Node["MobileBackButton"];

    private Node mobileKeepBtn => Node["MobileKeepButton"];

    private MobileScreenshotPanel mobileScreenshotPanel => Get<MobileScreenshotPanel>("MobileScreenshotPanel");

    /// <summary>Creates the copies for printing, and sets the buttons up for the platform.</summary>
    public void LoadPrintingCerts()
    {
        // The holder becomes a sibling of this page, so the page must already have a parent. Being
        // no child of the page, the holder has to be removed by Cleanup.
        printHolder = Node.Parent!.Add(printHolderPrefab()).Get<CertificateHolder>();
        if (!Device.IsMobile)
        {
            // The print button is given two handlers: this one for the click sound and the
            // holder's note, and TriggerPrint for the printing itself.
            certBtn.Get<Button>().OnClick = PrintBtn_OnClick;
            certBtn.OnClick(TriggerPrint);
            return;
        }

        // On a mobile device the desktop pair makes way for the mobile pair, and the panel is
        // opened above both.
        HideNavUI();
        mobileBackBtn.Active = mobileKeepBtn.Active = true;
        mobileScreenshotPanel.Node.Active = true;
        mobileScreenshotPanel.SetupListeners(PrintPanel_OnOk, BackBtn_OnClick);
        mobileScreenshotPanel.Node.MoveToFront();
    }

    /// <summary>
    /// Also called on the print copies, and during printing.
    /// </summary>
    public void HideNavUI() => backBtn.Active = certBtn.Active = false;

    /// <summary>
    /// A second call finds null and does nothing.
    /// </summary>
    public void Cleanup()
    {
        printHolder?.Node.Destroy();
        printHolder = null;
    }

    /// <summary>
    /// Cleanup comes before onBack, so the holder is already let go when the listener runs.
    /// </summary>
    public void BackBtn_OnClick()
    {
        SoundManager.I.Play("genclick");
        mobileScreenshotPanel.Node.Active = false;
        Cleanup();
        onBack?.Invoke();
    }

    /// <summary>
    /// Serves both platforms. On a desktop the holder's routine ends before it shows its note, so
    /// there this adds just the sound.
    /// </summary>
    public void PrintBtn_OnClick()
    {
        SoundManager.I.Play("genclick");
        printHolder?.Print();
    }

    public void PrintPanel_OnOk()
    {
        SoundManager.I.Play("genclick");
        mobileScreenshotPanel.Node.Active = false;
    }

    public void TriggerPrint()
    {
        try
        {
            StartRoutine(Print_CR());
        }
        catch (Exception e)
        {
            Log.Error("print broke " + e.StackTrace);
        }
    }

    protected override void Awake()
    {
        backBtn.OnClick(BackBtn_OnClick);
        mobileBackBtn.OnClick(BackBtn_OnClick);
        mobileKeepBtn.OnClick(PrintBtn_OnClick);
        // The label passes its text through WithPlayTime, which puts the hours and minutes in
        // place of the placeholders.
        Page["PlayTime"].Filled(WithPlayTime);
    }

    /// <summary>
    /// The print copies carry this component as well, so each one subscribes for itself.
    /// </summary>
    protected override void Start() => LanguageManager.Instance.OnLanguageChanged += dateChange;

    /// <summary>
    /// Goes through Live with a null check, since the manager may already be gone when the page is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= dateChange;

    private IEnumerator Print_CR()
    {
        yield return Wait.EndOfFrame;
        HideNavUI();
        // The routine waits here until the camera is done, and then brings the buttons back.
        // Without a holder it yields null and still restores them.
        yield return printHolder?.printCamera.PrintScreen_CR();
        backBtn.Active = certBtn.Active = true;
    }
}
