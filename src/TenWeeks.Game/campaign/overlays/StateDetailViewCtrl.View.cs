public sealed partial class StateDetailViewCtrl
{
    private const float CoinPitch = 26;

    /// <summary>
    /// The stage-sized container of the 51 holders, in the order of the state buttons. It goes right above them.
    /// </summary>
    public static Node Overlays() => new Node("StatesInfo").Holding(StateLayout.All.Select(Holder));

    /// <summary>The view toggles and their title, over the sea at the map's lower right.</summary>
    /// <param name="overlays">What <see cref="Overlays"/> made.</param>
    public static Node Template(Node overlays)
    {
        var group = new ToggleGroup { AllowSwitchOff = true };
        return new Node("MapViews")
        {
            Kit.Caption("Title", size: 34).Outlined(Theme.Sea).At(0, 0, 388, 48).OneLine(28),
            Kit.Grid("Toggles", 4, new Vector2(92, 98), new Vector2(6, 0),
            [
                View("ElectoralVotes", "votes"),
                View("PopularVote", "support"),
                View("StateMomentum", "momentum"),
                View("StateFunds", "funds"),
            ]).AtBottom(0),
        }.At(1644, 1110, 388, 150).With(group).With(new StateDetailViewCtrl { stateContainer = overlays });

        Node View(string name, string icon) =>
            Kit.Tile(name, group, Theme.TileRadius, Kit.Picture("Icon", "Icons/view-" + icon).Inset(11));
    }

    private static Node Holder(StateLayout layout)
    {
        var (label, overlay) = (layout.Label, layout.Overlay);

        // A chip is full, so both its pins stand before it.
        var (left, right) =
            layout.Chip is { } chip ? (chip.X - 50, chip.X - 6) : (label.X - 48, overlay.X + (overlay.X > label.X ? 64 : 48));
        float tip = label.Y + (layout.Chip == null ? 16 : 28);
        return new Node(layout.Abbrev)
        {
            new Node("VertGroup")
            {
                Lettering("AbbrevTxt", layout.Chip == null ? 28 : 34).Saying(layout.Abbrev).Around(label.X, label.Y, 90, 44),
                Lettering(electoralVoteDisplayName, layout.Chip == null ? 34 : 40).Around(overlay.X, overlay.Y, 90, 50).Hidden(),
                new Node(detailMountName).Around(overlay.X, overlay.Y + (overlay.X > label.X ? 0 : 4), 0, 0),
            },
            Pin("LeftPin", left, tip),
            Pin("RightPin", right, tip),
        };
    }

    /// <summary>An abbreviation with nothing beside it moves to the middle of the room that the two would share.</summary>
    private static void MakeRoom(Node holder, bool forDetail)
    {
        var layout = StateLayout.Of(holder.Name);
        var middle = layout.Chip?.Center ?? (layout.Label + layout.Overlay) / 2;
        holder["VertGroup/AbbrevTxt"].Offset = forDetail ? Vector2.Zero : middle - layout.Label;
    }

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
