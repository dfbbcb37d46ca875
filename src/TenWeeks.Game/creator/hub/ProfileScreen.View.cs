/*
 * Builds the hub's office: the candidate and name plate on the left, the three step cards and the
 * launch area on the right, and a hidden celebration on top. Template captures the parts with As,
 * passes them to the component and then wires the clicks. ShowWhatIsMissing runs at the end of
 * Initialize and fills the gaps according to what is visible by then.
 */
namespace CandidateCreator;

public sealed partial class ProfileScreen
{
    /// <summary>
    /// Shared by the hint, the launch button and the celebration banner, which take turns in this
    /// place. Moving it moves all three together.
    /// </summary>
    private static readonly Rect LaunchPlace = new(1090, 1226, 800, 140);

    public static Node Template()
    {
        // The tree needs callbacks to the screen, while the screen needs parts of the tree. The
        // lambdas capture this variable and read it only when they run, so it must be assigned
        // below before any of them is called. Passing screen.SkipWithDebug directly inside the
        // tree would fail on null.
        ProfileScreen screen = null!;
        var node = new Node("ProfileScreen")
        {
            CreatorKit.Office(),
            CreatorKit.Title("UI_Creator_Hub_Title"),
            Kit.Card(0, 0, "IssuesCard", Theme.Paper).At(110, 200, 760, 250).Holding(
                Kit.Caption("Heading", "UI_Creator_MyIssues", Theme.CaptionSize).AtTop(16, 56),
                IssueStrip.Template(124, (icon, issue) => screen.HandleIssueOver(icon, issue), () => screen.HandleIssueOut())
                    .AtBottom(40).As(out IssueStrip issues)),
            CreatorKit.Stranger().At(220, 490, 540, 720),
            CreatorKit.Figure("Avatar", 220, 490, 0.9f).As(out AvatarDisplay avatar),
            Kit.Prop("Desk", "Places/Office/desk", 60, 1040),
            Kit.Card(0, 0, "NamePlate", Theme.Paper).At(100, 1240, 780, 260).Holding(
                Kit.Headline("NoName", "UI_Creator_Hub_NoName", 56).Colored(Theme.SoftInk).Inset(30),
                new Node("Info")
                {
                    CreatorKit.TypedName("Name", 64, Theme.Ink).At(30, 20, 720, 90).As(out Label name),
                    CreatorKit.StateName("State", 40).At(130, 112, 520, 54).As(out Label state),
                    Kit.Body("Party", "", 40).At(130, 166, 520, 54).As(out LocalizedText party),
                    PartyPicture.Badge("Badge").At(26, 116, 104, 104),
                    Kit.Picture("StatePicture").Colored(Theme.Gold).At(644, 110, 116, 116),
                }.With<CharacterInfoDisplay>().As(out CharacterInfoDisplay info)),
            Kit.Picture("Board", "Places/Office/tall-cork-board").At(970, 200, 1040, 990),
            new Node("Buttons")
            {
                ProfileScreenSection.Template("Character", "section-character")
                    .At(1026, 262, 928, 270).As(out ProfileScreenSection character),
                ProfileScreenSection.Template("Issues", "section-issues")
                    .At(1026, 560, 928, 270).As(out ProfileScreenSection stand),
                ProfileScreenSection.Template("Campaign", "section-kit")
                    .At(1026, 858, 928, 270).As(out ProfileScreenSection campaign),
                CreatorKit.Note("Hint", "UI_Creator_Hub_Hint").At(LaunchPlace).With<KeepClearOfTooltips>(),
                Kit.PrimaryButton("LaunchButton", "UI_Creator_Hub_Launch").At(LaunchPlace)
                    .With(Motion.Arrive(Motion.Pop())).Hidden().As(out Button launch),
                Kit.SecondaryButton("CandidatesButton", "UI_Creator_Hub_Candidates", glyph: "person").At(1250, 1396, 480, 110)
                    .Clicking(() => screen.GoToCandidateSelect()),
                Kit.SecondaryButton("DebugButton", "UI_Creator_Hub_Debug")
                    .At(150, 30, 340, 104).OnClick(() => screen.SkipWithDebug()),
            },
            Celebration().As(out Animator celebration),
            new Node("Tooltips"),
        };

        screen = new ProfileScreen
        {
            characterButton = character,
            issuesButton = stand,
            campaignButton = campaign,
            infoDisplay = info,
            avatar = avatar,
            stateText = state,
            nameText = name,
            partyText = party,
            issueContainer = issues,
            launchButton = launch,
            completeAnim = celebration,
        };
        // Method references are fine from here on, because the screen now exists.
        character.Node.Clicking(screen.GoToCharacterPanel);
        stand.Node.Clicking(screen.GoToIssuesPanel);
        campaign.Node.Clicking(screen.GoToCampaignPanel);
        launch.Node.Clicking(screen.LaunchCampaign);

        // The cards slide in one after another: Character from 0 to 0.7, Issues from 0.15 to 0.85,
        // Campaign from 0.3 to 1. Their node names are the step given to
        // ProfileScreenSection.Template plus "Button", so renaming a step breaks these paths.
        return node.With(screen).Arriving(
            Motion.Slide("Avatar", 0, 160)
            + Motion.Slide("Buttons/CharacterButton", 90, 0).During(0, 0.7f)
            + Motion.Slide("Buttons/IssuesButton", 90, 0).During(0.15f, 0.85f)
            + Motion.Slide("Buttons/CampaignButton", 90, 0).During(0.3f, 1));
    }

