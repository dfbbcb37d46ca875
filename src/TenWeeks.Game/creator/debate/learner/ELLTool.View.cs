// Both views fill the stage, go on top of a question card that starts at y 900, and leave the card's
// bottom right corner, AnswerButtonPlace, to the question's own button.
public sealed partial class ELLTool
{
    private static readonly Color Violet = Color.Hex(0x6B3FA8);
    private static readonly Color Lilac = Color.Hex(0xE6D6F8);

    /// <summary>
    /// Level with the third answer: the rows start at 1060 and are 138 apart, giving 1060, 1198 and
    /// 1336. The help button is level with the second, so it ends at 1324, 12 above this place.
    /// </summary>
    public static Rect AnswerButtonPlace => new(1506, 1336, 456, 126);

    /// <summary>The helper in person: a face on the help button, who stands up behind the card when called.</summary>
    /// <param name="answers">Made by <see cref="QuestionSlotManager.Rows"/>.</param>
    /// <param name="choiceSource">The object that will carry the <see cref="IChoiceSource"/> when the tool wakes.</param>
    public static Node InPerson(Node answers, Node choiceSource)
    {
        var crop = new Node("Crop") { Kit.Picture("Helper").At(-9, -6, 102, 136) }.With(new Mask(Plate.Round));
        var face = Kit.Disc("Portrait", Lilac).Sized(96, 96).AtLeft(12).Holding(crop.Inset(Theme.Outline));
        var button = HelpButton(labelLeft: 116);
        button["Face"].Add(face);

        // The poses and Assemble find these parts by path, such as "Wings/Helper" and
        // "Bubble/Text", so a name changed here must change there too.
        var tool = new Node("LearnerTool")
        {
            new Node("Wings") { Kit.Picture("Helper").Inset(top: 20, bottom: -20) }.At(1520, 300, 450, 600).With(new Mask()),
            Bubble(),
            button,
        };
        // In the order of Expression, because Wears picks a picture by index. The list in
        // OnThePhone keeps the same order.
        string[] moods = ["neutral", "pleased", "concerned"];
        var pose = Wears("Wings/Helper", moods) + Wears("HelpButton/Face/Portrait/Crop/Helper", moods);
        return Assemble(tool, answers, choiceSource, pose, Motion.Slide("Wings/Helper", 0, 600));
    }

    /// <summary>The helper on the phone, "Phone", which also shows the battery.</summary>
    public static Node OnThePhone(Node answers, Node choiceSource)
    {
        var tool = new Node("LearnerTool") { Bubble(), HelpButton(labelLeft: 30) };
        tool.Add(ELLToolBattery.Phone().At(1530, 740, 430, 436));
        // Two full swings in one run. The sine's -1 to 1 becomes 0 to 1, so the handset is upright
        // at t 0, at 4 degrees at t 1/8, at -4 at t 3/8, and upright again at the end.
        var ring = Poses.Rotate("Phone/Handset", -4, 4, t => 0.5f + MathF.Sin(t * 2 * MathF.Tau) / 2);
        var pose = Wears("Phone/Handset/Helper", ["phoneNeutral", "phonePleased", "phoneConcerned"]);
        Assemble(tool, answers, choiceSource, pose, ring);
        // The tool and its battery need each other, so they are linked once both exist. The
        // battery's Awake subscribes to the tool's OnUse, so the link must be made before it
        // wakes.
        var battery = tool["Phone"].Get<ELLToolBattery>();
        (battery.ellTool, tool.Get<ELLTool>().battery) = (tool.Get<ELLTool>(), battery);
        return tool;
    }

    private static Node HelpButton(float labelLeft)
    {
        // In person, labelLeft is 116 to clear the portrait, which takes up 12 to 108. The phone's
        // button has no portrait and starts its label at 30.
        var label = Kit.Caption("Text", "UI_ELL_Button_Help", 38).Inset(8, left: labelLeft, right: 26);
        return Kit.Button("HelpButton", Skin.Of(Theme.Paper), label).At(1506, 1198, 456, 126);
    }

