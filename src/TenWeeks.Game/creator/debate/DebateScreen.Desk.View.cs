/*
 * Builds the card under the debate stage and refreshes what it shows. Desk puts together the
 * column of issues won, the choosing pane and the question pane, and drives them with one animator
 * of three layers: one swaps the issue grids, one brings the whole card in and out, and one turns
 * it between choosing and asking. The building methods also store their controls in the screen's
 * fields, so Desk has to run before any code that uses those. Afterwards the card is driven by
 * triggers and by the Show methods at the end, which find nodes by path, so node names matter.
 */
using CandidateCreator;

// The card under the stage. It shows either the issues to choose from or a question, and always the issues won.
public sealed partial class DebateScreen
{
    /// <summary>
    /// Every grid is built with this many tiles, and LayOut switches off those it does not need.
    /// </summary>
    private const int TilesInAGrid = 14;
    private const float TileGap = 10;
    private const float ColumnX = 1506;
    private const float ColumnWidth = 456;
    private const float SocketSize = 86;

    // The flame of a hot issue stands in the corner of an upright tile, clear of the name and of the text above the grid.
    // On a flat tile it sits on the icon's lower corner, as on the issue discs, so that a name has the same room on
    // every tile and never wraps into more lines than the tile holds.
    private const float HotSize = 52;
    private const float FlatHotSize = 44;

    private static readonly Rect GridPlace = new(84, 1088, 1396, 392);

    private static void DressTile(Node tile, Issue issue, int index, int count) =>
        DressTile(tile, issue, index, count, Player.isIssueHot(issue));

    /// <summary>Places a tile of a grid of that many, and shows the issue on it, with or without the flame.</summary>
    public static void DressTile(Node tile, Issue issue, int index, int count, bool hot)
    {
        // More than ten upright tiles would be too narrow for their names, so those lie flat, with the icon beside the name.
        bool flat = count > 10;
        // Flat rows are rounded up: 14 issues give (14 + 3) / 4 = 4 rows, and 12 give 3. Upright
        // tiles are always sized for two rows, so they keep their height even when five or fewer
        // fill only one.
        int columns = flat ? 4 : 5;
        int rows = flat ? (count + columns - 1) / columns : 2;
        // Four flat rows get half the gap, which leaves more height for the names.
        float gap = rows > 3 ? TileGap / 2 : TileGap;
        var (row, column) = Math.DivRem(index, columns);
        // One gap is added to the grid's size because the last column and row have none after
        // them. Upright, the pitch is (1396 + 10) / 5 = 281.2 wide, and a tile is 271.2.
        var pitch = (GridPlace.Size + new Vector2(gap)) / new Vector2(columns, rows);
        // Centres a last row that is not full. With 14 flat tiles the fourth row holds 2, so the
        // indent is (4 - 2) / 2 = 1 column. Full rows get 0.
        float indent = (columns - Math.Min(columns, count - row * columns)) / 2f;
        tile.At((column + indent) * pitch.X, row * pitch.Y, pitch.X - gap, pitch.Y - gap);

        // The face is shorter than the tile by the drop, and the icon and name are placed within
        // the face.
        var face = tile.Size - new Vector2(0, Theme.Drop);
        var icon = flat ? new Rect(12, face.Y / 2 - 36, 72, 72) : new Rect(face.X / 2 - 48, 10, 96, 96);
        // The name takes what the icon leaves. Flat, it starts at 98, past the icon's right edge
        // at 84; upright, it ends 8 above the bottom of the face.
        var name = flat ? new Rect(98, 4, face.X - 98 - 20, face.Y - 8) : new Rect(11, 102, face.X - 22, face.Y - 110);
        tile["Face/Icon"].At(icon).Get<Image>().Sprite = issue.icon;
        tile["Face/Name"].At(name).Aligned(flat ? TextAlign.Left : TextAlign.Center).Get<LocalizedText>().Key = issue.title;
        // On a flat tile the flame spans 50 to 94 across, which stops just short of the name at
        // 98.
        var flame = tile["Hot"];
        if (flat)
            flame.At(icon.Right - FlatHotSize + 10, icon.Bottom - FlatHotSize + 6, FlatHotSize, FlatHotSize);
        else
            flame.Sized(HotSize, HotSize).AtTop(2).AtRight(2);
        flame.Active = hot;
    }

