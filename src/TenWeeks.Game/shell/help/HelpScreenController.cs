/// <summary>The paged help screen: one set of pages for the creator, one for the campaign, and the party issue guide.</summary>
public sealed partial class HelpScreenController : Component
{
    /// <summary>The id that <see cref="showPage"/> takes for the party issue guide.</summary>
    public const string IssueGuideId = "issueGuide";

    private HelpPage[] currPages = [];

    public required HelpPage[] candidateCreatorPages { get; init; }

    public required HelpPage[] campaignPages { get; init; }

    public required HelpPage issueGuide { get; init; }

    public bool isOpen => Node.IsActiveInHierarchy;

    public void showPage(string pageName)
    {
        SoundManager.I.Play("genclick");
        bool campaign = ShowsCampaignPages(pageName);
        currPages = campaign ? campaignPages : candidateCreatorPages;
        Node["Pages"].Active = !campaign;
        Node["CampaignPages"].Active = campaign;
        disableAllPages();

        var page = getPage(pageName);
        if (page == null)
            Log.Error($"Help page {pageName} not found");
        page?.Node.Active = true;
        ShowPlace(page);
        Node.Active = true;
    }

    public void hide() => Node.Active = false;

    // A page that only one set holds opens in that set: the convention, for one, also follows the practice round's map.
    private bool ShowsCampaignPages(string pageName)
    {
        bool inCreator = Array.Exists(candidateCreatorPages, page => page.ID == pageName);
        bool inCampaign = Array.Exists(campaignPages, page => page.ID == pageName);
        return inCreator == inCampaign ? Globals.IN_GAME : inCampaign;
    }

    public HelpPage? getPage(string pageName) =>
        issueGuide.ID == pageName ? issueGuide : Array.Find(currPages, page => page.ID == pageName);

    public int getCurrentPageIndex() => Math.Max(0, Array.FindLastIndex(currPages, page => page.Node.Active));

    public void disableAllPages()
    {
        foreach (var page in candidateCreatorPages.Concat(campaignPages).Append(issueGuide))
            page.Node.Active = false;
        issueGuide.Get<IssueGuideCtrl>().reset();
    }

    public void indexButton_onClick()
    {
        showPage(Help.INDEX);
        SoundManager.I.Play("genclick");
    }

    public void pageBackButton_onClick() => Turn(-1);

    public void pageForwardButton_onClick() => Turn(1);

    private void Turn(int pages)
    {
        SoundManager.I.Play("genclick");
        if (issueGuide.Node.Active)
            hide();
        else
            showPage(currPages[(getCurrentPageIndex() + pages + currPages.Length) % currPages.Length].ID);
    }
}
