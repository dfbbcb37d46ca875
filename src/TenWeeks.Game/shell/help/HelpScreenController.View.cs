public sealed partial class HelpScreenController
{
    /// <summary>
    /// The order is that of the index's tiles and of paging, which wraps from the last page to the
    /// first. The index must stay first, because Pages cuts off the first id to get the topics. The
    /// thirteen topics here give the index its five rows of shorter tiles.
    /// </summary>
    private static readonly string[] CreatorPageIds =
    [
        Help.INDEX, Help.GRADE_LEVEL, Help.INTRO, Help.PROFILE, Help.AVATAR, Help.STATE, Help.PARTY, Help.DEBATE,
        Help.DEBATE_SUPPORT, Help.DEBATE_HOT, Help.DEBATE_MAVERICK, Help.SLOGAN, Help.CAMPAIGN_READY, Help.RUNNING_MATE,
    ];

    /// <summary>
    /// Follows the same rules as the creator's list. The index is in both, so the id alone does not
    /// decide the set, and showPage goes by whether a game is on.
    /// </summary>
    private static readonly string[] CampaignPageIds =
    [
        Help.INDEX, Help.CAMPAIGN_BASICS, Help.MAP, Help.ELECTORAL_VOTES, Help.POPULAR_SUPPORT, Help.MOMENTUM, Help.STATE_INFO,
        Help.SELECT_ISSUE, Help.SELECT_STATEMENT, Help.NEWS_REPORT, Help.ROUND_TRANSITION,
    ];

    /// <summary>The card's place: clear of the corner buttons, which stay above it and close it.</summary>
    private static Rect Sheet => new(156, 160, 1736, 1210);

    /// <summary>
    /// The pages are built before the controller, which requires them, and the controller before
    /// the tree, whose buttons call it. ShowPlace and showPage find Pages, CampaignPages, Paging
    /// and the banner's text by name, so these names must stay.
    /// </summary>
    public static Node Template()
    {
        var creatorPages = Pages("Pages", CreatorPageIds);
        var campaignPages = Pages("CampaignPages", CampaignPageIds);
        // Gets a HelpPage with an id but nothing to build, as its content is already there. That
        // lets showPage open and close it like any other page.
        var guide = IssueGuideCtrl.Template().At(Sheet).With(new HelpPage(IssueGuideId)).Hidden();
        // The pages start hidden, so the search has to include inactive nodes or the sets would be
        // empty.
        var help = new HelpScreenController
        {
            candidateCreatorPages = [.. creatorPages.GetAll<HelpPage>(includeInactive: true)],
            campaignPages = [.. campaignPages.GetAll<HelpPage>(includeInactive: true)],
            issueGuide = guide.Get<HelpPage>(),
        };

        return new Node("Help")
        {
            Kit.Place("Places/Office/backdrop", Theme.Navy),
            Kit.Scrim(0.45f, underCorners: true),
            Kit.Banner("Banner", "UI_Help_Title"),
            Kit.Card(0, 0).At(Sheet),
            creatorPages,
            campaignPages,
            guide,
            new Node("Paging")
            {
                Kit.RoundButton("PageBackButton", "back").AtLeft(0).OnClick(help.pageBackButton_onClick),
                Kit.SecondaryButton("IndexButton", "UI_Help_Index", 520, "book").OnClick(help.indexButton_onClick),
                Kit.RoundButton("PageForwardButton", "next").AtRight(0).OnClick(help.pageForwardButton_onClick),
            }.Sized(820, Theme.ButtonHeight).AtBottom(22),
        }.OnLayer(Layers.Help).With(help).Hidden();
    }

    /// <summary>
    /// The contents are handed over as a function that HelpPage calls when it wakes, so hidden
    /// pages cost no pictures. Each starts hidden, and showPage turns on one at a time.
    /// </summary>
    private static Node Pages(string name, string[] ids) => new Node(name).At(Sheet).Holding(ids.Select(id => new Node(id)
        .With(new HelpPage(id, () => id == Help.INDEX ? Index(ids[1..]) : Lesson(id)))
        .With(Motion.Arrive(Motion.Slide("", 50, 0), Motion.Quick))
        .Hidden()));

    /// <summary>
    /// The id is part of the three text keys, so a new page needs texts under Help_id_Title, _Do
    /// and _Learn. The passages span 60 to 852 and 884 to 1676, in line with the picture's edges.
    /// </summary>
    private static Node[] Lesson(string id) =>
    [
        Kit.Headline("Title", $"Help_{id}_Title", 72).At(60, 34, Sheet.Width - 120, 100),
        HelpPictures.For(id).At(60, 150, HelpPictures.Width, HelpPictures.Height),
        Passage("Do", "UI_Help_Do", $"Help_{id}_Do", Theme.Paper, Theme.Green).At(60, 690, 792, 460),
        Passage("Learn", "UI_Help_Learn", $"Help_{id}_Learn", Theme.PaleGold, Theme.Navy).At(884, 690, 792, 460),
    ];

    /// <summary>
    /// The speaker gets the same key as the passage, so it reads out what is written there and not
    /// the heading.
    /// </summary>
    private static Node Passage(string name, string headingKey, string textKey, Color fill, Color headingColor) =>
        Kit.Panel(name, fill).Holding(
            Kit.Headline("Heading", headingKey, 44).Colored(headingColor).Aligned(TextAlign.Left).At(36, 18, 620, 72),
            // The speaker stays in the heading's row, with room between it and the passage.
            Kit.Speaker("Speaker", key: textKey).AtTop(4).AtRight(14),
            Kit.Body("Text", textKey, 38).Aligned(TextAlign.Left, VerticalAlign.Top).Inset(36, top: 106, bottom: 12));

    // Up to twelve topics take four rows of tall tiles; more take five rows of shorter ones above the passage.
    private static Node[] Index(string[] ids) =>
    [
        Kit.Headline("Title", "Help_index_Title", 72).At(60, 34, Sheet.Width - 120, 100),
        // Clear of the speaker by a finger's width.
        Kit.Body("Do", "Help_index_Do", 38).At(176, 132, Sheet.Width - 352, 110),
        Kit.Speaker("Speaker", key: "Help_index_Do").AtTop(142).AtRight(60),
        Kit.Grid("Topics", 3, new Vector2(524, ids.Length > 12 ? 128 : 160), new Vector2(22, ids.Length > 12 ? 12 : 18), ids.Select(Topic))
            .AtTop(256),
        Kit.Panel("Learn", Theme.PaleGold).At(60, 976, Sheet.Width - 120, 180).Holding(
            Kit.Body("Text", "Help_index_Learn", 36).Inset(12, left: 40, right: 130),
            Kit.Speaker("Speaker", key: "Help_index_Learn").AtRight(20)),
    ];

    /// <summary>
    /// No click is set here: HelpIndexButton adds it on start and opens the page with this id.
    /// </summary>
    private static Node Topic(string id) => Kit.Button(
        "Topic_" + id,
        Skin.Of(Theme.Paper, Theme.TileRadius),
        Kit.Picture("Icon", HelpPictures.IconOf(id)).Sized(116, 116).AtLeft(22),
        Kit.Caption("Text", $"Help_{id}_Title", 38).Aligned(TextAlign.Left).Inset(10, left: 156, right: 20))
            .With(new HelpIndexButton(id));

    /// <summary>
    /// For an unknown id the page is null, which is not the guide, so the paging row stays and
    /// offers a way back to the index.
    /// </summary>
    private void ShowPlace(HelpPage? page)
    {
        // The guide is in neither set, so there is nothing to page to from it.
        Node["Paging"].Active = page != issueGuide;
        Get<LocalizedText>("Banner/Text").Key = page == issueGuide ? "UI_IssueGuide_Title" : "UI_Help_Title";
    }
}