    /// <summary>
    /// Spreads the sockets evenly, the first at the left edge and the last ending at the right one.
    /// With five to win the step would be (456 - 86) / 4 = 92.5. IssuesToWin must be above 1, or
    /// the divisor is zero.
    /// </summary>
    private static Node Socket(int index, Node node) =>
        node.At(index * (ColumnWidth - SocketSize) / (IssuesToWin - 1), 0, SocketSize, SocketSize);

    /// <summary>
    /// The maverick and the party button are both made here and lie in the same place, so only one
    /// of them may be active at a time.
    /// </summary>
    private static Node ColumnButton(string name, string key, Node picture) =>
        Kit.Button(name, Skin.Of(Theme.Paper), picture.AtLeft(24), Kit.Caption("Text", key, 38).Inset(8, left: 112, right: 26))
            .At(ColumnX, 1198, ColumnWidth, 126);

    private Node Desk(Node choiceSource)
    {
        var desk = new Node("Desk") { Kit.Card(0, 0).At(48, 900, 1952, 610), Won(), Choosing(), Question(choiceSource) };

        var swap = Motion.Fade("Choosing/Grids") + Poses.Move("Choosing/Grids", new(0, 30), Vector2.Zero) + OpenAtEnd("Choosing");
        // "IssuesExit" has no way on by itself: the grids stay hidden until "IssuesEnter" is
        // triggered. That pause is when the other grid is put in place.
        var grids = new AnimatorLayer()
            .State("Issues", swap)
            .State("IssuesExit", Motion.Quick, swap.Reversed())
            .State("IssuesEnter", Motion.Quick, swap, then: "Issues")
            .OnTrigger(AnimatorLayer.Any, "IssuesExit", "IssuesExit")
            .OnTrigger("IssuesExit", "IssuesEnter", "IssuesEnter");

        var rise = Motion.Slide("", 0, 640) + OpenAtEnd("");
        // "Leave" is taken only once the arrival has ended, so a card that is still rising
        // finishes before it goes. The card starts out of sight.
        var presence = new AnimatorLayer("Presence")
            .State("Away", rise.At(0))
            .State("Entering", Motion.Arrival, rise)
            .State("Leaving", Motion.Quick, rise.Reversed(), then: "Away")
            .OnTrigger("Away", "Entering", "Enter")
            .OnTrigger("Entering", "Leaving", "Leave", afterEnd: true);

        // The question stays on the card until that has left the screen.
        var asking = Poses.Fade("Choosing", 1, 0) + Motion.Fade("Question");
        // "Answered" has no pose of its own, so the question's last pose stays while it runs.
        // "SelectIssue" has an effect only while a question is up.
        var faces = new AnimatorLayer("Face")
            .State("SelectIssue", asking.At(0))
            .State("Question", asking)
            .State("Answered", Motion.Quick, null, then: "SelectIssue")
            .OnTrigger(AnimatorLayer.Any, "Question", "Question")
            .OnTrigger("Question", "Answered", "SelectIssue");

        debateAnimator = new Animator(grids, presence, faces);
        // The callback reports the end of "IssuesExit", and ToggleMaverick hangs the change of
        // grids on it.
        return desk.With<CanvasGroup>().With(debateAnimator).With(new AnimationFinishedCallback("IssuesExit"));
    }

