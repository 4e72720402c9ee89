/*
 * Translates SDL key codes and held modifiers into the game's own keys through one switch, where
 * the first matching arm wins.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Pellumar.Desktop;

static class KeyMap
{
    static readonly SDL_Keymod ShortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// Null means the key has no meaning here. Only the platform's shortcut key and Alt count for
    /// the letters, so Ctrl+Shift+V still pastes on Linux, while Ctrl+Alt+V gives null. Insert
    /// needs Shift.
    /// </summary>
    public static Key? Find(SDL_Keycode code, SDL_Keymod held)
    {
        // AltGr arrives as Ctrl and Alt on some systems, and types a letter.
        bool shortcut = (held & ShortcutKey) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return code switch
        {
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_INSERT when (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => Key.Paste,
            SDLK_A when shortcut => Key.SelectAll,
            SDLK_C when shortcut => Key.Copy,
            SDLK_X when shortcut => Key.Cut,
            SDLK_V when shortcut => Key.Paste,
            _ => null,
        };
    }
}
