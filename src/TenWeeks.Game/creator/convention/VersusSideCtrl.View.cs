/*
 * Builds one half of the versus stage: ground, heading, two figures, and a ticket card with names,
 * slogan and issue grid. Template lays everything out in stage coordinates, with onLeft choosing
 * between mirrored positions, and passes the created controls to a VersusSideCtrl, whose Init
 * fills them later. Issue makes one row of the grid, and Dressed makes a picture that depends on
 * the party.
 */
using CandidateCreator;

public sealed partial class VersusSideCtrl
{
    /// <summary>One half of the stage. It fills its parent, so that both halves are laid out in stage positions.</summary>
    public static Node Template(string name, bool onLeft, string headingKey)
    {
        // The list is needed: a lazy sequence would build new nodes on each pass, and the icons
        // and names collected below would not be those in the grid.
        var issues = Enumerable.Range(0, GameSettingsManager.CANDIDATE_ISSUE_COUNT).Select(Issue).ToList();
        // The right side mirrors the left across a width of 2048. The ticket, 840 wide at 60, goes
        // to 2048 - 60 - 840 = 1148. The grounds overlap in the middle, from 928 to 1120.
        var side = new Node(name)
        {
            Dressed("Ground", onLeft ? "left" : "right").At(onLeft ? 0 : 928, 0, 1120, 1536),
            Kit.Panel("Heading", Theme.Paper, Plate.Round).At(onLeft ? 190 : 1218, 70, 640, 112).Holding(
                PartyPicture.Badge("Badge").Sized(148, 148).AtLeft(-24),
                Kit.Headline("Text", headingKey, 56).Inset(8, left: 136, right: 40).OneLine(40)),
            CreatorKit.Figure("RunningMate", onLeft ? 60 : 1616, 400, 0.62f).As(out AvatarDisplay mate),
            CreatorKit.Figure("Candidate", onLeft ? 350 : 1206, 240, 0.82f).As(out AvatarDisplay candidate),
            Dressed("Ticket", "ticket").At(onLeft ? 60 : 1148, 770, 840, 610).Holding(
                CreatorKit.TypedName("CandidateName", 58, Theme.Ink).At(90, 12, 660, 74).As(out Label candidateName),
                CreatorKit.TypedName("RunningMateName", 38, Theme.Navy).At(90, 80, 660, 50).As(out Label mateName),
                Kit.Caption("Slogan", size: 44).At(56, 178, 728, 114).As(out LocalizedText slogan),
                new Node("Rows") { Kit.Grid("Issues", 2, new Vector2(356, 76), new Vector2(16, 8), issues) }
                    .At(56, 322, 728, 244)),
        };

        slogan.Get<Label>().Balance = true;
        return side.With(new VersusSideCtrl
        {
            presNameField = candidateName,
            viceNameField = mateName,
            sloganField = slogan,
            presAvatar = candidate,
            viceAvatar = mate,
            issueIcons = issues.ConvertAll(issue => issue["Disc/Icon"].Get<Image>()),
            issueNames = issues.ConvertAll(issue => issue["Name"].Get<LocalizedText>()),
        });
    }

    // An icon alone says nothing to a child who has not met the issue yet, so each one is named.
    private static Node Issue(int slot) => new Node($"Issue{slot}")
    {
        Kit.IssueDisc("Disc", 72).AtLeft(0),
        Kit.Caption("Name", size: 28).Aligned(TextAlign.Left).Inset(left: 84),
    };

    private static Node Dressed(string name, string file) =>
        Kit.Picture(name).With(new PartyPicture($"Places/Versus/{file}-", ""));
}
