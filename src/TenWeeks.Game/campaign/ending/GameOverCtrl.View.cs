public sealed partial class GameOverCtrl
{
    private const string Art = "Places/Endings/";
    /// <summary>
    /// Times in Story are shares of this: Dawn at 0.8 comes after 5.6 seconds.
    /// </summary>
    private const float StorySeconds = 7;
    /// <summary>
    /// The confetti uses all 36, the hearts a third of them, 12.
    /// </summary>
    private const int Drifters = 36;

    // Each ending is election night and then the morning after, where the screen comes to rest.
    private static readonly string[] WinningPlaces = ["WinBG_1", "WinBG_2"];
    /// <summary>
    /// These are names of nodes, not of pictures: LoseBG_1 is painted with lose-2, and LoseBG_2
    /// with lose-1.
    /// </summary>
    private static readonly string[] LosingPlaces = ["LoseBG_1", "LoseBG_2"];

    /// <summary>
    /// The screen rests in Hidden until active is set. The rule for Lose tests active alone, which
    /// is also true after a win, so it relies on the rule for Win standing before it. The party's
    /// decoration is switched apart from these states, so it applies to either ending.
    /// </summary>
    public static Node Template() => new Node("GameOver")
    {
        Kit.Blocker(),
        new Node("Image")
        {
            Ending("WinBG_1", "win-1", 0x22345C, new Vector2(0, 960), fromBehind: false),
            Ending("WinBG_2", "win-2", 0xA9DBF2, new Vector2(0, 960), fromBehind: false),
            Ending("LoseBG_1", "lose-2", 0xF2D9A9, new Vector2(0, 860), fromBehind: true),
            Ending("LoseBG_2", "lose-1", 0x9FB4E0, new Vector2(344, 900), fromBehind: true),
        },
        Drift("Confetti", Drifters, i => i % 9 == 0 ? "balloon-gold" : $"confetti-{i % 6 + 1}"),
        Drift("Hearts", Drifters / 3, _ => "heart"),
        VerdictPlate(),
        Kit.Headline("Verdict", size: 84).At(624, 66, 800, 128).OneLine(44),
        Footer().At(24, 1080, 2000, 284),
        Kit.SecondaryButton("ExitButton", "UI_GameOver_Exit", 600, "home").At(400, 1388, 600, Theme.ButtonHeight),
        Kit.PrimaryButton("CertButton", "UI_GameOver_Certificate").At(1048, 1388, 600, Theme.ButtonHeight),
        new Node("Tooltips"),
    }
    .With(new Animator(
        new AnimatorLayer()
            .State("Hidden", Entrance().At(0))
            .State("Win", StorySeconds, Story(WinningPlaces, "Confetti"))
            .State("Lose", StorySeconds, Story(LosingPlaces, "Hearts"))
            .When("Hidden", "Win", screen => screen.GetBool("active") && screen.GetBool("win"))
            .When("Hidden", "Lose", "active"),
        Motion.Switch("republican", Decorate(republican: false), Decorate(republican: true))))
    .With<GameOverCtrl>();

    /// <summary>
    /// Both parties' foregrounds stand at the same spot, after the two figures in the list, and
    /// Decorate leaves one of them active. The whole ending starts hidden, and Story shows it when
    /// its time comes.
    /// </summary>
    private static Node Ending(string name, string place, int edge, Vector2 front, bool fromBehind) => new Node(name)
    {
        Kit.Place(Art + place, Color.Hex(edge)),
        Kit.Figure("AvatarMount", fromBehind).At(420, 275, 540, 720),
        Kit.Figure("VPMount", fromBehind).At(1090, 275, 540, 720),
        Kit.Prop("Democratic", $"{Art}{place}-front-democratic", front.X, front.Y),
        Kit.Prop("Republican", $"{Art}{place}-front-republican", front.X, front.Y),
    }.Hidden();

    /// <summary>Small things spread evenly over the width, but in no visible order.</summary>
    private static Node Drift(string name, int count, Func<int, string> picture) => new Node(name)
        .Holding(Enumerable.Range(0, count).Select(i => Kit.Prop("Drifter", Art + picture(i), i * 0.618f % 1 * 1960, 0)))
        .Hidden();

    /// <summary>
    /// Covers the plate that is painted into each ending, so that balloons and hearts drift behind the verdict.
    /// </summary>
    private static Node VerdictPlate() => Kit.Card(0, 0, "VerdictPlate", Theme.Paper).At(520, 46, 1008, 182).Holding(
        Kit.Glyph("Star", "star", Theme.Republican).At(34, 54, 60, 60),
        Kit.Glyph("Star", "star", Theme.Democratic).At(914, 54, 60, 60));

    /// <summary>
    /// The four sections are 340, 584, 520 and 520 wide with gaps of 12, which adds up to the
    /// footer's 2000. The issue discs are 118 wide but only 107 apart, so every second one is set
    /// 62 lower, which puts neighbours about 124 apart and keeps them from touching. Their names
    /// count from 1.
    /// </summary>
    private static Node Footer() => new Node("Footer")
    {
        // Both sides' totals, each beside its party's emblem, the player's first.
        Section("Votes", "UI_CampaignMap_ViewVotes").At(0, 0, 340, 284).Holding(
            Kit.Picture("Emblem").At(28, 90, 84, 84),
            Kit.Headline("VotesText", size: 84).Aligned(TextAlign.Right).At(124, 80, 192, 104).OneLine(60),
            Kit.Picture("OpponentEmblem").At(40, 192, 60, 60),
            Kit.Headline("OpponentVotesText", size: 60).Aligned(TextAlign.Right).At(124, 186, 192, 72).OneLine(44)),
        Section("Issues", "UI_GameOver_Issues").At(352, 0, 584, 284).Holding(
            Enumerable.Range(0, GameSettingsManager.CANDIDATE_ISSUE_COUNT).Select(i => Kit.Disc($"Issue{i + 1}", Theme.Paper)
                .Around(78 + i * 107, i % 2 == 0 ? 146 : 208, 118, 118)
                .Holding(Kit.Picture("Issue").Inset(11)))),
        StateBrowserCtrl.Inside(Section("StatesFlipped", "UI_GameOver_Flipped").At(948, 0, 520, 284)),
        StateBrowserCtrl.Inside(Section("BattlegroundStates", "UI_GameOver_Battleground").At(1480, 0, 520, 284)),
    };

    /// <summary>
    /// The heading takes the top 74, so what a caller adds has to start below that.
    /// </summary>
    private static Node Section(string name, string key) => Kit.Panel(name, Theme.Cream).Holding(
        Kit.Panel("Heading", Theme.Gold).AtTop(0, 74).Holding(Kit.Caption("Text", key).Inset(left: 16, right: 16).OneLine(30)));

    /// <summary>
    /// Ignores the time and sets each ending, hidden or not, so night and morning agree on the
    /// party. Every child of Image therefore needs both a Republican and a Democratic node.
    /// </summary>
    private static Pose Decorate(bool republican) => (root, _) =>
    {
        foreach (var place in root["Image"])
            (place["Republican"].Active, place["Democratic"].Active) = (republican, !republican);
    };

    /// <summary>
    /// Used twice: held at 0 it is the look of the Hidden state, and played over the first 0.07 of
    /// a story it brings the verdict, footer and buttons in. Sharing one pose lets the story start
    /// from where Hidden left them.
    /// </summary>
    private static Pose Entrance() => Motion.Pop("Verdict", 0.5f) + Motion.Slide("Footer", 0, 460)
        + Motion.Slide("ExitButton", 0, 200) + Motion.Slide("CertButton", 0, 200);

    /// <summary>
    /// Expects two places, the night first and the morning second, and the name of the node whose
    /// pieces drift during the night.
    /// </summary>
    private static Pose Story(string[] places, string drift)
    {
        const float Dawn = 0.8f;
        const float Day = 0.88f;
        var (night, morning) = ("Image/" + places[0], "Image/" + places[1]);
        // Between 0.8 and 0.88 both places are active, so the morning fades in over the night and
        // not over nothing. At 0.8 only the night shows, and from 0.88 only the morning.
        Pose change = (root, t) => (root[night].Active, root[morning].Active) = (t < Day, t > Dawn);
        var pose =
            change + Motion.Fade(morning).During(Dawn, Day) + Entrance().During(0, 0.07f) + Drifting(drift).During(0, Dawn);
        // This compares the array itself, not its contents, so a win has to pass WinningPlaces and
        // not an equal copy.
        if (places != WinningPlaces)
            return pose;
        // Four hops over 0.32 make each hop 0.08 long. The running mate starts 0.04 later, half a
        // hop behind, so the two go up and down in turn.
        return pose
            + Motion.Hop(night + "/AvatarMount", 22).Repeated(4).During(0.04f, 0.36f)
            + Motion.Hop(night + "/VPMount", 22).Repeated(4).During(0.08f, 0.4f);
    }

    /// <summary>Confetti tumbles down; whatever is larger floats up.</summary>
    private static Pose Drifting(string path) => (root, t) =>
    {
        // Drifting plays from 0 to Dawn, so its t reaches 1 just as the morning begins to fade in,
        // and the pieces are gone by then.
        root[path].Active = t < 1;
        foreach (var (i, piece) in root[path].Children.Index())
        {
            bool rises = piece.Size.Y > 48;
            // Each piece waits for its own delay between 0 and 1 and then travels for half of the
            // drift, so all have finished when t is 1. Piece 1 has a delay of 0.37 and travels
            // from t = 0.185 to 0.685.
            float way = Math.Clamp(t * 2 - i * 0.37f % 1, 0, 1);
            // The path runs from 340 above to 1100 below the piece's own place, and rising pieces
            // take it backwards. Adding i to the sway keeps neighbours from swinging in step.
            piece.Offset = new Vector2(40 * MathF.Sin(way * 9 + i), float.Lerp(-340, 1100, rises ? 1 - way : way));
            piece.Rotation = rises ? 0 : way * 540;
            // A piece fades in over the first twelfth of its way and out over the last: at 0.05
            // its alpha is 0.6. It is invisible while it waits and after it arrives.
            piece.Alpha = Math.Min(1, 12 * Math.Min(way, 1 - way));
        }
    };
}
