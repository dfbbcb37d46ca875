using System.Diagnostics;

/// <summary>Says where a report came from, leaving out the log and the reporter itself.</summary>
internal static class Callers
{
    private const int TraceDepth = 3;

    public static IEnumerable<StackFrame> Outside(Type reporter) => new StackTrace(fNeedFileInfo: true)
        .GetFrames()
        .Where(frame => frame.GetMethod()?.DeclaringType is { } type
            && type != typeof(Callers) && type != typeof(Log) && type != reporter);

    /// <summary>The nearest few callers, one on each line.</summary>
    public static string Trace(Type reporter) => string.Join('\n', Outside(reporter).Take(TraceDepth).Select(Describe));

    public static string Describe(StackFrame frame)
    {
        var method = frame.GetMethod();
        string place = $"{method?.DeclaringType?.Name}::{method?.Name}";
        int line = frame.GetFileLineNumber();
        return line == 0 ? place : $"{place} @ {line}({frame.GetFileColumnNumber()})";
    }
}
