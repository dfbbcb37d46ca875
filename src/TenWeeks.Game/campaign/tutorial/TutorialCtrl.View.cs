public sealed partial class TutorialCtrl
{
    private const int Balloons = 14;

    private static readonly Vector2 ArrowSize = new(130, 162);

    // Each is clear of whatever its frames point at, and of the arrow.
    private static readonly Dictionary<int, Rect> Boxes = new()
    {
        [1] = new(170, 640, 820, 470),
        [2] = new(140, 660, 520, 560),
        [3] = new(1490, 660, 520, 560),
        [4] = new(870, 600, 1020, 286),
        [5] = new(152, 600, 1020, 286),
    };

    public static Node Template()
    {
        var tutorial = new TutorialCtrl();
        var message = Kit.Body("Message", size: 42).Aligned(TextAlign.Left);
        return new Node("Tutorial")
        {
            Kit.Blocker(),
            new Node("Balloons").Holding(Enumerable.Range(0, Balloons).Select(Balloon)),
            Ring("Ring"),
            Ring("Match"),
            new Node("Arrow") { Kit.Picture("Pointer", "Icons/pointer").With(Motion.Arrive(Motion.Hop(height: 26).Repeated(3), 1.8f)) },
            Kit.Card(0, 0, "Box", Theme.Paper).With(Motion.Arrive(Motion.Pop())).Holding(
                Kit.Portrait("Manager", 120, Theme.PaleGold).At(24, 18, 120, 120),
                Kit.Caption("Who", "UI_Tutorial_Manager").Colored(Theme.Green).Aligned(TextAlign.Left).Inset(left: 160, right: 120).AtTop(30, 96),
                Kit.Speaker("Speaker", message.Get<LocalizedText>()).AtTop(32).AtRight(26),
                message,
                Kit.PrimaryButton("ContinueButton", "UI_Shared_Button_Continue").AtBottom(40).OnClick(tutorial.ContinueBtn_OnClicked)),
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

    private static Node Ring(string name) => Kit.Picture(name, new Plate(Color.Clear, 34, Theme.Gold, 12));

    private static Node Balloon(int i) =>
        Kit.Prop("Balloon", "Places/Shared/balloon-" + ((string[])["red", "white", "blue", "gold"])[i % 4], 30 + i * 140, Stage.Height, 1.2f);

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
        foreach (string part in (string[])["Blocker", "Ring", "Match", "Arrow", "Box"])
            Node[part].Active = false;
    }

    private void Show(TutorialFrame frame)
    {
        var place = Boxes[frame.Box];
        float buttonRoom = frame.Continues ? 150 : 0;
        var box = Node["Box"].At(place with { Y = place.Y - buttonRoom, Height = place.Height + buttonRoom });
        box["Manager/AvatarMount"].Get<AvatarDisplay>().SetAvatar(Kit.Art("People/Manager/head"), Kit.Art("People/Manager/body"));
        box["Message"].Inset(36, top: 140, bottom: 30 + buttonRoom);
        box["ContinueButton"].Active = frame.Continues;
        box.Active = true;

        if (TargetOf(frame) is { } target)
            PointAt(target, ringed: frame.State == null || StateLayout.Of(frame.State).Chip != null);
        if (currFrame is 11 or 17)
            RingMatchingIssue(own: currFrame == 11);
    }

    private Rect? TargetOf(TutorialFrame frame)
    {
        if (frame.State != null)
            return StateLayout.Of(frame.State) is var state && state.Chip is { } chip ? chip : new Rect(state.Label, Vector2.Zero).Inflated(16);
        var node = frame.View != null ? ViewToggle(frame.View).Node
            : frame.Toggle != ActionCtrl.Action.None ? map.actionControl.ToggleOf(frame.Toggle).Node
            : frame.PointsAt != null ? map.Node[frame.PointsAt]
            : null;
        return node == null ? null : RestingPlace(node);
    }

    /// <summary>From above; from below at the top bar; and from the left at a chip, whose neighbours it would cover.</summary>
    private void PointAt(Rect target, bool ringed)
    {
        var (tip, degrees) = target.Y < 240 ? (new Vector2(target.Center.X, target.Bottom + 14), 180)
            : WantedState != null && ringed ? (new Vector2(target.X - 14, target.Center.Y), -90)
            : (new Vector2(target.Center.X, target.Y - 10), 0);
        Node["Arrow"].At(tip.X - ArrowSize.X / 2, tip.Y - ArrowSize.Y, ArrowSize.X, ArrowSize.Y).Pivoted(0.5f, 1).Rotated(degrees).Active = true;
        Node["Ring"].At(target.Inflated(12)).Active = ringed;
    }

    private void RingMatchingIssue(bool own)
    {
        var state = UnitedStatesManager.Instance.getStateByAbbrev(TutorialFrame.All[currFrame - 2].State)!;
        var issue = (own ? PlayerManager.Player : PlayerManager.Opponent).HeldIssues[0];
        int slot = (own ? state.supportingIssues : state.opposingIssues).IndexOf(issue);
        if (slot >= 0)
            Node["Match"].At(RestingPlace(map.issueSelectionCtrl.Node[$"StatePanel/{(own ? "SupportedIssues" : "Opposed Issues")}/Issue{slot}"])).Active = true;
    }
}
