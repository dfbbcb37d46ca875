/// <summary>A state's money: a coin for each that is left to raise, and a used one for each that has been taken.</summary>
public static class StateCoins
{
    /// <summary>"Money1" to "Money3" and their "_Used" twins, hidden in the middle of their parent.</summary>
    public static IEnumerable<Node> Coins(float size) => Enumerable.Range(1, State.MAX_MONEY).SelectMany(n => new[]
    {
        Kit.Picture($"Money{n}", "Icons/coin").Sized(size, size).Hidden(),
        Kit.Picture($"Money{n}_Used", "Icons/coin-used").Sized(size, size).Hidden(),
    });

    /// <summary>
    /// Shows the row, centred whatever the state's capacity. Nothing shows for a state that has not been polled.
    /// </summary>
    public static void Show(Node row, State state, float pitch, float y = 0)
    {
        for (int n = 1; n <= State.MAX_MONEY; n++)
        {
            var (coin, used) = (row[$"Money{n}"], row[$"Money{n}_Used"]);
            coin.Offset = used.Offset = new Vector2((n - (state.funds + 1) / 2f) * pitch, y);
            coin.Active = state.polled && n <= state.money;
            used.Active = state.polled && n > state.money && n <= state.funds;
        }
    }
}
