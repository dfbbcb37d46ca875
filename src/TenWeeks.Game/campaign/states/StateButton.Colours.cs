public sealed partial class StateButton
{
    private float fadedIn;
    private Routine? fade;

    public State State => field ??= UnitedStatesManager.Instance.getStateByAbbrev(Node.Name)!;

    /// <summary>A state turns most of the way to its party's colour within the first ten points of lead.</summary>
    public static Color ColorOf(State state)
    {
        if (!state.polled)
            return Theme.Unpolled;
        int lead = Math.Abs(state.balance);
        return lead == 0 ? Theme.Swing : Color.Lerp(Theme.Swing, Theme.ColorOf(state.majorityParty), MathF.Log(lead, 50));
    }

    // Below this lead a state's colour is too near the swing colour to tell its leader by.
    private const int CloseLead = 4;

    /// <summary>A polled state that one side leads by so little that the map marks the leader beside its colour.</summary>
    public static bool IsClose(State state) => state.polled && state.balance != 0 && Math.Abs(state.balance) <= CloseLead;

    /// <summary>A polled state fades to its colour, the first time only.</summary>
    public void setInitialColor(State state)
    {
        UpColor = state.color = ColorOf(state);
        IsStriped = !state.polled;
        if (state.polled)
            ReplaceRoutine(ref fade, lerpingColor());
    }

    public void SetColor(State state)
    {
        UpColor = state.color = ColorOf(state);
        IsStriped = !state.polled;
        SetState(StateState.Normal);
    }

    public void ResetColor(State state)
    {
        state.polled = false;
        UpColor = Theme.Unpolled;
    }

    private IEnumerator lerpingColor()
    {
        for (; fadedIn < 1; fadedIn += 2 * Clock.Delta)
        {
            ShownColor = Color.Lerp(Theme.Unpolled, UpColor, fadedIn);
            yield return null;
        }

        SetState(StateState.Normal);
    }
}
