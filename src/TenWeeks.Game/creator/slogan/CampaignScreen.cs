namespace CandidateCreator;

/// <summary>The last step, in two views: the choice of a slogan, and then the campaign kit.</summary>
public sealed partial class CampaignScreen : CandidateCreatorPanel
{
    private readonly List<string> sloganList = [];
    private int curr;
    private Candidate? browsedFor;

    public bool showingSlogan { get; private set; }

    public required Node sloganScreen { get; init; }

    public required LocalizedText sloganText { get; init; }

    public required AvatarDisplay avatar1 { get; init; }

    public required AvatarDisplay avatar2 { get; init; }

    /// <summary>The ready view.</summary>
    public required Node campaignScreen { get; init; }

    public required Label name { get; init; }

    public required LocalizedText party { get; init; }

    public required Label state { get; init; }

    public required LocalizedText summary { get; init; }

    public required IssueStrip issueContainer { get; init; }

    public required CampaignKitDisplay campaignKit { get; init; }

    public override void Initialize()
    {
        HideKits();
        currHelpPage = Help.SLOGAN;
        backToSlogan();
        if (sloganList.Count == 0)
            sloganList.AddRange(DataManager.Instance.getSlogans());
        ShowCandidate();
        ShowChosenSlogan();
    }

    /// <summary>
    /// A candidate who has a slogan sees it again, on the card, the sign and the shirt, and not another that would read as
    /// theirs: a slogan from an earlier visit that this list lacks takes the place of its first. The others start at random,
    /// or where they left off.
    /// </summary>
    private void ShowChosenSlogan()
    {
        if (Player.slogan is not { Length: > 0 } chosen)
        {
            // Back does not lose the slogan that was shown last, as long as it is the same candidate's.
            if (browsedFor == Player)
                SetSlogan(curr);
            else
                SelectRandomSlogan();
            browsedFor = Player;
            return;
        }

        if (!sloganList.Contains(chosen))
            sloganList[0] = chosen;
        SetSlogan(sloganList.IndexOf(chosen));
    }

    public void SelectRandomSlogan() => SetSlogan(Rng.Range(0, sloganList.Count));

    public void ChangeSlogan(bool right) => SetSlogan((curr + (right ? 1 : sloganList.Count - 1)) % sloganList.Count);

    public void ConfirmSelection()
    {
        Player.campaignCreationProgress = 1;
        Player.slogan = Session.candidateSlogan = sloganList[curr];
        Creator.Save();

        ShowView(slogans: false);
        currHelpPage = Help.CAMPAIGN_READY;
        Fill(campaignKit);
        PreparePrinting();
    }

    public void backToSlogan() => ShowView(slogans: true);

    public void BackToProfileScreen()
    {
        Events.Instance.BroadcastActionVOStop();
        HideKits();
        Player.campaignCreationProgress = 1;
        Creator.SwitchScreen(Creator.profilesScreen);
    }

    public void RunForPresident()
    {
        Events.Instance.BroadcastActionVOStop();
        Player.campaignCreationProgress = 1;
        Creator.SetConfirmationPopup(true);
    }

    public void HandleIssueOver(Node issueToggle, Issue issueData) => IssueTooltip.Over(issueToggle, issueData, Node["Tooltips"]);

    public void HandleIssueOut() => IssueTooltip.Out();

    private static void Fill(CampaignKitDisplay kit)
    {
        kit.Node.Active = true;
        kit.Initialize(Player);
    }

    private void HideKits() => campaignKit.Node.Active = printKit.Node.Active = mobilePrintKit.Node.Active = false;

    private void ShowView(bool slogans)
    {
        showingSlogan = slogans;
        sloganScreen.Active = slogans;
        campaignScreen.Active = !slogans;
    }

    private void SetSlogan(int position)
    {
        curr = position;
        sloganText.Key = sloganList[curr];
        Get<Timeline>("Screen1/Chooser").Play();
    }

    private void ShowCandidate()
    {
        avatar1.SetAvatar(Player.avatar!);
        avatar2.SetAvatar(Player.avatar!);
        name.Text = Player.fullName;
        party.Key = CreatorKit.PartyKey(Player.candidateParty!);
        state.Get<StateNameText>().State = Player.homeState;
        summary.Key = DataManager.Instance.miscText["campaign_kit_overlay"];
        issueContainer.Show(Player);
        CampaignGoods.Dress(Node, Player);
    }
}
