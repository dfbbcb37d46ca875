namespace TenWeeks.Desktop;

/// <summary>A reason why the game cannot start, in one line for whoever launched it.</summary>
internal sealed class LaunchException(string message) : Exception(message);