    /// <summary>
    /// Empty sockets and won issues are two rows in the same place, so an issue covers its socket
    /// when it appears. The count is worked out from the active slots whenever the text is filled.
    /// </summary>
    private Node Won()
    {
        var slots = Enumerable.Range(0, IssuesToWin).ToList();
        var empty = new Plate(Theme.Paper.WithAlpha(0.6f), Plate.Round, Theme.Unpolled, 5);
        return new Node("Won")
        {
            Kit.Picture("PartyIcon").At(0, 0, 64, 64),
            Kit.Caption("Count", "UI_Debate_IssuesWon").At(72, 0, ColumnWidth - 72, 64).OneLine(28)
                .Filled(text => text.Replace("{COUNT}", $"{playerIssuesContainer.Children.Count(slot => slot.Active)}")),
            new Node("Sockets").Holding(slots.Select(i => Socket(i, Kit.Picture("Socket", empty)))).AtTop(76, SocketSize),
            new Node("Issues").Holding(slots.Select(Slot)).AtTop(76, SocketSize).As(out playerIssuesContainer),
        }.At(ColumnX, 924, ColumnWidth, 162);

        // Slots start hidden, which makes the first count zero.
        static Node Slot(int i) =>
            Socket(i, Kit.IssueDisc($"Won{i}")).With(Motion.Arrive(Motion.Pop(from: 2.2f).During(0.5f, 1), 0.8f)).Hidden();
    }

    private Node Choosing()
    {
        // Shared by both grids, so that they hold one choice between them.
        var group = new ToggleGroup();
        // The heading has to stay the first child of the maverick grid, because ShowGrid skips one
        // child to reach the tiles. Its negative offset lifts it above the card's top edge: 1088 -
        // 240 = 848, against 900.
        var otherParty = Kit.Panel("Heading", Theme.Gold, Plate.Round).At(298, -240, 800, 72)
            .Holding(Kit.Caption("Text", "UI_Debate_MaverickHeading").Inset(6, left: 30, right: 30).OneLine(28));
        // "Prompt" and "Selection" share one place, and ShowSelection switches between them.
        var pane = new Node("Choosing")
        {
            new Node("Prompt")
            {
                Kit.Disc("Disc", Theme.Paper).At(90, 930, 140, 140).Holding(Kit.Glyph("Glyph", "help", Theme.SoftInk).Inset(34)),
                Description("Hint", "UI_Debate_SelectHint").Colored(Theme.SoftInk).With<KeepClearOfTooltips>(),
            },
            new Node("Selection")
            {
                Kit.IssueDisc("Issue").At(90, 930, 140, 140),
                Description("Summary", "").As(out summary),
                Kit.Speaker("Speaker", summary).At(1386, 962, Theme.Target, Theme.Target),
            },
            Kit.Headline("IssueName", SelectIssueKey, 48).At(254, 928, 1116, 62).Aligned(TextAlign.Left).OneLine(38)
                .As(out issueName),
            new Node("Grids")
            {
                new Node("PartyGrid") { Tiles(group) }.At(GridPlace).As(out issueContainer),
                new Node("MaverickGrid") { otherParty, Tiles(group) }.At(GridPlace).As(out maverikIssueContainer),
            }.With(group),
            Kit.Fill("HotLegend", Theme.PaleGold, Theme.TileRadius).At(ColumnX, 1100, ColumnWidth, 86)
                .As(out hotIssueObject).Holding(
                Kit.Picture("Flame", "Icons/hot").Sized(68, 68).AtLeft(12),
                Kit.Caption("Text", "UI_Debate_HotLegend", 32).Aligned(TextAlign.Left).Inset(2, left: 90, right: 10)),
            ColumnButton("MaverickButton", "UI_Debate_Maverick", Kit.Picture("Icon", "Icons/maverick").Sized(84, 84))
                .OnClick(ToggleMaverick).As(out maverickIssueButton),
            ColumnButton("PartyButton", "UI_Debate_NonMaverick", Kit.Glyph("Glyph", "back").Sized(64, 64))
                .OnClick(ToggleMaverick).As(out nonMaverickIssueButton),
            Kit.Picture("MaverickArrow", "Icons/arrow-left").At(1930, 1202, 108, 108).As(out maverickIssueArrow)
                .With(Motion.Arrive(Poses.Move("", Vector2.Zero, new(-26, 0), Ease.ThereAndBack).Repeated(4), 2.4f)),
            Kit.PrimaryButton("PresentButton", "UI_Debate_Present").At(ELLTool.AnswerButtonPlace)
                .OnClick(PresentIssue).As(out presentIssueButton),
        };
        iconSummaryImage = pane["Selection/Issue/Icon"].Get<Image>();
        iconSummaryHot = pane["Selection/Issue/Hot"];
        return pane.With<CanvasGroup>();

        static Node Description(string name, string key) =>
            Kit.Body(name, key, 36).At(254, 990, 1116, 94).Aligned(TextAlign.Left);
    }

