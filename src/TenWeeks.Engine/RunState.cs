namespace TenWeeks.Engine;

/// <summary>Class-level state that lasts for one run of the game, so that a relaunch in the same process starts clean.</summary>
public static class RunState
{
    /// <summary>This run's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Of<T>()
        where T : class, new()
    {
        var all = App.Current.State;
        if (!all.TryGetValue(typeof(T), out object? state))
            all[typeof(T)] = state = new T();
        return (T)state;
    }
}
