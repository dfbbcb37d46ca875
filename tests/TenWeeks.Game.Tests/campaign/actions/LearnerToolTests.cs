/// <summary>
/// Tests the learner tool, which explains a picked statement during the quiz at the price of a
/// battery charge. A test opens the quiz, switches the tool on with its help button, picks answers
/// and checks the key of the speech, the answers still open to a click and the charges left. The
/// charge is paid when the bubble's continue button is clicked after a right pick, not when the
/// tool is switched on. The battery level lives in the shared session and carries over from one
/// question to the next.
/// </summary>
public sealed class LearnerToolTests : ActionScreensTest
{
    /// <summary>
    /// Goes straight to the session's battery level. The tests set it before they open the quiz, so
    /// that the tool starts from the new value.
    /// </summary>
    private static int Charges
    {
        get => PlayerManager.Instance.session.phoneBatteryLevel;
        set => PlayerManager.Instance.session.phoneBatteryLevel = value;
    }

    /// <summary>
    /// With one charge the tool runs down to 0 on this very use, and the answer must still stay
    /// chosen and be confirmed.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_right_pick_and_continue_spend_one_charge_and_leave_the_answer_chosen(int charges)
    {
        Charges = charges;
        var info = OpenQuiz();

        Game.Click("LearnerTool/HelpButton").PickStatement();
        AssertSays(info.issue!.ellPositive);
        Game.Click("Bubble/ContinueButton").Click("ConfirmButton");

        Assert.Equal(charges - 1, Charges);
        Assert.True(info.isCorrect);
    }

    [Fact]
    public void A_wrong_pick_is_explained_and_thrown_away_and_the_hints_continue_button_works()
    {
        var info = OpenQuiz();
        Game.Click("LearnerTool/HelpButton").PickStatement(right: false);
        AssertSays(Quiz.GetAnswerIssue(0).ellNegative);
        // The first wrong pick is explained but stays open to a click, and nothing is chosen to
        // confirm. Only the next pick brings the hint and takes Answer0 out.
        Assert.Equal([true, true, true], Choosable());
        Assert.False(Game.CanClick("ConfirmButton"));

        Game.PickStatement(right: false);
        AssertSays(info.issue!.ellSecondary);
        Assert.Equal([false, true, true], Choosable());

        Game.PickStatement().Click("Bubble/ContinueButton");
        Assert.True(Game.IsShown("Answer0/Trash"));
        Game.Click("ConfirmButton").Run(2);
        Assert.True(info.isCorrect);

        // The next question starts clean, and its use costs one charge again.
        OpenQuiz();
        Assert.False(Game.IsShown("Trash"));
        Game.Click("LearnerTool/HelpButton").PickStatement().Click("Bubble/ContinueButton");
        // A campaign starts with 3 charges, so two questions answered with help leave 1. The wrong
        // picks on the way cost nothing more.
        Assert.Equal(1, Charges);
    }

    [Fact]
    public void After_a_wrong_pick_another_answer_takes_the_click_at_once_and_the_wrong_one_is_tossed_out()
    {
        var info = OpenQuiz();
        // The right answer is picked while the explanation is still up. That one click must both
        // choose it and move the tool on to the hint.
        Game.Click("LearnerTool/HelpButton").PickStatement(right: false).PickStatement();
        AssertSays(info.issue!.ellSecondary);
        Assert.Equal([false, true, true], Choosable());
        Assert.True(Game.IsShown("Answer0/Trash"));

        Game.Click("ConfirmButton").Run(2);
        Assert.True(info.isCorrect);
    }

    [Fact]
    public void Confirming_instead_of_continuing_is_free_and_cannot_be_undone()
    {
        OpenQuiz();
        Game.Click("LearnerTool/HelpButton").PickStatement().Click("ConfirmButton");

        // Once confirmed, the continue button is dead, so the charge cannot be taken afterwards
        // and all 3 remain.
        Assert.False(Game.CanClick("Bubble/ContinueButton"));
        Game.Run(2);
        Assert.Equal(3, Charges);
    }

    [Fact]
    public void With_an_empty_battery_the_tool_stays_off_until_it_is_charged()
    {
        Charges = 0;
        OpenQuiz();
        // Even a direct call to Enable must not switch the tool on while the battery is empty.
        Game.Find("LearnerTool").Get<ELLTool>().Enable();
        Assert.False(Game.CanClick("LearnerTool/HelpButton"));
        Assert.Equal("Out of battery", Game.TextOf("LearnerTool/HelpButton"));
        Assert.True(Game.IsShown("Phone/Off"));
        Game.AnswerQuiz();

        Charges = 1;
        OpenQuiz();
        Assert.True(Game.CanClick("LearnerTool/HelpButton"));
        // One charge lights the first of three bars; the other two are fully transparent.
        Assert.Equal([1, 0, 0], Game.Find("Phone").Get<ELLToolBattery>().BatteryBars.Select(bar => bar.Color.A));
    }

    [Fact]
    public void A_generic_wrong_key_replaces_the_issues_explanation_and_icon()
    {
        OpenQuiz();
        // Set before the pick, this key takes the place of the picked issue's own ellNegative.
        Game.Find("LearnerTool").Get<ELLTool>().genericWrongKey = "elltool_wrong";

        Game.Click("LearnerTool/HelpButton").PickStatement(right: false);

        AssertSays("Learner_Wrong");
        Assert.False(Game.IsShown("Bubble/Issue"));
    }

    [Fact]
    public void One_answer_is_chosen_at_a_time_and_hovering_tints_only_the_others()
    {
        OpenQuiz();
        var slots = Game.Find("Answers").Get<QuestionSlotManager>().questionSlots;

        Game.Click("Answer0/Toggle").Click("Answer1/Toggle").Hover("Answer2/Toggle");
        // The tint is 1 on the chosen answer, 0.5 under the pointer and 0 elsewhere. Moving the
        // pointer off clears the 0.5 but not the 1.
        Assert.Equal([0, 1, 0.5f], slots.Select(slot => slot.canvasGroupToTint.Alpha));
        Assert.Equal([false, true, false], slots.Select(slot => slot.choiceSelectedIcon.Active));

        Game.Hover("LearnerTool/HelpButton");
        Assert.Equal([0, 1, 0], slots.Select(slot => slot.canvasGroupToTint.Alpha));
    }

    private IEnumerable<bool> Choosable() => Enumerable.Range(0, 3).Select(i => Game.CanClick($"Answer{i}/Toggle"));

    /// <summary>
    /// Lets half a second pass before reading, so each call also moves the game on. It compares the
    /// key and not the words, which keeps it independent of the language.
    /// </summary>
    private void AssertSays(string key) =>
        Assert.Equal(key, Game.Run(0.5f).Find("LearnerTool").Get<ELLTool>().speechText.Get<LocalizedText>().Key.ToString());
}
