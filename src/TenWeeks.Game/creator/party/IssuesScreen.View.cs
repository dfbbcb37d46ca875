/*
 * Builds the party screen's nodes and ties them to their component. Template lays out the tree
 * first, keeps the nodes it needs through As, makes the IssuesScreen from them and only then
 * subscribes its handlers. A party tile plays its own click and cheer, while the screen's handler
 * changes the party. The issue tiles are made once and carry only an index, which the screen looks
 * up in the current party's list. The office background is recoloured by an animator that the
 * screen triggers by name.
 */
namespace CandidateCreator;

public sealed partial class IssuesScreen
{
    /// <summary>
    /// The number of issue tiles made up front. loadIssues hides the ones a party does not need but
    /// adds none, so this must not be less than the longest list of issues.
    /// </summary>
    private const int MostIssues = 14;

    public static Node Template()
    {
        // The lambdas below capture this variable and not its value, so they reach the instance
        // assigned further down. None of them may run before that.
        IssuesScreen screen = null!;
        var parties = new ToggleGroup();
        var issues = new ToggleGroup();
        // Two party tiles of 880 with a gap of 40 span 1800, the same as the cards under them.
        // NoParty has no size but shares the parties' group, so that Initialize can select it to
        // stand for no choice.
        var node = new Node("IssuesScreen")
        {
            CreatorKit.Office().With(BackgroundColor()).As(out Animator background).Holding(Kit.Fill("Wash", Color.Clear)),
            CreatorKit.Title("UI_Creator_Party_Title"),
            new Node("Parties")
            {
                PartyTile(Party.Democratic, parties).At(124, 196, 880, 250).As(out Toggle democratic),
                PartyTile(Party.Republican, parties).At(1044, 196, 880, 250).As(out Toggle republican),
                new Node("NoParty").At(0, 0, 0, 0).With(new Toggle { Group = parties }).As(out Toggle noParty),
            }.With(parties),
            Invitation(),
            Kit.Card(1800, 344, "Description", Theme.Paper).AtTop(466).With(Unfold()).As(out var description).Holding(
                Kit.Picture("DemocraticIcon", "Icons/democratic-badge").At(44, 50, 230, 230).As(out Image democraticIcon),
                Kit.Picture("RepublicanIcon", "Icons/republican-badge").At(44, 50, 230, 230).As(out Image republicanIcon),
                Kit.Disc("Mount", Theme.Cream)
                    .At(44, 50, 230, 230).Holding(Kit.Picture("Icon").Inset(20).As(out Image issueIcon)),
                Kit.Headline("Header", "", 56).Aligned(TextAlign.Left).At(310, 24, 1330, 84).As(out LocalizedText header),
                Kit.Body("Text", "", 46).Aligned(TextAlign.Left, VerticalAlign.Top)
                    .At(310, 132, 1440, 186).As(out LocalizedText text),
                Kit.Speaker("Speaker", header).AtRight(32).AtTop(26)),
            Kit.Card(1800, 524, "Browser").AtTop(830).With(Unfold()).As(out var browser).Holding(
                Kit.Caption("Heading", "UI_Creator_Party_Issues", 38).Inset(40).AtTop(20, 64).With<KeepClearOfTooltips>(),
                new Node("Issues").At(30, 90, 1740, 400).Holding(Enumerable.Range(0, MostIssues).Select(IssueToggle)).With(issues)
                    .As(out var container)),
            CreatorKit.RandomButton().At(984, 1372, 360, Theme.ButtonHeight).Clicking(() => screen.selectRandomParty()),
            Kit.PrimaryButton("ContinueButton", "UI_Creator_Party_Join", 560).AtRight(124).AtBottom(40).As(out Button confirm),
            new Node("Tooltips"),
        };

        screen = new IssuesScreen
        {
            demToggle = democratic,
            repToggle = republican,
            noPartyToggle = noParty,
            descriptionBox = description,
            descriptionHeader = header,
            descriptionText = text,
            issueIconMount = issueIcon,
            demPartyIcon = democraticIcon,
            repPartyIcon = republicanIcon,
            issuesDisplay = browser,
            continueButton = confirm,
            issueContainer = container,
            backgroundAnimator = background,
        };
        // Added with += because PartyTile has already assigned a handler. The click and the cheer
        // therefore run first, and a plain assignment here would drop them.
        democratic.OnValueChanged += screen.selectDemParty;
        republican.OnValueChanged += screen.selectRepParty;
        confirm.Node.Clicking(screen.ConfirmSelection);
        // The slides find the tiles by path, and each tile is named after party.name, so the names
        // must agree.
        return node.With(screen).Arriving(
            Motion.Slide("Parties/Democratic", -160, 0) + Motion.Slide("Parties/Republican", 160, 0));

        // The index is a place in candidateIssues and not a fixed issue: tile 2 stands for
        // whatever the current party has third.
        Node IssueToggle(int i)
        {
            var tile = Kit.IssueTile($"Issue{i}", issues);
            var toggle = tile.Get<Toggle>();
            toggle.OnValueChanged = on =>
            {
                // loadIssues switches the tiles off when the party changes, and that must not open
                // a description.
                if (on)
                    screen.setIssueDisplay(i);
            };
            IssueTooltip.Wire(tile, () => screen.HandleIssueOver(toggle, i), () => screen.HandleIssueOut(toggle));
            return tile;
        }
    }

