/*
 * Builds the convention hall as a node tree and describes its motion as poses and animator states.
 * Template creates the nodes, attaches the animator and hands the parts to a new ConventionScreen.
 * The rest of the class then drives the hall through the flags "active", "speech", "vp" and
 * "republican" and the trigger "applause", and waits on the state names it shares with
 * HallAnimator. Poses find nodes by name or path, so a node's name and the poses that use it must
 * change together.
 */
using CandidateCreator;

public sealed partial class ConventionScreen
{
    private const string Art = "Places/Convention/";
    private const float OpeningSeconds = 2.6f;
    private const float ApplauseSeconds = 1.9f;

    /// <summary>
    /// The curtain parts first, and the banner starts at 0.38, before the curtain is done at 0.45.
    /// The signs wave from 0.25 to the end. HallAnimator also plays the curtain part alone,
    /// reversed, to close the stage.
    /// </summary>
    private static Pose Opening =>
        Curtain.Opening.During(0.12f, 0.45f)
        + Poses.Move("Banner", new(0, -340), Vector2.Zero, Ease.Back).During(0.38f, 0.56f)
        + Poses.During(WaveSigns, 0.25f, 1);

    private static Pose BubbleOpening => Motion.Slide("Bubble", 0, 380);

    public static Node Template()
    {
        // Both halls are built here, and OpenStage activates the one for the speaker's party. The
        // running mate stands inside the masked Wing, the node by whose path the "vp" flag slides
        // the figure.
        var hall = new Node("ConventionScreen")
        {
            Kit.Place(Art + "hall-democratic", Theme.Navy, "DemocraticHall").As(out var democraticHall),
            Kit.Place(Art + "hall-republican", Theme.Navy, "RepublicanHall").As(out var republicanHall),
            PartyPicture.Badge("Emblem").Around(230, 380, 168, 168),
            PartyPicture.Badge("Emblem").Around(1818, 380, 168, 168),
            Dressed("Banner", "banner").At(424, 90, 1200, 236).Holding(
                Kit.Headline("Upper", size: 62).At(196, 34, 808, 76).OneLine(44).As(out LocalizedText upper),
                Kit.Headline("Lower", size: 62).At(196, 106, 808, 76).OneLine(44).As(out LocalizedText lower)),
            new Node("Wing") { CreatorKit.Figure("RunningMate", 1250, 430, 0.7f).As(out AvatarDisplay mate) }
                .At(0, 0, Stage.Width, 1200)
                .With(new Mask()),
            CreatorKit.Figure("Speaker", 784, 320, 0.8f).As(out AvatarDisplay speaker),
            Dressed("Podium", "podium").At(324, 830, 1400, 400)
                .Holding(PartyPicture.Badge("Emblem").Around(700, 262, 160, 160)),
            new Node("Balloons").Holding(
                new[] { 40, 470, 1330, 1760 }.Select(x => Dressed("Bunch", "balloons").At(x, 1540, 248, 410))),
            new Node("Signs")
            {
                Sign("star", 90, 1030, 220),
                Sign("blank", 380, 1080, 260).Holding(Emblem().At(28, 32, 204, 108)),
                Sign("blank", 1440, 1080, 260).Holding(Emblem().At(28, 32, 204, 108)),
                Sign("heart", 1800, 1030, 180),
            },
            Dressed("BackRow", "crowd-back").At(-20, 1230, 2088, 330),
            Dressed("FrontRow", "crowd-front").At(-20, 1290, 2088, 300),
            new Node("Confetti").Holding(Enumerable.Range(0, 3).Select(i => Kit.Prop("Patch", Art + "confetti", i * 680, -500))),
            Bubble().As(out var bubble),
            Curtain.Template(),
        };

        // The order of the chain matters: the CanvasGroup is attached before the initializer runs
        // hall.Get<CanvasGroup>() to fetch it.
        return hall.With(HallAnimator()).With<CanvasGroup>().With(new ConventionScreen
        {
            canvasGroup = hall.Get<CanvasGroup>(),
            playerAvatar = speaker,
            vpAvatar = mate,
            speechField = bubble["Speech"].Get<LocalizedText>(),
            continueButton = bubble["ContinueButton"].Get<Button>(),
            vpSelectPrefab = VPSelectScreen.Template,
            nextScreenPrefab = VersusScreen.Template,
            bgDem = democraticHall,
            bgPub = republicanHall,
            partyName = upper,
            nationalConvention = lower,
            speakerName = bubble["Tag/Name"].Get<Label>(),
            replayButton = bubble["ReplayButton"].Get<VOButtonExtended>(),
        });
    }

