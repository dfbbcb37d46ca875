/*
 * Lays out the campaign sheet and makes the component that fills it. The poster and the bumper
 * sticker stand on the left, and the candidate's details run down a column on the right. Template
 * builds at one fixed size, and its callers place or scale the result. The texts stay empty until
 * Initialize is called on the component.
 */
namespace CandidateCreator;

public sealed partial class CampaignKitDisplay
{
    public static Vector2 Size => new(1700, 1200);

    public static Node Template(string name)
    {
        const float Left = 730;
        const float Width = 860;
        // Rows of 96 with 12 between them, so the third starts at 216. ShowIssues takes the icon
        // and the title by position, so their order matters.
        var rows = Enumerable.Range(0, GameSettingsManager.CANDIDATE_ISSUE_COUNT).Select(i => new Node($"Row{i}")
        {
            Kit.IssueDisc("Issue").At(0, 0, 96, 96),
            Kit.Caption("Title", "", 44).Aligned(TextAlign.Left).Inset(left: 126),
        }.At(0, i * 108, Width, 96));

        // The two party badges share one place, because ShowIdentity leaves only one of them
        // active.
        var node = PartyPicture.Goods(name, "sheet").Sized(Size.X, Size.Y).Holding(
            CampaignGoods.Poster().Laid(400, 510, 0.92f, -2),
            CampaignGoods.BumperSticker().Laid(402, 1006, 0.7f, 2),
            CreatorKit.TypedName("FullName", 84, Theme.Ink, TextAlign.Left).At(Left, 104, Width, 110),
            Kit.Picture("DemocraticIcon", "Icons/democratic-badge").At(Left, 220, 124, 124).As(out var democratic),
            Kit.Picture("RepublicanIcon", "Icons/republican-badge").At(Left, 220, 124, 124).As(out var republican),
            Kit.Caption("Party", "", 48).Aligned(TextAlign.Left).At(Left + 146, 220, 700, 62).As(out LocalizedText party),
            CreatorKit.StateName("State", 44, TextAlign.Left, Theme.ReadingFont).At(Left + 146, 282, 700, 60).As(out Label state),
            Kit.Fill("Rule", Theme.Gold, 4).At(Left, 366, Width, 8),
            new Node("Issues").At(Left, 400, Width, 540).Holding(rows).As(out var issues),
            Kit.Fill("Rule", Theme.Gold, 4).At(Left, 952, Width, 8),
            Kit.Body("Score", "", 42).Aligned(TextAlign.Left).At(Left, 974, Width, 60).As(out LocalizedText score),
            Kit.Body("PlayTime", "", 42).Aligned(TextAlign.Left).At(Left, 1034, 620, 60).As(out LocalizedText playTime),
            new Node("Date").With(new Label(Theme.ReadingFont, 42) { Color = Theme.Ink, Align = TextAlign.Right })
                .At(Left + 610, 1034, 250, 60).As(out Label date));

        // The slogan list gathers the labels of both the poster and the sticker, so dateChanged
        // can write them together.
        var kit = new CampaignKitDisplay
        {
            avatar = node["Poster/Figure"].Get<AvatarDisplay>(),
            slogan = CampaignGoods.Labels(node, "Slogan"),
            partyName = party,
            stateName = state,
            dateField = date,
            playTimeField = playTime,
            issueIDScore = score,
            repubIcon = republican,
            democIcon = democratic,
            issueContainer = issues,
        };
        // The fillers read the component's counts and play time, so they are attached once it
        // exists.
        score.Node.Filled(kit.FillScore);
        playTime.Node.Filled(kit.FillPlayTime);
        return node.With(kit);
    }
}