    /// <summary>A rosette and a banner pop up where the launch button will be, under falling confetti.</summary>
    private static Node Celebration()
    {
        const int Pieces = 44;
        string[] kinds = ["red", "white", "blue", "gold", "star"];
        var node = new Node("Celebration")
        {
            Kit.Panel("Banner", Theme.Gold, Plate.Round).At(LaunchPlace).Holding(
                Kit.Headline("Text", "UI_Creator_Hub_Complete").Inset(left: 130, right: 60),
                Kit.Picture("Rosette", "Icons/rosette").At(-60, -60, 195, 260)),
        };

        // The banner has finished popping at 0.3 of the pose, while confetti is still falling.
        var pose = Motion.Pop("Banner", 0.3f).During(0.1f, 0.3f);
        for (int i = 0; i < Pieces; i++)
        {
            // Steps of the golden ratio scatter the pieces evenly, and draw nothing from the game's random numbers.
            float across = i * 0.618f % 1;
            // The cast keeps the division from rounding down to 0. Starts are spread over the
            // first 0.45 of the pose: piece 22 starts at 0.225, and the last, 43, at about 0.44.
            // With a fall of 0.55 it ends at about 0.99, so no piece is cut off.
            float start = i / (float)Pieces * 0.45f;
            var piece = Kit.Picture($"Piece{i}", "Places/Shared/confetti-" + kinds[i % kinds.Length]);
            node.Add(piece.At(across * Stage.Width, -90, 64, 64).Rotated(i * 47));
            // The sideways drift is -140, -70, 0, 70 or 140. Pieces start at -90, above the top
            // edge, so a fall of the stage height plus 120 takes them 30 past the bottom.
            pose += Poses.Move($"Piece{i}", Vector2.Zero, new((i % 5 - 2) * 70, Stage.Height + 120), Ease.Linear)
                .During(start, start + 0.55f);
        }

        // Update looks for this state by the same CompleteState name to learn that the celebration
        // is over. It stays hidden until Celebrate activates it.
        return node.With(new Mask()).With(new Animator(new AnimatorLayer().State(CompleteState, 2.2f, pose))).Hidden();
    }

    /// <summary>Puts a stand-in wherever the candidate still lacks something, so that the office never looks bare.</summary>
    private void ShowWhatIsMissing()
    {
        // Reads the visibility that ShowCandidate and the launch logic in Initialize have just
        // set, so it must run after both.
        Node["Stranger"].Active = !avatar.Node.Active;
        Node["NamePlate/NoName"].Active = !infoDisplay.Node.Active;
        // The hint gives way to the launch button and to the celebration, since they share its
        // place.
        Node["Buttons/Hint"].Active = !launchButton.Node.Active && !completeAnim.Node.Active;
        // Without a home state the sprite is cleared, so the picture of an earlier candidate does
        // not remain.
        Get<Image>("NamePlate/Info/StatePicture").Sprite =
            currCandidate.homeState is { } home ? DataManager.Instance.GetSpriteByAbbrev(home.abbrev) : null;
        PartyPicture.Dress(Node, currCandidate.candidateParty);
    }
}
