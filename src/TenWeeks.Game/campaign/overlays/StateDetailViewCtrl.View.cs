public sealed partial class StateDetailViewCtrl
{
    private const float CoinPitch = 26;

    /// <summary>
    /// The stage-sized container of the 51 holders, in the order of the state buttons. It goes right above them.
    /// </summary>
    public static Node Overlays() => new Node("StatesInfo").Holding(StateLayout.All.Select(Holder));

    /// <summary>The abbreviations alone, for when the map is only a backdrop.</summary>
    public static Node PlainNames() => new Node("PlainNames").Holding(
        StateLayout.All.Select(layout => Abbreviation("Name", layout, MiddleOf(layout))));

    /// <summary>The view toggles and their title, over the sea at the map's lower right.</summary>
    /// <param name="overlays">What <see cref="Overlays"/> made.</param>
    public static Node Template(Node overlays)
    {
        var group = new ToggleGroup { AllowSwitchOff = true };
        Node[] toggles =
        [
            View("ElectoralVotes", "votes"),
            View("PopularVote", "support"),
            View("StateMomentum", "momentum"),
            View("StateFunds", "funds"),
        ];
        return new Node("MapViews")
        {
            Kit.Panel("Toggles", Theme.Navy, 32).Holding(toggles.Select((toggle, i) => toggle.At(13 + i * 98, 12, 92, 98))),
            Kit.Caption("Title", size: 34).Colored(Theme.Paper).Inset(14).AtBottom(8, 46).OneLine(28),
        }.At(1622, 1106, 412, 162).With(group).With(new StateDetailViewCtrl { stateContainer = overlays });

        Node View(string name, string icon) =>
            Kit.Tile(name, group, Theme.TileRadius, Kit.Picture("Icon", "Icons/view-" + icon).Inset(11));
    }

    private static Node Holder(StateLayout layout)
    {
        float zoom = ZoomOf(layout);
        var (label, overlay) = (Spread(layout, layout.Label), Spread(layout, layout.Overlay));

        // A chip is full, so both its pins stand before it.
        var (left, right) =
            layout.Chip is { } chip
                ? (chip.X - 50, chip.X - 6)
                : (label.X - 48 * zoom, overlay.X + (overlay.X > label.X ? 64 : 48) * zoom);
        float tip = label.Y + (layout.Chip == null ? 16 : 28);
        return new Node(layout.Abbrev)
        {
            new Node("VertGroup")
            {
                Abbreviation("AbbrevTxt", layout, label),
                Lettering(electoralVoteDisplayName, layout.Chip == null ? 35 * zoom : 40)
                    .Around(overlay.X, overlay.Y, 90, 70).Hidden(),
                new Node(detailMountName) { Scale = new Vector2(layout.Room > 60 ? zoom : 1) }
                    .Around(overlay.X, overlay.Y + (overlay.X > label.X ? 0 : 6), 0, 0),
            },
            Pin("LeftPin", left, tip),
            Pin("RightPin", right, tip),
        };
    }

    /// <summary>An abbreviation with nothing beside it moves to the middle of the room that the two would share.</summary>
    private static void MakeRoom(Node holder, bool forDetail)
    {
        var layout = StateLayout.Of(holder.Name);
        holder["VertGroup/AbbrevTxt"].Offset = forDetail ? Vector2.Zero : MiddleOf(layout) - Spread(layout, layout.Label);
    }

    /// <summary>A state with land to spare has larger marks.</summary>
    private static float ZoomOf(StateLayout layout) => layout.Chip != null ? 1 : Math.Clamp(layout.Room / 44, 1, 1.3f);

    private static Vector2 MiddleOf(StateLayout layout) => layout.Chip?.Center ?? (layout.Label + layout.Overlay) / 2;

    private static Vector2 Spread(StateLayout layout, Vector2 mark) => Vector2.Lerp(MiddleOf(layout), mark, ZoomOf(layout));

    private static Node Abbreviation(string name, StateLayout layout, Vector2 place) =>
        Lettering(name, layout.Chip == null ? 29 * ZoomOf(layout) : 36).Saying(layout.Abbrev).Around(place.X, place.Y, 90, 60);

    private static Node Lettering(string name, float size) =>
        new Node(name).With(new Label(Theme.BoldFont, size) { Color = Theme.Ink, Wrap = false }).Outlined(Theme.Paper, 4.5f);

    private static Node Pin(string name, float x, float tip)
    {
        var drop = Poses.Move("Pin", new Vector2(0, -90), Vector2.Zero, Ease.Bounce) + Motion.Fade("Pin").During(0, 0.2f);
        var lift = Poses.Move("Pin", Vector2.Zero, new Vector2(0, -60)) + Motion.Fade("Pin").Reversed();

        // A pin that comes back with the map stands up by itself; only one that the recap has lifted waits to be told.
        var layer = new AnimatorLayer()
            .State("Waking", drop.At(0))
            .State("Drop", 0.55f, drop, then: "On")
            .State("On", drop)
            .State("Off", Motion.Arrival, lift)
            .OnTrigger(AnimatorLayer.Any, "Drop", "ToOn")
            .OnTrigger(AnimatorLayer.Any, "Off", "ToOff")
            .When("Waking", "On", _ => true)
            .OnTrigger("On", "On", "SnapOn")
            .OnTrigger("Off", "On", "SnapOn");
        return new Node(name) { Kit.Picture("Pin") }.At(x - 24, tip - 59, 48, 62).With(new Animator(layer)).Hidden();
    }

    private static Node DetailTemplate()
    {
        var detail = new Node(detailObjectName).Holding(StateCoins.Coins(36));
        for (int n = 1; n <= State.MAX_MOMENTUM; n++)
        {
            detail.Add(Kit.Picture($"Republican{n}", $"Icons/momentum-republican-{n}").Sized(84, 42).Hidden());
            detail.Add(Kit.Picture($"Democrat{n}", $"Icons/momentum-democratic-{n}").Sized(84, 42).Hidden());
        }

        var pie = Kit.Picture("PopularVote", new Plate(Theme.Paper, Plate.Round, Theme.Ink, 2.5f))
            .Holding(VotePie.Layers().Select(layer => layer.Inset(5)));
        return detail.Holding(pie.Sized(50, 50).Hidden(), SupportChangeArrow());
    }

    /// <summary>
    /// The recap's arrow: it runs toward the party that gained, and into the bar "Max" when there is no more to gain.
    /// </summary>
    private static Node SupportChangeArrow()
    {
        var run = Motion.Slide("Democratic", 50, 0) + Motion.Slide("Republican", -50, 0) + Motion.Fade("Max");
        return new Node("SupportChangeArrow")
        {
            Kit.Picture("Democratic", "Icons/arrow-democratic"),
            Kit.Picture("Republican", "Icons/arrow-republican"),
            Kit.Picture("Max", "Icons/max").Sized(38, 76).Hidden(),
        }
        .Around(0, 10, 92, 80)
        .OnLayer(1)
        .With(new Animator(Motion.Flag("active", run, 0.45f), Motion.Switch("republican", Pointing(false), Pointing(true))))
        .Hidden();

        static Pose Pointing(bool right) => Poses.Show("Republican", right)
            + Poses.Show("Democratic", !right)
            + Poses.Move("Max", Vector2.Zero, new Vector2(right ? 48 : -48, 0));
    }
}
