public sealed partial class IssueSelectionCtrl
{
    /// <summary>
    /// Node names double as lookup paths: the controller finds its parts by strings such as
    /// "IssuesPanels/PlayerPanel", "SelectButton" and "Tooltips", and the icon layers reach
    /// "PartyIcon" and "ActionIcon" the same way. Rename a node here and those strings must follow.
    /// The back button is not built here, so backButton has to be assigned before On is called.
    /// </summary>
    public static Node Template() => new Node("IssueSelection")
    {
        MessageKit.Office(),
        MessageKit.TitleBar("Title"),
        Kit.Picture("PartyIcon").At(MessageKit.TitlePlace.X + 22, 36, 88, 88),
        Kit.Picture("ActionIcon").At(MessageKit.TitlePlace.Right - 116, 32, 96, 96),
        new Node("IssuesPanels")
        {
            AvatarIssuePanel.Panel("PlayerPanel", "UI_IssueSelection_Yours").At(150, 166, AvatarIssuePanel.Width, 1340),
            AvatarIssuePanel.Panel("OpponentPanel", "UI_IssueSelection_Rivals").At(1498, 166, AvatarIssuePanel.Width, 1340),
        },
        StatePanel(),
        Kit.PrimaryButton("SelectButton", "UI_ActionMedia_Button_RunCampaign").At(734, 1370, 680, 136),
        new Node("Tooltips"),
    }
    .With(new Animator(
        new AnimatorLayer().State("Arrive", 0.5f, Arrival()),
        Icon("IconHolder", "PartyIcon", "Icons/democratic-badge", "Icons/republican-badge"),
        Icon("AppearanceType", "ActionIcon", "Icons/action-media", "Icons/action-appearance")))
    .With<ToggleGroup>()
    .With<ActionIssueCtrl>()
    .With<IssueSelectionCtrl>();

    /// <summary>
    /// The middle column runs from x 674 to 1474 and stops 24 short of the opponent's panel at
    /// 1498. "Opposed Issues" is spelled with a space, unlike "SupportedIssues", and Arrival and On
    /// look it up by that exact spelling.
    /// </summary>
    private static Node StatePanel() => new Node("StatePanel")
    {
        MessageKit.Title("StateName"),
        Kit.Card(800, 1166).At(674, 180, 800, 1166),
        Kit.Panel("Sea", Theme.Sea).At(694, 200, 760, 340),
        Kit.Picture("StateMount").At(724, 215, 310, 310),
        new Node("ElectoralVotes")
        {
            Kit.Caption("Label", "UI_IssueSelection_Votes", 34).AtTop(0, 50),
            Kit.Picture("Icon", "Icons/view-votes").At(90, 58, 84, 84),
            Kit.Headline("VotesCount", size: 76).At(190, 50, 150, 100).Aligned(TextAlign.Left),
        }.With<KeepClearOfTooltips>().At(1050, 220, 390, 150),
        Kit.Caption("MomentumLabel", "UI_IssueSelection_Momentum", 34).At(1050, 380, 390, 50),
        Kit.MomentumMarkers("Momentum").At(1095, 434, 300, 88).With<KeepClearOfTooltips>(),
        // What the state supports and opposes is what the player weighs each issue against.
        Stance("SupportedIssues", "UI_IssueSelection_Supports", "tick", Theme.Green).At(694, 556, 760, 372)
            .With<KeepClearOfTooltips>(),
        Stance("Opposed Issues", "UI_IssueSelection_Opposes", "cross", Theme.Rust).At(694, 942, 760, 372)
            .With<KeepClearOfTooltips>(),
    }.With<StateIssuePanel>();

    /// <summary>
    /// Builds slots named Issue0, Issue1 and so on, one for each issue a state can hold on a side;
    /// Mount and Arrival count to the same constant. Slots start at 14, 258 and 502, so three end
    /// at 746, inside the 760-wide panel, while a fourth would run past it to 990.
    /// </summary>
    private static Node Stance(string name, string key, string glyph, Color color) => Kit.Panel(name, Theme.Paper).Holding(
    [
        Kit.Panel("Heading", color).AtTop(0, 80).Holding(
            Kit.Glyph("Glyph", glyph, Theme.Paper).Sized(52, 52).AtLeft(24),
            Kit.Caption("Text", key, 40).Colored(Theme.Paper).Inset(left: 90, right: 90)),
        .. Enumerable.Range(0, State.MAX_SUPPORT_ISSUES).Select(i => new Node($"Issue{i}")
        {
            Kit.IssueDisc("Disc", 140).AtTop(0),
            Kit.Caption("Name", size: 30).Inset(12, top: 146, bottom: 0).Aligned(TextAlign.Center, VerticalAlign.Top),
        }.At(14 + i * 244, 94, 244, 270)),
    ]);

    private static Pose Arrival()
    {
        var pose = Motion.Slide("IssuesPanels/PlayerPanel", -400, 0).During(0, 0.6f)
            + Motion.Slide("IssuesPanels/OpponentPanel", 400, 0).During(0, 0.6f);
        // Each pair of slots starts 0.15 after the one before: the windows are 0.2 to 0.7, 0.35 to
        // 0.85 and 0.5 to 1. The third therefore ends exactly with the arrival, and a larger
        // MAX_SUPPORT_ISSUES would need a shorter step or window.
        for (int i = 0; i < State.MAX_SUPPORT_ISSUES; i++)
        {
            var pop = Motion.Pop($"StatePanel/SupportedIssues/Issue{i}", 0.5f)
                + Motion.Pop($"StatePanel/Opposed Issues/Issue{i}", 0.5f);
            pose += pop.During(0.2f + i * 0.15f, 0.7f + i * 0.15f);
        }

        return pose;
    }

    /// <summary>A layer that shows the first picture while the parameter is 1, and the second while it is 2.</summary>
    private static AnimatorLayer Icon(string parameter, string image, params string[] pictures)
    {
        // The layer begins with no sprite, so the icon stays blank until the parameter names a
        // picture.
        var layer = new AnimatorLayer(parameter).State("None", (root, _) => root[image].Get<Image>().Sprite = null);
        foreach (var (i, picture) in pictures.Index())
        {
            // Pictures count from 0 but the parameter from 1, hence i + 1: the value 2 shows
            // pictures[1], and 0 matches no picture.
            layer.State(picture, (root, _) => root[image].Get<Image>().Sprite = Kit.Art(picture))
                .When(AnimatorLayer.Any, picture, animator => animator.GetInteger(parameter) == i + 1);
        }

        return layer;
    }
}
