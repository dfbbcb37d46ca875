public sealed partial class StatementSelectionCtrl
{
    public static Node Template()
    {
        // The component exists before its tree because the tree writes into its fields and its
        // text fillers refer to it. Those fillers read quiz._info when a text is filled, not now,
        // while it is still null.
        var quiz = new StatementSelectionCtrl();
        var root = new Node("StatementSelection");
        var answers = QuestionSlotManager.Rows();
        var question = Kit.Body("Question", size: 46)
            .Inset(left: 44, top: 190, right: 130, bottom: 34)
            .Aligned(TextAlign.Left)
            .Filled(text => text.Replace("{ISSUE_ACTION_NAME}", LanguageManager.Text(quiz._info.issue!.titleExpectingPrefix)));
        root.Holding(
            MessageKit.Office(),
            MessageKit.TitleBar("Title"),
            MessageKit.Title("Header").Filled(text => quiz._info.state!.PutInto(text, "{STATE_NAME}")),
            Kit.Picture("ActionIcon").At(MessageKit.TitlePlace.Right - 116, 32, 96, 96),
            Kit.Picture("PartyIcon").At(MessageKit.TitlePlace.X + 22, 36, 88, 88),
            Kit.Figure("AvatarHolder").Sized(570, 760).AtTop(170),
            Kit.Card(1020, 410, "QuestionHolder", Theme.Paper).AtTop(176).Holding(
                Kit.Panel("Band", Color.White, Theme.CardRadius).AtTop(0, 180),
                Kit.IssueDisc("Issue", 144).At(30, 18, 144, 144),
                Kit.Caption("Whose", size: 34).At(196, 22, 790, 50).Aligned(TextAlign.Left),
                Kit.Headline("IssueName", size: 56).At(196, 70, 790, 90).Aligned(TextAlign.Left).OneLine(38),
                question,
                Kit.Speaker("Speaker", question.Get<LocalizedText>()).AtRight(28).AtBottom(76)),
            Kit.Card(1952, 610).At(48, 900, 1952, 610),
            Kit.Headline("Prompt", "UI_Action_PickStatement", 54).At(100, 930, 1360, 110).Aligned(TextAlign.Left).OneLine(40)
                .With<KeepClearOfTooltips>(),
            answers,
            ELLTool.OnThePhone(answers, root).As(out quiz.ellTool),
            Kit.PrimaryButton("ConfirmButton", "UI_ActionMedia_Button_Submit")
                .At(ELLTool.AnswerButtonPlace)
                .As(out quiz.confirmBtn),
            new Node("Tooltips"));

        // The tree has to be built first: ellTool and confirmBtn are assigned while the children
        // above are being created, and the next lines build on them.
        quiz.slots = answers.Get<QuestionSlotManager>().questionSlots;

        // A statement's text has no key of its own: its speaker is told what to say with each question.
        quiz.slots.ForEach(slot => slot.Speaker.localizedTextComponent = null);
        quiz.phoneContainer = quiz.ellTool.Node["Phone"];
        // This second animator, on the Answers node, carries the integer "Question/Choice".
        // Verdict reads it from there, while the states that play the verdict belong to the root's
        // animator.
        quiz.QuestionFeedback = answers.Attach(new Animator());
        // Three independent layers: the arrival, the line telling whose issue it is, and the
        // verdict. On sets "CampaignOpponent" to true for a rival's issue, which calls for the
        // second pose. Confirm fires one of the two triggers, and both lead out of "Asking".
        quiz.animator = root.Attach(new Animator(
            new AnimatorLayer().State("Arrive", Motion.Arrival, Motion.Pop("QuestionHolder") + Motion.Slide("Answers", 0, 60)),
            Motion.Switch("CampaignOpponent", Whose("UI_Action_OwnIssue"), Whose("UI_Action_RivalIssue")),
            new AnimatorLayer("Question")
                .State("Asking", HideVerdict)
                .State("Positive", 0.5f, Verdict("Right", Motion.Hop(height: 18)))
                .State("Negative", 0.5f, Verdict("Wrong", Motion.Shake()))
                .OnTrigger("Asking", "Positive", "Question/SelectPositive")
                .OnTrigger("Asking", "Negative", "Question/SelectNegative")));
        return root.With(quiz);
    }

    private static Pose Whose(string key) => (root, _) => root["QuestionHolder/Whose"].Get<LocalizedText>().Key = key;

    /// <summary>
    /// Clears both marks on every row, since the previous question may have marked any of them.
    /// </summary>
    private static void HideVerdict(Node root, float t)
    {
        foreach (var row in root["Answers"].Children)
            row["Toggle/Face/Right"].Active = row["Toggle/Face/Wrong"].Active = false;
    }

    /// <summary>Stamps the mark on the answer that was confirmed, and moves its row.</summary>
    private static Pose Verdict(string mark, Pose move) => (root, t) =>
    {
        // The row is looked up while the pose plays, not when it is built, so one pose serves
        // every answer: a choice of 2 gives "Answers/Answer2". Confirm must therefore set the
        // choice before it fires the trigger. The poses then run against that row, which is why
        // their paths start at "Toggle".
        var row = root[$"Answers/Answer{root["Answers"].Get<Animator>().GetInteger("Question/Choice")}"];
        (Poses.Show($"Toggle/Face/{mark}") + Motion.Pop($"Toggle/Face/{mark}", from: 2).During(0, 0.6f) + move)(row, t);
    };

    /// <summary>The issue's candidate stands on the same side as on the issue screen, opposite the question.</summary>
    private void ShowSubject(Candidate candidate, Issue issue)
    {
        // Offsets are mirrored by side: for an own issue the figure goes left (-592.5) and the
        // question right (356); for a rival's the figure goes right (586) and the question left
        // (-362). Move one value and its partner has to move too, or the 570-wide figure and the
        // 1020-wide card drift into each other.
        Node["AvatarHolder"].Offset = new Vector2(IsOwnIssue ? -592.5f : 586, 0);
        Node["QuestionHolder"].Offset = new Vector2(IsOwnIssue ? 356 : -362, 0);
        Get<AvatarDisplay>("AvatarHolder").SetAvatar(candidate.avatar!);
        // The band takes the colour of the candidate who holds the issue, whereas the party icon
        // below shows the player's own party even when the issue is the rival's.
        Get<Image>("QuestionHolder/Band").Color = Theme.TintOf(candidate.candidateParty);
        Get<Image>("PartyIcon").Sprite = Kit.Emblem(PlayerManager.Player.candidateParty);
        Get<Image>("ActionIcon").Sprite = Kit.Art(IsAppearance ? "Icons/action-appearance" : "Icons/action-media");

        var mount = Node["QuestionHolder/Issue"];
        mount["Icon"].Get<Image>().Sprite = issue.icon;
        Get<LocalizedText>("QuestionHolder/IssueName").Key = issue.title;
        // Runs each time the quiz opens, because the handler captures the issue it is given and
        // the mount is reused for the next one.
        IssueTooltip.Wire(mount, () => HandleIssueOver(mount, issue), HandleIssueOut);
    }
}
