namespace Pellumar.Engine;

/// <summary>The keys that the game reacts to. Characters arrive as text, not as keys.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,

    // The host maps its platform's shortcuts to these.
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>A key, or else a piece of text, in the order it was typed.</summary>
internal readonly record struct Keystroke(Key Key, bool Shift = false, bool IsRepeat = false, string? Text = null);
