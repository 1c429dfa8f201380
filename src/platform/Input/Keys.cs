namespace Zelk.Platform;

/// <summary>The keys that the client answers to.</summary>
public enum Key
{
    None,

    /// <summary>The phone's Back key: Escape on a desktop.</summary>
    Back,
    Enter,
    KeypadEnter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    F,
    R,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or Command on a Mac.</summary>
    Shortcut = 2,
}

/// <summary>A key going down, or a piece of typed text.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string? Text = null, bool IsRepeat = false);
