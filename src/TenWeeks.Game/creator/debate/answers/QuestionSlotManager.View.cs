public sealed partial class QuestionSlotManager
{
    public const int AnswerCount = 3;

    private const float RowHeight = 126;
    private const float RowPitch = 138;

    /// <summary>
    /// The rows "Answer0" to "Answer2" with their toggle group, placed for a question card that starts at y 900.
    /// The object's parent fills the stage. Each row's speaker reads the key of its text.
    /// </summary>
    public static Node Rows()
    {
        var rows = new Node("Answers").At(94, 1060, 1376, RowPitch * (AnswerCount - 1) + RowHeight);
        var group = rows.Attach(new ToggleGroup());
        var manager = rows.Attach(new QuestionSlotManager());
        for (int i = 0; i < AnswerCount; i++)
        {
            var row = QuestionSlot.Row($"Answer{i}", group);
            manager.questionSlots.Add(rows.Add(row.AtTop(i * RowPitch, RowHeight)).Get<QuestionSlot>());
        }

        return rows;
    }
}
