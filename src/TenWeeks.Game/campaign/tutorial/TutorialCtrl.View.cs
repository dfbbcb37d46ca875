public sealed partial class TutorialCtrl
{
    private const int Balloons = 14;
    private const float BandHeight = 112;
    private const float PortraitSize = 220;

    private static readonly Vector2 ArrowSize = new(130, 162);
    private const float SmallArrow = 0.6f;
    private const float SmallestArrow = 0.45f;

    // Each is clear of whatever its frames point at, and of the arrow.
    private static readonly Dictionary<int, Rect> Boxes = new()
    {
        [1] = new(170, 676, 820, 424),
        [2] = new(146, 696, 508, 814),
        [3] = new(1494, 696, 508, 814),
        [4] = new(870, 606, 1020, 280),
        [5] = new(152, 606, 1020, 280),
    };

    public static Node Template()
    {
        var tutorial = new TutorialCtrl();
        var message = Kit.Body("Message", size: 44).Aligned(TextAlign.Left);
        return new Node("Tutorial")
        {
            Kit.Blocker(),
            new Node("Balloons").Holding(Enumerable.Range(0, Balloons).Select(Balloon)),
            Kit.Picture("LandEdge"),
            Kit.Picture("Land"),
            Ring("Ring"),
            Ring("Match"),
            new Node("Arrow")
            {
                Kit.Picture("Pointer", "Icons/pointer").With(Motion.Arrive(Motion.Hop(height: 26).Repeated(3), 1.8f)),
            },
            Kit.Card(0, 0, "Box", Theme.Paper).With(Motion.Arrive(Motion.Pop())).Holding(
                Kit.Panel("Band", Theme.Gold, Theme.CardRadius).AtTop(0, BandHeight),
                Kit.Portrait("Manager", PortraitSize, Theme.Sea),
                Kit.Caption("Who", "UI_Creator_Manager").Aligned(TextAlign.Left),
                Kit.Speaker("Speaker", message.Get<LocalizedText>()).AtTop(10).AtRight(14),
                message,
                Kit.PrimaryButton("ContinueButton", "UI_Shared_Button_Continue").AtBottom(40)
                    .OnClick(tutorial.ContinueBtn_OnClicked)),
            Kit.Card(1500, 440, "Banner", Theme.Paper).Holding(
                Kit.Bunting(1500),
                Kit.Picture("Emblem").At(60, 100, 300, 300),
                Kit.Headline("PartyName", size: 96).At(390, 120, 1060, 130).OneLine(70),
                Kit.Headline("Primaries", size: 96).At(390, 250, 1060, 130).OneLine(70)),
        }
        .OnLayer(Layers.Tutorial)
        .With(new Animator(
            new AnimatorLayer()
                .State("Idle", Poses.Fade("Banner", 0, 0))
                .State("Intro", 2.9f, Visit("Banner"), then: "Idle")
                .OnTrigger("Idle", "Intro", "PrimariesIntro"),
            new AnimatorLayer("Balloons")
                .State("Idle", Poses.At(Rise, 0))
                .State("Rising", 4.5f, Rise, then: "Idle")
                .OnTrigger("Idle", "Rising", "BalloonAnimation")))
        .With(tutorial)
        .Hidden();
    }

    private static Node Ring(string name) => Kit.Picture(name, new Plate(Color.Clear, 36, Theme.Ink, 16))
        .Holding(Kit.Picture("Gold", new Plate(Color.Clear, 33, Theme.Gold, 10)).Inset(3));

    private static Node Balloon(int i) =>
        Kit.Prop("Balloon", "Places/Shared/balloon-" + ((string[])["red", "white", "blue", "gold"])[i % 4],
            30 + i * 140, Stage.Height, 1.2f);

    private static void Rise(Node root, float t)
    {
        foreach (var (i, balloon) in root["Balloons"].Children.Index())
        {
            float own = Math.Clamp(t * 1.5f - i * 5 % Balloons / 28f, 0, 1);
            balloon.Offset = new Vector2(30 * MathF.Sin(own * 7 + i), -own * (Stage.Height + 340));
        }
    }

    /// <summary>Slides in from the left, stays, and leaves to the right.</summary>
    private static Pose Visit(string path) => (root, t) =>
    {
        float x = Ease.Out(Math.Min(t / 0.15f, 1)) - 1 + Ease.In(Math.Max((t - 0.87f) / 0.13f, 0));
        (root[path].Offset, root[path].Alpha) = (new Vector2(x * Stage.Width, 0), 1);
    };

    /// <summary>Where an object is laid out on the stage, even while it is still sliding there.</summary>
    private static Rect RestingPlace(Node node) =>
        node.Parent == null ? node.Rect : new Rect(RestingPlace(node.Parent).Position + node.Rect.Position, node.Size);

    private void HideAll()
    {
        foreach (string part in (string[])["Blocker", "LandEdge", "Land", "Ring", "Match", "Arrow", "Box"])
            Node[part].Active = false;
    }

    private void Show(TutorialFrame frame)
    {
        var place = Boxes[frame.Box];
        float buttonRoom = frame.Continues ? 150 : 0;
        place = place with { Y = place.Y - buttonRoom, Height = place.Height + buttonRoom };
        if (frame.Box == 1 && !map.issueSelectionCtrl.Node.IsActiveInHierarchy)
            place = OnTheMap(place, TargetOf(frame));
        var box = Node["Box"].At(place);
        box["Manager/AvatarMount"].Get<AvatarDisplay>().SetAvatar(Kit.Art("People/Manager/head"), Kit.Art("People/Manager/body"));
        ArrangeBox(box, buttonRoom);
        box["ContinueButton"].Active = frame.Continues;
        box.Active = true;

        if (TargetOf(frame) is { } target)
            PointAt(target, frame);
        if (frame.State != null)
            OutlineLand(StateLayout.Of(frame.State));
        if (currFrame is 11 or 17)
            RingMatchingIssue(own: currFrame == 11);
    }

    /// <summary>
    /// Where a box of that size on the map, with the manager's portrait, hides the fewest votes in any view, a large
    /// state weighing more than several small ones of as many votes: the box says that states with more people get more
    /// votes, so the largest must stay in sight. It keeps clear of every button and
    /// of the thing that the frame points at. Of the places that hide as little, the one nearest the usual place is taken.
    /// </summary>
    private Rect OnTheMap(Rect usual, Rect? target)
    {
        const float Step = 32;
        const float ArrowRoom = 40;

        // The manager's portrait looks over the box's top left corner.
        const float Portrait = PortraitSize / 2 + 10;
        var controls = Controls().ToArray();
        var marks = StateLayout.All
            .Select(layout => (Weight: Weight(layout), Boxes: StateDetailViewCtrl.MarkBoxes(layout).ToArray()))
            .Where(mark => mark.Boxes.Length > 0)
            .Select(mark => (mark.Weight, mark.Boxes, All: mark.Boxes.Aggregate((a, b) => a.Union(b))))
            .ToArray();
        var keep = target?.Inflated(ArrowRoom);

        var (best, least) = (usual, float.MaxValue);
        for (float y = MapScreen.TopBarHeight + Portrait; y <= MapScreen.BottomBarTop - usual.Height - 24; y += Step)
        {
            for (float x = Portrait; x <= Stage.Width - usual.Width - 24; x += Step)
            {
                var place = new Rect(x, y, usual.Width, usual.Height);
                var reach = new Rect(x - Portrait, y - Portrait, usual.Width + Portrait, usual.Height + Portrait);
                if (Array.Exists(controls, reach.Overlaps) || keep?.Overlaps(place) == true)
                    continue;
                float cost = Vector2.Distance(place.Position, usual.Position);
                foreach (var (weight, boxes, all) in marks)
                {
                    if (all.Overlaps(reach) && Array.Exists(boxes, reach.Overlaps))
                        cost += weight * 10_000f;
                }

                if (cost < least)
                    (best, least) = (place, cost);
            }
        }

        return best;

        static float Weight(StateLayout layout) =>
            UnitedStatesManager.Instance.getStateByAbbrev(layout.Abbrev)?.electoralVotes is { } votes ? votes * votes : 0;
    }

    /// <summary>The manager looks over the corner of a wide box, stands inside a tall one, and is small on a low one.</summary>
    private static void ArrangeBox(Node box, float buttonRoom)
    {
        bool tall = box.Size.Y > box.Size.X;
        bool low = box.Size.Y < 300;
        var (face, zoom, indent) = tall ? (new Vector2(box.Size.X / 2, 240), 1, 30)
            : low ? (new Vector2(70, 54), 0.56f, 150)
            : (new Vector2(120, 10), 1, 250);
        box["Manager"].Around(face.X, face.Y, PortraitSize, PortraitSize).Scale = new Vector2(zoom);
        box["Who"].Inset(left: indent, right: 110).AtTop(8, BandHeight - 16);
        box["Message"].Inset(36, top: tall ? 360 : BandHeight + 10, bottom: 28 + buttonRoom)
            .Aligned(tall ? TextAlign.Center : TextAlign.Left);
    }

    private void OutlineLand(StateLayout state)
    {
        Draw("LandEdge", new Shape(state.Outline, Color.Clear, Theme.Ink, 16));
        Draw("Land", new Shape(state.Outline, Color.Clear, Theme.Gold, 10));

        void Draw(string name, Shape outline) =>
            (Node[name].At(outline.Bounds).Get<Image>().Sprite, Node[name].Active) = (outline, true);
    }

    private Rect? TargetOf(TutorialFrame frame)
    {
        if (frame.State != null)
            return StateLayout.Of(frame.State) is var state && state.Chip is { } chip
                ? chip
                : new Rect(state.Label, Vector2.Zero).Inflated(16);
        var node = frame.View != null ? ViewToggle(frame.View).Node
            : frame.Toggle != ActionCtrl.Action.None ? map.actionControl.ToggleOf(frame.Toggle).Node
            : frame.PointsAt != null ? map.Node[frame.PointsAt]
            : null;
        return node == null ? null : RestingPlace(node);
    }

    /// <summary>
    /// From whichever side the arrow hides nothing that has to be read: the manager's box, a state's name or votes, an
    /// issue's name. The side that suits the screen is tried first, then the others.
    /// </summary>
    private void PointAt(Rect target, TutorialFrame frame)
    {
        bool ringed = frame.State == null || StateLayout.Of(frame.State).Chip != null;
        bool besideIssues = frame.Box is 2 or 3;
        bool atBottom = target.Y > Stage.Height - 240;
        (Vector2 Tip, int Degrees) below = (new(target.Center.X, target.Bottom + 14), 180);
        (Vector2 Tip, int Degrees) right = (new(target.Right + 14, target.Center.Y), 90);
        (Vector2 Tip, int Degrees) left = (new(target.X - 14, target.Center.Y), -90);
        (Vector2 Tip, int Degrees) above = (new(target.Center.X, target.Y - 10), 0);
        var usual = target.Y < 240 || (besideIssues && !atBottom) ? below
            : frame.Box == 2 ? right
            : frame.Box == 3 || (frame.State != null && ringed) ? left
            : above;

        // A state's own name and votes are what the arrow must leave in sight; a button's caption lies under its point.
        var read = Lettering(frame.State != null ? null : target).Append(Node["Box"].Rect).ToList();

        // On the map, wherever any view may put a state's name or votes, for the player may switch views meanwhile.
        if (!map.issueSelectionCtrl.Node.IsActiveInHierarchy)
            read.AddRange(StateLayout.All.SelectMany(StateDetailViewCtrl.MarkBoxes).Where(mark => !mark.Overlaps(target)));

        // Nor may it lie over another button, such as the view beside the one it points at.
        read.AddRange(Controls().Where(control => !control.Overlaps(target) && !target.Contains(control.Center)));
        var (near, far) = (target.X + target.Width / 4, target.X + target.Width * 3 / 4);
        var (high, low) = (target.Y + target.Height / 4, target.Y + target.Height * 3 / 4);
        var sides = new[]
        {
            usual, above, below, left, right, (new(near, above.Tip.Y), 0), (new(far, above.Tip.Y), 0),
            (new(near, below.Tip.Y), 180), (new(far, below.Tip.Y), 180), (new(left.Tip.X, high), -90),
            (new(left.Tip.X, low), -90), (new(right.Tip.X, high), 90), (new(right.Tip.X, low), 90),
        };
        // Where the map is crowded a smaller arrow may find room that the full one does not.
        var tries = from scale in (float[])[1, SmallArrow, SmallestArrow]
                    from side in sides
                    let place = ArrowBox(side.Tip, side.Degrees, scale)
                    where Stage.Rect.Contains(place)
                    select (side.Tip, side.Degrees, Scale: scale, Hidden: read.Count(place.Overlaps));
        (Vector2 Tip, int Degrees, float Scale, int Hidden) fallback = (usual.Tip, usual.Degrees, 1, 0);
        var (tip, degrees, size, hidden) = tries.DefaultIfEmpty(fallback).MinBy(way => way.Hidden);
        var shown = ArrowSize * size;
        var arrow = Node["Arrow"].At(tip.X - shown.X / 2, tip.Y - shown.Y, shown.X, shown.Y);

        // Where every way in hides something, such as a view among the others, the ring alone shows the place.
        arrow.Pivoted(0.5f, 1).Rotated(degrees).Active = hidden == 0 || !ringed;
        Node["Ring"].At(target.Inflated(12)).Active = ringed;
    }

    /// <summary>Where the arrow lies once turned about its point.</summary>
    private static Rect ArrowBox(Vector2 tip, int degrees, float scale)
    {
        var (w, h) = (ArrowSize.X * scale, ArrowSize.Y * scale);
        return degrees switch
        {
            0 => new(tip.X - w / 2, tip.Y - h, w, h),
            180 => new(tip.X - w / 2, tip.Y, w, h),
            90 => new(tip.X, tip.Y - w / 2, h, w),
            _ => new(tip.X - h, tip.Y - w / 2, h, w),
        };
    }

    /// <summary>
    /// The lettering of every text on the screens under the tutorial, where it rests, apart from the target's own. A text's
    /// own offset counts, which is how the map moves a state's name to make room.
    /// </summary>
    private IEnumerable<Rect> Lettering(Rect? target) =>
        from root in Scenes.Roots
        where root.Active && root != Node && !Node.IsWithin(root)
        from node in root.Tree(includeInactive: false)
        let label = node.TryGet<Label>()
        where label is { Enabled: true, Text.Length: > 0 }
        let place = RestingPlace(node)
        let box = new Rect(place.Position + node.Offset + label.TextArea.Position, label.TextArea.Size)
        where target?.Contains(box.Center) != true
        select box;

    /// <summary>Where the buttons of the screens under the tutorial rest.</summary>
    private IEnumerable<Rect> Controls() =>
        from root in Scenes.Roots
        where root.Active && root != Node && !Node.IsWithin(root)
        from node in root.Tree(includeInactive: false)
        where node.TryGet<Selectable>() != null && node.StageAlpha > 0 && node.TryGet<StateButton>() == null
        select RestingPlace(node);

    private void RingMatchingIssue(bool own)
    {
        var state = UnitedStatesManager.Instance.getStateByAbbrev(TutorialFrame.All[currFrame - 2].State)!;
        var issue = (own ? PlayerManager.Player : PlayerManager.Opponent).HeldIssues[0];
        int slot = (own ? state.supportingIssues : state.opposingIssues).IndexOf(issue);
        if (slot >= 0)
        {
            var issues = map.issueSelectionCtrl.Node[own ? "StatePanel/SupportedIssues" : "StatePanel/Opposed Issues"];
            Node["Match"].At(RestingPlace(issues[$"Issue{slot}"]).Inflated(12)).Active = true;
        }
    }
}
