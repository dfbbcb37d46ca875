/// <summary>Waits on an animator's base layer that are answered once.</summary>
internal static class StateWaits
{
    /// <summary>Calls back when the state next begins.</summary>
    public static void AtState(this AnimatorEventHandler handler, string state, Action action)
    {
        handler.RegisterOnStateBegin(Once, state);

        void Once()
        {
            handler.UnRegisterOnStateBegin(Once, state);
            action();
        }
    }

    /// <summary>Calls back when the state next ends.</summary>
    public static void AfterState(this AnimatorEventHandler handler, string state, Action action)
    {
        handler.RegisterOnStateEnd(Once, state);

        void Once()
        {
            handler.UnRegisterOnStateEnd(Once, state);
            action();
        }
    }
}
