/*
 * Builds the debate's stage as a tree of nodes and points it at whoever is speaking. Template
 * creates the screen first, and the helper methods fill its fields through out parameters while
 * they build their part of the tree. Elements that belong to one party are also gathered in two
 * lists, from which Initialize later shows the candidate's own. The animators made here carry
 * state names that Update polls to learn when the opening, the feedback or the alert has ended, so
 * those names must match on both sides. While the debate runs, ShowSpeaker sets the alert's name
 * tag and tail and moves the spotlight.
 */
using CandidateCreator;

// The stage, its opening, and the speech panel.
public sealed partial class DebateScreen
{
    private const float CentreX = 1024;
    private const float TailWidth = 110;

    /// <summary>
    /// Ordered from left to right, and a position here is the seat number used for the rivals. The
    /// first two lie left of CentreX and the last two right of it, which SeatsOnTheLeft depends on.
    /// </summary>
    private static readonly float[] SeatCentres = [250, 620, 1428, 1798];
    private static readonly Rect AlertPlace = new(120, 976, 1808, 480);

    /// <summary>
    /// Held so that a new move can replace one that is still running.
    /// </summary>
    private Routine? spotlightMove;

    public static Node Template()
    {
        // The screen must exist before the tree, because the calls to As below write straight into
        // its fields.
        var screen = new DebateScreen { campaignManagerAvatar = CreatorKit.Manager };
        var root = new Node("DebateScreen");
        root.Holding(
            Kit.Place("Places/Debate/backdrop", Theme.Navy),
            Kit.Prop("Spotlight", "Places/Debate/spotlight", CentreX - 300, 0),
            new Node("Rivals").Holding(SeatCentres.Select((x, i) => CreatorKit.Figure($"Seat{i}", x - 156, 320, 0.52f)))
                .As(out screen.NPCContainer),
            DebateAvatarFacingControl.Turning(CreatorKit.Figure("Player", 835, 210, 0.63f)).As(out screen.playerAvatar),
            new Node("Podiums").Holding(SeatCentres.Select(x => Kit.Prop("Podium", "Places/Debate/podium", x - 170, 610))),
            Kit.Prop("PlayerPodium", "Places/Debate/podium-player", 820, 570),
            screen.PodiumBadges(Party.Democratic),
            screen.PodiumBadges(Party.Republican),
            Kit.Banner("Title", "UI_Debate_Intro_PrimaryDebate", 1040).AtTop(76),
            screen.Opening(),
            BottomUICtrl.Around(screen.Desk(root), "Desk/Won/PartyIcon"),
            screen.Feedback(),
            Kit.Blocker("ClickBlocker").Hidden().As(out screen.clickBlocker),
            DebateOutroElement.Template(),
            screen.Alert(),
            new Node("Tooltips"));
        return root.With(screen).Hidden();
    }

    /// <summary>
    /// Lets the controls under the object answer only at the pose's end, so that no click lands on something in
    /// motion.
    /// </summary>
    private static Pose OpenAtEnd(string path) => (root, t) => root[path].Get<CanvasGroup>().Interactable = t >= 1;

    /// <summary>
    /// Files the element under its party and hands it back, so that it can be placed in the tree in
    /// the same expression. Whatever is not Republican goes to the Democratic list.
    /// </summary>
    private Node OnlyFor(Party party, Node element)
    {
        (party == Party.Republican ? RepubElements : DemElements).Add(element);
        return element;
    }

    private Node PodiumBadges(Party party) => OnlyFor(party, new Node($"{party.name}Badges")
    {
        SeatCentres.Select(x => Kit.Picture("Badge", Kit.Emblem(party)).Around(x, 804, 108, 108)),
        Kit.Picture("Badge", Kit.Emblem(party)).Around(CentreX, 803, 128, 128),
    });

    /// <summary>The title card, which stays for a moment while the spotlight looks for the player.</summary>
    private Node Opening()
    {
        // Both party lines occupy the same place on the card, since Initialize leaves one of them
        // active.
        var card = Kit.Card(1640, 440, fill: Theme.Paper).AtTop(990).Holding(
            Kit.Bunting(1640),
            PartyLine(Party.Democratic, out democraticParty),
            PartyLine(Party.Republican, out republicanParty),
            Line("PrimaryDebate", 250).As(out primaryDebate));

        // The spotlight is a sibling of the opening, hence the step up to the parent. A full sine
        // wave shrinks as t grows: the offset is 0 at the start, about -580 at t = 0.25, about
        // +194 at t = 0.75 and 0 again at the end, so the light comes to rest on the player.
        Pose sweep = (root, t) => root.Parent!["Spotlight"].Offset = new Vector2(-774 * (1 - t) * MathF.Sin(t * MathF.Tau), 0);
        var pop = Motion.Pop("Card");
        // The card pops in during the first 16% of 2.2 seconds, about 0.35 seconds, and then stays
        // while the light sweeps. Update waits for "IntroFinished" before the manager speaks.
        introAnimator = new Animator(new AnimatorLayer()
            .State("Intro", 2.2f, pop.During(0, 0.16f) + sweep, then: "IntroLeaving")
            .State("IntroLeaving", Motion.Quick, pop.Reversed(), then: "IntroFinished")
            .State("IntroFinished", pop.At(0)));
        return new Node("Opening") { card }.With(introAnimator);

        static Node Line(string name, float y) => Kit.Headline(name, size: 92).At(400, y, 1180, 130).OneLine(64);

        Node PartyLine(Party party, out LocalizedText text) => OnlyFor(party, new Node(party.name)
        {
            Kit.Picture("Mascot", Kit.Emblem(party, badge: false)).At(60, 96, 334, 334),
            Line("Party", 120).Colored(Theme.ColorOf(party)).As(out text),
        });
    }

