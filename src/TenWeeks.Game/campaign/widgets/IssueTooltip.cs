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
    /// Above the icon, or below it at the top edge, and pushed in from either side. The flags name the edges it met.
    /// </summary>
    private void OpenAt(Node icon, bool issueOnly)
    {
        anchor = icon;
        var box = icon.StageRect;
        var size = issueOnly ? NameOnlySize : FullSize;
        bool atTop = box.Y - Gap - size.Y < Margin;
        var wanted = new Vector2(box.Center.X, atTop ? box.Bottom + Gap + size.Y / 2 : box.Y - Gap - size.Y / 2);
        var reach = size / 2 + new Vector2(Margin);
        var centre = Vector2.Clamp(wanted, reach, Stage.Size - reach);
        Node.Sized(size.X, size.Y).StagePosition = centre;

        var animator = Get<Animator>();
        animator.SetBool("IssueOnly", issueOnly);
        animator.SetBool("active", true);
        animator.SetBool("N", atTop);
        animator.SetBool("S", !atTop && centre.Y < wanted.Y);
        animator.SetBool("W", centre.X > wanted.X);
        animator.SetBool("E", centre.X < wanted.X);
    }
}
