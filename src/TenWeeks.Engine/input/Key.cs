namespace TenWeeks.Engine;

/// <summary>The keys that do something other than type.</summary>
public enum Key
{
    Return,
    Tab,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backquote,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or the command key of a Mac.</summary>
    Command = 2,
}
