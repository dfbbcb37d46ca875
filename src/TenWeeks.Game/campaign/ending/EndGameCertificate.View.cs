/*
 * Builds the node tree of the certificate: a wall, an easel with the paper on it, a pair of
 * buttons for each kind of device, and the mobile screenshot panel. Template assembles the screen,
 * and Paper lays out the page from small helpers that each return one named node. FillPage and the
 * button properties find these nodes by name, so a rename has to be made on both sides. Fixed
 * texts get their keys here, while the name, figures, states and portraits wait for FillPage.
 * CertificateHolder makes its print copies from the same Template, so a change of layout reaches
 * the paper as well as the screen.
 */
using Quorvel;

public sealed partial class EndGameCertificate
{
    /// <summary>
    /// Joined directly to the picture names, so it has to end in a slash.
    /// </summary>
    private const string Art = "Places/Certificate/";
    private const float ButtonRow = 1390;

    public static Node Template()
    {
        // The page is laid out at the size it is printed from, and shrunk on the screen to leave room for the buttons.
        // It stands clear of the settings button at the left.
        var easel = new Node("Easel") { Paper() }.At(176, 22, Stage.Width, Stage.Height).Pivoted(0, 0);
        // The scale is on the easel, so everything inside Page keeps its unscaled coordinates. The
        // pivot at 0, 0 keeps the paper's top left corner at 176, 22 however much it shrinks.
        easel.Scale = new Vector2(0.87f);
        // The mobile pair starts hidden in the same row as the desktop pair. LoadPrintingCerts
        // swaps the pairs on a mobile device, so the two are not meant to show together.
        return new Node("Certificate")
        {
            Kit.Fill("Wall", Theme.Navy).Blocking().With(new Backdrop(Theme.Navy)),
            easel,
            Kit.SecondaryButton("BackButton", "UI_Shared_Button_Back", glyph: "back").At(500, ButtonRow, 500, Theme.ButtonHeight),
            Kit.PrimaryButton("PrintButton", "UI_Certificate_Print").At(1048, ButtonRow, 500, Theme.ButtonHeight),
            Kit.SecondaryButton("MobileBackButton", "UI_Shared_Button_Back", glyph: "back")
                .At(400, ButtonRow, 600, Theme.ButtonHeight).Hidden(),
            Kit.SecondaryButton("MobileKeepButton", "UI_Screenshot_Header", glyph: "save")
                .At(1048, ButtonRow, 600, Theme.ButtonHeight).Hidden(),
            MobileScreenshotPanel.Template(),
        }.With(Motion.Arrive(Motion.Slide("Easel", 0, 160))).With<EndGameCertificate>();
    }

