/// <summary>
/// The one tooltip that names an issue. Every screen's <c>HandleIssueOver</c> and <c>HandleIssueOut</c> come here.
/// </summary>
public sealed class IssueTooltip : Component
{
    public const string TemplatePath = "Prefabs/IssueTooltip";

    private const float Gap = 14;
    private const float Margin = 16;

    private static readonly Vector2 FullSize = new(760, 300);
    private static readonly Vector2 NameOnlySize = new(600, 96);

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
    /// </summary>
    public static void Wire(Node icon, Action over, Action @out)
    {
        var events = icon.TryGet<PointerEvents>() ?? icon.Attach(new PointerEvents());
        (events.OnEnter, events.OnExit) = Device.IsMobile ? (null, null) : (over, @out);
        (events.OnDown, events.OnUp) = Device.IsMobile ? (over, @out) : (null, null);
    }

    /// <summary>Opens the issue's tooltip beside the icon, under the screen's "Tooltips" object, in place of any other.</summary>
    public static void Over(Node icon, Issue issue, Node holder, bool issueOnly = false)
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
        tooltip.Get<IssueTooltip>().OpenAt(icon, issueOnly);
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
    /// Above the icon, or below it at the top edge, and pushed in from either side. Where that would cover something that
    /// its screen keeps clear, such as a card's figures or the screen's instruction, it goes below, right or left of the
    /// icon instead. The flags name the edges it met and the side it took.
    /// </summary>
    private void OpenAt(Node icon, bool issueOnly)
    {
        anchor = icon;
        var box = icon.StageRect;
        var size = issueOnly ? NameOnlySize : FullSize;
        bool atTop = box.Y - Gap - size.Y < Margin;
        var above = new Vector2(box.Center.X, box.Y - Gap - size.Y / 2);
        var below = new Vector2(box.Center.X, box.Bottom + Gap + size.Y / 2);
        var right = new Vector2(box.Right + Gap + size.X / 2, box.Center.Y);
        var left = new Vector2(box.X - Gap - size.X / 2, box.Center.Y);
        Vector2[] sides = atTop ? [below, right, left, above] : [above, below, right, left];

        var reach = size / 2 + new Vector2(Margin);
        var kept = KeptClear(icon);
        // With no side clear of everything, the icon itself at least stays in sight.
        var wanted = sides.Where(side => Fits(Place(side))).Concat(sides.Where(side => !Place(side).Overlaps(box)))
            .DefaultIfEmpty(sides[0]).First();
        var centre = Vector2.Clamp(wanted, reach, Stage.Size - reach);
        Node.Sized(size.X, size.Y).StagePosition = centre;

        var animator = Get<Animator>();
        animator.SetBool("IssueOnly", issueOnly);
        animator.SetBool("active", true);
        animator.SetBool("N", wanted == below);
        animator.SetBool("S", wanted == above && centre.Y < wanted.Y);
        animator.SetBool("W", wanted == right || (wanted != left && centre.X > wanted.X));
        animator.SetBool("E", wanted == left || (wanted != right && centre.X < wanted.X));

        Rect Place(Vector2 side)
        {
            var middle = Vector2.Clamp(side, reach, Stage.Size - reach);
            return new Rect(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
        }

        bool Fits(Rect place) => !place.Overlaps(box) && !kept.Exists(place.Overlaps);
    }

    private static List<Rect> KeptClear(Node icon)
    {
        var root = icon;
        while (root.Parent != null)
            root = root.Parent;
        return [.. root.Tree(includeInactive: false)
            .Where(node => node.TryGet<KeepClearOfTooltips>() != null && node.StageAlpha > 0)
            .Select(node => node.StageRect)];
    }
}

/// <summary>Marks what an issue tooltip must not cover: a card's figures, or its screen's instruction.</summary>
public sealed class KeepClearOfTooltips : Component;
