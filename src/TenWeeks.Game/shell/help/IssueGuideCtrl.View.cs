public sealed partial class IssueGuideCtrl
{
    /// <summary>
    /// The number of tiles made in advance. CentreCells later lays them out for the issues that are
    /// available.
    /// </summary>
    private const int Cells = 14;

    /// <summary>
    /// The parts are made first and caught in variables on the way, because the controller at the
    /// end needs references to them.
    /// </summary>
    public static Node Template()
    {
        // Two separate groups, so choosing an issue leaves the party chosen.
        var parties = new ToggleGroup();
        var issues = new ToggleGroup();
        var box = Kit.Panel("DescriptionBox", Theme.Paper).At(36, 900, 1664, 260).Holding(
            // The party's emblem stands in the box's corner, inside its edge, beside the issue's picture.
            Kit.Picture("Emblem").Sized(92, 92).AtLeft(20).AtTop(20),
            Kit.Picture("IssueIcon").Sized(190, 190).AtLeft(124).As(out Image icon),
            Kit.Headline("Header", NothingSelected, 54).At(330, 24, 1130, 80).Aligned(TextAlign.Left)
                .As(out LocalizedText header),
            Kit.Body("Text").At(330, 112, 1130, 136).Aligned(TextAlign.Left, VerticalAlign.Top).As(out LocalizedText text));
        // Placed from the icon's corner, not the box's: 124 + 1450 = 1574 across the box, to the
        // right of the texts, which end at 1460. It is given the header itself and not a key, as
        // the header changes with the chosen issue.
        icon.Node.Add(Kit.Speaker("Speaker", header).At(1450, -4, Theme.Target, Theme.Target));
        // The number IconHolder picks the emblem: 1 is Democratic and 2 is Republican. With any
        // other value neither condition holds, so the emblem stays as it was. The states find the
        // picture by the name Emblem.
        box.With<IssueHolderCtrl>().With(new Animator(new AnimatorLayer()
            .State("Democratic", (root, _) => root["Emblem"].Get<Image>().Sprite = Kit.Emblem(Party.Democratic))
            .State("Republican", (root, _) => root["Emblem"].Get<Image>().Sprite = Kit.Emblem(Party.Republican))
            .When("Democratic", "Republican", animator => animator.GetInteger("IconHolder") == 2)
            .When("Republican", "Democratic", animator => animator.GetInteger("IconHolder") == 1)));

        var grid = new Node("Issues").At(36, 472, 1664, 394).With(issues).Holding(Enumerable.Range(0, Cells).Select(
            i => Kit.IssueTile($"Issue{i}", issues)));
        // The ground spans 470 to 1190 and so covers the invitation, which lies between 490 and
        // 1190. That works because the display comes after the invitation in the tree below.
        var display = new Node("IssuesDisplay") { Kit.Fill("Ground", Theme.Cream).At(36, 470, 1664, 720), grid, box }.Hidden();

        // The hidden NoParty toggle shares the parties' group, so turning it on leaves both party
        // tiles off.
        return new Node("IssueGuide")
        {
            PartyTile(Party.Democratic, parties).At(36, 36, 824, 420).As(out Toggle democratic),
            PartyTile(Party.Republican, parties).At(876, 36, 824, 420).As(out Toggle republican),
            new Node("NoParty").With(new Toggle { Group = parties }).Hidden().As(out Toggle neither),
            new Node("Invitation")
            {
                Kit.Figure("Manager", "Manager").At(150, 490, 525, 700),
                Kit.Panel("Bubble", Theme.Paper, Theme.CardRadius).At(720, 620, 860, 300).Holding(
                    Kit.Caption("Text", Invitation, 48).Inset(50).As(out LocalizedText invitation)),
            },
            display,
            new Node("Tooltips"),
        }.With(parties).With(new IssueGuideCtrl
        {
            repToggle = republican,
            demToggle = democratic,
            dummyToggle = neither,
            issuesDisplay = display,
            issuesContainer = grid,
            descriptionBox = box,
            descriptionHeader = header,
            descriptionText = text,
            issueIconMount = icon,
            invitationText = invitation,
        });
    }

    /// <summary>
    /// The party's name is part of the node's name and of each text key, so the texts must be filed
    /// under it. The description starts at 116, where the emblem ends.
    /// </summary>
    private static Node PartyTile(Party party, ToggleGroup group) => Kit.Tile(
        party.name,
        group,
        Theme.TileRadius,
        Kit.Picture("Emblem", Kit.Emblem(party, badge: false)).At(20, 6, 110, 110),
        Kit.Headline("Name", $"UI_IssueGuide_{party.name}Party", 50).Aligned(TextAlign.Left).At(140, 22, 530, 80).OneLine(36),
        Kit.Body("Text", $"UI_IssueGuide_{party.name}Description", 34).Aligned(TextAlign.Left, VerticalAlign.Top)
            .Inset(24, top: 116, bottom: 8).With<KeepClearOfTooltips>(),
        Kit.Speaker("Speaker", key: $"UI_IssueGuide_{party.name}Party").AtTop(8).AtRight(20));

    /// <summary>
    /// Works from the issues available at the time of the call, so it has to run again when they
    /// change.
    /// </summary>
    private void CentreCells() => Kit.ArrangeIssueTiles(issuesContainer, availableIssues);
}
