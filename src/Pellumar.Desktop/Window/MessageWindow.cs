using System.Text;
using SDL;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>A small window of the system's own, with a text and one button, for what must be said where the game has no window.</summary>
static unsafe class MessageWindow
{
    public enum Kind { Information, Error }

    /// <summary>Waits until the player presses the button, or Return or Escape.</summary>
    /// <returns>False, at once, where there is no display to show it on.</returns>
    public static bool Show(string title, string text, string button, Kind kind)
    {
        fixed (byte* titleText = Terminated(title), message = Terminated(text), buttonText = Terminated(button))
        {
            var only = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                text = buttonText,
            };
            var box = new SDL_MessageBoxData
            {
                flags = kind == Kind.Error ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION,
                title = titleText,
                message = message,
                numbuttons = 1,
                buttons = &only,
            };
            int pressed;
            return SDL_ShowMessageBox(&box, &pressed);
        }
    }

    /// <summary>
    /// Whether the box can show the text as written. Windows and macOS draw every script in it, and so does the dialog program
    /// of a Linux desktop. Where that program is missing, the box is drawn with the X server's own fonts, which seldom hold
    /// more than Latin letters, and a text in another script would show as noise.
    /// </summary>
    public static bool CanWrite(string text) =>
        !OperatingSystem.IsLinux() || text.All(letter => letter <= '\u00FF') || HasDialogProgram();

    static bool HasDialogProgram() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, "zenity")));

    static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');
}
