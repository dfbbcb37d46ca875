/*
 * Gets the campaign kit out to the player, by printer or on the full screen. PreparePrinting fills
 * the hidden copies and points the print button at one of two paths. TriggerPrint starts a routine
 * that hands over to the print camera, while ViewCert builds a fresh kit over the screen.
 * Kit_OnBack undoes what ViewCert did.
 */
using Quorvel;

namespace CandidateCreator;

// A desktop prints the kit. A mobile device shows it on the whole screen instead, for the player to take a screenshot.
public sealed partial class CampaignScreen
{
    /// <summary>
    /// Set only while the full-screen kit is open.
    /// </summary>
    private CampaignKitDisplay? viewKit;

    public required CampaignKitDisplay printKit { get; init; }

    public required CampaignKitDisplay mobilePrintKit { get; init; }

    public required ScreenshotCamera printCamera { get; init; }

    public required MobileScreenshotPanel mobileScreenshotPanel { get; init; }

    public Node? topRightButtons { get; set; }

    public required Button printCampaignBtn { get; init; }

    public required Button kitBackBtn { get; init; }

    public required Func<Node> campaignKitPrefab { get; init; }

    public void TriggerPrint()
    {
        try
        {
            StartRoutine(Print());
        }
        catch (Exception e)
        {
            Log.Error("print broke " + e.StackTrace);
        }
    }

    public void ViewCert()
    {
        Creator.PlayClick();
        // The prefab's root is a coloured fill with the kit inside it, so the component is looked
        // up below the root, and Kit_OnBack destroys the kit's parent.
        viewKit = Node.Add(campaignKitPrefab()).GetAll<CampaignKitDisplay>().Single();
        viewKit.Initialize(Player);

        kitBackBtn.Node.Active = true;
        kitBackBtn.OnClick = Kit_OnBack;
        // The new kit was added last and would cover the button and the panel.
        kitBackBtn.Node.MoveToFront();
        mobileScreenshotPanel.Node.Active = true;
        mobileScreenshotPanel.Node.MoveToFront();
        mobileScreenshotPanel.SetupListeners(PrintPanel_OnOk, Kit_OnBack);
        ShowCornerButtons(false);
    }

    public void Kit_OnBack()
    {
        Creator.PlayClick();
        mobileScreenshotPanel.Node.Active = false;
        kitBackBtn.OnClick = null;
        kitBackBtn.Node.Active = false;
        viewKit?.Node.Parent!.Destroy();
        viewKit = null;
        ShowCornerButtons(true);
    }

    public void PrintPanel_OnOk()
    {
        Creator.PlayClick();
        // Only the panel goes, which leaves the kit clear for the screenshot; the back button
        // still closes it.
        mobileScreenshotPanel.Node.Active = false;
    }

    private void PreparePrinting()
    {
        if (Device.IsMobile && Device.Model.Contains("iPad"))
            Fill(mobilePrintKit);
        Fill(printKit);

        if (Device.IsMobile)
            printCampaignBtn.Node.GetAll<LocalizedText>().First().Key = "UI_CampaignKit_Button_View";
        // Assigned and not added, so confirming a slogan again does not stack handlers.
        printCampaignBtn.OnClick = Device.IsMobile ? ViewCert : TriggerPrint;
    }

    private IEnumerator Print()
    {
        yield return Wait.EndOfFrame;
        yield return printCamera.PrintScreen_CR();
    }

    private void ShowCornerButtons(bool shown)
    {
        topRightButtons?.Active = shown;
        Creator.backButton.Node.Active = shown;
        Creator.helpButton.Node.Active = shown;
    }
}
