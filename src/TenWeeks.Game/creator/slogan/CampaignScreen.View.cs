/*
 * Builds the slogan screen: a summary card that stays throughout, and two views that take turns
 * above it. SloganView offers slogans on a poster, a sign and a chooser, and ReadyView shows the
 * finished kit with its buttons. Template joins them with the copies for printing, makes the
 * CampaignScreen from the nodes, and then connects the buttons. Many parts are found by path, so a
 * node's name here is also its address elsewhere.
 */
using Quorvel;

namespace CandidateCreator;

public sealed partial class CampaignScreen
{
    /// <summary>
    /// Both views line up their right-hand buttons on this column, which ends at 2010.
    /// </summary>
    private const float RightColumn = 1470;
    private const float RightWidth = 540;

    public static Node Template()
    {
        // Captured by the issue strip's lambdas before it has a value, so they may run only after
        // the assignment below.
        CampaignScreen screen = null!;
        var node = new Node("CampaignScreen")
        {
            CreatorKit.QuietOffice(),
            Kit.Card(0, 0, "Summary", Theme.Paper).At(40, 1236, 1394, 264).Holding(
                Kit.Portrait("Portrait", 200).AtLeft(26).AtTop(26),
                CreatorKit.TypedName("Name", 52, Theme.Ink, TextAlign.Left, wrap: true).At(250, 22, 470, 104).As(out Label name),
                Kit.Caption("Party", "", 38).Aligned(TextAlign.Left).At(250, 126, 470, 52).As(out LocalizedText party),
                CreatorKit.StateName("State", 38, TextAlign.Left, Theme.ReadingFont).At(250, 176, 470, 52).As(out Label state),
                Kit.Caption("Heading", "UI_Creator_MyIssues", Theme.CaptionSize).At(740, 26, 624, 56),
                IssueStrip.Template(112, (icon, issue) => screen.HandleIssueOver(icon, issue), () => screen.HandleIssueOut())
                    .AtRight(30).AtTop(104).As(out IssueStrip issues)),
            SloganView().As(out var slogans),
            ReadyView().As(out var ready),

            // The copies for printing wait beside the stage, where only the camera sees them.
            CampaignKitDisplay.Template("PrintKit").AtLeft(3 * Stage.Width).Hidden().As(out CampaignKitDisplay printKit),
            CampaignKitDisplay.Template("MobilePrintKit").AtLeft(4 * Stage.Width).Hidden().As(out CampaignKitDisplay mobileKit),
            Kit.RoundButton("KitBackButton", "back").AtLeft(24).AtTop(24).Hidden().As(out Button kitBack),
            MobileScreenshotPanel.Template().Hidden().As(out MobileScreenshotPanel screenshotPanel),
        };

        // Paths such as "Chooser/Words" and "Speech/Text" must match the names given in SloganView
        // and ReadyView. The print size is 1.5 times the sheet's 1700 by 1200 in both directions,
        // so the proportions hold. The title is a function, so the language and the candidate's
        // name are read when it is called and not when the screen is built.
        screen = new CampaignScreen
        {
            sloganScreen = slogans,
            sloganText = slogans["Chooser/Words"].Get<LocalizedText>(),
            avatar1 = slogans["Poster/Figure"].Get<AvatarDisplay>(),
            avatar2 = node["Summary/Portrait/AvatarMount"].Get<AvatarDisplay>(),
            campaignScreen = ready,
            name = name,
            party = party,
            state = state,
            summary = ready["Speech/Text"].Get<LocalizedText>(),
            issueContainer = issues,
            campaignKit = ready["Kit"].Get<CampaignKitDisplay>(),
            printKit = printKit,
            mobilePrintKit = mobileKit,
            printCamera = node.Attach(new ScreenshotCamera
            {
                subject = printKit.Node,
                width = 2550,
                height = 1800,
                title = () => (LanguageManager.Text("UI_Print_FileKit"), PlayerManager.Instance.currentCandidate?.fullName ?? ""),
            }),
            mobileScreenshotPanel = screenshotPanel,
            printCampaignBtn = ready["PrintButton"].Get<Button>(),
            kitBackBtn = kitBack,
            campaignKitPrefab = FullScreenKit,
        };
        slogans["Chooser/PreviousButton"].Clicking(() => screen.ChangeSlogan(false));
        slogans["Chooser/MoreButton"].Clicking(() => screen.ChangeSlogan(true));
        // Unlike the lambdas, this takes the method from the instance at once, so it must come
        // after screen is assigned.
        slogans["RandomButton"].Clicking(screen.SelectRandomSlogan);
        slogans["ContinueButton"].Clicking(screen.ConfirmSelection);
        ready["OfficeButton"].Clicking(screen.BackToProfileScreen);
        ready["RunButton"].Clicking(screen.RunForPresident);
        // HandleIssueOver looks this node up by name. It is added last, after the cards that the
        // tooltips belong to.
        node.Add(new Node("Tooltips"));
        return node.With(screen).Arriving(Motion.Slide("Summary", 0, 200));
    }

