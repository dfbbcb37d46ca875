/// <summary>
/// The one tooltip that names an issue. Every screen's <c>HandleIssueOver</c> and <c>HandleIssueOut</c> come here.
/// </summary>
public sealed class IssueTooltip : Component
{
    public const string TemplatePath = "Prefabs/IssueTooltip";

    private const float Gap = 14;

    // A name alone is a thin strip, which fits between rows of tiles and the text above them.
    private const float NameOnlyGap = 3;
    private const float Margin = 16;

    private static readonly Vector2 FullSize = new(560, 380);
    private static readonly Vector2 NameOnlySize = new(560, 56);

    private Node? anchor;

    public static Node Template() => new Node("IssueTooltip")
    {
        Kit.Panel("Holder", Theme.Navy).Holding(
            Kit.Headline("TitleText", size: 42).Colored(Theme.Gold).Inset(24).AtTop(14, 68).OneLine(30),
            Kit.Caption("DescriptionText").Colored(Theme.Paper).Inset(28, top: 84, bottom: 18)),
    }
    .OnLayer(Layers.Tooltip)
    .With(new Animator(
        Motion.Flag("active", Motion.Pop("Holder"), Motion.Quick)
            .Event("Enter", 0.4f, tooltip => tooltip.Get<TooltipSoundCtrl>().playExpandSound()),
        Motion.Switch("IssueOnly", Poses.Show("Holder/DescriptionText"), Poses.Show("Holder/DescriptionText", false))))
    .With<TooltipSoundCtrl>()
    .With<IssueTooltip>();

    /// <summary>
    /// Makes an icon show its tooltip while it is pointed at, or pressed on a phone. Wiring it again replaces the pair.
    /// An icon that comes under a pointer at rest, as a screen opens where a button was pressed, waits for the pointer to
    /// move: until then the player has not pointed at it, and has still to read the screen that the tooltip would cover.
    /// </summary>
    public static void Wire(Node icon, Action over, Action @out)
    {
        var events = icon.TryGet<PointerEvents>() ?? icon.Attach(new PointerEvents());
        var pointing = icon.TryGet<Pointing>() ?? icon.Attach(new Pointing());
        pointing.Over = over;
        (events.OnEnter, events.OnExit) = Device.IsMobile ? (null, null) : ((Action?)pointing.Enter, (Action?)(() => pointing.Exit(@out)));
        (events.OnDown, events.OnUp) = Device.IsMobile ? (over, @out) : (null, null);
    }

    /// <summary>
    /// Opens the issue's tooltip beside the icon, under the screen's "Tooltips" object, in place of any other; or filling
    /// the room given, for an icon with no room beside it that hides nothing.
    /// </summary>
    public static void Over(Node icon, Issue issue, Node holder, bool issueOnly = false, Rect? room = null)
    {
        if (Globals.CURR_TOOLTIP_ISSUE?.title == issue.title)
            return;
        Out();

        var tooltip = Resources.Create(TemplatePath);
        (Globals.CURR_TOOLTIP_ISSUE, Globals.CURR_TOOLTIP_CTRL) = (issue, tooltip);
        SoundManager.I.Play("tooltip");
        tooltip["Holder/TitleText"].Get<LocalizedText>().Key = issue.title;
        tooltip["Holder/DescriptionText"].Get<LocalizedText>().Key = issue.desc;
        holder.Add(tooltip);
        tooltip.Get<IssueTooltip>().OpenAt(icon, issueOnly, room);
    }

    public static void Out()
    {
        Globals.CURR_TOOLTIP_CTRL?.Destroy();
        Globals.CURR_TOOLTIP_CTRL?.Active = false;
        (Globals.CURR_TOOLTIP_ISSUE, Globals.CURR_TOOLTIP_CTRL) = (null, null);
    }

    protected override void LateUpdate()
    {
        if (anchor is { IsActiveInHierarchy: false })
            Node.Active = false;
    }

    // A tooltip that goes with its icon or its screen must not go on counting as open.
    protected override void OnDisable()
    {
        if (Globals.CURR_TOOLTIP_CTRL == Node)
            Out();
    }

