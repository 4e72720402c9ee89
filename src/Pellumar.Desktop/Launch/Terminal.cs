using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>
/// Where the game says why it cannot start. On Windows the game is a window program, which gets no console of its own:
/// what it prints goes to the terminal that started it, and where none did, as after a double click, a message box says it.
/// </summary>
static unsafe partial class Terminal
{
    const uint ParentProcess = uint.MaxValue;

    static bool s_isMissing;

    /// <summary>Before anything is printed.</summary>
    public static void Join()
    {
        if (OperatingSystem.IsWindows())
            s_isMissing = !AttachConsole(ParentProcess);
    }

    public static void Tell(string message)
    {
        Console.Error.WriteLine(message);
        if (s_isMissing)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
