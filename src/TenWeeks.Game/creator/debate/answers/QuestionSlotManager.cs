/// <summary>Keeps one of a question's answer slots selected, and tells the question screen which.</summary>
public sealed partial class QuestionSlotManager : Component, IPointerHandler
{
    /// <summary>
    /// Position here is the slot's number: Start copies it into index. Rows fills the list in order
    /// from "Answer0".
    /// </summary>
    public List<QuestionSlot> questionSlots = [];
    public QuestionSlot? selectedSlot;
    public Action<QuestionSlot>? onSlotSelected;

    bool IPointerHandler.TakesPresses => false;

    /// <summary>
    /// Clears the choice without raising onSlotSelected, so a listener is not told that nothing is
    /// selected any more.
    /// </summary>
    public void resetAll()
    {
        selectedSlot = null;
        foreach (var slot in questionSlots)
        {
            slot.selected = false;
            slot.GoToNormalState();
        }
    }

    // A tint left behind by the pointer would read as half a choice.
    void IPointerHandler.OnPointerExit()
    {
        foreach (var slot in questionSlots.Where(slot => !slot.selected))
            slot.ClearHover();
    }

    /// <summary>
    /// The slots must be in the list by now: one added later gets neither handlers nor an index.
    /// </summary>
    protected override void Start()
    {
        for (int i = 0; i < questionSlots.Count; i++)
        {
            questionSlots[i].onSlotHover += HandleSlotHover;
            questionSlots[i].onSlotSelect += HandleSlotSelect;
            questionSlots[i].index = i;
        }
    }

    private void HandleSlotHover(QuestionSlot slot)
    {
        // Clears the hover of the slot that the pointer came from. Selected slots and those
        // switched off keep their look.
        foreach (var other in questionSlots.Where(other => !other.selected && other.selectButton.Interactable))
            other.GoToNormalState();
        if (!slot.selected)
            slot.GoToHoverState();
    }

    private void HandleSlotSelect(QuestionSlot slot, bool trash)
    {
        // The old slot is let go before the new one is marked, so picking the same slot twice
        // still ends with it selected. If its button is switched off, the old slot keeps its look
        // and loses only the flag.
        if (selectedSlot != null)
        {
            if (selectedSlot.selectButton.Interactable)
                selectedSlot.GoToNormalState();
            selectedSlot.selected = false;
        }

        selectedSlot = slot;
        slot.selected = true;
        slot.GoToSelectedState(trash);
        onSlotSelected?.Invoke(slot);
    }
}