    private static Timeline Unfold() => Motion.Arrive(Motion.Pop(from: 0.94f));

    private static Node PartyTile(Party party, ToggleGroup group)
    {
        // Other code finds these children by name, as in "Face/Mascot" for the cheer and
        // "Face/Tick" in ShowTicks.
        var tile = Kit.Tile(
            party.name,
            group,
            Theme.CardRadius,
            Kit.Panel("Frame", Theme.TintOf(party)).At(22, 20, 260, 200),
            Kit.Picture("Mascot", Kit.Emblem(party, badge: false)).At(32, -21, 240, 240).Pivoted(0.5f, 1),
            Kit.Headline("Name", CreatorKit.PartyKey(party), 68).Inset(20, left: 300, right: 40),
            Kit.Picture("Tick", "Icons/right").At(790, -26, 110, 110));
        var (toggle, cheer) = (tile.Get<Toggle>(), tile.Attach(new Timeline(Motion.Arrival, Motion.Bump("Face/Mascot", 1.15f))));
        toggle.OnValueChanged = on =>
        {
            if (!on)
                return;
            Creator.PlayClick();
            cheer.Play();
        };
        return tile;
    }

    /// <summary>What fills the room until a party is picked.</summary>
    private static Node Invitation()
    {
        // One key serves both the text and the speaker, so that what is read aloud matches what is
        // written.
        const string Speech = "Manager_PartyChoice";
        return new Node("Invitation")
        {
            CreatorKit.ManagerAtDesk(0.95f),
            Kit.Card(0, 0, "Speech", Theme.Paper).At(964, 600, 960, 520).Holding(
                CreatorKit.SpeechTail().At(-64, 150, 72, 96),
                CreatorKit.ManagerTag(600),
                Kit.Body("Text", Speech, 52).Inset(60, bottom: 110),
                Kit.Speaker("Speaker", key: Speech).AtRight(36).AtBottom(44)),
        };
    }

    /// <summary>The office takes on a party's colour, from whatever colour it has.</summary>
    private static Animator BackgroundColor()
    {
        // Select fires "ToRed" and "ToBlue", so the names must match there. Starting from Any lets
        // one party's colour turn straight into the other's; no trigger leads back to Plain.
        return new Animator(new AnimatorLayer()
            .State("Plain", Toward(CreatorKit.OfficeEdge.WithAlpha(0)))
            .State("Red", Motion.Arrival, Toward(Wash(Theme.Republican)))
            .State("Blue", Motion.Arrival, Toward(Wash(Theme.Democratic)))
            .OnTrigger(AnimatorLayer.Any, "Red", "ToRed")
            .OnTrigger(AnimatorLayer.Any, "Blue", "ToBlue"));

        // Goes 22% of the way to white, so a channel of 0.5 becomes 0.61, and stays partly
        // transparent so that the office shows through.
        static Color Wash(Color party) => Color.Lerp(party, Color.White, 0.22f).WithAlpha(0.76f);

        static Pose Toward(Color goal) => (place, t) =>
        {
            var wash = place["Wash"].Get<Image>();
            // Blends from the colour that is there now, so no starting colour has to be kept. Two
            // steps at 0.5 leave a quarter of the way to go, and a t of 1 lands on the goal.
            wash.Color = Color.Lerp(wash.Color, goal, t);
            // Gives the backdrop the colour that the wash makes over the office edge: the edge
            // alone at an alpha of 0, and 76% wash at 0.76.
            place.Get<Backdrop>().Color = Color.Lerp(CreatorKit.OfficeEdge, wash.Color.WithAlpha(1), wash.Color.A);
        };
    }

    private void ArrangeIssues() => Kit.ArrangeIssueTiles(issueContainer, candidateIssues);

    /// <summary>
    /// Reads the screen's flags and not the toggles, so the flags must be set before this is
    /// called.
    /// </summary>
    private void ShowTicks()
    {
        demToggle.Node["Face/Tick"].Active = DEM_TOGGLE_ON;
        repToggle.Node["Face/Tick"].Active = REP_TOGGLE_ON;
    }
}