    private static Node Bubble()
    {
        // The right inset keeps the words off the continue button, which takes 26 + 330 = 356 of
        // these 370. The left one leaves room for the speaker.
        var text = Kit.Body("Text", size: 40).Inset(20, left: 134, top: 34, right: 370).Aligned(TextAlign.Left);
        var tail = new Shape("M0 0L84 56L0 76", Theme.Paper, Theme.Ink, Theme.Outline);
        // The tail starts 5 inside the card's right edge, and the paper-coloured seam covers the
        // outline where they meet. The seam's height, 101 to 167, lies within the tail's, 96 to
        // 172, so the tail's own corners stay outlined.
        return Kit.Card(1376, 250, "Bubble", Theme.Paper).At(94, 634, 1376, 250).Pivoted(1, 0.6f).Holding(
            Kit.Picture("Tail", tail).At(1376 - 5, 96, 84, 76),
            Kit.Fill("Seam", Theme.Paper).At(1376 - 10, 101, 9, 66),
            Kit.Panel("Header", Violet, Plate.Round).At(496, -40, 850, 76)
                .Holding(Kit.Caption("Text", "UI_ELL_Header").Colored(Theme.Paper).Inset(6, left: 30, right: 30)),
            text,
            Kit.Speaker("Speaker", text.Get<LocalizedText>()).AtLeft(26),
            Kit.IssueDisc("Issue", 168).AtRight(100).AtTop(52).Hidden(),
            Kit.TextButton("ContinueButton", "UI_Shared_Button_Continue", Violet, 330).AtRight(26).With<CanvasGroup>().Hidden());
    }

    /// <summary>The picture of each expression, by the moment of the pose: 0, a half and 1.</summary>
    private static Pose Wears(string path, string[] pictures) =>
        (root, t) => root[path].Get<Image>().Sprite = Kit.Art($"People/Helper/{pictures[(int)(t * 2)]}");

    /// <summary>
    /// Finds the parts by path in the tool and the answers, so both trees must be complete before
    /// this is called.
    /// </summary>
    private static Node Assemble(Node tool, Node answers, Node choiceSource, Pose expressions, Pose entrance)
    {
        var moods = new AnimatorLayer("Expression");
        foreach (var mood in Enum.GetValues<Expression>())
        {
            // Each expression is a still moment of one pose. Pleased is 1, so it is held at 0.5,
            // and Wears turns that back into index 1. The state can be entered from any other as
            // soon as Show sets the number.
            moods.State(mood.ToString(), expressions.At((int)mood / 2f))
                .When(AnimatorLayer.Any, mood.ToString(), animator => animator.GetInteger("HelperExpression") == (int)mood);
        }

        // The words' alpha is 1 at t 0, 0 at t 0.5 and 1 again at t 1. The bubble's own pose uses
        // the last moment, which keeps them fully visible.
        Pose blink = (root, t) => root["Bubble/Text"].Alpha = Math.Abs(1 - 2 * t);
        // The choices are made in the order of this list, so the index of a pick, which goes to
        // IChoiceSource, is also the slot's position. Rows has to have filled the list already.
        var slots = answers.Get<QuestionSlotManager>().questionSlots;
        var helper = new ELLTool
        {
            animator = tool.Attach(new Animator(
                Motion.Flag("SpeechBubble", Motion.Pop("Bubble") + entrance + blink.At(1)),
                Motion.Trigger("SpeechBubbleTransition", blink, 2 * SpeechChangeSeconds, "Speech"),
                moods)),
            speechText = tool["Bubble/Text"].Get<Label>(),
            header = tool["Bubble/Header"],
            continueCanvasGroup = tool["Bubble/ContinueButton"].Get<CanvasGroup>(),
            continueButton = tool["Bubble/ContinueButton"].Get<Button>(),
            helpButtons = [tool["HelpButton"].Get<Button>()],
            toggleGroup = answers.Get<ToggleGroup>(),
            choices = [.. slots.Select(slot => new Choice(slot.selectButton, slot.Get<Animator>(), slot.canvasGroupToTint))],
            choiceSourceObj = choiceSource,
            issueIconHolder = tool["Bubble/Issue"],
            issueIconImage = tool["Bubble/Issue/Icon"].Get<Image>(),
        };
        slots.ForEach(slot => slot.ellTooLRef = helper);
        return tool.With(helper);
    }
}