    /// <summary>
    /// Beside the icon, on the side where it hides least: never the icon itself, nor what its screen keeps clear, such as
    /// a card's figures or the screen's instruction; rather what the player has passed than the texts and controls that
    /// come after the icon, which the player is about to read; and above the icon, or below it at the top edge, when
    /// nothing is hidden either way. The flags name the edges it met and the side it took.
    /// </summary>
    private void OpenAt(Node icon, bool issueOnly, Rect? room)
    {
        anchor = icon;

        // An icon in a part that its screen keeps clear, such as a state's supported issues, opens beside that part.
        var box = icon.GetInParents<KeepClearOfTooltips>()?.Node.StageRect ?? icon.StageRect;
        var size = room?.Size ?? (issueOnly ? NameOnlySize : FullSize);
        float gap = issueOnly ? NameOnlyGap : Gap;
        bool atTop = box.Y - gap - size.Y < Margin;
        var (x, y) = (box.Center.X, box.Center.Y);
        var (up, down) = (box.Y - gap - size.Y / 2, box.Bottom + gap + size.Y / 2);
        var (east, west) = (box.Right + gap + size.X / 2, box.X - gap - size.X / 2);
        var above = new Vector2(x, up);
        var below = new Vector2(x, down);
        var right = new Vector2(east, y);
        var left = new Vector2(west, y);
        Vector2[] straight = atTop ? [below, right, left, above] : [above, below, right, left];
        var (alongLeft, alongRight) = (box.X + size.X / 2, box.Right - size.X / 2);
        Vector2[] sides =
        [
            .. straight, new(alongLeft, atTop ? down : up), new(alongRight, atTop ? down : up),
            new(alongLeft, atTop ? up : down), new(alongRight, atTop ? up : down),
            new(east, up), new(west, up), new(east, down), new(west, down),
        ];

        var reach = size / 2 + new Vector2(Margin);
        var kept = KeptClear(icon);
        var around = Around(icon, Node);
        var wanted = room?.Center
            ?? sides.Where(side => !Place(side).Overlaps(box)).DefaultIfEmpty(sides[0]).MinBy(side => Hidden(Place(side)));
        var centre = Vector2.Clamp(wanted, reach, Stage.Size - reach);
        Node.Sized(size.X, size.Y).StagePosition = centre;

        // A narrow room gives the title two lines, and a name alone fills its thin strip.
        bool narrow = room != null && size.X < FullSize.X;
        var (top, height) = narrow ? (14, 124) : issueOnly ? (4, size.Y - 8) : (14, 68);
        Node["Holder/TitleText"].Inset(24).AtTop(top, height).Get<Label>().Wrap = narrow;
        Node["Holder/DescriptionText"].Inset(28, top: narrow ? 148 : 84, bottom: 18);

        var animator = Get<Animator>();
        animator.SetBool("IssueOnly", issueOnly);
        animator.SetBool("active", true);
        animator.SetBool("N", wanted.Y == down);
        animator.SetBool("S", wanted.Y == up && centre.Y < wanted.Y);
        animator.SetBool("W", wanted.X == east || (wanted.X != west && centre.X > wanted.X));
        animator.SetBool("E", wanted.X == west || (wanted.X != east && centre.X < wanted.X));

        Rect Place(Vector2 side)
        {
            var middle = Vector2.Clamp(side, reach, Stage.Size - reach);
            return new Rect(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
        }

        float Hidden(Rect place) => (100_000 * kept.Count(place.Overlaps))
            + around.Where(item => place.Overlaps(item.Box)).Sum(item => IsAfter(item.Box, box) ? 10 : 1);
    }

    /// <summary>Whether a thing comes after the icon as a page is read: further along its row, or in a row below it.</summary>
    public static bool IsAfter(Rect thing, Rect icon) =>
        thing.Y >= icon.Bottom - icon.Height / 4 || (thing.Bottom > icon.Y + icon.Height / 4 && thing.Center.X > icon.Center.X);

    /// <summary>The open tooltip's icon.</summary>
    public Node? Anchor => anchor;

    private static Node RootOf(Node icon)
    {
        var root = icon;
        while (root.Parent != null)
            root = root.Parent;
        return root;
    }

    // Of a text, only its lettering: the room left in its box may take the tooltip. What holds the icon itself keeps the
    // tooltips of others out, not the icon's own.
    private static List<Rect> KeptClear(Node icon) => [.. RootOf(icon).Tree(includeInactive: false)
        .Where(node => node.TryGet<KeepClearOfTooltips>() != null && node.StageAlpha > 0 && !icon.IsWithin(node))
        .Select(node => node.TryGet<Label>() is { } label ? label.TextArea.Transformed(node.ToStage) : node.StageRect)];

    /// <summary>The texts and the controls of the tooltip's screen, apart from the icon and what holds it.</summary>
    private static List<(Node Node, Rect Box)> Around(Node icon, Node tooltip) =>
    [.. (tooltip.Parent?.Parent ?? RootOf(icon)).Tree(includeInactive: false)
        .Where(node => node.StageAlpha > 0 && !node.IsWithin(icon) && !icon.IsWithin(node) && !node.IsWithin(tooltip))
        .Select(node => (node, box: node.TryGet<Label>() is { Enabled: true, Text.Length: > 0 } label
            ? label.TextArea.Transformed(node.ToStage)
            : node.TryGet<Selectable>() != null ? node.StageRect : (Rect?)null))
        .Where(item => item.box != null)
        .Select(item => (item.node, item.box!.Value))];
}

/// <summary>Marks what an issue tooltip must not cover: a card's figures, or its screen's instruction.</summary>
public sealed class KeepClearOfTooltips : Component;

/// <summary>Opens an icon's tooltip once the pointer moves over it, not when the icon arrives under a pointer at rest.</summary>
internal sealed class Pointing : Component
{
    private bool waiting;

    public Action? Over { get; set; }

    public void Enter()
    {
        waiting = !Input.PointerMoved;
        if (!waiting)
            Over?.Invoke();
    }

    public void Exit(Action @out)
    {
        waiting = false;
        @out();
    }

    protected override void Update()
    {
        if (!waiting || !Input.PointerMoved)
            return;
        waiting = false;
        if (Input.Hovered?.IsWithin(Node) == true)
            Over?.Invoke();
    }
}
