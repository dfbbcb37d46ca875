/*
 * Lays out the running-mate chooser: a folder on a backstage picture, with the figure on the left
 * page and the details on the right. Template builds the nodes and passes the changing ones to a
 * VPSelectScreen. FolderAnimator supplies the states that the class waits for, driven by "active"
 * for the whole screen and "change" for the folder. A page turn is the folding played forwards, a
 * swap of contents while the folder is shut, and the same folding reversed.
 */
using CandidateCreator;

public sealed partial class VPSelectScreen
{
    private const float ArrowSize = 170;
    /// <summary>
    /// The time for one direction. Leafing to another mate folds and unfolds, so it takes about
    /// twice this, 0.44 seconds.
    /// </summary>
    private const float FoldSeconds = 0.22f;

    // The left page swings over onto the right one about the spine: first it narrows, then its back widens.
    private static Pose Folding => (root, t) =>
    {
        // Runs from 1 through 0 to -1. At t = 0.25 it is about 0.71 and the left page shows at
        // that width; at t = 0.75 it is about -0.71 and the cover shows instead.
        float width = MathF.Cos(t * MathF.PI);
        // The floor of 0.01 keeps the scale above zero in the half where the page is hidden by its
        // alpha.
        root["Backstage/Folder/LeftPage"].Scale = new Vector2(Math.Max(width, 0.01f), 1);
        root["Backstage/Folder/LeftPage"].Alpha = width > 0 ? 1 : 0;
        root["Backstage/Folder/Cover"].Scale = new Vector2(Math.Max(-width, 0.01f), 1);
        root["Backstage/Folder/Cover"].Alpha = width < 0 ? 1 : 0;
    };

    public static Node Template()
    {
        // Both pages show the same folder picture through a mask, with the right one shifting it
        // by 700 to reveal the other half. The left page pivots on its right edge and the cover on
        // its left, which puts both at the spine.
        var folder = new Node("Folder")
        {
            Page("RightPage", left: 700).Holding(
                Kit.Headline("Name", size: 60).At(96, 140, 504, 136).OneLine(40).As(out Label name),
                Kit.Picture("StatePicture").Colored(Theme.Gold).At(100, 326, 160, 160).As(out Image statePicture),
                Kit.Caption("From", "UI_Convention_HomeState", 32).Colored(Theme.SoftInk).Aligned(TextAlign.Left)
                    .At(280, 336, 324, 48),
                CreatorKit.StateName("State", 42, TextAlign.Left).At(280, 382, 324, 104)
                    .Aligned(TextAlign.Left, VerticalAlign.Top)
                    .As(out StateNameText state),
                Kit.Body("Trait", size: 40).Aligned(TextAlign.Left, VerticalAlign.Top).At(104, 504, 496, 312)
                    .As(out LocalizedText trait),
                Kit.Speaker("ReadButton", trait).At(560, 816, Theme.Target, Theme.Target)),
            Page("LeftPage", left: 0).Pivoted(1, 0.5f).Holding(new Node("Photo")
            {
                CreatorKit.Figure("Figure", 4, 2, 0.88f).As(out AvatarDisplay figure),
            }.At(84, 150, 536, 706).With(new Mask())),
            Kit.Prop("Cover", "Places/Convention/folder-cover", 696, 66).Pivoted(0, 0.5f),
        }.At(324, 290, 1400, 940);

        // The corner buttons stand outside Backstage, so they keep their place while the arrival
        // moves the backstage picture. Escape works on the back button only while help is open.
        var chooser = new Node("VPSelectScreen")
        {
            Kit.Place("Places/Convention/backstage", Curtain.Cloth, "Backstage").Holding(
                Kit.Banner("Title", "UI_Convention_ChooseMate", 1240),
                CreatorKit.Note("Advice", "UI_Convention_ChooseMate_Advice").Sized(1400, 112).AtTop(164),
                folder,
                Kit.RoundButton("PrevButton", "back", ArrowSize).Around(190, 780, ArrowSize, ArrowSize).As(out Button previous),
                Kit.RoundButton("NextButton", "next", ArrowSize).Around(1858, 780, ArrowSize, ArrowSize).As(out Button next),
                Kit.PrimaryButton("ConfirmButton", "UI_Convention_ChooseMate_Confirm", 680)
                    .Around(1024, 1350, 680, Theme.ButtonHeight).As(out Button confirm)),
            new Node("Corners")
            {
                Kit.SecondaryButton("BackButton", "UI_Shared_Button_Back", glyph: "back").At(20, 24, 400, 116)
                    .With(new ClosesOnEscape { when = () => GameFlowController.Instance.help.isOpen })
                    .Hidden()
                    .As(out Button helpBack),
                Kit.RoundButton("HelpButton", "help").InCorner(1).As(out Button help),
            }.OnLayer(Layers.Hud).With<CanvasGroup>().With<CornerButtons>(),
        };
        helpBack.Node["Face/Text"].OneLine(30);

        // The CanvasGroup has to be attached earlier in the chain, because the initializer fetches
        // it from the node.
        return chooser.With(FolderAnimator()).With<CanvasGroup>().With(new VPSelectScreen
        {
            canvasGroup = chooser.Get<CanvasGroup>(),
            nameField = name,
            stateField = state,
            descriptionField = trait,
            avatar = figure,
            stateImage = statePicture,
            prevButton = previous,
            nextButton = next,
            confirmButton = confirm,
            helpButton = help,
            helpBackButton = helpBack,
        });
    }

    /// <summary>One half of the open folder's picture.</summary>
    private static Node Page(string name, float left) =>
        new Node(name) { Kit.Prop("Paper", "Places/Convention/folder", -left, 0) }.At(left, 0, 700, 940).With(new Mask());

    private static Animator FolderAnimator()
    {
        // Starts one stage height away from its resting place. The reverse of it carries the
        // chooser off again.
        var arriving = Poses.Move("Backstage", new(0, Stage.Height), Vector2.Zero);
        // On arrival the picture moves for the first 0.6 of the state and the folder unfolds in
        // the rest. The screen can leave only from Shown, with the folder open, so "active"
        // cleared during a page turn would wait until the turn is over.
        return new Animator(new AnimatorLayer()
            .State(Gone, arriving.At(0))
            .State("VPSelectScreen_ToOn", 0.7f, arriving.During(0, 0.6f) + Folding.Reversed().During(0.6f, 1), then: Shown)
            .State(Shown)
            .State("VPSelectScreen_Folder_ToOff", FoldSeconds, Folding, then: FolderClosed)
            .State(FolderClosed)
            .State("VPSelectScreen_Folder_ToOn", FoldSeconds, Folding.Reversed(), then: Shown)
            .State("VPSelectScreen_ToOff", 0.4f, arriving.Reversed(), then: Gone)
            .When(Gone, "VPSelectScreen_ToOn", "active")
            .When(Shown, "VPSelectScreen_ToOff", "active", value: false)
            .When(Shown, "VPSelectScreen_Folder_ToOff", "change")
            .When(FolderClosed, "VPSelectScreen_Folder_ToOn", "change", value: false));
    }
}
