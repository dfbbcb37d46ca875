using System.Collections.Concurrent;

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

        var (left, right) = PinTips[layout.Abbrev];
        return new Node(layout.Abbrev)
        {
            new Node("VertGroup")
            {
                LeaderTag(layout, label),
                Abbreviation("AbbrevTxt", layout, label),
                Lettering(electoralVoteDisplayName, layout.Chip == null ? 35 * zoom : 40)
                    .Around(overlay.X, overlay.Y, 90, 70).Hidden(),
                new Node(detailMountName) { Scale = new Vector2(layout.Room > 60 ? zoom : 1) }
                    .Around(overlay.X, overlay.Y + (overlay.X > label.X ? 0 : 6), 0, 0),
            },
            Pin("LeftPin", left),
            Pin("RightPin", right),
        };
    }

    /// <summary>An abbreviation with nothing beside it moves to the middle of the room that the two would share.</summary>
    private static void MakeRoom(Node holder, bool forDetail)
    {
        var layout = StateLayout.Of(holder.Name);
        holder["VertGroup/AbbrevTxt"].Offset = forDetail ? Vector2.Zero : MiddleOf(layout) - Spread(layout, layout.Label);
        holder["VertGroup/Leader"].Offset = holder["VertGroup/AbbrevTxt"].Offset;
    }

    /// <summary>
    /// The plate of the leader's colour behind the name of a close state, whose land is still nearly the swing colour.
    /// It lies under the name, which every view shows, so it needs no room of its own.
    /// </summary>
    private static Node LeaderTag(StateLayout layout, Vector2 place)
    {
        float size = layout.Chip == null ? 29 * ZoomOf(layout) : 36;
        return new Node("Leader")
        {
            Kit.Picture("Democratic", new Plate(Theme.Democratic, size * 0.45f, Theme.Paper, 3)).Hidden(),
            Kit.Picture("Republican", new Plate(Theme.Republican, size * 0.45f, Theme.Paper, 3)).Hidden(),
        }.Around(place.X, place.Y, 1.5f * size + 24, 1.3f * size);
    }

    /// <summary>
    /// Shows whose colour a close state leans to, behind its name, which is then lettered in paper on ink; nothing for any
    /// other state.
    /// </summary>
    private static void ShowLeader(Node holder, State state)
    {
        var tag = holder["VertGroup/Leader"];
        var leader = StateButton.IsClose(state) ? state.majorityParty : null;
        tag["Democratic"].Active = leader == Party.Democratic;
        tag["Republican"].Active = leader == Party.Republican;
        var name = holder["VertGroup/AbbrevTxt"].Get<Label>();
        (name.Color, name.OutlineColor) = leader == null ? (Theme.Ink, Theme.Paper) : (Theme.Paper, Theme.Ink);
    }

    /// <summary>A state with land to spare has larger marks.</summary>
    private static float ZoomOf(StateLayout layout) => layout.Chip != null ? 1 : Math.Clamp(layout.Room / 44, 1, 1.3f);

    private static Vector2 MiddleOf(StateLayout layout) => layout.Chip?.Center ?? (layout.Label + layout.Overlay) / 2;

    private static Vector2 Spread(StateLayout layout, Vector2 mark) => Vector2.Lerp(MiddleOf(layout), mark, ZoomOf(layout));

    private static Node Abbreviation(string name, StateLayout layout, Vector2 place) =>
        Lettering(name, layout.Chip == null ? 29 * ZoomOf(layout) : 36).Saying(layout.Abbrev).Around(place.X, place.Y, 90, 60);

    private static Node Lettering(string name, float size) =>
        new Node(name).With(new Label(Theme.BoldFont, size) { Color = Theme.Ink, Wrap = false }).Outlined(Theme.Paper, 4.5f);

    private static Node Pin(string name, Vector2 tip)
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
        return new Node(name) { Kit.Picture("Pin") }.At(PinBox(tip)).With(new Animator(layer)).Hidden();
    }

    private static Rect PinBox(Vector2 tip) => new(tip.X - 24, tip.Y - 59, 48, 62);

    private static float Area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);

    /// <summary>
    /// Where the points of each state's two pins stand: on the state's own land, beside its name and its votes where there
    /// is room, and otherwise above or below them, so that no pin hides a name, a number, a coin or a chip of its own state
    /// or of a neighbour, nor seems to stand in the neighbour.
    /// </summary>
    // The layout is the same for every run of the process. Finding the places takes most of a tenth of a second, so the
    // first run works them out on another thread while the title shows. The map never waits for that thread: if it is
    // not done, the map works them out itself.
    private static readonly ConcurrentDictionary<IReadOnlyList<StateLayout>, Lazy<Dictionary<string, (Vector2 Left, Vector2 Right)>>>
        Placed = [];

    private static Dictionary<string, (Vector2 Left, Vector2 Right)> PinTips => TipsOf(StateLayout.All);

    /// <summary>Works out where the pins stand, on another thread, before the map needs them.</summary>
    public static void PlacePinsAhead()
    {
        var layouts = StateLayout.All;
        Task.Run(() => TipsOf(layouts));
    }

    private static Dictionary<string, (Vector2 Left, Vector2 Right)> TipsOf(IReadOnlyList<StateLayout> layouts) =>
        Placed.GetOrAdd(layouts, all => new(() => PlacePins(all), LazyThreadSafetyMode.PublicationOnly)).Value;

    private static Dictionary<string, (Vector2 Left, Vector2 Right)> PlacePins(IReadOnlyList<StateLayout> layouts)
    {
        var marks = layouts.SelectMany(MarkBoxes).ToList();
        var pins = new List<Rect>();
        var tips = new Dictionary<string, (Vector2, Vector2)>();
        foreach (var layout in layouts)
        {
            var (left, right) = PinChoices(layout);
            var shape = layout.Chip == null ? new Shape(layout.Outline, Color.Clear) : null;
            var land = shape?.Cells(LandCell);
            tips[layout.Abbrev] = (First(left, shape, land), First(right, shape, land));
        }

        return tips;

        // Better over another pin than over a name, which a pin may hide for the rest of the week; and a pin that has to
        // hide something still stands on its own state.
        Vector2 First(Vector2[] usual, Shape? shape, Func<Vector2, bool>? land)
        {
            // Where none of the usual places is on the state's land, such as in a narrow state, the rest of it is looked
            // at too, nearest first.
            if (shape == null || land == null)
                return Pick(usual, marks, _ => true);
            var choices = usual.Concat(AllOver(shape.Bounds).OrderBy(point => Vector2.DistanceSquared(point, usual[0])));
            var nearby = marks.FindAll(shape.Bounds.Inflated(PinBox(Vector2.Zero).Height * 2).Overlaps);

            // The cells tell quickly where the stem stands; the point itself, at the edge of the land, is looked up exactly.
            return Pick(choices, nearby, tip => ((float[])[12, 20]).All(up => land(tip - new Vector2(0, up)))
                && ((float[])[0, PinFoot / 2, PinFoot]).All(up => shape.Holds(tip - new Vector2(0, up))));
        }

        Vector2 Pick(IEnumerable<Vector2> choices, List<Rect> nearby, Func<Vector2, bool> home)
        {
            var usual = choices.First();
            bool Home(Vector2 tip) => home(tip);
            bool Clear(Vector2 tip) => !nearby.Exists(PinBox(tip).Overlaps);
            float Hidden(Vector2 tip) => nearby.Where(PinBox(tip).Overlaps).Sum(mark => Area(PinBox(tip).Intersect(mark)));

            // The land is looked up last, as it takes the longest.
            var tip = choices.FirstOrDefault(
                choice => Clear(choice) && !pins.Exists(PinBox(choice).Overlaps) && Home(choice), Vector2.Zero);
            if (tip == Vector2.Zero)
                tip = choices.Where(Home).DefaultIfEmpty(usual).MinBy(Hidden);
            pins.Add(PinBox(tip));
            return tip;
        }
    }

    // The pin's point, and the stem above it, stand on the land.
    private const float PinFoot = 6;

    // The land is looked up in cells of this size, much finer than a pin.
    private const float LandCell = 2;

    private static IEnumerable<Vector2> AllOver(Rect box)
    {
        const float Step = 8;
        for (float y = box.Y; y <= box.Bottom; y += Step)
        {
            for (float x = box.X; x <= box.Right; x += Step)
                yield return new Vector2(x, y);
        }
    }

    private static (Vector2[] Left, Vector2[] Right) PinChoices(StateLayout layout)
    {
        // A chip is full, so both its pins stand before it.
        if (layout.Chip is { } chip)
            return ([new(chip.X - 80, layout.Label.Y + 28)], [new(chip.X - 30, layout.Label.Y + 28)]);

        float zoom = ZoomOf(layout);
        var (label, overlay) = (Spread(layout, layout.Label), Spread(layout, layout.Overlay));
        float right = overlay.X + (overlay.X > label.X ? 64 : 48) * zoom;
        var (row, top, bottom) = (label.Y + 16, label.Y - 24 * zoom, Math.Max(label.Y, overlay.Y) + 64 * zoom);
        return (
            [new(label.X - 48 * zoom, row), new(label.X - 64 * zoom, row), new(label.X - 16 * zoom, top),
                new(label.X - 48 * zoom, top), new(label.X - 16 * zoom, bottom), new(label.X - 64 * zoom, bottom),
                new(label.X - 80 * zoom, row), new(label.X - 96 * zoom, row + 24 * zoom), new(label.X - 32 * zoom, bottom + 16)],
            [new(right, row), new(right + 16 * zoom, row), new(overlay.X + 16 * zoom, top), new(right, top),
                new(overlay.X + 16 * zoom, bottom), new(right + 16 * zoom, bottom), new(right + 32 * zoom, row),
                new(right + 48 * zoom, row + 24 * zoom), new(overlay.X + 32 * zoom, bottom + 16)]);
    }

    /// <summary>Where a state's name and votes may be drawn, in the views with details and in the plain one, roomily.</summary>
    internal static IEnumerable<Rect> MarkBoxes(StateLayout layout)
    {
        if (layout.Chip is { } chip)
        {
            yield return chip;
            yield break;
        }

        float zoom = ZoomOf(layout);
        // Two letters, and two digits at most.
        float name = 29 * zoom, votes = 35 * zoom;
        foreach (var place in (Vector2[])[Spread(layout, layout.Label), MiddleOf(layout)])
            yield return Around(place, 1.4f * name + 4, 1.3f * name);
        yield return Around(Spread(layout, layout.Overlay), 1.15f * votes + 4, 1.3f * votes);

        // The widest of the views' marks beside the name: a full row of coins.
        float scale = layout.Room > 60 ? zoom : 1;
        yield return Around(Spread(layout, layout.Overlay), ((2 * CoinPitch) + 36) * scale + 4, 42 * scale + 4);

        static Rect Around(Vector2 center, float width, float height) =>
            new(center.X - width / 2, center.Y - height / 2, width, height);
    }

    private static Node DetailTemplate()
    {
        var detail = new Node(detailObjectName).Holding(StateCoins.Coins(36));
        for (int n = 1; n <= State.MAX_MOMENTUM; n++)
        {
            detail.Add(Kit.Chevrons($"Republican{n}", Party.Republican, n).Sized(84, 42).Hidden());
            detail.Add(Kit.Chevrons($"Democrat{n}", Party.Democratic, n).Sized(84, 42).Hidden());
        }

        var pie = Kit.Picture("PopularVote", new Plate(Theme.Paper, Plate.Round, Theme.Ink, 2.5f))
            .Holding(VotePie.Layers().Select(layer => layer.Inset(5)));
        return detail.Holding(pie.Sized(50, 50).Hidden(), SupportChangeArrow());
    }

    /// <summary>
    /// The recap's arrow: it runs forward, to the right, when the player's party gained and back when the other one did,
    /// like the momentum marks, and into the bar "Max" when there is no more to gain. It runs and rests within the place of
    /// the state's momentum marks, which leaves its name and its neighbours' in sight.
    /// </summary>
    private static Node SupportChangeArrow()
    {
        bool turned = Kit.MomentumTurnedRound;
        float run = turned ? -12 : 12;
        var slides = Motion.Slide("Democratic", run, 0) + Motion.Slide("Republican", -run, 0) + Motion.Fade("Max");
        var (democratic, republican) = (Kit.Picture("Democratic", "Icons/arrow-democratic"), Kit.Picture("Republican", "Icons/arrow-republican"));
        return new Node("SupportChangeArrow")
        {
            turned ? democratic.Mirrored() : democratic,
            turned ? republican.Mirrored() : republican,
            Kit.Picture("Max", "Icons/max").Sized(20, 40).Hidden(),
        }
        .Around(0, 2, 42, 36)
        .OnLayer(1)
        .With(new Animator(
            Motion.Flag("active", slides, 0.45f),
            Motion.Switch("republican", Pointing(false, turned), Pointing(true, turned))))
        .Hidden();

        static Pose Pointing(bool republican, bool turned) => Poses.Show("Republican", republican)
            + Poses.Show("Democratic", !republican)
            + Poses.Move("Max", Vector2.Zero, new Vector2(republican != turned ? 28 : -28, 0));
    }
}
