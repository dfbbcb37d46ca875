/*
 * Builds the candidate creator as one tree of nodes and joins its parts. Each screen's template
 * hands out its component as the tree is built, and those references then serve to link the
 * screens to one another and to fill the controller. The button handlers come last because they
 * call methods of the controller, which is made after the tree.
 */
using CandidateCreator;

public sealed partial class CandidateCreatorController
{
    /// <summary>The whole creator: every panel, hidden, under the corner buttons.</summary>
    public static Node Template()
    {
        var creator = new Node("Creator")
        {
            Kit.Fill("Ground", CreatorKit.OfficeEdge),
            CandidateSelectScreen.Template().As(out CandidateSelectScreen slots),
            GradeSelectScreen.Template().As(out GradeSelectScreen grade),
            IntroScreen.Template().As(out IntroScreen intro),
            ProfileScreen.Template().As(out ProfileScreen hub),
            AvatarScreen.Template().As(out AvatarScreen avatar),
            StatesScreen.Template().As(out StatesScreen states),
            IssuesScreen.Template().As(out IssuesScreen party),
            DebateScreen.Template().As(out DebateScreen debate),
            CampaignScreen.Template().As(out CampaignScreen campaign),
            ConfirmationScreen.Template().As(out ConfirmationScreen confirmation),
            new Node("Corners")
            {
                Kit.RoundButton("BackButton", "back").AtLeft(24).AtTop(24)
                    .With(new ClosesOnEscape { when = () => HelpScreen.isOpen })
                    .As(out Button back),
                new Node("TopRight")
                {
                    Kit.RoundButton("IssueGuideButton", "book").InCorner(2).As(out Button guide),
                    Kit.RoundButton("HelpButton", "help").InCorner(1).As(out Button help),
                    Kit.SettingsButton().InCorner(),
                }.As(out var topRight),
            }.OnLayer(Layers.Hud).With<CanvasGroup>().With<CornerButtons>(),
        };

        // The links lead back one screen at a time: from states to avatar, hub, intro and then
        // grade. Grade and confirmation are given none here.
        intro.prevPanel = grade;
        hub.prevPanel = intro;
        states.prevPanel = avatar;
        slots.prevPanel = avatar.prevPanel = party.prevPanel = debate.prevPanel = campaign.prevPanel = hub;
        // The same avatar screen that stands in the tree, not a second one, so both uses share its
        // state.
        debate.avScreen = avatar;
        campaign.topRightButtons = topRight;

        var controller = new CandidateCreatorController
        {
            selectScreen = slots,
            gradeScreen = grade,
            introScreen = intro,
            profilesScreen = hub,
            avatarScreen = avatar,
            statesScreen = states,
            issuesScreen = party,
            debateScreen = debate,
            campaignScreen = campaign,
            confirmationScreen = confirmation,
            backButton = back,
            issueGuideButton = guide,
            helpButton = help,
        };
        // The buttons already exist in the tree, but these two handlers need the controller made
        // just above.
        back.Node.Clicking(controller.backButton_onClick);
        help.OnClick = controller.helpButton_onClick;
        guide.OnClick = () => HelpScreen.showPage(HelpScreenController.IssueGuideId);
        // The controller joins the root node, above the screens that it refers to.
        return creator.With(controller).With<TitleScreen>();
    }
}