    /// <summary>
    /// The number in a tile's name is its index in the list on show, and ClickIssue reads it back.
    /// Both grids use the same names, so maverikSelected has to tell which list is meant.
    /// </summary>
    private IEnumerable<Node> Tiles(ToggleGroup group) => Enumerable.Range(0, TilesInAGrid).Select(i =>
    {
        var tile = Kit.IssueTile(TogglePrefix + i, group).Holding(
            Kit.Picture("Hot", "Icons/hot").Sized(HotSize, HotSize).AtTop(2).AtRight(2),
            Kit.Picture("Right", "Icons/right").Sized(76, 76).AtTop(-6).AtLeft(-6),
            Kit.Picture("Wrong", "Icons/wrong").Sized(76, 76).AtTop(-6).AtLeft(-6));
        var toggle = tile.Get<Toggle>();
        // Fires for switching off as well as on, and ClickIssue tells the two apart.
        toggle.OnValueChanged += _ => ClickIssue(toggle);

        // Both verdicts lead only out of "Open", so a tile that has one keeps it until LayOut
        // switches the tile off and on.
        return tile.With(new Animator(new AnimatorLayer()
            .State("Open", Poses.Fade("Right", 0, 0) + Poses.Fade("Wrong", 0, 0))
            .State("Right", 0.6f, Motion.Pop("Right", from: 2).During(0.4f, 1))
            .State("Wrong", 0.6f, Motion.Pop("Wrong", from: 2).During(0.4f, 1))
            .OnTrigger("Open", "Right", "Right")
            .OnTrigger("Open", "Wrong", "Wrong")));
    });

    private Node Question(Node choiceSource)
    {
        var answers = QuestionSlotManager.Rows().As(out questionSlotManager);
        // Kept in slot order, because the position of the right text is later compared with the
        // index of the chosen slot.
        answerTexts = [.. questionSlotManager.questionSlots.Select(slot => slot.text.Get<LocalizedText>())];
        questionSlotManager.onSlotSelected += HandleQuestionSlotSelected;
        // The order counts: ellTool and questionText must be assigned before the button and the
        // speaker below them use them.
        return new Node("Question")
        {
            Kit.IssueDisc("Issue").At(94, 922, 124, 124),
            Kit.Caption("IssueName", size: 38).Colored(Theme.SoftInk).At(240, 924, 1110, 50).Aligned(TextAlign.Left),
            Kit.Headline("Heading", size: 52).At(240, 972, 1110, 74).Aligned(TextAlign.Left).OneLine(40).As(out questionText),
            Kit.Speaker("Speaker", questionText).At(1364, 944, Theme.Target, Theme.Target),
            answers,
            ELLTool.InPerson(answers, choiceSource).As(out ellTool),
            Kit.PrimaryButton("AnswerButton", "UI_Debate_Answer").At(ELLTool.AnswerButtonPlace)
                .OnClick(ConfirmAnswer).OnClick(ellTool.Reset).As(out answerButton),
        };
    }

    /// <summary>
    /// Reaches the panes through the animator's node, which is the desk itself.
    /// </summary>
    private void ShowSelection(bool selected)
    {
        debateAnimator.Node["Choosing/Selection"].Active = selected;
        debateAnimator.Node["Choosing/Prompt"].Active = !selected;
    }

    private void ShowQuestionIssue(Issue issue)
    {
        IssueStrip.ShowIn(debateAnimator.Node["Question/Issue"], Player, issue);
        debateAnimator.Get<LocalizedText>("Question/IssueName").Key = issue.title;
    }

    private void ShowIssuesWon()
    {
        // Slots fill in the order of claimedIssues. With two won, slots 0 and 1 get an issue and
        // the rest get null.
        foreach (var (i, slot) in playerIssuesContainer.Children.Index())
            IssueStrip.ShowIn(slot, Player, claimedIssues.ElementAtOrDefault(i));
        // Has to follow the loop, because the count reads which slots are active.
        debateAnimator.Get<LocalizedText>("Won/Count").Refresh();
    }
}
