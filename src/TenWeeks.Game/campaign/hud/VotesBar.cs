/// <summary>
/// The electoral votes of the polled states: the player's from the left, the opponent's from the right, and in the
/// open part between them the votes of the states that nobody has polled yet, which a poll hands to one side.
/// </summary>
public sealed class VotesBar : Component
{
    private const float AllVotes = 538;
    private const float Width = 1588;

    // Room for a count at either end, and for the goal's line in the middle.
    private const float CountRoom = 190;
    private const float GoalRoom = 24;
    private const float NotePadding = 12;

    // Where the open part is too narrow for the words, they hang under the bar on a tab beside the line.
    private const float TabWidth = 380;
    private const float TabTop = 70;
    private const float TabHeight = 50;

    private int lCurrent;
    private int lTarget;
    private int rCurrent;
    private int rTarget;

    private static bool PlayerIsRepublican => PlayerManager.Player.candidateParty == Party.Republican;

    private Image _left => Get<Image>("Bar/DemocratFill");

    private Image _right => Get<Image>("Bar/RepublicanFill");

    /// <summary>Laid out for a Democratic player; the sides keep those names when the colours are swapped.</summary>
    public static Node Template() => new Node("VotesBar")
    {
        Heading("Democrats", Party.Democratic, TextAlign.Left).At(228, 20, 466, 76),
        Heading("Republicans", Party.Republican, TextAlign.Right).At(1354, 20, 466, 76),
        new Node("Bar")
        {
            Kit.Fill("Open", Theme.Unpolled, Plate.Round),
            Fill("DemocratFill", Theme.Democratic, FillMethod.FromLeft),
            Fill("RepublicanFill", Theme.Republican, FillMethod.FromRight),
            Kit.Picture("Rim", new Plate(Color.Clear, Plate.Round, Theme.Paper, Theme.Outline)).Inset(-3),
            Kit.Picture("UnpolledTab", new Plate(Theme.Unpolled, 18, Theme.Ink, Theme.Outline)).At(0, TabTop, TabWidth, TabHeight),
            Kit.Caption("Unpolled", size: 34).Colored(Theme.Ink).OneLine(26),
            Count("LeftVotes", TextAlign.Left),
            Count("RightVotes", TextAlign.Right),
        }.At(230, 106, Width, 80),
        new Node("Goal")
        {
            Kit.Caption("Text", "UI_CampaignMap_ToWin", 36).Colored(Theme.Gold).At(874, 30, 300, 56).OneLine(30),
            Kit.Picture("Line", new Plate(Theme.Gold, 6, Theme.Ink, 2)).Around(1024, 146, 12, 108),
        },
    }.AtTop(0, 210).With<VotesBar>();

    public void UpdateVotes(bool snapTo)
    {
        var states = UnitedStatesManager.Instance;
        SetElectoralVote(states.GetElectoralVoteCount(Party.Republican), states.GetElectoralVoteCount(Party.Democratic), snapTo);
    }

    public void SetElectoralVote(int repSupport, int demSupport, bool snapTo)
    {
        (lTarget, rTarget) = PlayerIsRepublican ? (repSupport, demSupport) : (demSupport, repSupport);
        if (snapTo)
            Show(lTarget, rTarget);
    }

    /// <summary>For the primaries, which have neither another party nor a goal of 270.</summary>
    public void HideOpponent() =>
        _right.Node.Active = Node["Bar/RightVotes"].Active = Node["Republicans"].Active = Node["Goal"].Active = false;

    /// <summary>The result of the primaries has two sides: the rival's number comes back beside the player's.</summary>
    public void ShowRivalCount()
    {
        UpdateVotes(snapTo: true);
        Node["Bar/RightVotes"].Active = true;
    }

    public void InitElectoralVote()
    {
        if (PlayerIsRepublican)
        {
            var (left, right) = (Get<Image>("Democrats/Image"), Get<Image>("Republicans/Image"));
            (left.Sprite, right.Sprite) = (right.Sprite, left.Sprite);
            (_left.Color, _right.Color) = (_right.Color, _left.Color);
        }

        Node["Democrats/Title"].Saying(PlayerManager.Player.lastName ?? "");
        Node["Republicans/Title"].Saying(PlayerManager.Opponent.lastName ?? "");
    }