    /// <summary>
    /// Template looks up Speech, ContinueButton, ReplayButton and Tag/Name in this card by name,
    /// and BubbleOpening moves it as "Bubble".
    /// </summary>
    private static Node Bubble() => Kit.Card(1900, 310, "Bubble", Theme.Paper).AtBottom(24).Holding(
        Kit.Panel("Tag", Theme.Gold, Plate.Round).At(44, -50, 720, 84).Holding(
            PartyPicture.Badge("Badge").Sized(100, 100).AtLeft(-8),
            CreatorKit.TypedName("Name", 46, Theme.Ink).Inset(6, left: 104, right: 36)),
        Kit.Body("Speech", size: 40).Aligned(TextAlign.Left).Inset(left: 56, top: 48, right: 470, bottom: 34),
        Kit.Speaker("ReplayButton").AtRight(40).AtTop(30),
        Kit.PrimaryButton("ContinueButton", "UI_Shared_Button_Continue", 400).AtRight(40).AtBottom(40).With<ClosesOnEscape>());

    /// <summary>
    /// Passes on a picture path that ends in a dash, such as "Places/Convention/banner-", for
    /// PartyPicture to complete when HallAnimator dresses the hall for a party.
    /// </summary>
    private static Node Dressed(string name, string file) => Kit.Picture(name).With(new PartyPicture($"{Art}{file}-", ""));

    private static Node Emblem() => Kit.Picture("Emblem").With(new PartyPicture("Icons/", ""));

    private static Node Sign(string kind, float x, float y, float width) =>
        Dressed("Sign", "sign-" + kind).At(x, y, width, 380).Pivoted(0.5f, 1);

    private static Animator HallAnimator()
    {
        const string Off = "Convention_Off";
        const string On = "Convention_On";
        const string Speaking = "Speech_On";
        // Speech, applause and closing can start only from Convention_On, so a flag set during
        // another state takes effect once the stage is back there. Off holds the first frame of
        // both the hall and the bubble, since the opening state moves only the hall. The banner
        // sound is given the same 0.38 at which Opening starts the banner; keep the two equal.
        var stage = new AnimatorLayer()
            .State(Off, (Opening + BubbleOpening).At(0))
            .State(StageComingOn, OpeningSeconds, Opening, then: On)
            .State(On)
            .State("Speech_ToOn", Motion.Arrival, BubbleOpening, then: Speaking)
            .State(Speaking)
            .State(BubbleClosing, Motion.Quick, BubbleOpening.Reversed(), then: On)
            .State(Applauding, ApplauseSeconds, Cheering(), then: On)
            .State(StageGoingOff, 0.7f, Curtain.Opening.Reversed(), then: Off)
            .Event(StageComingOn, 0.38f, hall => hall.Get<ConventionScreen>().playBannerSound())
            .When(Off, StageComingOn, "active")
            .When(On, StageGoingOff, "active", value: false)
            .When(On, "Speech_ToOn", "speech")
            .When(Speaking, BubbleClosing, "speech", value: false)
            .OnTrigger(On, Applauding, "applause");

        // The running mate has a layer apart from the stage, so the figure can slide in or out
        // while the base layer opens, speaks or closes.
        return new Animator(
            stage,
            Motion.Flag("vp", Motion.Slide("Wing/RunningMate", 0, 560), 0.5f, layer: "RunningMate"),
            Motion.Switch(
                "republican",
                off: (hall, _) => PartyPicture.Dress(hall, Party.Democratic),
                on: (hall, _) => PartyPicture.Dress(hall, Party.Republican)));
    }

    /// <summary>
    /// Both rows hop four times over 0.92 of the state, about 1.75 of its 1.9 seconds. The front
    /// row starts 0.08 earlier, so the rows do not move in step.
    /// </summary>
    private static Pose Cheering() =>
        Motion.Hop("BackRow", 22).Repeated(4).During(0.08f, 1)
        + Motion.Hop("FrontRow", 40).Repeated(4).During(0, 0.92f)
        + Poses.Rotate("Speaker/Head", 0, 4, Ease.ThereAndBack).Repeated(2)
        + WaveSigns
        + Shower;

    private static void WaveSigns(Node hall, float t)
    {
        foreach (var (i, sign) in hall["Signs"].Children.Index())
        {
            // Three full swings over the pose, scaled by ThereAndBack so that they grow and die
            // away. The i * 2 shifts the phase, so neighbouring signs do not swing together.
            float swing = Ease.ThereAndBack(t) * MathF.Sin(t * 3 * MathF.Tau + i * 2);
            sign.Offset = new Vector2(18 * swing, -50 * Ease.ThereAndBack(t));
            sign.Rotation = 7 * swing;
        }
    }

    // Balloons cross the hall upwards and confetti downwards; both start and end out of sight.
    private static void Shower(Node hall, float t)
    {
        // Even bunches rise 1960 and odd ones 2380. From y 1540 an even bunch reaches -420, and
        // with its height of 410 its lower edge ends at -10, just above the hall.
        foreach (var (i, bunch) in hall["Balloons"].Children.Index())
            bunch.Offset = new Vector2(30 * MathF.Sin(t * 6 + i), -t * (1960 + i % 2 * 420));
        // Starts at y -500 and falls 2040 or 2380 - 1 * 0 at most is not used: even patches end at
        // 1540 and odd ones, which fall 2420, at 1920.
        foreach (var (i, patch) in hall["Confetti"].Children.Index())
            patch.Offset = new Vector2(40 * MathF.Sin(t * 8 + i * 2), t * (2040 + i % 2 * 380));
    }
}
