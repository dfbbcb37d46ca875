/*
 * Checks funnel into True, which on failure logs the caller's location and quits. The first use of
 * True or CreateCrashScreen also subscribes to the log, and from then on a logged error becomes a
 * failed check. The subscribed flag is kept in RunState, so the listener is added once per run.
 */
using System.Diagnostics;
using System.Globalization;

namespace TesmerKit.Utils;

/// <summary>Reports a failed check and ends the application. Once it has been used, any logged error does the same.</summary>
public static class Assert
{
    public enum ErrorResult
    {
        Break,
        Ignore,
        IgnoreAll,
    }

    private static State Shared => RunState.Of<State>();

    public static void Initialize()
    {
        if (Shared.s_Initialized)
            return;
        Shared.s_Initialized = true;
        Log.Written += Application_logMessageReceived;
    }

    public static void True(bool inbCondition, string inCheck = "", string inMessage = "")
    {
        Initialize();
        if (!inbCondition)
            OnFailure(GetStackLocation(), inCheck, inMessage);
    }

    /// <summary>
    /// The message is formatted only when the check has failed, so a passing check never touches
    /// the format string.
    /// </summary>
    public static void True(bool inbCondition, string inCheck, string inMessage, params object?[] inMessageParams) =>
        True(inbCondition, inCheck, inbCondition ? "" : string.Format(CultureInfo.InvariantCulture, inMessage, inMessageParams));

    public static void Fail(string inMessage) => True(false, "Failure", inMessage);

    public static void Fail(string inMessage, params object?[] inMessageParams) =>
        True(false, "Failure", inMessage, inMessageParams);

    public static void CreateCrashScreen(string inMessage)
    {
        Initialize();
        Device.Quit();
    }

    private static void Application_logMessageReceived(LogLevel type, string condition)
    {
        // The logged text is passed as an argument, so braces in it are not read as placeholders.
        if (type == LogLevel.Error)
            Fail("Uncaught Error: {0}\nat {1}.", condition, Callers.Trace(typeof(Assert)));
    }

    private static void OnFailure(string inLocation, string inCondition, string inMessage)
    {
        // This must stay below error level: an error logged here would come back through the log
        // listener and fail again, without end.
        Log.Warning($"Location: {inLocation}\nCondition: {inCondition}\n\n{inMessage}");
        if (!Shared.s_LocationsToIgnore.Contains(inLocation.GetHashCode()))
            CreateCrashScreen(inMessage);
    }

    private static string GetStackLocation() =>
        Callers.Outside(typeof(Assert)).FirstOrDefault() is StackFrame frame ? Callers.Describe(frame) : "";

    private sealed class State
    {
        public readonly HashSet<int> s_LocationsToIgnore = [];
        public bool s_Initialized;
    }
}