    protected override void Start()
    {
        InitElectoralVote();
        UpdateVotes(snapTo: true);
        LanguageManager.Instance.OnLanguageChanged += SayAgain;
    }

    protected override void OnDestroy() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= SayAgain;

    protected override void Update()
    {
        if ((lCurrent, rCurrent) != (lTarget, rTarget))
            Show(lCurrent + Math.Sign(lTarget - lCurrent), rCurrent + Math.Sign(rTarget - rCurrent));
    }

    private static Node Heading(string name, Party party, TextAlign side)
    {
        var emblem = Kit.Picture("Image", Kit.Emblem(party)).Sized(72, 72);
        var title = Kit.Headline("Title", size: 52).Colored(Theme.Paper).Aligned(side).OneLine(20);
        return side == TextAlign.Left
            ? new Node(name) { emblem.AtLeft(0), title.Inset(left: 84) }
            : new Node(name) { emblem.AtRight(0), title.Inset(right: 84) };
    }

    private static Node Fill(string name, Color color, FillMethod from) =>
        new Node(name).With(new Image(new Plate(Color.White, Plate.Round)) { Color = color, FillMethod = from, FillAmount = 0 });

    private static Node Count(string name, TextAlign side) =>
        Kit.Headline(name, size: 58).Colored(Theme.Paper).Outlined(Theme.Ink, 4).Aligned(side).Inset(left: 36, right: 36);

    private void Show(int left, int right)
    {
        (lCurrent, rCurrent) = (left, right);
        (_left.FillAmount, _right.FillAmount) = (left / AllVotes, right / AllVotes);
        Node["Bar/LeftVotes"].Saying($"{left}");
        Node["Bar/RightVotes"].Saying($"{right}");
        ShowUnpolled(left, right);
    }

    /// <summary>
    /// Says how many votes are still to be polled: in the open part of the bar, on the wider side of the goal's line and
    /// on two lines if need be, or on a tab under the bar when the open part has no room for the words.
    /// </summary>
    private void ShowUnpolled(int left, int right)
    {
        var (note, tab) = (Node["Bar/Unpolled"], Node["Bar/UnpolledTab"]);
        var label = note.Get<Label>();
        int unpolled = (int)AllVotes - left - right;
        note.Saying(LanguageManager.Text("UI_CampaignMap_NotPolledYet").Replace("{COUNT}", $"{unpolled}"));
        note.Active = Node["Goal"].Active && unpolled > 0;
        tab.Active = false;
        if (!note.Active)
            return;

        float start = Math.Max(left / AllVotes * Width, CountRoom);
        float end = Math.Min(Width - right / AllVotes * Width, Width - CountRoom);
        var (beforeLine, afterLine) = (Math.Min(Width / 2 - GoalRoom, end), Math.Max(Width / 2 + GoalRoom, start));
        var sides = beforeLine - start >= end - afterLine
            ? new[] { (start, beforeLine), (afterLine, end) }
            : [(afterLine, end), (start, beforeLine)];
        foreach (bool wrap in (bool[])[false, true])
        {
            label.Wrap = wrap;
            foreach (var (from, to) in sides.Where(side => side.Item2 - side.Item1 >= GoalRoom + 2 * NotePadding))
            {
                note.At(from + NotePadding, 0, to - from - 2 * NotePadding, 80);
                if (label.Fits)
                    return;
            }
        }

        // Beside the line, on the side where more of the open part lies.
        label.Wrap = false;
        bool rightOfLine = start + end >= Width;
        float tabX = rightOfLine ? Width / 2 + GoalRoom / 2 : Width / 2 - GoalRoom / 2 - TabWidth;
        tab.Active = true;
        tab.At(tabX, TabTop, TabWidth, TabHeight);
        note.At(tabX + 16, TabTop + 4, TabWidth - 32, TabHeight - 8);
    }

    private void SayAgain(LocalizationLanguage language) => ShowUnpolled(lCurrent, rCurrent);
}