    private Node Feedback()
    {
        const float Seconds = 1.4f;
        // showFeedback sets the verdict's trigger and "None" together. The way back to "None"
        // opens only after the sign has played in full, and Update runs the waiting feedback
        // delegate once that state is reached.
        feedbackAnimator = new Animator(new AnimatorLayer()
            .State("None", Poses.Fade("Won", 0, 0) + Poses.Fade("Lost", 0, 0))
            .State("Correct", Seconds, Flash("Won"))
            .State("Incorrect", Seconds, Flash("Lost") + Motion.Shake("Lost").During(0.15f, 0.55f))
            .OnTrigger("None", "Correct", "Correct")
            .OnTrigger("None", "Incorrect", "Incorrect")
            .OnTrigger("Correct", "None", "None", afterEnd: true)
            .OnTrigger("Incorrect", "None", "None", afterEnd: true));
        return new Node("Feedback") { Sign("Won", "right", Theme.Green), Sign("Lost", "wrong", Theme.Rust) }
            .With(feedbackAnimator);

        static Node Sign(string name, string mark, Color color) => Kit.Card(800, 190, name, Theme.Paper).AtTop(680).Holding(
            Kit.Picture("Mark", "Icons/" + mark).At(28, 18, 140, 140),
            Kit.Headline("Text", "UI_Debate_Issue" + name, 72).Colored(color)
                .Inset(20, left: 180, right: 36, bottom: 34).OneLine(48));

        static Pose Flash(string sign) => (root, t) =>
        {
            // The pop comes first, and the fade then scales the sign's alpha. The factor stays at
            // 1 until t = 0.875 and falls to 0 at the end, so at 1.4 seconds the sign fades in the
            // last 0.175; at t = 0.95 it is 0.4.
            Motion.Pop(sign, from: 0.5f).During(0, 0.2f)(root, t);
            root[sign].Alpha *= Math.Min(1, (1 - t) * 8);
        };
    }

    private Node Alert()
    {
        // An open triangle with its tip at the top. The seam laid over its base hides the card's
        // outline there, so that tail and card read as one shape.
        var tail = new Shape($"M0 84L{TailWidth / 2} 0L{TailWidth} 84", Theme.Paper, Theme.Ink, Theme.Outline);
        var card = Kit.Card(0, 0, fill: Theme.Paper).At(AlertPlace).With<CanvasGroup>().Holding(
            new Node("Tail") { Kit.Picture("Point", tail), Kit.Fill("Seam", Theme.Paper).At(8, 78, TailWidth - 16, 12) }
                .At(-TailWidth / 2, -79, TailWidth, 84),
            Kit.Portrait("Portrait", 320).At(80, 40, 320, 320),
            Kit.Panel("Tag", Theme.Gold, Plate.Round).At(30, 340, 420, 92).Holding(
                Kit.Caption("Role").Inset(8, left: 22, right: 22).OneLine(26),
                CreatorKit.TypedName("Name", 36, Theme.Ink).Inset(8, left: 26, right: 26)),
            Kit.Body("Text", size: 50).Aligned(TextAlign.Left).Inset(left: 490, top: 30, right: 56, bottom: 170)
                .As(out alertText),
            Kit.Speaker("Speaker").AtLeft(490).AtBottom(58).As(out VOButtonExtended speaker),
            Kit.PrimaryButton("DismissButton", "UI_Shared_Button_Continue").AtRight(40).AtBottom(40).OnClick(dismissAlert)
                .With<ClosesOnEscape>());
        // The key is looked up at the click, so this one subscription serves whichever line is
        // showing.
        speaker.ResolveKeyOnButtonClick += () => genderedVOKey;
        alertAvatar = card["Portrait/AvatarMount"].Get<AvatarDisplay>();

        // The hidden state's name is what Update looks for after a dismissal, before it handles
        // the alert as gone.
        var arrive = Motion.Slide("Card", 0, 260) + OpenAtEnd("Card");
        return alertPanel = new Node("DebateAlert") { card }
            .With(new Animator(Motion.Flag("active", arrive, hiddenState: AlertGoneState)));
    }

    /// <summary>
    /// Names who is speaking, and points the panel and the spotlight at their podium. The manager is off the stage.
    /// </summary>
    private void ShowSpeaker(Avatar avatar)
    {
        // The avatar must be the manager, the player or a seated rival: any other has no seat
        // index to find a figure by.
        bool isManager = avatar == campaignManagerAvatar;
        bool isPlayer = avatar == Player.avatar;
        var card = alertPanel["Card"];
        card["Tag/Name"].Saying(Player.fullName).Active = isPlayer;
        card["Tag/Role"].Active = !isPlayer;
        card["Tag/Role"].Get<LocalizedText>().Key = isManager ? "UI_Creator_Manager" : "UI_Debate_Rival";
        card["Tail"].Active = !isManager;
        if (isManager)
            return;

        var figure = isPlayer ? playerAvatar.Node : NPCContainer.Children[getAvatarIndex(avatar)];
        // The tail is built half its width to the left, so this offset is where its tip lands,
        // measured from the card's edge. A figure centred at 620 gives 620 - 120 = 500.
        card["Tail"].Offset = new Vector2(figure.Rect.Center.X - AlertPlace.X, 0);
        AimSpotlight(figure);
    }

    private void AimSpotlight(Node figure)
    {
        // The light's resting place is the centre of the stage, so the target is a distance from
        // there: a figure at 620 gives -404.
        var target = new Vector2(figure.Rect.Center.X - CentreX, 0);
        // Starting from the present offset lets an interrupted move go on without a jump.
        ReplaceRoutine(ref spotlightMove, Poses.Move("Spotlight", Node["Spotlight"].Offset, target).Play(Node, Motion.Arrival));
    }
}
