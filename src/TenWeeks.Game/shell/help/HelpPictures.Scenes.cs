public static partial class HelpPictures
{
    /// <summary>The page's illustration: a strip of one of the game's places, with its people and props.</summary>
    public static Node For(string id) => id switch
    {
        Help.GRADE_LEVEL => Strip("Places/School/backdrop", 330, Row(
            380,
            Named(Kit.Picture("School", "Places/School/elementary"), "UI_Help_Elementary"),
            Named(Kit.Picture("School", "Places/School/middle"), "UI_Help_Middle"),
            Named(Kit.Picture("School", "Places/School/high"), "UI_Help_High"))),
        Help.INTRO => Strip("Places/Title/backdrop", 400, Person("Manager", 210), Person("Candidates/07", 1406)),
        Help.PROFILE => Strip("Places/Office/backdrop", 300, Steps(
            Named(Kit.Picture("Step", "Places/Office/section-character"), "UI_Help_StepWho"),
            Named(Kit.Picture("Step", "Places/Office/section-issues"), "UI_Help_StepIssues"),
            Named(Kit.Picture("Step", "Places/Office/section-kit"), "UI_Help_StepSlogan"))),
        Help.AVATAR => Strip("Places/Office/backdrop", 300, [.. People("01", "08", "17", "12", "07")]),
        Help.STATE => Sea(
            Country(state => state == "CO" ? Theme.Gold : Theme.Unpolled),
            Portrait("09", 250),
            Icon("Issues/homes", 1370, 255, 260)),
        Help.PARTY => Strip("Places/Debate/backdrop", 300, Row(520, PartyCard(Party.Democratic), PartyCard(Party.Republican))),
        Help.DEBATE => Strip("Places/Debate/backdrop", 300, [.. People("02", "03", "13", "04", "05"), .. Podiums()]),
        Help.DEBATE_SUPPORT => Strip("Places/Debate/backdrop", 300, Person("Candidates/15", 230), Answers(), Helper()),
        Help.DEBATE_HOT => Strip("Places/Debate/backdrop", 300, Steps(
            Named(Disc("clean-water", hot: true), "UI_Help_HotIssue"),
            Named(Kit.Picture("Right", "Icons/right").Inset(40), "UI_Help_GoodReason"),
            Named(Kit.Picture("Right", "Icons/right").Inset(40), "UI_Help_GoodPlan"))),
        Help.DEBATE_MAVERICK => Strip("Places/Debate/backdrop", 300, Row(
            400,
            PartyCard(Party.Democratic),
            Named(Kit.Picture("Mark", "Icons/maverick").Inset(20), "UI_Help_Maverick"),
            PartyCard(Party.Republican))),
        Help.SLOGAN => Strip(
            "Places/Office/backdrop", 300, Person("Candidates/10", 260), Bubble("UI_Help_SampleSlogan", 560, 70, 900)),
        Help.CAMPAIGN_READY => Strip(
            "Places/Title/backdrop", 400,
            Icon("Places/Title/balloons", 230, 270, 420),
            Person("Candidates/19", 808),
            Icon("Places/Title/balloons", 1390, 270, 420)),
        Help.RUNNING_MATE => Strip(
            "Places/Convention/backstage", 300,
            Person("RunningMates/03", 300),
            Person("RunningMates/08", 808),
            Person("RunningMates/05", 1316)),
        Help.CAMPAIGN_BASICS => Sea(Row(
            350,
            Action("poll", "Poll", "−1"), Action("fundraise", "Fundraise", "+"),
            Action("media", "Media", "−1"), Action("appearance", "Appearance", "−1"))),
        Help.MAP => Sea(Country(SampleColour, striped: true).AtLeft(0), Legend()),
        Help.ELECTORAL_VOTES => Sea(
            VoteBar(), Row(300, Votes("CA", 54), Votes("TX", 40), Votes("OH", 17), Votes("WY", 3)).AtBottom(20, 290)),
        Help.POPULAR_SUPPORT => Sea(Row(400, Pie(0.75f), Pie(0.51f), Pie(0.25f))),
        Help.MOMENTUM => Sea(Row(
            400,
            Named(Kit.Chevrons("Mark", Party.Democratic, 3).Inset(20), "UI_Help_MomentumDemocratic"),
            Named(Kit.Picture("Mark", "Icons/momentum-none").Inset(20), "UI_Help_MomentumNone"),
            Named(Kit.Chevrons("Mark", Party.Republican, 3).Inset(20), "UI_Help_MomentumRepublican"))),
        Help.STATE_INFO => Sea(
            State("OH", Theme.Swing).Around(300, 255, 420, 420),
            Stance("UI_Help_Supports", "right", 40, "farms", "public-schools", "police"),
            Stance("UI_Help_Opposes", "wrong", 270, "transit", "budget", "college")),
        Help.SELECT_ISSUE => Sea(Steps(
            Named(Disc("farms"), "UI_Help_YourIssue"),
            Named(State("IA", Theme.Swing).Holding(Disc("farms").Sized(130, 130)), "UI_Help_StateSupports"),
            Named(Kit.Picture("Right", "Icons/right").Inset(40), "UI_Help_Match"))),
        Help.SELECT_STATEMENT => Strip(
            "Places/Rally/backdrop", 330,
            Person("Candidates/06", 230), Answers(), Icon("People/Helper/phonePleased", 1400, 262, 440)),
        Help.NEWS_REPORT => Strip(
            "Places/News/backdrop", 200, Person("Anchors/Female", 220), Person("Anchors/Male", 580),
            State("GA", Theme.Swing).Around(1200, 250, 400, 400),
            Icon("Icons/view-momentum", 1200, 270, 150)),
        _ => Strip("Places/Bus/backdrop", 700, Bus()),
    };

    /// <summary>
    /// The top is counted in the backdrop's own pixels, before scaling: 330 starts the strip 330
    /// pixels down, since the backdrop is moved up by that many times the scale. What hangs out is
    /// cut off by the frame's mask. The things follow the backdrop in the list, so they stand in
    /// front of it.
    /// </summary>
    private static Node Strip(string backdrop, float top, params Node[] things)
    {
        // Shrinks a backdrop as wide as the stage to exactly the picture's width, so it fills the
        // strip from side to side.
        const float Scale = Width / Stage.Width;
        return Frame(Theme.Sea, [Kit.Prop("Backdrop", backdrop, 0, -top * Scale, Scale), .. things]);
    }

    /// <summary>
    /// For pictures without a place behind them, such as maps and tiles: the plain ground shows
    /// between the things.
    /// </summary>
    private static Node Sea(params Node[] things) => Frame(Theme.Sea, things);

    /// <summary>
    /// The things are held by the masked ground, so whatever reaches over the edge is cut to the
    /// rounded corners. The outline is a sibling added after it, not a child: it reaches 2 outside
    /// the ground, where the mask would cut it away, and its clear fill leaves the picture visible.
    /// </summary>
    private static Node Frame(Color ground, Node[] things) => new Node("Picture")
    {
        Kit.Fill("Ground", ground, Theme.TileRadius).With(new Mask(Theme.TileRadius)).Holding(things),
        Kit.Panel("Frame", Color.Clear).Inset(-2),
    };

    /// <summary>
    /// The x is the figure's middle, so 808 is the centre of the picture and 210 and 1406 are
    /// mirror places. The height is fixed: 275 + 236 puts the feet at 511, just past the lower edge
    /// of 510, so nobody floats.
    /// </summary>
    private static Node Person(string person, float x) => Kit.Figure("Person", person).Around(x, 275, 354, 472);

    /// <summary>
    /// Spaced for five looks: the middles fall at 188, 498, 808, 1118 and 1428, even about the
    /// centre at 808. A sixth would stand at 1738, outside the picture. The boxes are 354 wide at
    /// steps of 310, so neighbours overlap by 44.
    /// </summary>
    private static IEnumerable<Node> People(params string[] looks) =>
        looks.Select((look, i) => Person("Candidates/" + look, 188 + 310 * i));

    /// <summary>
    /// The step of 310 is the same as in People, which keeps each podium with its speaker; change
    /// both together. The debate page lists the podiums after the people, so they hide the
    /// speakers' legs.
    /// </summary>
    private static IEnumerable<Node> Podiums() =>
        Enumerable.Range(0, 5).Select(i => Kit.Prop("Podium", "Places/Debate/podium", 40 + 310 * i, 380, 0.87f));

    /// <summary>
    /// Has the same height and size as Person, so the helper stands level with the candidate across
    /// the picture.
    /// </summary>
    private static Node Helper() => Kit.Picture("Helper", "People/Helper/pleased").Around(1400, 275, 354, 472);

    /// <summary>
    /// Takes the candidate's number as it stands in the art folders, such as 09, and centres the
    /// portrait between top and bottom at the given x.
    /// </summary>
    private static Node Portrait(string look, float x)
    {
        var portrait = Kit.Portrait("Portrait", 280, Theme.PaleGold).Around(x, Height / 2, 280, 280);
        // Head and body are separate pictures that the display puts together, so a look needs both
        // in its folder.
        portrait["AvatarMount"].Get<AvatarDisplay>().SetAvatar(
            Kit.Art($"People/Candidates/{look}/head"), Kit.Art($"People/Candidates/{look}/body"));
        return portrait;
    }

    /// <summary>
    /// The x and y are the icon's middle, not its corner, and count from whatever node the icon is
    /// put into: the picture, a tile or a bus.
    /// </summary>
    private static Node Icon(string path, float x, float y, float size) => Kit.Picture("Icon", path).Around(x, y, size, size);

    /// <summary>
    /// The size of 230 is just a start: callers that need another one set it on the result, as
    /// Stance does with 156 and the state tile with 130.
    /// </summary>
    private static Node Disc(string issue, bool hot = false)
    {
        var disc = Kit.IssueDisc("Issue", 230);
        disc["Icon"].Get<Image>().Sprite = Kit.Art("Issues/" + issue);
        // Set either way, so the mark does not depend on how the disc comes from the kit.
        disc["Hot"].Active = hot;
        return disc;
    }

    /// <summary>
    /// The colour tints one shared picture per state, so the same art serves as a close state and
    /// as an unpolled one. The abbreviation is part of the art's path and must be spelt as there.
    /// </summary>
    private static Node State(string abbrev, Color color) => Kit.Picture("State", $"States/Large/{abbrev}_512").Colored(color);

    private static Node Named(Node picture, string key) => Named(picture, Kit.Caption("Name", key));

    /// <summary>
    /// The lower 104 of the tile are kept free for the caption, so a picture of any shape stays
    /// above it. Insets set on the picture beforehand count inside this box. The caption comes in
    /// as a node so that a tile can carry text without a key, as the pie does with its percentages.
    /// </summary>
    private static Node Named(Node picture, Node caption) => Kit.Panel("Tile", Theme.Paper).Holding(
        new Node("Picture") { picture }.Inset(20, bottom: 104),
        caption.Inset(16).AtBottom(14, 92));

    /// <summary>
    /// The width is that of one tile, not of the row. Tiles and gaps of 36 must fit into 1616
    /// together: four tiles of 350 take 1400 + 108 = 1508.
    /// </summary>
    private static Node Row(float width, params Node[] tiles) =>
        Kit.Grid("Row", tiles.Length, new(width, 420), new(36, 0), tiles);

    /// <summary>
    /// Three tiles take 3 × 390 + 2 × 130 = 1430 of the picture's 1616. A fourth would need 1950,
    /// so longer sequences want smaller tiles.
    /// </summary>
    private static Node Steps(params Node[] tiles)
    {
        var row = Kit.Grid("Steps", tiles.Length, new(390, 420), new(130, 0), tiles);
        // Starts at 1 because an arrow belongs to the gap before a tile. Tiles begin every 390 +
        // 130 = 520, so the middle of the first gap is 520 − 65 = 455, between 390 and 520. The
        // 210 is half the tile's height.
        for (int i = 1; i < tiles.Length; i++)
            row.Add(Icon("Icons/arrow-right", 520 * i - 65, 210, 100));
        return row;
    }

    /// <summary>
    /// Uses the issue guide's own key for the party's name, so the two screens call it the same.
    /// </summary>
    private static Node PartyCard(Party party) =>
        Named(Kit.Picture("Emblem", Kit.Emblem(party, badge: false)), $"UI_IssueGuide_{party.name}Party");

    /// <summary>
    /// The coin and the cost lie at fixed places in the tile's top right, made for the row's width
    /// of 350: the cost ends at 264 and the coin spans 270 to 330. The picture's top inset of 50
    /// leaves them room. The name completes a text key, while the cost is shown as given in both
    /// languages.
    /// </summary>
    private static Node Action(string icon, string name, string cost) =>
        Named(Kit.Picture("Action", "Icons/action-" + icon).Inset(24, top: 50), "UI_Help_" + name)
            .Holding(
                Icon("Icons/coin", 300, 50, 60),
                Kit.Headline("Cost", size: 44).Saying(cost).Aligned(TextAlign.Right).At(170, 20, 94, 60));

    /// <summary>
    /// The x and y are the corner here, unlike in Person and Icon. The height stays at 300, so a
    /// longer text needs more width.
    /// </summary>
    private static Node Bubble(string key, float x, float y, float width) =>
        Kit.Panel("Bubble", Theme.Paper, 60).At(x, y, width, 300).Holding(Kit.Headline("Text", key, 72).Inset(40));

    /// <summary>Three answers as lines of scribble, the middle one right.</summary>
    private static Node Answers() => Kit.Grid("Answers", 1, new(700, 120), new(0, 22), Enumerable.Range(0, 3).Select(
        i => Kit.Panel("Answer", i == 1 ? Theme.PaleGold : Theme.Paper).Holding(
            Icon(i == 1 ? "Icons/right" : "Icons/wrong", 66, 60, 76),
            Kit.Caption("Text", $"UI_Help_Answer{i + 1}").Aligned(TextAlign.Left).Inset(10, left: 126, right: 20))));

    /// <summary>
    /// Holds up to three issues: their discs are centred at 520, 696 and 872, and the last ends at
    /// 950 of the panel's 980. The heading ends at 426, before the first disc at 442. The two
    /// panels on the page start at 40 and 270, which leaves 30 between them.
    /// </summary>
    private static Node Stance(string key, string mark, float y, params string[] issues) =>
        Kit.Panel("Stance", Theme.Paper).At(580, y, 980, 200).Holding(
        [
            Icon("Icons/" + mark, 76, 100, 84),
            Kit.Headline("Name", key, 48).Aligned(TextAlign.Left).At(136, 60, 290, 80),
            .. issues.Select((issue, i) => Disc(issue).Around(520 + 176 * i, 100, 156, 156)),
        ]);

    /// <summary>
    /// The share is a fraction from 0 to 1. The Republican disc is whole and the Democratic one
    /// lies over it, filled as far as the share, so the rest shows through: 0.75 leaves a quarter
    /// and reads 75% – 25%. Mirroring turns the clockwise fill the other way round. The badges at
    /// 46 and 354 flank the caption evenly in a tile 400 wide, so the row must keep that width.
    /// </summary>
    private static Node Pie(float democratic) => Named(
        new Node("Pie")
        {
            Kit.Disc("Republican", Theme.Republican),
            new Node("Democratic").Mirrored().With(new Image(new Plate(Theme.Democratic, Plate.Round, Theme.Ink, Theme.Outline))
            {
                FillMethod = FillMethod.Clockwise,
                FillAmount = democratic,
            }),
        }.Sized(270, 270),
        Kit.Caption("Shares", size: 40).Saying($"{democratic * 100:0}% – {100 - democratic * 100:0}%"))
        .Holding(Icon("Icons/democratic-badge", 46, 360, 60), Icon("Icons/republican-badge", 354, 360, 60));

    /// <summary>
    /// Laid out for a cell of 300 by 290, with the middle at 150, 145. The count comes after the
    /// state and has a paper outline, so it stays readable across the state's edge. The number is
    /// the caller's; nothing is looked up here.
    /// </summary>
    private static Node Votes(string abbrev, int votes) => new Node("Votes")
    {
        State(abbrev, Theme.Unpolled).Around(150, 145, 280, 280),
        Kit.Headline("Count", size: 72).Saying($"{votes}").Outlined(Theme.Paper).Around(150, 150, 200, 100),
    };

    /// <summary>As the map's bar has it: the player's party on the left, which is the Democrats' until there is one.</summary>
    private static Node VoteBar()
    {
        // Without a candidate the left side is null, which does not equal the Republican party, so
        // this is false.
        bool republican = PlayerManager.Instance.currentCandidate?.candidateParty == Party.Republican;
        // These names go into the badges' paths and must change sides together with the colours
        // below.
        var (left, right) = republican ? ("republican", "democratic") : ("democratic", "republican");
        var (leftColour, rightColour) = republican ? (Theme.Republican, Theme.Democratic) : (Theme.Democratic, Theme.Republican);
        // Each side fills two fifths, 520 of 1300, and leaves the middle 260 open. The goal plate
        // is 124 high on a bar of 90, and the badges are centred on the bar's ends, so they are
        // added outside the mask that rounds the fills.
        return new Node("Bar")
        {
            Kit.Fill("Open", Theme.Unpolled, Plate.Round).With(new Mask(Plate.Round)).Holding(
                Kit.Fill("Left", leftColour).Span(0, 0, 0.4f, 1),
                Kit.Fill("Right", rightColour).Span(0.6f, 0, 1, 1)),
            Kit.Panel("Rim", Color.Clear, Plate.Round).Inset(-2),
            Kit.Panel("Goal", Theme.Gold).Sized(200, 124).Holding(Kit.Headline("Text", size: 72).Saying("270")),
            Icon($"Icons/{left}-badge", 0, 45, 130),
            Icon($"Icons/{right}-badge", 1300, 45, 130),
        }.Sized(1300, 90).AtTop(60);
    }

    /// <summary>The states' outlines, small. They are only a picture: nothing here answers the pointer.</summary>
    /// <param name="striped">The unpolled colour has the map's stripes, as on the campaign map.</param>
    private static Node Country(Func<string, Color> colour, bool striped = false)
    {
        const float Scale = 0.47f;
        // Moves first and scales second, so the offsets are in the map's units: the point 110, 210
        // lands in the corner, and 1110, 1210 lands at 470, 470. The other way round, the offsets
        // would count in picture units and push the map too far.
        var place = Matrix3x2.CreateTranslation(-110, -210) * Matrix3x2.CreateScale(Scale);
        return new Node("Country").Sized(830, Height).Holding(StateLayout.All.Select(state =>
        {
            var shape = new Shape(state.Outline, Color.White, Theme.Ink, 5);
            // The bounds are still in map units; sending them all through the same matrix is what
            // makes neighbouring states meet.
            var land = Kit.Picture("Land", shape).Colored(colour(state.Abbrev)).At(shape.Bounds.Transformed(place));
            // The colour is asked for again here, so the function must give the same answer each
            // time for a state.
            if (striped && colour(state.Abbrev) == Theme.Unpolled)
                land.Add(CountryView.Stripes(state.Outline).Inset(0));
            return land;
        }));
    }

    // Made up from the letters: it must not look like any real election.
    private static Color SampleColour(string abbrev) =>
        ((Color[])[Theme.Democratic, Theme.Unpolled, Theme.Republican, Theme.Swing])[(abbrev[0] * 3 + abbrev[1] * 7) / 2 % 4];

    /// <summary>
    /// Four lines of 96 and three gaps of 16 make 432, which fits the height of 510. Being 660 wide
    /// and 50 from the right, it begins at 906, clear of the country's 830.
    /// </summary>
    private static Node Legend()
    {
        return Kit.Grid("Legend", 1, new(660, 96), new(0, 16),
        [
            Line(Theme.Democratic, "UI_Help_LeansDemocratic"),
            Line(Theme.Republican, "UI_Help_LeansRepublican"),
            Line(Theme.Swing, "UI_Help_Close"),
            Line(Theme.Unpolled, "UI_Help_Unpolled"),
        ]).AtRight(50);

        static Node Line(Color colour, string key)
        {
            var swatch = Kit.Panel("Swatch", colour, 14).Sized(90, 60).AtLeft(22);
            if (colour == Theme.Swing)
            {
                // The tags that a close state wears behind its name, in its leader's colour.
                swatch.Add(Kit.Picture("Democratic", new Plate(Theme.Democratic, 10, Theme.Paper, 3)).At(8, 16, 36, 28));
                // Begins 2 after the other tag, which ends at 44, and ends at 82, so both keep 8
                // from the swatch's sides.
                swatch.Add(Kit.Picture("Republican", new Plate(Theme.Republican, 10, Theme.Paper, 3)).At(46, 16, 36, 28));
            }

            // The stripes need an outline to fill, so the swatch's size and corner are repeated
            // here: 90 by 60 and 14. Change them together.
            if (colour == Theme.Unpolled)
                swatch.Add(CountryView.Stripes(CountryView.RoundedBox(new Rect(0, 0, 90, 60), 14)).Inset(0));
            return Kit.Panel("Line", Theme.Paper).Holding(swatch, Kit.Caption("Text", key).Aligned(TextAlign.Left).Inset(8, left: 134));
        }
    }

    /// <summary>Each party's bus, passing on the road.</summary>
    private static Node[] Bus()
    {
        // The second bus is placed by its right edge: 1586 is 30 from the right side, as the first
        // is 30 from the left, and taking off 754 gives its left edge at 832. It is mirrored to
        // face the other way.
        return [One("democratic", 30), One("republican", 1586 - 754).Mirrored()];

        // The wheels' places are in the bus picture's own pixels and are scaled like the bus: 150
        // becomes 69 and 490 becomes 225.4. The badge's place is already scaled. A new scale must
        // therefore go into every 0.46, and the badge must be moved by hand.
        static Node One(string paint, float x) => Kit.Prop("Bus", "Places/Bus/bus-" + paint, x, 150, 0.46f).Holding(
            [
                Icon($"Icons/{paint}-badge", 264, 168, 92),
                .. ((float[])[150, 370, 1250])
                    .Select(left => Kit.Prop("Wheel", "Places/Bus/wheel", left * 0.46f, 490 * 0.46f, 0.46f)),
            ]);
    }
}
