/// <summary>The splash and the title's scenery, which the game's title and the core front end share.</summary>
public static class TitleArt
{
    /// <summary>
    /// Look names both the candidate's picture and the node "Hopeful" plus Look, which ComeUp has
    /// to find by that same name. The order of the entries sets the order in which the figures
    /// rise.
    /// </summary>
    private static readonly (string Look, float X)[] Hopefuls = [("08", 0), ("01", 320), ("06", 1356), ("07", 1676)];

    /// <summary>The logo drops in, the balloons rise and the candidates come up behind their rails.</summary>
    public static Pose Entrance =>
        Poses.Move("Logo", new(0, -520), Vector2.Zero, Ease.Bounce).During(0, 0.42f)
        + Poses.Move("Clouds", new(-140, 0), Vector2.Zero)
        + Poses.Move("Balloons", new(0, 420), Vector2.Zero)
        + Hopefuls.Select((hopeful, i) => ComeUp(hopeful.Look, delay: 0.08f * i)).Aggregate((all, next) => all + next);

    /// <summary>
    /// The node names here are the paths that Entrance moves, so renaming one means changing both.
    /// Clouds and Balloons are grouped so that one move carries both props of each. The rails are
    /// listed after the candidates so as to stand in front of them.
    /// </summary>
    public static Node Backdrop(string name) => Kit.Place("Places/Title/backdrop", Color.Hex(0x8FCDEE), name).Holding(
    [
        new Node("Clouds")
        {
            Kit.Prop("Cloud", "Places/Title/cloud-large", -80, 190),
            Kit.Prop("Cloud", "Places/Title/cloud-small", 1640, 270),
        },
        new Node("Balloons")
        {
            Kit.Prop("Left", "Places/Title/balloons", 100, 500),
            Kit.Prop("Right", "Places/Title/balloons", 1700, 520),
        },
        .. Hopefuls.Select(hopeful =>
            Kit.Figure("Hopeful" + hopeful.Look, "Candidates/" + hopeful.Look).At(hopeful.X, 830, 372, 496)),
        Kit.Prop("Rail", "Places/Title/rail", -10, 1286),
        Kit.Prop("Rail", "Places/Title/rail", 1338, 1286),
    ]);

    /// <summary>
    /// Both letterings hang under the one Logo node, so the drop in Entrance carries whichever of
    /// them TitleLocalizer has left active.
    /// </summary>
    public static Node Logo()
    {
        var english = Lettering("LogoEnglish", "Ten Weeks", "to November");
        var spanish = Lettering("LogoSpanish", "Diez semanas", "para noviembre");
        return Kit.Prop("Logo", "Places/Title/logo", 384, 40)
            .Holding(english, spanish)
            .With(new TitleLocalizer(english, spanish));

        static Node Lettering(string name, string top, string ribbon) => new(name)
        {
            Kit.Headline("Top", size: 124).Saying(top).Colored(Theme.Paper).At(220, 116, 840, 140).OneLine(100),
            Kit.Headline("Ribbon", size: 92).Saying(ribbon).Colored(Theme.Paper).At(150, 280, 980, 106).OneLine(80),
        };
    }

    /// <summary>A ballot drops into its box. The child "Image" holds all of it, to be faded.</summary>
    public static Node Splash(string name) => Kit.Place("Places/Splash/backdrop", Theme.Navy, name)
        .Holding(new Node("Image")
        {
            Kit.Prop("Box", "Places/Splash/ballot-box", 764, 580),
            new Node("Slot") { Kit.Prop("Ballot", "Places/Splash/ballot", 924, 310) }.AtTop(0, 636).With(new Mask()),
            Kit.Headline("Motto", "UI_Title_Motto", 84).Colored(Theme.Paper).At(324, 1190, 1400, 120),
        })
        .With(Motion.Arrive(
            Poses.Move("Image/Slot/Ballot", Vector2.Zero, new(0, 330), Ease.In).During(0.45f, 0.8f)
                + Motion.Bump("Image/Box", 1.06f).During(0.8f, 1),
            seconds: 2));

    /// <summary>
    /// Each figure starts 720 below its place and takes 0.35 to rise. With a step of 0.08, the
    /// first moves from 0.1 to 0.45 and the fourth, delayed by 0.24, from 0.34 to 0.69. All must
    /// end at zero offset before 1, since the exit state holds Entrance.At(1).
    /// </summary>
    private static Pose ComeUp(string look, float delay) =>
        Poses.Move("Hopeful" + look, new(0, 720), Vector2.Zero, Ease.Back).During(0.1f + delay, 0.45f + delay);
}