    private static Node Paper()
    {
        var name = Kit.Headline("Name", size: 104).At(190, 356, 1668, 132).OneLine(36);
        // The candidate's name is shown exactly as it is, so characters that look like markup
        // appear as text.
        name.Get<Label>().RichText = false;
        // The portraits overlap between x 436 and 464, so their order in this list decides which
        // one is in front. The five figures and the two state boxes below them end at the same
        // right edge, 1876.
        return new Node("Page")
        {
            Kit.Picture("Frame", Art + "frame"),
            Kit.Prop("Ribbon", Art + "ribbon", 374, 140).Holding(Kit.Headline("Title", "UI_Certificate_Title", 68)
                .At(130, 24, 1040, 88)),
            Kit.Caption("AwardedTo", "UI_Certificate_AwardedTo", 40).Colored(Theme.SoftInk).At(524, 306, 1000, 56),
            name,
            Kit.Prop("Divider", Art + "divider", 624, 484),
            Kit.Headline("Result", size: 54).Colored(Theme.Green).At(190, 534, 1668, 80).OneLine(40),

            Kit.Prop("Laurel", Art + "laurel", 170, 820),
            Kit.Portrait("RunningMate", 210).At(436, 690, 210, 210),
            Kit.Portrait("President", 260).At(204, 640, 260, 260),
            new Node("Party") { PartyMark(Party.Democratic), PartyMark(Party.Republican) }.At(190, 990, 480, 120),
            Kit.Prop("Seal", Art + "seal", 176, 1150, 0.6f),
            Heading("DateLabel", "UI_Certificate_Date").At(366, 1160, 320, 44),
            Kit.Caption("Date", size: 42).At(366, 1202, 320, 56),
            Kit.Caption("PlayTime", size: 34).At(366, 1276, 320, 100),

            Issues().At(710, 640, 1170, 256),
            Figure(0, "ElectoralVotes", "UI_CampaignMap_ViewVotes"),
            Figure(1, "ImpactPoints", "UI_Certificate_ImpactPoints"),
            Figure(2, "Funds", "UI_Certificate_FundsRaised"),
            Figure(3, "Persuasion", "UI_Certificate_Persuasion"),
            Figure(4, "Efficiency", "UI_Certificate_Efficiency"),
            States("FlippedStates", "UI_GameOver_Flipped").At(714, 1156, 574, 226),
            States("BattleStates", "UI_GameOver_Battleground").At(1302, 1156, 574, 226),
        };
    }

    private static Node Heading(string name, string key) => Kit.Caption(name, key, 32).Colored(Theme.SoftInk);

    private static Node Box(string name) => Kit.Picture(name, new Plate(Theme.Paper, Theme.TileRadius, Theme.Gold, 4));

    /// <summary>
    /// The party's name serves as the node's name, which FillTicket looks up as Republican or
    /// Democratic, and as part of the text key. Both marks stand in the same place until FillTicket
    /// leaves one active.
    /// </summary>
    private static Node PartyMark(Party party) => new(party.name)
    {
        Kit.Picture("Emblem", Kit.Emblem(party)).At(20, 0, 120, 120),
        Kit.Headline("Text", $"UI_IssueGuide_{party.name}Party", 42).Aligned(TextAlign.Left).Inset(left: 160),
    };

    /// <summary>
    /// A title is 226 wide and starts 48 left of its icon, which centres it under the icon's 130.
    /// With icons 234 apart, neighbouring titles keep a gap of 8.
    /// </summary>
    private static Node Issues() => new Node("Issues").Holding(
        Enumerable.Range(0, GameSettingsManager.CANDIDATE_ISSUE_COUNT).Select(k => Kit.Picture($"Issue{k}")
            .At(k * 234 + 52, 0, 130, 130)
            .Holding(Kit.Caption("Title", size: 32).Aligned(TextAlign.Center, VerticalAlign.Top).At(-48, 136, 226, 120))));

    /// <summary>
    /// Place counts from 0 at the left. Boxes 222 wide stand 235 apart, so place 4 starts at 1654.
    /// </summary>
    private static Node Figure(int place, string name, string key) => Box(name).At(714 + place * 235, 916, 222, 222).Holding(
        Kit.Headline("Value", size: 64).Inset(10).AtTop(12, 90).OneLine(44),
        // The figures that the game makes up are glossary links, which say how each is counted.
        Heading("Label", key).Inset(10, top: 98).With<GlossedText>());

    /// <summary>
    /// The None text and the thumbnails share the same area, and FillStates decides whether the
    /// text shows. More gets no position here, because its place depends on the pitch that
    /// FillStates picks.
    /// </summary>
    private static Node States(string name, string key) => Box(name).Holding(
    [
        Heading("Label", key).Inset(14).AtTop(14, 50),
        Heading("None", "UI_GameOver_NoStates").Inset(14, top: 64),
        .. Enumerable.Range(0, StatesShown).Select(i => StateThumbnail.Create($"State{i}", 30).At(16 + i * StatePitch, 76, 87, 87)),
        Kit.Headline("More", size: 40).OneLine(28),
    ]);
}