    private static Node SloganView()
    {
        // SetSlogan plays the timeline at "Screen1/Chooser", so both names and the timeline on the
        // chooser have to stay.
        var view = new Node("Screen1")
        {
            CreatorKit.Title("UI_Creator_Slogan_Title"),
            CampaignGoods.Poster().Laid(410, 696, 1.14f, -2),
            Kit.Card(0, 0, "Chooser").At(810, 210, 1200, 470).With(new Timeline(Motion.Quick, Motion.Pop("Words"))).Holding(
                Kit.Bunting(1200),
                Kit.Body("Prompt", "UI_Creator_Slogan_Prompt", 40).Inset(40).AtTop(92, 64).With<KeepClearOfTooltips>(),
                Kit.Panel("Plate", Theme.Paper).Inset(left: 176, right: 176, top: 176, bottom: 48),
                Kit.Headline("Words", "", 68).Inset(left: 200, right: 200, top: 186, bottom: 58).As(out LocalizedText words),
                Kit.RoundButton("PreviousButton", "back", 124).AtLeft(30).AtTop(234),
                Kit.RoundButton("MoreButton", "next", 124).AtRight(30).AtTop(234)),
            Kit.Panel("Shelf", Theme.Sea, Theme.CardRadius).At(810, 710, 1200, 490).Holding(
                CampaignGoods.YardSign().Laid(330, 250, 0.84f, -3),
                CampaignGoods.Shirt().Laid(880, 245, 1.02f, 3)),
            CreatorKit.RandomButton().At(RightColumn, 1236, RightWidth, Theme.ButtonHeight),
            Kit.PrimaryButton("ContinueButton", "UI_Creator_Slogan_Confirm")
                .At(RightColumn, 1376, RightWidth, Theme.ButtonHeight),
        };

        // A slogan is read at a glance, so its lines are as long as each other. The poster and the sign try each slogan
        // on as it is offered.
        words.Get<Label>().Balance = true;
        // Copies the finished text and not the key, since the labels on the goods are plain ones.
        // The labels are searched for under this view only; the kit's sheets write their own
        // slogan.
        words.OnRefresh += () => CampaignGoods.Labels(view, "Slogan").ForEach(label => label.Text = words.Get<Label>().Text);
        return view.Arriving(Motion.Slide("Poster", -200, 0) + Motion.Slide("Chooser", 200, 0));
    }

    private static Node ReadyView()
    {
        // Stands 40 above the card's top edge. Its 200 then reach 160 into the card, and the text
        // starts at 176, just clear of it.
        var manager = Kit.Portrait("Manager", 200).AtTop(-40);
        manager["AvatarMount"].Get<AvatarDisplay>().SetAvatar(CreatorKit.Manager);
        // At 0.82 the sheet is 1394 by 984. Centred on 737, it runs from 40 to 1434, exactly the
        // width of the summary card, and its lower edge at 1192 stays above the card's top at
        // 1236.
        return new Node("Screen2")
        {
            CreatorKit.Title("UI_Creator_Ready_Title"),
            CampaignKitDisplay.Template("Kit").Laid(737, 700, 0.82f),
            Kit.Card(0, 0, "Speech", Theme.Paper).At(RightColumn, 250, RightWidth, 810).Holding(
                manager,
                Kit.Body("Text", "", 44).Inset(36, top: 176, bottom: 136).As(out LocalizedText speech),
                Kit.Speaker("Speaker", speech).AtBottom(44)),
            Kit.SecondaryButton("PrintButton", "UI_CampaignKit_Button_Print", glyph: "printer")
                .At(RightColumn, 1096, RightWidth, Theme.ButtonHeight),
            Kit.SecondaryButton("OfficeButton", "UI_Creator_Ready_Office", glyph: "home")
                .At(RightColumn, 1236, RightWidth, Theme.ButtonHeight),
            Kit.PrimaryButton("RunButton", "UI_Creator_Ready_Run").At(RightColumn, 1376, RightWidth, Theme.ButtonHeight),
        }.Arriving(Motion.Slide("Kit", 0, -200) + Motion.Slide("Speech", 200, 0));
    }

    /// <summary>
    /// Makes a new tree on each call, so ViewCert can add one and Kit_OnBack can destroy it. At
    /// 1.12 the sheet is 1904 by 1344 and spans 72 to 1976 across. The kit must stay a direct child
    /// of the fill, because closing the view destroys the kit's parent.
    /// </summary>
    private static Node FullScreenKit() =>
        Kit.Fill("KitView", Theme.Navy).Blocking().With(new Backdrop(Theme.Navy))
            .Holding(CampaignKitDisplay.Template("Kit").Laid(1024, 830, 1.12f));
}
